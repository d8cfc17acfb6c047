/*
 * Assembles the scene in which a book's heroine is dressed from the menu: camera, backdrop,
 * figure, wardrobe panel, status plate, shop page and a dialog for too few diamonds. Build creates
 * the nodes first and hands them to one GarderobMainMenu. Only then do BindPanel, FillShop and
 * FillShortOfDiamonds wire the buttons, because the click handlers are methods of that component.
 * The buttons that lead into, through or out of the shop are also collected in its ShopButtons.
 */
using Triptych.Engine.Audio;
using Triptych.Game.Books;
using Triptych.Game.Save;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Scenes.Menu;
using Triptych.Game.Scenes.Story;
using Triptych.Game.Story;
using Triptych.Game.Wardrobe;

namespace Triptych.Game.Scenes.Wardrobe;

/// <summary>Builds the dressing room that the menu opens for a book, with its currency panel.</summary>
public static class MenuWardrobeScene
{
    private const int ScreenOrder = 10;
    private const float BalanceWidth = 216;

    // The title plate of each book slot, as wide as its title needs.
    private static readonly KoordinatePlashki[] Plates = [default, new(0, 700, 560, 84), new(0, 700, 500, 84), new(0, 700, 540, 84)];

    /// <summary>Makes the scene of a book slot.</summary>
    public static void Build(Scene scene, int slot)
    {
        // The slot indexes the app's books directly, so it must be a valid index there; the
        // component receives the same number as LVL.
        var (root, book) = (scene.Root, scene.App.Books[slot]);
        scene.Add("Main Camera").Add(new Camera { OrthographicSize = Stage.CameraSize });
        // AddWardrobeBackdrop leaves its canvas inactive, so it has to be switched on here.
        root.AddWardrobeBackdrop(book, StoryOrders.WardrobeBackground).Active = true;
        var (figure, layers) = AddFigure(root);

        var screen = root.AddCanvas("Screen", ScreenOrder).Node;
        var panel = screen.AddGroup("Wardrobe").AddWardrobePanel(book, withTabs: true);
        panel.Title.Text = book.Title;
        // The shared panel brings only a diamond balance; the keys are added here and get their
        // place later, in BindPanel.
        var keys = panel.Node.AddBalance("Keys", "key");
        var leave = panel.Node.AddRoundButton("Leave", "back").Place(Anchor.TopLeft, Theme.Margin, -32, Theme.RoundButtonSize, Theme.RoundButtonSize);
        var status = AddStatus(screen, book);

        var shop = new Page(screen, "PanelShop", "Магазин", MenuStage.TopBar - Theme.Gap);
        var pages = shop.Body.AddShopPages();
        var shortOfDiamonds = new Dialog(screen, "PanelNehvatkaIzumrudov", "Не хватает алмазов");
        // The initialiser is evaluated before Add is called, so the component joins its node with
        // these references already set.
        var wardrobe = scene.Add("Garderob").Add(new GarderobMainMenu
        {
            LVL = slot,
            AllGarderob = new NumLVLGarderob(book),
            personag = figure,
            FigureLayers = layers,
            Panel = panel,
            textKoshelekKeys = keys,
            Status = status,
            PanelNehvatkaIzumrudov = shortOfDiamonds.Node,
            PanelShop = shop.Node,
            ShopTabs = shop.Body.AddShopTabs(),
            scrollRectShop = pages.List,
            PanelShopIzumrudi = pages.Diamonds,
            PanelShopKluchi = pages.Keys,
            TextKolichestvoIzumrudov = InCorner(shop.Node.AddBalance("Diamonds", "diamond"), place: 0),
            TextKolichestvoKeys = InCorner(shop.Node.AddBalance("Keys", "key"), place: 1),
            CanvasZatemnenieShop = MainScene.AddFade(root, "CanvasZatemnenieShop", "Animator/Menu/PageFade"),
            Zatemnenie = MainScene.AddFade(root, "Zatemnenie", "Animator/Menu/LeavingFade"),
        });
        // The title label fills the heading image, so the label's parent is the plate to be
        // resized.
        wardrobe.Node.Add(new IzmenenieRazmeraPlasheMAinMenuGarderob { garderobMain = wardrobe, koordinaty = Plates, plashkaTransform = panel.Title.Node.Parent! });

        leave.OnClick(wardrobe.VihodVMainMenu);
        BindPanel(wardrobe);
        FillShop(wardrobe, shop);
        FillShortOfDiamonds(wardrobe, shortOfDiamonds);
        // With music off no source is created at all, and the clip is not looked up either.
        if (scene.App.Prefs.GetInt(PrefKeys.Music) != MusicSwitch.Off)
            wardrobe.Node.Add(new SoundSource { Clip = scene.App.Resources.Sound(book.UiResource(book.WardrobeMusic)), Loop = true, PlayOnEnable = true });
    }

    private static (Node Figure, SpriteRenderer[] Layers) AddFigure(Node root)
    {
        var heroine = Stage.AddHeroine(root);
        // The same order as the panel's tabs (face, hair, dress, jewel), whose index is passed to
        // WhatBudemMenyat.
        SpriteRenderer[] layers = [heroine.Body, heroine.Hair, heroine.Dress, heroine.Jewel];
        foreach (var layer in layers)
            layer.Alpha = 1;
        heroine.Figure.Active = false;
        heroine.Figure.Animator.Play("Animator/Garderob/Appear");
        return (heroine.Figure, layers);
    }

    private static Label AddStatus(Node screen, BookDescription book)
    {
        var plate = screen.AddImage("Status", book.UiResource("panel")).Place(Anchor.Centre, 0, 0, 720, 280).Node;
        plate.AddAnimator("Animator/Interface/Card");
        return plate.AddLabel("Text", "Загрузка…", Theme.Body).Fill(new Edges(70, 50));
    }

    private static Label InCorner(Label balance, int place)
    {
        // AddBalance returns the inner label, so its parent, the whole pill, is what moves. Places
        // count leftwards from the right edge: place 0 sits at the margin, place 1 a further 216 +
        // 16 = 232 units in, which leaves a gap of 16.
        balance.Node.Parent!.Place(Anchor.TopRight, -Theme.Margin - place * (BalanceWidth + 16), -Theme.Margin, BalanceWidth, Theme.PillHeight);
        return balance;
    }

    private static void BindPanel(GarderobMainMenu wardrobe)
    {
        var panel = wardrobe.Panel;
        panel.Previous.OnClick(wardrobe.motanieVlevoGarderob);
        panel.Next.OnClick(wardrobe.motanieVpravoGarderob);
        panel.Paid.OnClick(wardrobe.ZapuskNuzhnogoMetoda);
        // Does the same as the round leave button.
        panel.Free.OnClick(wardrobe.VihodVMainMenu);
        // Each pass has its own index variable, so each handler keeps the number of its own tab.
        foreach (var (index, tab) in panel.Tabs.Index())
            tab.Button.OnClick(() => wardrobe.WhatBudemMenyat(index));

        // InCorner overrides the centred place that the shared panel gave the wallet, and returns
        // the same label so that the calls can be chained.
        wardrobe.ShopButtons.Add(InCorner(panel.Wallet, place: 0).AsTopUpButton().OnClick(wardrobe.OtkritShop));
        wardrobe.ShopButtons.Add(InCorner(wardrobe.textKoshelekKeys, place: 1).AsTopUpButton().OnClick(wardrobe.OpenShopKeys));
    }

    private static void FillShop(GarderobMainMenu wardrobe, Page shop)
    {
        wardrobe.ShopButtons.Add(shop.AddBackButton().OnClick(wardrobe.ExitShop));
        wardrobe.ShopButtons.Add(wardrobe.ShopTabs.Diamonds.OnClick(wardrobe.OtkritShop));
        wardrobe.ShopButtons.Add(wardrobe.ShopTabs.Keys.OnClick(wardrobe.OpenShopKeys));

        wardrobe.PanelShopIzumrudi.AddOffers(ShopOffers.Diamonds, wardrobe.pokupkaSovershena);

        // This page gets no offers, only a card saying that keys are not needed here and can be
        // bought in the main menu's shop.
        var card = wardrobe.PanelShopKluchi.AddColumn("Card", padding: new Edges(90, 70));
        card.Add(new Image { Sprite = card.App.Resources.Sprite("UI/card") });
        card.AddImage("Picture", "UI/keys-2", ImageFit.Contain).Band(Anchor.Top, 0, 380);
        card.AddParagraph("Title", "Ключи открывают главы", Theme.Heading);
        card.AddParagraph("Text", "В примерочной они не нужны. Пополнить запас можно в магазине главного меню.", Theme.Body);
    }

    private static void FillShortOfDiamonds(GarderobMainMenu wardrobe, Dialog dialog)
    {
        dialog.AddPicture("UI/diamonds-1", 260);
        dialog.AddText("На эту покупку нужно больше алмазов.");
        // Leads to the same handler as the wallet and the diamonds tab.
        wardrobe.ShopButtons.Add(dialog.AddButton("ToShop", "В магазин", icon: "shop").OnClick(wardrobe.OtkritShop));
        dialog.Closable();
    }
}
