using Triptych.Game.Scenes.Kit;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>The currency shop of a story, with the same offers as the menu's.</summary>
internal static class StoryShop
{
    /// <summary>Adds the page, and returns its label of the time until the next key.</summary>
    public static Label Add(Node canvas, InkScript ink)
    {
        var page = new Page(canvas, "PanelShop", "Магазин", bottom: 0);
        ink.PanelShop = page.Node;
        page.AddBackButton().OnClick(ink.VihodIzShop);

        var wallet = Wallet.Add(page.Body.AddGroup("Wallet").Band(Anchor.Top, 0, Theme.PillHeight), ink, ink.OtkitShopKeys);
        ink.textBrilianShop = ink.allTextBriliantyAndKeys.TextKolvovoIzumrudShop = wallet.Diamonds;
        ink.textKeyShop = ink.allTextBriliantyAndKeys.TextKolichesvoKluchShop = wallet.Keys;

        var goods = page.Body.AddGroup("Goods").Fill(new Edges(0, Theme.PillHeight + 40, 0, 0));
        var (diamondsTab, keysTab) = goods.AddShopTabs();
        ink.shopButtons.AddRange(diamondsTab.OnClick(ink.ZaitidVShopBriliant).Node, keysTab.OnClick(ink.OtkitShopKeys).Node);

        (ink.scrollRectShop, ink.PanelShopBriliant, ink.PanelShopKeys) = goods.AddShopPages();
        ink.PanelShopBriliant.AddDiamondOffers(ink.AddBriliant, InkScript.AdvertisementReward, ink.ProverkaNetworkReklama);
        ink.PanelShopKeys.AddKeyOffers(ink.AddKeys);
        ink.PanelShopBriliant.Add(new TabMark(diamondsTab));
        ink.PanelShopKeys.Add(new TabMark(keysTab));
        return wallet.TimeToKey;
    }

    // A tab has its plate only while its page is shown.
    private sealed class TabMark : Component
    {
        private readonly Image plate;

        public TabMark(Button tab) => (plate = tab.Node.Get<Image>()).Alpha = 0;

        protected override void OnEnable() => plate.Alpha = 1;

        protected override void OnDisable() => plate.Alpha = 0;
    }
}
