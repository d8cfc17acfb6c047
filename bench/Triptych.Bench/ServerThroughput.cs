/*
 * Measures how many balance reads and pushes the game server answers in a second. MeasureAsync
 * starts a server on a temporary folder, registers the accounts, and then runs the two loads one
 * after the other. Registration must come first, because both loads pick random ids among those
 * accounts. Every request goes through PostAsync, where a refusal or the shared deadline ends the
 * whole measurement with an exception.
 */
using System.Diagnostics;
using System.Text;
using Triptych.Backend;
using Triptych.Engine.Net;

namespace Triptych.Bench;

/// <summary>Measures the server over loopback HTTP. The clients share its process, so the figures err on the low side.</summary>
internal sealed class ServerThroughput(HttpClient http, CancellationToken deadline)
{
    private const int Accounts = 100_000;
    private const int TargetReads = 10_000;
    private const int TargetPushes = 2_000;
    /// <summary>
    /// AnyId relies on a new database numbering its accounts consecutively from here: 23890 to
    /// 123889 for 100,000 accounts.
    /// </summary>
    private const int FirstId = 23890;
    private const int Connections = 32;
    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(5);
    /// <summary>
    /// One limit spans the registration and both loads together.
    /// </summary>
    private static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(2);

    /// <summary>Fills a new server with accounts, then counts balance reads and pushes to random ones.</summary>
    public static async Task<Figure> MeasureAsync()
    {
        var folder = Directory.CreateTempSubdirectory("triptych-bench-");
        try
        {
            var options = new ServerOptions(folder.CreateSubdirectory("data").FullName, folder.CreateSubdirectory("content").FullName)
            {
                MaxRequestBytes = HttpLimits.SaveCopy.MaxReplyBytes,
            };
            await using var server = await GameServer.StartAsync(options);
            // The slash that ends the base address keeps the folder when an endpoint's name is
            // resolved against it.
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(server.Address, "Php/") };
            using var limit = new CancellationTokenSource(TimeLimit);
            var load = new ServerThroughput(http, limit.Token);

            await load.RegisterAccountsAsync();
            var reads = await load.RateAsync("LoadBrilianti2.php", () => $"id={AnyId()}");
            var pushes = await load.RateAsync("ZamenitDannnie.php", () => $"id={AnyId()}&bril={Random.Shared.Next(1000)}&Kluchi=2");
            return new Figure(
                $"server with {Accounts:N0} accounts, in a second",
                $"{reads:N0} reads, {pushes:N0} pushes",
                $"{TargetReads:N0} reads, {TargetPushes:N0} pushes",
                reads >= TargetReads && pushes >= TargetPushes);
        }
        finally
        {
            // The server is declared inside the try, so it has closed its database before the
            // folder is deleted.
            folder.Delete(recursive: true);
        }
    }

    private static int AnyId() => FirstId + Random.Shared.Next(Accounts);

    private Task RegisterAccountsAsync() => Parallel.ForAsync(
        0,
        Accounts,
        new ParallelOptions { MaxDegreeOfParallelism = Connections },
        async (device, _) => await PostAsync("InsertNewPlayerWhitoutemail.php", $"OurId=device-{device}&bril=30&Kluchi=2"));

    /// <summary>
    /// Each loop looks at the clock only before a request, so the last ones end after Duration and
    /// still count. Dividing by the time really passed allows for that: 60,000 answers in 5.02 s
    /// give about 11,952 a second.
    /// </summary>
    private async Task<double> RateAsync(string endpoint, Func<string> nextForm)
    {
        var answered = 0;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, Connections).Select(async _ =>
        {
            while (clock.Elapsed < Duration)
            {
                await PostAsync(endpoint, nextForm());
                Interlocked.Increment(ref answered);
            }
        }));

        return answered / clock.Elapsed.TotalSeconds;
    }

    private async Task PostAsync(string endpoint, string form)
    {
        using var body = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var reply = await http.PostAsync(endpoint, body, deadline);
        reply.EnsureSuccessStatusCode();
    }
}
