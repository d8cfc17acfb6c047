/*
 * Runs the real program on a virtual display, clicks it onward until enough different places have
 * shown up in its save file, ends it, and starts it again over the same data folder. The clicks
 * are blind, so a game played inside the test process first finds where each button lies. From
 * then on the test knows the program only by its output lines and the save on disk.
 */
using Triptych.Game.Save;
using Triptych.Game.Scenes;

namespace Triptych.Game.Tests.Whole;

/// <summary>The real program, with its window and its embedded server, killed while a story is being read.</summary>
public sealed class KilledProgramTests
{
    private static readonly Vector2 OnThePicture = new(20, 1300);

    [Fact]
    public void ReadingGoesOnFromTheLastAutosave()
    {
        var (inMenu, inStory) = WhereTheButtonsAre();
        using var display = new VirtualDisplay();
        using var data = new TemporaryFolder();

        var before = ReadAndKill(saves: 3);
        // Read only after the program has ended, since it may have saved once more after the last
        // look.
        var killedAt = SavedPlace(data.Path);
        var after = ReadAndKill(saves: 2);

        Assert.Equal(killedAt, after[0]);
        // A program that began the story afresh would save places that the first run had already
        // been through.
        Assert.DoesNotContain(after[1], before);

        List<string> ReadAndKill(int saves)
        {
            var places = new List<string>();
            using var program = new RunningProgram(display, "--data", data.Path, "--verbose");
            program.WaitUntil(() =>
            {
                // Whichever of the buttons is up leads on, and the other clicks fall on nothing.
                (program.Output.Any(line => line.Contains("Seria: ")) ? inStory : inMenu).ForEach(display.Click);
                // An absent save gives "", which splits into one part and is passed over, as is a
                // place equal to the last one noted.
                if (SavedPlace(data.Path) is var place && place.Split(':') is [not "", _] && place != places.LastOrDefault())
                    places.Add(place);
                Thread.Sleep(200);
                return places.Count >= saves;
            });
            Assert.All(program.Output, line => Assert.StartsWith("[Info]", line));
            return places;
        }
    }

    private static string SavedPlace(string folder) =>
        File.Exists(folder + SaveFile.Path) ? Sight.PlaceOf(SaveText.Read(File.ReadAllText(folder + SaveFile.Path)).prohozhdenie[1].seriya) : "";

    private static (List<Vector2> InMenu, List<Vector2> InStory) WhereTheButtonsAre()
    {
        using var device = new Device();
        device.Open(SceneNames.Main);
        List<Vector2> inMenu = [Press("Играть как гость"), Press("Забрать"), Press("Открыть"), Press("Начать")];
        return (inMenu, [OnThePicture, Press("Free"), Press("Confirm")]);

        // Taps the picture every two seconds until the control can be tapped or 120 seconds of
        // game time are over, so the controls have to be asked for in the order in which the game
        // brings them up.
        Vector2 Press(string control)
        {
            while (!device.Player.CanTap(control) && device.App.Time.Now < 120)
            {
                device.Player.TapAt(OnThePicture);
                device.Player.Wait(2);
            }

            device.Player.Tap(control);
            return device.App.Input.Position;
        }
    }
}
