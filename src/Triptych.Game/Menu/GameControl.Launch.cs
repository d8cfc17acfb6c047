using Triptych.Game.Save;

namespace Triptych.Game.Menu;

// Play and the two restarts: what they cost, what they hand over to the story, and the change of scene.
public sealed partial class GameControl
{
    private const float PlayLock = 1;
    private const float RestartGuardDelay = 0.2f;

    /// <summary>Set from the moment a launch is decided, so that no further press spends another key.</summary>
    private bool launching;

    /// <summary>The play and begin buttons.</summary>
    public void ZapuskStartGameScene()
    {
        SetPlayLocked(true);
        Lastmethods = StartGameScene;
        CheckNetwork();
        After(PlayLock, () => SetPlayLocked(launching));
    }

    /// <summary>Restarts the book behind the network guard.</summary>
    public void PerdProverkoiRestartSison() => GuardRestart(Panels.ButtobPerezapuskKnigi, RestartSison);

    /// <summary>Restarts the chapter behind the network guard.</summary>
    public void PerdProverkoiRestartSeriya() => GuardRestart(Panels.ButtoPerezapuskGlavi, restartSeria);

    /// <summary>Restarts the book without asking the server.</summary>
    public void ZapuskRestartSison() => DelayRestart(Panels.ButtobPerezapuskKnigi, RestartSison);

    /// <summary>Restarts the chapter without asking the server.</summary>
    public void ZapuskRestartGlave() => DelayRestart(Panels.ButtoPerezapuskGlavi, restartSeria);

    private void StartGameScene()
    {
        Panels.ButtobIgrat.EndPress();
        if (launching)
            return;

        if (!DostupnayaSeriya)
        {
            PanelGlavaVRazrabotke.Active = true;
            return;
        }

        var slot = SelectedSlot;
        seria = ChapterOf(slot);
        Log.Info($"sohranennieIstorii[LVL][4] {slot}Seriya: {seria}---Book:{BookOf(slot)}");
        Log.Info(PrefKeys.inkSaveState(slot, seria));
        Log.Info($"Существование сохранения {Prefs.Has(PrefKeys.inkSaveState(slot, seria))}");

        if (NeedsKey(slot, seria))
        {
            OpenChapterForKey(slot);
            return;
        }

        if (ProgressIn(slot).seriya.Length == 0)
            seria = 1;
        else if (ProgressIn(slot).Openseriya[seria] != 1)
            return;

        Log.Info($"Seria: {seria}");
        Launch(slot, StartMode.Continue);
    }

    /// <summary>
    /// The chapter that a restart goes back to: the one being read, or the last released one once the reader has finished it,
    /// because the chapter after it is still in development and was never begun.
    /// </summary>
    private int RestartableChapter(int slot) => Math.Max(1, Math.Min(ChapterOf(slot), App.Books[slot].UpcomingNumber - 1));

    private bool NeedsKey(int slot, int chapter) => ProgressIn(slot).seriya.Length > 0 && ProgressIn(slot).Openseriya[chapter] == 0;

    private void OpenChapterForKey(int slot)
    {
        if (!TrySpendKey(Panels.ButtobIgrat))
            return;

        Log.Info($"Nuzhnaya seriya: {seria}");
        Prefs.SetInt(PrefKeys.OpenSeriya(slot, seria), 0);

        // The story marks the chapter too, but the key is gone even if the story never starts.
        ProgressIn(slot).Openseriya[seria] = 1;
        saveLoadJson.SaveFilejson();
        playPrice.Active = false;
        Launch(slot, StartMode.Continue);
    }

    private void RestartSison()
    {
        Panels.ButtobPerezapuskKnigi.EndPress();
        if (launching || !TrySpendKey(Panels.ButtobPerezapuskKnigi))
            return;

        var slot = SelectedSlot;
        seria = 1;
        StoryHandOver.WriteBookRestart(Prefs);
        MirrorBalances();
        saveLoadJson.menuFile.Progress(slot) = FileJson.ProgressText(slot, BookOf(slot), seria);

        // If the story never starts, the old state must not be continued as chapter 1.
        ProgressIn(slot).seriya = "";
        saveLoadJson.SaveFilejson();
        Launch(slot, StartMode.RestartBook);
    }

    private void restartSeria()
    {
        var button = Panels.ButtoPerezapuskGlavi;
        button.EndPress();
        if (launching)
            return;

        var slot = SelectedSlot;
        seria = RestartableChapter(slot);
        if (ProgressIn(slot).Openseriya.ElementAtOrDefault(seria) != 1)
        {
            Panels.PanelOknoEsheGlavaNeOtkrita.Active = true;
            button.Interactable = true;
        }
        else if (TrySpendKey(button))
        {
            MirrorBalances();

            // The key has bought the way back even if the story never starts.
            if (ProgressIn(slot) is { NachaloGlavi.Length: > 0 } progress)
                progress.seriya = progress.NachaloGlavi;
            saveLoadJson.menuFile.Progress(slot) = FileJson.ProgressText(slot, BookOf(slot), seria);
            saveLoadJson.SaveFilejson();
            Launch(slot, StartMode.RestartChapter);
        }
    }

    private void GuardRestart(Button button, Action restart)
    {
        button.Interactable = false;
        Lastmethods = restart;
        After(RestartGuardDelay, PovtorProverkiSeti);
    }

    private void DelayRestart(Button button, Action restart)
    {
        button.Interactable = Keys < 1;
        Delayed(restart);
    }

    private void SetPlayLocked(bool locked) => Panels.ButtobIgrat.Interactable = Panels.BtnOtkri2.Interactable = !locked;

    private void ReleaseRestartButtons() => Panels.ButtobPerezapuskKnigi.Interactable = Panels.ButtoPerezapuskGlavi.Interactable = !launching;

    private void Launch(int slot, StartMode mode)
    {
        launching = true;
        StoryHandOver.WriteLaunch(Prefs, slot, BookOf(slot), seria, mode);

        Panels.CanvasLegkoeZatemnenie.Active = true;
        Run(zapuskLVL(nameScene));
    }

    // The scene is fixed now: a carousel that comes back during the wait publishes its own book.
    private Steps zapuskLVL(string scene)
    {
        yield return Wait.Seconds(0.6f);
        App.Scenes.Load(scene);
        App.Bundles.UnloadAll();
        CleanCache();

        // The menu outlives this frame only when the story's scene could not be built.
        yield return Wait.Frame;
        launching = false;
        Panels.CanvasLegkoeZatemnenie.Active = false;
        SetPlayLocked(false);
        ReleaseRestartButtons();
    }
}
