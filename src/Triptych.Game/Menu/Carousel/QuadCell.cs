namespace Triptych.Game.Menu.Carousel;

/// <summary>A cell that tints its quad with the colour of its item.</summary>
public class QuadCell : iCollectionViewCell
{
    /// <inheritdoc/>
    public override string NibName => nameof(QuadCell);

    /// <inheritdoc/>
    public override void SetData(object item)
    {
        base.SetData(item);
        if (item is QuadCellData data && Node.TryGet<QuadRenderer>() is { Material: { } material } renderer)
            renderer.Material = material with { Color = data.MainColor };
    }

    /// <summary>An item that is only a colour, fully transparent unless given.</summary>
    public sealed record QuadCellData(Color MainColor = default);
}

/// <summary>The same cell under a template name of its own, so that a second look can be pooled beside the first.</summary>
public sealed class NGUICell : QuadCell
{
    /// <inheritdoc/>
    public override string NibName => nameof(NGUICell);
}
