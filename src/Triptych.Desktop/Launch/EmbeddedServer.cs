using Triptych.Backend;
using Triptych.Engine.Net;

namespace Triptych.Desktop.Launch;

/// <summary>The game server inside the game's process. It starts beside the window; requests to it wait until its port is known.</summary>
internal sealed class EmbeddedServer(string dataFolder, ITransport web) : ITransport, IDisposable
{
    /// <summary>What the game is told the server's address is.</summary>
    public const string Address = "embedded://server";

    private readonly Task<GameServer> starting = Task.Run(() => ServerCommand.StartAsync(dataFolder, urls: null));

    /// <summary>Throws the reason why the server could not start, once that is known.</summary>
    public void ThrowIfFailed()
    {
        if (starting.IsFaulted)
            starting.GetAwaiter().GetResult();
    }

    public async Task<HttpReply> SendAsync(HttpCall call)
    {
        if (!call.Url.StartsWith(Address, StringComparison.Ordinal))
            return await web.SendAsync(call);

        await Task.WhenAny(starting);
        return starting.IsFaulted
            ? HttpReply.Failure("The server did not start.")
            : await web.SendAsync(call with { Url = starting.Result.Address.GetLeftPart(UriPartial.Authority) + call.Url[Address.Length..] });
    }

    public void Dispose()
    {
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
            starting.Result.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
