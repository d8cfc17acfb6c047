namespace Triptych.Engine.Maths;

/// <summary>An upright rectangle given by its lowest and highest corner.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    /// <summary>The box of a size around a centre.</summary>
    public static Box Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    /// <summary>The point at a fraction of the size from the lowest corner.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    /// <summary>Whether the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>The part that both boxes cover; empty when they do not meet.</summary>
    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>Whether the boxes share some area.</summary>
    public bool Overlaps(Box other) => !Intersect(other).IsEmpty;

    /// <summary>The smallest upright box that holds this one after a transform.</summary>
    public Box Transform(in Matrix3x2 matrix)
    {
        var half = Size / 2;
        var reach = new Vector2(
            MathF.Abs(half.X * matrix.M11) + MathF.Abs(half.Y * matrix.M21),
            MathF.Abs(half.X * matrix.M12) + MathF.Abs(half.Y * matrix.M22));
        return Around(Vector2.Transform(Centre, matrix), reach * 2);
    }
}
