namespace Triptych.Game.Story;

// The story's own shop of diamonds and keys.
public sealed partial class InkScript
{
    private const float PanelFadeLength = 0.4f;

    public Node PanelShop = null!;
    public Node PanelShopBriliant = null!;
    public Node PanelShopKeys = null!;
    public ScrollView scrollRectShop = null!;
    public Label textBrilianShop = null!;
    public Label textKeyShop = null!;
    public Node CanVasZatemnenieShop = null!;

    /// <summary>The buttons that open a page of the shop.</summary>
    public readonly List<Node> shopButtons = [];

    /// <summary>The object of the shop's diamond label.</summary>
    public Node GOtextBrilianShop => textBrilianShop.Node;

    /// <summary>Opens the diamond page, in place of the not-enough-diamonds panel.</summary>
    public void ZaitidVShopBriliant() => After(ButtonDelay, () =>
    {
        FadeToShopPage(PanelShopBriliant);
        allobjectInGames.PanelNehvatkaIzumrudov.Active = false;
        allobjectInGames.BtnPereitivMagazinIzumrudov.StopAnimation();
    });

    /// <summary>Opens the key page, over the not-enough-keys panel.</summary>
    public void ZaitidVShopKeys() => After(ButtonDelay, () =>
    {
        FadeToShopPage(PanelShopKeys);
        allobjectInGames.BtnButtonPereitiVMagazinKluchei.StopAnimation();
    });

    /// <summary>Switches to the key page.</summary>
    public void OtkitShopKeys() => After(ButtonDelay, () => FadeToShopPage(PanelShopKeys));

    /// <summary>Closes the shop.</summary>
    public void VihodIzShop()
    {
        FadePanels();
        After(0.2f, () => PanelShop.Active = false);
    }

    private void FadePanels()
    {
        CanVasZatemnenieShop.Active = true;
        After(PanelFadeLength, () => CanVasZatemnenieShop.Active = false);
    }

    private void FadeToShopPage(Node page)
    {
        FadePanels();
        After(PanelFadeLength, () =>
        {
            shopButtons.ForEach(button => button.StopAnimation());
            scrollRectShop.Content = page;
            PanelShop.Active = true;
            PanelShopBriliant.Active = page == PanelShopBriliant;
            PanelShopKeys.Active = page == PanelShopKeys;
            (textBrilianShop.Number, textKeyShop.Number) = (briliant, keys);
        });
    }
}
