using Triptych.Engine.Ui;

namespace Triptych.Engine.Scenes;

// Everything is flat: x runs right, y up, and z only orders what is drawn (larger is farther away).
public sealed partial class Node
{
    /// <summary>The position relative to the anchor point, which is the parent's origin unless <see cref="Rect"/> says otherwise.</summary>
    internal Vector3 Offset { get; set; }

    /// <summary>Set by a canvas that covers the screen: its place follows the camera instead of the hierarchy.</summary>
    internal Canvas? ScreenCanvas { get; set; }

    internal AnchoredRect? RectOrNull { get; private set; }

    /// <summary>The object's rectangle in the interface, made on first use.</summary>
    public AnchoredRect Rect => RectOrNull ??= new AnchoredRect(this);

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Degrees about each axis; turning about x or y narrows the object, as seen from the front.</summary>
    public Vector3 LocalRotation { get; set; }

    /// <summary>The position relative to the parent's origin (for a rectangle: its pivot).</summary>
    public Vector3 LocalPosition
    {
        get => Offset + AnchorPoint;
        set => Offset = value - AnchorPoint;
    }

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => new(WorldMatrix.Translation, Depth);
        set
        {
            var local = Matrix3x2.Invert(Parent?.WorldMatrix ?? Matrix3x2.Identity, out var inverse)
                ? Vector2.Transform(value.AsVector2(), inverse)
                : LocalPosition.AsVector2();
            LocalPosition = new Vector3(local, value.Z - (Parent?.Depth ?? 0));
        }
    }

    /// <summary>From this object's own coordinates to the world.</summary>
    public Matrix3x2 WorldMatrix => WorldMatrixBelow(Parent?.WorldMatrix ?? Matrix3x2.Identity);

    /// <summary>From this object's own coordinates to pixels of the screen.</summary>
    public Matrix3x2 ScreenMatrix => WorldMatrix * App.WorldToScreen;

    private float Depth => Offset.Z + (Parent?.Depth ?? 0);

    private Vector3 AnchorPoint => new(RectOrNull?.AnchorPoint ?? Vector2.Zero, 0);

    /// <summary>Moves along the object's own, turned axes.</summary>
    public void Translate(Vector2 distance) =>
        Position += new Vector3(Vector2.Transform(distance, Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation.Z))), 0);

    /// <summary>A point of the screen in this object's own coordinates; not a number while the object has no size.</summary>
    public Vector2 ScreenToLocal(Vector2 point)
    {
        Matrix3x2.Invert(ScreenMatrix, out var inverse);
        return Vector2.Transform(point, inverse);
    }

    internal Matrix3x2 WorldMatrixBelow(in Matrix3x2 parent)
    {
        if (ScreenCanvas is { } canvas)
            return canvas.WorldMatrix;

        var local = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y);
        if (LocalRotation != Vector3.Zero)
        {
            var angle = Vector3.DegreesToRadians(LocalRotation);
            local *= Matrix3x2.CreateRotation(angle.Z) * Matrix3x2.CreateScale(MathF.Cos(angle.Y), MathF.Cos(angle.X));
        }

        local.Translation = LocalPosition.AsVector2();
        return local * parent;
    }
}
