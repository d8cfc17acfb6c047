/*
 * Checks what a reader sees and hears while a story runs: faces, plates, taps, notices, music and
 * the handling of bad script values. Each test passes a short script to Reader.Start and moves
 * through it with the reader, either gently by ReadTo and Next or by raw taps where impatience is
 * the point. State is read from the scene, the save and the host's log. Tests that must catch
 * single frames listen to the host's Stepped event, which goes on counting while the player waits.
 */
using Triptych.Engine;
using Triptych.Engine.Drawing;
using Triptych.Engine.Maths;
using Triptych.Game.Save;
using Triptych.Game.Story;

namespace Triptych.Game.Tests.Story;

public sealed class ReadingTests : IDisposable
{
    /// <summary>
    /// The plate test cuts pieces of up to 170 characters from this text, so it may not become
    /// shorter. Other tests look for its first word and for "пуще глаза" near its end, which tells
    /// whether all the words have appeared.
    /// </summary>
    private const string Longest =
        "Отец зачем-то лазил под колокол, долго там возился. Потом сунул ко мне под рогожу что-то тяжёлое и шепнул: «Лежи, Ярина. Береги это пуще глаза и никому не показывай его».";

    private readonly Device device = new Device().AsGuest();

    /// <summary>
    /// Fetched anew on each use, so it is the plate of the line now shown; it fails if there is
    /// none.
    /// </summary>
    private Node Plate => device.App.Scenes.FindByTag(StoryTags.Plate)!;

    public void Dispose() => device.Dispose();

    [Fact]
    public void EachSpeakerStandsOnTheirSideWithTheirFace()
    {
        var reader = Reader.Start(device, script: """
            [chapter 1 1]
            Я (sly): «Про себя».
            Ратибор (angry): Справа.
            Пауза: Пусто.
            Ратибор (smile): Снова.
            Сверчок (beside): Слева.
            (child) Давно.
            Я (joy): Маленькая.
            Я (grown): Большая.
            """);
        var ink = reader.Ink;
        (string Words, string? Face, int Side)[] lines =
        [
            ("Про себя", "face-sly", -1), ("Справа", "ratibor-angry", 1), ("Пусто", null, 0), ("Снова", "ratibor-smile", 1),
            ("Слева", "sverchok-calm", -1), ("Давно", null, 0), ("Маленькая", "childface-joy", -1), ("Большая", "face-calm", -1),
        ];

        foreach (var (words, face, side) in lines)
        {
            reader.ReadTo(words);
            // The player and the other character have separate renderers, so the one in use is
            // recognised by its own alpha times the opacity of the group. Above one half it counts
            // as shown.
            var faces = new[] { ink.spritePlayerEmicii, ink.CurrentBook.emociiNPCSprite.Get<Engine.World.SpriteRenderer>() }
                .Where(renderer => renderer.Alpha * ink.pers.Opacity > 0.5f).ToArray();
            Assert.Equal(face is not null, faces.Length == 1);
            Assert.All(faces, shown => Assert.StartsWith(face, shown.Sprite!.Name));
            // With no face the product is 0 wherever the group stands, so its position matters
            // only when somebody is visible.
            Assert.Equal(side, faces.Length * Math.Sign(ink.pers.Position.X));
            Assert.Equal(words != "Пусто", device.Player.Sees(words));
            // Only the first line is wrapped in quotation marks, and it alone is set in italics.
            Assert.Equal(words == "Про себя", device.Player.VisibleLabels().Exists(label => label.Font.HasFlag(FontFace.Italic)));
        }
    }

    [Theory]
    [InlineData(1, "Ратибор", 1920)]
    [InlineData(2, "Олимпия", 1920)]
    [InlineData(3, "Рэн", 1920)]
    [InlineData(1, "Ратибор", 2400)]
    public void PlatesKeepTheirSizeAndLeaveRoomForFourChoices(int slot, string character, int screenHeight)
    {
        // The new size is set before the restart, so that the game starts on the screen being
        // tested.
        device.ScreenSize = new Vector2(1080, screenHeight);
        device.Restart();
        // Three kinds of speaker times five lengths make 15 questions. Each is followed by four
        // answers, the most crowded case tested here.
        var lines = (from speaker in new[] { "()", "Я:", $"{character}:" } from length in new[] { 20, 60, 100, 135, 170 } select $"{speaker} {Longest[..length]}").ToArray();
        var reader = Reader.Start(device, slot, script: "[chapter 1 1]\nНачало.\n" + string.Concat(lines.Select(line => $"{line}\n* А\n* Б\n* В\n* Г\nДальше.\n")));
        reader.ReadTo("Начало");

        foreach (var line in lines)
        {
            reader.Next();
            device.Player.WaitToSee("Отец");
            // Measured when the first word appears and compared after everything has settled, so a
            // plate that grows along with its text fails.
            var height = Plate.Rect.Height;
            reader.Settle();

            var words = Plate.FindChild("Words")!.Get<Label>();
            Assert.Equal((height, 40, false), (Plate.Rect.Height, words.Size, words.Overflows));
            Box[] column = [Plate.Rect.OnScreen, .. device.App.Scenes.FindAllByTag(StoryTags.Choice).Select(choice => choice.Rect.OnScreen)];
            Assert.All(column.Zip(column.Skip(1)), pair => Assert.True(pair.First.Min.Y > pair.Second.Max.Y + 8, line));
            Assert.True(column[^1].Min.Y > 20 && column[0].Min.X > 20, line);
            reader.Choose("А");
            reader.ReadTo("Дальше");
        }
    }

    [Fact]
    public void ImpatientTapsSkipNoLine()
    {
        var reader = Reader.Start(device, script: "[chapter 1 1]\nА.\n(place 2) Б.\n(glance 1) В.\n(cutscene 1) Г.\nНапоминание: Д.\nЕ.");
        var seen = new List<string>();

        // Taps without waiting for anything. The time limit ends the loop if the story gets stuck,
        // and the comparison below then shows how far it came.
        while (reader.Line != "Е." && device.App.Time.Now < 90)
        {
            // As a panel does that closes at a bad moment.
            reader.Ink.enableMousebtn = true;
            reader.Tap();
            seen.Add(reader.Line);
        }

        // A line is seen many times over, so repeats are dropped while the order stays. A skipped
        // line would leave a gap in the result.
        Assert.Equal("А.Б.В.Г.Д.Е.", string.Concat(seen.Distinct()));
    }

    // As a panel would that closes the gate and fails to open it again: a read line that nothing holds gets its gate back
    // within a second or so, and the log says so and names the panel; a line that the settings hold does not.
    [Fact]
    public void AGateLeftShutOnAReadLineIsOpenedAgain()
    {
        var reader = Reader.Start(device, script: "[chapter 1 1]\nА.\nБ.\nВ.");
        reader.ReadTo("А.");
        device.Player.WaitUntil(() => reader.CanReadOn);
        reader.Ink.CloseGate("a forgetful panel");
        // This tap meets a shut gate and must not be remembered: the same line still has to stand
        // half a second later.
        reader.Tap();
        device.Player.Wait(0.5f);
        Assert.Equal("А.", reader.Line);
        // Together with the half second already waited, the gate opens again roughly 0.9 to 1.2 s
        // after it was shut.
        Assert.InRange(device.Player.WaitUntil(() => reader.CanReadOn, timeout: 2), 0.4f, 0.7f);
        Assert.Contains(device.Host.Log, entry => entry.Severity == Severity.Warning && entry.Text.Contains("'А.'", StringComparison.Ordinal)
            && entry.Text.Contains("a forgetful panel", StringComparison.Ordinal));
        reader.Tap();
        device.Player.WaitToSee("Б.");

        device.Player.WaitUntil(() => reader.CanReadOn);
        device.Player.Tap("OpenSetting");
        // Three seconds are well beyond the time after which a forgotten gate opens, so here it is
        // the open settings that keep it shut.
        device.Player.Wait(3);
        Assert.False(reader.CanReadOn);
        device.Player.Tap("CloseSetting");
        device.Player.WaitUntil(() => reader.CanReadOn, timeout: 1);
        reader.Tap();
        device.Player.WaitToSee("В.");
    }

    [Fact]
    public void StatsAndNotesAreAnnouncedAndTheIdleHintComes()
    {
        var reader = Reader.Start(device, script: "[chapter 1 1]\nРатибор (slava += 3, mudrost -= 1, notice \"Он запомнит.\"): Так.\nДальше.");
        reader.ReadTo("Так");
        var shown = device.App.Time.Now;

        // One notice a change, in turn.
        device.Player.WaitToSee("+1 Слава", timeout: 1);
        Assert.True(device.Player.Sees("Он запомнит."));
        Assert.Equal((3, -1), (device.Saved.slava, device.Saved.mudrost));
        device.Player.Wait(1);
        device.Screenshot("story-notices");
        device.Player.WaitToSee("-1 Мудрость", timeout: 4);
        // By now the second notice must have left too, and the note with it.
        device.Player.Wait(4.1f);
        Assert.False(reader.Hud.imgPlashkaStat.Active || reader.Hud.VsplivausheeOkno.Active);

        device.Player.WaitUntil(() => reader.Ink.palecTimer.Active);
        // The idle hint comes 13 to 16 s after the line was reached, and a single tap takes it
        // away.
        Assert.InRange(device.App.Time.Now - shown, 13, 16);
        reader.Tap();
        Assert.False(reader.Ink.palecTimer.Active);
    }

    // The long line comes plainly, as a new place's first, and as the answer that the clock takes.
    [Theory]
    [InlineData("{0}")]
    [InlineData("(place 2) {0}")]
    [InlineData("* Идти\n    Ушла.\n* (onTimeout) Ждать\n    {0}")]
    public void ATapOnWordsStillAppearingShowsThemAllAndOnlyTheNextTapMovesOn(string lines)
    {
        var reader = Reader.Start(device, script: $"[chapter 1 1]\nНачало.\n{string.Format(null, lines, Longest)}\nДальше.");
        reader.ReadTo("Начало");
        // In the last row choices follow the first line, so there is nothing to read on to and the
        // clock has to take the second answer.
        if (reader.CanReadOn)
            reader.Next();
        device.Player.WaitUntil(() => reader.CanReadOn && reader.Line.StartsWith("Отец", StringComparison.Ordinal));
        // Proves that the text is still appearing; otherwise the next tap would move on and the
        // test would show nothing.
        Assert.False(device.Player.Sees("пуще глаза"));

        reader.Tap();
        // Too short for the rest to appear by itself, so it is the tap that completed the words.
        device.Player.Wait(0.15f);
        Assert.True(device.Player.Sees("пуще глаза и никому не показывай его»."));
        reader.Tap();
        device.Player.WaitToSee("Дальше.");
    }

    // Each change its own notice, in turn, saying one step whatever the size; the first four stats say "+1" either way.
    [Fact]
    public void EveryChangeOfAStatHasItsNoticeHoweverQuicklyTheLinesGo()
    {
        var reader = Reader.Start(device, script: "[chapter 1 1]\nНачало.\n[slava += 1]\nРаз.\n[slava += 3]\nДва.\n[mudrost -= 1, modesty -= 2]\nТри.\nДальше.\nЕщё.");
        var (notice, shown) = (reader.Hud.txtPlashkaStat, new List<string>());
        // Runs after each step and records the notice only when it changes, with an empty entry
        // while it is hidden. That is how two equal notices in a row are told apart.
        device.Host.Stepped += () =>
        {
            var text = reader.Hud.imgPlashkaStat.IsActive ? notice.Text : "";
            if (text != (shown.LastOrDefault() ?? ""))
                shown.Add(text);
        };

        reader.ReadTo("Начало");
        // The words only give the number of steps, four, which are taken without waiting for the
        // notices.
        foreach (var _ in "Раз Два Три Дальше".Split())
            reader.Next();
        device.Player.Wait(20);

        // Four changes give four notices. The loss of 2 modesty reads "Милосердие +1" and comes
        // before the wisdom notice, although the script changes wisdom first.
        Assert.Equal(["+1 Слава", "", "+1 Слава", "", "Милосердие +1", "", "-1 Мудрость", ""], shown);
    }

    // A change that comes in the frame between two notices joins the queue, and does not start a second one beside it.
    [Fact]
    public void AChangeBetweenTwoNoticesIsAnnouncedOnce()
    {
        var reader = Reader.Start(device, script: "[chapter 1 1]\nНачало.\nДальше.");
        reader.ReadTo("Начало");
        var hud = reader.Hud;
        var shown = 0;
        // Counts the frames in which this notice is visible, so both a notice shown twice and one
        // that is lost fall outside the range at the end.
        device.Host.Stepped += () => shown += hud.imgPlashkaStat.IsActive && hud.txtPlashkaStat.Text == "-1 Мудрость" ? 1 : 0;

        hud.ZapuskPlashka(StoryVariables.Slava, 1, null);
        device.Player.WaitUntil(() => hud.imgPlashkaStat.IsActive);
        // Returns in the first frame after the notice went away. The second change is made
        // directly on the next statement, because a script could not hit that moment reliably.
        device.Player.WaitUntil(() => !hud.imgPlashkaStat.IsActive);
        hud.ZapuskPlashka(StoryVariables.Mudrost, -1, null);
        device.Player.Wait(12);

        Assert.InRange(shown, 200, 260);
    }

    [Fact]
    public void ANoteDoesNotCoverTheSettings()
    {
        Reader.Start(device, script: "[chapter 1 1]\n(notice \"Запомни.\") Так.").ReadTo("Так");

        device.Player.Tap("OpenSetting");
        // The wardrobe label shows that the settings are really open; without it the check below
        // could pass too early.
        device.Player.WaitToSee("Гардероб");

        Assert.False(device.Player.Sees("Запомни."));
    }

    [Fact]
    public void MusicFollowsTheScriptAndTheSwitches()
    {
        var reader = Reader.Start(device, script: "[chapter 1 1]\n(melodyLoop 2) Раз.\n(play 2) Два.\n(play 1, melody 1) Три.");
        var (ink, tracks, melodies) = (reader.Ink, reader.Ink.CurrentChapter.audioSource, reader.Ink.CurrentChapter.melodySource);
        // Names the sources that play at full volume, tracks before melodies. One that is still
        // fading in or out is left out, hence the waits of 7 s after a change.
        string Playing() => string.Join(' ', tracks.Concat(melodies).Where(source => source is { IsPlaying: true, Volume: 1 }).Select(source => source.Clip!.Name));

        reader.ReadTo("Раз");
        Assert.Equal("theme danger", Playing());
        reader.ReadTo("Два");
        device.Player.Wait(7);
        // The new track replaces the old one while the looping melody goes on.
        Assert.Equal("tension danger", Playing());

        reader.Hud.VkViklAllMusic();
        reader.ReadTo("Три");
        device.Player.Wait(7);
        // With the music off nothing plays, not even what the third line asks for, and the
        // preference holds 1.
        Assert.Equal(("", 1), (Playing(), device.Prefs.GetInt(PrefKeys.Music)));

        device.Player.Tap("MusicButton");
        // Only the track asked for while the music was off begins now; the single melody of that
        // line is not made up for.
        Assert.Equal("theme", Playing());
        Assert.Equal(ink.btnMusic.Sprite, reader.Hud.btnSound!.Sprite);
    }

    [Fact]
    public void AValueThatNamesNoScreenHasNoEffect()
    {
        // Neither value opens a screen, so the line must be shown and the reader must be able to
        // go on. A gate closed for a screen that never comes would stop the story here.
        var reader = Reader.Start(device, script: "[chapter 1 1]\n(garderob = 7, Room = 2) Мимо.\nДальше.");

        reader.ReadTo("Мимо");

        Assert.True(device.Player.Sees("Мимо.") && reader.CanReadOn);
    }

    [Fact]
    public void ATextCanBeShownWithoutMovingTheScript()
    {
        var reader = Reader.Start(device, script: "[chapter 1 1]\nДо.\nПосле.");
        reader.ReadTo("До");

        // The old line is cleared first, then the text is put in directly. The script's position
        // does not change, so its own next line still follows.
        reader.Ink.RemoveChildren();
        reader.Ink.StartTextAfterMotanie("Вставка.");

        device.Player.WaitToSee("Вставка.");
        reader.ReadTo("После");
    }

    /// <summary>
    /// Each row gives a direction a number out of range or a text where a number belongs. The last
    /// needs a named speaker, so it passes one.
    /// </summary>
    [Theory]
    [InlineData("location = 99")]
    [InlineData("location = \"лес\"")]
    [InlineData("place 2, position = \"там\"")]
    [InlineData("emocii = 99, emociiNPC = -3")]
    [InlineData("cutscene 99")]
    [InlineData("melody 99, play 99")]
    [InlineData("zatemnenie = 7")]
    [InlineData("motanieGolovoi = 9")]
    [InlineData("melodia = \"грусть\"")]
    [InlineData("slava = \"много\"")]
    [InlineData("personagest = 5", "Ратибор")]
    public void ABadNumberIsLoggedAndTheStoryGoesOn(string directions, string speaker = "")
    {
        // Directions stand after the name when there is a speaker, and alone in front of the words
        // when there is none.
        var line = speaker.Length > 0 ? $"{speaker} ({directions}): Ошибка." : $"({directions}) Ошибка.";
        var reader = Reader.Start(device, script: $"[chapter 1 1]\nДо.\n{line}\nПосле.");
        reader.ReadTo("До");
        // Emptied just before the bad line, so an error found at the end was logged from here on
        // and not during the start.
        device.Host.Log.Clear();

        reader.ReadTo("Ошибка");
        reader.ReadTo("После");

        Assert.Contains(device.Host.Log, entry => entry.Severity == Severity.Error);
    }
}
