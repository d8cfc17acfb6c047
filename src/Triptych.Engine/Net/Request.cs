using System.Text;

namespace Triptych.Engine.Net;

/// <summary>A request as the game sees it; a timed step yields it and then reads the result.</summary>
public sealed class Request : Operation
{
    private HttpReply reply = HttpReply.Failure("The request has not ended.");

    /// <summary>Raised when it ends, also when the scene that made it is gone or the game is closing.</summary>
    public event Action? Ended;

    public bool Succeeded => reply.Error is null;

    /// <summary>The status that the server answered with, also for a refusal; 0 when no server answered.</summary>
    public int Status => reply.Status;

    /// <summary>Why it failed, in the transport or by an error status; null after a success.</summary>
    public string? Error => reply.Error;

    /// <summary>The body of a successful reply; empty after a failure and after a download into a file.</summary>
    public byte[] Bytes => reply.Body;

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    internal void Finish(HttpReply result)
    {
        reply = result;
        Finish();
        Ended?.Invoke();
    }
}
