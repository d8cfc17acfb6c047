namespace Triptych.Engine.Maths;

/// <summary>A distance for each side of a rectangle: a padding, a margin or a nine-slice border.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all) : this(all, all, all, all)
    {
    }

    public Edges(float sides, float topAndBottom) : this(sides, topAndBottom, sides, topAndBottom)
    {
    }

    /// <summary>What the edges take of the width and of the height.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);
}
