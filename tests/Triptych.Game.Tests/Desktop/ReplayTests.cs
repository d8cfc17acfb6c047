/*
 * Plays the same script twice, each time on a new device, and compares one long text made from the
 * results. Play taps from the guest login into a story and then gathers the frame count, scenes,
 * labels, saved files, network calls and a hash of the picture. A difference in timing, content or
 * drawing makes the two texts unequal.
 */
using System.Security.Cryptography;
using Triptych.Engine.Storage;
using Triptych.Game.Save;

namespace Triptych.Game.Tests.Desktop;

public sealed class ReplayTests
{
    [Fact]
    public void TheSameScriptGivesTheSameGameOnEveryRun()
    {
        // Play disposes its device before it returns, so the second run shares no open device with
        // the first.
        var first = Play();

        Assert.Equal(first, Play());
    }

    // From the first scene to a story's second line, with the server, the files and the pictures that a test looks at.
    private static string Play()
    {
        using var device = new Device();
        var player = device.Player;
        player.Tap("Играть как гость", timeout: 30);
        player.Tap("Забрать", timeout: 10);
        player.Tap("Открыть");
        player.Tap("Начать");
        player.Wait(8);
        player.TapAt(new Vector2(540, 1300));
        player.Wait(2);

        var picture = Path.Combine(device.App.Files.Root, "replay.png");
        device.Host.SavePicture(picture);
        // The server's address is cut out of each call, so the runs are compared by path and order
        // and not by where the server listened.
        return string.Join(
            '\n',
            $"frame {device.App.Time.Frame}, scenes {string.Join(", ", device.App.Scenes.Loaded.Select(scene => scene.Name))}",
            string.Join(" | ", player.VisibleLabels().Select(label => label.Text)),
            device.App.Files.ReadText(SaveFile.Path),
            device.App.Files.ReadText(Preferences.FileName),
            string.Join(", ", device.Network.Calls.Select(call => call.Url.Replace(device.Server.Address, "", StringComparison.Ordinal))),
            Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(picture))));
    }
}
