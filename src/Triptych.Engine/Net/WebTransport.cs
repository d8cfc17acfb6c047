using System.Diagnostics;
using Triptych.Engine.Storage;

namespace Triptych.Engine.Net;

/// <summary>
/// Real HTTP, off the game's thread: checked certificates, plain HTTP for loopback only, a time-out on silence, and the
/// limits of each request, kept while the reply streams in so that no more than the limit is ever held.
/// </summary>
public sealed class WebTransport(TimeSpan? silenceTimeout = null) : ITransport, IDisposable
{
    private readonly TimeSpan patience = silenceTimeout ?? HttpLimits.Silence;

    // Made by the first request, off the game's thread. No redirects: one could lead to plain HTTP on another host.
    private readonly Lazy<HttpClient> remote = new(() => Client(useProxy: true));
    private readonly Lazy<HttpClient> loopback = new(() => Client(useProxy: false));

    /// <summary>Whether the game may talk to this address.</summary>
    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <inheritdoc/>
    public Task<HttpReply> SendAsync(HttpCall call) => Task.Run(async () =>
    {
        if (!IsAllowed(call.Url))
            return HttpReply.Failure($"'{call.Url}' is neither HTTPS nor an address of this machine.");

        try
        {
            return await ExchangeAsync(call);
        }
        catch (OperationCanceledException)
        {
            return HttpReply.Failure(HttpReply.TimedOutError);
        }
        catch (Exception error) when (error is HttpRequestException or IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            return HttpReply.Failure(error.Message);
        }
    });

    public void Dispose()
    {
        foreach (var client in new[] { remote, loopback }.Where(client => client.IsValueCreated))
            client.Value.Dispose();
    }

    private static HttpClient Client(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false, AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private async Task<HttpReply> ExchangeAsync(HttpCall call)
    {
        var limits = call.Limits;
        var running = Stopwatch.StartNew();
        long received = 0;

        // One timer for silence and for the deadline: it is set again after every chunk, to whichever comes first.
        using var timer = new CancellationTokenSource(Patience(limits, running, received));
        using var message = new HttpRequestMessage(call.Form is null ? HttpMethod.Get : HttpMethod.Post, call.Url);
        message.Content = call.Form is null ? null : new FormUrlEncodedContent(call.Form);
        var client = message.RequestUri!.IsLoopback ? loopback : remote;
        using var response = await client.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timer.Token);
        var status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            return HttpReply.Failure($"HTTP {status} {response.ReasonPhrase}", status);

        var expected = response.Content.Headers.ContentLength ?? 0;
        if (expected > limits.MaxReplyBytes)
            return HttpReply.Failure(HttpReply.TooLargeError, status);

        using var file = call.TargetFile is null ? null : new FileReplacement(call.TargetFile);
        using var memory = new MemoryStream();
        Stream target = file is null ? memory : file.Stream;
        await using var body = await response.Content.ReadAsStreamAsync(timer.Token);
        var buffer = new byte[expected is > 0 and < 65536 ? expected : 65536];
        while (await body.ReadAsync(buffer, timer.Token) is var count and > 0)
        {
            received += count;
            if (received > limits.MaxReplyBytes)
                return HttpReply.Failure(HttpReply.TooLargeError, status);

            target.Write(buffer, 0, count);
            timer.CancelAfter(Patience(limits, running, received));
            if (expected > 0)
                call.ReportProgress?.Invoke((float)received / expected);
        }

        file?.Commit();
        return new HttpReply(status, memory.ToArray());
    }

    private TimeSpan Patience(HttpLimits limits, Stopwatch running, long received)
    {
        var left = limits.AllowedTime(received) - running.Elapsed;
        return left <= TimeSpan.Zero ? TimeSpan.Zero : left < patience ? left : patience;
    }
}
