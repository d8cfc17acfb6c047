namespace Triptych.Engine.Scenes;

/// <summary>The game's own clock: sixty fixed steps a second, whatever the monitor.</summary>
public sealed class GameTime
{
    public const int StepsPerSecond = 60;

    /// <summary>Seconds of game time since the start.</summary>
    public double Now { get; private set; }

    /// <summary>Seconds of game time that this frame lasts.</summary>
    public float Delta { get; private set; }

    /// <summary>The number of this frame.</summary>
    public long Frame { get; private set; }

    /// <summary>How fast game time runs; at 0 frames go on, but no wait of some seconds ends.</summary>
    public float Scale { get; set; } = 1;

    internal void Advance()
    {
        Frame++;
        Delta = Scale / StepsPerSecond;
        Now += (double)Scale / StepsPerSecond;
    }
}
