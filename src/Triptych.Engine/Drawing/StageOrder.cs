using Triptych.Engine.Ui;
using Triptych.Engine.World;

namespace Triptych.Engine.Drawing;

/// <summary>Where and how a component lands on the screen once the hierarchy above it is taken into account.</summary>
/// <param name="Matrix">From the object's own coordinates to pixels of the screen.</param>
/// <param name="Group">The nearest ancestor that is being faded as one picture.</param>
internal record struct Placement(Matrix3x2 Matrix, Box Clip, float Opacity, Node? Group, int Order, float Depth);

/// <summary>Lists the visuals and colliders of all scenes from back to front, for drawing and for presses alike.</summary>
internal sealed class StageOrder(App app)
{
    private readonly List<(Component Component, Placement Placement, int Sequence)> placed = [];
    private Matrix3x2 worldToScreen;

    /// <summary>By sorting order, then from far to near, then in hierarchy order. The list is reused by the next call.</summary>
    public List<(Component Component, Placement Placement, int Sequence)> Collect()
    {
        placed.Clear();
        worldToScreen = app.WorldToScreen;
        var screen = new Placement(Matrix3x2.Identity, new Box(Vector2.Zero, app.ScreenSize), 1, null, 0, 0);
        foreach (var scene in app.Scenes.All)
            Visit(scene.Root, Matrix3x2.Identity, 0, screen);

        placed.Sort(static (a, b) =>
            (a.Placement.Order, -a.Placement.Depth, a.Sequence).CompareTo((b.Placement.Order, -b.Placement.Depth, b.Sequence)));
        return placed;
    }

    private void Visit(Node node, in Matrix3x2 parentWorld, float parentDepth, Placement placement)
    {
        var world = node.WorldMatrixBelow(parentWorld);
        var depth = parentDepth + node.Offset.Z;
        placement.Matrix = world * worldToScreen;
        if (node is { FadesAsOne: true, Opacity: > 0 and < 1 } && placement.Group is null)
            placement.Group = node;
        else
            placement.Opacity *= Motion.Clamp01(node.Opacity);

        if (node.TryGet<Canvas>() is { } canvas)
        {
            if (!canvas.IsRunning)
                return;

            // Of equal sorting orders, a canvas on the screen lies in front of the world.
            placement.Order = canvas.SortingOrder;
            placement.Depth = canvas.InWorld ? depth : float.MinValue;
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case { IsRunning: false }:
                    break;
                case Mask:
                    placement.Clip = placement.Clip.Intersect(node.Rect.Local.Transform(placement.Matrix));
                    break;
                case Graphic graphic:
                    placed.Add((graphic, placement, placed.Count));
                    break;
                case Renderer or Collider:
                    placed.Add((node.Components[i], placement with { Order = node.TryGet<Renderer>()?.SortingOrder ?? 0, Depth = depth }, placed.Count));
                    break;
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsActive)
                Visit(node.Children[i], world, depth, placement);
        }
    }
}
