using System.Diagnostics;
using Triptych.Desktop;
using Triptych.Desktop.Launch;
using Triptych.Engine;
using Triptych.Engine.Hosting;
using Triptych.Engine.Scenes;

namespace Triptych.Bench;

/// <summary>
/// The desktop host, turned by a script and timed. So that a book takes under a minute, it seldom waits for the clock
/// and runs several steps to a frame. That errs towards longer frames: each is charged with all its steps,
/// and new pictures and texts fall on fewer of them.
/// </summary>
internal sealed class TimedHost : IHost, IDisposable
{
    private const int StepsToAFrame = 3;

    private static readonly TimeSpan StepLength = TimeSpan.FromSeconds(1.0 / GameTime.StepsPerSecond);

    private readonly DesktopHost desktop;
    private long began;
    private double undrawn;

    public TimedHost(string dataFolder, Drawing drawing) => desktop = new DesktopHost(CommandLine.Parse(["--data", dataFolder, "--drawing", $"{drawing}"]), Record);

    public App App => desktop.App;
    public List<LogEntry> Log { get; } = [];

    /// <summary>Where the times go; null while they do not count.</summary>
    public BookTimes? Times
    {
        get;

        // A frame that the times begin in is charged only with the steps that count.
        set
        {
            field = value;
            undrawn = 0;
        }
    }

    public void Step()
    {
        // Downloads and the decoding of pictures go by the wall clock, so the game keeps to it while they last.
        var inRealTime = desktop.NeedsDrawing || (Times is null && !App.Http.IsIdle);
        if (inRealTime && StepLength - Stopwatch.GetElapsedTime(began) is { Ticks: > 0 } early)
            Thread.Sleep(early);

        began = Stopwatch.GetTimestamp();
        desktop.Step();
        var step = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        Times?.Steps.Add((float)step);
        undrawn += step;
        if (inRealTime || App.Time.Frame % StepsToAFrame == 0)
            EndFrame();
    }

    /// <inheritdoc cref="DesktopHost.ReleaseMemory"/>
    public void ReleaseMemory() => desktop.ReleaseMemory();

    public void Dispose()
    {
        App.Shutdown();
        desktop.Dispose();
    }

    private void EndFrame()
    {
        var drawingBegan = Stopwatch.GetTimestamp();
        var drew = desktop.Draw();
        var frame = undrawn + Stopwatch.GetElapsedTime(drawingBegan).TotalMilliseconds;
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
