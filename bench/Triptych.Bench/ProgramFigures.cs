using System.Diagnostics;
using Triptych.Desktop;
using Triptych.Desktop.Launch;
using Triptych.Game.Scenes;
using Triptych.Testing;

namespace Triptych.Bench;

/// <summary>Measures the real program from outside, as a process on a virtual display.</summary>
internal static class ProgramFigures
{
    private const int Starts = 7;
    private const int Looks = 48;
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan LookInterval = TimeSpan.FromSeconds(0.25);

    /// <summary>The median of some starts on an empty data folder.</summary>
    public static Figure Start(Drawing drawing)
    {
        using var display = new VirtualDisplay();
        var seconds = Enumerable.Range(0, Starts).Select(_ => TimeOneStart(display, drawing)).Order().ToList();
        return Figure.AtMost("process start to the first picture", seconds[Starts / 2], 0.8, "s");
    }

    /// <summary>
    /// The processor time of all threads while the menu, with its music playing, waits for a login.
    /// A button there nods now and then, so only the spans between two equal pictures count.
    /// </summary>
    public static Figure Idle(Drawing drawing)
    {
        using var display = new VirtualDisplay();
        using var data = new TemporaryFolder();
        using var program = Launch(display, data, drawing, "--scene", SceneNames.Main);
        Thread.Sleep(Settling);

        var looks = Enumerable.Range(0, Looks).Select(_ => Look(display, program.Process)).ToList();
        var still = looks.Zip(looks.Skip(1)).Where(pair => pair.First.Screen == pair.Second.Screen).ToList();
        if (still.Count < Looks / 2)
            throw new InvalidOperationException("The screen that should stand still keeps moving.");

        var used = still.Sum(pair => (pair.Second.Used - pair.First.Used).TotalSeconds);
        var passed = still.Sum(pair => Stopwatch.GetElapsedTime(pair.First.At, pair.Second.At).TotalSeconds);
        return Figure.AtMost("processor use on a screen where nothing moves", 100 * used / passed, 8, "% of a core");
    }

    private static (long At, TimeSpan Used, int Screen) Look(VirtualDisplay display, Process process)
    {
        Thread.Sleep(LookInterval);
        using var screen = display.Capture();
        var hash = new HashCode();
        hash.AddBytes(screen.GetPixelSpan());
        process.Refresh();
        return (Stopwatch.GetTimestamp(), process.TotalProcessorTime, hash.ToHashCode());
    }

    private static double TimeOneStart(VirtualDisplay display, Drawing drawing)
    {
        using var data = new TemporaryFolder();
        var clock = Stopwatch.StartNew();
        using var program = Launch(display, data, drawing);
        return clock.Elapsed.TotalSeconds;
    }

    private static RunningProgram Launch(VirtualDisplay display, TemporaryFolder data, Drawing drawing, params string[] arguments)
    {
        var program = new RunningProgram(display, ["--data", data.Path, "--drawing", $"{drawing}", "--verbose", .. arguments]);
        program.WaitUntil(() => program.Output.Any(line => line.EndsWith(DesktopHost.FirstPictureShown, StringComparison.Ordinal)));
        return program;
    }
}
