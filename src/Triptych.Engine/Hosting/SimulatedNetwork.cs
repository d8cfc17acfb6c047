using Triptych.Engine.Net;

namespace Triptych.Engine.Hosting;

/// <summary>
/// Real requests in game time: each is carried out on the spot and answered a set number of frames later,
/// so that a script gives the same result on every run. It can be cut, slowed or made to answer rubbish; it can hold
/// requests on the way, let them through in another order, trickle a reply or swell it. A request's limits hold in game
/// time, by the rules of <see cref="HttpLimits"/>: a reply that would come after the deadline or after too long a silence,
/// or outgrow the limit, fails as it would on a real line.
/// </summary>
public sealed class SimulatedNetwork(ITransport real) : ITransport
{
    private readonly List<InFlight> inFlight = [];
    private readonly List<(HttpCall Call, InFlight Waiting)> held = [];
    private long frame;

    /// <summary>While set, every request fails without reaching a server.</summary>
    public bool IsCut { get; set; }

    /// <summary>Seconds of game time from a request to its reply.</summary>
    public float Latency { get; set; }

    /// <summary>Sees every request first; a reply from it stands in for the server's, null lets the request through.</summary>
    public Func<HttpCall, HttpReply?>? Intercept { get; set; }

    /// <summary>Picks requests to hold on the way, as a slow proxy would: they reach the server only when released.</summary>
    public Predicate<HttpCall>? Holds { get; set; }

    /// <summary>
    /// Picks replies to trickle, with the seconds between their bytes: after its headers such a reply sends a byte now and
    /// then and never ends.
    /// </summary>
    public Func<HttpCall, float?>? Trickle { get; set; }

    /// <summary>Picks replies to swell, with the length in bytes to which filler after the server's reply brings them.</summary>
    public Func<HttpCall, long?>? Inflate { get; set; }

    /// <summary>Every request made so far, in order.</summary>
    public List<HttpCall> Calls { get; } = [];

    /// <summary>The requests held so far that have not been released.</summary>
    public IReadOnlyList<HttpCall> Held => [.. held.Select(item => item.Call)];

    /// <inheritdoc/>
    public Task<HttpReply> SendAsync(HttpCall call)
    {
        Calls.Add(call);
        var waiting = new InFlight(frame, frame + Frames(call.Limits.FirstByteWithin(HttpLimits.Silence)));
        if (!IsCut && Holds?.Invoke(call) == true)
            held.Add((call, waiting));
        else
            Reach(call, waiting);

        if (waiting.Reply is { } reply && waiting.Due <= frame)
            waiting.Promise.SetResult(reply);
        else
            inFlight.Add(waiting);
        return waiting.Promise.Task;
    }

    /// <summary>Lets the held requests reach the server, in the order in which they were made or the other way round.</summary>
    /// <remarks>A client that gave up on one in the meantime never hears its reply, though the server has carried it out.</remarks>
    public void Release(bool newestFirst = false)
    {
        var released = newestFirst ? Enumerable.Reverse(held).ToList() : [.. held];
        held.Clear();
        foreach (var (call, waiting) in released)
            Reach(call, waiting);
    }

    internal void Step() => Deliver(upToFrame: ++frame);

    /// <summary>Answers everything at once from now on, for the wait at the end of the game when no more frames pass.</summary>
    /// <remarks>What would never be answered fails as timed out, as the client would give it up.</remarks>
    internal void Hurry()
    {
        Latency = 0;
        Deliver(long.MaxValue);
    }

    private static long Frames(TimeSpan time) => Frames(time.TotalSeconds);

    private static long Frames(double seconds) =>
        seconds * GameTime.StepsPerSecond is var frames && frames < long.MaxValue / 4 ? (long)Math.Ceiling(frames) : long.MaxValue / 4;

    private static HttpReply Swollen(HttpReply reply, long length)
    {
        var body = new byte[Math.Max(length, reply.Body.Length)];
        reply.Body.CopyTo(body, 0);
        body.AsSpan(reply.Body.Length).Fill((byte)'0');
        return reply with { Body = body };
    }

    private static void Store(string path, byte[] body)
    {
        using var file = Storage.FileReplacement.With(path, body);
        file.Commit();
    }

    // The server is asked now, and its reply is due after the latency; the request's limits may end it sooner.
    private void Reach(HttpCall call, InFlight waiting)
    {
        var length = IsCut ? null : Inflate?.Invoke(call);
        var secondsPerByte = IsCut ? null : Trickle?.Invoke(call);
        var changed = length is not null || secondsPerByte is not null;
        var reply = IsCut ? HttpReply.Failure("The network is cut.") : Ask(call with { TargetFile = changed ? null : call.TargetFile });
        waiting.Due = frame + (long)(Latency * GameTime.StepsPerSecond);
        if (reply.Error is null && length is { } size)
            reply = size > call.Limits.MaxReplyBytes ? HttpReply.Failure(HttpReply.TooLargeError, reply.Status) : Swollen(reply, size);

        // A reply, whole or endless, ends when the client gives up on it. An endless one otherwise fails when it passes the limit.
        var trickles = reply.Error is null && secondsPerByte is not null;
        var (latency, interval) = ((waiting.Due - waiting.Sent) / (double)GameTime.StepsPerSecond, trickles ? Math.Max(secondsPerByte!.Value, 1e-6) : 0);
        waiting.GiveUp = waiting.Sent + Frames(call.Limits.GivesUpAfter(latency, interval, HttpLimits.Silence) ?? double.MaxValue);
        if (trickles)
        {
            reply = HttpReply.Failure(HttpReply.TooLargeError, reply.Status);
            waiting.Due += Frames((call.Limits.MaxReplyBytes + 1.0) * interval);
        }

        if (reply.Error is null && changed && call.TargetFile is { } path)
            Store(path, reply.Body);
        waiting.Reply = reply;
    }

    private void Deliver(long upToFrame)
    {
        foreach (var waiting in inFlight)
        {
            if (waiting.Reply is { } reply && waiting.Due <= upToFrame && waiting.Due <= waiting.GiveUp)
                waiting.Promise.TrySetResult(reply);
            else if (waiting.GiveUp <= upToFrame || upToFrame == long.MaxValue)
                waiting.Promise.TrySetResult(HttpReply.Failure(HttpReply.TimedOutError));
        }

        inFlight.RemoveAll(static item => item.Promise.Task.IsCompleted);
    }

    // The stand-in's reply, or else the real server's, whose transport holds it to the limit itself.
    private HttpReply Ask(HttpCall call)
    {
        var reply = Intercept?.Invoke(call);
        if (reply is { Error: null } && reply.Body.LongLength > call.Limits.MaxReplyBytes)
            reply = HttpReply.Failure(HttpReply.TooLargeError, reply.Status);
        if (reply is { Error: null } && call.TargetFile is { } path)
            Store(path, reply.Body);

        return reply ?? real.SendAsync(call).GetAwaiter().GetResult();
    }

    /// <summary>A request on its way: its reply, once the server has one, and the frames at which it was sent, is due and at which the client gives up.</summary>
    private sealed class InFlight(long sent, long giveUp)
    {
        public long Sent { get; } = sent;

        public HttpReply? Reply { get; set; }

        public long Due { get; set; } = long.MaxValue;

        public long GiveUp { get; set; } = giveUp;

        public TaskCompletionSource<HttpReply> Promise { get; } = new();
    }
}
