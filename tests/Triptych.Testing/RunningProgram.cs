using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Triptych.Desktop;

namespace Triptych.Testing;

/// <summary>The real program as a process of its own, with everything that it prints.</summary>
public sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private readonly ConcurrentQueue<string> lines = [];

    /// <summary>Starts the program on a display, or on none.</summary>
    public RunningProgram(VirtualDisplay? display, params string[] arguments)
    {
        Process = Process.Start(StartInfo(display, [Path, .. arguments]))!;
        Process.OutputDataReceived += Keep;
        Process.ErrorDataReceived += Keep;
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();

        void Keep(object sender, DataReceivedEventArgs line)
        {
            if (line.Data is not null)
                lines.Enqueue(line.Data);
        }
    }

    /// <summary>The program's main assembly.</summary>
    public static string Path => typeof(DesktopHost).Assembly.Location;

    public Process Process { get; }

    /// <summary>The lines printed so far, on either stream.</summary>
    public IReadOnlyCollection<string> Output => lines;

    /// <summary>How to start the runtime on a display, or on none, with a sound device that plays to nobody.</summary>
    public static ProcessStartInfo StartInfo(VirtualDisplay? display, string[] arguments) => new("dotnet", arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["DISPLAY"] = display?.Name, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy" },
    };

    /// <summary>Waits in real time until a condition holds, while the program runs.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(10))
        {
            if (Process.HasExited || waited.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain for {what}. The program printed:\n{string.Join('\n', lines.TakeLast(20))}");
        }
    }

    /// <summary>Waits for the program to end by itself and returns its exit code.</summary>
    public int WaitForExit()
    {
        if (!Process.WaitForExit(Patience))
            throw new TimeoutException("The program did not end.");

        // Only the wait without a limit also waits for the last lines of output.
        Process.WaitForExit();
        return Process.ExitCode;
    }

    /// <summary>Asks the program to end, as the system does, and returns its exit code.</summary>
    public int Stop()
    {
        Terminate(Process);
        return WaitForExit();
    }

    /// <summary>Kills the program if it still runs.</summary>
    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }

    internal static void Terminate(Process process)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -TERM {process.Id}"]);
        process.WaitForExit(Patience);
    }
}
