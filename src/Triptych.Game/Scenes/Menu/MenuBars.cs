/*
 * Adds the fixed surroundings of the menu to menu.Pages, where later children lie on top. The
 * scene calls Add after the shop, profile and settings pages and before the launch panel, so the
 * bars cover the former and are covered by the latter. Each tab is built by one local function
 * that also enters its picture and label in the controller's lists, and a click on it first
 * changes the highlight and then opens the page.
 */
using Triptych.Game.Menu;
using Triptych.Game.Scenes.Kit;

namespace Triptych.Game.Scenes.Menu;

/// <summary>What lies around the menu's pages: the top bar, the open button, the bottom bar, and the two tabs that are not ready yet.</summary>
internal static class MenuBars
{
    public static void Add(MenuStage menu)
    {
        var (control, registry) = (menu.Control, menu.Registry);
        (registry.OknoDlyaKluchey, registry.OknoDlyaIzumrudov) = menu.Pages.AddGroup("TopBar").AddShopWallet(control);
        AddAdvertisementButton(menu);
        // Stands 40 above the bottom bar: 156 + 40 = 196 from the bottom.
        registry.BtnOtkri = menu.Pages.AddButton("BtnOtkri", "Открыть", icon: "book")
            .Place(Anchor.Bottom, 0, MenuStage.BottomBar + 40, 560, Theme.ButtonHeight)
            .OnClick(control.ZapuskMainKnopkaotkritMEnuIstori);

        registry.ImagekatalogVRazravotke = AddComingPage(menu, "Catalogue", "Каталог", ["UI/title-left", "UI/title-middle", "UI/title-right"], "Здесь появятся новые книги. А пока три истории ждут вас на главной.");
        registry.ImageFortunaVRazrabotke = AddComingPage(menu, "Fortune", "Фортуна", ["UI/fortune"], "Колесо удачи ещё собирают. А пока заходите каждый день: подарки растут.");
        // Comes last, so that the bar lies over the two pages added just before it.
        AddBottomBar(menu);
    }

    private static void AddAdvertisementButton(MenuStage menu)
    {
        var timer = menu.Control.timerForReklama;
        // The holder carries the animator and the place, while the image inside is what gets
        // pressed. The timer and the registry both receive the holder.
        var holder = menu.Pages.AddChild("Reklama").Place(Anchor.TopRight, -Theme.Margin - 108, -MenuPieces.BalanceTop, 290, Theme.PillHeight);
        holder.AddAnimator();
        var button = holder.AddImage("ImageReklama", "UI/pill").AsButton().OnClick(menu.Control.ZaouskProverkaNetworkReklama);
        // The icon spans 26 to 74 from the left and the clock's ground 22 to 78, so showing the
        // clock hides the icon without switching it off.
        button.Node.AddIcon("video").Place(Anchor.Left, 26, 0, 48, 48);
        timer.TextTimeRekalama = button.Node.AddLabel("Caption", TimerForReklama.ReadyCaption, Theme.Control with { Size = 34 }).Fill(new Edges(30, 0, 10, 0));
        timer.TextTimeRekalama.Wrap = false;

        // The clock comes with its own ground, which covers the film icon.
        timer.icoVremya = button.Node.AddSolid("icoVremya", Theme.InkDeep).Place(Anchor.Left, 22, 0, 56, 52).Node;
        timer.icoVremya.AddIcon("clock").Place(Anchor.Centre, 0, 0, 46, 46);
        timer.icoVremya.Active = false;
        (timer.Reklama, menu.Registry.Reklama, menu.Registry.ImageReklama) = (holder, holder, button);
    }

    private static Node AddComingPage(MenuStage menu, string name, string title, string[] pictures, string text)
    {
        var page = new Page(menu.Pages, name, title, MenuStage.TopBar - Theme.Gap, MenuStage.BottomBar);
        var row = page.Body.AddRow("Pictures", Theme.SmallGap).Band(Anchor.Centre, 220, 720);
        // The pictures share a width of 720: three get 240 each, a single one gets all of it.
        foreach (var picture in pictures)
            row.AddImage("Picture", picture, ImageFit.Contain).Place(Anchor.Centre, 0, 0, 720f / pictures.Length, 720);
        page.Body.AddLabel("State", "В разработке", Theme.Heading).Band(Anchor.Centre, -230, 70);
        page.Body.AddLabel("Text", text, Theme.Body, Anchor.Top).Band(Anchor.Centre, -370, 170, sideMargin: 120);
        page.Node.AddAnimator("Animator/Menu/Appear");
        return page.Node;
    }

    private static void AddBottomBar(MenuStage menu)
    {
        var (control, registry) = (menu.Control, menu.Registry);
        var bar = registry.nizhniiBar = menu.Pages.AddSolid("BottomBar", Theme.InkDeep).Blocking().Band(Anchor.Bottom, 0, MenuStage.BottomBar).Node;
        bar.AddSolid("Rule", Theme.Gold.WithAlpha(0.7f)).Band(Anchor.Top, 0, 2);
        (control.colorNew, control.colorOld) = (Theme.GoldLight, Theme.PaperDark.WithAlpha(0.7f));
        // The sprite, the two colours and the tab lists are all set before ZamenaSpritovNizhniiBar
        // is first called below.
        control.spriteForNizhniiBar = bar.App.Resources.Sprite("UI/card");

        registry.ButtobGlavnaya = AddTab(MenuTab.Main, "Главная", "home", control.ZapuskGlavnaya);
        AddTab(MenuTab.Shop, "Магазин", "shop", control.ZaouskVkluchitShopBriliant);
        AddTab(MenuTab.Catalogue, "Каталог", "book", control.ZapuskKatalog);
        AddTab(MenuTab.Fortune, "Фортуна", "star", control.ZapuskFortuna);
        registry.ButtobProfil = AddTab(MenuTab.Profile, "Профиль", "profile", control.ZapuskProfil);
        AddTab(MenuTab.Settings, "Настройки", "settings", control.ZapuskNastroiki);
        // Marks the main tab from the start, without a click and without running its open handler.
        control.ZamenaSpritovNizhniiBar(MenuTab.Main);

        Button AddTab(MenuTab tab, string caption, string icon, Action open)
        {
            // A float, because whole-number division would put the left edge of every tab at 0.
            // The count comes from the enum, so a new MenuTab value narrows all tabs and leaves an
            // empty share until it gets its own AddTab call.
            var count = (float)Enum.GetValues<MenuTab>().Length;
            // Fill comes first for the insets; the anchors are then narrowed to the tab's share.
            // With six tabs, the one with value 2 reaches from 2/6 to 3/6 of the bar.
            var picture = bar.AddImage($"Tab{tab}", sprite: null).Fill(new Edges(6, 14, 6, 12));
            (picture.Node.Rect.AnchorMin, picture.Node.Rect.AnchorMax) = (new Vector2((int)tab / count, 0), new Vector2(((int)tab + 1) / count, 1));
            picture.Node.AddIcon(icon).Place(Anchor.Top, 0, -14, 64, 64);
            var label = picture.Node.AddLabel("Caption", caption, Theme.Control with { Size = 26 }).Band(Anchor.Bottom, 10, 38);
            label.Wrap = false;
            // The two lists grow in step, in the order of the AddTab calls, whereas the place on
            // the bar follows the enum's value. Keep the calls in enum order, so that list index
            // and tab agree.
            control.btnNizhniiBar.Add(picture);
            control.textBtnNizhniiBar.Add(label);
            return picture.AsButton().OnClick(() => control.ZamenaSpritovNizhniiBar(tab)).OnClick(open);
        }
    }
}
