using Triptych.Engine.Drawing;

namespace Triptych.Engine.Animation;

/// <summary>
/// Plays a controller on its object. It starts afresh when it gets another controller and each time it is enabled.
/// When it ends, is disabled or loses its controller, the values stay as they are and belong to the code again.
/// </summary>
public sealed class Animator : Component
{
    private (AnimationTrack Track, Node Target, float Found)[]? bound;
    private float time;

    /// <summary>The animation to play; null clears it.</summary>
    public AnimationController? Controller
    {
        get;
        set
        {
            if (!ReferenceEquals(field, value))
                Rewind();
            field = value;
        }
    }

    /// <summary>Whether it has a controller that is still moving.</summary>
    public bool IsPlaying => IsRunning && Controller is not null && (bound is null || Controller.Loop || time < Controller.Duration);

    /// <summary>Takes the controller at a resource path, without enabling it; a path that loads nothing clears it.</summary>
    public void Load(string path) => Controller = App.Resources.Controller(path);

    /// <summary>Enables the animator and plays from the start, with another controller if a resource path is given.</summary>
    public void Play(string? path = null)
    {
        if (path is not null)
            Load(path);
        Rewind();
        Enabled = true;
    }

    protected internal override void OnEnable() => Rewind();

    protected internal override void OnLateUpdate()
    {
        if (!IsPlaying)
            return;

        time = bound is null ? 0 : time + Time.Delta;
        bound ??= Bind(Controller!);
        if (Controller!.Loop && Controller.Duration > 0)
            time %= Controller.Duration;
        foreach (var (track, target, found) in bound)
            Write(target, track.Property, track.Sample(time, found));
    }

    private static float Read(Node node, AnimatedProperty property) => property switch
    {
        AnimatedProperty.X => node.Offset.X,
        AnimatedProperty.Y => node.Offset.Y,
        AnimatedProperty.Scale or AnimatedProperty.ScaleX => node.LocalScale.X,
        AnimatedProperty.ScaleY => node.LocalScale.Y,
        AnimatedProperty.Rotation => node.LocalRotation.Z,
        AnimatedProperty.Alpha => node.Get<Visual>().Alpha,
        _ => node.Opacity,
    };

    private static void Write(Node node, AnimatedProperty property, float value)
    {
        switch (property)
        {
            case AnimatedProperty.X: node.Offset = node.Offset with { X = value }; break;
            case AnimatedProperty.Y: node.Offset = node.Offset with { Y = value }; break;
            case AnimatedProperty.Scale: node.LocalScale = node.LocalScale with { X = value, Y = value }; break;
            case AnimatedProperty.ScaleX: node.LocalScale = node.LocalScale with { X = value }; break;
            case AnimatedProperty.ScaleY: node.LocalScale = node.LocalScale with { Y = value }; break;
            case AnimatedProperty.Rotation: node.LocalRotation = node.LocalRotation with { Z = value }; break;
            case AnimatedProperty.Alpha: node.Get<Visual>().Alpha = value; break;
            default: node.Opacity = value; break;
        }
    }

    private (AnimationTrack, Node, float)[] Bind(AnimationController controller)
    {
        var tracks = new List<(AnimationTrack, Node, float)>();
        foreach (var track in controller.Tracks)
        {
            if (Node.FindChild(track.Target) is { } target)
                tracks.Add((track, target, Read(target, track.Property)));
            else
                Log.Warning($"'{controller.Name}' animates '{track.Target}', which '{Node.Path}' does not have.");
        }

        return [.. tracks];
    }

    private void Rewind() => bound = null;
}
