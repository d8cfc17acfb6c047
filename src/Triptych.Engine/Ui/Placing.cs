namespace Triptych.Engine.Ui;

/// <summary>Short ways to place an object's rectangle while building a scene. Each returns what it was called on.</summary>
public static class Placing
{
    /// <summary>Gives it a size and puts its own point <paramref name="anchor"/> at (x, y) from the same point of the parent.</summary>
    public static Node Place(this Node node, Vector2 anchor, float x, float y, float width, float height)
    {
        var rect = node.Rect;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = new Vector2(width, height);

        // The pivot stays in the middle, so that whatever is scaled or turned does so about its centre.
        rect.AnchoredPosition = new Vector2(x, y) + (rect.Pivot - anchor) * rect.SizeDelta;
        return node;
    }

    /// <summary>Makes it fill its parent, less a margin.</summary>
    public static Node Fill(this Node node, Edges margin = default)
    {
        var rect = node.Rect;
        (rect.AnchorMin, rect.AnchorMax) = (Anchor.BottomLeft, Anchor.TopRight);
        rect.OffsetMin = new Vector2(margin.Left, margin.Bottom);
        rect.OffsetMax = new Vector2(-margin.Right, -margin.Top);
        return node;
    }

    /// <summary>Makes it as wide as its parent, less a margin, at y from the parent's top, centre or bottom. It grows away from there.</summary>
    public static Node Band(this Node node, Vector2 anchor, float y, float height, float sideMargin = 0)
    {
        var rect = node.Rect;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchor with { X = 0 }, anchor with { X = 1 }, anchor with { X = 0.5f });
        rect.SizeDelta = new Vector2(-2 * sideMargin, height);
        rect.AnchoredPosition = new Vector2(0, y);
        return node;
    }

    /// <summary>Gives it a size only, for the child of a layout group.</summary>
    public static Node Sized(this Node node, float width, float height)
    {
        node.Rect.Size = new Vector2(width, height);
        return node;
    }

    /// <inheritdoc cref="Place(Node, Vector2, float, float, float, float)"/>
    public static T Place<T>(this T component, Vector2 anchor, float x, float y, float width, float height) where T : Component =>
        Then(component, component.Node.Place(anchor, x, y, width, height));

    /// <inheritdoc cref="Fill(Node, Edges)"/>
    public static T Fill<T>(this T component, Edges margin = default) where T : Component => Then(component, component.Node.Fill(margin));

    /// <inheritdoc cref="Band(Node, Vector2, float, float, float)"/>
    public static T Band<T>(this T component, Vector2 anchor, float y, float height, float sideMargin = 0) where T : Component =>
        Then(component, component.Node.Band(anchor, y, height, sideMargin));

    /// <inheritdoc cref="Sized(Node, float, float)"/>
    public static T Sized<T>(this T component, float width, float height) where T : Component => Then(component, component.Node.Sized(width, height));

    private static T Then<T>(T component, Node _) => component;
}
