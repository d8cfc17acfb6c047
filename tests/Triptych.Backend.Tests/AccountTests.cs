/*
 * Checks over HTTP how the server keeps accounts: who owns a login, which balance push counts and
 * how a profile moves between devices. A test registers devices, posts forms and compares the
 * texts that the read endpoints return, often through the one-line summaries of Account and Login.
 * The server starts empty for a test, so the first device registered gets id 23890 (First) and the
 * next 23891 (Second), which makes the order of registration matter. Pushes may carry a number,
 * Poryadok, which is often taken from Clock; that clock stands still until a test moves it.
 */
using System.Net;

namespace Triptych.Backend.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task AFirstStartFindsNothingAndThenRegisters()
    {
        // An unknown id gives an empty text here and an unknown device gives "0", both with status
        // 200, since Post fails on other statuses. LoadBrilianti2 and LoadEverydaynagrada answer
        // an unknown id with 404 instead.
        Assert.Equal("", await Post("LoadProverkatelefona", "id=0"));
        Assert.Equal("0", await Post("Loadnum", "OurId=phone"));

        await Post("InsertNewPlayer", "OurId=phone&email=&bril=30&Kluchi=2");

        Assert.Equal("23890", await Post("Loadnum", "OurId=phone"));
        Assert.Equal("status 0, 30 diamonds, 2 keys, reward []", await Account(First));
    }

    [Fact]
    public async Task RegisteringAgainChangesNothingAndTakesNobodysLogin()
    {
        await RegisterAnna();

        // The phone has an account already, so this request must not take the login boris, which
        // the laptop still gets below. The sixteen concurrent requests race for one device and
        // must leave one account, 23891, while anna stays with her owner. The laptop's id, 23892,
        // shows that the repeats used up no ids.
        await Post("InsertNewPlayer", "OurId=phone&email=boris&bril=30&Kluchi=2");
        await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Post("InsertNewPlayer", "OurId=tablet&email=anna&bril=30&Kluchi=2")));
        await Post("InsertNewPlayer", "OurId=laptop&email=boris&bril=30&Kluchi=2");

        await ExpectAnnaUnchanged();
        Assert.Equal("23891", await Post("Loadnum", "OurId=tablet"));
        Assert.Equal("23892 []", await Login("boris"));
    }

    [Fact]
    public async Task TheEmptyLoginBelongsToNoAccount()
    {
        await RegisterAnna();
        await Register("tablet");

        // Both accounts are bound to the empty login in turn. If it were kept like a real one, the
        // second call would take it from the first account, whose status would drop to 0 as in the
        // next test, and Login("") would find an owner.
        await Post("VstavitEmail", $"id={First}&email=&Proverkatelefona=1");
        await Post("VstavitEmail", $"id={Second}&email=&Proverkatelefona=1");

        Assert.Equal("noemail []", await Login(""));
        Assert.Equal("1", await Post("LoadProverkatelefona", $"id={First}"));
    }

    [Fact]
    public async Task BindingMovesTheLoginAndLeavesTheOldBalancesToBeRead()
    {
        await RegisterAnna();
        await Register("tablet");

        // A login has one owner, so this binding takes anna from the first account, whose status
        // falls from 1 to 0. Its balances and reward stay, so the new device can still fetch them
        // by id. The save copy does not follow the login: "[]" is the second account's empty one.
        await Post("VstavitEmail", $"id={Second}&email=anna&Proverkatelefona=1");

        Assert.Equal($"{Second} []", await Login("anna"));
        Assert.Equal("status 0, 75 diamonds, 5 keys, reward [17-4]", await Account(First));
    }

    /// <summary>
    /// The last three values are what the first account, the owner of anna and the save copy should
    /// read as after the write. Leaving email out keeps the login, while an empty email removes it.
    /// Obnulitoldtelefon resets the balances but keeps reward and save; the two endpoints that take
    /// histjson also empty the save and set the reward to 0-0.
    /// </summary>
    [Theory]
    [InlineData("PrisvoitProverkatellnon", "Proverkatelefona=0", "status 0, 75 diamonds, 5 keys, reward [17-4]", "23890", "saved")]
    [InlineData("PrisvoitProverkatellnon", "email=&Proverkatelefona=0", "status 0, 75 diamonds, 5 keys, reward [17-4]", "noemail", "saved")]
    [InlineData("ZamenitDelemailoldPhone", "email=&Proverkatelefona=0", "status 0, 75 diamonds, 5 keys, reward [17-4]", "noemail", "saved")]
    [InlineData("ZamenitDannnie", "bril=0&Kluchi=0", "status 1, 0 diamonds, 0 keys, reward [17-4]", "23890", "saved")]
    [InlineData("Obnulitoldtelefon", "email=&bril=30&Kluchi=2&Proverkatelefona=2", "status 2, 30 diamonds, 2 keys, reward [17-4]", "noemail", "saved")]
    [InlineData("ObnulitoldtelefonUps", "email=&bril=30&Kluchi=2&histjson=&Proverkatelefona=0", "status 0, 30 diamonds, 2 keys, reward [0-0]", "noemail", "")]
    [InlineData("ZamenitDannnieObnulenie", "email=&bril=30&Kluchi=2&histjson=&Proverkatelefona=0", "status 0, 30 diamonds, 2 keys, reward [0-0]", "noemail", "")]
    public async Task AWriteChangesOnlyWhatItShould(string endpoint, string fields, string account, string loginOwner, string save)
    {
        await RegisterAnna();
        await Register("tablet");

        await Post(endpoint, $"id={First}&{fields}");

        Assert.Equal(account, await Account(First));
        Assert.Equal("status 0, 30 diamonds, 2 keys, reward []", await Account(Second));
        Assert.Equal(loginOwner, await Post("Proverkaemail", "email=anna"));
        // The save can only be read by login, and several of these writes removed it, so anna is
        // bound again first. This has to follow the check of the login's owner, which it would
        // otherwise falsify.
        await Post("VstavitEmail", $"id={First}&email=anna&Proverkatelefona=1");
        Assert.Equal(save, await Post("LoadJson", "email=anna"));
    }

    // Each push is "number:diamonds", in the order in which the pushes reach the server; "-" is a push of an older client.
    [Theory]
    [InlineData("5:40 6:70", 70)]
    [InlineData("6:70 5:40", 70)]
    [InlineData("6:70 6:40", 70)]
    [InlineData("6:70 -:40", 40)]
    [InlineData("-:40 2:70 1:10", 70)]
    public async Task APushThatArrivesAfterALaterOneChangesNothing(string pushes, int diamonds)
    {
        await RegisterAnna();

        foreach (var push in pushes.Split(' ').Select(push => push.Split(':')))
        {
            // An ignored push is answered OK just like an applied one, so only the balance tells
            // them apart. In "-:40 2:70 1:10" the unnumbered push sets 40, number 2 sets 70, and
            // number 1 is ignored because it is below 2. An equal number is ignored too, and a
            // push without a number is applied even after a numbered one.
            Assert.Equal("OK", await Push(First, int.Parse(push[1]), 3, order: push[0] == "-" ? null : long.Parse(push[0])));
        }

        Assert.Equal($"status 1, {diamonds} diamonds, 3 keys, reward [17-4]", await Account(First));

        // Another device of the account, whose clock is behind, is not held back by the first one's numbers.
        foreach (var (device, order, bril) in new[] { ("phone", 9, 11), ("tablet", 1, 12), ("phone", 8, 13) })
            Assert.Equal("OK", await Push(First, bril, 1, device, order));
        // The phone's 9 sets 11 and the tablet's 1 sets 12; the phone's 8 is below its own 9 and
        // is ignored.
        Assert.Equal("status 1, 12 diamonds, 1 keys, reward [17-4]", await Account(First));
        await Register("tablet");
        // Number 1 is below what the first account has seen from pushes without a device, but
        // numbers are kept per account, so it counts here.
        await Push(Second, 1, 1, order: 1);
        Assert.Equal("status 0, 1 diamonds, 1 keys, reward []", await Account(Second));
    }

    [Theory]
    [InlineData("ObnulitoldtelefonUps")]
    [InlineData("ZamenitDannnieObnulenie")]
    public async Task APushThatArrivesAfterItsDevicesResetChangesNothing(string reset)
    {
        await Register("phone");
        await Push(First, 90, 1, "phone", 3);

        // Push 5 was made before the reset, and a slow line brings it after.
        await Post(reset, $"id={First}&email=&bril=30&Kluchi=2&histjson=&Proverkatelefona=0&OurId=phone&Poryadok=6");
        // The reset's number 6 became the phone's last one, as a push's would, so 5 is late and
        // the reset's 30 stays. Compared with the phone's last push, 3, it would have counted.
        Assert.Equal("OK", await Push(First, 80, 1, "phone", 5));

        Assert.Equal("status 0, 30 diamonds, 2 keys, reward [0-0]", await Account(First));
    }

    // Each push is "number:diamonds" of the phone, in the order in which they reach the server, with the number as the
    // server's clock now plus so many seconds, or a number as it stands; "reset" is the phone's own reset of its account.
    // A number more than an hour below the last is that of a phone whose clock was set back, and whose numbers start afresh.
    [Theory]
    [InlineData("0:70 -22:40", 70)]
    [InlineData("0:70 -3000:40", 70)]
    [InlineData("0:70 -108000:40 -108001:20", 40)]
    [InlineData("2592000:40 0:70", 70)]
    [InlineData("2592000:40 2592001:50 0:70 1:80 -1:20", 80)]
    [InlineData("=9223372036854775807:40 0:70", 70)]
    [InlineData("=9223372036854775807:40 reset:0 1:70", 70)]
    [InlineData("1800:40 reset:0 1:70", 70)]
    [InlineData("1800:40 reset:0 -1:70", 30)]
    [InlineData("1800:40 1801:70", 70)]
    public async Task NoNumberHoldsBackAPushThatCameLater(string pushes, int diamonds)
    {
        await Register("phone");

        foreach (var push in pushes.Split(' ').Select(push => push.Split(':')))
        {
            // Numbers are milliseconds, hence the factor 1000 on an offset in seconds. After "="
            // stands the number itself, here the largest long, which must not overflow the
            // server's comparison. A reset has its offset in the second field, since the first
            // holds the word.
            var order = push[0].StartsWith('=') ? long.Parse(push[0][1..]) : Clock.Milliseconds + (1000 * long.Parse(push[push[0] == "reset" ? 1 : 0]));
            if (push[0] == "reset")
                Assert.Equal("OK", await Post("ObnulitoldtelefonUps", $"id={First}&email=&bril=30&Kluchi=2&histjson=&Proverkatelefona=0&OurId=phone&Poryadok={order}"));
            else
                Assert.Equal("OK", await Push(First, int.Parse(push[1]), 3, "phone", order));
        }

        // In "0:70 -108000:40 -108001:20" the second push is 30 hours lower and starts afresh with
        // 40; the third is one second below that and is ignored. A reset is applied even when its
        // number is less than an hour lower: after "1800:40 reset:0" the last number is the
        // reset's, so 1 counts, while -1 leaves the reset's 30.
        Assert.Equal(diamonds, int.Parse(await Post("LoadBrilianti2", $"id={First}")));
    }

    [Fact]
    public async Task ANumberThatRanAheadOfTheClockHoldsBackNothingOnceTheServerKnowsBetter()
    {
        await Register("phone");
        Clock.Now += TimeSpan.FromDays(30);
        await Push(First, 40, 3, "phone", Clock.Milliseconds);

        // The server's own clock had run ahead, and is set right.
        Clock.Now -= TimeSpan.FromDays(30);
        // The remembered number now lies 30 days ahead of the server's clock and must not block
        // this push. The next one, a millisecond lower, is ignored, which shows that the lower
        // number replaced the old one as the phone's last.
        await Push(First, 70, 3, "phone", Clock.Milliseconds);
        await Push(First, 20, 3, "phone", Clock.Milliseconds - 1);

        Assert.Equal("70", await Post("LoadBrilianti2", $"id={First}"));
    }

    // The phone pushed 70, another device made it 75, and the phone's clock was set back 30 hours. The phone reads the
    // account anew, gains a diamond and pushes 76 with that read: its push before the clock went back is no part of its view.
    [Fact]
    public async Task APushAfterTheClockWasSetBackCountsFromTheReadThatItCarries()
    {
        await Register("phone");
        await Push(First, 70, 3, "phone", Clock.Milliseconds);
        await Push(First, 75, 3, "tablet", Clock.Milliseconds);
        var order = Clock.Milliseconds - (long)TimeSpan.FromHours(30).TotalMilliseconds;
        var read = await Post("LoadBrilianti2", $"id={First}");
        // The view says that the phone read 75 at number order, just before this push. The gain is
        // therefore 76 - 75 = 1, and 75 becomes 76. Counting from the phone's earlier push of 70
        // would give a gain of 6 and a balance of 81.
        await Post("ZamenitDannnie", $"id={First}&bril=76&Kluchi=3&OurId=phone&Poryadok={order + 1}"
            + $"&ProchitanoBril={read}&PoryadokBril={order}&ProchitanoKluchi=3&PoryadokKluchi={order}");

        Assert.Equal("76", await Post("LoadBrilianti2", $"id={First}"));
    }

    [Fact]
    public async Task OnlyTheAccountsOwnDeviceAndTheDevicesThatPushedLatelyAreRemembered()
    {
        await Register("phone");
        await Register("tablet");
        Task PushAs(string device, int account, long order, int diamonds = 1) => Push(account, diamonds, 1, device, order);

        // However many strays push in between, the phone's late push stays ignored.
        await PushAs("phone", First, 100, diamonds: 70);
        await PushAs("phone", First, 200, diamonds: 80);
        // Each account gets 200 strays, and as they run at once, their order of arrival is not
        // fixed; the last check therefore compares counts, not names. Each stray sets 1 diamond,
        // which is what remains when the phone's 150, below its 200, is ignored.
        await Task.WhenAll(Enumerable.Range(0, 400).Select(device => PushAs($"stray-{device}", device % 2 == 0 ? First : Second, 5)));
        await PushAs("phone", First, 150, diamonds: 40);
        Assert.Equal("1", await Post("LoadBrilianti2", $"id={First}"));

        // A device that the account has forgotten is applied afresh.
        await PushAs("stray-0", First, 1, diamonds: 60);
        Assert.Equal("60", await Post("LoadBrilianti2", $"id={First}"));

        // The server is still running on this database, so it is opened only for reading. Without
        // pooling the file is released on disposal, and the test's folder can be deleted.
        await using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(Root, "data", "server.db")};Mode=ReadOnly;Pooling=False");
        await database.OpenAsync();
        using var count = database.CreateCommand();
        count.CommandText = "SELECT account, count(*), sum(device = 'phone') FROM pushes GROUP BY account ORDER BY account";
        using var rows = await count.ExecuteReaderAsync();
        var counts = new List<string>();
        while (await rows.ReadAsync())
            counts.Add($"{rows.GetInt64(0)}: {rows.GetInt64(1)} with the phone {rows.GetInt64(2)}");
        // Eight other devices are kept per account, plus the one that registered it. The first
        // account has the phone besides its eight strays; the tablet never pushed to the second,
        // so only the eight are there.
        Assert.Equal([$"{First}: 9 with the phone 1", $"{Second}: 8 with the phone 0"], counts);
    }

    // Anna's phone bought 10 diamonds while the tablet took her profile over: its pushes reach the old account after the
    // tablet read the balances, before "|" (the reset), or after it, as a slow line brings them.
    [Theory]
    [InlineData("|41", "41")]
    [InlineData("|41 71", "71")]
    [InlineData("|41 21", "21")]
    [InlineData("|41 41", "41")]
    [InlineData("|2147483647", "2147483647")]
    [InlineData("41|", "41")]
    [InlineData("41|71", "71")]
    [InlineData("41|41", "41")]
    public async Task APushThatReachesAnAccountAfterItWasReadForATransferGoesWhereTheProfileWent(string pushes, string moved)
    {
        await Register("phone");
        await Post("VstavitEmail", $"id={First}&email=anna&Proverkatelefona=1");
        await Push(First, 31, 2);
        await Register("tablet");

        // The tablet stores the balances that it read, 31 and 2, in its own account before it
        // resets the phone's.
        await Push(Second, 31, 2, "tablet", Clock.Milliseconds);

        // The phone's numbers run 55 seconds behind the tablet's and must still count, as they are
        // compared per device. The counter is shared with the local function and goes on rising up
        // to the phone's own reset below.
        var order = Clock.Milliseconds - 55_000;
        async Task PushFromThePhone(string list)
        {
            // One side of "|" may be empty, and dropping empty entries then makes this push
            // nothing.
            foreach (var diamonds in list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
                Assert.Equal("OK", await Push(First, diamonds, 2, "phone", order++));
        }

        var parts = pushes.Split('|');
        await PushFromThePhone(parts[0]);
        // PerenosBril and PerenosKluchi tell the server which balances the tablet, named by OurId,
        // took along. In "41|" the account already holds 41, so the 10 above the 31 taken have to
        // be passed on. In "|41 21" the phone's later totals are followed down as well: 31 + 10 -
        // 20 = 21.
        await Post("Obnulitoldtelefon", $"id={First}&email=&bril=30&Kluchi=2&Proverkatelefona=2&OurId=tablet&PerenosBril=31&PerenosKluchi=2");
        await Post("VstavitEmail", $"id={Second}&email=anna&Proverkatelefona=1");
        await PushFromThePhone(parts[1]);

        Assert.Equal($"status 1, {moved} diamonds, 2 keys, reward []", await Account(Second));
        // The late pushes were answered OK but left this account as the reset made it.
        Assert.Equal($"status 2, 30 diamonds, 2 keys, reward []", await Account(First));

        // Once the phone has reset its account, it is its own again.
        await Post("ObnulitoldtelefonUps", $"id={First}&email=&bril=30&Kluchi=2&histjson=&Proverkatelefona=0&OurId=phone&Poryadok={order++}");
        // The phone's own reset ended the forwarding, so this push stays in the first account and
        // the second keeps its total.
        await Push(First, 31, 2, "phone", order);
        Assert.Equal($"status 0, 31 diamonds, 2 keys, reward [0-0]", await Account(First));
        Assert.Equal($"status 1, {moved} diamonds, 2 keys, reward []", await Account(Second));
    }

    // The tablet read 100 diamonds, and after each step pushes its totals with that view: "+N" is its own purchase, "=N" a
    // credit that reached the account by another way (a push of another device), "read" a new read of the account.
    [Theory]
    [InlineData("+10 =5 +10", 125)]
    [InlineData("=5 +10 =5 +10", 130)]
    [InlineData("=5 read +10", 115)]
    [InlineData("+10 =5 read =5 +10", 130)]
    public async Task APushWithItsViewUndoesNoCreditThatItsDeviceDidNotSee(string steps, int diamonds)
    {
        await Register("tablet");
        await Register("phone");
        await Push(First, 100, 2, "tablet", Clock.Milliseconds);
        var order = Clock.Milliseconds + 1;
        // The view is numbered above the tablet's push of 100, so it is what the first purchase
        // counts from. The phone gets a counter of its own, since each device's numbers are
        // compared only with its own.
        var (view, viewOrder, wallet, phoneOrder) = (100, order, 100, order);
        foreach (var step in steps.Split(' '))
        {
            // A read renews the view and the wallet together and takes the number of the tablet's
            // last push. An equal number must mean that the read already includes that push, or
            // its gain would be counted again.
            if (step == "read")
            {
                (view, viewOrder) = (wallet = int.Parse(await Post("LoadBrilianti2", $"id={First}")), order);
            }
            else if (step[0] == '=')
            {
                // The phone sends no view, so its total overwrites the balance; it has to read the
                // current one and add the credit to that.
                var shown = int.Parse(await Post("LoadBrilianti2", $"id={First}"));
                await Push(First, shown + int.Parse(step[1..]), 2, "phone", phoneOrder++);
            }
            else
            {
                wallet += int.Parse(step[1..]);
                await Post("ZamenitDannnie", $"id={First}&bril={wallet}&Kluchi=2&OurId=tablet&Poryadok={++order}"
                    + $"&ProchitanoBril={view}&PoryadokBril={viewOrder}&ProchitanoKluchi=2&PoryadokKluchi={viewOrder}");
            }
        }

        // In "+10 =5 +10" the tablet pushes 110, the phone makes it 115, and the tablet pushes
        // 120. Its view of 100 is older than its push of 110, so the gain is 120 - 110 = 10 and
        // the result 125. Overwriting would give 120 and lose the 5.
        Assert.Equal($"{diamonds}", await Post("LoadBrilianti2", $"id={First}"));
    }

    // The tablet, which read 30 of its own and 151 of the phone's account, numbers the transfer among its pushes; a push that
    // it made later may have arrived first ("overtaken"), or the phone's account may have moved already ("again"). The
    // daily-reward record and the save copy go with the balances and the login.
    [Theory]
    [InlineData("", "status 1, 151 diamonds, 4 keys, reward [17-4]", "status 2, 30 diamonds, 2 keys, reward [0-0]", "23891 [saved]")]
    [InlineData("overtaken", "status 0, 60 diamonds, 2 keys, reward []", "status 1, 151 diamonds, 4 keys, reward [17-4]", "23890 [saved]")]
    [InlineData("again", "status 1, 151 diamonds, 4 keys, reward [17-4]", "status 2, 30 diamonds, 2 keys, reward [0-0]", "23891 [saved]")]
    public async Task ATransferMovesTheBalancesAndTheLoginInOneStepOrNotAtAll(string before, string tablet, string phone, string loginOwner)
    {
        await Register("phone");
        await Post("VstavitEmail", $"id={First}&email=anna&Proverkatelefona=1");
        await Push(First, 151, 4);
        await Post("VstavitJson", $"id={First}&histjson=saved");
        await Post("VstavitEverydaynagarada", $"id={First}&Everydaynagrada=17-4");
        await Register("tablet");
        var order = Clock.Milliseconds;
        var view = $"&ProchitanoBril=30&PoryadokBril={order - 10}&ProchitanoKluchi=2&PoryadokKluchi={order - 10}";
        // The bril and Kluchi fields are what the phone's account is reset to, the Perenos fields
        // what the tablet takes over, and the view is what the tablet last read of its own
        // account.
        var transfer = $"id={First}&email=&bril=30&Kluchi=2&Proverkatelefona=2&OurId=tablet&PerenosBril=151&PerenosKluchi=4{view}";

        // This push has a higher number than the transfer that follows it. The transfer then comes
        // too late for the tablet's balance, so it must leave the phone's account and the login
        // alone too.
        if (before == "overtaken")
            await Post("ZamenitDannnie", $"id={Second}&bril=60&Kluchi=2&OurId=tablet&Poryadok={order + 1}{view}");
        // No VstavitEmail follows, unlike in the test of late pushes: a transfer with a number has
        // to move the login itself.
        await Post("Obnulitoldtelefon", $"{transfer}&Poryadok={order}");
        // The repeat has a new number, so it is not stopped as a late push. The phone's account
        // has moved already, and nothing may be moved or reset a second time.
        if (before == "again")
            await Post("Obnulitoldtelefon", $"{transfer}&Poryadok={order + 2}");

        // The tablet ends with 151, not 30 + 151: the phone's balance replaces the one it had.
        Assert.Equal(tablet, await Account(Second));
        Assert.Equal(phone, await Account(First));
        Assert.Equal(loginOwner, await Login("anna"));
    }

    [Fact]
    public async Task ADatabaseOfAnEarlierServerGainsThePushTotals()
    {
        // The server has to let go of the database before the file is replaced by one whose pushes
        // table keeps only numbers, without totals.
        await Server.DisposeAsync();
        File.Delete(Path.Combine(Root, "data", "server.db"));
        await using (var earlier = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(Root, "data", "server.db")};Pooling=False"))
        {
            await earlier.OpenAsync();
            using var schema = earlier.CreateCommand();
            schema.CommandText = """
                CREATE TABLE accounts (id INTEGER PRIMARY KEY, device TEXT NOT NULL UNIQUE, login TEXT UNIQUE, status INTEGER NOT NULL DEFAULT 0,
                    diamonds INTEGER NOT NULL, keys INTEGER NOT NULL, daily_reward TEXT NOT NULL DEFAULT '') STRICT;
                CREATE TABLE pushes (account INTEGER NOT NULL REFERENCES accounts, device TEXT NOT NULL, number INTEGER NOT NULL,
                    PRIMARY KEY (account, device)) STRICT;
                INSERT INTO accounts (id, device, diamonds, keys) VALUES (23890, 'phone', 70, 2);
                INSERT INTO pushes VALUES (23890, 'phone', 5);
                """;
            await schema.ExecuteNonQueryAsync();
        }

        Server = await GameServer.StartAsync(Options);
        // The view's number 1 is older than the stored push 5, so the gain should be counted from
        // that push, but its totals are unknown and 80 overwrites 70. The next push finds the 80
        // of number 9 and adds 90 - 80 = 10. Counting from the view's 60 would give 110.
        await Post("ZamenitDannnie", $"id={First}&bril=80&Kluchi=2&OurId=phone&Poryadok=9&ProchitanoBril=60&PoryadokBril=1&ProchitanoKluchi=2&PoryadokKluchi=1");
        await Post("ZamenitDannnie", $"id={First}&bril=90&Kluchi=2&OurId=phone&Poryadok=10&ProchitanoBril=60&PoryadokBril=1&ProchitanoKluchi=2&PoryadokKluchi=1");

        // The first push after the read found no totals, and overwrote; the second counts from the first.
        Assert.Equal("90", await Post("LoadBrilianti2", $"id={First}"));
    }

    [Fact]
    public async Task TextsComeBackAsTheyWereSent()
    {
        var login = Uri.EscapeDataString("'; DROP TABLE accounts; --");
        // The text holds characters that have a meaning in a form (&, +, =, %), along with quotes,
        // Cyrillic and an emoji. UrlEncode writes a space as "+", while EscapeDataString above
        // writes "%20", so both spellings have to be decoded.
        var save = string.Concat(Enumerable.Repeat("""{"имя":"#"Анна#" & 1+1=2, 100% 🙂"}""", 10_000));
        await Register("phone");

        await Post("VstavitEmail", $"id={First}&email={login}&Proverkatelefona=1");
        await Post("VstavitJson", $"id={First}&histjson={WebUtility.UrlEncode(save)}");

        Assert.Equal(save, await Post("LoadJson", $"email={login}"));
    }

    /// <summary>
    /// Malformed, missing or repeated fields give 400, an unknown account or endpoint 404.
    /// 2147483648 is one above the largest int, which is accepted elsewhere. An unknown id stays a
    /// 404 even when the push has a number, and binding anna to it must not first take her login
    /// away.
    /// </summary>
    [Theory]
    [InlineData(400, "ZamenitDannnie", "id=23890&bril=1")]
    [InlineData(400, "ZamenitDannnie", "id=23890&bril=1&Kluchi=-1")]
    [InlineData(400, "ZamenitDannnie", "id=23890&bril=2147483648&Kluchi=1")]
    [InlineData(400, "ZamenitDannnie", "id=23890&bril=1&bril=2&Kluchi=1")]
    [InlineData(400, "ZamenitDannnie", "id=23890+OR+1&bril=1&Kluchi=1")]
    [InlineData(400, "ZamenitDannnie", "id=23890&bril=1&Kluchi=1&Poryadok=-1")]
    [InlineData(400, "ZamenitDannnie", "id=23890&bril=1&Kluchi=1&Poryadok=")]
    [InlineData(400, "ZamenitDannnie", "id=23890&bril=1&Kluchi=1&Poryadok=1&Poryadok=2")]
    [InlineData(404, "ZamenitDannnie", "id=0&bril=1&Kluchi=1&Poryadok=1")]
    [InlineData(400, "VstavitEmail", "id=23890&email=boris&Proverkatelefona=3")]
    [InlineData(400, "VstavitJson", "id=23890&histjson=%00")]
    [InlineData(400, "VstavitEverydaynagarada", "id=23890&Everydaynagrada=17")]
    [InlineData(400, "VstavitEverydaynagarada", "id=23890&Everydaynagrada=17-x")]
    [InlineData(400, "ObnulitoldtelefonUps", "id=23890&email=&bril=30&Kluchi=2&Proverkatelefona=0")]
    [InlineData(400, "InsertNewPlayer", "OurId=&email=&bril=30&Kluchi=2")]
    [InlineData(400, "Obnulitoldtelefon", "id=23890&email=&bril=30&Kluchi=2&Proverkatelefona=2&OurId=phone&PerenosBril=5")]
    [InlineData(400, "Obnulitoldtelefon", "id=23890&email=&bril=30&Kluchi=2&Proverkatelefona=2&OurId=phone&PerenosBril=-5&PerenosKluchi=2")]
    [InlineData(404, "ZamenitDannnie", "id=0&bril=1&Kluchi=1")]
    [InlineData(404, "VstavitEmail", "id=5&email=anna&Proverkatelefona=1")]
    [InlineData(404, "VstavitJson", "id=5&histjson=other")]
    [InlineData(404, "LoadBrilianti2", "id=0")]
    [InlineData(404, "LoadEverydaynagrada", "id=0")]
    [InlineData(404, "Unheard", "id=23890")]
    public async Task ARefusedRequestChangesNothing(int status, string endpoint, string form)
    {
        await RegisterAnna();

        Assert.Equal(status, (int)(await TryPost(endpoint, form)).Status);

        await ExpectAnnaUnchanged();
    }

    [Fact]
    public async Task OnlyPostedFormsOfBoundedSizeAreTaken()
    {
        await RegisterAnna();

        // If one of these three were carried out, the save would no longer read "saved". The first
        // exceeds the size limit, the second is a GET with its fields in the query, and the third
        // is sent as text/plain, the default of StringContent.
        var oversized = await TryPost("VstavitJson", $"id={First}&histjson={new string('x', 5_000_000)}");
        var get = await Get($"Php/VstavitJson.php?id={First}&histjson=");
        var plain = await Http.PostAsync($"{Server.Address}Php/VstavitJson.php", new StringContent($"id={First}&histjson="));

        Assert.Equal([413, 405, 415], [(int)oversized.Status, (int)get.StatusCode, (int)plain.StatusCode]);
        await ExpectAnnaUnchanged();
    }
}
