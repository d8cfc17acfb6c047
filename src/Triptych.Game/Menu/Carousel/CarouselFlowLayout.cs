namespace Triptych.Game.Menu.Carousel;

/// <summary>A ring seen from the side: the current cell stands at depth 0 and the others behind it.</summary>
public sealed class CarouselFlowLayout : CollectionViewLayout
{
    /// <summary>The ring's two radii.</summary>
    public float m_width = 10, m_depth = 10;

    private double Angle;

    /// <inheritdoc/>
    public override bool IndexWrap => true;

    /// <inheritdoc/>
    public override Vector3 Position(float indexOffset, int cellIndex)
    {
        var (sin, cos) = Math.SinCos(Angle * indexOffset);
        return new Vector3((float)(sin * m_width), 0, m_depth - (float)(cos * m_depth));
    }

    /// <inheritdoc/>
    protected override void PreLayout(IReadOnlyList<object> items, List<iCollectionViewCell> cells)
    {
        // The ring has more places than cells, which leaves a gap at the back.
        var count = Math.Min(cells.Count, TotalCellsNeeded);
        Angle = Math.Tau / (count + count / 3 + count % 2);
    }
}
