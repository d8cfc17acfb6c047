namespace Triptych.Game.Menu;

/// <summary>The tabs of the bottom bar, from left to right.</summary>
public enum MenuTab
{
    Main,
    Shop,
    Catalogue,
    Fortune,
    Profile,
    Settings,
}

// One page is shown at a time, and the switch happens under a short fade.
public sealed partial class GameControl
{
    private const float FadeLength = 0.6f;
    private const float FadeDarkest = 0.4f;

    /// <summary>The picture of each tab.</summary>
    public readonly List<Image> btnNizhniiBar = [];

    /// <summary>The caption of each tab.</summary>
    public readonly List<Label> textBtnNizhniiBar = [];

    /// <summary>What the highlighted tab's picture shows; the others show nothing.</summary>
    public Sprite? spriteForNizhniiBar;

    /// <summary>The caption colours of the highlighted tab and of the others.</summary>
    public Color colorNew, colorOld;

    /// <summary>The tab of the page that is shown; null for a page that hides the bottom bar.</summary>
    public MenuTab? PageTab { get; private set; } = MenuTab.Main;

    /// <summary>The main tab.</summary>
    public void ZapuskGlavnaya() => Delayed(Galvnaya);

    /// <summary>The settings tab.</summary>
    public void ZapuskNastroiki() => Delayed(OtkritNastroiki);

    /// <summary>The catalogue tab.</summary>
    public void ZapuskKatalog() => Delayed(Katalog);

    /// <summary>The fortune tab.</summary>
    public void ZapuskFortuna() => Delayed(Fortuna);

    /// <summary>The profile tab.</summary>
    public void ZapuskProfil() => Delayed(prifil);

    /// <summary>The home button of the launch panel.</summary>
    public void ZapuskVihodStartGame() => Delayed(VihodStartGame);

    /// <summary>Highlights one tab of the bottom bar.</summary>
    public void ZamenaSpritovNizhniiBar(MenuTab num)
    {
        for (var i = 0; i < btnNizhniiBar.Count; i++)
        {
            var chosen = i == (int)num;
            btnNizhniiBar[i].Sprite = chosen ? spriteForNizhniiBar : null;
            textBtnNizhniiBar[i].Color = chosen ? colorNew : colorOld;
        }
    }

    /// <summary>Fades the screen out and in again, making a change while it is dark.</summary>
    public void UnderFade(Action change, float changeAfter = FadeDarkest)
    {
        Panels.CanvasZatemnenieShop.Active = true;
        After(FadeLength, VikluchitZatemnenieShop);
        After(changeAfter, change);
    }

    /// <summary>Shows one page and puts every other away. A page without a tab also hides the bottom bar.</summary>
    public void ShowPage(Node page, MenuTab? tab)
    {
        // A launch that still waits for the network would otherwise act on whichever book is selected by then.
        if (Panels.PanelStartGame.Active)
            Lastmethods = null;

        var main = page == Panels.ImageLVL;
        Node[] pages =
        [
            Panels.ImageLVL, Panels.PanelShop, Panels.PanelProfil, Panels.PanelNastroiki, Panels.PanelStartGame, Panels.PanelRestart,
            Panels.PanelKatSceni, Panels.ImagekatalogVRazravotke, Panels.ImageFortunaVRazrabotke,
        ];
        foreach (var node in pages)
            node.Active = node == page;
        foreach (var node in (Node[])[Panels.BtnOtkri.Node, Panels.TextGlava, Panels.Reklama, Panels.TextOpisanieSerii, Panels.imageKrugi])
            node.Active = main;

        Panels.OknoDlyaKluchey.Node.Active = Panels.OknoDlyaIzumrudov.Node.Active =
            main || page == Panels.PanelNastroiki || page == Panels.ImagekatalogVRazravotke || page == Panels.ImageFortunaVRazrabotke;
        Panels.nizhniiBar.Active = tab is not null;
        PageTab = tab;
        if (tab is { } shown)
            ZamenaSpritovNizhniiBar(shown);
    }

    private void VikluchitZatemnenieShop() => Panels.CanvasZatemnenieShop.Active = false;

    private void Galvnaya() => UnderFade(() =>
    {
        ShowPage(Panels.ImageLVL, MenuTab.Main);
        Panels.ButtobGlavnaya.EndPress();
    });

    private void OtkritNastroiki() => UnderFade(() => ShowPage(Panels.PanelNastroiki, MenuTab.Settings));

    // The pages that are not ready yet come without a fade, and are pages like the others: the menu over them gives them back.
    private void Katalog() => ShowPage(Panels.ImagekatalogVRazravotke, MenuTab.Catalogue);

    private void Fortuna() => ShowPage(Panels.ImageFortunaVRazrabotke, MenuTab.Fortune);

    private void prifil() => UnderFade(() =>
    {
        if (Panels.PanelShop.Active)
        {
            // The shop closes in this frame, so that the profile does not open under it.
            NextFrame(ShowProfile);
            return;
        }

        ShowProfile();
        ShowLaunchButtons();
    });

    private void VihodStartGame()
    {
        Galvnaya();
        After(FadeDarkest, Panels.ButtobDomoi.EndPress);
    }
}
