namespace Triptych.Engine.World;

/// <summary>An orthographic camera that looks along z from its object.</summary>
public sealed class Camera : Component
{
    internal const float DefaultSize = 5;

    /// <summary>Half the height of the view, in units of the world.</summary>
    public float OrthographicSize { get; set; } = DefaultSize;

    internal Matrix3x2 Matrix => MatrixFor(Node.Position, OrthographicSize, App.ScreenSize);

    /// <summary>The point of the world under a pixel of the screen, at a distance in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 point, float distance = 0)
    {
        Matrix3x2.Invert(Matrix, out var inverse);
        return new Vector3(Vector2.Transform(point, inverse), Node.Position.Z + distance);
    }

    /// <summary>The pixel of the screen that shows a point of the world.</summary>
    public Vector2 WorldToScreen(Vector3 point) => Vector2.Transform(point.AsVector2(), Matrix);

    /// <summary>Like <see cref="ScreenToWorld"/>, for a point given from 0 to 1 across the view.</summary>
    public Vector3 ViewportToWorld(Vector2 point, float distance = 0) => ScreenToWorld(point * App.ScreenSize, distance);

    /// <summary>Where a point of the world lies, from 0 to 1 across the view.</summary>
    public Vector2 WorldToViewport(Vector3 point) => WorldToScreen(point) / App.ScreenSize;

    /// <summary>The nearest collider of the given layers under a pixel of the screen, or null.</summary>
    public Collider? Raycast(Vector2 point, int layerMask = ~0)
    {
        var target = ScreenToWorld(point).AsVector2();
        return App.Colliders
            .Where(collider => (layerMask & (1 << collider.Layer)) != 0 && collider.WorldBounds.Contains(target))
            .MinBy(collider => collider.Node.Position.Z);
    }

    internal static Matrix3x2 MatrixFor(Vector3 position, float size, Vector2 screen) =>
        Matrix3x2.CreateTranslation(-position.AsVector2()) * Matrix3x2.CreateScale(screen.Y / (2 * size)) * Matrix3x2.CreateTranslation(screen / 2);

    protected internal override void OnEnable() => App.Cameras.Add(this);

    protected internal override void OnDisable() => App.Cameras.Remove(this);
}
