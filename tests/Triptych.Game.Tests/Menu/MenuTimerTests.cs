/*
 * Checks the two three-hour countdowns of the menu, one that refills keys and one that locks the
 * advertisement after three views, along with the daily streak. Starting values go into the server
 * or the prefs before the menu opens. Time then passes either through ComeBack, while the game is
 * closed, or through Host.Clock, while it runs. The expected clock texts are prefixes such as
 * "02:59:5", so the few seconds a player spends on taps do not matter.
 */
using System.Globalization;
using Triptych.Desktop.Services;
using Triptych.Engine.Services;
using Triptych.Game.Save;
using Triptych.Game.Server;

namespace Triptych.Game.Tests.Menu;

public sealed class MenuTimerTests : MenuTest
{
    /// <summary>
    /// Built anew on each read, so after ComeBack it works on the Device.App of that moment. End is
    /// null when no refill is running.
    /// </summary>
    private Countdown Refill => new(Device.App, PrefKeys.StartTimekeys);

    /// <summary>
    /// Whole periods of three hours pay one key each, up to two keys, and the rest carries over.
    /// From 0 keys, 4 hours give one key and leave 1 hour of the next period used, so 01:59
    /// remains. 48 hours hold sixteen periods but still give only 2 keys, and then no countdown is
    /// left.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, "01:59:")]
    [InlineData(1, 3.5, 2, null)]
    [InlineData(0, 4, 1, "01:59:")]
    [InlineData(0, 6.5, 2, null)]
    [InlineData(0, 48, 2, null)]
    public void KeysComeBackEveryThreeHoursWhileTheGameIsClosed(int keys, double hoursAway, int expected, string? left)
    {
        SetKeys(keys);
        Device.OpenMenu();
        Player.WaitToSee("02:59:5");

        ComeBack(TimeSpan.FromHours(hoursAway), kill: true);

        Assert.Equal((expected, expected, expected), (Shown.Keys, Mirrored.Keys, OnServer.Keys));
        Assert.Equal(left is not null, Refill.End is not null);
        Assert.Equal(left is not null, Player.Sees(left ?? ":59:"));
    }

    [Fact]
    public void ATimerThatEndsAfterMidnightHasNotExpiredInTheEvening()
    {
        Device.Host.Clock.Now += TimeSpan.FromHours(10);
        Refill.Arm(Device.App.UtcNow);
        SetKeys(0);

        Device.OpenMenu();

        Look("main-timer");
        Assert.Equal((0, 0), (Control.Keys, OnServer.Keys));
        Assert.True(Player.Sees("02:59:5"));
    }

    /// <summary>
    /// The record reads as day of the month, then streak day: "30-2" seen on the 31st makes day 3,
    /// and two hours later, on the 1st, day 4 is stored as "1-4". 2032 is a leap year, so there the
    /// 29th follows "28-2".
    /// </summary>
    [Theory]
    [InlineData("2030-03-31T22:30Z", "30-2", "1-4")]
    [InlineData("2030-12-31T23:00Z", "30-2", "1-4")]
    [InlineData("2032-02-29T22:30Z", "28-2", "1-4")]
    public void TheStreakAndTheRefillGoOnOverTheEndOfAMonth(string evening, string record, string nextRecord)
    {
        Device.Host.Clock.Now = DateTimeOffset.Parse(evening, CultureInfo.InvariantCulture);
        SetKeys(1);
        Device.SetDailyRecord(record);
        Device.Open(Scenes.SceneNames.Main);
        Player.WaitToSee("3 день входа!");
        Device.GoTo("Забрать");
        Assert.True(Player.Sees("02:59:5"));

        ComeBack(TimeSpan.FromHours(2), kill: true);
        Player.WaitToSee("4 день входа!");
        Device.GoTo("Забрать");
        Assert.Equal((nextRecord, 1), (Device.AskServer(Endpoints.LoadEverydaynagrada), Shown.Keys));
        Assert.True(Player.Sees("00:59:"));

        // 2 + 1.1 hours pass the three-hour mark, so the second key arrives. The 37 diamonds are
        // the 30 from SetKeys plus 7 gained since.
        ComeBack(TimeSpan.FromHours(1.1));
        Assert.Equal((37, 2), OnServer);
        Assert.All([Shown, Mirrored], balances => Assert.Equal(OnServer, balances));
        Assert.False(Player.Sees(":59:"));
    }

    [Fact]
    public void OnePeriodAddsOneKeyHoweverOftenTheCountdownWasResumed()
    {
        // Each extra call resumes the same countdown; if each paid for itself, the three hours
        // below would add more than one key.
        SetKeys(0);
        Device.OpenMenu();
        Control.timerForReklama.zapuskOtchetKeys();
        Control.timerForReklama.zapuskOtchetKeys();

        Device.Host.Clock.Now += TimeSpan.FromHours(3);
        Player.Wait(2);

        Assert.Equal((1, 1), (Shown.Keys, OnServer.Keys));
    }

    [Fact]
    public void AViewIsPaidEvenIfTheMenuIsLeftBeforeItsRewardIsAnnounced()
    {
        Device.OpenMenu();
        Device.GoTo("Реклама");
        Player.Tap("Смотреть");
        // The view is counted before the thanks appear, and the menu is left in just that gap.
        Player.WaitUntil(() => Device.Prefs.GetInt(PrefKeys.KolvoReklami) == 1);
        Assert.False(Player.Sees("Спасибо за просмотр!"));

        ComeBack();

        Assert.Equal((32, 32), (Shown.Diamonds, OnServer.Diamonds));
    }

    [Fact]
    public void ThreeViewsPayTwoDiamondsEachAndLockTheAdvertisementForThreeHours()
    {
        Device.OpenMenu();
        for (var view = 1; view <= 3; view++)
        {
            Device.GoTo("Реклама");
            Look("advertisement-offer");
            Player.Tap("Смотреть");
            Player.WaitToSee("Спасибо за просмотр!");
            Look("advertisement-reward");
            Device.GoTo("Забрать");
            Assert.Equal((30 + 2 * view, 30 + 2 * view), (Shown.Diamonds, OnServer.Diamonds));
        }

        ComeBack(TimeSpan.FromHours(1), kill: true);
        Assert.True(Player.Sees("01:59:5"));
        Device.GoTo("ImageReklama");
        Look("advertisement-cooldown");
        Assert.False(Player.CanTap("Смотреть"));
        Device.GoTo("Понятно");

        Device.Host.Clock.Now += TimeSpan.FromHours(2);
        Device.GoTo("Реклама");
        Assert.True(Player.CanTap("Смотреть"));
        Assert.Equal((0, 0), (Device.Prefs.GetInt(PrefKeys.ActiveRek), Device.Prefs.GetInt(PrefKeys.KolvoReklami)));
    }

    /// <summary>
    /// The lock is stored before the menu opens, and the tap follows without a wait. The short
    /// timeout makes the test fail if the menu needs longer to notice the cooldown.
    /// </summary>
    [Fact]
    public void TheCooldownHoldsFromTheMenusFirstFrame()
    {
        Device.Prefs.SetInt(PrefKeys.ActiveRek, 1);
        new Countdown(Device.App, PrefKeys.StartTime).Arm(Device.App.UtcNow);
        Device.Open(Scenes.SceneNames.Main);

        Player.Tap("ImageReklama");

        Player.WaitToSee("Небольшой перерыв", timeout: 0.8f);
    }

    /// <summary>
    /// The dismiss button tells the cases apart: a running advertisement is closed early, a failed
    /// one is only acknowledged. The 3 seconds leave time for a wrongly paid reward to reach the
    /// server.
    /// </summary>
    [Theory]
    [InlineData(false, "Закрыть без награды")]
    [InlineData(true, "Понятно")]
    public void AnAdvertisementThatWasClosedEarlyOrFailedPaysNothingAndTheNextOneWorks(bool fails, string dismiss)
    {
        var service = (LocalAdvertisements)Device.App.Get<IAdvertisements>();
        Device.OpenMenu();
        service.FailsToShow = fails;
        Device.GoTo("Реклама");
        Device.GoTo("Смотреть");
        Player.Tap(dismiss);
        Player.Wait(3);
        Assert.Equal(30, OnServer.Diamonds);

        service.FailsToShow = false;
        Device.GoTo("Реклама");
        Player.Tap("Смотреть");

        Player.WaitToSee("Спасибо за просмотр!");
    }
}
