using Triptych.Game.Save;
using Triptych.Game.Scenes;

namespace Triptych.Game.Menu;

// The launch panel of the selected book, its dialogs and the ways out of it that are not a story.
public sealed partial class GameControl
{
    /// <summary>The book slot whose chapter labels the carousel filled last.</summary>
    public int numGalava = 1;

    /// <summary>The chapter on the launch panel, or being launched.</summary>
    public int seria;

    /// <summary>Whether the selected book's current chapter is released.</summary>
    public bool DostupnayaSeriya;

    /// <summary>The story scene of the selected book.</summary>
    public string nameScene = "";

    /// <summary>The book plates of the profile page that can be picked.</summary>
    public readonly List<Button> ProfilHistoryPlashki = [];

    public Label textOnBtnRestartSeria = null!;
    public Node PanelGlavaVRazrabotke = null!;

    /// <summary>The tag on the play button that says that the chapter costs a key.</summary>
    public Node playPrice = null!;

    private int SelectedSlot => UICollectionView.NumIstorii;

    /// <summary>Opens the launch panel of the book in front of the carousel.</summary>
    public void ZapuskMainKnopkaotkritMEnuIstori()
    {
        Panels.BtnOtkri.Interactable = false;
        Delayed(() =>
        {
            UnderFade(ShowLaunchPanel);
            Panels.BtnOtkri.Interactable = true;
        });
    }

    /// <summary>Opens the launch panel of a book picked on the profile page.</summary>
    public void ZapuskProfilKnopkaotkritMEnuIstori(int numLVL) => Delayed(() => UnderFade(() =>
    {
        ProfilHistoryPlashki.ForEach(Presses.EndPress);
        UICollectionView.NumIstorii = numLVL;
        ShowLaunchPanel();
    }));

    /// <summary>Opens the launch panel of the selected book, whose story then starts by way of the intermediate scene.</summary>
    public void OpenLaunchPanelWithPause() => UnderFade(() =>
    {
        ShowLaunchPanel();
        nameScene = SceneNames.Intermediate;
    });

    /// <summary>Fills the launch panel from the save record, if it is open; a login can replace the record at any time.</summary>
    public void RefreshLaunchPanel()
    {
        if (!Panels.PanelStartGame.Active)
            return;

        UICollectionView.Izmenenie(SelectedSlot - 1);
        UICollectionView.PomenyatOblozku();
        seria = ChapterOf(SelectedSlot);
        DostupnayaSeriya = seria < App.Books[SelectedSlot].UpcomingNumber;
        textOnBtnRestartSeria.Text = $"{RestartableChapter(SelectedSlot)} главу";
        playPrice.Active = DostupnayaSeriya && NeedsKey(SelectedSlot, seria);
        ShowLaunchButtons();
    }

    /// <summary>Opens the restart panel.</summary>
    public void Zapuskrestart() => Delayed(Restart);

    /// <summary>Closes the chapter-in-development panel.</summary>
    public void ZapuskGlavaVRazrabotke() => Delayed(GlavaVRazrabotke);

    /// <summary>Closes the chapter-not-yet-opened window.</summary>
    public void ZakritOknoEsheGlavaNeOtkrita() => Delayed(ZapuskZakritOknoEsheGlavaNeOtkrita);

    /// <summary>Opens the selected book's wardrobe, once the book has been played.</summary>
    public void ZapuskGarderob() => Delayed(openGarderob);

    /// <summary>Closes the too-early-for-the-wardrobe panel.</summary>
    public void ZapuskZakritPanelRanoGarderob() => Delayed(ZakritPanelRanoGarderob);

    /// <summary>Leaves for the scene that tries the content loaders.</summary>
    public void StartGarderobScene() => App.Scenes.Load(SceneNames.Loaders);

    /// <summary>Leaves for the prototype dialogue scene with a book slot.</summary>
    public void StartGameScene2(int num)
    {
        StoryHandOver.WritePrototype(Prefs, num);
        App.Scenes.Load(SceneNames.Prototype);
    }

    private void ShowLaunchPanel()
    {
        ShowPage(Panels.PanelStartGame, tab: null);
        Panels.BtnOtkri.EndPress();

        // What the carousel published is about its front card, which need not be the book on the panel.
        nameScene = SceneNames.Story(SelectedSlot);
        RefreshLaunchPanel();
    }

    private void ShowLaunchButtons()
    {
        Panels.ButtobZanovo.Node.Active = Panels.ButtobIgrat.Node.Active = HasBegun(numGalava);
        Panels.BtnOtkri2.Node.Active = !HasBegun(numGalava);
    }

    private void openGarderob()
    {
        if (launching)
            return;

        if (!HasBegun(SelectedSlot) && !Prefs.Has(PrefKeys.inkSaveState(SelectedSlot, ChapterOf(SelectedSlot))))
        {
            Panels.PanelRanoGarderob.Active = true;
            return;
        }

        // The wardrobe knows only the mirror, which rewards do not write.
        MirrorBalances();
        Panels.CanvasLegkoeZatemnenie.Active = true;
        App.Scenes.Load(SceneNames.MenuWardrobe(SelectedSlot));
    }

    private void Restart()
    {
        Panels.ButtobZanovo.EndPress();
        Panels.PanelRestart.Active = true;
    }

    private void GlavaVRazrabotke()
    {
        Panels.ButtonGlavaVRazrabotke.Dismiss(PanelGlavaVRazrabotke);
        Panels.ButtobIgrat.Interactable = true;
    }

    private void ZapuskZakritOknoEsheGlavaNeOtkrita() => Panels.BtnPonyatnoOknoEsheGlavaNeOtkrita.Dismiss(Panels.PanelOknoEsheGlavaNeOtkrita);

    private void ZakritPanelRanoGarderob() => Delayed(() => Panels.ButtonPonyatnoRanoGarderob.Dismiss(Panels.PanelRanoGarderob));
}
