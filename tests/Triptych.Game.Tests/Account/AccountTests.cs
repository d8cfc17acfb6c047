/*
 * Plays the main menu on a simulated device to check how an account is registered, bound to a
 * login, released and kept in step with the server. Tests tap buttons by their text or name,
 * disturb the network with cuts, delays or prepared answers, and often reopen the menu, because an
 * unfinished step is taken up at the next start. Results are read on both sides: preferences and
 * save file on the device, balances, owner and save copy on the server. An account id of 0 means
 * that none exists yet.
 */
using Triptych.Desktop.Services;
using Triptych.Game.Menu;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;

namespace Triptych.Game.Tests.Account;

public sealed class AccountTests : IDisposable
{
    private const string Guest = "Играть как гость";

    private readonly Device device = new();

    public AccountTests() => device.Open(SceneNames.Main);

    /// <summary>
    /// Asks the server itself which account the login is bound to. The answer is the id as text, or
    /// "noemail" when there is none.
    /// </summary>
    private string OwnerOfLogin => device.Server.Post(Endpoints.Proverkaemail, (FormFields.Email, LocalLogin.UserIdOf("Анна")));

    /// <summary>
    /// The save as the server holds it, in escaped form, so it has to be unescaped before it is
    /// compared with the file.
    /// </summary>
    private string ServerCopy => device.Server.Post(Endpoints.LoadJson, (FormFields.Email, LocalLogin.UserIdOf("Анна")));

    public void Dispose() => device.Dispose();

    [Fact]
    public void AGuestGetsOneAccountAndOneFirstDayEvenAfterADoublePress()
    {
        device.Player.Tap(Guest);
        // Tap throws when its target cannot be tapped, so the second press really lands while the
        // first is being handled.
        device.Player.Tap(Guest);
        device.Player.Wait(Accounts.SettleSeconds);
        Assert.Equal(1, device.CallsTo(Endpoints.InsertNewPlayer));

        device.ReopenMenu();
        Assert.False(device.Player.Sees(Guest));
        Assert.Equal("ID 0000023890", device.Find<php>().txtId.Text);
        // Balances are diamonds, then keys. A first day credited twice would show here.
        Assert.Equal((31, 2), device.Server.Balances(device.AccountId));
        Assert.Equal(("0", 0), (device.AskServer(Endpoints.LoadProverkatelefona), device.Prefs.GetInt(PrefKeys.otpravkaprogressa)));
    }

    /// <summary>
    /// Without a seed the replies are not delayed; with one, DelayReplies sets how they are. The
    /// rows combine that with up to three presses, so that registrations have a chance to overlap.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, 0, 2)]
    [InlineData(1, 0, 3)]
    [InlineData(2, 0.1f, 4)]
    [InlineData(2, 0.3f, 5)]
    [InlineData(3, 0.1f, 6)]
    [InlineData(3, 0.2f, 7)]
    [InlineData(3, 0.1f, null)]
    public void ASlowStartOrRepeatedPressesRegisterOneGuestWithOneFirstDay(int presses, float apart, int? slowSeed)
    {
        device.Restart();
        if (slowSeed is { } seed)
            device.DelayReplies(seed);
        device.Open(SceneNames.Main);
        device.Player.Tap(Guest);
        for (var press = 1; press < presses; press++)
        {
            // A tap takes two frames of the time between presses.
            device.Player.Wait(apart - (2f / 60));
            // An earlier press may already have taken the button away, which is a good outcome and
            // not a failure of the test.
            if (device.Player.CanTap(Guest))
                device.Player.Tap(Guest);
        }

        device.Player.Wait(3 * Accounts.SettleSeconds);
        device.Network.Intercept = null;
        device.Network.Latency = 0;

        Assert.Equal(1, device.CallsTo(Endpoints.InsertNewPlayer));
        // The first account gets 23890, so an empty status for 23891 shows that no second one was
        // made.
        Assert.Equal((23890, ""), (device.AccountId, device.Server.Post(Endpoints.LoadProverkatelefona, (FormFields.Id, 23891))));
        Assert.Equal((31, 2), device.Server.Balances(device.AccountId));
    }

    [Fact]
    public void ALoginIsBoundRestoredAtTheNextStartAndReleasedByLoggingOut()
    {
        device.LogIn("Анна");
        // Reopening makes the menu restore the login by itself before the profile is looked at.
        device.ReopenMenu();
        device.Player.Tap("Профиль");
        device.Player.Wait(1.5f);
        device.Screenshot("account-profile");
        Assert.Equal("А", device.Find<GetFB>().FB_userName.Text);
        Assert.Equal(("23890", 1), (OwnerOfLogin, device.Prefs.GetInt(PrefKeys.otpravkaprogressa)));

        device.Player.Tap("Выйти из профиля");
        device.Player.Wait(1);
        device.Screenshot("account-profile-guest");
        Assert.True(device.Player.CanTap("Войти в профиль"));
        // Logging out frees the login on the server but keeps the account and its balances on the
        // device.
        Assert.Equal(("noemail", 0), (OwnerOfLogin, device.Prefs.GetInt(PrefKeys.otpravkaprogressa)));
        Assert.Equal((31, 2), device.Server.Balances(device.AccountId));
    }

    [Theory]
    [InlineData("read since the upload", "read since the upload")]
    [InlineData("", "uploaded")]
    public void TheServerCopyRestoresALostSaveButNeverSetsOneBack(string onDevice, string afterwards)
    {
        device.LogIn("Анна");
        device.EditSave(record => record.prohozhdenie[1].seriya = "uploaded");
        // The copy is put on the server directly, so the edit that follows makes file and copy
        // differ.
        device.Server.Post(Endpoints.VstavitJson, (FormFields.Id, device.AccountId), (FormFields.Histjson, SaveText.Escape(SaveText.Write(device.Saved))));
        device.EditSave(record => record.prohozhdenie[1].seriya = onDevice);

        // The first upload is answered by something that is not the server.
        device.Restart();
        // Prepared between restart and opening, so that the upload made at the start meets this
        // answer.
        device.Answer(Endpoints.VstavitJson, "<html>");
        device.Open(SceneNames.Main);
        device.Player.Wait(Accounts.SettleSeconds);
        device.ReopenMenu();

        // A file with reading of its own wins over the copy, while one whose progress is empty is
        // filled from it.
        Assert.Equal(afterwards, device.Saved.prohozhdenie[1].seriya);
    }

    /// <summary>
    /// A status that is none of the known ones turns the player into a guest and frees the login.
    /// An empty reply says nothing about the account, so login and owner both stay.
    /// </summary>
    [Theory]
    [InlineData("3\n", LoginState.Guest, "noemail")]
    [InlineData("", LoginState.LoggedIn, "23890")]
    public void AnOddStatusAtTheStartMakesAGuestAndAnEmptyOneChangesNothing(string status, int state, string owner)
    {
        device.LogIn("Анна");
        device.Restart();
        device.Answer(Endpoints.LoadProverkatelefona, status);
        device.Open(SceneNames.Main);
        device.Player.Wait(Accounts.SettleSeconds);

        Assert.Equal((state, owner), (device.Prefs.GetInt(PrefKeys.ProverkaVhpdavGoogle), OwnerOfLogin));
    }

    [Fact]
    public void ACancelledLoginLeavesTheChoiceOpen()
    {
        device.Player.Tap("Войти в профиль");
        device.Player.Tap("Отмена");
        device.Player.Wait(2);

        Assert.True(device.Player.CanTap(Guest));
        Assert.Equal(0, device.AccountId);
    }

    /// <summary>
    /// The choice is made while the line is cut, so no id arrives. The next start must still know
    /// which choice it was: the status ends as "0" for a guest and "1" for a login.
    /// </summary>
    [Theory]
    [InlineData(true, "0")]
    [InlineData(false, "1")]
    public void AChoiceCutOffBeforeItsRegistrationIsFinishedAtTheNextStart(bool guest, string status)
    {
        device.Network.IsCut = true;
        if (guest)
            device.Player.Tap(Guest);
        else
            device.LogIn("Анна");
        device.Player.Wait(2);
        Assert.Equal(0, device.AccountId);

        device.ReopenMenu();

        Assert.Equal(status, device.AskServer(Endpoints.LoadProverkatelefona));
    }

    [Fact]
    public void ARegistrationWhoseIdNeverArrivedIsFinishedAtTheNextStart()
    {
        device.Player.Tap(Guest);
        device.Player.Wait(0.5f);
        // By now the registration has gone out, and its id is asked for afterwards. Losing that
        // one reply leaves an account on the server that the device does not know.
        device.Answer(Endpoints.Loadnum, null);
        device.Player.Wait(2);
        Assert.Equal((1, 0), (device.CallsTo(Endpoints.InsertNewPlayer), device.AccountId));

        device.ReopenMenu();

        // The first-day balances appear once, though finishing took two starts.
        Assert.Equal((31, 2), device.Server.Balances(device.AccountId));
    }

    [Fact]
    public void NoStoryStartsBeforeTheAccountExists()
    {
        device.Network.IsCut = true;
        device.Player.Tap(Guest);
        device.GoTo("Открыть");
        device.Network.IsCut = false;

        device.Player.Tap("Начать");
        device.Player.Tap("Повторить");
        // Ends as soon as an account exists or the menu has gone. If a story had started first,
        // the id would still be 0 and the assertion would fail.
        device.Player.WaitUntil(() => device.AccountId != 0 || !device.App.Scenes.IsLoaded(SceneNames.Main));

        Assert.NotEqual(0, device.AccountId);
    }

    [Theory]
    [InlineData("damaged", "uploaded")]
    [InlineData("short", "uploaded")]
    [InlineData("untouched", "restored on the server")]
    public void TheServerCopyReplacesAFileWithNothingUnsent(string file, string expected)
    {
        device.EditSave(save => save.prohozhdenie[1].seriya = "uploaded");
        // Reopening and logging in bring the edited save to the server, so the file has nothing
        // unsent when it is changed below.
        device.ReopenMenu();
        device.LogIn("Анна");
        if (file == "damaged")
            device.App.Files.WriteText(SaveFile.Path, "{");
        else if (file == "short")
            device.App.Files.WriteText(SaveFile.Path, device.ShortSave("cut short"));
        else
            device.Server.Post(Endpoints.VstavitJson, (FormFields.Id, device.AccountId), (FormFields.Histjson, ServerCopy.Replace("uploaded", expected)));

        device.ReopenMenu();

        Assert.Equal(expected, device.Saved.prohozhdenie[1].seriya);
        Assert.Contains(expected, ServerCopy);
        // The server must still hold a complete save, not the broken file sent up in its place.
        Assert.True(device.Fits(SaveText.Unescape(ServerCopy)));
        // A file that was replaced because it was unusable is kept under another name; a sound one
        // is simply updated.
        Assert.Equal(file != "untouched", device.App.Files.Exists(SaveFile.Path + ".damaged-1"));
    }

    // A chapter restarted and read again to where it was leaves the very text of an earlier upload, after later ones.
    [Fact]
    public void AFileBackAtTheTextOfAnEarlierUploadIsNewerThanALaterOne()
    {
        device.EditSave(save => save.prohozhdenie[1].seriya = "read to here");
        device.ReopenMenu();
        device.LogIn("Анна");
        var readToHere = device.App.Files.ReadText(SaveFile.Path);
        Assert.Equal(readToHere, SaveText.Unescape(ServerCopy));

        device.EditSave(save => save.prohozhdenie[1].seriya = "restarted");
        // Puts the later version on the server without a restart. It has to finish before the file
        // is set back, or the order of the two would be open.
        var upload = SaveUploads.Of(device.App).Upload(device.App, device.AccountId, device.App.Files.ReadText(SaveFile.Path));
        device.Player.WaitUntil(() => upload.IsDone);
        device.App.Files.WriteText(SaveFile.Path, readToHere);
        device.ReopenMenu();

        // The file equals an earlier upload but not the latest, so it counts as unsent: it stays
        // on the device and goes up again.
        Assert.Equal("read to here", device.Saved.prohozhdenie[1].seriya);
        Assert.Contains("read to here", ServerCopy);
    }

    [Fact]
    public void AServerCopyThatFallsShortIsRefusedAndNothingIsUploadedOverIt()
    {
        device.EditSave(save => save.prohozhdenie[1].seriya = "on the device");
        device.ReopenMenu();
        device.LogIn("Анна");
        var cutShort = SaveText.Escape(device.ShortSave("cut short"));
        // Stands in for a copy that lost part of its content on the server.
        device.Server.Post(Endpoints.VstavitJson, (FormFields.Id, device.AccountId), (FormFields.Histjson, cutShort));

        device.ReopenMenu();
        device.GoTo("Открыть");
        device.Player.Tap("Начать");
        // The copy is checked after a story has opened, so neither the menu's start nor the way
        // into a story may have uploaded over it.
        device.Player.WaitUntil(() => device.App.Scenes.IsLoaded(SceneNames.Story(1)));

        Assert.Equal("on the device", device.Saved.prohozhdenie[1].seriya);
        Assert.Equal(cutShort, ServerCopy);
    }

    /// <summary>
    /// One half of the wallet fails in each row: the diamonds get no reply, or the keys come back
    /// negative, which is no balance.
    /// </summary>
    [Theory]
    [InlineData(Endpoints.LoadBrilianti2, null)]
    [InlineData(Endpoints.LoadKeys2, "-5")]
    public void AWalletThatWasNeverReadIsNotPushedOverTheAccount(string endpoint, string? reply)
    {
        device.LogIn("Анна");
        device.Server.SetBalances(device.AccountId, 500, 7);
        // The device forgets its wallet, so whatever it shows before a full read is not the
        // account's.
        device.Prefs.DeleteAll();
        device.ReopenMenu();
        device.Answer(endpoint, reply);
        device.LogIn("Анна");

        device.GoTo("Магазин");
        // Taking diamonds changes the local count. Pushing it now would replace the 500 and 7 on
        // the server with numbers that never came from there.
        device.GoTo("diamonds-1/Take");

        Assert.Equal((500, 7), device.Server.Balances(device.AccountId));
    }

    [Fact]
    public void TheRefreshButtonTakesUpAChainThatEndedOffline()
    {
        device.Network.IsCut = true;
        device.LogIn("Анна");
        device.Network.IsCut = false;
        device.Player.Tap("Профиль");
        // The line is back but the chain has already ended, so nothing but this button starts it
        // again without a new menu.
        device.Player.Tap("RefreshAccount");

        device.Player.WaitToSee("ID 0000023890");
    }

    [Fact]
    public void TheRefreshButtonTakesOverAUserThatTheServiceLoggedIn()
    {
        device.Player.Tap(Guest);
        device.Player.Tap("TakeDay", timeout: 30);
        // The login goes straight to the service and past the menu, so the player is logged in
        // there while the game still treats the account as a guest's.
        device.App.Get<Engine.Services.ISocialLogin>().LogIn(["public_profile"], _ => { });
        device.Player.Type("Анна");
        device.Player.Tap("ConfirmLogin");
        device.Player.Wait(1);
        // Nothing may be bound until the player asks for it with the refresh button.
        Assert.Equal("noemail", OwnerOfLogin);

        device.Player.Tap("Профиль");
        device.Player.Tap("RefreshAccount");
        device.Player.Wait(Accounts.SettleSeconds);

        Assert.Equal(("23890", LoginState.LoggedIn, "А"), (OwnerOfLogin, device.Prefs.GetInt(PrefKeys.ProverkaVhpdavGoogle), device.Find<GetFB>().FB_userName.Text));
        Assert.True(device.Player.CanTap("Выйти из профиля"));
    }

    [Fact]
    public void ANegativeIdIsNotAdopted()
    {
        device.Answer(Endpoints.Loadnum, "-5");
        device.Player.Tap(Guest);
        device.Player.Wait(Accounts.SettleSeconds);

        device.ReopenMenu();

        // The refused id is not kept, so the next start asks again and adopts the real one.
        Assert.Equal(23890, device.AccountId);
    }

    [Fact]
    public void NoTransferIsOfferedFromAnAccountThatCannotExist()
    {
        // The server claims that the login belongs to account -5, which would otherwise lead to an
        // offer to move that account here.
        device.Answer(Endpoints.Proverkaemail, "-5");

        device.LogIn("Анна");

        Assert.False(device.Player.CanTap("Перенести сюда"));
    }

    [Fact]
    public void AnIdOfTenDigitsIsShownAsItIs()
    {
        // The number still fits an int and fills the ten digits to which shorter ids are padded,
        // so no zeros are added. The line end must be trimmed.
        device.Answer(Endpoints.Loadnum, "2000000001\r\n");
        device.Player.Tap(Guest);
        device.Player.Wait(1);

        Assert.Equal("ID 2000000001", device.Find<php>().txtId.Text);
    }

    [Fact]
    public void OnePollKeepsTheWalletFreshHoweverOftenTheChainIsEntered()
    {
        device.LogIn("Анна");
        // The login has entered the chain once; this and the call below enter it twice more. If
        // each entry started a poll of its own, the count at the end would be several times
        // higher.
        device.Find<php>().Refresh();
        device.Player.Wait(1);
        device.Find<php>().GetBrillianti();
        device.Player.Wait(1);
        device.Server.SetBalances(device.AccountId, 77, 5);
        // The calls made so far are dropped, so just those of the polls are counted.
        device.Network.Calls.Clear();

        device.Player.Wait(245);

        // Two reads in 245 s are the work of a single poll.
        Assert.Equal(2, device.CallsTo(Endpoints.LoadKeys2));
        Assert.Equal(("77", 5), (device.Find<GameControl>().textBriliant.Text, device.Prefs.GetInt(PrefKeys.Keys)));
    }

    [Fact]
    public void AReadOvertakenByAPushDoesNotUndoIt()
    {
        device.LogIn("Анна");
        var menu = device.Find<GameControl>();
        device.Network.Latency = 0.5f;

        // This read leaves with the old balance and is answered half a second later. Meanwhile the
        // new amount is set and pushed, so the late reply is out of date and must not be taken
        // over.
        menu.phpScript.GetBrillianti();
        menu.Briliant = 100;
        menu.phpScript.IzmenitDanniePlayer();
        device.Player.Wait(3);

        Assert.Equal(100, menu.Briliant);
    }

    /// <summary>
    /// Status "0" is a guest, so the action stays pending; "1" is a bound account, even with a line
    /// end behind it; "2" runs nothing and makes the player start over.
    /// </summary>
    [Theory]
    [InlineData("0", false, false)]
    [InlineData("1\n", true, false)]
    [InlineData("2", false, true)]
    public void TheStatusCheckRunsThePendingActionOnlyForABoundAccount(string status, bool runs, bool demandsReset)
    {
        var ran = false;
        // Gives the requests of the menu's own start a second to pass before the action and the
        // answer are set.
        device.Player.Wait(1);
        device.Find<GameControl>().Lastmethods = () => ran = true;
        device.Answer(Endpoints.LoadProverkatelefona, status);

        device.Find<php>().GetproverkaTelefona();
        device.Player.Wait(1);

        Assert.Equal((runs, demandsReset), (ran, device.Player.CanTap("Начать заново")));
    }
}
