using Triptych.Engine.Net;

namespace Triptych.Engine.Hosting;

/// <summary>
/// Real requests in game time: each is carried out on the spot and answered a set number of frames later,
/// so that a script gives the same result on every run. It can be cut, slowed or made to answer rubbish.
/// </summary>
public sealed class SimulatedNetwork(ITransport real) : ITransport
{
    private readonly List<(long Frame, HttpReply Reply, TaskCompletionSource<HttpReply> Promise)> delayed = [];
    private long frame;

    /// <summary>While set, every request fails without reaching a server.</summary>
    public bool IsCut { get; set; }

    /// <summary>Seconds of game time from a request to its reply.</summary>
    public float Latency { get; set; }

    /// <summary>Sees every request first; a reply from it stands in for the server's, null lets the request through.</summary>
    public Func<HttpCall, HttpReply?>? Intercept { get; set; }

    /// <summary>Every request made so far, in order.</summary>
    public List<HttpCall> Calls { get; } = [];

    /// <inheritdoc/>
    public Task<HttpReply> SendAsync(HttpCall call)
    {
        Calls.Add(call);
        var reply = IsCut ? HttpReply.Failure("The network is cut.") : StandIn(call) ?? real.SendAsync(call).GetAwaiter().GetResult();
        if (Latency == 0)
            return Task.FromResult(reply);

        var promise = new TaskCompletionSource<HttpReply>();
        delayed.Add((frame + (long)(Latency * GameTime.StepsPerSecond), reply, promise));
        return promise.Task;
    }

    internal void Step() => Deliver(upToFrame: ++frame);

    /// <summary>Answers everything at once from now on, for the wait at the end of the game when no more frames pass.</summary>
    internal void Hurry()
    {
        Latency = 0;
        Deliver(long.MaxValue);
    }

    private void Deliver(long upToFrame)
    {
        foreach (var (due, reply, promise) in delayed)
        {
            if (due <= upToFrame)
                promise.SetResult(reply);
        }

        delayed.RemoveAll(static item => item.Promise.Task.IsCompleted);
    }

    private HttpReply? StandIn(HttpCall call)
    {
        var reply = Intercept?.Invoke(call);
        if (reply is { Error: null } && call.TargetFile is { } path)
        {
            using var file = Storage.FileReplacement.With(path, reply.Body);
            file.Commit();
        }

        return reply;
    }
}
