namespace Triptych.Game.Scenes.Kit;

/// <summary>One tile of a currency shop.</summary>
public sealed record ShopOffer(string Title, string Picture, int Amount);

/// <summary>What the currency shops of the menu and of the stories offer. Nothing costs money: an offer is credited at once.</summary>
public static class ShopOffers
{
    private const float TileWidth = 440;
    private const float TileHeight = 470;

    public static readonly IReadOnlyList<ShopOffer> Diamonds = [new("Горсть", "diamonds-1", 10), new("Россыпь", "diamonds-2", 30), new("Ларец", "diamonds-3", 100)];
    public static readonly IReadOnlyList<ShopOffer> Keys = [new("Ключик", "keys-1", 1), new("Связка", "keys-2", 3), new("Запас", "keys-3", 5)];

    /// <summary>The two tabs at the top of a shop; they do nothing until they are given handlers.</summary>
    public static (Button Diamonds, Button Keys) AddShopTabs(this Node body)
    {
        var tabs = body.AddSolid("Tabs", Theme.InkDeep).Band(Anchor.Top, 8, 96);
        tabs.CornerRadius = Theme.Radius;
        return (AddTab("TabDiamonds", "Алмазы", "diamond", Anchor.Left), AddTab("TabKeys", "Ключи", "key", Anchor.Right));

        Button AddTab(string name, string caption, string icon, Vector2 side) => tabs.Node.AddButton(name, caption, Theme.Quiet, icon).Place(side, 0, 0, 452, 96);
    }

    /// <summary>The list below the tabs with its two pages, of which the keys' is hidden.</summary>
    public static (ScrollView List, Node Diamonds, Node Keys) AddShopPages(this Node body)
    {
        var padding = new Edges(0, 0, 0, Theme.Margin);
        var list = body.AddList("Offers", padding: padding).Fill(new Edges(0, 112, 0, 0));
        var keys = list.Node.AddColumn("Keys", padding: padding);
        keys.Active = false;
        return (list, list.Content, keys);
    }

    /// <summary>Fills the diamond page, and returns the parts of its banner.</summary>
    public static (Image Plate, Image Picture, Label Text) AddDiamondOffers(this Node page, Action<int> credit, int advertisementReward, Action watch)
    {
        var banner = AddBanner(page, "wardrobe", "Алмазы открывают особые выборы, наряды и причёски.");
        var grid = page.AddOffers(Diamonds, credit);
        AddTile(grid, new ShopOffer("За просмотр", "gift", advertisementReward), "Смотреть", Theme.Quiet).OnClick(watch);
        page.AddLabel("Footnote", "Платежей в игре нет: всё начисляется сразу.", Theme.Note).Band(Anchor.Top, 0, 56);
        return banner;
    }

    /// <summary>Fills the key page.</summary>
    public static void AddKeyOffers(this Node page, Action<int> credit)
    {
        AddBanner(page, "book", "Ключ открывает новую главу или возвращает к её началу.");
        page.AddOffers(Keys, credit).AddNoteTile("Refill", "clock", "Пока ключей меньше двух, новый приходит каждые три часа.");
    }

    /// <summary>A tile that only tells something.</summary>
    public static void AddNoteTile(this Node grid, string name, string icon, string text)
    {
        var note = grid.AddImage(name, "UI/card");
        note.Alpha = 0.6f;
        note.Node.AddIcon(icon).Place(Anchor.Top, 0, -76, 130, 130);
        note.Node.AddLabel("Text", text, Theme.Body with { Size = 33 }).Fill(new Edges(36, 220, 36, 40));
    }

    /// <summary>Two columns of tiles, in a column.</summary>
    public static Node AddOfferGrid(this Node column, float tileWidth = TileWidth) => column.AddChild("Grid").Band(Anchor.Top, 0, 0)
        .Add(new GridLayout { CellSize = new Vector2(tileWidth, TileHeight), Columns = 2, Spacing = Theme.Gap, FitContent = true }).Node;

    /// <summary>A tile whose button credits its offer.</summary>
    public static Button AddOffer(this Node grid, ShopOffer offer, Action<int> credit) => AddTile(grid, offer, "Получить", Theme.Primary).OnClick(() => credit(offer.Amount));

    /// <summary>A grid with a tile for each offer.</summary>
    public static Node AddOffers(this Node page, IEnumerable<ShopOffer> offers, Action<int> credit)
    {
        var grid = page.AddOfferGrid();
        foreach (var offer in offers)
            grid.AddOffer(offer, credit);
        return grid;
    }

    private static (Image Plate, Image Picture, Label Text) AddBanner(Node page, string icon, string text)
    {
        var plate = page.AddImage("Banner", "UI/dialog").Band(Anchor.Top, 0, 190);
        var picture = plate.Node.AddIcon(icon).Place(Anchor.Left, 70, 0, 110, 110);
        return (plate, picture, plate.Node.AddLabel("Text", text, Theme.Body with { Size = 36 }, Anchor.Left).Fill(new Edges(216, Theme.Gap, 60, Theme.Gap)));
    }

    private static Button AddTile(Node grid, ShopOffer offer, string action, ButtonLook look)
    {
        var tile = grid.AddChild(offer.Picture);
        tile.Add(new Image { Sprite = tile.App.Resources.Sprite("UI/card") });
        tile.AddLabel("Title", offer.Title, Theme.Heading with { Size = 36 }).Band(Anchor.Top, -18, 52);
        tile.AddImage("Picture", $"UI/{offer.Picture}", ImageFit.Contain).Band(Anchor.Top, -66, 232);
        tile.AddLabel("Amount", $"+ {offer.Amount}", Theme.Control with { Size = 46 }).Band(Anchor.Top, -296, 60);
        return tile.AddButton("Take", action, look).Band(Anchor.Bottom, Theme.Gap, 88, Theme.Gap + Theme.SmallGap);
    }
}
