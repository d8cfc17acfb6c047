using Triptych.Backend;
using Triptych.Engine.Net;
using Triptych.Game.Server;

namespace Triptych.Testing;

/// <summary>The real game server on loopback with an empty database, and a way to look at its accounts from outside the game.</summary>
public sealed class Server : IDisposable
{
    private readonly TemporaryFolder data = new();
    private readonly WebTransport transport = new();
    private readonly GameServer server;

    /// <summary>Starts a server on a clock of its own; by default one that is ahead of every device's, so that the pushes of the devices keep their order however far their clocks run.</summary>
    public Server(TimeProvider? clock = null)
    {
        var options = new ServerOptions(data.Path, Folders.Content.Www)
        {
            Clock = clock ?? new Engine.Hosting.ManualClock { Now = new(2100, 1, 1, 0, 0, 0, TimeSpan.Zero) },
            MaxRequestBytes = HttpLimits.SaveCopy.MaxReplyBytes,
        };
        server = Task.Run(() => GameServer.StartAsync(options)).GetAwaiter().GetResult();
    }

    public string Address => server.Address.ToString().TrimEnd('/');

    /// <summary>Posts a form and returns the reply; a failure throws.</summary>
    public string Post(string endpoint, params (string Name, object Value)[] fields)
    {
        var call = new HttpCall(Address + Endpoints.Folder + endpoint) { Form = [.. fields.Select(field => KeyValuePair.Create(field.Name, $"{field.Value}"))] };
        var reply = transport.SendAsync(call).GetAwaiter().GetResult();
        return reply.Error is null ? System.Text.Encoding.UTF8.GetString(reply.Body) : throw new HttpRequestException($"{endpoint}: {reply.Error}");
    }

    /// <summary>The balances that the server holds for an account.</summary>
    public (int Diamonds, int Keys) Balances(int id) =>
        (int.Parse(Post(Endpoints.LoadBrilianti2, (FormFields.Id, id))), int.Parse(Post(Endpoints.LoadKeys2, (FormFields.Id, id))));

    /// <summary>Overwrites the balances of an account.</summary>
    public void SetBalances(int id, int diamonds, int keys) =>
        Post(Endpoints.ZamenitDannnie, (FormFields.Id, id), (FormFields.Bril, diamonds), (FormFields.Kluchi, keys));

    public void Dispose()
    {
        transport.Dispose();
        Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        data.Dispose();
    }
}
