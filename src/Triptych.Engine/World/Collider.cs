namespace Triptych.Engine.World;

/// <summary>A box around its object that rays hit, that takes presses for the object's handlers, and that sets off triggers.</summary>
public sealed class Collider : Component
{
    /// <summary>In the object's own units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>From 0 to 31; ray casts choose by it.</summary>
    public int Layer { get; set; }

    /// <summary>Whether the object's <see cref="ITriggerHandler"/> components hear of other colliders entering and leaving.</summary>
    public bool IsTrigger { get; set; }

    public Box WorldBounds => LocalBounds.Transform(Node.WorldMatrix);

    internal Box LocalBounds => Box.Around(Vector2.Zero, Size);

    protected internal override void OnEnable() => App.Colliders.Add(this);

    protected internal override void OnDisable() => App.Colliders.Remove(this);
}
