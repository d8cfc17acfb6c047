/*
 * Runs the real program on a virtual display, once for each way of drawing, and judges it from
 * outside by pixels, files, output and exit code. The place to click comes from an in-process
 * device that lays out the same login page. The program must show the page, accept the click,
 * store an account and end cleanly when stopped.
 */
using Triptych.Engine.Storage;
using Triptych.Game.Save;
using Triptych.Game.Scenes;

namespace Triptych.Game.Tests.Desktop;

public sealed class WindowTests
{
    [Theory]
    [InlineData("Raster")]
    [InlineData("OpenGl")]
    public void TheRealWindowStartsTakesAClickAndSavesWhenToldToStop(string drawing)
    {
        var guestButton = WhereTheGuestButtonIs();
        using var display = new VirtualDisplay();
        using var data = new TemporaryFolder();
        using var program = new RunningProgram(display, "--data", data.Path, "--drawing", drawing, "--verbose");

        // The gold log-in button lies just above the guest button, and nothing else so bright does.
        var loginButton = guestButton + new Vector2(-250, 140);
        // The two paths are joined as plain text, so SaveFile.Path has to bring its own leading
        // separator.
        program.WaitUntil(() => File.Exists(data.Path + SaveFile.Path) && display.IsBrightAt(loginButton));
        display.Screenshot($"window-login-{drawing}");
        display.Click(guestButton);
        program.WaitUntil(() => !display.IsBrightAt(loginButton));
        // The page changes before the account is sure to be on disk, so the stored id needs a wait
        // of its own.
        program.WaitUntil(() => StoredAccount(data.Path) != 0);
        display.Screenshot($"window-guest-{drawing}");

        Assert.Equal(0, program.Stop());
        Assert.Equal(23890, StoredAccount(data.Path));
        Assert.Contains($"[Info] Drawing: {drawing}.", program.Output);
        // One warning or error line anywhere in the output fails the test.
        Assert.All(program.Output, line => Assert.StartsWith("[Info]", line));
    }

    /// <summary>
    /// Builds new Preferences on each call, so that it sees what another process has written since.
    /// Zero is taken as no account yet.
    /// </summary>
    private static int StoredAccount(string folder) => new Preferences(new DataFolder(folder), new Engine.Log(_ => { })).GetInt(PrefKeys.IdForserver);

    private static Vector2 WhereTheGuestButtonIs()
    {
        using var device = new Device();
        device.Open(SceneNames.Main);
        device.Player.Wait(2);
        return device.Player.VisibleLabels().Single(label => label.Text == "Играть как гость").Node.Rect.OnScreen.Centre;
    }
}
