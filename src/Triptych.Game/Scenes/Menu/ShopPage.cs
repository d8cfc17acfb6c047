using Triptych.Game.Menu;
using Triptych.Game.Scenes.Kit;

namespace Triptych.Game.Scenes.Menu;

/// <summary>The currency shop and its small top-up panel.</summary>
internal static class ShopPage
{
    public static void Add(MenuStage menu)
    {
        var (control, registry) = (menu.Control, menu.Registry);
        var page = new Page(menu.Pages, "PanelShop", "Магазин", MenuStage.TopBar - Theme.Gap, MenuStage.BottomBar);
        registry.PanelShop = page.Node;
        page.Node.AddShopWallet(control, withTimer: false);

        var tabs = page.Body.AddShopTabs();
        registry.ButtonVibratIzumrudi = tabs.Diamonds.OnClick(control.VkluchitShopBriliant);
        registry.ButtonVibratKluchi = tabs.Keys.OnClick(control.VkluchitShopKeys);

        (control.scrollRectShop, control.panelShopBriliant, control.panelShopKeys) = page.Body.AddShopPages();
        AddDiamondsPage(control, control.panelShopBriliant);
        control.panelShopKeys.AddKeyOffers(control.izmenitKeys);
    }

    /// <summary>The top-up panel; <paramref name="closed"/> hears when it goes, with or without an offer taken.</summary>
    public static Node AddTopUp(MenuStage menu, Action closed)
    {
        var dialog = new Dialog(menu.Dialogs, "PanelMagazin", "Пополнить");
        var grid = dialog.Body.AddOfferGrid(tileWidth: 354);
        grid.AddOffer(ShopOffers.Diamonds[0], menu.Control.izmenitIzumrudi).OnClick(closed);
        grid.AddOffer(ShopOffers.Keys[0], menu.Control.izmenitKeys).OnClick(closed);
        dialog.AddCross().OnClick(dialog.Hide).OnClick(closed);
        return dialog.Node;
    }

    private static void AddDiamondsPage(GameControl control, Node page)
    {
        var (plate, picture, text) = page.AddDiamondOffers(control.izmenitIzumrudi, ReklamaScript.Diamonds, control.ZaouskProverkaNetworkReklama);

        // At rest this point lies at the middle of the screen, where the world's height is 0.
        var marker = plate.Node.AddChild("FadeMarker").Place(Anchor.Top, 0, -477, 0, 0);
        plate.Node.Add(new IschezniveniPremium
        {
            PanelShopBriliant = marker,
            ImagePanelShopBriliant = plate,
            imagePredlozheniya = picture,
            textPredlozheniya = text,
            OtKuda = -1,
            DoKuda = 1,
            kakayPlashka = true,
        });
    }
}
