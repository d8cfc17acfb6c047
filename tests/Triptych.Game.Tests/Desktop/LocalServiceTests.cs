/*
 * Drives the desktop build's own advertisement, login, share and link services through a simulated
 * player. One device with an empty scene serves each test and is disposed with the test class. A
 * service is taken from the app, called as the game would call it, and its panel is then worked by
 * label or button text. The checks read events, the login token, the clipboard and the list of
 * opened links.
 */
using Triptych.Desktop.Services;
using Triptych.Engine.Services;

namespace Triptych.Game.Tests.Desktop;

public sealed class LocalServiceTests : IDisposable
{
    private readonly Device device = Device.WithScene(_ => { });

    public void Dispose() => device.Dispose();

    [Theory]
    [InlineData(false, "opening reward closed")]
    [InlineData(true, "opening closed")]
    public void AnAdvertisementRewardsOnlyWhenWatchedToItsEnd(bool closeEarly, string expected)
    {
        // The joined list checks the order of the events as well as their presence, so a reward
        // after the close would fail too.
        var events = new List<string>();
        var ad = device.App.Get<IAdvertisements>().Create("unit");
        ad.Opening += () => events.Add("opening");
        ad.RewardEarned += () => events.Add("reward");
        ad.Closed += () => events.Add("closed");
        ad.Load();
        device.Player.WaitUntil(() => ad.IsLoaded);

        ad.Show();
        device.Player.Wait(2);
        device.Screenshot("local-advertisement");
        if (closeEarly)
            device.Player.Tap("Закрыть без награды");
        // The full length passes in both rows. After an early close this leaves time for a late
        // reward to show up in the list.
        device.Player.Wait(LocalAdvertisements.Seconds);

        Assert.Equal(expected, string.Join(' ', events));
        // A shown advertisement is used up, so another Show needs a new Load.
        Assert.False(ad.IsLoaded);
        Assert.Empty(device.Player.Controls());
    }

    [Fact]
    public void TheSameNameIsTheSameUserAndACancelledLoginIsNobody()
    {
        var login = device.App.Get<ISocialLogin>();

        // Logs out first, so that a token from an earlier call cannot pass for the answer to this
        // one.
        string? LogIn(string name, string button)
        {
            LoginResult? result = null;
            login.LogOut();
            login.LogIn(["public_profile"], answer => result = answer);
            device.Player.Type(name);
            device.Screenshot("local-login");
            device.Player.Tap(button);
            // A cancelled login also answers without an error, so this wait ends for both buttons
            // and the missing token tells them apart.
            device.Player.WaitUntil(() => result is { Error: null });
            return login.Token?.UserId;
        }

        Assert.Null(LogIn("Анна", "Отмена"));
        Assert.NotEqual(LogIn("Анна", "Войти"), LogIn("Вера", "Войти"));
        // " анна " must give the id of "Анна": spaces around the name and its case do not count.
        Assert.Equal(LogIn("Анна", "Войти"), LogIn(" анна ", "Войти"));
    }

    [Fact]
    public void SharingShowsAndCopiesTheText()
    {
        device.App.Get<IShareSheet>().Share("Тема", "Текст со ссылкой");

        device.Player.WaitToSee("Текст со ссылкой");
        device.Player.Tap("Готово");

        Assert.Equal("Текст со ссылкой", device.App.Clipboard.Text);
        Assert.False(device.Player.Sees("Тема"));
    }

    [Theory]
    [InlineData("https://triptych.example/a b", true)]
    [InlineData("mailto:help@triptych.example?subject=x", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help; echo", false)]
    public void OnlyWebAndMailLinksAreOpened(string address, bool opened)
    {
        device.App.Get<Links>().Open(address);

        Assert.Equal(opened ? 1 : 0, device.OpenedLinks.Count);
    }
}
