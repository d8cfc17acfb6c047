/*
 * Checks how the program starts, reads its settings and stops, mostly by running it as a separate
 * process and looking at its output and exit code. Settings precedence is tested in-process,
 * through the command line parser and the settings reader. Files and server data live in a
 * temporary folder that is removed after each test.
 */
using Triptych.Desktop.Launch;
using Triptych.Game.Server;

namespace Triptych.Game.Tests.Desktop;

public sealed class LaunchTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// In each case {0} becomes the temporary folder. The first case has nothing wrong in its
    /// arguments and fails only for want of a display.
    /// </summary>
    [Theory]
    [InlineData("--data {0}/data", "no display")]
    [InlineData("--dta {0}/data", "unknown option '--dta'")]
    [InlineData("--data", "needs a value")]
    [InlineData("--settings {0}/broken.json", "cannot read the settings")]
    [InlineData("--settings {0}/misspelt.json", "Sreen")]
    [InlineData("--drawing sideways", "'sideways' at 'Drawing'")]
    [InlineData("--screen 1920x1080", "portrait")]
    [InlineData("--server http://triptych.example", "https")]
    [InlineData("--data {0}/broken.json/data", "cannot write to the data folder")]
    [InlineData("--data {0}/held", "in use by another running copy")]
    [InlineData("server --data {0}/data --urls nonsense", "the server cannot start")]
    public void BadInputGetsOneClearLineAndAFailingExit(string arguments, string expected)
    {
        // The cut-off JSON serves twice: as unreadable settings, and as a plain file under which
        // no data folder can be created.
        File.WriteAllText(Path.Combine(folder.Path, "broken.json"), "{ \"Game\": ");
        File.WriteAllText(Path.Combine(folder.Path, "misspelt.json"), "{ \"Sreen\": \"720x1280\" }");
        // Held until the method ends, so the program finds this folder taken.
        using var held = DataFolderLock.Take(Path.Combine(folder.Path, "held"));

        // Splitting comes before formatting, so a space in the folder's path cannot break an
        // argument in two.
        using var program = new RunningProgram(display: null, [.. arguments.Split(' ').Select(argument => string.Format(argument, folder.Path))]);

        Assert.Equal(2, program.WaitForExit());
        Assert.Contains(expected, Assert.Single(program.Output));
    }

    /// <summary>
    /// The tag comes from the file alone, the server address from the option although the file has
    /// one too, and the advertisement unit from the defaults. The address also loses its trailing
    /// slash.
    /// </summary>
    [Fact]
    public void AnOptionOverridesASettingsFileWhichOverridesTheDefaults()
    {
        var file = Path.Combine(folder.Path, "mine.json");
        File.WriteAllText(file, """{ "Game": { "UpdateTag": "file", "ServerAddress": "https://file.example" }, "Screen": "720x1280" }""");

        var settings = ProgramSettings.Read(CommandLine.Parse(["--settings", file, "--server", "https://option.example/"]));

        var game = settings.Game.OrServer("unused");
        Assert.Equal(("file", "https://option.example", "local"), (game.UpdateTag, game.ProbeAddress, game.AdvertisementUnit));
        Assert.Equal(new Vector2(720, 1280), settings.ScreenSize());
    }

    [Fact]
    public async Task TheServerAloneKeepsAnAcknowledgedWriteThroughAKillAndStopsOnASignal()
    {
        using var http = new HttpClient();
        // Leaving the block ends the first server without a call to Stop, right after it has
        // acknowledged the write.
        using (var first = StartServer())
            await Post(first, Endpoints.InsertNewPlayerWhitoutemail, "OurId=device&bril=77&Kluchi=2");

        using var second = StartServer();

        // The second server is a new process, so 77 can only come from the data folder.
        Assert.Equal("77", await Post(second, Endpoints.LoadBrilianti2, "id=23890"));
        Assert.Equal(0, second.Stop());

        // Port 0 lets the system pick a free port, so the address has to be read from the output.
        RunningProgram StartServer() => new(display: null, "server", "--data", folder.Path, "--urls", "http://127.0.0.1:0");

        async Task<string> Post(RunningProgram server, string endpoint, string form)
        {
            // The last word of the first output line is the address; a slash at its end is trimmed
            // before the endpoint's path is added.
            server.WaitUntil(() => server.Output.Count > 0);
            var address = server.Output.First().Split(' ')[^1].TrimEnd('/') + Endpoints.Folder + endpoint;
            using var reply = await http.PostAsync(address, new StringContent(form, null, "application/x-www-form-urlencoded"));
            return await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
        }
    }
}
