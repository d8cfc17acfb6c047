using Triptych.Desktop.Services;
using Triptych.Engine.Hosting;
using Triptych.Engine.Net;
using Triptych.Game.Menu;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;

namespace Triptych.Game.Tests.Account;

/// <summary>
/// Vera's phone holds 151 diamonds; she logs in on a tablet, which offers to take her profile over, while the phone stays in
/// use with its menu open. The server is the real one, and the network holds, drops or delays what a test asks.
/// </summary>
public sealed class TransferTests : IDisposable
{
    private const string Transfer = "Перенести сюда";

    // The server's clock is the one that the devices start on.
    private readonly Testing.Server server = new(new ManualClock());
    private readonly Device phone;
    private readonly Device tablet;

    public TransferTests()
    {
        phone = new Device(server);
        tablet = new Device(server);
        phone.Open(SceneNames.Main);
        phone.LogIn("vera");
        phone.Player.Tap("TakeDay");
        phone.Player.Wait(1);
        server.SetBalances(phone.AccountId, 151, 4);
        phone.Find<php>().GetBrillianti();
        phone.Player.Wait(1);
        tablet.Open(SceneNames.Main);
        tablet.Player.Wait(1);
        tablet.LogIn("vera");
    }

    private int Phone => phone.AccountId;
    private int Tablet => tablet.AccountId;
    private string OwnerOfLogin => server.Post(Endpoints.Proverkaemail, (FormFields.Email, LocalLogin.UserIdOf("vera")));

    public void Dispose()
    {
        tablet.Dispose();
        phone.Dispose();
        server.Dispose();
    }

    // The phone buys 10 before it hears of the move, or not; then its poll reads the reset account, it takes the daily gift
    // that the cleared record offers and buys 10 more. Only what it gained reaches the tablet's account.
    [Theory]
    [InlineData(false, 151 + 1 + 10)]
    [InlineData(true, 151 + 10 + 1 + 10)]
    public void TheOldDeviceStillInUseMovesTheNewAccountOnlyByWhatItGains(bool buysBeforeItReads, int diamonds)
    {
        Choose(tablet, Transfer);
        Assert.Equal((151, 4), server.Balances(Tablet));
        if (buysBeforeItReads)
            Buy(phone, "diamonds-1");

        // The reset account with the gift of the cleared record.
        phone.Player.Wait(125);
        Assert.Equal(31, phone.Find<GameControl>().Briliant);
        phone.Player.Tap("TakeDay", timeout: 30);
        phone.Player.Wait(2);
        Buy(phone, "diamonds-1");

        tablet.ReopenMenu();
        Assert.Equal((diamonds, diamonds), (server.Balances(Tablet).Diamonds, tablet.Find<GameControl>().Briliant));
        Assert.Equal((30, 2), server.Balances(Phone));
    }

    // The reset of the old account is held and never arrives; the tablet buys 30, and the player tries again.
    [Fact]
    public void ATransferWhoseResetNeverArrivesMovesNothingAndCanBeMadeAgain()
    {
        tablet.Network.Holds = call => call.Url.EndsWith(Endpoints.Obnulitoldtelefon, StringComparison.Ordinal);
        Choose(tablet, Transfer, seconds: 20);
        tablet.Network.Holds = null;

        Assert.Equal(((151, 4), (30, 2)), (server.Balances(Phone), server.Balances(Tablet)));
        Assert.Equal(($"{Phone}", 30), (OwnerOfLogin, tablet.Find<GameControl>().Briliant));
        Buy(tablet, "diamonds-2");
        Assert.Equal(60, server.Balances(Tablet).Diamonds);

        tablet.Player.Tap("Профиль");
        tablet.Player.Tap("RefreshAccount");
        Choose(tablet, Transfer);

        // The tablet's own balance gives way to the profile, as at any transfer; the profile's is on one account alone.
        Assert.Equal(((30, 2), (151, 4)), (server.Balances(Phone), server.Balances(Tablet)));
        Assert.Equal(($"{Tablet}", 151), (OwnerOfLogin, tablet.Find<GameControl>().Briliant));
        tablet.Network.Release();
        tablet.ReopenMenu();
        Assert.Equal(((30, 2), (151, 4)), (server.Balances(Phone), server.Balances(Tablet)));
    }

    // The reset reaches the server 36.5 seconds late, when the tablet has given up on it; or the tablet buys 30 before it
    // arrives, which the late transfer must not undo. The daily-reward record goes with the late transfer; overtaken, the
    // tablet keeps its own empty one, which gives it the first day's diamond when it starts again.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AResetThatArrivesLateLeavesTheProfileWholeOnOneAccount(bool buysMeanwhile)
    {
        tablet.Network.Holds = call => call.Url.EndsWith(Endpoints.Obnulitoldtelefon, StringComparison.Ordinal);
        Choose(tablet, Transfer, seconds: 20);
        tablet.Network.Holds = null;
        if (buysMeanwhile)
            Buy(tablet, "diamonds-2");
        tablet.Player.Wait(36.5f - 20 - (buysMeanwhile ? 1 + Menus.PageSwitchSeconds : 0));
        tablet.Network.Release();

        // Overtaken by a purchase, the transfer is not made at all, and the player may make it again.
        tablet.ReopenMenu();
        var (owner, moved, kept) = buysMeanwhile ? (Phone, (61, 2), (151, 4)) : (Tablet, (151, 4), (30, 2));
        Assert.Equal(($"{owner}", moved, kept), (OwnerOfLogin, server.Balances(Tablet), server.Balances(Phone)));
        Assert.Equal(moved.Item1, tablet.Find<GameControl>().Briliant);
        Assert.Equal(buysMeanwhile ? LoginState.Guest : LoginState.LoggedIn, tablet.Prefs.GetInt(PrefKeys.ProverkaVhpdavGoogle));
    }

    // After the transfer both devices buy 10 diamonds ten times, in turns, on a slow line; neither has read the other's.
    [Fact]
    public void CreditsFromBothDevicesAllReachTheAccount()
    {
        Choose(tablet, Transfer);
        foreach (var device in new[] { phone, tablet })
            device.Network.Latency = 0.4f;

        for (var round = 0; round < 10; round++)
        {
            Buy(phone, "diamonds-1");
            Buy(tablet, "diamonds-1");
        }

        tablet.Network.Latency = 0;
        tablet.ReopenMenu();
        Assert.Equal((351, 351), (server.Balances(Tablet).Diamonds, tablet.Find<GameControl>().Briliant));
    }

    private static void Choose(Device device, string button, float seconds = Accounts.SettleSeconds)
    {
        device.Player.Tap(button);
        device.Player.Wait(seconds);
    }

    private static void Buy(Device device, string offer)
    {
        device.GoTo("Магазин");
        device.Player.Tap($"{offer}/Take");
        device.Player.Wait(1);
    }
}
