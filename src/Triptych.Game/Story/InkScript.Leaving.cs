using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;
using Triptych.Game.Startup;

namespace Triptych.Game.Story;

// The ways out of the scene: to the menu, and when the game is paused or closed.
public sealed partial class InkScript
{
    /// <summary>The way back to the menu.</summary>
    public Steps ViityVGlavnoeMenu()
    {
        yield return Wait.Seconds(0.2f);
        CleanCacheObnulenie();
        yield return Wait.Seconds(0.1f);

        // The bundles stay until the scene's last frame: a line may still be on its way behind the fade.
        App.Bundles.UnloadAll();
        zagruzkaGlavnoiSceni();
    }

    /// <summary>Hands over where the player stopped: the next start of this book continues this chapter.</summary>
    public void NoteWhereThePlayerStopped()
    {
        Book = NumberOr(StoryVariables.Book, Book);
        seriaNow = seria;
        nachaloSerii = 0;
        StoryHandOver.WriteStop(Prefs, Book, seria);
    }

    /// <summary>Goes to the menu without unloading the bundles, unless one is being loaded.</summary>
    public void CleanCache()
    {
        if (BundleCache.Release(App))
            After(0.2f, zagruzkaGlavnoiSceni);
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            MarkInterruptedDownload();
    }

    protected override void OnQuit()
    {
        MarkInterruptedDownload();
        App.Balances.RepeatLostPush();
    }

    private void MarkInterruptedDownload()
    {
        if (naSkolkoDelit == 4 && sliderZagruzka.Value < 60)
            Prefs.SetInt(PrefKeys.Filenedokachen, Filenedokachen = 1);
    }

    private void CleanCacheObnulenie() => BundleCache.Release(App, "Из Меню Игры");

    private void zagruzkaGlavnoiSceni() => App.Scenes.Load(SceneNames.Main);
}
