/*
 * Tests the app's HTTP calls against a small web server on this machine, with a simulated network
 * in between that can delay, hold, trickle or replace replies. The constructor starts the server,
 * whose note handler writes what it receives into the shared trace, so AssertTrace shows which
 * posts arrived and in what order. Time is the game's: the player steps frames until a request is
 * done. The last test leaves the host aside and calls the real transport directly.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Triptych.Engine.Net;

namespace Triptych.Engine.Tests;

public sealed class HttpTests : EngineTest
{
    private readonly WebApplication server;

    public HttpTests()
    {
        // Port 0 picks a free port, and the second setting turns off the watching of configuration
        // files.
        var builder = WebApplication.CreateSlimBuilder(["--urls", "http://127.0.0.1:0", "--hostBuilder:reloadConfigOnChange", "false"]);
        builder.Logging.ClearProviders();
        server = builder.Build();
        server.MapGet("/file", () => "новое");
        // Never answers; the wait ends when the client hangs up.
        server.MapGet("/silent", (HttpContext context) => Task.Delay(Timeout.Infinite, context.RequestAborted));
        server.MapGet("/torn", async (HttpContext context) =>
        {
            context.Response.ContentLength = 1000;
            await context.Response.WriteAsync("половина");
            // The flush sends the status and the first 16 of the 1000 announced bytes before the
            // connection is cut, so the client sees a success that breaks off midway.
            await context.Response.Body.FlushAsync();
            context.Abort();
        });
        server.MapPost("/note", async (HttpRequest request) => Trace.Add((await request.ReadFormAsync())["value"]!));
        server.StartAsync().GetAwaiter().GetResult();
    }

    /// <summary>
    /// Holds the port really bound, so it is valid only once the server has started.
    /// </summary>
    private string Address => server.Urls.Single();

    public override void Dispose()
    {
        // The server stops before the host and its folder go.
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        base.Dispose();
    }

    /// <summary>
    /// The path that is not mapped answers 404, and the torn one starts with a 200 but ends early.
    /// In both cases the old text must stay.
    /// </summary>
    [Theory]
    [InlineData("/file", "новое")]
    [InlineData("/missing", "старое")]
    [InlineData("/torn", "старое")]
    public void OnlyAWholeSuccessfulDownloadReplacesItsFile(string path, string expected)
    {
        App.Files.WriteText("/Loc/file", "старое");

        var download = App.Http.Download(Address + path, "/Loc/file");
        Player.WaitUntil(() => download.IsDone);

        Assert.Equal(expected == "новое", download.Succeeded);
        // Single also proves that no partial download is left in the folder.
        Assert.Equal(expected, App.Files.ReadText(Assert.Single(App.Files.List("/Loc", "*"))));
    }

    [Fact]
    public void PostsKeepTheirOrderOutliveTheirSceneAndAreFinishedOnQuitting()
    {
        // The latency delays the reply, not the arrival. The first post reaches the server at once
        // and is answered at 1 s, when the second goes out; at 1.5 s the third still waits, and
        // quitting has to send it.
        Host.Network.Latency = 1;
        // The ampersand must survive the form encoding, and the float must arrive with a point
        // whatever the culture.
        foreach (var value in new object[] { "а&б", 1.5f, 3 })
            App.Http.Post(Address + "/note", ("value", value));
        App.Scenes.Load("Second");

        Player.Wait(0.5f);
        AssertTrace("а&б");
        Player.Wait(1);
        AssertTrace("1.5");
        Host.Quit();
        AssertTrace("3");
    }

    [Fact]
    public void AHeldPostGivesUpAtItsDeadlineLetsTheNextGoAndReachesTheServerLater()
    {
        // The first post is kept from the server, and the second waits behind it until the
        // deadline of 2 s frees the queue.
        Host.Network.Holds = call => call.Form![0].Value == "first";
        var first = App.Http.Post(Address + "/note", HttpLimits.Form with { Deadline = TimeSpan.FromSeconds(2) }, ("value", "first"));
        var second = App.Http.Post(Address + "/note", ("value", "second"));

        Player.Wait(1.9f);
        Assert.False(first.IsDone || second.IsDone);
        Player.Wait(0.2f);
        Assert.Equal((HttpReply.TimedOutError, true), (first.Error, second.Succeeded));
        AssertTrace("second");

        // Giving up does not recall a post: once released it still reaches the server, after the
        // one that was sent later.
        Host.Network.Release();
        AssertTrace("first");
        Assert.Empty(Host.Network.Held);
    }

    // The simulated line gives up where a real one would: after a silence before the reply or between its bytes, at the
    // deadline, or, for a reply that keeps the least rate, when it outgrows the limit. A download here may bring 1000 bytes
    // within 1 s, or longer at 100 bytes a second.
    [Theory]
    [InlineData(8, 0, false, null, 8)]
    [InlineData(12, 0, false, HttpReply.TimedOutError, 10)]
    [InlineData(0, 11, false, HttpReply.TimedOutError, 10)]
    [InlineData(0, 5, false, HttpReply.TimedOutError, 30)]
    [InlineData(0, 0.02f, true, HttpReply.TimedOutError, 1)]
    [InlineData(0, 0.009f, true, HttpReply.TooLargeError, 9.01)]
    public void ASimulatedReplyEndsByTheRulesOfItsLimits(float latency, float secondsPerByte, bool download, string? error, double seconds)
    {
        (Host.Network.Latency, Host.Network.Trickle) = (latency, _ => secondsPerByte > 0 ? secondsPerByte : null);
        // The trickle does not stop at the ten bytes of the file. At 0.02 s a byte, 50 bytes a
        // second miss the required 100, so the download ends at 1 s. At 0.009 s a byte it keeps
        // the rate, and byte 1001 breaks the limit at 9.009 s. The Get rows show its defaults: 10
        // s of silence, 30 s in all.
        var start = App.Time.Now;
        var request = download ? App.Http.Download(Address + "/file", "/Loc/file", new HttpLimits(1000, TimeSpan.FromSeconds(1), MinBytesPerSecond: 100)) : App.Http.Get(Address + "/file");
        Player.WaitUntil(() => request.IsDone, timeout: 40);

        Assert.Equal(error, request.Error);
        // The tolerance of 0.05 s is three frames.
        Assert.InRange(App.Time.Now - start, seconds - 0.05, seconds + 0.05);
    }

    // A stand-in for the server is held to the limit as the server is: a reply too long fails, and its download does not land.
    [Theory]
    [InlineData(1000, null)]
    [InlineData(1001, HttpReply.TooLargeError)]
    public void AStandInsReplyIsHeldToTheLimitOfItsRequest(int length, string? error)
    {
        App.Files.WriteText("/Loc/file", "старое");
        // A reply of exactly 1000 bytes still passes; one byte more fails.
        Host.Network.Intercept = call => new HttpReply(200, new byte[length]);
        var (fetch, download) = (App.Http.Get(Address + "/file", new HttpLimits(1000, TimeSpan.FromSeconds(1))), App.Http.Download(Address + "/file", "/Loc/file", new HttpLimits(1000, TimeSpan.FromSeconds(1))));
        Player.WaitUntil(() => fetch.IsDone && download.IsDone);

        Assert.Equal((error, error), (fetch.Error, download.Error));
        // Each zero byte reads as one character, so the text length equals the byte count when the
        // download lands.
        Assert.Equal(error is null ? length : "старое".Length, App.Files.ReadText("/Loc/file").Length);
    }

    [Fact]
    public void AFaultInATransportOrInAHandlerOfAReplyEndsOnlyThatRequest()
    {
        // An unexpected fault would make the step throw, so the two provoked here are announced
        // first.
        Host.ExpectsFault = text => text.Contains("boom", StringComparison.Ordinal);
        // Returning null lets a call go on to the server, so the two notes arrive while the broken
        // call does not.
        Host.Network.Intercept = call => call.Url.EndsWith("/broken", StringComparison.Ordinal) ? throw new InvalidOperationException("boom in the transport") : null;

        var first = App.Http.Post(Address + "/note", ("value", "first"));
        first.Ended += () => throw new InvalidOperationException("boom in a handler");
        var broken = App.Http.Post(Address + "/broken", ("value", "broken"));
        var last = App.Http.Post(Address + "/note", ("value", "last"));
        Player.WaitUntil(() => last.IsDone);

        // The first post still counts as succeeded, as its handler threw after the reply had come.
        Assert.Equal((true, false, true), (first.Succeeded, broken.Succeeded, last.Succeeded));
        Assert.Equal(2, Host.Log.Count(entry => entry.Severity == Severity.Fault));
        AssertTrace("first last");
    }

    [Fact]
    public async Task ASilentServerTimesOutAndPlainHttpStaysOnThisMachine()
    {
        using var transport = new WebTransport(TimeSpan.FromMilliseconds(200));

        // The silence is cut off after the 200 ms given above. Both failures come back as errors
        // in the reply, not as exceptions.
        Assert.Contains("timed out", (await transport.SendAsync(new HttpCall(Address + "/silent"))).Error);
        Assert.Contains("neither HTTPS", (await transport.SendAsync(new HttpCall("http://triptych.example/"))).Error);
    }
}
