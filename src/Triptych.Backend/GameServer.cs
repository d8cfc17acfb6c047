using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Triptych.Backend.Protocol;
using Triptych.Backend.Storage;

namespace Triptych.Backend;

/// <summary>The running game server and content host.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);

    private readonly TaskCompletionSource stopped = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly ContentTree content;
    private readonly Database database;
    private readonly WebApplication app;
    private readonly ICollection<string> addresses;
    private int disposed;

    private GameServer(ServerOptions options)
    {
        content = new ContentTree(options.ContentFolder);
        database = new Database(options.DataFolder);
        app = BuildHost(options.Urls, options.MaxRequestBytes);
        addresses = app.Urls;

        var endpoints = new EndpointTable(new AccountStore(database, options.Clock), content);
        app.Use(new FormPosts(endpoints, options.ErrorLog).HandleAsync);
        content.Serve(app);
    }

    /// <summary>Where the server listens; the first address when there are several.</summary>
    public Uri Address => new(addresses.First());

    /// <summary>Opens the database and starts listening.</summary>
    /// <exception cref="IOException">The content folder is missing, or an address is taken.</exception>
    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        var server = new GameServer(options);
        try
        {
            await server.app.StartAsync().ConfigureAwait(false);
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>Waits until the server has stopped; <paramref name="stop"/> stops it.</summary>
    public async Task WaitForShutdownAsync(CancellationToken stop = default)
    {
        await stopped.Task.WaitAsync(stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>Lets the requests under way finish, stops listening and closes the database.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
        {
            await stopped.Task.ConfigureAwait(false);
            return;
        }

        try
        {
            using var grace = new CancellationTokenSource(ShutdownGrace);
            await app.StopAsync(grace.Token).ConfigureAwait(false);
            await app.DisposeAsync().ConfigureAwait(false);
        }
        finally
        {
            database.Dispose();
            content.Dispose();
            stopped.SetResult();
        }
    }

    // The server is usually a guest in the game's process. The empty builder brings no logging,
    // configuration files, environment settings or file watchers along.
    private static WebApplication BuildHost(string urls, long maxRequestBytes)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.WebHost.UseKestrelCore().UseUrls(urls).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = maxRequestBytes;
        });
        return builder.Build();
    }

    /// <summary>Replaces the default lifetime, which would take over the process's signals.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
