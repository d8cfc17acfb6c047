/*
 * Checks balances at the edge of an int, and a balance push that the server turns down. Both tests
 * play a short story and earn something through the settings shop, the end of a chapter or an
 * advertisement. They then look at the balances, the log and the number of pushes.
 */
using Triptych.Desktop.Services;
using Triptych.Engine;
using Triptych.Engine.Net;
using Triptych.Game.Server;

namespace Triptych.Game.Tests.Overlays;

public sealed class BalanceLimitTests : OverlayTest
{
    /// <summary>
    /// One more than this would overflow an int, so any credit added without a limit would show as
    /// a wrong balance.
    /// </summary>
    private const int Most = int.MaxValue;
    private const string Chapter = "Раз.\n[endChapter]\nДва.";

    private int Pushes => Device.CallsTo(Endpoints.ZamenitDannnie);

    /// <summary>
    /// The text of each case also steers the test: its ending picks shop or chapter end, its
    /// beginning picks keys or diamonds.
    /// </summary>
    [Theory]
    [InlineData("diamonds in the shop")]
    [InlineData("keys in the shop")]
    [InlineData("chapter reward")]
    [InlineData("advertisement at the chapter end")]
    public void CreditsStopAtTheLargestBalance(string credit)
    {
        if (credit.EndsWith("in the shop", StringComparison.Ordinal))
        {
            Start("Раз.\nДва.", Most, Most);
            Reader.ReadTo("Раз.");
            Press("OpenSetting");
            Press("Настройки");
            Press(credit.StartsWith("keys", StringComparison.Ordinal) ? "За ключами" : "За алмазами");
            Player.Tap(credit.StartsWith("keys", StringComparison.Ordinal) ? "keys-2/Take" : "diamonds-2/Take");
        }
        else
        {
            // 0 leaves the chapter's reward to be paid; 1 is set for the advertisement, so that
            // its credit is the one tested.
            Start(Chapter, Most, Most, before: () => Device.EditSave(record => record.prohozhdenie[1].HistoriSeriyaOne = credit == "chapter reward" ? 0 : 1));
            Reader.ReadOn();
            Player.WaitUntil(() => Ink.FonKonecIstorii.Active);
            if (credit != "chapter reward")
            {
                Press("Алмазы за рекламу");
                Press("Watch", LocalAdvertisements.Seconds + 2);
                Press("Забрать", 3);
            }
        }

        Player.Wait(5);
        AssertBalances(Most, Most);
        Assert.DoesNotContain(Device.Host.Log, entry => entry.Severity == Severity.Error);
        Assert.Empty(Player.VisibleLabels().Where(label => label.Overflows).Select(label => label.Text));
    }

    [Fact]
    public void APushThatTheServerRefusesIsLoggedAndNotRepeated()
    {
        Start("Раз.\nДва.");
        Reader.ReadTo("Раз.");
        // Only the balance push is refused; null lets the other calls go their usual way.
        Device.Network.Intercept = call => call.Url.EndsWith(Endpoints.ZamenitDannnie, StringComparison.Ordinal) ? HttpReply.Failure("HTTP 400 Bad Request", 400) : null;
        Press("OpenSetting");
        Press("Настройки");
        Press("За ключами");
        Player.Tap("keys-1/Take");

        // Long enough for a repeated push to show up in the count.
        Player.Wait(30);

        Assert.Equal(1, Pushes);
        Assert.Contains(Device.Host.Log, entry => entry.Severity == Severity.Error && entry.Text.Contains("refused", StringComparison.Ordinal));
    }
}
