using System.Runtime.InteropServices;
using Triptych.Engine.Ui;
using Triptych.Engine.World;

namespace Triptych.Engine.Drawing;

/// <summary>One thing to draw: a sprite over an area, or a text whose top left corner is that of the area.</summary>
internal record struct DrawItem(Box Area, Color Color)
{
    public Sprite? Sprite { get; init; }
    public TextLayout? Text { get; init; }

    /// <summary>Keeps the picture's nine-slice borders at their own size.</summary>
    public bool Sliced { get; init; }

    /// <summary>Shows only this part of the area.</summary>
    public Box? Window { get; init; }

    public float CornerRadius { get; init; }

    /// <summary>Shows only this share of a full turn, clockwise from the top.</summary>
    public float RadialFill { get; init; } = 1;

    public Matrix3x2 Matrix { get; set; }
    public Box Clip { get; set; }
    public Node? Group { get; set; }
    public float GroupOpacity { get; set; }

    /// <summary>The part of the screen that it can touch: without a picture's blank margins, and with room for letters that overhang.</summary>
    public readonly Box Reach
    {
        get
        {
            var drawn = this switch
            {
                { Text: { } text } => Box.Around(Area.Centre, Area.Size + new Vector2(text.Request.Size)),
                { Sliced: false, Sprite.Picture: var (size, ink, _, _, _) } => new Box(Area.At(Upright(ink.At(Anchor.TopLeft) / size)), Area.At(Upright(ink.At(Anchor.BottomRight) / size))),
                _ => Area,
            };
            return drawn.Transform(Matrix).Intersect(Clip);

            static Vector2 Upright(Vector2 fraction) => fraction with { Y = 1 - fraction.Y };
        }
    }

    /// <summary>Whether it lies over a whole box of the screen at full strength, give or take a rounding error at the edges.</summary>
    public readonly bool Fills(Box box)
    {
        if (this is not { Color.A: 1, Group: null, CornerRadius: 0, RadialFill: 1, Matrix: { M12: 0, M21: 0 } })
            return false;

        var filled = (Window ?? Area).Transform(Matrix).Intersect(Clip);
        return filled.Contains(box.Min + new Vector2(0.1f)) && filled.Contains(box.Max - new Vector2(0.1f));
    }
}

/// <summary>Everything on the screen as plain values, so that a host can tell that nothing changed and skip the drawing.</summary>
public sealed class DrawList(App app)
{
    private List<DrawItem> earlier = [];
    private Placement placement;

    internal List<DrawItem> Items { get; private set; } = [];

    /// <summary>The sprites of the world that are wholly transparent. They are kept decoded, so that they can appear at once.</summary>
    internal List<DrawItem> InTheWings { get; } = [];

    internal Vector2 ScreenSize => app.ScreenSize;

    /// <summary>Takes down what the game shows now, and answers whether that differs from the last time.</summary>
    public bool Refresh()
    {
        (earlier, Items) = (Items, earlier);
        Items.Clear();
        InTheWings.Clear();
        foreach (var entry in app.Stage.Collect())
        {
            placement = entry.Placement;
            if (entry.Component is Visual { Alpha: > 0 } visual && placement.Opacity > 0)
                visual.Draw(this);
            else if (entry.Component is SpriteRenderer { Sprite: { } sprite })
                InTheWings.Add(new DrawItem(Box.Around(Vector2.Zero, sprite.WorldSize), Color.Clear) { Sprite = sprite, Matrix = placement.Matrix });
        }

        return !CollectionsMarshal.AsSpan(Items).SequenceEqual(CollectionsMarshal.AsSpan(earlier));
    }

    internal void Add(DrawItem item)
    {
        if (!item.Area.Transform(placement.Matrix).Overlaps(placement.Clip))
            return;

        item.Color = item.Color.WithAlpha(item.Color.A * placement.Opacity);
        (item.Matrix, item.Clip, item.Group, item.GroupOpacity) = (placement.Matrix, placement.Clip, placement.Group, placement.Group?.Opacity ?? 1);
        Items.Add(item);
    }
}
