using System.Diagnostics;
using System.Globalization;
using Triptych.Engine.Storage;

namespace Triptych.Engine.Net;

/// <summary>The game's HTTP client. Requests outlive their scene, and results arrive at the start of a frame.</summary>
public sealed class Http(ITransport transport, DataFolder files)
{
    private readonly List<(Request Request, Task<HttpReply> Reply)> gets = [];
    private readonly Queue<(Request Request, HttpCall Call)> posts = [];
    private Task<HttpReply>? firstPost;

    /// <summary>Whether no request is under way.</summary>
    public bool IsIdle => gets.Count == 0 && posts.Count == 0;

    /// <summary>Fetches an address into memory.</summary>
    public Request Get(string url) => Fetch(new HttpCall(url));

    /// <summary>Fetches an address into a file of the data folder, which is replaced only by a whole, successful reply.</summary>
    public Request Download(string url, string path) => Fetch(new HttpCall(url) { TargetFile = files.FullPath(path) });

    /// <summary>Posts a form. Posts leave one after the other, so that none overtakes an earlier one.</summary>
    public Request Post(string url, params IEnumerable<(string Name, object Value)> fields)
    {
        var form = fields.Select(field => KeyValuePair.Create(field.Name, Convert.ToString(field.Value, CultureInfo.InvariantCulture) ?? ""));
        var request = new Request();
        posts.Enqueue((request, new HttpCall(url) { Form = [.. form] }));
        SendNextPost();
        return request;
    }

    internal void Deliver()
    {
        while (firstPost is { IsCompleted: true })
        {
            posts.Dequeue().Request.Finish(firstPost.Result);
            firstPost = null;
            SendNextPost();
        }

        foreach (var (request, reply) in gets)
        {
            if (reply.IsCompleted)
                request.Finish(reply.Result);
        }

        gets.RemoveAll(static get => get.Request.IsDone);
    }

    internal void FinishPosts(TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        while (firstPost is not null && patience - waited.Elapsed is { Ticks: > 0 } left && firstPost.Wait(left))
            Deliver();
    }

    private Request Fetch(HttpCall call)
    {
        var request = new Request();
        gets.Add((request, transport.SendAsync(call with { ReportProgress = progress => request.Progress = progress })));
        return request;
    }

    private void SendNextPost()
    {
        if (firstPost is null && posts.TryPeek(out var next))
            firstPost = transport.SendAsync(next.Call);
    }
}
