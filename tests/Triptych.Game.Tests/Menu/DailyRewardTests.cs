/*
 * Tests the daily reward and the one-time gift for early accounts, with the clock, the stored
 * record and the server's replies under control. A reward touches two things on the server, the
 * record of the streak and the balance, and either upload can fail. The tests let days, polls and
 * restarts pass and check that each grant is paid once. For early accounts, the replies come from
 * an intercept that keeps the balance in a local variable.
 */
using System.Globalization;
using Triptych.Engine.Net;
using Triptych.Game.Menu;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;

namespace Triptych.Game.Tests.Menu;

public sealed class DailyRewardTests : MenuTest
{
    /// <summary>
    /// Seconds to wait for one round of the menu's poll.
    /// </summary>
    private const float Poll = 121;

    /// <summary>
    /// Asks the server on each read. The text is the day of the month, a dash and the day of the
    /// streak.
    /// </summary>
    private string Record => Device.AskServer(Endpoints.LoadEverydaynagrada);

    /// <summary>
    /// The streak goes on only if the record's day was yesterday. On 1 April, 31 continues and 30
    /// does not, and on 1 March, 28 continues in 2031 but not in the leap year 2032. The diamonds
    /// equal the streak day up to 8, and day 14 adds two keys.
    /// </summary>
    [Theory]
    [InlineData("2030-03-17", "16-3", "17-4", 4, 0)]
    [InlineData("2030-03-20", "16-3", "20-1", 1, 0)]
    [InlineData("2030-04-01", "31-5", "1-6", 6, 0)]
    [InlineData("2030-04-01", "30-5", "1-1", 1, 0)]
    [InlineData("2031-03-01", "28-5", "1-6", 6, 0)]
    [InlineData("2032-03-01", "28-5", "1-1", 1, 0)]
    [InlineData("2030-03-17", "16-13", "17-14", 8, 2)]
    [InlineData("2030-03-17", "16-14", "17-15", 8, 0)]
    [InlineData("2030-04-01", "0-0", "1-1", 1, 0)]
    public void TheStreakGoesOnOnlyFromYesterday(string today, string record, string newRecord, int diamonds, int keys)
    {
        // The clock and the record must be set before the scene opens, since the check runs as the
        // menu loads.
        Device.Host.Clock.Now = DateTimeOffset.Parse($"{today}T09:00Z", CultureInfo.InvariantCulture);
        Device.SetDailyRecord(record);
        Device.Open(SceneNames.Main);

        Player.WaitToSee($"{newRecord.Split('-')[1]} день входа!");
        Look(keys > 0 ? "reward-milestone" : $"reward-day-{newRecord}");
        Device.GoTo("Забрать");

        Assert.Equal(newRecord, Record);
        Assert.Equal((30 + diamonds, 2 + keys), OnServer);
        Assert.All([Shown, Mirrored], balances => Assert.Equal(OnServer, balances));
    }

    [Fact]
    public void MidnightInTheOpenMenuGrantsOneDayHoweverManyChecksWereAskedFor()
    {
        Device.OpenMenu();
        for (var load = 0; load < 3; load++)
            Control.EveryDayNagradaScript.LoadEverydaynagrada();
        Player.Wait(12);
        // Today's reward was settled before, so three more checks leave the balance at 30.
        Assert.Equal(30, OnServer.Diamonds);

        Device.Host.Clock.Now += TimeSpan.FromDays(1);
        // Asks for a check every 0.05 seconds for six seconds, so that many are under way when the
        // new day is granted.
        for (var frame = 0; frame < 6 * GameTime.StepsPerSecond; frame += 3)
        {
            Control.EveryDayNagradaScript.LoadEverydaynagrada();
            Player.Wait(0.05f);
        }

        Player.Wait(12);
        // Day 2 pays two diamonds once, 30 + 2 = 32, however many checks overlapped.
        Assert.Equal(("11-2", 32), (Record, OnServer.Diamonds));
    }

    [Fact]
    public void ADayWhoseUploadFailedIsNotGrantedAgainByAPollOrARestart()
    {
        Device.SetDailyRecord("9-3");
        // Makes the upload of the record fail, while the push of the balance still goes through.
        Device.Answer(Endpoints.VstavitEverydaynagarada, null);
        Device.Open(SceneNames.Main);
        Player.Wait(Poll + 10);
        // The four diamonds of day 4 have arrived, but the server still holds the old record,
        // which by itself would allow the same day again.
        Assert.Equal(("9-3", 34), (Record, OnServer.Diamonds));

        ComeBack(kill: true);
        Player.Wait(10);

        // After the restart the record catches up and the balance stays at 34, so the day was
        // remembered on the device.
        Assert.Equal(("10-4", 34), (Record, OnServer.Diamonds));
    }

    [Theory]
    [InlineData("the poll", 130)]
    [InlineData("a kill", 130)]
    [InlineData("a kill and a purchase before the first read", 140)]
    public void TheGiftIsKeptUntilItsPushArrives(string after, int diamonds)
    {
        // An account older than the server's own ids, served by a stand-in whose first pushes are lost.
        var (held, lost, readDelay) = (30, 2, 0f);
        Device.Prefs.SetInt(PrefKeys.IdForserver, EveryDayNagrada.LastEarlyAccount);
        Device.Prefs.SetInt(PrefKeys.numID, 1);
        Device.Network.Intercept = Stand;
        Device.Open(SceneNames.Main);
        Player.WaitToSee("Спасибо, что вы с нами!");
        if (after != "the poll")
        {
            Device.Restart(kill: true);
            // The intercept has to be set again after the restart, and before the scene opens and
            // sends its first calls.
            Device.Network.Intercept = Stand;
            // Holds back the reading of the balances for five seconds, so that the purchase is
            // made before the server's old balance arrives.
            readDelay = 5;
            Device.Open(SceneNames.Main);
            if (after.EndsWith("purchase before the first read", StringComparison.Ordinal))
            {
                Device.GoTo("Магазин");
                Player.Tap("diamonds-1/Take");
            }
        }

        Player.Wait(2 * Poll);

        Assert.Equal(0, lost);
        // The gift is 100 on top of 30, and the purchase adds 10. A late read that overwrote the
        // wallet would lose one or both.
        Assert.Equal((diamonds, diamonds), (held, Control.Briliant));

        // Answers the calls of the account. It sets the latency per call, so that only the two
        // balance reads are slow, and drops pushes until lost reaches zero.
        HttpReply Stand(HttpCall call)
        {
            var endpoint = call.Url.Split('/')[^1];
            Device.Network.Latency = endpoint is Endpoints.LoadBrilianti2 or Endpoints.LoadKeys2 ? readDelay : 0;
            if (endpoint == Endpoints.ZamenitDannnie && lost > 0)
            {
                lost--;
                return HttpReply.Failure("The request timed out.");
            }

            // A push carries the whole balance and not a difference, so the last one to arrive
            // decides what is held.
            if (endpoint == Endpoints.ZamenitDannnie)
                held = call.Form!.Single(field => field.Key == FormFields.Bril).Value.ToInt();
            var reply = endpoint switch
            {
                Endpoints.LoadBrilianti2 => held.ToText(),
                Endpoints.LoadKeys2 => "2",
                Endpoints.LoadEverydaynagrada => "null",
                Endpoints.Loadnum => EveryDayNagrada.LastEarlyAccount.ToText(),
                _ => "0",
            };
            return new HttpReply(200, System.Text.Encoding.UTF8.GetBytes(reply));
        }
    }

    [Fact]
    public void AnEarlyAccountGetsItsGiftOnceAndThenTheNinthDay()
    {
        // Lives outside PlayEarlyAccount, so the server's balance survives the restart while the
        // game's state does not.
        var pushed = 30;
        void PlayEarlyAccount()
        {
            Device.Prefs.SetInt(PrefKeys.IdForserver, EveryDayNagrada.LastEarlyAccount);
            Device.Prefs.SetInt(PrefKeys.numID, 1);
            Device.Network.Intercept = call =>
            {
                if (call.Url.EndsWith(Endpoints.ZamenitDannnie, StringComparison.Ordinal))
                    pushed = call.Form!.Single(field => field.Key == FormFields.Bril).Value.ToInt();
                var reply = call.Url.Split('/')[^1] switch
                {
                    Endpoints.LoadBrilianti2 => pushed.ToText(),
                    Endpoints.LoadKeys2 => "2",
                    Endpoints.LoadEverydaynagrada => "null",
                    _ => "0",
                };
                return new HttpReply(200, System.Text.Encoding.UTF8.GetBytes(reply));
            };
            Device.Open(SceneNames.Main);
            Player.WaitToSee("Спасибо, что вы с нами!");
        }

        PlayEarlyAccount();
        Look("reward-gift");
        Player.Wait(Poll);
        Device.Restart(kill: true);
        PlayEarlyAccount();
        // The thanks appear again after the kill, but the balance must not grow a second time: 30
        // + 100 = 130.
        Assert.Equal(130, pushed);

        Player.Tap("Забрать");
        Player.WaitToSee("9 день входа!");
        // Closing the gift leads on to day 9, which pays the usual 8: 130 + 8 = 138.
        Assert.Equal(138, pushed);
    }
}
