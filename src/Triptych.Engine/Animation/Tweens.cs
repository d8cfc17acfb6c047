namespace Triptych.Engine.Animation;

/// <summary>What a tween changes: the position in the world, or the local rotation or scale.</summary>
public enum TweenProperty
{
    Position,
    Rotation,
    Scale,
}

/// <summary>Eases objects to a target over a time.</summary>
public sealed class Tweens(GameTime time)
{
    // A follow covers this many time constants within its time, which leaves less than a percent of the way.
    private const float FollowRate = 5;

    private readonly List<Tween> running = [];

    /// <summary>Eases a property to a target, taking over from its running tween. Asking again for the same target changes nothing.</summary>
    public void To(Node node, TweenProperty property, Vector3 target, float seconds)
    {
        var index = running.FindIndex(tween => tween.Node == node && tween.Property == property);
        if (index >= 0 && Motion.Near(running[index].Target, target))
            return;

        if (index >= 0)
            running.RemoveAt(index);
        running.Add(new Tween(node, property, Read(node, property), target, time.Now, seconds));
    }

    /// <summary>Moves a property one frame's share towards a target that may itself move; call it every frame.</summary>
    public void Follow(Node node, TweenProperty property, Vector3 target, float seconds) =>
        Write(node, property, Motion.Lerp(Read(node, property), target, seconds <= 0 ? 1 : 1 - MathF.Exp(-FollowRate * time.Delta / seconds)));

    /// <summary>Ends every tween of an object where it stands.</summary>
    public void Stop(Node node) => running.RemoveAll(tween => tween.Node == node);

    internal void Advance()
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            var tween = running[i];
            var fraction = tween.Seconds <= 0 ? 1 : (float)(time.Now - tween.Began) / tween.Seconds;
            Write(tween.Node, tween.Property, fraction >= 1 ? tween.Target : Vector3.Lerp(tween.Start, tween.Target, Easing.Out.At(fraction)));
            if (fraction >= 1 || tween.Node.IsDestroyed)
                running.RemoveAt(i);
        }
    }

    private static Vector3 Read(Node node, TweenProperty property) => property switch
    {
        TweenProperty.Position => node.Position,
        TweenProperty.Rotation => node.LocalRotation,
        _ => node.LocalScale,
    };

    private static void Write(Node node, TweenProperty property, Vector3 value)
    {
        switch (property)
        {
            case TweenProperty.Position: node.Position = value; break;
            case TweenProperty.Rotation: node.LocalRotation = value; break;
            default: node.LocalScale = value; break;
        }
    }

    private sealed record Tween(Node Node, TweenProperty Property, Vector3 Start, Vector3 Target, double Began, float Seconds);
}
