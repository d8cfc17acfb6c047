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
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Watching = TimeSpan.FromSeconds(10);

    /// <summary>The median of some starts on an empty data folder.</summary>
    public static Figure Start(Drawing drawing)
    {
        using var display = new VirtualDisplay();
        var seconds = Enumerable.Range(0, Starts).Select(_ => TimeOneStart(display, drawing)).Order().ToList();
        return Figure.AtMost("process start to the first picture", seconds[Starts / 2], 0.8, "s");
    }

    /// <summary>The processor time of all threads while the menu, with its music playing, waits for a login.</summary>
    public static Figure Idle(Drawing drawing)
    {
        using var display = new VirtualDisplay();
        using var data = new TemporaryFolder();
        using var program = Launch(display, data, drawing, "--scene", SceneNames.Main);
        Thread.Sleep(Settling);

        using var before = display.Capture();
        var (clock, usedBefore) = (Stopwatch.StartNew(), program.Process.TotalProcessorTime);
        Thread.Sleep(Watching);
        program.Process.Refresh();
        var share = (program.Process.TotalProcessorTime - usedBefore) / clock.Elapsed;

        using var after = display.Capture();
        return before.GetPixelSpan().SequenceEqual(after.GetPixelSpan())
            ? Figure.AtMost("processor use on a screen where nothing moves", 100 * share, 8, "% of a core")
            : throw new InvalidOperationException("Something moved on the screen that should stand still.");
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
