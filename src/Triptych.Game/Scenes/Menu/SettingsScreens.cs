/*
 * Builds the settings page and the overlay menu, whose rows mostly call the game control. AddPage
 * must run before AddOverlay: it puts the two switch pictures into control.sprBtnSound, and
 * AddMusicSwitch, which both use, reads the first of them. The overlay's dialog holds a first
 * column, a top-up panel and the second column from AddMore, the latter two hidden at first, with
 * the wardrobe and exit rows beside them. All of these are stored on the control.
 */
using Triptych.Game.Menu;
using Triptych.Game.Scenes.Kit;

namespace Triptych.Game.Scenes.Menu;

/// <summary>The settings page, and the short menu that opens over any page.</summary>
internal static class SettingsScreens
{
    public static void AddPage(MenuStage menu)
    {
        var control = menu.Control;
        var page = new Page(menu.Pages, "PanelNastroiki", "Настройки", MenuStage.TopBar - Theme.Gap, MenuStage.BottomBar);
        menu.Registry.PanelNastroiki = page.Node;
        // Index 0 is the off picture and index 1 the on picture; the order matters because the
        // array is read by index.
        control.sprBtnSound = [page.Node.App.Resources.Sprite("UI/switch-off"), page.Node.App.Resources.Sprite("UI/switch-on")];

        var column = page.Body.AddColumn("Column", spacing: 18);
        AddMusicSwitch(control, column);
        menu.Registry.BtnCleanCash = AddRow(column, "CleanCash", "Удалить загруженные главы", "broom").OnClick(control.CleanCash);
        AddLinks(control, column);

        page.Body.AddImage("Logo", "UI/logo", ImageFit.Contain).Place(Anchor.Bottom, 0, 100, 440, 100);
        control.textVersiya = page.Body.AddLabel("Version", "", Theme.Note with { Size = 28 }).Band(Anchor.Bottom, 50, 40);
    }

    public static void AddOverlay(MenuStage menu)
    {
        var control = menu.Control;
        var dialog = new Dialog(menu.Dialogs, "MenuNastroiki", "Меню");
        var overlay = control.Node.Add(new OtkritZakrit(control, dialog.Node));
        menu.Registry.ButtobNastroiki = menu.Pages.AddRoundButton("OpenMenu", "menu").Place(Anchor.TopRight, -Theme.Margin, -30, 92, 92).OnClick(overlay.OtkritNastroiki);
        dialog.AddCross().OnClick(Close);

        control.btnGarderob = AddRow(dialog.Body, "Wardrobe", "Гардероб", "wardrobe").OnClick(control.ZapuskGarderob).Node;
        var first = control.panelChoselvl = dialog.Body.AddColumn("First");
        AddRow(first, "TopUp", "Пополнить", "plus").OnClick(control.OpenShop).OnClick(control.OtkritMagazin);
        AddMusicSwitch(control, first);
        control.btnSetting = AddRow(first, "More", "Дополнительно", "settings").OnClick(control.OpenSetting).Node;
        control.btnExit = AddRow(dialog.Body, "Exit", "Выйти из игры", "exit").OnClick(control.ExitGame).OnClick(menu.Scene.App.Quit).Node;
        // LeaveTopUp reads control.PanelMagazin when it runs, not when it is passed here, so the
        // field is already set by then.
        control.PanelMagazin = ShopPage.AddTopUp(control, dialog.Body, LeaveTopUp);
        control.panelSetting = AddMore(menu, dialog.Body, Close);

        // Puts the nested panels back as well as closing the overlay, so that the menu does not
        // reopen on the second column or the top-up panel.
        void Close()
        {
            overlay.ZakritNastroiki();
            control.CloseSetting();
            LeaveTopUp();
        }

        void LeaveTopUp()
        {
            control.PanelMagazin.Active = false;
            control.BackShop();
        }
    }

    /// <summary>
    /// Builds the second column, hidden at first. Its Back row returns through CloseSetting with
    /// the overlay still open, while the Intermediate row runs closeOverlay before it opens the
    /// launch panel.
    /// </summary>
    private static Node AddMore(MenuStage menu, Node column, Action closeOverlay)
    {
        var control = menu.Control;
        var second = column.AddColumn("Second");
        second.Active = false;
        // The dialog gets the deleting action; the row below merely shows the dialog, so pressing
        // the row erases nothing by itself.
        var confirmation = menu.Dialogs.AddResetConfirmation(menu.Control.DellAllSaves);
        AddRow(second, "ResetPreferences", "Сбросить настройки", "warning").OnClick(() => confirmation.Active = true);
        AddRow(second, "Loaders", "Проверка загрузки", "picture").OnClick(control.StartGarderobScene);
        // The lambda reads NumIstorii at the press, so it passes the value current then, not the
        // one at build time.
        AddRow(second, "Prototype", "Пробная сцена", "play").OnClick(() => control.StartGameScene2(control.UICollectionView.NumIstorii));
        AddRow(second, "Intermediate", "Читать с заставкой", "book").OnClick(closeOverlay).OnClick(control.OpenLaunchPanelWithPause);
        second.AddButton("Back", "Назад", Theme.Quiet, "back").OnClick(control.CloseSetting);
        return second;
    }

    private static void AddLinks(GameControl control, Node column)
    {
        var settings = column.App.Settings;
        AddHeading("Друзьям");
        AddLink("Share", "Посоветовать игру", "share", link => link.ShareButtonClick());
        var both = AddRow(column, "ShareBoth", "Ссылки для Android и iOS", "link");
        both.OnClick(both.Node.Add(new ShareButton(settings.AndroidStoreLink, settings.IosStoreLink)).ShareButtonClick);

        AddHeading("На связи");
        AddLink("Community", "Наше сообщество", "thought", link => link.NazhatNaknopku(), settings.CommunityLink);
        AddRow(column, "Rate", "Оценить игру", "star").OnClick(() => control.ZapuskSocialnihSetei(settings.AndroidStoreLink));
        AddLink("Mail", "Написать в поддержку", "mail", link => link.pochta());

        void AddHeading(string text) => column.AddLabel("Heading", text, Theme.Heading with { Size = 40 }, Anchor.BottomLeft).Band(Anchor.Top, 0, 76);

        // Gives the row its own BtnNazhat holding the address, and lets open choose which of its
        // methods a click runs.
        void AddLink(string name, string caption, string icon, Action<BtnNazhat> open, string address = "")
        {
            var button = AddRow(column, name, caption, icon);
            var link = button.Node.Add(new BtnNazhat { ssilka = address });
            button.OnClick(() => open(link));
        }
    }

    private static void AddMusicSwitch(GameControl control, Node column)
    {
        var row = AddRow(column, "Music", "Музыка", "music-on").OnClick(control.SoundOffOn);
        // One image is added per call, so the control's list gets the switches of both the page
        // and the overlay. They start with the off picture.
        control.btnSound.Add(row.Node.AddImage("Switch", control.sprBtnSound[0], ImageFit.Contain).Place(Anchor.Right, -32, 0, 112, 60));
    }

    private static Button AddRow(Node column, string name, string caption, string icon)
    {
        var row = column.AddButton(name, caption, Theme.Quiet, icon).Sized(560, 104);
        // Relies on AddButton naming its label child Caption; under another name the lookup finds
        // nothing and this line fails. The left inset of 120 clears the icon.
        row.Node.FindChild("Caption")!.Fill(new Edges(120, 0, Theme.Gap, 0)).Get<Label>().Alignment = Anchor.Left;
        return row;
    }
}
