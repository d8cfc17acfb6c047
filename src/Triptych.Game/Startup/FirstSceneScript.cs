using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;

namespace Triptych.Game.Startup;

/// <summary>The start-up loader: checks the connection and the content version, loads the scene bundle and hands over to the main menu.</summary>
public sealed partial class FirstSceneScript : Component
{
    private const int VersionRequests = 7;
    private const float RetryDelay = 0.2f;

    /// <summary>The content version: the stored one, until the server names another.</summary>
    private int versionGameBundle;

    /// <summary>What to do after the next successful probe.</summary>
    private Action Lastmethods = null!;

    public required IReadOnlyList<Canvas> canvass { get; init; }

    /// <summary>The fade shown before the hand-over.</summary>
    public required Node PanelZatemnenie { get; init; }

    /// <summary>The network-error panel.</summary>
    public required Node pnaelOshibkaSetiInvenory { get; init; }

    public required Button btnPovtor { get; init; }
    public required Button btnKrestik { get; init; }
    public PerdachavJsonPlayerPrefs perdachavJsonPlayerPrefsScript { get; set; } = null!;

    /// <summary>The retry of the network-error panel.</summary>
    public void povtorProverkiseti()
    {
        // Locked until the probe ends: two probes would run the rest of the start-up twice and open two menus.
        btnPovtor.Interactable = false;
        After(RetryDelay, PovtorProverkiSeti);
    }

    /// <summary>The hand-over: remembers which content is on the device and opens the menu, which unloads this scene.</summary>
    public void ZapuskPerehodOnMainMenu() => After(0.1f, () =>
    {
        Prefs.SetString(PrefKeys.SaveversiaDlyaObnovleniya, App.Settings.UpdateTag);
        Prefs.SetInt(PrefKeys.versionGameBundle, versionGameBundle);
        Prefs.Save();
        Prefs.SetInt(PrefKeys.izPervoiSceni, 1);
        App.Scenes.LoadAdditive(SceneNames.Main);
    });

    protected override void OnStart()
    {
        App.RunInBackground = true;
        Prefs.SetFloat(PrefKeys.RazmerEkrana, App.ScreenSize.Y);
        Prefs.Save();
        foreach (var canvas in canvass)
            canvas.ScaleFactor = ScreenScale.For(App.ScreenSize.Y);

        versionGameBundle = Prefs.GetInt(PrefKeys.versionGameBundle);
        WhenOnline(vers);
    }

    private void WhenOnline(Action action)
    {
        Lastmethods = action;
        PovtorProverkiSeti();
    }

    private void PovtorProverkiSeti() => Run(new NetworkGuard { Probed = ShowConnection, Passed = () => Lastmethods() }.Check(App));

    private void ShowConnection(bool online)
    {
        btnPovtor.Interactable = true;
        btnPovtor.Node.StopAnimation();
        btnKrestik.Node.StopAnimation();
        pnaelOshibkaSetiInvenory.Active = !online;
    }

    private void vers() => Run(getVersion());

    private Steps getVersion()
    {
        for (var sent = 0; sent < VersionRequests; sent++)
        {
            var request = App.Post(Endpoints.LoadVersion, (FormFields.Id, 1));
            yield return request;
            if (request.Text.ToIntOrNull() is { } version)
            {
                TakeVersion(version);
                yield break;
            }

            Log.Error(request.Error ?? "The content version is not a number.");
        }

        ShowConnection(online: false);
    }

    private void TakeVersion(int version)
    {
        Log.Info($"{versionGameBundle.ToText()} Version num: {version.ToText()}");
        if (version == versionGameBundle && App.Settings.UpdateTag == Prefs.GetString(PrefKeys.SaveversiaDlyaObnovleniya, fallback: "0"))
            Log.Info("Odinakovie");
        else
            miniZaderzhkaCleanCash();

        versionGameBundle = version;
        WhenOnline(ZapuskLoadScenBundle);
    }

    private void miniZaderzhkaCleanCash()
    {
        BundleCache.Clear(App, BundleCache.LocationFolder);
        BundleCache.Clear(App, BundleCache.SceneFolder);
        DistrustStoredBundle();
    }

    /// <summary>Fades out, and converts a legacy save if there is one, before the hand-over.</summary>
    private Steps Zatemnenie()
    {
        yield return Wait.Seconds(0.1f);
        PanelZatemnenie.Active = true;
        yield return Wait.Seconds(0.6f);
        // Not a hand-over: an earlier version's progress, which only its hand-over keys give away.
        if (!App.Files.Exists(SaveFile.Path) && StoryHandOver.WasEverWritten(Prefs))
            perdachavJsonPlayerPrefsScript.ZapuskPeradatdannie();
        else
            ZapuskPerehodOnMainMenu();
    }
}
