using Triptych.Backend;
using Triptych.Engine.Net;
using Triptych.Game.Books;

namespace Triptych.Desktop.Launch;

/// <summary>Runs the game server alone until it is told to stop.</summary>
internal static class ServerCommand
{
    public const string DefaultUrls = "http://127.0.0.1:5080";

    public static void Run(CommandLine command)
    {
        using var folder = DataFolderLock.Take(command.DataFolder);
        using var signals = new StopSignals();
        ServeAsync(command, signals.Token).GetAwaiter().GetResult();
    }

    /// <summary>Starts a server on a data folder; whatever keeps it from starting is the user's to put right.</summary>
    public static async Task<GameServer> StartAsync(string dataFolder, string? urls)
    {
        var options = new ServerOptions(dataFolder, BuiltContent.Of(typeof(ServerCommand).Assembly).Www) { MaxRequestBytes = HttpLimits.SaveCopy.MaxReplyBytes };
        try
        {
            return await GameServer.StartAsync(options with { Urls = urls ?? options.Urls });
        }
        catch (Exception error)
        {
            throw new LaunchException($"the server cannot start: {error.Message}");
        }
    }

    private static async Task ServeAsync(CommandLine command, CancellationToken stop)
    {
        await using var server = await StartAsync(command.DataFolder, command.Urls ?? DefaultUrls);
        Console.WriteLine($"Triptych server listening on {server.Address}");
        await server.WaitForShutdownAsync(stop);
    }
}
