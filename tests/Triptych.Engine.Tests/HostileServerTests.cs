/*
 * Runs the real transport against a raw socket server on this machine that trickles, dawdles or
 * floods. A test hands Serve a header and a body writer, which answer one connection in the
 * background, then calls Send for the reply and the time it took. Downloads go into a temporary
 * folder, whose content afterwards shows whether a failed one left anything behind. The token
 * source ends whatever the server is still sending when the test is disposed.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Triptych.Engine.Net;

namespace Triptych.Engine.Tests;

/// <summary>
/// An empty class that carries the attribute; the shared nameof ties the tests below to this
/// definition.
/// </summary>
[CollectionDefinition(nameof(HostileServerTests), DisableParallelization = true)]
public sealed class MeasuredAlone;

/// <summary>The real transport against a server that misbehaves on purpose. Run alone, so that the memory it takes can be measured.</summary>
[Collection(nameof(HostileServerTests))]
public sealed class HostileServerTests : IDisposable
{
    private static readonly byte[] Zeros = new byte[64 * 1024];

    /// <summary>
    /// Port 0 lets the system choose a free one, so the address can be read only after Start.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly string folder = Directory.CreateTempSubdirectory("triptych-hostile-").FullName;
    private readonly WebTransport transport = new();

    public HostileServerTests() => listener.Start();

    private string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    public void Dispose()
    {
        // Cancelling ends a body writer that would otherwise loop for ever.
        stop.Cancel();
        listener.Stop();
        transport.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // Headers, then a byte every 100 ms for ever: the silence time-out alone would never end it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ATricklingReplyEndsAtItsDeadline(bool download)
    {
        Serve("Content-Length: 1000", async body =>
        {
            while (true)
            {
                await body.WriteAsync(Zeros.AsMemory(0, 1), stop.Token);
                await Task.Delay(100, stop.Token);
            }
        });
        // At ten bytes a second the download stays far below the 1024 that would carry it past its
        // deadline, so both kinds of call must end after 1 s. The whole 1000 bytes would take 100
        // s.
        var limits = download ? new HttpLimits(1024 * 1024, TimeSpan.FromSeconds(1), MinBytesPerSecond: 1024) : HttpLimits.Form with { Deadline = TimeSpan.FromSeconds(1) };

        var (reply, seconds) = await Send(new HttpCall(Address) { Limits = limits, TargetFile = download ? Path.Combine(folder, "file") : null });

        Assert.Equal(HttpReply.TimedOutError, reply.Error);
        Assert.InRange(seconds, 0.9, 3);
        // A download that timed out leaves neither its target nor a partial file.
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public async Task ADownloadOutlastsItsDeadlineWhileItKeepsItsRate()
    {
        // Twenty chunks at 75 ms or more take at least 1.5 s, three times the deadline. Their
        // rate, at most about 850 KiB a second, stays well above the 64 KiB required, and the
        // total of 1.25 MiB stays under the limit of 4 MiB.
        const int Chunks = 20;
        Serve($"Content-Length: {Chunks * Zeros.Length}", async body =>
        {
            for (var chunk = 0; chunk < Chunks; chunk++)
            {
                await body.WriteAsync(Zeros, stop.Token);
                await Task.Delay(75, stop.Token);
            }
        });
        var file = Path.Combine(folder, "file");
        var limits = new HttpLimits(4 * 1024 * 1024, TimeSpan.FromSeconds(0.5), MinBytesPerSecond: 64 * 1024);

        var (reply, seconds) = await Send(new HttpCall(Address) { Limits = limits, TargetFile = file });

        Assert.Null(reply.Error);
        Assert.True(seconds > 1, $"took {seconds} s");
        Assert.Equal(Chunks * Zeros.Length, new FileInfo(file).Length);
    }

    // 1.6 GB announced, or 256 MiB without a length: the transport stops at the limit and holds no more than that.
    [Theory]
    [InlineData("Content-Length: 1600000000", false)]
    [InlineData("Connection: close", false)]
    [InlineData("Connection: close", true)]
    public async Task AHugeReplyFailsAtItsLimitWithoutFillingMemory(string framing, bool download)
    {
        Serve(framing, async body =>
        {
            for (var sent = 0L; sent < 256L * 1024 * 1024; sent += Zeros.Length)
                await body.WriteAsync(Zeros, stop.Token);
        });
        var target = Path.Combine(folder, "file");
        File.WriteAllText(target, "old");
        var limits = HttpLimits.Fetch with { MaxReplyBytes = 1024 * 1024 };

        // This counts what the whole process allocates, the server included, even if it is
        // collected meanwhile. Tests running alongside would add to it. The bound of 32 MiB leaves
        // room for overhead but not for a buffered body of 256 MiB.
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var (reply, _) = await Send(new HttpCall(Address) { Limits = limits, TargetFile = download ? target : null });
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;

        Assert.Equal(HttpReply.TooLargeError, reply.Error);
        Assert.True(allocated < 32 * 1024 * 1024, $"{allocated / 1024 / 1024} MiB allocated");
        // The earlier file must survive untouched, with no partial file beside it.
        Assert.Equal(["old"], Directory.GetFiles(folder).Select(File.ReadAllText));
    }

    private async Task<(HttpReply Reply, double Seconds)> Send(HttpCall call)
    {
        var running = Stopwatch.StartNew();
        // A transport that never answers fails the test after 20 s instead of hanging the run.
        var reply = await transport.SendAsync(call).WaitAsync(TimeSpan.FromSeconds(20));
        return (reply, running.Elapsed.TotalSeconds);
    }

    /// <summary>Answers one request with a 200, the given header and whatever the body writer sends, then closes.</summary>
    private void Serve(string header, Func<Stream, Task> writeBody) => _ = Task.Run(async () =>
    {
        using var client = await listener.AcceptTcpClientAsync(stop.Token);
        await using var stream = client.GetStream();
        var request = new byte[8192];
        var read = 0;
        // The request is read up to the blank line that ends its headers before anything is
        // answered.
        while (!Encoding.ASCII.GetString(request, 0, read).Contains("\r\n\r\n", StringComparison.Ordinal))
            read += await stream.ReadAsync(request.AsMemory(read), stop.Token);

        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{header}\r\n\r\n"), stop.Token);
        try
        {
            await writeBody(stream);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            // The client has hung up, as it should.
        }
    });
}
