using Triptych.Engine.Audio;
using Triptych.Engine.Services;
using Triptych.Game.Save;
using Triptych.Game.Startup;

namespace Triptych.Game.Menu;

// Music, downloads, links, and the panels of the settings overlay.
public sealed partial class GameControl
{
    /// <summary>The menu's music.</summary>
    public SoundSource audioSource = null!;

    /// <summary>The picture of every music switch.</summary>
    public readonly List<Image> btnSound = [];

    /// <summary>What a music switch shows: element 0 for off, element 1 for on.</summary>
    public Sprite?[] sprBtnSound = [];

    // The overlay's two panels, and the buttons that lie beside the first.
    public Node panelChoselvl = null!;
    public Node panelSetting = null!;
    public Node btnSetting = null!;
    public Node btnGarderob = null!;
    public Node btnExit = null!;

    private int musicOffOnn;

    /// <summary>The music switch.</summary>
    public void SoundOffOn()
    {
        SetMusic(on: !audioSource.IsPlaying);
        ExitGame();
    }

    /// <summary>Stores the music setting.</summary>
    public void ExitGame()
    {
        Prefs.SetInt(PrefKeys.Music, musicOffOnn);
        Prefs.Save();
    }

    /// <summary>Turns the overlay to its second panel.</summary>
    public void OpenSetting() => ShowSecondPanel(true);

    /// <summary>Turns the overlay back to its first panel.</summary>
    public void CloseSetting() => ShowSecondPanel(false);

    /// <summary>Clears the overlay for the top-up panel.</summary>
    public void OpenShop() => panelChoselvl.Active = btnExit.Active = btnGarderob.Active = btnSetting.Active = false;

    /// <summary>Brings the overlay back after the top-up panel.</summary>
    public void BackShop() => panelChoselvl.Active = btnExit.Active = btnGarderob.Active = btnSetting.Active = true;

    /// <summary>Deletes the downloaded chapters and says so.</summary>
    public void CleanCash() => Delayed(() =>
    {
        BundleCache.Clear(App, BundleCache.LocationFolder);
        Panels.PanelCleanCash.Active = true;
        Panels.BtnCleanCash.EndPress();
    });

    /// <summary>Closes the downloads-cleared panel.</summary>
    public void ZapuskZakritPanelCleanCash() => Delayed(ZakritPanelCleanCash);

    /// <summary>Lets go of the content that is cached in memory.</summary>
    public void CleanCache() => BundleCache.Release(App, "Главное Меню");

    /// <summary>Deletes every preference.</summary>
    public void DellAllSaves() => Prefs.DeleteAll();

    /// <summary>Opens a web page.</summary>
    public void ZapuskSocialnihSetei(string url) => App.Get<Links>().Open(url);

    private void RestoreMusic()
    {
        musicOffOnn = Prefs.GetInt(PrefKeys.Music);
        if (musicOffOnn is MusicSwitch.On or MusicSwitch.Off)
            SetMusic(on: musicOffOnn == MusicSwitch.On);
    }

    private void SetMusic(bool on)
    {
        musicOffOnn = on ? MusicSwitch.On : MusicSwitch.Off;
        btnSound.ForEach(picture => picture.Sprite = sprBtnSound[on ? 1 : 0]);
        if (on)
            audioSource.Play();
        else
            audioSource.Pause();
    }

    private void ShowSecondPanel(bool shown)
    {
        panelSetting.Active = shown;
        panelChoselvl.Active = btnExit.Active = btnGarderob.Active = !shown;
    }

    private void ZakritPanelCleanCash() => Panels.BtnCleanCash.Dismiss(Panels.PanelCleanCash);
}
