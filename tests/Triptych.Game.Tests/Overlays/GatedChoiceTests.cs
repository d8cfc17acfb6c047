/*
 * Checks choices that cost diamonds, need a stat or ask for an advertisement, from the press to
 * the line that follows. A paid press passes a guard of three requests, the probe, the account's
 * status and the diamonds, before anything is charged. Tests break or slow one of these, or let a
 * timer, another press or a reload come in between, and then compare the balances and the record
 * of purchases. The later tests look at the locks on the choices and at the plate that shows a
 * missing stat.
 */
using Triptych.Desktop.Services;
using Triptych.Game.Menu;
using Triptych.Game.Presentation;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;
using Triptych.Game.Story;

namespace Triptych.Game.Tests.Overlays;

public sealed class GatedChoiceTests : OverlayTest
{
    private const string Paid = "Куда?\n* (paid 10 \"a\") Дорого\n    Куплено.\n* Даром\n    Бесплатно.\nКонец.";
    private const string Advertised = "Куда?\n* (advert) Смотреть\n    Открыто.\n* Даром\n    Бесплатно.\nКонец.";

    /// <summary>
    /// The identifiers of bought choices in the book of slot 1, each followed by a dash, as in
    /// "a-". An empty text means that nothing was bought.
    /// </summary>
    private string Bought => Device.Saved.proverkaPlatnoiKnopki[1];

    [Fact]
    public void AChoiceIsPaidForOnce()
    {
        // Two choices share the identifier "a", and the 10 diamonds pay for one. The second must
        // therefore be free at a balance of 0 and add nothing to the record.
        Start(Paid.Replace("Конец.", "Ещё?\n* (paid 10 \"a\") Снова\n    Опять.\n* Нет\nКонец."), diamonds: 10);
        Reader.ReadOn();
        Device.Screenshot("overlays-paid");
        // Taken before the tap, while the choice is sure to be there. The wait below ends at the
        // answer or at the fade, and the assertion after it demands that the fade came first.
        var button = Device.Find<GetTextPlatnii>().buttonForink.Node;
        Player.Tap("Дорого");

        // The bought choice plays its controller, and fades, before it is taken.
        Player.WaitUntil(() => Ink.IsAnswered || button.Opacity < 1);
        Assert.False(Ink.IsAnswered);
        Player.WaitToSee("Куплено.");
        AssertBalances(0);

        Reader.Choose("Снова");
        Player.WaitToSee("Опять.");
        Assert.Equal("a-", Bought);
    }

    [Fact]
    public void TheServersBalanceDecidesAndTheShopMakesUpForIt()
    {
        Start(Paid, diamonds: 50);
        Reader.ReadOn();
        // The player still shows 50, enough for the price, but the account has 9. The press must
        // adopt the 9 and refuse.
        Device.Server.SetBalances(Device.AccountId, 9, 2);
        Press("Дорого");
        AssertBalances(9);
        Assert.Equal("", Bought);
        Device.Screenshot("overlays-no-diamonds");

        Press("В магазин");
        Player.Tap("diamonds-1/Take");
        // Eleven numbers from 9 to 19, so the pack brings 10 diamonds. After the purchase 19 - 10
        // = 9 remain.
        Assert.Equal(string.Join(',', Enumerable.Range(9, 11)), Watch(Ink.textBrilianShop, 1));
        Device.Screenshot("overlays-shop");
        Press("PanelShop/Back");
        Player.Tap("Дорого");
        Player.WaitToSee("Куплено.");
        AssertBalances(9);
    }

    [Theory]
    [InlineData(Probe, "Повторить")]
    [InlineData(Endpoints.LoadProverkatelefona, "Дорого")]
    [InlineData(Endpoints.LoadBrilianti2, "Дорого")]
    public void AFailedRequestChargesNothingAndCanBeTriedAgain(string endpoint, string again)
    {
        Start(Paid);
        Reader.ReadOn();
        Cut(endpoint);
        Press("Дорого");
        AssertBalances(30);

        Restore();
        // After a failed probe the dialog repeats the press. After the other failures the choice
        // is tapped again.
        Player.Tap(again);
        Player.WaitToSee("Куплено.");
        Assert.False(Player.Sees("Нет связи"));
        AssertBalances(20);
    }

    [Fact]
    public void AReloadDoesNotUndoADebitWhosePushWasLost()
    {
        Start(Paid.Replace("Конец.", "Ещё?\n* (paid 5 \"b\") Снова\n    Опять.\n* Нет\nКонец."));
        // Reads still work, so the second purchase is told 30 by an account that knows nothing of
        // the first. The unsent debit has to survive that: 30 - 10 - 5 = 15.
        Cut(Endpoints.ZamenitDannnie);
        Reader.Choose("Дорого");
        Player.WaitToSee("Куплено.");
        Reader.Choose("Снова");
        Player.WaitToSee("Опять.");

        Restore();
        // Nothing else is called here, so the lost push has to be repeated without the player's
        // help.
        Player.Wait(4);
        AssertBalances(15);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALostPushOutlivesItsSceneAndAKill(bool kill)
    {
        Start(Paid);
        Cut(Endpoints.ZamenitDannnie);
        Reader.Choose("Дорого");
        Player.WaitToSee("Куплено.");
        if (kill)
            Device.Restart(kill: true);
        // Keeps pushes failing while the menu opens. The account still holds 30, so a 20 in the
        // menu must come from what the device remembers.
        Cut(Endpoints.ZamenitDannnie);
        Device.OpenMenu();
        Assert.Equal((20, 20), (Device.Find<GameControl>().Briliant, Device.Prefs.GetInt(PrefKeys.Briliant)));

        Restore();
        Device.ReopenMenu();
        Assert.Equal((20, 2), Device.Server.Balances(Device.AccountId));

        // Once it has arrived, the account is in charge again.
        Device.Server.SetBalances(Device.AccountId, 77, 2);
        // The device remembers 20 and the account has 77. With no push outstanding, the menu must
        // show the account's number.
        Device.Restart(kill: true);
        Device.OpenMenu();
        Assert.Equal(77, Device.Find<GameControl>().Briliant);
    }

    [Fact]
    public void TwoPressesOfTheRetryButtonChargeOnce()
    {
        Start(Paid);
        Reader.ReadOn();
        Cut(Probe);
        Press("Дорого");
        Restore();
        // The delay keeps the first retry's guard running at the second tap, which must neither
        // charge again nor record "a" twice.
        Device.Network.Latency = 0.1f;
        Player.Tap("Повторить");
        Player.Tap("Повторить");
        Player.WaitToSee("Куплено.");
        AssertBalances(20);
        Assert.Equal("a-", Bought);
    }

    [Fact]
    public void ARetryForASetThatHasTimedOutChargesNothing()
    {
        Start(Paid.Replace("* Даром", "* (onTimeout) Даром").Replace("Бесплатно.", "Дальше?\n    * Раз\n    * Два"));
        Reader.ReadOn();
        Cut(Probe);
        // Twelve seconds outlast the timer, so the free choice is taken while the dialog is open.
        // The retry then belongs to a set that is gone: it has to close the dialog and leave the
        // new set usable.
        Press("Дорого", 12);
        Restore();
        Press("Повторить");
        Assert.True(Reader.CanChoose && !Player.Sees("Нет связи"));
        AssertBalances(30);
    }

    [Fact]
    public void TheReloadAloneEndsInThePendingPurchase()
    {
        Start(Paid);
        Reader.ReadOn();
        Cut(Probe);
        Press("Дорого");
        // The probe stays cut, so the retry button could not succeed. A reload that brings 12
        // diamonds must finish the waiting purchase by itself, leaving 12 - 10 = 2.
        Device.Server.SetBalances(Device.AccountId, 12, 2);
        Device.Find<NetSeti>().GetBrillianti();
        Player.WaitToSee("Куплено.");
        Assert.False(Player.Sees("Нет связи"));
        AssertBalances(2);
    }

    [Fact]
    public void AnotherPressDuringTheGuardCostsNothing()
    {
        Start(Paid);
        Reader.ReadOn();
        // Makes the guard last long enough for the second tap to arrive first. The free choice
        // then wins and the purchase is dropped.
        Device.Network.Latency = 0.1f;
        Player.Tap("Дорого");
        Player.Tap("Даром");
        Player.WaitToSee("Бесплатно.");
        AssertBalances(30);
        Assert.Equal("", Bought);
    }

    // The timer runs out about 5 s after the set can be pressed, and the guard takes 0.9 s here.
    [Theory]
    [InlineData(3.9f, "Куплено.", 20)]
    [InlineData(4.4f, "Бесплатно.", 30)]
    public void TheTimerEitherLosesToThePurchaseOrPreventsIt(float hesitation, string line, int diamonds)
    {
        Start(Paid.Replace("* Даром", "* (onTimeout) Даром"));
        Reader.ReadOn();
        // Three requests of 0.3 s each. A press at 3.9 s is through at about 4.8 s, before the
        // timer; one at 4.4 s would need until about 5.3 s and loses.
        Device.Network.Latency = 0.3f;
        Player.Wait(hesitation);
        Player.Tap("Дорого");
        Player.WaitToSee(line);
        AssertBalances(diamonds);
    }

    [Fact]
    public void AMovedAccountIsResetAndTheMenuOpens()
    {
        Start(Paid, diamonds: 70, keys: 5);
        Reader.ReadOn();
        Device.Server.Post(Endpoints.ZamenitDelemailoldPhone, (FormFields.Id, Device.AccountId), Forms.NoLogin, Forms.Status(AccountStatus.Moved));
        // With pushes failing, the save leaves 70 and 5 as unsent balances. The reset has to
        // discard them, or they could be pushed onto the new account in place of its 30 and 2.
        Cut(Endpoints.ZamenitDannnie);
        Ink.SaveBriliant();
        Press("Дорого");
        Restore();
        Player.Tap("Начать заново");
        Player.WaitUntil(() => Device.App.Scenes.IsLoaded(SceneNames.Main));
        Assert.False(Device.Prefs.Has(PrefKeys.UnsentBalances));
        Assert.Equal((30, 2), Device.Server.Balances(Device.AccountId));
        Assert.Equal("", Device.Saved.prohozhdenie[1].seriya);
    }

    [Theory]
    [InlineData("closed early")]
    [InlineData("not loaded")]
    [InlineData("not shown")]
    public void AnAdvertisementThatEarnsNothingCanBeTriedAgain(string mishap)
    {
        Device.Host.Step();
        // The failures are set before the story starts and taken back one by one: loading before
        // the press, showing after it. The last attempt then runs without a fault.
        var service = (LocalAdvertisements)Device.App.Get<Engine.Services.IAdvertisements>();
        (service.FailsToLoad, service.FailsToShow) = (mishap == "not loaded", mishap == "not shown");
        Start(Advertised);
        Reader.ReadOn();
        service.FailsToLoad = false;
        Press("Смотреть");
        service.FailsToShow = false;
        // When nothing was loaded there is no window to dismiss. The other two cases leave one
        // open.
        if (mishap != "not loaded")
            Press(mishap == "closed early" ? "CloseAdvertisement" : "Понятно");
        Assert.False(Ink.IsAnswered);
        // The pending mark must be back at 0, or the abandoned attempt would still count as
        // running.
        Assert.Equal(0, Device.Find<reclamaInGame>().chtoZapuskarm);

        Player.Tap("Смотреть");
        Player.WaitToSee("Открыто.");
        AssertBalances(30);
    }

    [Fact]
    public void TheRewardForAChoiceThatIsGoneDoesNothing()
    {
        Start(Advertised.Replace("* Даром", "* (onTimeout) Даром").Replace("Бесплатно.", "Дальше?\n    * Раз\n    * Два"));
        Reader.ReadOn();
        // Starts the advertisement shortly before the timer runs out, so the set is gone when the
        // reward comes. The next set must stay open and no reward be shown.
        Player.Wait(4.5f);
        Press("Смотреть", LocalAdvertisements.Seconds + 2);
        Assert.True(Reader.CanChoose);
        Assert.False(Player.Sees("Ваша награда"));
    }

    [Theory]
    [InlineData(1, "Raven", "raven", "Boar")]
    [InlineData(2, "Inventor", "inventor", "Rebel")]
    [InlineData(3, "Spirit", "Duh", "Sakura")]
    public void EachKindOfChoiceShowsBeforeThePressWhetherItCanBeTaken(int slot, string met, string variable, string unmet)
    {
        // The stat is set to exactly the 2 that are needed, so equality is enough to open the
        // choice. The unmet stat is untouched and shows as "0/3".
        Start($"[{variable} = 2]\nКуда?\n* (needs {met} 2) Смогу\n    Смогла.\n* (needs {unmet} 3) Не смогу\n* (paid 8 \"a\") Куплю\n* (advert) Посмотрю", slot: slot);
        Reader.ReadOn();
        Device.Screenshot($"overlays-kinds-{slot}");
        var (open, locked, paid, advertised) = (Overlay("Смогу", "Stat"), Overlay("Не смогу", "Stat"), Overlay("Куплю", "Paid"), Overlay("Посмотрю", "Advertisement"));

        Assert.Equal((false, "lock-open", "choice-stat", "2"), Look(open));
        Assert.Equal((true, "lock", "choice-locked", "0/3"), Look(locked));
        Assert.True(locked.Words.Color.A < open.Words.Color.A);
        Assert.Equal(4, new[] { open, locked, paid, advertised }.Select(overlay => overlay.Face.Sprite!.Name).Distinct().Count());
        Assert.False(paid.Lock.Node.Active || advertised.Lock.Node.Active);

        Press("Не смогу");
        Assert.True(Ink.PanelNehvatkaStatov.Active);
        Assert.False(Ink.IsAnswered);
        Press("Понятно");
        Reader.Choose("Смогу");
        Player.WaitToSee("Смогла.");
    }

    [Fact]
    public void APriceOrARequirementThatIsNoNumberLocksItsChoice()
    {
        // The same text serves as price and as requirement. The log is cleared before the story
        // starts, so the counts at the end cover this script alone.
        Start("var cost = \"много\"\nКуда?\n* (paid cost \"a\") Дорого\n    Куплено.\n* (needs Glory cost) Трудно\n    Прошла.\n* Даром\n    Бесплатно.", before: () => Device.Host.Log.Clear());
        Reader.ReadOn();
        Device.Screenshot("overlays-unreadable");
        var (paid, gated) = (Overlay("Дорого", "Paid"), Overlay("Трудно", "Stat"));
        Assert.True(paid.IsLocked && gated.IsLocked);
        Assert.False(paid.Amount.Node.Parent!.Active);

        // Three seconds would be enough for a purchase. An unreadable price must not charge,
        // answer or open the connection dialog, whereas the unreadable requirement does open the
        // panel for missing stats.
        Press("Дорого", 3);
        Assert.False(Ink.IsAnswered || Player.Sees("Нет связи"));
        Press("Трудно");
        Assert.True(Ink.PanelNehvatkaStatov.Active);
        Press("Понятно");
        Player.Tap("Даром");
        Player.WaitToSee("Бесплатно.");
        AssertBalances(30);
        // One entry for each unreadable variable, even though the choices are drawn and pressed as
        // well.
        Assert.Single(Device.Host.Log, entry => entry.Text.Contains(StoryVariables.CenaPlatnoiKnopkiOne, StringComparison.Ordinal));
        Assert.Single(Device.Host.Log, entry => entry.Text.Contains(StoryVariables.ColvoStatBtnTwo, StringComparison.Ordinal));
    }

    // The look of an overlay of the choice with these words.
    private ChoiceLock Overlay(string words, string kind) =>
        Ink.panel.Children.Single(choice => choice.GetInChildren<Label>()!.Text == words).FindChild(kind)!.Get<ChoiceLock>();

    /// <summary>
    /// A hidden lock gives null for its sprite, so a choice without a lock differs from one with an
    /// open lock.
    /// </summary>
    private static (bool, string?, string?, string) Look(ChoiceLock overlay) =>
        (overlay.IsLocked, overlay.Lock.Node.Active ? overlay.Lock.Sprite?.Name : null, overlay.Face.Sprite?.Name, overlay.Amount.Text);

    [Theory]
    [InlineData(1, "Boar", "vepr")]
    [InlineData(2, "Inventor", "inventor")]
    [InlineData(3, "Sakura", "Sacura")]
    public void TheStatPlateShowsWhatEachSetAsksFor(int slot, string stat, string variable)
    {
        Start($"[{variable} = 2]\nКуда?\n* (needs {stat} 3) Трудно\n* Мимо\nА теперь?\n* Снова мимо\n* (needs {stat} 4) Труднее\nКонец.", slot: slot);
        // The plate's slot follows the position of the choice in its set: first in the first set,
        // second in the next. The amount is what the player has, 2, and not the 3 or 4 asked for.
        foreach (var (gated, free, shown) in new[] { ("Трудно", "Мимо", 0), ("Труднее", "Снова мимо", 1) })
        {
            Reader.Choose(gated);
            Player.Wait(0.4f);
            var slots = Device.Find<ScriptForStatsorMoney>().Plashki;
            Assert.Equal(slots[shown], Assert.Single(slots, one => one.Plate.IsActive));
            Assert.Equal(($"stat-{variable}", "2"), (slots[shown].Icon.Sprite!.Name, slots[shown].Amount.Text));
            Device.Screenshot($"overlays-no-stat-{slot}");
            Press("Понятно");
            Press(free);
        }
    }

    [Fact]
    public void AStatOfAnotherBookLeavesItsSlotAsItWas()
    {
        // The stat rises to 5 between the sets, but the second asks for one that this book lacks.
        // The slot is not refilled, so it still shows the 2 from the first time.
        Start("[inventor = 2]\nКуда?\n* (needs Inventor 3) Трудно\n* Мимо\n    [inventor = 5]\nА теперь?\n* (needs Glory 3) Чужое\n* Снова мимо\nКонец.", slot: 2);
        var slots = Device.Find<ScriptForStatsorMoney>().Plashki;
        foreach (var (gated, free, book) in new[] { ("Трудно", "Мимо", "own"), ("Чужое", "Снова мимо", "other") })
        {
            Reader.Choose(gated);
            Player.Wait(0.4f);
            Assert.Equal(slots[0], Assert.Single(slots, one => one.Plate.IsActive));
            Assert.Equal(("stat-inventor", "2"), (slots[0].Icon.Sprite!.Name, slots[0].Amount.Text));
            Device.Screenshot($"overlays-stat-of-{book}-book");
            Press("Понятно");
            Press(free);
        }
    }
}
