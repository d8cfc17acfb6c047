namespace Triptych.Engine.World;

/// <summary>A component that hears of colliders entering and leaving the trigger collider of its object.</summary>
public interface ITriggerHandler
{
    /// <summary>Another collider has begun to overlap.</summary>
    void OnTriggerEnter(Collider other);

    /// <summary>Another collider no longer overlaps.</summary>
    void OnTriggerExit(Collider other);
}

/// <summary>Finds, once a frame, the overlaps of trigger colliders that began or ended.</summary>
internal sealed class Triggers(App app)
{
    private List<(Collider Trigger, Collider Other)> touching = [];

    public void Detect()
    {
        if (touching.Count == 0 && !app.Colliders.Exists(static collider => collider.IsTrigger))
            return;

        var before = touching;
        touching =
        [
            .. from trigger in app.Colliders
               where trigger.IsTrigger
               from other in app.Colliders
               where other != trigger && trigger.WorldBounds.Overlaps(other.WorldBounds)
               select (trigger, other),
        ];
        foreach (var (trigger, other) in before.Except(touching))
            trigger.Node.Send<ITriggerHandler>(handler => handler.OnTriggerExit(other));
        foreach (var (trigger, other) in touching.Except(before))
            trigger.Node.Send<ITriggerHandler>(handler => handler.OnTriggerEnter(other));
    }
}
