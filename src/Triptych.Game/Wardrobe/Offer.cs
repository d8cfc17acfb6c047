namespace Triptych.Game.Wardrobe;

/// <summary>One thing that a screen shows: a face, garment, room or item.</summary>
/// <param name="Name">The name that the player reads, and by which the save record knows it.</param>
/// <param name="File">Its picture in a bundle; for a room, its place.</param>
/// <param name="Number">What the story is told when it is picked.</param>
/// <param name="Price">Its price in diamonds.</param>
/// <param name="Bought">Whether it has been paid for.</param>
public sealed record Offer(string Name, string File, int Number, int Price = 0, bool Bought = false)
{
    /// <summary>What its screen calls it, where that is shorter than its name.</summary>
    public string? ShortName { get; init; }

    /// <summary>What taking it costs now: the one number that is both shown and charged.</summary>
    public int Due => Bought ? 0 : Price;
}

/// <summary>The layers of the heroine's figure, in the order of the wardrobe's tabs.</summary>
public enum FigureLayer
{
    Face,
    Hair,
    Dress,
    Jewel,
}
