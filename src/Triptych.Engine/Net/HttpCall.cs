namespace Triptych.Engine.Net;

/// <summary>A request as it goes out: a form post when it has a form, otherwise a GET.</summary>
public sealed record HttpCall(string Url)
{
    public IReadOnlyList<KeyValuePair<string, string>>? Form { get; init; }

    /// <summary>The full path of the file that a successful reply replaces; null keeps the reply in memory.</summary>
    public string? TargetFile { get; init; }

    /// <summary>Told how much of the reply has arrived, from any thread.</summary>
    public Action<float>? ReportProgress { get; init; }

    /// <summary>How much the reply may bring and how long the request may take.</summary>
    public HttpLimits Limits { get; init; } = HttpLimits.Fetch;
}

/// <summary>
/// What a kind of request may cost: a reply longer than the limit, or a request that outlasts its deadline, fails.
/// A request with a minimum rate may outlast its deadline for as long as its reply keeps arriving at that rate on average.
/// Whatever its kind, a request also fails when its server stays silent longer than <see cref="Silence"/>. Both transports,
/// the real and the simulated one, keep these rules.
/// </summary>
public sealed record HttpLimits(long MaxReplyBytes, TimeSpan Deadline, long MinBytesPerSecond = 0)
{
    /// <summary>A form post, answered with a number, a status or a short text.</summary>
    public static HttpLimits Form { get; } = new(64 * 1024, TimeSpan.FromSeconds(15));

    /// <summary>A fetch into memory: a page, a picture, a clip, a stock save.</summary>
    public static HttpLimits Fetch { get; } = new(16 * 1024 * 1024, TimeSpan.FromSeconds(30));

    /// <summary>A download into a file, which may take long on a slow line while it keeps moving.</summary>
    public static HttpLimits Download { get; } = new(256 * 1024 * 1024, TimeSpan.FromSeconds(60), MinBytesPerSecond: 16 * 1024);

    /// <summary>
    /// A form post that carries a save copy, or is answered with one: it may be as long as the server takes in one request,
    /// and takes longer on a slow line. The server is given the same length as its own limit.
    /// </summary>
    public static HttpLimits SaveCopy { get; } = Form with { MaxReplyBytes = 4 * 1024 * 1024, Deadline = TimeSpan.FromSeconds(60) };

    /// <summary>How long any request may wait for its reply to begin, or for the next part of it, before it fails as timed out.</summary>
    public static TimeSpan Silence { get; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a request may have run by the time that its reply has brought this many bytes.</summary>
    public TimeSpan AllowedTime(long received) =>
        MinBytesPerSecond > 0 && TimeSpan.FromSeconds((double)received / MinBytesPerSecond) is var earned && earned > Deadline ? earned : Deadline;

    /// <summary>How long a request may wait for the first byte of its reply.</summary>
    public TimeSpan FirstByteWithin(TimeSpan silence) => AllowedTime(0) < silence ? AllowedTime(0) : silence;

    /// <summary>
    /// When a request gives up, in seconds from its start, that is answered after <paramref name="latency"/> seconds by a reply
    /// that brings one byte every <paramref name="secondsPerByte"/> seconds; null when the reply keeps within both rules, and
    /// fails only when it outgrows the length. A whole reply is one that brings all its bytes at once (0).
    /// </summary>
    public double? GivesUpAfter(double latency, double secondsPerByte, TimeSpan silence)
    {
        // Before the first byte the request may wait as long as both rules allow; after it, each byte must come within the silence.
        var (deadline, first) = (Deadline.TotalSeconds, FirstByteWithin(silence).TotalSeconds);
        if (latency + secondsPerByte > first || secondsPerByte > silence.TotalSeconds)
            return first;
        if (secondsPerByte <= 0)
            return null;

        // The byte after the k-th must come by the time that k bytes allow: first while the deadline holds, then at the least rate.
        var slowest = MinBytesPerSecond > 0 ? Math.Floor(deadline * MinBytesPerSecond) : MaxReplyBytes;
        var late = Math.Max(1, Math.Floor((deadline - latency) / secondsPerByte));
        if (late <= Math.Min(slowest, MaxReplyBytes))
            return deadline;

        var behind = Math.Max(1, slowest + 1);
        return MinBytesPerSecond > 0 && behind <= MaxReplyBytes && latency + secondsPerByte + (behind * (secondsPerByte - (1.0 / MinBytesPerSecond))) > 0
            ? AllowedTime((long)behind).TotalSeconds
            : null;
    }
}

/// <summary>How a request ended. A failure has an error text and no body; status 0 means that no server answered.</summary>
public sealed record HttpReply(int Status, byte[] Body, string? Error = null)
{
    /// <summary>The error text of a request whose reply outgrew its limit.</summary>
    public const string TooLargeError = "The reply is larger than the request allows.";

    /// <summary>The error text of a request that outlasted its deadline or stayed silent too long.</summary>
    public const string TimedOutError = "The request timed out.";

    /// <summary>A request that failed.</summary>
    public static HttpReply Failure(string error, int status = 0) => new(status, [], error);
}

/// <summary>Carries requests to a server. Failures are replies, not exceptions.</summary>
public interface ITransport
{
    /// <summary>Sends one request.</summary>
    Task<HttpReply> SendAsync(HttpCall call);
}
