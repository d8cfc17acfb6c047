/*
 * Drives the settings pop-up of a running story as a player would, and checks what it leaves
 * behind: the tap gate Ink.enableMousebtn, the line on show and the figures on stage. A test
 * starts a short inline script, brings it to a known line, opens the pop-up and leaves it by one
 * of its ways out. Start has to come first, since Reader and Ink work on the story it runs.
 * Further tests use the same pop-up to reach the wardrobe, the cache cleaning and the exit to the
 * menu, and one looks at pausing during a download.
 */
using Triptych.Engine;
using Triptych.Game.Presentation;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Startup;
using Triptych.Game.Story;

namespace Triptych.Game.Tests.Overlays;

public sealed class SettingsTests : OverlayTest
{
    /// <summary>
    /// The flag plain is the expected value twice over: a line without choices offers the wardrobe
    /// and gets its gate back, while a line with choices does neither, because there a choice and
    /// not a tap must move the story. Both ways out, directly and through the options panel, have
    /// to agree.
    /// </summary>
    [Theory]
    [InlineData("Раз.\nДва.", false, true)]
    [InlineData("Раз.\nДва.", true, true)]
    [InlineData("Раз.\n* Да\n* Нет\nДва.", false, false)]
    [InlineData("Раз.\n* Да\n* Нет\nДва.", true, false)]
    public void LeavingTheSettingsOpensTheGateOnlyOverAPlainLine(string script, bool throughOptions, bool plain)
    {
        Start(script);
        Reader.ReadTo("Раз.");
        Press("OpenSetting");
        Assert.Equal(plain, Player.CanTap("Гардероб"));
        Device.Screenshot($"overlays-settings-{(plain ? "plain" : "choices")}");

        if (throughOptions)
            Press("Настройки");
        Press(throughOptions ? "PanelNastroiki/Back" : "CloseSetting");
        Assert.Equal(plain, Ink.enableMousebtn);
        // The closing press must not count as a tap on the line beneath, or the story would
        // already stand at the next one.
        Assert.Equal("Раз.", Reader.Line);
        Assert.True(Player.CanTap("OpenSetting"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingTheSettingsKeepsTheGateClosedOverAScreen(bool throughOptions)
    {
        Start("Раз.\n[askName]\nДва.");
        Reader.ReadOn();
        // The pop-up has to open over the name panel, so the test waits until the panel is really
        // up.
        Player.WaitUntil(() => Ink.panelInputname.Active);
        Press("OpenSetting");
        if (throughOptions)
            Press("Настройки");
        Press(throughOptions ? "PanelNastroiki/Back" : "CloseSetting");
        Assert.False(Ink.enableMousebtn);
        // With the gate shut, the panel's own button is the way forward, so it must be within
        // reach again.
        Assert.True(Player.CanTap("Confirm"));
    }

    [Fact]
    public void TheWardrobeIsNotOfferedOverChoicesThatWereOnTheirWay()
    {
        Start("Раз.\nДва?\n* Да\n* Нет\nТри.");
        Reader.ReadTo("Раз.");
        // This tap sends the story on, and the pop-up opens before the choices have appeared. The
        // wardrobe button therefore can't rely on what was true when the pop-up opened; it has to
        // be shut once the choices arrive.
        Reader.Tap();
        Player.Tap("OpenSetting");
        Player.WaitUntil(() => Reader.CanChoose);
        Assert.False(Player.CanTap("Гардероб"));
    }

    [Theory]
    [InlineData("Я (joy): Раз.")]
    [InlineData("Ратибор: Раз.")]
    [InlineData("Ратибор (beside): Раз.")]
    [InlineData("Раз.")]
    public void AfterTheWardrobeTheLinesSpeakerIsBackInPlace(string line)
    {
        Start($"{line}\nДва.");
        Reader.ReadTo("Раз.");
        // A second lets the figures finish coming in, so that the state taken next is the resting
        // one and can be compared exactly later.
        Player.Wait(1);
        var before = Stage();
        Press("OpenSetting");
        Press("Гардероб", 4);
        // Without a visible change here, the equality after the return would prove nothing.
        Assert.NotEqual(before, Stage());

        Player.Tap(Ink.BtnVihodFromGarderob);
        Player.WaitUntil(() => Reader.CanReadOn);
        Assert.Equal(before, Stage());
        Assert.True(Player.Sees("Раз."));
        Reader.ReadTo("Два.");

        (float Heroine, float Character, float X) Stage()
        {
            // A figure's visible strength is its own alpha times the opacity of the holder both
            // figures share, so hiding either one gives 0.
            var (heroine, character) = (Ink.spritePlayer.Alpha * Ink.pers.Opacity, Ink.spriteNPC.Alpha * Ink.pers.Opacity);
            // The position counts only while a figure can be seen. For the line with no speaker
            // both strengths are 0 and X is reported as 0, so an unseen holder may stand anywhere.
            // Rounding to two places absorbs small float differences.
            return (heroine, character, heroine + character > 0 ? MathF.Round(Ink.pers.Position.X, 2) : 0);
        }
    }

    // The wardrobe comes up 1.5 s after its button: first over the typing, then over the fading medallion, then over a
    // pop-up change that waits for the window.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2)]
    [InlineData(3.5f)]
    [InlineData(4.2f)]
    public void AWardrobeOpenedDuringALineLeavesTheLineWhole(float pressedAt)
    {
        // Ten repeats make the line long enough to be still typing at the earliest press.
        var words = string.Join(' ', Enumerable.Repeat("Ветер гнал по озеру серую рябь, и лодки", 10));
        Start($"(notice \"Первое.\") Раз.\nРатибор (slava += 1, notice \"Второе.\"): {words}\nТри.");
        Reader.ReadTo("Раз.");
        Reader.Tap();
        Player.WaitUntil(() => Reader.Line == words);
        var arrived = Device.App.Time.Now;
        // The component is taken before the wardrobe opens, so the checks at the end look at this
        // very line object.
        var line = Device.App.Scenes.FindByTag(StoryTags.Line)!.Get<TextAndImageinInkText>();
        Player.Tap("OpenSetting");
        // pressedAt counts from the line's arrival on the app's clock. The button must also be
        // tappable, so the real press can fall slightly later than the given time.
        Player.WaitUntil(() => Device.App.Time.Now >= arrived + pressedAt && Player.CanTap("Гардероб"));
        Player.Tap("Гардероб");
        Player.WaitUntil(() => Ink.garderobGame.Active);
        Player.Wait(4);

        Player.Tap(Ink.BtnVihodFromGarderob);
        Player.WaitUntil(() => !Ink.garderobGame.Active);

        // The finished text carries one trailing space, hence the added " ". Typing that the
        // wardrobe cut off would leave a shorter text.
        Assert.Equal(words + " ", line.imgPodskazka.Words.Text);
        Player.WaitUntil(() => line.imgStat.Node.Opacity == 0, timeout: 1);
        // The second notice was still due when the wardrobe came up, so it must be shown after the
        // return and not be lost.
        Player.WaitToSee("Второе.", timeout: 3);
        Reader.ReadTo("Три.");
    }

    [Theory]
    [InlineData("Гардероб", "CloseSetting")]
    [InlineData("Гардероб", "Настройки")]
    [InlineData("Настройки", "Гардероб")]
    [InlineData("Настройки", "CloseSetting")]
    [InlineData("Выйти в меню", "Гардероб")]
    [InlineData("CloseSetting", "Гардероб")]
    public void OnlyTheFirstOfTwoQuickPressesOnThePopUpCounts(string first, string second)
    {
        Start("Раз.\nДва.");
        Reader.ReadTo("Раз.");
        Press("OpenSetting");
        Player.Tap(first);
        // The second control may already be out of reach, which is as good a result as a press
        // that is ignored.
        if (Player.CanTap(second))
            Player.Tap(second);
        // The gate is collected over 200 frames, because it might open for a moment and shut again
        // before a single check at the end.
        var gateOpened = false;
        for (var frame = 0; frame < 200; frame++)
        {
            Device.Host.Step();
            gateOpened |= Ink.enableMousebtn;
        }

        // The expected state comes from the first press alone. For "Настройки" it is (false, true,
        // false, false), whatever the second press was.
        Assert.Equal(
            (first == "Гардероб", first == "Настройки", first == "Выйти в меню", first == "CloseSetting"),
            (Ink.garderobGame.Active, Ink.panelNastroiki.Active, Ink.PanelVihodVMenu.Active, gateOpened));
    }

    [Fact]
    public void TheWardrobeToggleClosesAtOnceAndResetsTheCover()
    {
        Start("Я: Раз.\nДва.");
        Reader.ReadTo("Раз.");
        Press("OpenSetting");
        Press("Гардероб", 4);
        Ink.izmenenieekrana = 0.5f;
        // Called while the wardrobe is open, the same method closes it.
        Ink.OpenGarderob();
        Player.Wait(0.1f);
        Assert.True(Player.Sees("Раз.") && !Ink.garderobGame.Active);
        // The heroine speaks, so the figure is back at -SpeakerX. The 0.5 put into izmenenieekrana
        // ends up as the cover's alpha, and the field itself returns to 0.
        Assert.Equal((-InkScript.SpeakerX, 0.5f, 0), (Ink.pers.Position.X, Ink.PanelMainEkran.Alpha, Ink.izmenenieekrana));

        // The line has its gate back from the wardrobe, not from the watch over forgotten gates.
        Player.WaitUntil(() => Reader.CanReadOn, timeout: 2);
        Assert.DoesNotContain(Device.Host.Log, entry => entry.Severity == Severity.Warning);
    }

    [Fact]
    public void TheDirectReturnFromAScreenGoesOnWithTheStory()
    {
        Start("Раз.\n[garderob = 1]\nДва.\nТри.");
        Reader.ReadOn();
        Player.WaitUntil(() => Ink.garderobMenu.Active);
        Ink.Exitgarderob();
        // No tap follows the call, so the story has to go on by itself.
        Player.WaitToSee("Три.");
        Assert.False(Ink.garderobMenu.Active || Ink.ScriptAsksForScreen);
    }

    [Fact]
    public void CleaningTheCacheLeadsToTheMenuOnlyWhileNoBundleIsBeingLoaded()
    {
        Start("Раз.");
        // The load is started and not waited for, so it is still under way when the first cleaning
        // is asked for. After the two seconds below the same call must lead to the menu.
        Device.App.Bundles.Load(Device.App.Files.List(BundleCache.LocationFolder, "*.bundle")[0]);
        Ink.CleanCache();
        Player.Wait(2);
        Assert.False(Device.App.Scenes.IsLoaded(SceneNames.Main));

        Ink.CleanCache();
        Player.WaitUntil(() => Device.App.Scenes.IsLoaded(SceneNames.Main), timeout: 1);
    }

    [Fact]
    public void ClearingTheCacheLeavesTheRunningStoryWhole()
    {
        Start("Раз.\n(place 2) Два.");
        Reader.ReadTo("Раз.");
        // There must be something to delete, or the empty list after the cleaning would prove
        // nothing.
        Assert.NotEmpty(Downloads());
        foreach (var control in new[] { "OpenSetting", "Настройки", "Очистить кэш", "Понятно", "PanelNastroiki/Back" })
            Press(control);
        Assert.Empty(Downloads());
        // This line changes the place after the files are gone, so the story must still be able to
        // show it.
        Reader.ReadTo("Два.");

        string[] Downloads() => Device.App.Files.List(BundleCache.LocationFolder, "*.bundle");
    }

    [Fact]
    public void TheExitAsksFirstAndArrivesEvenOffline()
    {
        Start("Раз.\nДва.");
        Reader.ReadTo("Раз.");
        Press("OpenSetting");
        Press("Выйти в меню");
        Device.Screenshot("overlays-exit");
        Press("Остаться");
        Press("Выйти в меню");
        // The network goes just before the final press, so the way to the menu can't depend on an
        // answer from it.
        Device.Network.IsCut = true;
        Player.Tap("Выйти");
        Player.WaitUntil(() => Device.App.Scenes.IsLoaded(SceneNames.Main), timeout: 2);
    }

    /// <summary>
    /// The rows fix a boundary: with a divisor of 4, progress 59 leaves the marker and 60 does not;
    /// with a divisor of 1, 59 leaves none either.
    /// </summary>
    [Theory]
    [InlineData(4, 59, 1)]
    [InlineData(4, 60, 0)]
    [InlineData(1, 59, 0)]
    public void APauseMarksOnlyADownloadThatIsCutShort(int divisor, float progress, int marker)
    {
        Start("Раз.");
        (Ink.naSkolkoDelit, Ink.sliderZagruzka.Value) = (divisor, progress);
        Device.App.SetPaused(true);
        Assert.Equal(marker, Device.Prefs.GetInt(PrefKeys.Filenedokachen));
    }
}
