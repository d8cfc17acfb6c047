namespace Triptych.Engine.Scenes;

/// <summary>Work that takes several frames. A timed step waits for it by yielding it.</summary>
public class Operation
{
    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }

    internal void Finish()
    {
        Progress = 1;
        IsDone = true;
    }
}
