/*
 * Checks what the server does besides keeping accounts: serving downloads, reporting the version,
 * surviving an abrupt end and holding its port. The tests write files below Root, where the server
 * reads its content and data folders, and then look at its replies. Two of them go further and
 * start another server or stop the running one.
 */
using System.Net;

namespace Triptych.Backend.Tests;

public sealed class HostingTests : ServerTest
{
    [Theory]
    [InlineData("", "Triptych")]
    [InlineData("Sprites/Location", "Triptych")]
    [InlineData("Loc/Scene/And/Ng/history.bundle", "scenes")]
    [InlineData("Sprites/Location/1/Emocii/0/%D0%B3%D0%BD%D0%B5%D0%B2", "anger")]
    [InlineData("Loc/Scene/And/Ng/missing.bundle", null)]
    [InlineData("Loc/Scene/", null)]
    [InlineData("../content-private/secret.txt", null)]
    [InlineData("Loc/%2e%2e/%2e%2e/content-private/secret.txt", null)]
    [InlineData("Loc/..%2f..%2fcontent-private%2fsecret.txt", null)]
    [InlineData("Loc/..%5c..%5ccontent-private%5csecret.txt", null)]
    public async Task DownloadsComeFromTheContentFolderOnly(string path, string? expected)
    {
        WriteFile("content/Loc/Scene/And/Ng/history.bundle", "scenes");
        WriteFile("content/Sprites/Location/1/Emocii/0/гнев", "anger");
        // The folder's name begins like that of the content folder, so a check that compares only
        // the start of the path would let this file out.
        WriteFile("content-private/secret.txt", "secret");

        using var reply = await Get(path);

        Assert.Equal(expected is null ? HttpStatusCode.NotFound : HttpStatusCode.OK, reply.StatusCode);
        Assert.Equal(expected ?? "No such file.", await reply.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task TheVersionFollowsItsFileAndABrokenOneIsReported()
    {
        // The file holds "7" and a line break, which the reply leaves out. The later writes show
        // that it is read anew without a restart.
        Assert.Equal("7", await Post("LoadVersion", "id=1"));

        WriteFile("content/version.txt", "8");
        Assert.Equal("8", await Post("LoadVersion", "id=1"));

        WriteFile("content/version.txt", "soon");
        Assert.Equal(HttpStatusCode.InternalServerError, (await TryPost("LoadVersion", "id=1")).Status);
        Assert.Contains("LoadVersion.php failed", Errors.ToString());
    }

    [Fact]
    public async Task AcknowledgedWritesNeedNoOrderlyShutdown()
    {
        await RegisterAnna();

        // The files of a running server are what a kill would leave behind.
        var remains = Directory.CreateDirectory(Path.Combine(Root, "remains")).FullName;
        // The copy is made before the server is disposed, so nothing written at shutdown can get
        // into it.
        foreach (var file in Directory.GetFiles(Options.DataFolder))
        {
            File.Copy(file, Path.Combine(remains, Path.GetFileName(file)));
        }

        await Server.DisposeAsync();
        Server = await GameServer.StartAsync(Options with { DataFolder = remains });

        await ExpectAnnaUnchanged();
        await Register("tablet");
        // The next id is 23891, so numbering goes on from the recovered account.
        Assert.Equal($"{Second}", await Post("Loadnum", "OurId=tablet"));
    }

    [Fact]
    public async Task TheServerHoldsALoopbackPortUntilItIsStopped()
    {
        using var stop = new CancellationTokenSource();
        // Address holds the port in use, so the second start has to collide with it.
        var samePort = Options with { Urls = Server.Address.ToString() };
        var shutdown = Server.WaitForShutdownAsync(stop.Token);

        Assert.True(Server.Address.IsLoopback);
        await Assert.ThrowsAsync<IOException>(() => GameServer.StartAsync(samePort));
        Assert.False(shutdown.IsCompleted);

        await stop.CancelAsync();
        // The wait ends normally when its token is cancelled; an exception would fail the test
        // here.
        await shutdown;

        await Assert.ThrowsAsync<HttpRequestException>(() => Get(""));
    }
}
