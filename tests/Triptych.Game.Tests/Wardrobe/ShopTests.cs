/*
 * Runs short scripts through a Fitting and checks what the shops, the item picks and the wardrobe
 * charge, save and pass on to the story. Each script starts with a tag in brackets, so the
 * Fitting's constructor has already read up to the first screen and a test can begin with it. Show
 * turns to an offer, Buy or Leave takes it, ReadTo follows the story, and AssertDiamonds compares
 * the screen, the device and the server. Balances are reckoned from 30 diamonds unless a test
 * passes its own number.
 */
using Triptych.Game.Books;
using Triptych.Game.Server;
using Triptych.Game.Wardrobe;

namespace Triptych.Game.Tests.Wardrobe;

public sealed class ShopTests
{
    /// <summary>
    /// A row holds the shop's tag, an offer's caption and price, a line that prints the story's
    /// variables, and that line as it must read after the purchase: buying "Боевые косы" turns
    /// {pricheska} into 3. MemberData needs the property to be public and static.
    /// </summary>
    public static TheoryData<string, string, int, string, string> Shops => new()
    {
        { "hairShop 2", "Боевые косы", 8, "Выбор {pricheska}.", "Выбор 3." },
        { "dressShop 2", "Кольчуга", 18, "Выбор {odejda}.", "Выбор 3." },
        { "jewelShop 2", "Серебряная гривна", 10, "Выбор сделан.", "Выбор сделан." },
        { "makeUpShop 0", "Заря", 4, "Выбор {makiyazk}.", "Выбор 1." },
        { "roomShop 0", "Терем", 12, "Выбор {numRoom} {location}.", "Выбор 3 10." },
    };

    [Theory]
    [MemberData(nameof(Shops))]
    public void AShopChargesTheShownPriceOnce(string shop, string offer, int price, string line, string read)
    {
        // The account holds exactly the price, so the purchase must empty it, and the repeated tag
        // gives a second visit to the same shop.
        using var game = new Fitting($"[{shop}]\n{line}\nДальше.\n[{shop}]\nКонец.", diamonds: price);
        game.Show(offer);
        game.Screenshot(shop.Split(' ')[0]);
        Assert.Equal(price, game.Price);
        game.Buy();
        game.ReadTo(read);
        var figure = game.Figure;
        game.ReadTo("Дальше.");
        game.Reload();
        Assert.Equal(figure, game.Figure);

        game.ReadToScreen();
        // On the second visit, after a reload, no stop of a full turn may ask for the price again.
        Assert.DoesNotContain(price, game.Browse(() => game.Price));
        game.AssertDiamonds(0);
    }

    [Theory]
    [MemberData(nameof(Shops))]
    public void ADiamondShortIsRefusedAndNothingIsWorn(string shop, string offer, int price, string line, string read)
    {
        using var game = new Fitting($"[{shop}]\n{line}", diamonds: price - 1);
        // Taken before the arrows are used, so trying an offer on must not reach the save either.
        var (figure, saved) = (game.Figure, game.SavedText);
        game.Show(offer);
        game.Player.Tap("Paid");
        // The notice of missing diamonds can be either of two panels, and one of them is enough.
        game.Player.WaitUntil(() => game.Ink.PanelNehvatkiIzumrudov.Active || game.Ink.allobjectInGames.PanelNehvatkaIzumrudov.Active);
        // Gives a purchase that went through by mistake the time to close the screen and read on
        // to its line.
        game.Player.Wait(4);

        Assert.False(game.Player.Sees(read));
        Assert.Equal(saved, game.SavedText);
        game.Player.Tap("Close");
        // Ignores the caption and turns until the stop is free and the figure looks as it did at
        // the start.
        game.Show(caption => game.Price == 0 && game.Figure == figure);
        game.Leave();
        game.AssertDiamonds(price - 1);
    }

    [Fact]
    public void AJewelStaysBoughtAndOneThatWasOnlyOfferedCannotBeWorn()
    {
        using var game = new Fitting("[jewelShop 1]\nРаз.\nДва.\n[jewelShop 2]\nТри.");
        game.Show("Височные кольца");
        game.Leave();
        game.ReadTo("Два.");
        game.Reload();
        game.ReadToScreen();
        game.Leave();
        game.ReadTo("Три.");

        game.OpenWardrobe();
        Assert.Equal(["Без украшений", "Височные кольца"], game.Browse(FigureLayer.Jewel));
        // The two 1s agree with the two captions just browsed; being offered by the second shop
        // sets no flag.
        Assert.Equal([1, 0, 1, 0], game.Saved.vesInventar[1].vseUkrasheniay.KuplenoUkrasheniay);
    }

    [Fact]
    public void AStyleThatAHairShopDoesNotSellStaysHersInTheWardrobe()
    {
        using var game = new Fitting("[wardrobe]\nОделась.\n[hairShop 2]\nПричёска {pricheska}.\nДальше.");
        game.Show("Венец из кос", FigureLayer.Hair);
        game.Pay();
        game.Leave();
        game.ReadToScreen();

        // Every shop keeps its own flags, so it sells only its own styles.
        Assert.Equal(["Коса", "Распущенные", "Боевые косы"], game.Browse(() => game.Wardrobe.Screens.Hair.Caption.Text));
        game.Screenshot("hair-picker");
        game.Leave();
        // The shop was left without a purchase, so the variable reads 0, where buying "Боевые
        // косы" would make it 3.
        game.ReadTo("Причёска 0.");
        game.ReadTo("Дальше.");

        game.OpenWardrobe();
        game.Show("Венец из кос", FigureLayer.Hair);
        Assert.Equal(0, game.Price);
        game.Leave();
        Assert.Contains("hair-crown", game.Figure);
        // The crown's 6 is charged once, in the first wardrobe: 30 - 6 = 24.
        game.AssertDiamonds(24);
    }

    [Fact]
    public void EveryRoomHasItsOwnPriceAndNoneIsTakenBeforeItsPriceIsShown()
    {
        // Adds a fourth room at 20 to the first shop's rooms, in a catalogue that is put in place
        // before the story starts.
        using var game = new Fitting(
            "[roomShop 0]\nКомната {numRoom}.",
            edit: book => book with { RoomShops = [new RoomShop("Ночлег", [.. book.RoomShops[0].Rooms, new Room("gridnica", 4, "Гридница", 20)])] });
        Assert.Equal([0, 6, 12, 20], game.Browse(() => game.Price));

        // Wraps from the first room to the added one. The free button must be gone before that
        // room is seen, or a tap in between could take it for nothing.
        game.Player.Tap("Previous");
        game.Player.Wait(0.6f);
        Assert.False(game.Player.CanTap("Free"));
        game.Player.WaitToSee("Гридница");
        game.Leave();
        game.ReadTo("Комната 4.");
        Assert.Equal([0, 0, 0, 1], game.Saved.magazini[1].magaziniRoom[0].KuplenoMagazinRoom);
        game.AssertDiamonds(10);
    }

    [Theory]
    [InlineData(1, "Охотничий рог")]
    [InlineData(2, "Лупа часовщика")]
    [InlineData(3, "Веер")]
    public void TheStoryLearnsWhichItemWasShown(int slot, string second)
    {
        using var game = new Fitting("[itemPick 0]\nПредмет {numPredmeta}.", slot);
        game.Show(second);
        game.Screenshot($"item-{slot}");
        // Read before the next press, from the second entry of the shop that the tag opens,
        // because that press already moves the picker on.
        var shown = game.Wardrobe.AllMagazinShop.ShopPredmeti[0].Items[1].Number;

        // Taken while the frame still turns: what was shown at the press is what she takes.
        game.Player.Tap("Next");
        game.Leave();
        game.ReadTo($"Предмет {shown.ToText()}.");
    }

    [Theory]
    [InlineData(Endpoints.LoadProverkatelefona, null)]
    [InlineData(Endpoints.LoadProverkatelefona, "7")]
    [InlineData(Endpoints.LoadBrilianti2, null)]
    [InlineData(Endpoints.LoadBrilianti2, "много")]
    public void AGuardThatStopsGivesTheButtonAndTheArrowsBack(string endpoint, string? reply)
    {
        using var game = new Fitting("[dressShop 2]\nДальше.");
        game.Show("Кольчуга");
        game.Device.Answer(endpoint, reply);
        game.Player.Tap("Paid");
        game.Player.Wait(1);
        // Lets the server answer again, so the same offer can now be bought for 18, which leaves
        // 12.
        game.Device.Network.Intercept = null;

        Assert.True(game.Player.CanTap("Next"));
        game.AssertDiamonds(30);
        game.Buy();
        game.AssertDiamonds(12);
    }

    [Fact]
    public void AMovedAccountBuysNothing()
    {
        using var game = new Fitting("[dressShop 2]\nДальше.");
        game.Show("Кольчуга");
        game.Device.Answer(Endpoints.LoadProverkatelefona, "2");
        game.Player.Tap("Paid");

        game.Player.WaitToSee("Профиль перенесён");
        game.AssertDiamonds(30);
    }

    [Fact]
    public void TheRetryBuysWithTheBalanceThatTheServerHolds()
    {
        using var game = new Fitting("[dressShop 2]\nДальше.");
        game.Show("Кольчуга");
        game.Device.Network.IsCut = true;
        game.Player.Tap("Paid");
        game.Player.WaitToSee("Нет связи");
        // The balance changes while the line is cut, so the device still knows 30. The retry must
        // reckon 50 - 18 = 32, not 30 - 18 = 12.
        game.Device.Server.SetBalances(game.Device.AccountId, 50, 2);
        game.Device.Network.IsCut = false;
        game.Player.Tap("Повторить");

        game.Player.WaitToSee("Текущий наряд");
        Assert.False(game.Player.Sees("Нет связи"));
        game.AssertDiamonds(32);
    }

    [Fact]
    public void WhatIsBoughtIsWhatWasShownAtThePress()
    {
        using var game = new Fitting("[wardrobe]\nДальше.");
        game.Show("Венец из кос", FigureLayer.Hair);
        game.Show("Рябиновый наряд", FigureLayer.Dress);
        game.Device.Network.Latency = 0.5f;
        // With replies half a second late, all five taps land before the first purchase is
        // settled. Only the dress shown at the first "Paid" may be bought, for 12; the second
        // press and the one on the hair tab must charge nothing, or the crown's 6 would go too.
        foreach (var control in new[] { "Next", "Paid", "Paid", "TabHair", "Paid" })
            game.Player.Tap(control);

        game.Player.WaitToSee("Текущий наряд");
        game.Player.Wait(3);
        Assert.Equal(("Коса", "Рябиновый наряд"), (game.Saved.HairNow[1], game.Saved.DressNow[1]));
        game.AssertDiamonds(18);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ToppingUpInTheMiddleOfAPurchaseLeadsBackToItAndCostsNoLine(bool inGame)
    {
        // The crown costs 6, so 5 is one short. The pack adds 10, and 15 - 6 = 9 is left at the
        // end.
        using var game = new Fitting("[wardrobe]\nРаз.\nДва.", diamonds: 5);
        if (inGame)
        {
            game.Leave();
            game.ReadTo("Раз.");
            game.OpenWardrobe();
        }

        game.Show("Венец из кос", FigureLayer.Hair);
        foreach (var control in new[] { "Paid", "В магазин", "diamonds-1/Take", "Back" })
            game.Player.Tap(control);
        game.Player.Wait(2);

        // The story must not take taps while the screen is open, or returning from the shop would
        // skip "Раз.".
        Assert.False(game.Ink.TakesTaps);
        game.Buy();
        game.ReadTo("Раз.");
        game.AssertDiamonds(9);
    }

    [Fact]
    public void MakeUpThatWasTakenOffIsPaidForAgainOnlyInALaterScene()
    {
        using var game = new Fitting("[makeUpShop 0]\nРаз.\n[makeUpShop 0]\nДва.\nТри.\n[makeUpShop 0]\nКонец.");
        game.Show("Заря");
        // A price is up, so Leave presses "Paid" and this one call both buys and goes out.
        game.Leave();
        game.ReadToScreen();
        // The middle 0 is "Заря", already paid for. A full turn ends where it began, so the next
        // Leave goes out from the free first stop, without it.
        Assert.Equal([0, 0, 6], game.Browse(() => game.Price));
        game.Leave();
        game.ReadTo("Три.");

        game.Reload();
        game.ReadToScreen();
        // After the reload the story runs in a new scene, and "Заря" costs its 4 again.
        Assert.Equal([0, 4, 6], game.Browse(() => game.Price));
    }

    [Fact]
    public void ADoubleClickOnAPriceBuysAndDoesNotLeave()
    {
        using var game = new Fitting("[wardrobe]\nДальше.");
        game.Show("Венец из кос", FigureLayer.Hair);
        game.Pay();
        game.Player.Wait(0.2f);
        // Pay returns once the price is gone, so this second click lands on the free button that
        // took its place. The screen must still be open three seconds later.
        game.Player.Tap(game.Wardrobe.Screens.Main.Free.Node);

        game.Player.Wait(3);
        Assert.True(game.Player.CanTap("TabDress"));
        game.AssertDiamonds(24);
    }

    [Fact]
    public void ThePanelSlidesAwayAndComesBack()
    {
        using var game = new Fitting("[dressShop 2]\nДальше.", slot: 3);
        game.Screenshot("book-three");
        game.Player.Tap("SlideDown");
        game.Player.Wait(0.5f);
        Assert.False(game.Player.CanTap("Free"));
        game.Player.Tap("SlideUp");
        game.Leave();
        game.ReadTo("Дальше.");
    }
}
