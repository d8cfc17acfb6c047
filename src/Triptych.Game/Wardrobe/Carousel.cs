namespace Triptych.Game.Wardrobe;

/// <summary>A ring of offers, one of which is shown. They are read anew each time, so a price or a bought flag is never stale.</summary>
/// <param name="layer">The layer of the figure that tries them on; null for rooms and items.</param>
/// <param name="offers">Gives the offers as they stand.</param>
/// <param name="ring">How many of the first offers the arrows go round; the others can only be shown by turning to them.</param>
public sealed class Carousel(FigureLayer? layer, Func<IReadOnlyList<Offer>> offers, int ring = int.MaxValue)
{
    /// <summary>The layer of the figure that tries the offers on, if any.</summary>
    public FigureLayer? Layer => layer;

    /// <summary>The position of the shown offer.</summary>
    public int Index { get; set; }

    public int Count => offers().Count;

    public Offer Shown => offers()[Index];

    /// <summary>Moves by one in either direction, wrapping at both ends of the ring; a step on from beyond it leads to the first.</summary>
    public void Move(int step)
    {
        var size = Math.Min(ring, Count);
        Index = Index + step >= size ? 0 : (Index + step + size) % size;
    }

    /// <summary>Turns to the offer of this name, or to the first when there is none.</summary>
    public void TurnTo(string name) => Index = offers().Index().LastOrDefault(entry => entry.Item.Name == name).Index;
}
