/*
 * Checks the end of a chapter: what it pays, which guard failures stop it, the advertisement
 * offered there and the counters that run on its panel. Past progress has to be written by
 * Finished in the before callback, ahead of the story's start. ReadToTheEnd then returns as soon
 * as the panel is active, and Watch steps the host frame by frame from there, so nothing may wait
 * in between if the first numbers matter.
 */
using Triptych.Desktop.Services;
using Triptych.Game.Presentation;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;

namespace Triptych.Game.Tests.Overlays;

public sealed class ChapterRewardTests : OverlayTest
{
    private const string Chapter = "Раз.\n[endChapter]\nДва.";
    private const string Offer = "Алмазы за рекламу";

    /// <summary>
    /// The first chapter ever finished pays 15, a further new one 1, and a repeated one nothing.
    /// The advertisement is offered once any chapter was finished before.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 15, false)]
    [InlineData(1, 0, 1, true)]
    [InlineData(1, 1, 0, true)]
    public void TheRewardDependsOnWhatWasFinishedBefore(int anyChapter, int thisChapter, int reward, bool offered)
    {
        Start(Chapter, before: () => Finished(anyChapter, thisChapter));
        ReadToTheEnd();
        // The account is checked before the counter has run, so the credit must not depend on the
        // animation being watched.
        Assert.Equal((30 + reward, 2), Device.Server.Balances(Device.AccountId));
        // The range includes the starting balance: a reward of 1 gives "30,31", and a reward of 0
        // leaves the single text "30".
        Assert.Equal(string.Join(',', Enumerable.Range(30, reward + 1)), Watch(Ink.textKonecIgriBriliant, 7));
        Assert.Equal(reward == 0 ? "" : $"+{reward}", Ink.textKonecAddIgriBriliant.Text);
        Assert.Equal(offered, Player.CanTap(Offer));
        Assert.Equal(1, Device.Prefs.GetInt(PrefKeys.VsegoGlav));
        AssertBalances(30 + reward);
        Device.Screenshot($"overlays-reward-{reward}");
    }

    [Theory]
    [InlineData(Probe)]
    [InlineData(Endpoints.LoadProverkatelefona)]
    public void AfterAFailedGuardTheRetryEndsTheChapterOnce(string endpoint)
    {
        Start(Chapter);
        Reader.ReadTo("Раз.");
        Cut(endpoint);
        Reader.Next();
        Player.WaitToSee("Нет связи");
        // This retry still meets the cut, so the dialog must come back. It has no way to be
        // closed, since the chapter's end cannot be skipped.
        Press("Повторить");
        Assert.False(Player.CanTap("Close"));

        Restore();
        // Slows the guard so that the direct ExitScene call and another press fall into a retry
        // that is still running. Together they may pay 15 once.
        Device.Network.Latency = 0.3f;
        Press("Повторить", 0.1f);
        Ink.ExitScene();
        Press("Повторить", 10);
        AssertBalances(45);
    }

    [Fact]
    public void AnEndThatCannotBeReachedOfflineIsLeftForTheMenuAndReachedLater()
    {
        Start(Chapter);
        Reader.ReadTo("Раз.");
        Device.Network.IsCut = true;
        Reader.Next();
        Player.Wait(2);
        Device.Screenshot("overlays-offline");
        Player.Tap("ToMenu");
        Player.WaitUntil(() => Device.App.Scenes.IsLoaded(SceneNames.Main));

        Device.Network.IsCut = false;
        // Calls the reader directly, because the helper Start would set the guest up again. The
        // full 15 paid now show that the failed attempt did not mark the chapter as finished.
        Reader.Start(Device, script: $"[chapter 1 1]\n{Chapter}");
        ReadToTheEnd();
        Assert.Equal(45, Ink.briliant);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheShopsAdvertisementNeitherReplacesNorRepeatsTheEnd(bool endFirst)
    {
        Start(Chapter);
        Reader.ReadTo("Раз.");
        // Three seconds per request keep the first guard running when the second is started a
        // moment later, so the check for the advertisement and the one for the end overlap in both
        // orders.
        Device.Network.Latency = 3;
        if (!endFirst)
            Ink.ProverkaNetworkReklama();
        Reader.Next();
        Player.Wait(1);
        if (endFirst)
            Ink.ProverkaNetworkReklama();
        Player.WaitUntil(() => Ink.FonKonecIstorii.Active);

        Device.Network.Latency = 0;
        // Asks for the end again after it was reached. The balance must stay at 30 + 15.
        Ink.ExitScene();
        Player.Wait(10);
        AssertBalances(45);
    }

    [Fact]
    public void TheKeyForTheNextChapterComesBackWithoutAVisitToTheMenu()
    {
        Start(Chapter);
        ReadToTheEnd();
        // Ink follows the reader, so the old script is kept here to see it destroyed and to wait
        // for the story of its successor. Starting the next chapter takes one key, 2 - 1 = 1.
        var finished = Ink;
        Player.Tap("NextChapter");
        Player.WaitUntil(() => finished.IsDestroyed);
        Reader.WaitForStory(finished.inkJSONAsset);
        AssertBalances(45, 1);

        Device.Host.Clock.Now += TimeSpan.FromHours(3);
        Player.Wait(1);
        AssertBalances(45, 2);
    }

    [Fact]
    public void CountingTheBonusAgainShowsTheOfferAndPaysNothing()
    {
        Start(Chapter);
        ReadToTheEnd();
        // Lets the first count finish, so that the label rests at +15 before the bonus is counted
        // again from +1.
        Player.Wait(7);
        Ink.ZapuskDobalenieIzumrudovVKonceGkavi();
        Assert.StartsWith("+15,+1,+2,", Watch(Ink.textKonecAddIgriBriliant, 4));
        Assert.True(Player.CanTap(Offer));
        AssertBalances(45);
    }

    [Theory]
    [InlineData("2", true)]
    [InlineData("3", false)]
    public void OnlyAGuestOrABoundAccountReachesTheEnd(string status, bool asksToReset)
    {
        Start(Chapter);
        Device.Answer(Endpoints.LoadProverkatelefona, status);
        Reader.ReadOn();
        Player.Wait(3);
        Assert.Equal((false, asksToReset), (Ink.FonKonecIstorii.Active, Player.CanTap("Начать заново")));
        Assert.Equal(!asksToReset, Player.CanTap("Повторить"));
        AssertBalances(30);
    }

    [Fact]
    public void AnAdvertisementPaysTwoDiamondsOnce()
    {
        // With this chapter already finished its own reward is 0, so the rise from 30 to 32 comes
        // from the advertisement alone.
        Start(Chapter, before: () => Finished(1, 1));
        ReadToTheEnd();
        Cut(Probe);
        Press(Offer);
        Press("Close");
        Restore();
        Press(Offer);
        Device.Screenshot("overlays-advertisement");
        // Quick repeated presses must open one advertisement without an error. The reward button
        // is pressed twice below for the same reason: 2 diamonds, not 4.
        Press("Смотреть", 0.15f);
        Press("Смотреть", 0.15f);
        Press("Смотреть", LocalAdvertisements.Seconds + 2);
        Assert.False(Player.Sees("Ролик не открылся"));
        Device.Screenshot("overlays-advertisement-reward");
        Press("Забрать", 0.1f);
        Player.Tap("Забрать");
        Assert.Equal("30,31,32", Watch(Ink.textKonecIgriBriliant, 3));
        AssertBalances(32);
        Assert.False(Player.CanTap(Offer));
    }

    /// <summary>
    /// The total already includes the gain, so its counter starts at total - gain: 10 - 3 = 7 runs
    /// up to 10, and 4 + 2 = 6 runs down to 4. A gain starts at "+0" even when it is negative.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 3, "+0,+1,+2,+3", "7,8,9,10")]
    [InlineData(2, 4, -2, "+0,-1,-2", "6,5,4")]
    [InlineData(3, 1, 1, "+0,+1", "0,1")]
    public void ATallyCountsTheGainAndThenTheTotal(int slot, int total, int gain, string gains, string totals)
    {
        Start(Chapter, slot: slot, keys: 1, before: () => new Countdown(Device.App, PrefKeys.StartTimekeys).Arm(Device.App.UtcNow));
        Reader.ReadOn();
        var stats = Device.App.Books[slot].Stats;
        // Leaves out the last slot - 1 stats, none for slot 1 and two for slot 3. Those without
        // values must get no tally. The variables are set before the panel opens, as it shows
        // them.
        foreach (var stat in stats.SkipLast(slot - 1))
        {
            Ink.story.Set(stat.Variable, total);
            Ink.story.Set(stat.GainVariable, gain);
        }

        Player.WaitUntil(() => Ink.FonKonecIstorii.Active);
        var tallies = Device.App.Scenes.FindComponents<NachislenieVKonceSrii>();
        Assert.Equal(stats.SkipLast(slot - 1), tallies.Select(tally => tally.Stat));
        // Allows 0.25 s a step and a little more, so 0.95 s for a gain of 3. The totals are
        // watched afterwards and would miss their first number if they started earlier.
        Assert.Equal(gains, Watch(tallies[0].textStatovZaSeriu, Math.Abs(gain) * 0.25f + 0.2f));
        Assert.Equal(totals, Watch(tallies[0].textVsegoStatov, 4).Replace($"{stats[0].Title} ", ""));
        Device.Screenshot($"overlays-chapter-end-{slot}");
    }

    private void Finished(int anyChapter, int thisChapter) =>
        Device.EditSave(record => (record.prohozhdenie[1].HistoriSeriyaOne, record.prohozhdenie[1].SeriyaProidena[2]) = (anyChapter, thisChapter));

    private void ReadToTheEnd()
    {
        Reader.ReadOn();
        Player.WaitUntil(() => Ink.FonKonecIstorii.Active);
    }
}
