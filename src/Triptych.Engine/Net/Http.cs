using System.Diagnostics;
using System.Globalization;
using Triptych.Engine.Storage;

namespace Triptych.Engine.Net;

/// <summary>The game's HTTP client. Requests outlive their scene, and results arrive at the start of a frame.</summary>
public sealed class Http(ITransport transport, DataFolder files, Log log)
{
    private readonly List<(Request Request, Task<HttpReply> Reply)> gets = [];
    private readonly Queue<(Request Request, HttpCall Call)> posts = [];
    private Task<HttpReply>? firstPost;

    /// <summary>Whether no request is under way.</summary>
    public bool IsIdle => gets.Count == 0 && posts.Count == 0;

    /// <summary>Fetches an address into memory, within <see cref="HttpLimits.Fetch"/> unless told otherwise.</summary>
    public Request Get(string url, HttpLimits? limits = null) => Fetch(new HttpCall(url) { Limits = limits ?? HttpLimits.Fetch });

    /// <summary>Fetches an address into a file of the data folder, which is replaced only by a whole, successful reply.</summary>
    public Request Download(string url, string path, HttpLimits? limits = null) =>
        Fetch(new HttpCall(url) { TargetFile = files.FullPath(path), Limits = limits ?? HttpLimits.Download });

    /// <summary>Posts a form within <see cref="HttpLimits.Form"/>. Posts leave one after the other, so that none overtakes an earlier one.</summary>
    public Request Post(string url, params IEnumerable<(string Name, object Value)> fields) => Post(url, HttpLimits.Form, fields);

    /// <summary>Posts a form whose request may cost what the limits allow.</summary>
    /// <remarks>A post that fails by its limits lets the next one leave, though it may yet reach the server after it.</remarks>
    public Request Post(string url, HttpLimits limits, params IEnumerable<(string Name, object Value)> fields)
    {
        var form = fields.Select(field => KeyValuePair.Create(field.Name, Convert.ToString(field.Value, CultureInfo.InvariantCulture) ?? ""));
        var request = new Request();
        posts.Enqueue((request, new HttpCall(url) { Form = [.. form], Limits = limits }));
        SendNextPost();
        return request;
    }

    internal void Deliver()
    {
        while (firstPost is { IsCompleted: true } sent)
        {
            // The queue moves on before anyone hears of the reply, so that a fault there cannot hand it to the next post.
            var (request, _) = posts.Dequeue();
            firstPost = null;
            SendNextPost();
            Finish(request, sent);
        }

        foreach (var (request, reply) in gets)
        {
            if (reply.IsCompleted)
                Finish(request, reply);
        }

        gets.RemoveAll(static get => get.Request.IsDone);
    }

    internal void FinishPosts(TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        while (firstPost is not null && patience - waited.Elapsed is { Ticks: > 0 } left && Task.WaitAny([firstPost], left) == 0)
            Deliver();
    }

    // A transport that throws instead of failing is a fault; its request fails all the same.
    private void Finish(Request request, Task<HttpReply> reply)
    {
        if (reply.Exception?.GetBaseException() is { } error)
            log.Fault(error);
        log.Guard(() => request.Finish(reply.IsCompletedSuccessfully ? reply.Result : HttpReply.Failure("The request could not be made.")));
    }

    private Request Fetch(HttpCall call)
    {
        var request = new Request();
        gets.Add((request, Send(call with { ReportProgress = progress => request.Progress = progress })));
        return request;
    }

    private void SendNextPost()
    {
        if (firstPost is null && posts.TryPeek(out var next))
            firstPost = Send(next.Call);
    }

    private Task<HttpReply> Send(HttpCall call)
    {
        try
        {
            return transport.SendAsync(call);
        }
        catch (Exception error)
        {
            return Task.FromException<HttpReply>(error);
        }
    }
}
