/*
 * Plays a book to the end of a chapter and checks what is committed there: progress, the reward,
 * the key for the next chapter and the state that a restart goes back to. Fitting runs the game,
 * and ReadToChapterEnd brings up the end screen. From there a test taps buttons, or lets Do
 * translate short words into focus changes, pauses, quits and network faults. The outcome is read
 * from the save, the server's balances and a fresh entry into the story, since all of these have
 * to agree.
 */
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;
using Triptych.Game.Story;

namespace Triptych.Game.Tests.Wardrobe;

public sealed class ChapterEndTests
{
    /// <summary>
    /// The second chapter has no [endChapter] of its own; tests that read it to its end append one.
    /// </summary>
    private const string TwoChapters = "Конец первой.\n[endChapter]\n[chapter 1 1]\nНачало второй.\nЕщё строка.";

    /// <summary>
    /// A row lists the steps for Do, whether chapter 2 ends up open and the keys left of two. One
    /// key goes when NextChapter is tapped, and it stays at one key through second taps, retries
    /// and failed requests.
    /// </summary>
    [Theory]
    [InlineData("Finish", 0, 2)]
    [InlineData("quit", 0, 2)]
    [InlineData("focus pause focus Finish quit", 0, 2)]
    [InlineData("pause quit", 0, 2)]
    [InlineData("NextChapter NextChapter focus quit", 1, 1)]
    [InlineData("focus pause NextChapter Finish", 1, 1)]
    [InlineData("cut NextChapter mend Retry quit", 1, 1)]
    [InlineData("cut NextChapter Close NextChapter Close focus mend Finish", 1, 1)]
    [InlineData("cut NextChapter mend quit", 1, 1)]
    public void AChapterEndIsCommittedOnceWhateverFollows(string events, int open, int keys)
    {
        using var game = new Fitting(TwoChapters);
        game.ReadToChapterEnd();
        foreach (var step in events.Split(' '))
            Do(game, step);
        game.Player.Wait(0.2f);

        var progress = game.Saved.prohozhdenie[1];
        // A single 1 must stand here, however many of the steps tried to commit the end.
        Assert.Equal([0, 0, 1, 0, 0], progress.SeriyaProidena);
        // Progress moves on to the second chapter in every row, even where no key was spent and
        // the chapter is still shut.
        Assert.Equal((open, "1-1-2", progress.seriya), (progress.Openseriya[2], game.Saved.LvlOne, progress.NachaloGlavi));
        // The 45 diamonds hold only if the reward was added once; the keys are checked on the
        // server and in the preferences.
        Assert.Equal((45, keys), game.Device.Server.Balances(game.Device.AccountId));
        Assert.Equal(keys, game.Device.Prefs.GetInt(PrefKeys.Keys));
        game.Reload();
        game.Player.WaitToSee(game.Ink.CurrentChapter.NazvanieGlavi);
        game.ReadTo("Начало второй.");
    }

    /// <summary>
    /// Starting chapter 2 costs one of the two keys, whether paid at the end screen or from the
    /// menu, but not at both. A restart after it was paid costs another, which leaves 0.
    /// </summary>
    [Theory]
    [InlineData("Finish", "Играть", 1)]
    [InlineData("focus", "Играть", 1)]
    [InlineData("quit", "Играть", 1)]
    [InlineData("NextChapter", "Играть", 1)]
    [InlineData("NextChapter", "Заново RestartChapter", 0)]
    public void FromTheMenuTheNextChapterStartsAtItsTitleAndCanBeRestarted(string ending, string launch, int keys)
    {
        using var game = new Fitting(TwoChapters);
        game.ReadToChapterEnd();
        Do(game, ending);
        game.Player.Wait(0.2f);

        void AssertChapterTwoBegins()
        {
            Assert.Equal(2, game.Ink.seriaNow);
            game.Player.WaitToSee(game.Ink.CurrentChapter.NazvanieGlavi);
            game.ReadTo("Начало второй.");
            game.ReadTo("Ещё строка.");
        }

        game.ReturnThroughMenu(launch.Split(' '));
        AssertChapterTwoBegins();
        Assert.Equal((45, keys), game.Device.Server.Balances(game.Device.AccountId));
        // Runs the same checks on a restart of the chapter, which must land at the same title as
        // the way through the menu.
        game.Reload(StartMode.Chapter);
        AssertChapterTwoBegins();
    }

    [Fact]
    public void TheTwoButtonsLeadOnToTheNextChapterAndBackToTheMenu()
    {
        using var game = new Fitting(TwoChapters + "\n[endChapter]", slot: 2);
        game.ReadToChapterEnd();
        game.Screenshot("chapter-end");
        game.Player.Tap("Следующая глава");
        // The tap leads into another scene, and the game helper has to be moved on to it before
        // reading can continue.
        game.FollowIntoNextScene();
        game.ReadTo("Начало второй.");
        var chapterStart = game.Saved.prohozhdenie[2].NachaloGlavi;

        game.ReadToChapterEnd();
        game.Player.Tap("Следующая глава");
        Assert.True(game.Ink.allobjectInGames.PanelGlavaNeDostupna.Active);
        // No third chapter can be entered, so the tap brought up a panel; it is put away by hand
        // to get on to the menu button.
        game.Ink.allobjectInGames.PanelGlavaNeDostupna.Active = false;
        game.Player.Tap("В главное меню");
        game.Player.WaitUntil(() => game.Device.App.Scenes.IsLoaded(SceneNames.Main));

        // Finishing the last chapter moves the level on to 2-1-3 but leaves the saved chapter
        // start alone, as no new chapter was entered.
        Assert.Equal(("2-1-3", chapterStart), (game.Saved.LvlTwo, game.Saved.prohozhdenie[2].NachaloGlavi));
        Assert.Equal(1, game.Device.Server.Balances(game.Device.AccountId).Keys);
    }

    [Theory]
    [InlineData("Открыть")]
    [InlineData("Профиль Book2")]
    public void OnceTheLastReleasedChapterIsReadItIsTheOneThatARestartOffers(string wayIn)
    {
        using var game = new Fitting(TwoChapters + "\n[endChapter]", slot: 2);
        // Guards the setup: if a third chapter of this book were released, chapter 2 would no
        // longer be the last and the test would say nothing.
        Assert.Equal(3, game.Device.App.Books[2].UpcomingNumber);
        game.ReadToChapterEnd();
        game.Player.Tap("Следующая глава");
        game.FollowIntoNextScene();
        game.ReadToChapterEnd();
        game.Player.Tap("В главное меню");
        game.Player.WaitUntil(() => game.Device.App.Scenes.IsLoaded(SceneNames.Main));

        // A killed and restarted game has only its saved data to go by when it decides which
        // chapter to offer.
        game.Device.Restart(kill: true);
        game.Device.OpenMenu(2);
        foreach (var control in wayIn.Split(' ').Append("Заново"))
            game.Device.GoTo(control);
        game.Device.Screenshot($"restart-last-chapter-{wayIn.Split(' ')[0]}");
        game.EnterFromMenu("2 главу");

        game.Player.WaitToSee(game.Ink.CurrentChapter.NazvanieGlavi);
        game.ReadTo("Начало второй.");
        Assert.Equal((2, "2-1-2"), (game.Ink.seriaNow, game.Saved.LvlTwo));
        // Of two keys, one went on entering chapter 2 and one on restarting it.
        Assert.Equal(0, game.Device.Server.Balances(game.Device.AccountId).Keys);
    }

    [Fact]
    public void ARestartOfTheLastReleasedChapterFindsHerAsSheBeganIt()
    {
        using var game = new Fitting("Конец первой.\n[endChapter]\n[chapter 1 1]\nНачало второй.\n[hairShop 2]\nПричёска {pricheska}.\n[endChapter]", slot: 2, diamonds: 60);
        game.ReadToChapterEnd();
        game.Player.Tap("Следующая глава");
        game.FollowIntoNextScene();
        game.ReadTo("Начало второй.");
        var atTheStart = game.Figure;
        game.ReadToScreen();
        // Picks an item with a price, so that the restart has a paid change of looks to undo.
        game.Show(caption => game.Price > 0);
        game.Buy();
        game.ReadToChapterEnd();
        // Shows that the purchase did change her; otherwise the last comparison would hold even if
        // the restart undid nothing.
        Assert.NotEqual(atTheStart, game.Figure);
        game.Player.Tap("В главное меню");
        game.Player.WaitUntil(() => game.Device.App.Scenes.IsLoaded(SceneNames.Main));

        game.Device.OpenMenu(2);
        foreach (var control in new[] { "Открыть", "Заново" })
            game.Device.GoTo(control);
        game.EnterFromMenu("2 главу");

        game.ReadTo("Начало второй.");
        Assert.Equal(atTheStart, game.Figure);
    }

    [Fact]
    public void ThePriceLeavesTheNextChapterButtonOnceTheKeyIsSpent()
    {
        using var game = new Fitting(TwoChapters);
        game.ReadToChapterEnd();
        var onwards = game.Device.App.Scenes.FindAll(node => node.Name == "NextChapter").Single();
        // Gathers only the labels within the button, as the price is a label of its own beside the
        // caption.
        string[] Shown() => [.. game.Player.VisibleLabels().Where(label => label.Node.IsWithin(onwards)).Select(label => label.Text)];
        Assert.Equal(["Следующая глава", "1"], Shown());

        Do(game, "cut");
        game.Player.Tap("NextChapter");
        game.Player.Wait(1);

        Assert.True(game.Player.CanTap("Повторить"));
        // The request has failed and a retry is on offer, yet the price is gone already: the key
        // counts as spent, and the button must not ask for it twice.
        Assert.Equal(["Следующая глава"], Shown());
        game.Player.Tap("Close");
        game.Player.Wait(0.5f);
        game.Screenshot("chapter-end-paid");
    }

    [Fact]
    public void AKillAtTheChapterEndDoesNotEarnItsRewardAgain()
    {
        using var game = new Fitting(TwoChapters);
        game.ReadToChapterEnd();
        game.Reload();
        game.ReadToChapterEnd();

        // The end is reached twice, but the sum is the same as after a single finish in the tests
        // above.
        game.AssertDiamonds(45);
    }

    [Fact]
    public void WithoutAKeyTheNextChapterStaysShut()
    {
        using var game = new Fitting(TwoChapters, keys: 0);
        game.ReadToChapterEnd();
        game.Player.Tap("NextChapter");
        game.Player.Wait(2);

        Assert.True(game.Ink.allobjectInGames.PanelNehvatkaKluchei.Active);
        // Besides the panel, the refusal must leave chapter 2 shut and the key count at 0, not
        // below it.
        Assert.Equal((0, 0), (game.Saved.prohozhdenie[1].Openseriya[2], game.Ink.keys));
    }

    [Fact]
    public void TurningAwayWhileTheStoryLoadsSavesNothing()
    {
        using var game = new Fitting("[dressShop 1]\nДальше.");
        game.Show("Дорожный тулуп");
        game.Leave();
        var saved = game.SavedText;

        game.Device.Open(SceneNames.Story(1));
        // Makes sure that the steps below fall into the time before the story has started, which
        // is when a save could overwrite good progress with an empty scene.
        Assert.False(game.Device.Find<InkScript>().startStoryBool);
        foreach (var step in new[] { "focus", "pause", "quit" })
            Do(game, step);
        Assert.Equal(saved, game.SavedText);
    }

    /// <summary>
    /// Carries out one step of a row; a word that is not listed is taken as the name of a button
    /// and tapped.
    /// </summary>
    private static void Do(Fitting game, string step)
    {
        var (app, network) = (game.Device.App, game.Device.Network);
        switch (step)
        {
            case "focus":
                app.SetFocused(false);
                app.SetFocused(true);
                // Waits only while the end screen is up; if an earlier step has already left it,
                // no time is added.
                game.Player.Wait(game.Ink.FonKonecIstorii.Active ? 0.1f : 0);
                break;
            case "pause":
                app.SetPaused(true);
                app.SetPaused(false);
                game.Player.Wait(game.Ink.FonKonecIstorii.Active ? 8 : 0);
                break;
            case "quit": game.Device.Host.Quit(); break;
            // Fails this one endpoint, so other requests are still answered.
            case "cut": game.Device.Answer(Endpoints.ZamenitDannnie, null); break;
            case "mend":
                // Gives a request made under the cut time to fail before the network is restored.
                game.Player.Wait(0.5f);
                network.Intercept = null;
                break;
            default: game.Player.Tap(step); break;
        }
    }
}
