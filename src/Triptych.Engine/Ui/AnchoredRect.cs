namespace Triptych.Engine.Ui;

/// <summary>The nine usual points of a rectangle, as fractions of its size from the bottom left corner.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}

/// <summary>An object's rectangle, tied to its parent's by two anchors. The object's origin is the rectangle's pivot; y runs up.</summary>
public sealed class AnchoredRect
{
    private readonly Node node;

    internal AnchoredRect(Node node) => this.node = node;

    public Vector2 AnchorMin { get; set; } = Anchor.Centre;
    public Vector2 AnchorMax { get; set; } = Anchor.Centre;
    public Vector2 Pivot { get; set; } = Anchor.Centre;

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>The pivot's position relative to the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => node.Offset.AsVector2();
        set => node.Offset = new Vector3(value, node.Offset.Z);
    }

    public Vector2 Size
    {
        get => node.ScreenCanvas?.Size ?? AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The lower left corner relative to the lower left anchor; setting it leaves the other corner where it is.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner relative to the upper right anchor; setting it leaves the other corner where it is.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own coordinates.</summary>
    public Box Local
    {
        get
        {
            var size = Size;
            return new Box(-size * Pivot, size * (Vector2.One - Pivot));
        }
    }

    /// <summary>The rectangle in pixels of the screen.</summary>
    public Box OnScreen => Local.Transform(node.ScreenMatrix);

    internal Vector2 AnchorPoint => ParentBox.At(Vector2.Lerp(AnchorMin, AnchorMax, Pivot));

    private Box ParentBox => node.Parent?.RectOrNull?.Local ?? default;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentBox.Size * (AnchorMax - AnchorMin);

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }
}
