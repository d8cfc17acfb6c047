namespace Triptych.Desktop.Launch;

/// <summary>Runs the game in its window until it is closed.</summary>
internal static class PlayCommand
{
    public static void Run(CommandLine command)
    {
        using var signals = new StopSignals();
        using var host = new DesktopHost(command);
        while (!host.App.IsQuitting && !signals.Token.IsCancellationRequested)
            host.RunFrame();
        host.App.Shutdown();
    }
}
