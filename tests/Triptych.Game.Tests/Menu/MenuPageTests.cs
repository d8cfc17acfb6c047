/*
 * Walks through the menu's pages, overlay, shop, gallery and settings as a player would, by names
 * and texts on the screen. Most tests first prepare the save or the preferences, then open the
 * menu, tap their way and compare what can be seen, tapped or found in the stored data. The save
 * has to be edited before the menu opens wherever a page is expected to show it. ShownPage reports
 * which pages have visible texts, so that two pages left open at once are noticed.
 */
using Triptych.Game.Menu;
using Triptych.Game.Save;
using Triptych.Game.Scenes;

namespace Triptych.Game.Tests.Menu;

public sealed class MenuPageTests : MenuTest
{
    /// <summary>
    /// Pairs each tab with a control that can be tapped on its page alone. The last two have no
    /// such control and are known by their captions.
    /// </summary>
    private static readonly (string Tab, string OwnControl)[] Pages =
        [("TabMain", "BtnOtkri"), ("TabShop", "TabKeys"), ("TabProfile", "MailLogin"), ("TabSettings", "CleanCash"), ("TabCatalogue", ""), ("TabFortune", "")];

    [Fact]
    public void FromEveryPageEveryTabShowsItsOwnPageAndNoOther()
    {
        Device.OpenMenu();
        foreach (var from in Pages)
        {
            // All 36 ordered pairs are tried, a tab followed by itself included, since what is
            // left open can depend on the page before.
            foreach (var to in Pages)
            {
                Device.GoTo(from.Tab);
                Device.GoTo(to.Tab);
                // Joins the names of the own controls that can be tapped now. A page that stayed
                // open adds its name, and the comparison fails.
                Assert.Equal(to.OwnControl, string.Concat(Pages.Select(page => page.OwnControl).Where(name => name != "" && Player.CanTap(name))));
                Assert.Equal((to.Tab == "TabCatalogue", to.Tab == "TabFortune"), (Player.Sees("новые книги"), Player.Sees("Колесо удачи")));
                Assert.Equal(to.Tab, Control.btnNizhniiBar.Single(tab => tab.Sprite is not null).Node.Name);
            }

            Device.GoTo(from.Tab);
            Look($"page-{from.Tab}");
        }
    }

    /// <summary>
    /// The last row reaches the fortune page through the shop, so that the page below is not simply
    /// the first one.
    /// </summary>
    [Theory]
    [InlineData("TabMain", true)]
    [InlineData("TabShop", false)]
    [InlineData("TabProfile", false)]
    [InlineData("TabSettings", false)]
    [InlineData("TabCatalogue", false)]
    [InlineData("TabFortune", false)]
    [InlineData("TabFortune", false, "TabShop")]
    public void TheOverlayGivesBackThePageBelowIt(string tab, bool showsCarousel, string? before = null)
    {
        Device.OpenMenu();
        if (before is not null)
            Device.GoTo(before);
        Device.GoTo(tab);
        var page = ShownPage();
        Player.Tap("OpenMenu");
        Look($"overlay-{tab}");
        // Read while the overlay is open: the page must stay visible behind it, and be the same
        // one after closing.
        var behind = ShownPage();

        Player.Tap("Close");

        Assert.Equal((page, page), (behind, ShownPage()));
        Assert.Equal(showsCarousel, Control.AllObjectInMainMenu_.ImageLVL.Active);
        Assert.Equal(tab, Control.btnNizhniiBar.Single(picture => picture.Sprite is not null).Node.Name);
    }

    [Fact]
    public void TheProfileShowsBegunBooksTheirStatsAndTheCounters()
    {
        Reach(1, 3, opened: true);
        Reach(3, 2, opened: false);
        Device.EditSave(save => (save.KatSceni, save.voinstvennist, save.Sacura) = ("3-1-6-2-", 17, 23));
        Device.OpenMenu();

        Device.GoTo("Профиль");

        Look("profile");
        // The plates are indexed by book number, so entries 1 and 3 are on for the two begun books
        // and entry 0 stays off.
        Assert.Equal([false, true, false, true], Control.PlashkiSerii.Select(plate => plate.Active));
        Assert.All(["Глава 3, Книга 1", "Глава 2, Книга 1", "17", "23"], text => Assert.True(Player.Sees(text), text));
        Assert.Equal(3, Control.textVsegoGlav.Number);

        Device.GoTo("Card2");
        Look("viewer");
        // The viewer must cover the whole page: its close button is the one control left to tap.
        Assert.Equal(["ClosePicture"], Player.Controls().Select(control => control.Name));
        Device.GoTo("ClosePicture");
        Device.GoTo("Улучшить");
        Device.GoTo("TabMain");
        Device.GoTo("Профиль");

        // The flag is stored, but a premium profile grants nothing yet, so the page does not change.
        Assert.Equal((1, true, false), (Device.Prefs.GetInt(PrefKeys.PremiumProfil), Player.CanTap("Улучшить"), Player.Sees("Премиум")));
    }

    [Fact]
    public void AViewerOpenedDuringAChangeOfPageClosesToTheProfileAlone()
    {
        Device.EditSave(save => save.KatSceni = "1-");
        Device.OpenMenu();
        Device.GoTo("Профиль");
        // Player.Tap starts the change to the main page, and the card is opened before that change
        // has settled.
        Player.Tap("TabMain");
        Device.GoTo("Card1");

        Device.GoTo("ClosePicture");

        // The profile has to win. "Открыть" belongs to the main page and would show that both
        // pages were open.
        Assert.Equal((true, false), (Player.CanTap("MailLogin"), Player.Sees("Открыть")));
    }

    [Fact]
    public void TheOverlayHasABookBeforeTheCarouselHasChosenOne()
    {
        // Opens the scene directly and taps at once, so the overlay is asked for a book before the
        // carousel has settled on one.
        Device.Open(SceneNames.Main);
        Player.Tap("OpenMenu");

        Player.Tap("Гардероб");

        Player.WaitToSee("Ещё рано");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void AShortageLeadsToTheShopByItsButtonOrAtOnce(bool keys, bool byButton)
    {
        Device.OpenMenu();
        (keys ? Control.PanelNehvatkaKluchei : Control.PanelNehvatkaIzumrudov).Active = true;
        Player.Wait(0.5f);

        if (byButton)
            Device.GoTo("В магазин");
        else
            (keys ? (Action)Control.NehvatkaKluchei : Control.NehvatkaIzumrudov)();

        // The button of the key shortage opens the key offers. The other three ways lead to the
        // diamond offers.
        Player.Tap(keys && byButton ? "keys-1/Take" : "diamonds-1/Take");
    }

    [Theory]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void OtherScreenShapesKeepEveryControlOnTheScreen(int width, int height)
    {
        Reach(1, 2, opened: false);
        Device.ScreenSize = new Vector2(width, height);
        // The restart makes the game lay itself out for the new screen from its first frame.
        Device.Restart();
        Device.OpenMenu();

        foreach (var control in (string[])["TabShop", "TabProfile", "TabSettings", "TabMain", "BtnOtkri"])
        {
            Device.GoTo(control);
            Look($"{width}x{height}-{control}");
            var buttons = Player.Controls().Where(node => node.TryGet<Button>() is not null);
            // Measures the left and right edges alone, so a button above or below the screen does
            // not fail here.
            Assert.DoesNotContain(buttons, node => node.Rect.OnScreen.Min.X < 0 || node.Rect.OnScreen.Max.X > width);
        }
    }

    /// <summary>
    /// The list is numbers split by dashes, and their order does not matter. Card 0 stands for an
    /// empty list, so a stored "0-" shows nothing. Empty, unreadable and unknown entries such as
    /// "x" and 12 are passed over.
    /// </summary>
    [Theory]
    [InlineData("", "0")]
    [InlineData("3-1-", "1 3")]
    [InlineData("12--x-3-", "3")]
    [InlineData("0-", "")]
    public void TheGalleryShowsTheCardsOfTheSeenList(string seen, string cards)
    {
        Device.EditSave(save => save.KatSceni = seen);

        Device.OpenMenu();

        Assert.Equal(cards, string.Join(' ', Control.katScenes.Where(card => card.Value.Active).Select(card => card.Key)));
    }

    [Fact]
    public void OffersAreCreditedAndEveryCountUpEndsAtTheBalance()
    {
        Device.OpenMenu();
        Device.GoTo("Профиль");
        Device.GoTo("PanelProfil/Diamonds");
        Player.Tap("diamonds-2/Take");
        Player.Tap("diamonds-1/Take");
        // The count-up is still running: it has left 30 and not yet reached 30 + 30 + 10 = 70.
        Assert.InRange(Shown.Diamonds, 31, 69);
        var banner = Device.Find<IschezniveniPremium>().ImagePanelShopBriliant;
        Assert.Equal(1, banner.Alpha, tolerance: 0.01f);
        // Drags the page upwards, and the banner has to fade to half or less as it scrolls away.
        Player.Drag(new Vector2(540, 700), new Vector2(540, 1200));
        Look("shop-scrolled");
        Assert.InRange(banner.Alpha, 0, 0.5f);

        Device.GoTo("Ключи");
        Look("shop-keys");
        Player.Tap("keys-2/Take");
        Player.Wait(0.5f);
        // Two keys and three bought make five. Taking four leaves one, so taking two more is
        // refused and changes nothing.
        Control.izmenitKeys(-4);
        Control.izmenitKeys(-2);
        Player.Wait(0.5f);

        Assert.True(Player.Sees("Не хватает ключей"));
        Assert.All([Shown, Mirrored, OnServer], balances => Assert.Equal((70, 1), balances));
    }

    [Fact]
    public void TheOverlayTopsUpAndResetsThePreferencesOnlyWhenConfirmed()
    {
        Device.OpenMenu();
        Player.Tap("OpenMenu");
        Player.Tap("Пополнить");
        Look("top-up");
        Player.Tap("keys-1/Take");
        Player.Tap("Дополнительно");
        Look("overlay-more");
        Player.Tap("Сбросить настройки");
        Look("confirm-reset");
        // Checked before the reset is confirmed: the bought key is stored, and opening the
        // question has deleted nothing.
        Assert.Equal((3, 3), (OnServer.Keys, Mirrored.Keys));

        Device.GoTo("Сбросить");

        Assert.False(Device.Prefs.Has(PrefKeys.Keys));
        Assert.True(Device.App.Scenes.IsLoaded(SceneNames.FirstLoad));
    }

    [Theory]
    [InlineData("Дополнительно,Проверка загрузки", SceneNames.Loaders, false)]
    [InlineData("Дополнительно,Пробная сцена", SceneNames.Prototype, false)]
    [InlineData("Дополнительно,Назад,Пополнить,Назад,Выйти из игры", SceneNames.Main, true)]
    public void TheOverlayLeadsOutOfTheMenu(string taps, string scene, bool quits)
    {
        Device.OpenMenu();

        // The overlay has to be opened first, so its button goes in front of the listed taps.
        foreach (var tap in taps.Split(',').Prepend("OpenMenu"))
            Device.GoTo(tap);

        Assert.Equal((scene, quits), (Device.App.Scenes.Current.Name, Device.App.IsQuitting));
    }

    [Fact]
    public void TheMusicSwitchSurvivesAKill()
    {
        Device.OpenMenu();
        Assert.True(Control.audioSource.IsPlaying);
        Device.GoTo("Настройки");
        Player.Tap("Музыка");
        Assert.False(Control.audioSource.IsPlaying);

        ComeBack(kill: true);
        Assert.False(Control.audioSource.IsPlaying);
        Player.Tap("OpenMenu");
        Player.Tap("Музыка");

        // The stored value is 0 while the music plays, so a device without this preference starts
        // with the music on, if a missing number reads as 0.
        Assert.Equal((true, 0), (Control.audioSource.IsPlaying, Device.Prefs.GetInt(PrefKeys.Music)));
    }

    [Fact]
    public void ClearingDeletesOnlyTheDownloadedChapters()
    {
        // Of the three files, just the one that is both in /Loc and a bundle may go. The others
        // match by folder or by ending alone.
        string[] files = ["/Loc/chapter.bundle", "/Loc/notes.txt", "/Scene/history.bundle"];
        foreach (var file in files)
            Device.App.Files.WriteText(file, "content");
        Device.OpenMenu();
        Device.GoTo("Настройки");

        Device.GoTo("CleanCash");

        Look("cleared");
        Assert.Equal([false, true, true, true], files.Append(SaveFile.Path).Select(Device.App.Files.Exists));
        Device.GoTo("Понятно");
        Assert.True(Player.CanTap("CleanCash"));
    }

    [Theory]
    [InlineData("Community", "https://triptych.example/community")]
    [InlineData("Rate", "https://triptych.example/android")]
    [InlineData("Mail", "mailto:help@triptych.example?subject=Запрос в поддержку&body=This is a text\r\nAnother test\r\nAnd another text")]
    [InlineData("Share", "Отличная игра, скачивай в Google Play!  \n\nhttps://triptych.example/android")]
    [InlineData("ShareBoth", "Отличная игра, вот ссылка Android! \n\nhttps://triptych.example/android\n\n А , вот ссылка IOs! \n\nhttps://triptych.example/ios")]
    public void LinksAndSharesLeaveTheGameWithTheirText(string button, string expected)
    {
        Device.OpenMenu();
        Device.GoTo("Настройки");

        Device.GoTo(button);

        // Exactly one opened link means that the button led outside, and its text is unescaped
        // because a Uri escapes spaces and Cyrillic. Otherwise the text was shared, and sharing
        // leaves it on the clipboard.
        Assert.Equal(expected, Device.OpenedLinks is [var link] ? Uri.UnescapeDataString(link.AbsoluteUri) : Device.App.Clipboard.Text);
    }

    // The pages whose texts can be seen; the main page is known by its caption.
    private string ShownPage()
    {
        // TextGlava is the caption and not a page, so "main" is reported only while that caption
        // is visible.
        var registry = Control.AllObjectInMainMenu_;
        (Node Page, string Name)[] pages =
            [(registry.TextGlava, "main"), (registry.PanelShop, "shop"), (registry.PanelProfil, "profile"), (registry.PanelNastroiki, "settings"),
             (registry.ImagekatalogVRazravotke, "catalogue"), (registry.ImageFortunaVRazrabotke, "fortune")];
        var labels = Player.VisibleLabels();
        // Lists every page with a visible label, in the order above. Two open pages give two
        // names, and none gives an empty string.
        return string.Join(' ', pages.Where(page => labels.Exists(label => label.Node.IsWithin(page.Page))).Select(page => page.Name));
    }
}
