using Triptych.Game.Startup;

namespace Triptych.Game.Story;

// The settings pop-up, the options page and their dialogs.
public sealed partial class InkScript
{
    /// <summary>The seconds from a press to its action, in which the press animation plays.</summary>
    public const float ButtonDelay = 0.4f;

    // The pop-up, and the two faces of the button that opens and closes it.
    public Node PanelSettings = null!;
    public Node ImagePodlozhkaSettingsAnimaciya = null!;
    public Node OpenSetting = null!;
    public Node CloseSetting = null!;
    public Button BtnSettingsActive = null!;
    public Image btnPause = null!;

    /// <summary>Covers the pop-up from the press that sends it away, so that no second press starts something else.</summary>
    public Node settingsShield = null!;

    // The pop-up's wardrobe button, with its icon and caption.
    public Button BtnGarderobActive = null!;
    public Image ImageOnGarderobLupa = null!;
    public Label textOnBtnGarderob = null!;
    public Color ColoActivniiGarderob;
    public Color ColoNeactivniiGarderob;

    /// <summary>Whether the story has locked the wardrobe.</summary>
    public bool otkluchitGarderob;

    // The options page, the exit confirmation, and their buttons.
    public Node panelNastroiki = null!;
    public Node BtnNastroiki = null!;
    public Node BtnExitPanelNastoiki = null!;
    public Node PanelVihodVMenu = null!;
    public Node BtnCloseGame = null!;
    public Node BrnGorovoGlavaNEDostupna = null!;

    /// <summary>The object of the wardrobe button.</summary>
    public Node ButtonGarderob => BtnGarderobActive.Node;

    private bool ZaderzhkanazakritieMenu => settingsShield.Active;

    private bool WardrobeIsUp => garderobGame.Active || CanvasGarderob.Active;

    // The script has its choices a moment before their buttons appear.
    private bool StoryIsHeld => WardrobeIsUp || ChoicesAreUp || story.CurrentChoices.Count > 0 || ScriptAsksForScreen;

    /// <summary>Opens the settings pop-up.</summary>
    public void OpenSettings()
    {
        HoldStory(nameof(OpenSettings));
        (PanelSettings.Active, settingsShield.Active) = (true, false);
        ImagePodlozhkaSettingsAnimaciya.Animator.Play("Animator/VsplivanieSettings");
        ShowSettingsFace(open: true);
        Run(OfferWardrobe());
    }

    /// <summary>Closes the settings pop-up; a press while it is closing does nothing.</summary>
    public void CloseSettings()
    {
        if (ZaderzhkanazakritieMenu)
            return;

        IscheznovenieSettings();
        After(ButtonDelay, () =>
        {
            (boolTimer, palecTimer.Active, Timer) = (true, true, 1);
            HideSettings();
            btnPause.Sprite = CurrentBook.btnSettingsOn;
            ReturnFromSettings();
        });
    }

    /// <summary>Plays the pop-up's way out.</summary>
    public void IscheznovenieSettings()
    {
        settingsShield.Active = true;
        ImagePodlozhkaSettingsAnimaciya.Animator.Play("Animator/ImagePodlozhkaSettings");
    }

    /// <summary>Opens the tap gate shortly, unless choices or a screen hold the story; they open it themselves.</summary>
    public Steps EnableMousebtnCouratina()
    {
        yield return Wait.Seconds(0.1f);
        if (otkritiMenu == 0 && !(StoryIsHeld || PanelSettings.Active))
            ReopenGate();
    }

    /// <summary>Opens the options page in place of the pop-up.</summary>
    public void OpenNastroiki()
    {
        settingsShield.Active = true;
        After(0.2f, IscheznovenieSettings);
        After(0.6f, () =>
        {
            Settle(BtnNastroiki);
            FadePanels();
        });
        After(0.6f + PanelFadeLength, () =>
        {
            panelNastroiki.Active = true;
            HideSettings();
            BtnExitPanelNastoiki.StopAnimation();
            PeredatZnacheniyaBriliantovAndKluchey();
        });
    }

    /// <summary>Leaves the options page for the story.</summary>
    public void ExitNastroiki()
    {
        After(ButtonDelay, FadePanels);
        After(ButtonDelay + PanelFadeLength, () =>
        {
            panelNastroiki.Active = false;
            ReturnFromSettings();
        });
    }

    /// <summary>Asks whether to leave for the menu.</summary>
    public void ZapuskExitGame()
    {
        settingsShield.Active = true;
        After(0.3f, () => (PanelVihodVMenu.Active, settingsShield.Active) = (true, false));
    }

    /// <summary>Brings the exit button to rest.</summary>
    public void VihodizExitGame() => Settle(BtnCloseGame);

    /// <summary>Deletes the downloaded bundle files; those that are loaded stay in use.</summary>
    public void CleanCash() => After(ButtonDelay, () =>
    {
        BundleCache.Clear(App, BundleCache.LocationFolder);
        OtkritPanelCleanCash();
    });

    /// <summary>Says that the downloads were cleared.</summary>
    public void OtkritPanelCleanCash()
    {
        allobjectInGames.PanelCleanCash.Active = true;
        allobjectInGames.BtnCleanCash.StopAnimation();
    }

    /// <summary>Closes the cache-cleared panel.</summary>
    public void ZapuskZakritPanelCleanCash() => CloseAfterPress(allobjectInGames.PanelCleanCash, allobjectInGames.BtnCleanCash);

    /// <summary>Closes the chapter-unavailable panel.</summary>
    public void ZakritPanelGlavaNeDOstupna() => CloseAfterPress(allobjectInGames.PanelGlavaNeDostupna, BrnGorovoGlavaNEDostupna);

    private static void Settle(Node button)
    {
        button.StopAnimation();
        button.LocalScale = Vector3.One;
    }

    private void CloseAfterPress(Node dialog, Node button) => After(ButtonDelay, () =>
    {
        dialog.Active = false;
        button.StopAnimation();
    });

    // A line that was on its way when the pop-up opened may bring choices, so the button is kept up to date.
    private Steps OfferWardrobe()
    {
        while (PanelSettings.Active)
        {
            var usable = !(StoryIsHeld || StageIsBusy || otkluchitGarderob);
            BtnGarderobActive.Interactable = usable;
            ImageOnGarderobLupa.Sprite = usable ? CurrentBook.btnGarderobOn : CurrentBook.btnGarderobOff;
            textOnBtnGarderob.Color = usable ? ColoActivniiGarderob : ColoNeactivniiGarderob;
            yield return Wait.Frame;
        }
    }

    private void ShowSettingsFace(bool open) => (CloseSetting.Active, OpenSetting.Active) = (open, !open);

    private void HideSettings()
    {
        PanelSettings.Active = false;
        ImagePodlozhkaSettingsAnimaciya.Animator.Controller = null;
    }

    private void ReturnFromSettings()
    {
        ShowSettingsFace(open: false);
        Run(EnableMousebtnCouratina());
    }
}
