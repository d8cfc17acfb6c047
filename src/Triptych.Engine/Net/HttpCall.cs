namespace Triptych.Engine.Net;

/// <summary>A request as it goes out: a form post when it has a form, otherwise a GET.</summary>
public sealed record HttpCall(string Url)
{
    public IReadOnlyList<KeyValuePair<string, string>>? Form { get; init; }

    /// <summary>The full path of the file that a successful reply replaces; null keeps the reply in memory.</summary>
    public string? TargetFile { get; init; }

    /// <summary>Told how much of the reply has arrived, from any thread.</summary>
    public Action<float>? ReportProgress { get; init; }
}

/// <summary>How a request ended. A failure has an error text and no body; status 0 means that no server answered.</summary>
public sealed record HttpReply(int Status, byte[] Body, string? Error = null)
{
    /// <summary>A request that failed.</summary>
    public static HttpReply Failure(string error, int status = 0) => new(status, [], error);
}

/// <summary>Carries requests to a server. Failures are replies, not exceptions.</summary>
public interface ITransport
{
    /// <summary>Sends one request.</summary>
    Task<HttpReply> SendAsync(HttpCall call);
}
