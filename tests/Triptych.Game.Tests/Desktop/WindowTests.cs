using Triptych.Engine.Storage;
using Triptych.Game.Save;
using Triptych.Game.Scenes;

namespace Triptych.Game.Tests.Desktop;

public sealed class WindowTests
{
    [Fact]
    public void TheRealWindowStartsTakesAClickAndSavesWhenToldToStop()
    {
        var guestButton = WhereTheGuestButtonIs();
        using var display = new VirtualDisplay();
        using var data = new TemporaryFolder();
        using var program = new RunningProgram(display, "--data", data.Path, "--verbose");

        // The gold log-in button lies just above the guest button, and nothing else so bright does.
        var loginButton = guestButton + new Vector2(-250, 140);
        program.WaitUntil(() => File.Exists(data.Path + SaveFile.Path) && display.IsBrightAt(loginButton));
        display.Screenshot("window-login");
        display.Click(guestButton);
        program.WaitUntil(() => !display.IsBrightAt(loginButton));
        program.WaitUntil(() => StoredAccount(data.Path) != 0);
        display.Screenshot("window-guest");

        Assert.Equal(0, program.Stop());
        Assert.Equal(23890, StoredAccount(data.Path));
        Assert.All(program.Output, line => Assert.StartsWith("[Info]", line));
    }

    private static int StoredAccount(string folder) => new Preferences(new DataFolder(folder), new Engine.Log(_ => { })).GetInt(PrefKeys.IdForserver);

    private static Vector2 WhereTheGuestButtonIs()
    {
        using var device = new Device();
        device.Open(SceneNames.Main);
        device.Player.Wait(2);
        return device.Player.VisibleLabels().Single(label => label.Text == "Играть как гость").Node.Rect.OnScreen.Centre;
    }
}
