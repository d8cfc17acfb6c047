/*
 * Drives the menu's dressing room on a simulated device: a test opens the scene, taps controls by
 * name or caption, and compares the panel, the figure, the balance in prefs and sometimes the
 * server's balance. A test gets in through the menu, with a book already begun in the save, or
 * goes straight into a book's room, mostly with Enter. Steps and counting labels take time, so
 * Press waits after its tap, while a test that must act during a step uses a bare Tap.
 */
using Triptych.Engine;
using Triptych.Engine.Hosting;
using Triptych.Engine.Net;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Wardrobe;

namespace Triptych.Game.Tests.Wardrobe;

/// <summary>The dressing room that the menu opens, and its currency panel.</summary>
public sealed class MenuWardrobeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's prefs, save or
    /// account. The 22 diamonds are exactly the price of the dress bought below, which must work
    /// down to a balance of 0.
    /// </summary>
    private readonly Device device = new Device().AsGuest(diamonds: 22);

    private ScriptedPlayer Player => device.Player;
    /// <summary>
    /// Looked up on each use, because a restart or a second opening of the scene would leave a kept
    /// reference pointing to the old room.
    /// </summary>
    private GarderobMainMenu Room => device.Find<GarderobMainMenu>();
    private int Stored => device.Prefs.GetInt(PrefKeys.Briliant);

    public void Dispose() => device.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_menu_opens_a_begun_books_wardrobe_and_gets_the_player_back(int slot)
    {
        // Written before the menu opens, so that the menu finds the book already begun.
        device.EditSave(save => save.prohozhdenie[slot].Openseriya[1] = 1);
        device.OpenMenu(slot);
        device.GoTo("Открыть");
        Player.Tap("Гардероб");
        Player.WaitUntil(() => Player.CanTap("SlideDown"));
        var wardrobe = device.App.Books[slot].Wardrobe;
        // A count that is not visible is read as 0, so an empty catalogue must either hide its
        // count or show 0.
        Assert.Equal(
            [wardrobe.Faces.Count, wardrobe.Hair.Count, wardrobe.Dresses.Count, wardrobe.Jewels.Count],
            Room.Panel.Counts.Select(count => Player.VisibleLabels().Contains(count) ? count.Number : 0));
        Player.Tap("TabDress");
        Press("Previous");

        // One step back from the first dress wraps round to the last, hence ^1.
        Assert.Equal(device.App.Books[slot].Wardrobe.Dresses[^1].Picture, Worn(FigureLayer.Dress));
        Assert.DoesNotContain(device.Host.Log, entry => entry.Severity > Severity.Info);
        device.Screenshot($"menu-wardrobe-{slot}");

        Player.Tap("Leave");
        Player.WaitUntil(() => device.App.Scenes.IsLoaded(SceneNames.Main), timeout: 1.2f);
        Assert.Equal(0, device.App.Bundles.Count);
    }

    /// <summary>
    /// Each row goes back one step from the tab's opening item and buys what is there. For hair, 22
    /// - 8 = 14 must be in prefs, on the panel and on the server, where the 2 keys stay untouched.
    /// </summary>
    [Theory]
    [InlineData(FigureLayer.Face, 6, "NomerAllFace111", "Текущий цвет кожи")]
    [InlineData(FigureLayer.Hair, 8, "NomerAllHair13", "Текущяя прическа")]
    [InlineData(FigureLayer.Dress, 22, "NomerAllDress14", "Текущий наряд")]
    [InlineData(FigureLayer.Jewel, 10, "NomerAllUkrasheniya13", "Текущее украшение")]
    public void A_purchase_is_charged_once_and_survives_a_restart(FigureLayer kind, int price, string key, string caption)
    {
        Enter();
        Player.Tap($"Tab{kind}");
        Press("Previous");
        Press("Купить");
        Assert.Equal((22 - price, 22 - price, caption), (Stored, Room.Panel.Wallet.Number, Room.Panel.Caption.Text));
        Assert.Equal((22 - price, 2), device.Server.Balances(device.AccountId));

        device.Restart(kill: true);
        // With the line cut, the flag and the reduced balance can only come from what the device
        // kept before the kill.
        device.Network.IsCut = true;
        Enter();
        Player.Tap($"Tab{kind}");
        Press("Previous");
        Assert.Equal((1, 22 - price), (device.Prefs.GetInt(key), Room.Panel.Wallet.Number));
        Assert.False(Player.CanTap("Купить"));
    }

    [Fact]
    public void The_panel_shows_the_chosen_tabs_price_even_when_another_tabs_step_ends_later()
    {
        Enter();
        Player.Tap("TabHair");
        Press("Previous");
        Player.Tap("TabDress");
        Assert.False(Player.CanTap("Купить"));

        // There is no wait here, so the tab changes while the dress step is still running. That
        // step must still dress the figure, but leave the caption and the price to the hair tab.
        Player.Tap("Previous");
        Player.Tap("TabHair");
        Press("Previous");

        Assert.Equal(("dress-raven", "hair-warrior"), (Worn(FigureLayer.Dress), Worn(FigureLayer.Hair)));
        Assert.Equal(("Боевые косы", 8), (Room.Panel.Caption.Text, Room.Panel.Price.Number));
    }

    [Fact]
    public void The_figure_wears_the_current_item_from_the_middle_of_a_list()
    {
        device.Open(SceneNames.MenuWardrobe(1));
        // Makes a dress other than the first one current, so the tab has to start from this name
        // and not from the head of the list.
        Room.AllGarderob.allDress.CurrentName = "Дорожный тулуп";
        Player.Tap("TabDress");
        Assert.Equal("dress-tulup", Worn(FigureLayer.Dress));

        Press("Next");
        Press("Previous");
        Assert.Equal("Текущий наряд", Room.Panel.Caption.Text);
    }

    [Fact]
    public void A_diamond_short_leads_to_the_shop_whose_credits_add_up_and_are_never_lost()
    {
        device.Prefs.SetInt(PrefKeys.Briliant, 21);
        Enter();
        Player.Tap("TabDress");
        Press("Previous");
        Press("Купить");
        Assert.Equal((21, 0), (Stored, device.Prefs.GetInt(PrefKeys.NomerAllDress(1, 4))));

        Player.Tap("В магазин");
        Player.Tap("diamonds-1/Take");
        Player.Wait(0.35f);
        // The take adds 10, so after 0.35 seconds the label is still on its way from 21 to 31.
        Assert.Equal(24, Room.TextKolichestvoIzumrudov.Number);
        Player.Tap("diamonds-2/Take");
        device.Screenshot("menu-wardrobe-diamonds");
        device.GoTo("TabKeys");
        Assert.False(Player.CanTap("Получить"));
        device.Screenshot("menu-wardrobe-keys");

        // Bought, and then killed, while the labels are still counting.
        Player.Tap("Back");
        Player.Tap("Купить");
        Player.Wait(1);
        // 21 + 10 + 30 - 22 = 39. A second credit built on the 24 then shown, and not on the real
        // 31, would give 32.
        Assert.Equal(39, Room.Panel.Wallet.Number);
        // Nothing waits between this credit and the kill, so 39 + 100 = 139 is found only if the
        // balance is stored at once and not when the label has finished.
        Room.pokupkaSovershena(100);
        device.Restart(kill: true);
        Assert.Equal(139, Stored);
    }

    // Ten diamonds from the panel and a cloak for 22, from 500, and back to the menu, which reads the account: the
    // pushes may be lost on a cut line, be held by a slow one until the later push has arrived, or never leave a game that
    // is killed, and none of that makes the cloak free or takes the credit away.
    [Theory]
    [InlineData("plain")]
    [InlineData("cut")]
    [InlineData("held")]
    [InlineData("killed")]
    public void What_the_room_charges_and_credits_is_what_the_menu_shows_afterwards(string line)
    {
        device.Server.SetBalances(device.AccountId, 500, 2);
        device.Prefs.SetInt(PrefKeys.Briliant, 500);
        device.EditSave(save => save.prohozhdenie[1].Openseriya[1] = 1);
        device.OpenMenu();
        device.GoTo("Открыть");
        Player.Tap("Гардероб");
        Player.WaitUntil(() => Player.CanTap("SlideDown"));

        var pushes = 0;
        device.Network.IsCut = line is "cut" or "killed";
        // The && stops before ++pushes for other lines and addresses, so only matching calls are
        // counted. Just the first is held, which lets the later push overtake it.
        device.Network.Holds = call => line == "held" && call.Url.EndsWith(Game.Server.Endpoints.ZamenitDannnie, StringComparison.Ordinal) && ++pushes == 1;
        Player.Tap(Room.Panel.Wallet.Node.Parent!);
        Player.Tap("diamonds-1/Take");
        Player.Wait(1);
        Player.Tap("Back");
        Player.Tap("TabDress");
        Press("Previous");
        Press("Купить");
        Assert.Equal(488, Room.Panel.Wallet.Number);
        // One second past the form deadline, so a push on a cut or held line has run out of time
        // before the room is left.
        Player.Wait((float)HttpLimits.Form.Deadline.TotalSeconds + 1);
        device.Network.Release();

        if (line == "killed")
        {
            device.Restart(kill: true);
            device.OpenMenu();
        }
        else
        {
            Player.Tap("Leave");
            device.Network.IsCut = false;
            Player.WaitUntil(() => device.App.Scenes.IsLoaded(SceneNames.Main), timeout: 1.2f);
            Player.Wait(2);
        }

        // From 500, 510 would mean a free cloak and 478 a lost credit.
        Assert.Equal((488, 488), (device.Server.Balances(device.AccountId).Diamonds, device.Find<Game.Menu.GameControl>().Briliant));
    }

    [Fact]
    public void A_credit_stops_at_the_largest_balance()
    {
        // Adding 10 to this would overflow to a negative number; the balance must stop at
        // int.MaxValue instead.
        device.Prefs.SetInt(PrefKeys.Briliant, int.MaxValue - 1);
        Enter();
        Player.Tap(Room.Panel.Wallet.Node.Parent!);
        Player.Tap("diamonds-1/Take");
        Player.Wait(1);

        Assert.Equal((int.MaxValue, int.MaxValue), (Stored, Room.TextKolichestvoIzumrudov.Number));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_caption_of_every_tab_fits_its_panel(int slot)
    {
        device.Open(SceneNames.MenuWardrobe(slot));
        Player.WaitUntil(() => Player.CanTap("SlideDown"));
        // Checked only after all tabs, so a failure names every text that does not fit.
        var misfits = new HashSet<string>();
        foreach (var kind in Enum.GetValues<FigureLayer>())
        {
            Player.Tap($"Tab{kind}");
            // The counter marks the starting stop. The loop looks before it compares, so a tab
            // with a single item is checked too.
            var first = Room.Panel.Counter.Text;
            do
            {
                misfits.UnionWith(Player.VisibleLabels().Where(label => label.Overflows).Select(label => label.Text));
                Press("Next");
            }
            while (Room.Panel.Counter.Text != first);
        }

        Assert.Empty(misfits);
    }

    [Fact]
    public void A_damaged_bundle_is_fetched_again_and_offline_the_way_back_stays_open()
    {
        // Replaces the stored bundle with text that is no bundle; with the line cut, no other copy
        // can be fetched.
        device.App.Files.WriteText($"/Loc/{device.App.Books[1].WardrobeBundle}", "torn");
        device.Network.IsCut = true;
        device.Open(SceneNames.MenuWardrobe(1));
        Player.WaitToSee("Не удалось загрузить гардероб");
        Player.Wait(0.5f);
        Assert.True(Player.CanTap("Leave"));
        Assert.False(Player.CanTap("Next"));
        device.Screenshot("menu-wardrobe-offline");

        device.Network.IsCut = false;
        Enter();
        Assert.Equal("dress-linen", Worn(FigureLayer.Dress));
    }

    private void Enter()
    {
        device.Open(SceneNames.MenuWardrobe(1));
        Player.WaitUntil(() => Player.CanTap("SlideDown"));
    }

    private void Press(string control)
    {
        Player.Tap(control);
        Player.Wait(0.5f);
    }

    /// <summary>
    /// The layer's enum value is its index in FigureLayers, so the two orders must match. The
    /// result is null for a layer without a sprite.
    /// </summary>
    private string? Worn(FigureLayer layer) => Room.FigureLayers[(int)layer].Sprite?.Name;
}
