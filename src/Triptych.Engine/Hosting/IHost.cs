namespace Triptych.Engine.Hosting;

/// <summary>A running game whose frames a script turns by hand, with a window or without one.</summary>
public interface IHost
{
    App App { get; }

    /// <summary>What the game has logged, oldest first.</summary>
    List<LogEntry> Log { get; }

    /// <summary>Runs one frame.</summary>
    void Step();
}
