/*
 * Fills the shop page and the small top-up panel that the overlay menu embeds. Add stores the
 * diamonds and keys pages on the control before it fills them with offers, and the two tabs switch
 * through the control's methods. AddTopUp returns a hidden panel with one diamond and one key
 * offer, whose buttons, Back included, report through the same callback. In both places the offers
 * are wired to the control's izmenitIzumrudi and izmenitKeys.
 */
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
        page.Node.AddShopWallet(control);

        var tabs = page.Body.AddShopTabs();
        registry.ButtonVibratIzumrudi = tabs.Diamonds.OnClick(control.VkluchitShopBriliant);
        registry.ButtonVibratKluchi = tabs.Keys.OnClick(control.VkluchitShopKeys);

        (control.scrollRectShop, control.panelShopBriliant, control.panelShopKeys) = page.Body.AddShopPages();
        AddDiamondsPage(control, control.panelShopBriliant);
        control.panelShopKeys.AddKeyOffers(control.izmenitKeys);
    }

    /// <summary>The top-up panel; <paramref name="closed"/> hears when the player is done, with or without an offer taken.</summary>
    public static Node AddTopUp(GameControl control, Node column, Action closed)
    {
        var panel = column.AddColumn("PanelMagazin");
        panel.Active = false;
        var grid = panel.AddOfferGrid(tileWidth: 354);
        // Takes the first entry of the offer list, so the list must not be empty; closed is
        // attached after the offer's own action.
        grid.AddOffer(ShopOffers.Diamonds[0], control.izmenitIzumrudi).OnClick(closed);
        grid.AddOffer(ShopOffers.Keys[0], control.izmenitKeys).OnClick(closed);
        panel.AddButton("Back", "Назад", Theme.Quiet, "back").OnClick(closed);
        return panel;
    }

    private static void AddDiamondsPage(GameControl control, Node page)
    {
        var (plate, picture, text) = page.AddDiamondOffers(control.izmenitIzumrudi, ReklamaScript.Diamonds, control.ZaouskProverkaNetworkReklama);

        // At rest this point lies at the middle of the screen, where the world's height is 0.
        var marker = page.AddChild("FadeMarker").Add(new IgnoreLayout()).Place(Anchor.Top, 0, 0, 0, 0).Node;
        // Must follow Place, which would otherwise move the marker again. IgnoreLayout keeps the
        // page's layout from repositioning it, yet as a child of the page it travels along when
        // the page scrolls.
        marker.Position = Vector3.Zero;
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
