using Triptych.Game.Menu;
using Triptych.Game.Scenes.Kit;

namespace Triptych.Game.Scenes.Menu;

/// <summary>The currency shop and its small top-up panel. Nothing here costs money: an offer is credited at once.</summary>
internal static class ShopPage
{
    private const float TileHeight = 480;

    private static readonly Offer[] DiamondOffers = [new("Горсть", "diamonds-1", 10), new("Россыпь", "diamonds-2", 30), new("Ларец", "diamonds-3", 100)];
    private static readonly Offer[] KeyOffers = [new("Ключик", "keys-1", 1), new("Связка", "keys-2", 3), new("Запас", "keys-3", 5)];

    public static void Add(MenuStage menu)
    {
        var (control, registry) = (menu.Control, menu.Registry);
        var page = new Page(menu.Pages, "PanelShop", "Магазин", MenuStage.TopBar - Theme.Gap, MenuStage.BottomBar);
        registry.PanelShop = page.Node;
        page.Node.AddShopWallet(control, withTimer: false);

        var tabs = page.Body.AddSolid("Tabs", Theme.InkDeep).Band(Anchor.Top, 8, 96);
        tabs.CornerRadius = Theme.Radius;
        registry.ButtonVibratIzumrudi = AddTab(tabs.Node, "TabDiamonds", "Алмазы", "diamond", Anchor.Left).OnClick(control.VkluchitShopBriliant);
        registry.ButtonVibratKluchi = AddTab(tabs.Node, "TabKeys", "Ключи", "key", Anchor.Right).OnClick(control.VkluchitShopKeys);

        var padding = new Edges(0, 0, 0, Theme.Margin);
        var list = control.scrollRectShop = page.Body.AddList("Offers", padding: padding).Fill(new Edges(0, 112, 0, 0));
        AddDiamondsPage(control, control.panelShopBriliant = list.Content);
        AddKeysPage(control, control.panelShopKeys = list.Node.AddColumn("Keys", padding: padding));
        control.panelShopKeys.Active = false;
    }

    /// <summary>The top-up panel; <paramref name="closed"/> hears when it goes, with or without an offer taken.</summary>
    public static Node AddTopUp(MenuStage menu, Action closed)
    {
        var dialog = new Dialog(menu.Dialogs, "PanelMagazin", "Пополнить");
        var grid = AddGrid(dialog.Body, tileWidth: 354);
        AddOffer(grid, DiamondOffers[0], menu.Control.izmenitIzumrudi).OnClick(closed);
        AddOffer(grid, KeyOffers[0], menu.Control.izmenitKeys).OnClick(closed);
        dialog.AddCross().OnClick(dialog.Hide).OnClick(closed);
        return dialog.Node;
    }

    private static Button AddTab(Node tabs, string name, string caption, string icon, Vector2 side) =>
        tabs.AddButton(name, caption, Theme.Quiet, icon).Place(side, 0, 0, 452, 96);

    private static void AddDiamondsPage(GameControl control, Node page)
    {
        var (plate, picture, text) = AddBanner(page, "wardrobe", "Алмазы открывают особые выборы, наряды и причёски.");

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

        var grid = AddGrid(page, tileWidth: 440);
        foreach (var offer in DiamondOffers)
            AddOffer(grid, offer, control.izmenitIzumrudi);
        AddTile(grid, new Offer("За просмотр", "gift", ReklamaScript.Diamonds), "Смотреть", Theme.Quiet).OnClick(control.ZaouskProverkaNetworkReklama);
    }

    private static void AddKeysPage(GameControl control, Node page)
    {
        AddBanner(page, "book", "Ключ открывает новую главу или возвращает к её началу.");
        var grid = AddGrid(page, tileWidth: 440);
        foreach (var offer in KeyOffers)
            AddOffer(grid, offer, control.izmenitKeys);

        var note = grid.AddImage("Refill", "UI/card");
        note.Alpha = 0.6f;
        note.Node.AddIcon("clock").Place(Anchor.Top, 0, -76, 130, 130);
        note.Node.AddLabel("Text", "Пока ключей меньше двух, новый приходит каждые три часа.", Theme.Body with { Size = 33 }).Fill(new Edges(36, 220, 36, 40));
    }

    private static (Image Plate, Image Picture, Label Text) AddBanner(Node page, string icon, string text)
    {
        var plate = page.AddImage("Banner", "UI/dialog").Band(Anchor.Top, 0, 200);
        var picture = plate.Node.AddIcon(icon).Place(Anchor.Left, 70, 0, 110, 110);
        return (plate, picture, plate.Node.AddLabel("Text", text, Theme.Body with { Size = 36 }, Anchor.Left).Fill(new Edges(216, Theme.Gap, 60, Theme.Gap)));
    }

    private static Node AddGrid(Node column, float tileWidth) => column.AddChild("Grid").Band(Anchor.Top, 0, 0)
        .Add(new GridLayout { CellSize = new Vector2(tileWidth, TileHeight), Columns = 2, Spacing = Theme.Gap, FitContent = true }).Node;

    private static Button AddOffer(Node grid, Offer offer, Action<int> credit) => AddTile(grid, offer, "Получить", Theme.Primary).OnClick(() => credit(offer.Amount));

    private static Button AddTile(Node grid, Offer offer, string action, ButtonLook look)
    {
        var tile = grid.AddChild(offer.Picture);
        tile.Add(new Image { Sprite = tile.App.Resources.Sprite("UI/card") });
        tile.AddLabel("Title", offer.Title, Theme.Heading with { Size = 36 }).Band(Anchor.Top, -18, 52);
        tile.AddImage("Picture", $"UI/{offer.Picture}", ImageFit.Contain).Band(Anchor.Top, -66, 232);
        tile.AddLabel("Amount", $"+ {offer.Amount}", Theme.Control with { Size = 46 }).Band(Anchor.Top, -296, 60);
        return tile.AddButton("Take", action, look).Band(Anchor.Bottom, Theme.Gap, 88, Theme.Gap + Theme.SmallGap);
    }

    private sealed record Offer(string Title, string Picture, int Amount);
}
