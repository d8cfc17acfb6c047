/*
 * Builds the profile page and the picture viewer that its gallery opens. Add must run before
 * AddViewer: it creates the gallery's scroll view and stores it on the game control, where
 * AddViewer finds it and fills it with cards. Both hand their results on through fields of the
 * control and the menu registry. Book plates and gallery cards start inactive and the empty plates
 * active, so a fresh page shows the empty plates until other code switches entries on.
 */
using Triptych.Game.Books;
using Triptych.Game.Menu;
using Triptych.Game.Menu.Lists;
using Triptych.Game.Scenes.Kit;

namespace Triptych.Game.Scenes.Menu;

/// <summary>The profile page with its book plates, counters and gallery, and the gallery's viewer.</summary>
internal static class ProfilePage
{
    private const float Width = 904;
    private const float HalfWidth = (Width - Theme.Gap) / 2;

    // A little less than a third and a half of the page, so that a list which goes on shows the edge of its next entry.
    private const float CardWidth = 262;
    /// <summary>
    /// Two plates take 816 of the 904, which leaves 88 for the spacing and the edge of a third.
    /// </summary>
    private const float PlateWidth = 408;

    /// <summary>Builds the page and returns the rectangle for the identity block.</summary>
    public static Node Add(MenuStage menu)
    {
        var (control, registry) = (menu.Control, menu.Registry);
        var page = registry.PanelProfil = menu.Pages.AddGroup("PanelProfil", active: false);
        (registry.OknoDlyaKlucheyProfil, registry.OknoDlyaIzumrudovProfil) = page.AddWallet(control);
        // AddWallet leaves its plates without click handlers, so the profile attaches its own here
        // instead of the shop's from AddShopWallet.
        registry.OknoDlyaKlucheyProfil.OnClick(control.ZapuskDobavitKluchiInProfil);
        registry.OknoDlyaIzumrudovProfil.OnClick(control.ZapuskDobavitIzumrudiInProfil);

        // The side margin centres a column of the fixed width: on a page 1080 wide it is (1080 -
        // 904) / 2 = 88. It is worked out once, from the page's width at build time.
        var column = page.AddColumn("Column", spacing: 18).Band(Anchor.Top, -MenuStage.TopBar - 6, 0, sideMargin: (page.Rect.Width - Width) / 2);
        var identity = column.AddChild("Identity").Sized(Width, 220);
        AddAccountButtons(menu, column.AddChild("Account").Sized(Width, 84));
        var counters = column.AddChild("Counters").Sized(Width, 96);
        control.textVsegoGlav = AddCounter(counters, "Chapters", "Глав пройдено", Anchor.Left);
        control.textVsegoKnig = AddCounter(counters, "Books", "Книг завершено", Anchor.Right);

        // The scroll view has to be on the control before the next two statements, since
        // AddBookPlate reads control.scroll.Content.
        control.scroll = AddShelf(column, "BookPlates", "Мои книги", 440);
        // Added ahead of the books, so the empty plate precedes them in the list as well as on the
        // shelf.
        control.PlashkiSerii.Add(AddEmptyPlate(control.scroll.Content, "book", "Вы ещё не открыли ни одной книги.\nВыберите первую на главной."));
        control.PlashkiSerii.AddRange(page.App.Books.Books.Select(book => AddBookPlate(control, book)));

        control.scrollkatScene = AddShelf(column, "Gallery", "Галерея", 340);
        // Entry 0 belongs to the empty plate, while AddViewer stores cards under their scene
        // numbers; a scene numbered 0 would replace it.
        control.katScenes[0] = AddEmptyPlate(control.scrollkatScene.Content, "picture", "Здесь соберутся иллюстрации,\nкоторые вы увидите в книгах.");
        page.Add(new FindeObj { scroll = control.scroll, parent = control.scroll.Content, scrollkatScene = control.scrollkatScene, parentKatScene = control.scrollkatScene.Content });
        return identity;
    }

    /// <summary>Builds the viewer, and the gallery's cards that open it.</summary>
    public static void AddViewer(MenuStage menu)
    {
        var panel = menu.Registry.PanelKatSceni = menu.Pages.AddGroup("PanelKatSceni", active: false);
        panel.AddSolid("Ground", Theme.InkDeep).Blocking();
        var backdrop = panel.AddImage("Backdrop", sprite: null, ImageFit.Cover);
        backdrop.Alpha = 0.25f;
        var picture = panel.AddImage("Picture", sprite: null, ImageFit.Contain).Fill(new Edges(-56, -74));
        panel.AddShade().Band(Anchor.Bottom, 0, 360);
        panel.AddImage("Divider", "UI/divider", ImageFit.Contain).Band(Anchor.Bottom, 40, 32);
        // The component sits on the control's node, not on the panel, which starts inactive.
        var viewer = menu.Control.Node.Add(new ScripOpenKatScene(menu.Control)
        {
            BG = backdrop,
            imageKatScene = picture,
            textKatScene = panel.AddLabel("Title", "", Theme.Title with { Size = 52 }).Band(Anchor.Bottom, 80, 80, Theme.Margin),
            BtnZakritKatScenu = panel.AddRoundButton("ClosePicture", "close").Place(Anchor.TopRight, -Theme.Margin, -24, Theme.RoundButtonSize, Theme.RoundButtonSize),
        });
        viewer.BtnZakritKatScenu.OnClick(viewer.ZakritKatScenu);

        foreach (var scene in panel.App.Books.CutScenes)
        {
            var card = AddCard(menu.Control.scrollkatScene.Content, scene).OnClick(() => viewer.otkritKatScenu(scene));
            // Two lookups get the same card: goKatscene in the order of CutScenes, katScenes by
            // scene number. A scene numbered 3 that comes first is added first to the one and
            // stored at 3 in the other.
            viewer.goKatscene.Add(card);
            menu.Control.katScenes[scene.Number] = card.Node;
        }
    }

    private static void AddAccountButtons(MenuStage menu, Node row)
    {
        var (control, registry) = (menu.Control, menu.Registry);
        var look = Theme.Quiet with { Caption = Theme.Control with { Size = 32 } };
        registry.btnVoitiVProfil = row.AddButton("MailLogin", "Вход по почте", look, "mail").Place(Anchor.Left, 0, 0, HalfWidth, 84).OnClick(control.panelProfilVrazrabotke);
        registry.ButtonUpdateProfil = row.AddButton("Upgrade", "Улучшить", look, "star").Place(Anchor.Right, 0, 0, HalfWidth, 84).OnClick(control.ZapuskKupitProfil);
        // Shares the right half of the row with the Upgrade button, so it starts hidden.
        control.premiumProfil = row.AddImage("Premium", "UI/card").Place(Anchor.Right, 0, 0, HalfWidth, 84).Node;
        control.premiumProfil.Active = false;
        control.premiumProfil.AddIcon("star").Place(Anchor.Left, 36, 0, 52, 52);
        control.premiumProfil.AddLabel("Caption", "Премиум", Theme.Heading with { Size = 36 });
    }

    private static Label AddCounter(Node row, string name, string caption, Vector2 side)
    {
        var card = row.AddImage(name, "UI/card").Place(side, 0, 0, HalfWidth, 96).Node;
        card.AddLabel("Caption", caption, Theme.Note, Anchor.Left).Fill(new Edges(36, 0, 120, 0));
        return card.AddLabel("Count", "0", Theme.Title with { Size = 52 }, Anchor.Right).Fill(new Edges(300, 0, 36, 0));
    }

    private static ScrollView AddShelf(Node column, string name, string title, float height)
    {
        column.AddLabel($"{name}Title", title, Theme.Heading with { Size = 40 }, Anchor.BottomLeft).Band(Anchor.Top, 0, 58);
        return column.AddList(name, horizontal: true).Band(Anchor.Top, 0, height);
    }

    private static Node AddEmptyPlate(Node list, string icon, string text)
    {
        // As wide as the page, so it fills the shelf alone; unlike the entries it is created
        // active.
        var plate = list.AddChild("Empty").Sized(Width, 0);
        plate.AddImage("Card", "UI/card").Alpha = 0.6f;
        plate.AddIcon(icon).Place(Anchor.Centre, 0, 64, 110, 110);
        plate.AddLabel("Text", text, Theme.Body with { Size = 34, Color = Theme.PaperDark }).Band(Anchor.Centre, -62, 110, Theme.Gap);
        return plate;
    }

    private static Node AddBookPlate(GameControl control, BookDescription book)
    {
        var plate = control.scroll.Content.AddChild($"Book{book.Slot}", active: false).Sized(PlateWidth, 0);
        // The image goes on the plate's own node, which makes the whole plate the button.
        var button = plate.Add(new Image { Sprite = plate.App.Resources.Sprite("UI/card") }).AsButton();
        control.ProfilHistoryPlashki.Add(button.OnClick(() => control.ZapuskProfilKnopkaotkritMEnuIstori(book.Slot)));
        var cover = plate.AddFramed("Cover", book.UiResource("cover")).Band(Anchor.Top, -14, 300, sideMargin: 14).Node;
        var caption = cover.AddSolid("Caption", Theme.InkDeep.WithAlpha(0.86f)).Band(Anchor.Bottom, 10, 88, sideMargin: 10);
        caption.CornerRadius = 16;
        caption.Node.AddLabel("Title", book.Title, Theme.Heading with { Size = 31 }).Band(Anchor.Top, -6, 42, Theme.SmallGap).Wrap = false;
        // Stored by slot, unlike the click buttons above, which are appended in build order.
        control.textPodPlashkoiSerii[book.Slot] = caption.Node.AddLabel("Progress", "", Theme.Note with { Size = 27 }).Band(Anchor.Bottom, 6, 36);

        // With cells 76 wide and no spacing, five stats take 380 of the plate's 408; a sixth would
        // need 456 and overrun it.
        var stats = plate.AddRow("Stats", spacing: 0).Band(Anchor.Bottom, 14, 102);
        // The counter takes 38 at the bottom of a cell 102 high, which keeps it clear of the
        // medallion's 62 at the top.
        foreach (var stat in book.Stats)
            stats.AddChild(stat.Variable).Sized(76, 102).AddStatCounter(control, stat, iconSize: 62).Band(Anchor.Bottom, 0, 38);
        return plate;
    }

    private static Button AddCard(Node list, CutScene scene)
    {
        var card = list.AddChild($"Card{scene.Number}", active: false).Sized(CardWidth, 0);
        var button = card.Add(new Image { Sprite = card.App.Resources.Sprite("UI/card") }).AsButton();
        // The bottom inset of 76 leaves room for the title, which spans 6 to 72.
        card.AddFramed("Picture", scene.GalleryResource).Fill(new Edges(12, 12, 12, 76));
        card.AddLabel("Title", scene.Title, Theme.Body with { Size = 26 }).Band(Anchor.Bottom, 6, 66, Theme.SmallGap).LineHeight = 1.1f;
        return button;
    }
}
