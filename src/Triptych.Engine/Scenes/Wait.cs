namespace Triptych.Engine.Scenes;

/// <summary>What a timed step waits for. Every wait but <see cref="For"/> and <see cref="EndOfFrame"/> lasts at least a frame.</summary>
public readonly struct Wait
{
    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Until everything else of this frame has run.</summary>
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    internal float Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal Steps? Inner { get; private init; }
    internal bool IsEndOfFrame { get; private init; }

    /// <summary>Until the first frame after some seconds of game time.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Until the first frame in which a condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs other steps as a part of this one, which goes on the moment they end.</summary>
    public static Wait For(Steps steps) => new() { Inner = steps };

    public static implicit operator Wait(Operation operation) => Until(() => operation.IsDone);
}
