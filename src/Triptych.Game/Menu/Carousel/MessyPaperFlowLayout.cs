namespace Triptych.Game.Menu.Carousel;

/// <summary>Two untidy piles of paper with the current sheet lying straight between them.</summary>
public sealed class MessyPaperFlowLayout : CollectionViewLayout
{
    private const float SheetThickness = 0.001f;

    /// <summary>How far, at most, a sheet lies from the middle of its pile.</summary>
    public Vector3 m_positionOffsetScale = Vector3.One;

    /// <summary>The span of degrees within which the sheets of a pile are turned.</summary>
    public float m_rotationOffsetScale = 20;

    public Vector3 m_leftPosition, m_rightPosition, m_centralPosition;

    private Sheet[] sheets = [];

    /// <inheritdoc/>
    public override Vector3 Position(float indexOffset, int cellIndex)
    {
        var away = MathF.Abs(indexOffset);
        var pile = indexOffset > 0 ? m_rightPosition + sheets[cellIndex].RightShift : m_leftPosition + sheets[cellIndex].LeftShift;
        if (away >= 1)
            return pile with { Z = away * SheetThickness };

        // On its way a sheet heads for the side of its offset, wherever its pile was put.
        return Vector3.Lerp(m_centralPosition, new Vector3(MathF.CopySign(pile.X, indexOffset), pile.Y, SheetThickness), away);
    }

    /// <inheritdoc/>
    public override Vector3 EulerAngle(float indexOffset, int cellIndex) =>
        new(0, 0, Motion.Clamp01(MathF.Abs(indexOffset)) * (indexOffset > 0 ? sheets[cellIndex].RightTurn : sheets[cellIndex].LeftTurn));

    /// <inheritdoc/>
    protected override void PreLayout(IReadOnlyList<object> items, List<iCollectionViewCell> cells)
    {
        if (sheets.Length == items.Count)
            return;

        // A fixed seed: the same number of items always falls the same way.
        var random = new Random(0);
        var spread = MathF.Abs(m_rotationOffsetScale);
        sheets = [.. items.Select(_ => new Sheet(Shift(), Shift(), Turn(), Turn()))];

        Vector3 Shift() => new Vector3((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble()) * m_positionOffsetScale;
        int Turn() => spread <= 2 ? 0 : random.Next(-(int)(spread / 2), (int)(spread / 2));
    }

    private readonly record struct Sheet(Vector3 LeftShift, Vector3 RightShift, float LeftTurn, float RightTurn);
}
