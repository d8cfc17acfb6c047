/*
 * Plays one login on two simulated devices that share a server, to pin down what taking over a
 * profile moves, what declining leaves in place and what a failure must not damage. The
 * constructor leaves the takeover question open on the fresh device, with 120 diamonds, 4 keys and
 * a reward record on the old account. Tests answer through Choose, then compare the save file, the
 * server's record and the open menu, which have to agree.
 */
using Triptych.Desktop.Services;
using Triptych.Game.Menu;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;

namespace Triptych.Game.Tests.Account;

/// <summary>Anna has played on an old device, and has just logged in on a new one that has progress of its own.</summary>
public sealed class TwoDeviceTests : IDisposable
{
    /// <summary>
    /// Quotes, a hash, a backslash and a line break must all survive the escaping on the way to the
    /// server and back.
    /// </summary>
    private const string OldStory = "Имя: \"Анна #1\" \\ конец\n";
    private const string NewStory = "новое устройство";
    private const string Transfer = "Перенести сюда";
    private const string Reset = "Начать заново";

    private readonly Device old = new();
    private readonly Device fresh;

    /// <summary>
    /// The order matters: the old device logs in first and so holds the login, its account is
    /// filled next, and only then does the fresh device meet a profile worth moving. The values go
    /// straight to the server, so tests reopen the old device's menu before comparing its balances.
    /// </summary>
    public TwoDeviceTests()
    {
        fresh = new Device(old.Server);
        Begin(old, OldStory);
        old.Server.SetBalances(old.AccountId, 120, 4);
        StoreOnOldAccount(Endpoints.VstavitEverydaynagarada, FormFields.Everydaynagrada, "10-6");
        Begin(fresh, NewStory);
    }

    /// <summary>
    /// Looked up by login and not by account id, so it follows the profile to whichever account
    /// holds it.
    /// </summary>
    private FileJson ServerCopy => SaveText.Read(SaveText.Unescape(ServerCopyText));
    private string ServerCopyText => old.Server.Post(Endpoints.LoadJson, (FormFields.Email, LocalLogin.UserIdOf("Анна")));

    public void Dispose()
    {
        // The fresh device goes first, because it uses the server that came with the old one.
        fresh.Dispose();
        old.Dispose();
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 0.2f)]
    [InlineData(false, 0)]
    public void ATransferMovesEverythingAndTheOldDeviceStartsAfresh(bool hasCopy, float latency)
    {
        // With "null" stored there is no save to bring over: balances and reward still move, but
        // the fresh device keeps its own story, which then becomes the server's copy.
        if (!hasCopy)
            StoreOnOldAccount(Endpoints.VstavitJson, FormFields.Histjson, "null");
        fresh.Screenshot("account-transfer");
        fresh.Network.Latency = latency;
        Choose(fresh, Transfer);

        var story = hasCopy ? OldStory : NewStory;
        AssertAccount(fresh, story, (120, 4), AccountStatus.Bound, reward: "10-6");
        Assert.Equal(story, ServerCopy.prohozhdenie[1].seriya);

        old.ReopenMenu();
        old.Screenshot("account-reset");
        Choose(old, Reset);

        // The starting balance and the first day's diamond.
        AssertAccount(old, "", (31, 2), AccountStatus.Guest, reward: "10-1");
        Assert.False(old.Player.Sees(Reset));
        Assert.Equal("", old.Find<SaveLoadJson>().menuFile.prohozhdenie[1].seriya);
        // Checked a second time, since the old device's reset must not reach the account that now
        // owns the profile.
        AssertAccount(fresh, story, (120, 4), AccountStatus.Bound, reward: "10-6");
    }

    [Theory]
    [InlineData(Endpoints.LoadKeys2)]
    [InlineData(Endpoints.ZamenitDannnie)]
    [InlineData(Endpoints.Obnulitoldtelefon)]
    [InlineData(Endpoints.VstavitEmail)]
    public void ATransferThatFailsHalfwayLeavesTheBalancesOnOneOfTheAccounts(string failing)
    {
        fresh.Answer(failing, null);

        Choose(fresh, Transfer);

        // Which account holds the balances depends on the step that failed, so either one is
        // accepted.
        Assert.Contains((120, 4), new[] { old, fresh }.Select(device => device.Server.Balances(device.AccountId)));
    }

    /// <summary>
    /// The old menu is not reopened here, so the running menu itself has to find out and offer the
    /// reset.
    /// </summary>
    [Fact]
    public void ADeviceWhoseMenuStoodOpenHearsOfTheTransferOnItsProfilePage()
    {
        old.GoTo("Забрать");
        Choose(fresh, Transfer);

        old.GoTo("Профиль");

        Assert.True(old.Player.CanTap(Reset));
    }

    [Fact]
    public void StayingTakesOnlyTheLoginFromTheOldDevice()
    {
        Choose(fresh, "Оставить здешний");
        old.ReopenMenu();

        AssertAccount(fresh, NewStory, (31, 2), AccountStatus.Bound, reward: "10-1");
        AssertAccount(old, OldStory, (120, 4), AccountStatus.Guest, reward: "10-6");
        Assert.Equal(NewStory, ServerCopy.prohozhdenie[1].seriya);
    }

    [Fact]
    public void ClosingTheQuestionLeavesTheLoginWhereItWas()
    {
        Choose(fresh, "PanelTakoiigrokEst/Body/Close");
        old.ReopenMenu();

        AssertAccount(fresh, NewStory, (31, 2), AccountStatus.Guest, reward: "10-1");
        AssertAccount(old, OldStory, (120, 4), AccountStatus.Bound, reward: "10-6");
    }

    [Fact]
    public void ADamagedCopyReplacesNothingAndIsNotUploadedOver()
    {
        // Without its last 40 characters the copy is no longer a complete save. The transfer must
        // then leave both stories, the old balances and the damaged text itself exactly as they
        // were.
        var cutShort = ServerCopyText[..^40];
        StoreOnOldAccount(Endpoints.VstavitJson, FormFields.Histjson, cutShort);

        Choose(fresh, Transfer);
        old.ReopenMenu();

        Assert.Equal((NewStory, OldStory), (fresh.Saved.prohozhdenie[1].seriya, old.Saved.prohozhdenie[1].seriya));
        Assert.Equal(cutShort, ServerCopyText);
        Assert.Equal((120, 4), old.Server.Balances(old.AccountId));
        Assert.Equal(fresh.App.Files.ReadText(SaveFile.Path), fresh.Find<SaveLoadJson>().jsonAll);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("<html>Not found</html>")]
    [InlineData("short")]
    public void ABadStockSaveLeavesTheFileAndThePanel(string? body)
    {
        Choose(fresh, Transfer);
        old.ReopenMenu();
        // Set only after the transfer, so that it affects the reset alone. "short" is swapped for
        // a save built at run time, which an attribute cannot hold.
        old.Answer(Downloads.StockSave, body == "short" ? old.ShortSave() : body);

        Choose(old, Reset);

        Assert.Equal(OldStory, old.Saved.prohozhdenie[1].seriya);
        Assert.True(old.Player.CanTap(Reset));
        // A completed reset would show 10-1 here, as in the transfer test.
        Assert.Equal("0-0", old.AskServer(Endpoints.LoadEverydaynagrada));
    }

    private static void Begin(Device device, string story)
    {
        device.EditSave(record => record.prohozhdenie[1].seriya = story);
        device.Open(SceneNames.Main);
        device.LogIn("Анна");
    }

    private static void Choose(Device device, string button)
    {
        device.Player.Tap(button);
        device.Player.Wait(Accounts.SettleSeconds);
    }

    /// <summary>
    /// The menu must be freshly read, as its balances are compared with the same pair as the
    /// server's.
    /// </summary>
    private static void AssertAccount(Device device, string story, (int, int) balances, int status, string reward)
    {
        var menu = device.Find<GameControl>();
        Assert.Equal(story, device.Saved.prohozhdenie[1].seriya);
        Assert.Equal(balances, device.Server.Balances(device.AccountId));
        Assert.Equal(balances, (menu.Briliant, menu.Keys));
        Assert.Equal(($"{status}", reward), (device.AskServer(Endpoints.LoadProverkatelefona), device.AskServer(Endpoints.LoadEverydaynagrada)));
    }

    private void StoreOnOldAccount(string endpoint, string field, string value) => old.Server.Post(endpoint, (FormFields.Id, old.AccountId), (field, value));
}
