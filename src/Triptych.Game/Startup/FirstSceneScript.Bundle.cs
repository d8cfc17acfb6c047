/*
 * Runs after the version check: the intro plays, then the scene bundle is loaded from its stored
 * file or downloaded first. A load that succeeds goes on to the fade and the hand-over. A stored
 * file that fails to load leads to a download, while a failure after that goes through StartOver
 * back to the connection probe and the intro.
 */
using Triptych.Game.Books;
using Triptych.Game.Save;
using Triptych.Game.Server;

namespace Triptych.Game.Startup;

// The intro, and the download and load of the scene bundle.
public sealed partial class FirstSceneScript
{
    private const float HalfOfTheBar = 0.5f;

    /// <summary>The object whose animator plays the intro.</summary>
    public required Node CanvasZatemnenie { get; init; }

    public required Label TextZagruzka { get; init; }
    public required Label progressText { get; init; }
    public required Slider ProgressBar { get; init; }

    private string BundleName => Path.ChangeExtension(ContentNames.SceneBundle, App.Settings.BundleExtension);
    private string BundlePath => BundleCache.SceneFolder + BundleName;

    private void ZapuskLoadScenBundle() => Run(Zapusk());

    private Steps Zapusk()
    {
        yield return Wait.Seconds(3.5f);
        CanvasZatemnenie.Animator.Enabled = true;
        yield return Wait.Seconds(5);
        yield return Wait.For(LoadScenBundle());
    }

    private Steps LoadScenBundle()
    {
        yield return Wait.Seconds(1);
        // The file alone proves nothing, since a download that was cut off may leave one behind;
        // the flag must be 1 as well.
        if (App.Files.Exists(BundlePath) && Prefs.GetInt(PrefKeys.zagruzhenFile) == 1)
            Run(LoadAsync(share: 1, failed: () => Run(zagruzchikSServera())));
        else
            Run(zagruzchikSServera());
    }

    private Steps zagruzchikSServera()
    {
        // Must come before the download, so that a start interrupted midway downloads again
        // instead of loading what was left.
        DistrustStoredBundle();
        var download = App.Http.Download(App.Settings.ServerAddress + Downloads.SceneBundles + BundleName, BundlePath);
        // Runs beside the download and fills the lower half: progress 0.45 gives 0.45 / 0.9 * 0.5
        // * 100 = 25%.
        Run(LoadingProgress.WatchDownload(download, progress => ShowProgress(LoadingProgress.Percent(progress, HalfOfTheBar))));
        yield return download;
        if (download.Succeeded)
            Run(LoadAsync(HalfOfTheBar, failed: StartOver));
        else
            StartOver();
    }

    /// <summary>Loads the bundle from its file, filling the last share of the bar.</summary>
    private Steps LoadAsync(float share, Action failed)
    {
        TextZagruzka.Text = "Загрузка...";
        var load = App.Bundles.Load(BundlePath);
        // After a download the share 0.5 starts the bar at 50%; a stored bundle's share 1 starts
        // it at 0%.
        yield return Wait.For(LoadingProgress.WatchLoad(load, progress => ShowProgress(LoadingProgress.Percent(progress, share, (1 - share) * 100))));
        if (load.Bundle is null)
            failed();
        else
            Run(Zatemnenie());
    }

    private void StartOver()
    {
        Log.Error("Error loading");
        BundleCache.DeleteBundles(App, BundleCache.SceneFolder);
        WhenOnline(ZapuskLoadScenBundle);
    }

    /// <summary>The stored bundle is trusted again only when the menu has started.</summary>
    private void DistrustStoredBundle()
    {
        Prefs.SetInt(PrefKeys.zagruzhenFile, 0);
        Prefs.Save();
    }

    private void ShowProgress(float percent) => (ProgressBar.Value, progressText.Text) = (percent, LoadingProgress.Text(percent));
}
