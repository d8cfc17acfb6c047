/*
 * Checks that the diamonds and keys of a running story end up equal to the account's when requests
 * fail, arrive late or overlap. A test passes its preference edits and early faults as the before
 * callback, which runs after the guest is set up and ahead of the reader, then plays a short
 * script and compares the balances. Cut fails one endpoint until Restore, while CutBefore takes
 * the whole network down until Reconnect. They share the network's single Intercept hook, so
 * setting one replaces the other.
 */
using Triptych.Desktop.Services;
using Triptych.Engine.Net;
using Triptych.Game.Save;
using Triptych.Game.Server;

namespace Triptych.Game.Tests.Overlays;

public sealed class BalanceTests : OverlayTest
{
    private const string Lines = "Раз.\nДва.\nТри.";

    /// <summary>
    /// Builds a new Countdown at each access. What Arm stores through one instance has to be found
    /// by the next, which works because they share the preference key.
    /// </summary>
    private Countdown Refill => new(Device.App, PrefKeys.StartTimekeys);

    /// <summary>Cuts the whole network at the first request to an endpoint, which fails as well.</summary>
    private void CutBefore(string endpoint) => Device.Network.Intercept = call =>
    {
        // The word in Probe is no address, so it is swapped for the configured one first.
        // Returning null lets a call through.
        if (!call.Url.EndsWith(endpoint == Probe ? Device.Settings.ProbeAddress : endpoint, StringComparison.Ordinal))
            return null;

        // Set from inside the hook, so requests ahead of the chosen one still succeed and those
        // after it fail. The chosen one is already under way and gets its failure from the return
        // value.
        Device.Network.IsCut = true;
        return HttpReply.Failure("cut");
    };

    /// <summary>
    /// Both parts are needed: IsCut stays true by itself, and a hook left in place would cut the
    /// network again at the next matching request.
    /// </summary>
    private void Reconnect() => (Device.Network.IsCut, Device.Network.Intercept) = (false, null);

    [Theory]
    [InlineData(Endpoints.LoadBrilianti2, true)]
    [InlineData(Endpoints.LoadBrilianti2, false)]
    [InlineData(Endpoints.LoadKeys2, false)]
    public void AFailedReadPushesNoZerosAndIsTriedAgain(string endpoint, bool mirrored)
    {
        Start(Lines, diamonds: 44, keys: 3, before: () =>
        {
            Cut(endpoint);
            // With a mirror nothing is deleted. Without one the player starts with neither a
            // stored copy nor a complete answer from the server.
            foreach (var key in mirrored ? [] : new[] { PrefKeys.Briliant, PrefKeys.Keys })
                Device.Prefs.Delete(key);
        });
        // Asks for a push while a balance is still unread. The account must keep 44 and 3, not
        // receive the placeholder values.
        Ink.SaveBriliant();
        Player.Wait(1);
        Assert.Equal((44, 3), Device.Server.Balances(Device.AccountId));

        // Changes the keys from 3 to 4 behind the player's back, so a 4 on screen proves that a
        // new read was made after Restore and that the old copy was not kept.
        Device.Server.SetBalances(Device.AccountId, 44, 4);
        Restore();
        Player.Wait(4);
        AssertBalances(44, 4);
    }

    // Without a mirror the copy is a guess, so a change on top of it waits for the read and is then added to the account's balance.
    [Theory]
    [InlineData(Endpoints.LoadKeys2, "Куда?\n* (paid 10 \"a\") Дорого\n    Куплено.\n* Даром\nДальше.", 20)]
    [InlineData(Endpoints.LoadBrilianti2, "Раз.\n[endChapter]\nДва.", 45)]
    public void AChangeMadeBeforeTheFirstReadReachesTheAccount(string endpoint, string script, int diamonds)
    {
        Start(script, before: () =>
        {
            Cut(endpoint);
            // Both copies go, whichever endpoint is cut. From 30 diamonds the purchase gives 30 -
            // 10 = 20 and the chapter end 30 + 15 = 45.
            Device.Prefs.Delete(PrefKeys.Briliant);
            Device.Prefs.Delete(PrefKeys.Keys);
        });
        // The purchase is paired with the failing keys read because a paid choice reads the
        // diamonds itself before it charges, and would stop if that read failed.
        if (endpoint == Endpoints.LoadKeys2)
            Reader.Choose("Дорого");
        else
            Reader.ReadOn();
        Player.WaitUntil(() => Player.Sees("Куплено.") || Ink.FonKonecIstorii.Active);

        Restore();
        Player.Wait(10);
        AssertBalances(diamonds);
    }

    // The network goes down just before one request of a guard and comes back once the player has seen it fail.
    [Theory]
    [InlineData("paid choice", Probe, 20)]
    [InlineData("paid choice", Endpoints.LoadProverkatelefona, 20)]
    [InlineData("paid choice", Endpoints.LoadBrilianti2, 20)]
    [InlineData("chapter end", Probe, 45)]
    [InlineData("chapter end", Endpoints.LoadProverkatelefona, 45)]
    [InlineData("advertisement at the chapter end", Probe, 33)]
    [InlineData("advertisement in the shop", Probe, 32)]
    public void TheWalletAgreesWithTheAccountWhereverTheNetworkIsCut(string flow, string request, int diamonds)
    {
        const string chapter = "Раз.\n[endChapter]\nДва.";
        // Expected sums from 30 diamonds: the choice costs 10 and leaves 20, a first chapter end
        // pays 15 and gives 45, a later chapter plus an advertisement pays 1 + 2 and gives 33, and
        // the advertisement alone gives 32.
        switch (flow)
        {
            case "paid choice":
                Start("Куда?\n* (paid 10 \"a\") Дорого\n    Куплено.\n* Даром\nДальше.");
                Reader.ReadOn();
                // Set after reading up to the choice, so that requests made while the story opens
                // cannot trigger the cut.
                CutBefore(request);
                Press("Дорого");
                Reconnect();
                // A failed probe leaves a dialog with a retry button. After the other two failures
                // the player presses the choice itself again.
                Player.Tap(request == Probe ? "Повторить" : "Дорого");
                Player.WaitToSee("Куплено.");
                break;
            case "chapter end":
                Start(chapter);
                Reader.ReadTo("Раз.");
                CutBefore(request);
                Reader.Next();
                Player.WaitToSee("Нет связи");
                Reconnect();
                Press("Повторить", 8);
                break;
            case "advertisement at the chapter end":
                // Marks an earlier chapter as finished, which lowers the reward from 15 to 1 and
                // makes the advertisement available at the end.
                Start(chapter, before: () => Device.EditSave(record => record.prohozhdenie[1].HistoriSeriyaOne = 1));
                Reader.ReadOn();
                Player.WaitUntil(() => Ink.FonKonecIstorii.Active);
                WatchAdvertisement("Алмазы за рекламу");
                break;
            default:
                Start(Lines);
                Reader.ReadTo("Раз.");
                Press("OpenSetting");
                Press("Настройки");
                Press("За алмазами");
                WatchAdvertisement("gift/Take");
                break;
        }

        AssertBalances(diamonds);
        // Reads the account again, so a wallet that agreed before but is changed by a reload is
        // caught by the second comparison.
        Ink.GetBrillianti();
        Player.Wait(1);
        AssertBalances(diamonds);

        // The first press of the offer meets the cut and is closed; the second runs with the
        // network back. The wait outlasts the advertisement by 2 s, so the reward can be taken.
        void WatchAdvertisement(string offer)
        {
            CutBefore(Probe);
            Press(offer);
            Reconnect();
            Press("Close");
            Press(offer);
            Press("Watch", LocalAdvertisements.Seconds + 2);
            Press("Забрать", 3);
        }
    }

    [Fact]
    public void NoKeyIsAddedToAGuess()
    {
        Start(Lines, keys: 2, before: () =>
        {
            Cut(Endpoints.LoadKeys2);
            Device.Prefs.Delete(PrefKeys.Keys);
            // A countdown that is a day overdue makes a key due at once. Were it added to the
            // unread count and carried over, the account would go from 2 to 3.
            Refill.Arm(Device.App.UtcNow.AddDays(-1));
        });
        Player.Wait(1);
        Restore();
        Player.Wait(4);
        AssertBalances(30, 2);
    }

    [Fact]
    public void AReadThatIsUnderWayDoesNotUndoACredit()
    {
        Start(Lines);
        // The reply to GetKeys needs half a second, so AddKeys changes the count before the old
        // value 2 arrives. The result has to be 2 + 3 = 5.
        Device.Network.Latency = 0.5f;
        Ink.GetKeys();
        Ink.AddKeys(3);
        Player.Wait(2);
        AssertBalances(30, 5);
    }

    [Theory]
    [InlineData(AccountStatus.Bound, 1, true)]
    [InlineData(AccountStatus.Bound, 0, false)]
    [InlineData(AccountStatus.Guest, 1, false)]
    [InlineData(AccountStatus.Moved, 1, false)]
    public void OnlyABoundAccountThatSendsItsProgressIsUploadedDuringPlay(int status, int sends, bool uploaded)
    {
        Start(Lines, before: () => Device.Prefs.SetInt(PrefKeys.otpravkaprogressa, sends));
        Device.Answer(Endpoints.LoadProverkatelefona, status.ToText());
        Reader.ReadTo("Два.");
        Player.Wait(4);
        var upload = Device.Network.Calls.LastOrDefault(call => call.Url.EndsWith(Endpoints.VstavitJson, StringComparison.Ordinal));
        // One comparison covers both outcomes: without an upload both sides are null, otherwise
        // the second form field must hold the escaped text of the save file as it is now.
        Assert.Equal(uploaded ? SaveText.Escape(Device.App.Files.ReadText(SaveFile.Path)) : null, upload?.Form![1].Value);
        Assert.True(Reader.CanReadOn && !Player.Sees("Профиль перенесён"));
    }

    [Fact]
    public void EachPeriodBringsOneKeyUntilThereAreTwo()
    {
        // Two days are many periods of three hours, yet one key is added. The next period starts
        // when that key is credited, which is why the timer then shows just under three hours.
        Start(Lines, keys: 0, before: () => Refill.Arm(Device.App.UtcNow.AddDays(-2)));
        Reader.ReadTo("Раз.");
        AssertBalances(30, 1);
        Press("OpenSetting");
        Press("Настройки");
        Assert.True(Player.Sees("02:59:"));
        Device.Screenshot("overlays-options");

        Device.Host.Clock.Now += TimeSpan.FromHours(3);
        Player.Wait(1);
        AssertBalances(30, 2);
        // Two keys are the limit for the timer, so at the second one the countdown is cleared and
        // its label disappears.
        Assert.Null(Refill.End);
        Assert.False(Player.Sees("02:59:"));
    }

    // Two credits in the shop, 2 and then 30 diamonds, then a paid choice that reads the diamonds before it charges 10.
    // A slow line keeps the first push past the client's time-out, so that it reaches the server late or never ends.
    [Theory]
    [InlineData("held", false)]
    [InlineData("both held", true)]
    [InlineData("trickled", false)]
    public void APushThatALineDelaysNeitherUndoesALaterOneNorHoldsItUp(string delay, bool newestFirst)
    {
        // The sum to reach is 30 + 2 + 30 - 10 = 52. Losing the later credit or letting an old
        // push win would give another number.
        Start("Раз.\nКуда?\n* (paid 10 \"a\") Дорого\n    Куплено.\n* Даром\nДальше.");
        Reader.ReadTo("Раз.");
        var pushes = 0;
        // Order matters: the counter rises only after the address and the kind match, so the hook
        // for the other kind uses up no turn. "both held" also ends with "held" and then delays
        // two pushes.
        bool Delayed(HttpCall call, string kind) =>
            call.Url.EndsWith(Endpoints.ZamenitDannnie, StringComparison.Ordinal) && delay.EndsWith(kind, StringComparison.Ordinal) && ++pushes <= (delay == "both held" ? 2 : 1);
        Device.Network.Holds = call => Delayed(call, "held");
        Device.Network.Trickle = call => Delayed(call, "trickled") ? 5 : null;

        foreach (var control in new[] { "OpenSetting", "Настройки", "За алмазами", "gift/Take", "Watch", "Забрать" })
            Press(control);
        Player.Tap("diamonds-2/Take");
        Press("PanelShop/Back", 2);
        Press("PanelNastroiki/Back");
        // Twice the form deadline takes the first push past its time-out before anything is
        // released. With newestFirst the older push, made before the 30 were added, reaches the
        // server last.
        Player.Wait((float)HttpLimits.Form.Deadline.TotalSeconds * 2);
        Device.Network.Release(newestFirst);

        Reader.Choose("Дорого");
        Reader.ReadTo("Куплено.");
        Player.Wait(1);
        AssertBalances(52);
    }

    [Fact]
    public void AnAdvertisementInTheShopPaysThereAndTheShopCanBeLeftAtOnce()
    {
        Start(Lines);
        Reader.ReadTo("Раз.");
        foreach (var control in new[] { "OpenSetting", "Настройки", "За алмазами", "gift/Take", "Watch", "Забрать" })
            Press(control);
        AssertBalances(32);

        // A plain tap without a wait, so that the shop is left straight after the purchase. The 30
        // diamonds must still arrive: 32 + 30 = 62.
        Player.Tap("diamonds-2/Take");
        Press("PanelShop/Back", 2);
        AssertBalances(62);
    }

    [Fact]
    public void KeysFromTheShopStopTheTimer()
    {
        Start(Lines, keys: 1, before: () => Refill.Arm(Device.App.UtcNow));
        Reader.ReadTo("Раз.");
        Press("OpenSetting");
        Press("Настройки");
        Press("За ключами");
        Device.Screenshot("overlays-shop-keys");
        Player.Tap("keys-2/Take");
        // Three keys are added to 1 and counted up singly. EndsWith allows for the old text that
        // Watch may record first. Four keys exceed the timer's limit of two, so it has to vanish.
        Assert.EndsWith("2,3,4", Watch(Ink.textKeyShop, 1));
        AssertBalances(30, 4);
        Assert.False(Player.Sees("02:59:"));
    }
}
