/*
 * Follows a reader from the menu's book panel into a story, and checks what is handed over in the
 * prefs, what is saved and how many keys it costs. A test usually prepares the save with Reach and
 * the keys with SetKeys, opens the panel, then taps its way to a launch or a refusal. Network
 * latency, cuts and prepared answers are switched on only once the panel is open, so that they hit
 * the launch and not the way to it. Story scenes are empty here, so nothing in them changes the
 * prefs or the save after the launch.
 */
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;

namespace Triptych.Game.Tests.Menu;

public sealed class StoryLaunchTests : MenuTest
{
    /// <summary>
    /// The order here is the order of the numbers in every expected hand-over text.
    /// </summary>
    private static readonly string[] HandOverKeys =
        [PrefKeys.numLVL, PrefKeys.book, PrefKeys.seria, PrefKeys.seriaNow, PrefKeys.seiaStart, PrefKeys.nachaloSerii, PrefKeys.Restartsison, PrefKeys.RestartBook];

    /// <summary>
    /// A missing key becomes "-", which keeps it apart from a key that holds 0.
    /// </summary>
    private string HandOver => string.Join(' ', HandOverKeys.Select(key => Device.Prefs.Has(key) ? Device.Prefs.GetInt(key).ToText() : "-"));

    /// <summary>
    /// A guest has 2 keys. Starting fresh or going on in an opened chapter is free, while opening a
    /// chapter or restarting costs one. For "2 1 2 - 2 0 0 -", a chapter restart in book 2, numLVL
    /// is 2, book 1, seria 2, seriaNow missing and seiaStart 2.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false, "Начать", "2 1 1 1 0 0 0 -", 2, "2-1-1")]
    [InlineData(1, 3, true, "Играть", "1 1 3 3 0 0 0 -", 2, "1-1-3")]
    [InlineData(1, 2, false, "Играть", "1 1 2 2 0 0 0 -", 1, "1-1-2")]
    [InlineData(3, 2, true, "Заново,Всю книгу", "3 1 1 1 1 0 1 1", 1, "3-1-1")]
    [InlineData(2, 2, true, "Заново,2 главу", "2 1 2 - 2 0 0 -", 1, "2-1-2")]
    public void EachWayIntoAStoryHandsOverItsKeysAndCostsItsPrice(int slot, int chapter, bool opened, string taps, string handOver, int keysLeft, string progress)
    {
        if (chapter > 0)
            Reach(slot, chapter, opened);
        OpenPanel(slot);
        Look($"launch-{slot}-{chapter}");

        foreach (var tap in taps.Split(','))
            Device.GoTo(tap);

        WaitForStory(slot);
        Assert.Equal(handOver, HandOver);
        Assert.Equal((keysLeft, keysLeft), (OnServer.Keys, Mirrored.Keys));
        Assert.Equal(progress, Device.Saved.Progress(slot));
        // The refill countdown must have begun exactly when a key was spent.
        Assert.Equal(keysLeft == 1, Device.Prefs.Has(PrefKeys.StartTimekeys.Year));
    }

    /// <summary>
    /// A launch can be refused for want of keys, because chapter 4 is not released, or because the
    /// chapter to restart was never opened.
    /// </summary>
    [Theory]
    [InlineData(2, false, 0, "Играть", "Не хватает ключей")]
    [InlineData(2, true, 0, "Заново,Всю книгу", "Не хватает ключей")]
    [InlineData(2, true, 0, "Заново,2 главу", "Не хватает ключей")]
    [InlineData(4, false, 2, "Играть", "Глава в разработке")]
    [InlineData(2, false, 2, "Заново,2 главу", "Глава ещё не открыта")]
    public void ARefusedLaunchSaysWhySpendsNothingAndCanBeTriedAgain(int chapter, bool opened, int keys, string taps, string reason)
    {
        Reach(1, chapter, opened);
        SetKeys(keys);
        OpenPanel(1);

        foreach (var tap in taps.Split(','))
            Device.GoTo(tap);

        Assert.True(Player.Sees(reason));
        Look($"refused-{chapter}-{keys}");
        // Only numLVL is set, so a refusal must come before the other keys are written and before
        // any key is spent.
        Assert.Equal(("1 - - - - - - -", keys), (HandOver, OnServer.Keys));
        Device.GoTo("Close");
        Assert.True(Player.CanTap(taps.Split(',')[^1]));
    }

    [Fact]
    public void PressesThatOverlapOnASlowNetworkSpendOneKey()
    {
        Reach(1, 2, opened: true);
        SetKeys(5);
        OpenPanel(1);
        Device.GoTo("Заново");
        // Slowed down only now, so that the second tap comes while the first still waits for its
        // answer. Of 5 keys just one may go.
        Device.Network.Latency = 0.3f;

        Player.Tap("2 главу");
        Player.Tap("Всю книгу");

        WaitForStory(1);
        Player.Wait(2);
        Assert.Equal(4, OnServer.Keys);
    }

    /// <summary>
    /// Both methods are called directly, without the panel's buttons. The first call wins: the
    /// hand-over is that of a chapter restart, and the second adds neither its values nor a second
    /// key. The mirrored balance is read because the server cannot be reached.
    /// </summary>
    [Fact]
    public void TheUnguardedRestartsNeedNoNetworkAndSpendOneKeyBetweenThem()
    {
        Reach(1, 2, opened: true);
        OpenPanel(1);
        Device.Network.IsCut = true;

        Control.ZapuskRestartGlave();
        Control.ZapuskRestartSison();

        WaitForStory(1);
        Assert.Equal(("1 1 2 - 2 0 0 -", 1), (HandOver, Mirrored.Keys));
    }

    [Fact]
    public void LeavingThePanelDropsARestartThatStillWaitsForTheNetwork()
    {
        Reach(1, 2, opened: true);
        OpenPanel(1);
        Device.GoTo("Заново");
        Device.Network.Latency = 2;

        Player.Tap("Всю книгу");
        Player.Tap("Close");
        Device.GoTo("ButtobDomoi");
        // Longer than the latency of 2 seconds, so the late answer has time to arrive and would
        // launch the story if it had not been dropped.
        Player.Wait(6);

        Assert.Equal(("1-1-2", 2), (Device.Saved.LvlOne, OnServer.Keys));
        Assert.True(Player.CanTap("Открыть"));
    }

    /// <summary>
    /// Reach marks only chapter 1 as opened, so the 1 at index 2 comes from the failed launch. The
    /// second try must find the chapter paid for: of 2 keys, 1 is left at the end.
    /// </summary>
    [Fact]
    public void AChapterOpenedForAKeyStaysOpenWhenItsSceneFails()
    {
        Reach(1, 2, opened: false);
        OpenPanel(1);
        Device.Host.ExpectsFault = text => text.Contains("The scene is broken.");
        ScenesFail = true;
        Device.GoTo("Играть");
        Assert.Equal(1, Device.Saved.prohozhdenie[1].Openseriya[2]);

        ScenesFail = false;
        Player.Tap("Играть");

        WaitForStory(1);
        Assert.Equal(1, OnServer.Keys);
    }

    /// <summary>
    /// The story scene is empty, so the saved state is what the restart itself wrote. A chapter
    /// restart has to put the text of NachaloGlavi in place of "a story state", or the reader would
    /// continue from where she was before.
    /// </summary>
    [Theory]
    [InlineData("RestartBook", "1-1-1", "")]
    [InlineData("RestartChapter", "1-1-3", "the chapter's start")]
    public void ARestartWhoseStoryNeverStartedLeavesNoOldStateToContinue(string restart, string progress, string state)
    {
        Reach(1, 3, opened: true);
        Device.EditSave(record => record.prohozhdenie[1].NachaloGlavi = "the chapter's start");
        OpenPanel(1);
        Device.GoTo("Заново");

        Device.GoTo(restart);

        Assert.Equal((progress, state), (Device.Saved.LvlOne, Device.Saved.prohozhdenie[1].seriya));
    }

    /// <summary>
    /// Book 1 is in front, but Book2 is picked, so story 2 must load. "wait" lasts one change of
    /// page and "pause" a quarter of a second; every other word is tapped at once, even while a
    /// page is still moving.
    /// </summary>
    [Theory]
    [InlineData("Book2,wait,ButtobDomoi,pause,Играть")]
    [InlineData("Book2,OpenMenu,wait,Close,wait,Играть")]
    public void PressesDuringAChangeOfPageStillLaunchThePickedBook(string steps)
    {
        Reach(2, 1, opened: true);
        Device.OpenMenu(1);
        Device.GoTo("Профиль");

        foreach (var step in steps.Split(','))
        {
            if (step is "wait" or "pause")
                Player.Wait(step == "wait" ? Menus.PageSwitchSeconds : 0.25f);
            else
                Player.Tap(step);
        }

        WaitForStory(2);
    }

    [Theory]
    [InlineData("1-1-4")]
    [InlineData("1-2-9")]
    public void ThePanelFollowsASaveThatIsReplacedUnderItEvenBeyondTheShelf(string progress)
    {
        Reach(1, 1, opened: true);
        OpenPanel(1);
        Device.EditSave(save => save.LvlOne = progress);
        // Makes the open menu read the changed save, since the panel was built from the old one.
        Control.saveLoadJson.LoadFromJason();

        Device.GoTo("Играть");

        Assert.True(Player.Sees("Глава в разработке"));
    }

    /// <summary>
    /// The books are released to different lengths: chapter 3 launches in book 1 but is still in
    /// development in book 2. Testing the picked book against the front book's release would
    /// therefore give the wrong answer in one of the cases.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(2, 1, true)]
    public void ABookPickedOnTheProfileIsTestedAgainstItsOwnRelease(int front, int picked, bool launches)
    {
        Reach(1, 2, opened: true);
        Reach(2, 3, opened: false);
        Device.OpenMenu(front);
        Device.GoTo("Профиль");
        Device.GoTo($"Book{picked}");
        Assert.Equal("2 главу", Control.textOnBtnRestartSeria.Text);

        Device.GoTo("Играть");

        Assert.Equal((launches, !launches), (Device.App.Scenes.IsLoaded(SceneNames.Story(picked)), Player.Sees("Глава в разработке")));
    }

    /// <summary>
    /// A status of 2 demands a reset. 1, even with white space around it, and 7 let the launch
    /// pass. Text that is no number, or no answer, does neither, and then the button must work
    /// again.
    /// </summary>
    [Theory]
    [InlineData(" 1\r\n", true, false)]
    [InlineData("", true, false)]
    [InlineData("7", true, false)]
    [InlineData("2", false, true)]
    [InlineData("abc", false, false)]
    [InlineData(null, false, false)]
    public void TheAccountStatusDecidesAndAStoppedRestartCanBePressedAgain(string? status, bool launches, bool demandsReset)
    {
        Reach(1, 1, opened: true);
        OpenPanel(1);
        Device.GoTo("Заново");
        Device.Answer(Endpoints.LoadProverkatelefona, status);

        Device.GoTo("Всю книгу");

        Assert.Equal((launches, demandsReset), (Device.App.Scenes.IsLoaded(SceneNames.Story(1)), Player.Sees("Профиль перенесён")));
        Assert.Equal(!launches && !demandsReset, Player.CanTap("Всю книгу"));
    }

    /// <summary>
    /// The 3.5 seconds outlast the latency of 2, so the first press has its answer and the reset is
    /// offered. The second press is still waiting when Reset is tapped, and the 10 seconds after it
    /// would reveal a story that loads late.
    /// </summary>
    [Fact]
    public void AnAccountResetDropsALaunchThatStillWaitsForTheNetwork()
    {
        Reach(1, 2, opened: true);
        OpenPanel(1);
        Device.Server.Post(Endpoints.PrisvoitProverkatellnon, (FormFields.Id, Device.AccountId), Forms.Status(AccountStatus.Moved));
        Device.Network.Latency = 2;
        Player.Tap("Играть");
        Player.Wait(3.5f);
        Player.Tap("Играть");

        Player.Tap("Reset");
        Player.Wait(10);

        Assert.Equal(SceneNames.Main, Device.App.Scenes.Current.Name);
    }

    [Fact]
    public void TheRetryRunsThePendingActionOnceTheNetworkIsBack()
    {
        Reach(1, 2, opened: false);
        OpenPanel(1);
        Device.Network.IsCut = true;
        Device.GoTo("Играть");
        // The first retry meets the same cut network and must cost nothing; the pending launch has
        // to survive it for the second retry.
        Device.GoTo("Повторить");
        Look("offline");
        Assert.Equal(2, Shown.Keys);

        Device.Network.IsCut = false;
        Player.Tap("Повторить");

        WaitForStory(1);
        Assert.Equal(1, OnServer.Keys);
    }

    /// <summary>
    /// Either sign of a begun book is enough: the progress in the save, or a story state under the
    /// older prefs key.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheWardrobeOpensForABookThatWasBegunHereOrInAnOldSave(bool begun, bool oldSave)
    {
        if (begun)
            Reach(2, 1, opened: true);
        if (oldSave)
            Device.Prefs.SetString(PrefKeys.inkSaveState(2, 1), "a story state");
        OpenPanel(2);

        Device.GoTo("Гардероб");

        Assert.Equal(begun || oldSave, Device.App.Scenes.IsLoaded(SceneNames.MenuWardrobe(2)));
        Assert.Equal(!begun && !oldSave, Player.Sees("Ещё рано"));
    }

    [Fact]
    public void TheIntermediateSceneLoadsItsStoryOnce()
    {
        Device.OpenMenu(3);
        foreach (var tap in (string[])["OpenMenu", "Дополнительно", "Читать с заставкой", "Начать"])
            Device.GoTo(tap);
        Look("intermediate");

        Player.Tap("Читать");
        Player.Wait(4);

        // The list compares every loaded scene, so a second copy of the story would fail it.
        Assert.Equal([SceneNames.Intermediate, SceneNames.Story(3)], Device.App.Scenes.Loaded.Select(scene => scene.Name));
        Assert.Empty(Player.Controls());
    }

    /// <summary>
    /// Tests set the save and the keys before this call, so that the menu opens with them.
    /// </summary>
    private void OpenPanel(int slot)
    {
        Device.OpenMenu(slot);
        Device.GoTo("Открыть");
    }

    /// <summary>
    /// Waits for the scene to be loaded and fails after 5 seconds, so tests with a slow network
    /// must fit within that.
    /// </summary>
    private void WaitForStory(int slot) => Player.WaitUntil(() => Device.App.Scenes.IsLoaded(SceneNames.Story(slot)), timeout: 5);
}
