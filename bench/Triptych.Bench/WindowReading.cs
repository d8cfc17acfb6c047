using System.Diagnostics;
using System.Text.Json;
using Triptych.Desktop.Launch;
using Triptych.Engine.Hosting;
using Triptych.Game.Books;
using Triptych.Testing;

namespace Triptych.Bench;

/// <summary>What the reading of one book measured: milliseconds from each chapter's first line to its end, and megabytes.</summary>
/// <param name="Peaks">The most memory that the process has held, as of the end of each chapter.</param>
/// <param name="Retained">
/// The memory that the process holds at the end of each chapter once it lets go of all that it keeps only to be quick,
/// as it does at a change of scene: the pictures not on the screen, and the garbage.
/// </param>
internal sealed record BookTimes(List<float> Steps, List<float> DrawnFrames, List<float> StillFrames, List<double> Peaks, List<double> Retained);

/// <summary>Reads every book in the real window, each in a new process with its embedded server. The worst book gives each figure.</summary>
internal static class WindowReading
{
    /// <summary>The argument that makes this program such a process.</summary>
    public const string Command = "read-book";

    private const double MostMemory = 320;

    // What is left at the end of a chapter differs by a few megabytes: the collector's timing, and the C library's free lists.
    private const double GrowthTolerance = 0.03;

    public static Figure[] Measure(Drawing drawing)
    {
        using var display = new VirtualDisplay();
        var books = Bookshelf.Slots.Select(slot => ReadInOwnProcess(display, slot, drawing)).ToList();
        var peak = books.Max(book => book.Peaks[^1]);

        // The peak only ever rises, and a chapter with larger pictures than those before raises it without any leak.
        // What a leak leaves behind is still held at the end of the chapter, when the decoded pictures and the garbage are gone.
        var growth = books.Max(book => book.Retained.Zip(book.Retained.Skip(1), (earlier, later) => later / earlier - 1).Max());
        return
        [
            Figure.AtMost("one game step while reading, 99th percentile", books.Max(book => Percentile99(book.Steps)), 1, "ms"),
            Figure.AtMost("one drawn frame while reading, 99th percentile", books.Max(book => Percentile99(book.DrawnFrames)), 12, "ms"),
            Figure.AtMost("the longest frame of a chapter", books.Max(book => book.DrawnFrames.Concat(book.StillFrames).Max()), 50, "ms"),
            new Figure(
                "peak memory over a book, growth of what is retained",
                $"{peak:N0} MB, {100 * growth:N1} %",
                $"{MostMemory} MB, none ({100 * GrowthTolerance:N0} % noise)",
                peak <= MostMemory && growth <= GrowthTolerance),
        ];
    }

    /// <summary>Reads a book from a first start, and prints what that measured.</summary>
    public static void ReadBook(int slot, Drawing drawing)
    {
        using var data = new TemporaryFolder();
        using var host = new TimedHost(data.Path, drawing);
        using var process = Process.GetCurrentProcess();
        var times = new BookTimes([], [], [], [], []);
        var reader = new BookReader(new ScriptedPlayer(host));
        reader.EnterAsGuest();
        foreach (var _ in reader.Chapters(slot))
        {
            host.Times = times;
            reader.ReadChapter();
            host.Times = null;
            process.Refresh();
            times.Peaks.Add(process.PeakWorkingSet64 / (1024.0 * 1024));
            host.ReleaseMemory();
            process.Refresh();
            times.Retained.Add(process.WorkingSet64 / (1024.0 * 1024));
        }

        Console.WriteLine(JsonSerializer.Serialize(times));
    }

    private static BookTimes ReadInOwnProcess(VirtualDisplay display, int slot, Drawing drawing)
    {
        // With the game's own runtime settings: they decide how code is compiled and memory collected.
        var settings = Path.ChangeExtension(RunningProgram.Path, "runtimeconfig.json");
        var start = RunningProgram.StartInfo(display, ["exec", "--runtimeconfig", settings, typeof(WindowReading).Assembly.Location, Command, $"{slot}", $"{drawing}"]);
        start.RedirectStandardError = false;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? JsonSerializer.Deserialize<BookTimes>(output)! : throw new InvalidOperationException($"Book {slot} could not be read to its end.");
    }

    private static double Percentile99(List<float> times) => times.Order().ElementAt((int)Math.Ceiling(times.Count * 0.99) - 1);
}
