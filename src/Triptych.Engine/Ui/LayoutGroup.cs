namespace Triptych.Engine.Ui;

/// <summary>A component that sizes its own rectangle or places its children.</summary>
public interface ILayout
{
    /// <summary>Does so now; it also happens by itself late in every frame.</summary>
    void Arrange();
}

/// <summary>Keeps its object out of its parent's layout group.</summary>
public sealed class IgnoreLayout : Component;

/// <summary>Places the active children of its object.</summary>
public abstract class LayoutGroup : Component, ILayout
{
    private readonly List<Node> members = [];

    public Edges Padding { get; set; }
    public float Spacing { get; set; }

    /// <summary>Where the children sit when there is room to spare: one of the points of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Top;

    /// <summary>Whether the rectangle grows and shrinks with the children, in the direction they run.</summary>
    public bool FitContent { get; set; }

    /// <inheritdoc/>
    public void Arrange()
    {
        members.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true } child && child.TryGet<IgnoreLayout>() is null)
                members.Add(child);
        }

        Arrange(members);
    }

    protected internal override void OnLateUpdate() => Arrange();

    /// <summary>Places the members.</summary>
    protected abstract void Arrange(List<Node> members);

    /// <summary>The top left corner of a block aligned within the padding.</summary>
    protected Vector2 TopLeftOf(Vector2 block)
    {
        var rect = Node.Rect.Local;
        var inner = new Box(rect.Min + new Vector2(Padding.Left, Padding.Bottom), rect.Max - new Vector2(Padding.Right, Padding.Top));
        return inner.At(Alignment) + block * (Anchor.TopLeft - Alignment);
    }

    /// <summary>Puts a member's top left corner at a point.</summary>
    protected static void Put(Node member, Vector2 topLeft) =>
        member.LocalPosition = new Vector3(topLeft - member.Rect.Local.At(Anchor.TopLeft), member.LocalPosition.Z);
}

/// <summary>Lays its children out one after the other, downwards or to the right.</summary>
public sealed class StackLayout : LayoutGroup
{
    public bool Horizontal { get; set; }

    /// <summary>Whether the children are made as wide as a column, or as high as a row.</summary>
    public bool ExpandChildren { get; set; }

    /// <inheritdoc/>
    protected override void Arrange(List<Node> members)
    {
        var along = Horizontal ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - along;
        var length = along * Spacing * Math.Max(0, members.Count - 1);
        foreach (var member in members)
        {
            if (ExpandChildren)
                member.Rect.Size = member.Rect.Size * along + (Node.Rect.Size - Padding.Total) * across;
            member.TryGet<ILayout>()?.Arrange();
            length += member.Rect.Size * along;
        }

        if (FitContent)
            Node.Rect.Size = Node.Rect.Size * across + length + Padding.Total * along;

        var travelled = Vector2.Zero;
        foreach (var member in members)
        {
            Put(member, TopLeftOf(length + member.Rect.Size * across) + travelled);
            travelled += (member.Rect.Size + new Vector2(Spacing)) * along * new Vector2(1, -1);
        }
    }
}

/// <summary>Lays its children out in rows of equal cells.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required Vector2 CellSize { get; init; }
    public required int Columns { get; init; }

    /// <inheritdoc/>
    protected override void Arrange(List<Node> members)
    {
        var pitch = CellSize + new Vector2(Spacing);
        var block = Vector2.Max(Vector2.Zero, new Vector2(Columns, (members.Count + Columns - 1) / Columns) * pitch - new Vector2(Spacing));
        if (FitContent)
            Node.Rect.Height = block.Y + Padding.Total.Y;

        for (var i = 0; i < members.Count; i++)
        {
            members[i].Rect.Size = CellSize;
            Put(members[i], TopLeftOf(block) + new Vector2(i % Columns, -(i / Columns)) * pitch);
        }
    }
}
