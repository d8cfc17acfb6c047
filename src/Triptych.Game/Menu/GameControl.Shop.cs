namespace Triptych.Game.Menu;

// The currency shop's two pages, and every way to them.
public sealed partial class GameControl
{
    private const float KeysFromProfileDelay = 0.28f;

    public ScrollView scrollRectShop = null!;
    public Node panelShopBriliant = null!;
    public Node panelShopKeys = null!;
    public Node PanelNehvatkaIzumrudov = null!;
    public Node PanelNehvatkaKluchei = null!;

    /// <summary>The small top-up panel.</summary>
    public Node PanelMagazin = null!;

    /// <summary>Shows the top-up panel.</summary>
    public void OtkritMagazin() => PanelMagazin.Active = true;

    /// <summary>Opens the shop on its diamonds page.</summary>
    public void VkluchitShopBriliant() => UnderFade(() => ShowShop(panelShopBriliant, Panels.OknoDlyaIzumrudov));

    /// <summary>Opens the shop on its keys page.</summary>
    public void VkluchitShopKeys() => UnderFade(() => ShowShop(panelShopKeys, Panels.OknoDlyaKluchey));

    /// <summary>The shop tab and the diamonds plates.</summary>
    public void ZaouskVkluchitShopBriliant() => Delayed(VkluchitShopBriliant);

    /// <summary>The keys plates.</summary>
    public void ZaouskVkluchitShopKyes() => Delayed(VkluchitShopKeys);

    /// <summary>The profile's diamonds plate.</summary>
    public void ZapuskDobavitIzumrudiInProfil() => Delayed(DobaviIzumrudiInProfil);

    /// <summary>The profile's keys plate.</summary>
    public void ZapuskDobavitKluchiInProfil() => Delayed(DobavitKluchiInProfil);

    /// <summary>Leaves the profile for the diamonds page.</summary>
    public void DobaviIzumrudiInProfil() => UnderFade(() => ShowShop(panelShopBriliant, Panels.OknoDlyaIzumrudovProfil));

    /// <summary>Leaves the profile for the keys page.</summary>
    public void DobavitKluchiInProfil() => UnderFade(() => ShowShop(panelShopKeys, Panels.OknoDlyaKlucheyProfil), KeysFromProfileDelay);

    /// <summary>The button of the not-enough-keys panel.</summary>
    public void ZapuskNehvatkaKluchei() => Delayed(VkluchitShopKeys);

    /// <summary>The button of the not-enough-diamonds panel.</summary>
    public void ZapuskNehvatkaIzumrudov() => Delayed(VkluchitShopBriliant);

    /// <summary>Goes from the not-enough-keys panel to the shop at once, on whichever page it was left.</summary>
    public void NehvatkaKluchei() => ShowShop(scrollRectShop.Content, Panels.ButtonNehvatkaKluchei);

    /// <summary>Goes from the not-enough-diamonds panel to the shop at once, on whichever page it was left.</summary>
    public void NehvatkaIzumrudov() => ShowShop(scrollRectShop.Content, Panels.ButtonNehvatkaIzumrudov);

    private void ShowShop(Node page, Button pressed)
    {
        pressed.EndPress();
        PanelNehvatkaKluchei.Active = PanelNehvatkaIzumrudov.Active = false;
        ShowPage(Panels.PanelShop, MenuTab.Shop);

        panelShopBriliant.Active = page == panelShopBriliant;
        panelShopKeys.Active = page == panelShopKeys;
        Panels.ButtonVibratIzumrudi.TargetGraphic!.Alpha = panelShopBriliant.Active ? 1 : 0;
        Panels.ButtonVibratKluchi.TargetGraphic!.Alpha = panelShopKeys.Active ? 1 : 0;
        scrollRectShop.Content = page;
        scrollRectShop.NormalizedPosition = 1;
    }
}
