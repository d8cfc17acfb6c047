using System.Diagnostics;
using Triptych.Desktop;
using Triptych.Desktop.Launch;
using Triptych.Engine;
using Triptych.Engine.Hosting;
using Triptych.Engine.Scenes;

namespace Triptych.Bench;

/// <summary>
/// The desktop host, turned by a script and timed. So that a book takes under a minute, it does not wait for the clock
/// and runs several steps to a frame. That can only lengthen the frames: each is charged with all its steps,
/// new pictures and texts fall on fewer of them, and work in the background gets less time.
/// </summary>
internal sealed class TimedHost : IHost, IDisposable
{
    private const int StepsToAFrame = 3;

    private readonly DesktopHost desktop;
    private double undrawn;

    public TimedHost(string dataFolder) => desktop = new DesktopHost(CommandLine.Parse(["--data", dataFolder]), Record);

    public App App => desktop.App;
    public List<LogEntry> Log { get; } = [];

    /// <summary>Where the times go; null while they do not count.</summary>
    public BookTimes? Times { get; set; }

    public void Step()
    {
        // A server answers by the wall clock, so the game must not run away from it.
        if (Times is null && !App.Http.IsIdle)
            Thread.Sleep(1000 / GameTime.StepsPerSecond);

        var began = Stopwatch.GetTimestamp();
        desktop.Step();
        var step = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        Times?.Steps.Add((float)step);
        undrawn += step;
        if (App.Time.Frame % StepsToAFrame == 0)
            EndFrame();
    }

    public void Dispose()
    {
        App.Shutdown();
        desktop.Dispose();
    }

    private void EndFrame()
    {
        var began = Stopwatch.GetTimestamp();
        var drew = desktop.Draw();
        var frame = undrawn + Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        (drew ? Times?.DrawnFrames : Times?.StillFrames)?.Add((float)frame);
        undrawn = 0;
        if (Log.FindIndex(entry => entry.Severity == Severity.Fault) is var fault and >= 0)
            throw new PlayException(Log[fault].Text);
    }

    private void Record(LogEntry entry)
    {
        if (entry.Severity > Severity.Info)
            Log.Add(entry);
    }
}
