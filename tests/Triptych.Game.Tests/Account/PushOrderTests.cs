using Triptych.Engine.Hosting;
using Triptych.Engine.Net;
using Triptych.Game.Menu;
using Triptych.Game.Scenes;
using Triptych.Game.Server;

namespace Triptych.Game.Tests.Account;

/// <summary>Purchases in the menu's shop whose pushes meet numbers that went before them, and a transfer that a late push meets.</summary>
public sealed class PushOrderTests : IDisposable
{
    private const string Guest = "Играть как гость";

    // The server's clock is the one that the devices start on.
    private readonly Testing.Server server = new(new ManualClock());
    private readonly Device phone;

    public PushOrderTests() => phone = new Device(server);

    public void Dispose()
    {
        phone.Dispose();
        server.Dispose();
    }

    // The phone's clock ran half an hour ahead while it bought 10 diamonds, and was then set right; or another program sent
    // a push for the phone with the largest number there is. The settings are reset, the player goes on as a guest and
    // buys 10, 30 and 100 diamonds.
    [Theory]
    [InlineData("clock ahead", 41 + 140)]
    [InlineData("stray number", 90 + 140)]
    public void AResetOfTheSettingsAndANumberThatWentBeforeLoseNoPurchase(string cause, int diamonds)
    {
        phone.Open(SceneNames.Main);
        phone.Player.Tap(Guest);
        phone.Player.Wait(Accounts.SettleSeconds);
        if (cause == "clock ahead")
        {
            phone.Restart(after: TimeSpan.FromMinutes(30));
            phone.OpenMenu();
            Buy(phone, "diamonds-1");
            phone.Restart(after: TimeSpan.FromMinutes(-30));
        }
        else
        {
            server.Post(Endpoints.ZamenitDannnie, (FormFields.Id, phone.AccountId), (FormFields.Bril, 90), (FormFields.Kluchi, 2),
                (FormFields.OurId, phone.App.DeviceId), (FormFields.Poryadok, long.MaxValue));
        }

        ResetTheSettingsAndPlayAsGuest(phone);
        foreach (var offer in new[] { "diamonds-1", "diamonds-2", "diamonds-3" })
            Buy(phone, offer);

        phone.ReopenMenu();
        Assert.Equal((diamonds, diamonds), (phone.Server.Balances(phone.AccountId).Diamonds, phone.Find<GameControl>().Briliant));
    }

    // The phone's clock ran 30 days ahead while it bought 10 diamonds, and was then set right; the settings are reset, and
    // the order beside the device's id stays 30 days ahead. A slow line holds a purchase of 10 for 24 seconds, past a
    // purchase of 30 that follows it: the late push must not put its total back.
    [Fact]
    public void NumbersFarAheadOfTheClockStartAfreshSoThatALatePushIsIgnoredAgain()
    {
        phone.Open(SceneNames.Main);
        phone.Player.Tap(Guest);
        phone.Player.Wait(Accounts.SettleSeconds);
        phone.Restart(after: TimeSpan.FromDays(30));
        phone.OpenMenu();
        Buy(phone, "diamonds-1");
        phone.Restart(after: TimeSpan.FromDays(-30));
        ResetTheSettingsAndPlayAsGuest(phone);

        phone.Network.Holds = call => call.Url.EndsWith(Endpoints.ZamenitDannnie, StringComparison.Ordinal);
        Buy(phone, "diamonds-1");
        phone.Network.Holds = null;
        Buy(phone, "diamonds-2");
        phone.Player.Wait(24);
        Assert.Equal(81, phone.Server.Balances(phone.AccountId).Diamonds);
        phone.Network.Release();

        phone.ReopenMenu();
        Assert.Equal((81, 81), (phone.Server.Balances(phone.AccountId).Diamonds, phone.Find<GameControl>().Briliant));
    }

    // "Breaker" buys 10 diamonds on the phone, and a slow line holds the push while the tablet takes the profile over. It
    // reaches the server 55 seconds later, after the reset of the phone's account, or just before it, after the tablet
    // has read the balances.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APushThatArrivesDuringATransferAddsItsCreditWhereTheProfileWent(bool afterTheReset)
    {
        using var tablet = new Device(server);
        foreach (var device in new[] { phone, tablet })
        {
            device.Open(SceneNames.Main);
            if (device == tablet)
                device.Player.Wait(1);
            device.LogIn("breaker");
        }

        phone.Player.Tap("Забрать");
        phone.Player.Wait(1);
        Assert.Equal((31, 2), phone.Server.Balances(phone.AccountId));

        phone.Network.Holds = call => call.Url.EndsWith(Endpoints.ZamenitDannnie, StringComparison.Ordinal);
        Buy(phone, "diamonds-1");
        if (!afterTheReset)
        {
            tablet.Network.Intercept = call =>
            {
                if (call.Url.EndsWith(Endpoints.Obnulitoldtelefon, StringComparison.Ordinal))
                    phone.Network.Release();
                return null;
            };
        }

        tablet.Player.Tap("Перенести сюда");
        tablet.Player.Wait(Accounts.SettleSeconds);
        Assert.Equal(afterTheReset ? 31 : 41, tablet.Find<GameControl>().Briliant);
        phone.Player.Wait(55);
        phone.Network.Release();
        phone.Network.Holds = null;

        tablet.ReopenMenu();
        Assert.Equal((41, 41), (tablet.Server.Balances(tablet.AccountId).Diamonds, tablet.Find<GameControl>().Briliant));
        phone.ReopenMenu();
        phone.Player.Tap("Начать заново");
        phone.Player.Wait(Accounts.SettleSeconds);
        Assert.Equal((31, 2), phone.Server.Balances(phone.AccountId));
        Assert.Equal((41, 2), tablet.Server.Balances(tablet.AccountId));
    }

    // The options page's reset, after which the device comes back as a new guest.
    private static void ResetTheSettingsAndPlayAsGuest(Device device)
    {
        device.OpenMenu();
        foreach (var control in new[] { "OpenMenu", "Дополнительно", "Сбросить настройки", "Сбросить" })
            device.GoTo(control);
        device.Player.WaitToSee(Guest);
        device.Player.Tap(Guest);
        device.Player.Wait(Accounts.SettleSeconds);
    }

    private static void Buy(Device device, string offer)
    {
        device.GoTo("Магазин");
        device.Player.Tap($"{offer}/Take");
        device.Player.Wait(1);
    }
}
