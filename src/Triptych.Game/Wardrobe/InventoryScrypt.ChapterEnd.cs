using Triptych.Game.Presentation;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;
using Triptych.Game.Startup;
using Triptych.Game.Story;

namespace Triptych.Game.Wardrobe;

// The two ways on from a finished chapter, and what is saved when the player turns away from the game.
// The story's "seria" already names the next chapter here. The story is not moved on: every way leads out of the scene,
// and a line played behind the chapter-end screen would open that chapter without its key.
public sealed partial class InventoryScrypt
{
    // The key's spin on the price tag.
    private const float KeySpentAnimation = 0.4f;

    private bool chapterCommitted;
    private bool keySpent;
    private bool leavingScene;

    /// <summary>Takes the key price off the button that opens the next chapter.</summary>
    public Action ubratCenuProdolzheniya = () => { };

    private ProhozhdenieIgri Progress => Record.prohozhdenie[LVL];

    /// <summary>Finishes the chapter and returns to the menu.</summary>
    public void NextSeria()
    {
        if (leavingScene)
            return;

        vihodIzIgriNaKonceGlavi();
        Run(GoToScene());
    }

    /// <summary>Opens the next chapter for a key, and starts it.</summary>
    public void ProdolzhitIstoriu()
    {
        if (leavingScene)
            return;

        if (ink.story.Int(StoryVariables.Seria) >= Progress.MaximumOtkritihGlav)
        {
            ink.allobjectInGames.PanelGlavaNeDostupna.Active = true;
        }
        else if (!keySpent && ink.keys < 1)
        {
            ink.allobjectInGames.PanelNehvatkaKluchei.Active = true;
        }
        else
        {
            if (!keySpent)
                OpenNextChapter();
            IzmenitDanniePlayer();
        }
    }

    /// <summary>Pushes the balances and, once they have arrived, starts the chapter that was opened.</summary>
    public void IzmenitDanniePlayer()
    {
        if (!leavingScene)
            Run(ZapuskIzmenitDanniePlayer());
    }

    /// <summary>Records where the next chapter starts, once, and the balances as they stand.</summary>
    public void vihodIzIgriNaKonceGlavi()
    {
        CommitChapter();
        ink.SaveBriliant();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveOnLeaving();
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            SaveOnLeaving();
    }

    protected override void OnQuit() => SaveOnLeaving();

    private void SaveOnLeaving()
    {
        if (!ink.startStoryBool || leavingScene)
            return;

        ink.NoteWhereThePlayerStopped();
        Savepersonazh();
        if (ink.FonKonecIstorii.IsActive)
            vihodIzIgriNaKonceGlavi();
    }

    private void CommitChapter()
    {
        if (chapterCommitted)
            return;

        chapterCommitted = true;
        ink.story.Set(StoryVariables.Exit, 0);
        ink.seria = ink.story.Int(StoryVariables.Seria);
        ink.NoteWhereThePlayerStopped();
        Prefs.Save();

        Progress.Openseriya[ink.seria] = 0;
        Progress.seriya = ink.story.SaveState();
        // The look at a chapter's start goes with the story's start of it: after the last chapter that has been written
        // neither is recorded, and a restart of that chapter finds her as she began it.
        if (ink.seria != Progress.MaximumOtkritihGlav)
        {
            Progress.NachaloGlavi = Progress.seriya;
            WriteLook(Record.NumFaceNachaloGlavi, ChapterStartLook);
        }

        Record.Progress(LVL) = FileJson.ProgressText(LVL, ink.Book, ink.seria);
        SaveGarderobKonecSerii();
        Savepersonazh();
    }

    private void OpenNextChapter()
    {
        CommitChapter();
        keySpent = true;
        Progress.Openseriya[ink.seria] = 1;
        ink.SaveFilejson();

        Prefs.SetInt(PrefKeys.Keys, --ink.keys);
        PrefKeys.StartTimeNagarada.Write(Prefs, App.UtcNow);
        if (ink.keys == Countdown.FullKeys - 1)
            ink.Node.Get<TimerKlucheyGame>().ZapustitKeys();
        Prefs.Save();
        ink.PeredatZnacheniyaBriliantovAndKluchey();
        ink.allobjectInGames.AnimateImageKeys.Animator.Play();

        // The chapter is paid for: a retry after a failed push costs nothing more.
        After(KeySpentAnimation, ubratCenuProdolzheniya);
    }

    private Steps ZapuskIzmenitDanniePlayer()
    {
        leavingScene = true;
        var push = App.Balances.Push(ink.IdForserver, ink.briliant, ink.keys);
        yield return push;
        pnaelOshibkaSetiInvenory.Active = !push.Succeeded;
        if (!push.Succeeded)
        {
            Log.Error(push.Error!);
            leavingScene = false;
            yield break;
        }

        Log.Info(push.Text);
        yield return Wait.Seconds(0.3f);
        GoToScene2();
    }

    private Steps GoToScene()
    {
        leavingScene = true;
        yield return Wait.Seconds(0.1f);
        App.Bundles.UnloadAll();
        BundleCache.Release(App, "Выход в главное меню в конце игры");
        yield return Wait.Seconds(0.2f);
        App.Scenes.Load(SceneNames.Main);
    }

    private void GoToScene2()
    {
        StoryHandOver.WriteNextChapter(Prefs, LVL);
        ink.GetproverkaTelefonaInGame();
        App.Bundles.UnloadAll();
        Run(ConzapuskLVL());
    }

    private Steps ConzapuskLVL()
    {
        yield return Wait.Seconds(0.1f);
        App.Scenes.Load(SceneNames.Story(LVL));
        BundleCache.Release(App, "Во время продолжения игры");
    }
}
