using System.Net;
using System.Text;
using Triptych.Engine.Net;

namespace Triptych.Backend.Tests;

/// <summary>Gives each test a real server on folders of its own.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected const int First = 23890;
    protected const int Second = 23891;

    protected string Root { get; } = Directory.CreateTempSubdirectory("triptych-server-").FullName;

    protected HttpClient Http { get; } = new();

    protected StringWriter Errors { get; } = new();

    /// <summary>The server's clock, which stands still unless a test moves it.</summary>
    protected ServerClock Clock { get; } = new();

    protected ServerOptions Options => new(Path.Combine(Root, "data"), Path.Combine(Root, "content"))
    {
        ErrorLog = Errors,
        Clock = Clock,
        MaxRequestBytes = HttpLimits.SaveCopy.MaxReplyBytes,
    };

    protected GameServer Server { get; set; } = null!;

    public async Task InitializeAsync()
    {
        WriteFile("content/version.txt", "7\n");
        Server = await GameServer.StartAsync(Options);
    }

    public async Task DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
        Directory.Delete(Root, recursive: true);
    }

    protected void WriteFile(string path, string text)
    {
        var file = new FileInfo(Path.Combine(Root, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    /// <summary>Gets the path exactly as written, dots and escapes included.</summary>
    protected Task<HttpResponseMessage> Get(string path) =>
        Http.GetAsync(new Uri(Server.Address + path, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }));

    protected async Task<(HttpStatusCode Status, string Text)> TryPost(string endpoint, string form)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{Server.Address}Php/{endpoint}.php");
        request.Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");

        // Otherwise the refusal of a large body can arrive as a broken connection.
        request.Headers.ExpectContinue = true;
        using var reply = await Http.SendAsync(request);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    protected async Task<string> Post(string endpoint, string form)
    {
        var (status, text) = await TryPost(endpoint, form);
        Assert.True(status == HttpStatusCode.OK, $"{endpoint}: {status} {text} {Errors}");
        return text;
    }

    /// <summary>A balance push of both totals; the device and the push's number go with it only when given, as an older client leaves them out.</summary>
    protected Task<string> Push(int account, int diamonds, int keys, string? device = null, long? order = null) =>
        Post("ZamenitDannnie", $"id={account}&bril={diamonds}&Kluchi={keys}" + (device is null ? "" : $"&OurId={device}") + (order is null ? "" : $"&Poryadok={order}"));

    protected Task Register(string device) => Post("InsertNewPlayerWhitoutemail", $"OurId={device}&bril=30&Kluchi=2");

    /// <summary>Makes the first account that of "anna", who has played for a while.</summary>
    protected async Task RegisterAnna()
    {
        await Register("phone");
        await Post("VstavitEmail", $"id={First}&email=anna&Proverkatelefona=1");
        await Push(First, 75, 5);
        await Post("VstavitJson", $"id={First}&histjson=saved");
        await Post("VstavitEverydaynagarada", $"id={First}&Everydaynagrada=17-4");
    }

    /// <summary>All that can be read of an account by its id.</summary>
    protected async Task<string> Account(int id) =>
        $"status {await Post("LoadProverkatelefona", $"id={id}")}, {await Post("LoadBrilianti2", $"id={id}")} diamonds, "
        + $"{await Post("LoadKeys2", $"id={id}")} keys, reward [{await Post("LoadEverydaynagrada", $"id={id}")}]";

    /// <summary>All that can be read by a login.</summary>
    protected async Task<string> Login(string login) =>
        $"{await Post("Proverkaemail", $"email={login}")} [{await Post("LoadJson", $"email={login}")}]";

    protected async Task ExpectAnnaUnchanged()
    {
        Assert.Equal("status 1, 75 diamonds, 5 keys, reward [17-4]", await Account(First));
        Assert.Equal($"{First} [saved]", await Login("anna"));
    }
}

/// <summary>A clock that a test sets.</summary>
public sealed class ServerClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2027, 5, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>The clock's milliseconds, as a device that is right would number its push.</summary>
    public long Milliseconds => Now.ToUnixTimeMilliseconds();

    public override DateTimeOffset GetUtcNow() => Now;
}
