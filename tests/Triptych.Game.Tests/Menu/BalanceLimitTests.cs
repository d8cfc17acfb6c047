/*
 * Checks how the wallet behaves at its limits: credits on top of the largest balance, and a push
 * that the server turns down. Each credit is earned through the menu as a player would earn it.
 * The balances in the game, on the screen, in the mirror and on the server are then compared with
 * each other.
 */
using Triptych.Engine;
using Triptych.Engine.Net;
using Triptych.Game.Scenes;
using Triptych.Game.Server;

namespace Triptych.Game.Tests.Menu;

public sealed class BalanceLimitTests : MenuTest
{
    private const int Most = int.MaxValue;

    /// <summary>
    /// Counts pushes since the device last started, so the number begins at zero again after
    /// ComeBack.
    /// </summary>
    private int Pushes => Device.CallsTo(Endpoints.ZamenitDannnie);

    // Each credit lands on balances that the server holds at their largest.
    [Theory]
    [InlineData("diamonds")]
    [InlineData("keys")]
    [InlineData("advertisement")]
    [InlineData("daily reward")]
    [InlineData("milestone")]
    public void CreditsStopAtTheLargestBalance(string credit)
    {
        Device.Server.SetBalances(Device.AccountId, Most, Most);
        if (credit is "daily reward" or "milestone")
        {
            // A record is the day of the month and the day of the streak. Yesterday with 13 makes
            // today the 14th day, which grants keys as well as diamonds, while "0-0" starts at day
            // 1.
            Device.SetDailyRecord(credit == "milestone" ? $"{Device.App.UtcNow.AddDays(-1).Day}-13" : "0-0");
            Device.Open(SceneNames.Main);
            Player.WaitToSee("день входа!");
            Device.GoTo("Забрать");
        }
        else
        {
            Device.OpenMenu();
            if (credit == "advertisement")
            {
                Device.GoTo("Реклама");
                Player.Tap("Смотреть");
                Player.WaitToSee("Спасибо за просмотр!");
                Device.GoTo("Забрать");
            }
            else
            {
                Device.GoTo("Профиль");
                Device.GoTo("PanelProfil/Diamonds");
                if (credit == "keys")
                    Device.GoTo("Ключи");
                Player.Tap($"{credit}-2/Take");
            }
        }

        Player.Wait(2);
        Assert.False(Player.Sees("Не хватает ключей"));
        // One more than int.MaxValue would wrap to a negative number in unchecked arithmetic, so a
        // sum that is not capped shows up here in at least one of the four.
        Assert.All([(Control.Briliant, Control.Keys), Shown, Mirrored, OnServer], balances => Assert.Equal((Most, Most), balances));
        Assert.DoesNotContain(Device.Host.Log, entry => entry.Severity == Severity.Error);
        // Ten digits are the longest balance a label has to hold, so this is the place to test
        // that the text fits.
        Assert.Empty(Player.VisibleLabels().Where(label => label.Overflows).Select(label => label.Text));
    }

    [Fact]
    public void APushThatTheServerRefusesIsLoggedAndNotRepeated()
    {
        Device.OpenMenu();
        // Refuses just the push. Null leaves other calls to the usual server, so the menu goes on
        // working.
        Device.Network.Intercept = call => call.Url.EndsWith(Endpoints.ZamenitDannnie, StringComparison.Ordinal) ? HttpReply.Failure("HTTP 400 Bad Request", 400) : null;
        Device.GoTo("Профиль");
        Device.GoTo("PanelProfil/Diamonds");
        Player.Tap("diamonds-1/Take");
        Player.Wait(1);
        Assert.Equal(1, Pushes);
        Assert.Contains(Device.Host.Log, entry => entry.Severity == Severity.Error && entry.Text.Contains("refused", StringComparison.Ordinal));

        // Neither the poll nor the next start sends it again, and the wallet comes back to what the account holds.
        Player.Wait(2 * 121);
        Assert.Equal(1, Pushes);
        ComeBack(kill: true);
        Assert.Equal(0, Pushes);
        // The refused diamonds are gone from the screen too: 30 and 2 are the balances from before
        // the purchase.
        Assert.All([Shown, OnServer], balances => Assert.Equal((30, 2), balances));
    }
}
