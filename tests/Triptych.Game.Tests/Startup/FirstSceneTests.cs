/*
 * Runs the game's start-up on a simulated device, from the title to the menu scene, and checks
 * what it downloads, keeps on disk, converts and survives. The tests share one pattern: prepare
 * files, preferences, settings or network faults, let the player wait or tap, then compare the
 * loaded scenes, the request counts and the save. xUnit builds a new instance for each case, so
 * each case has its own device and Dispose ends it. WaitForMenu is the usual way to let a start
 * run to its end, so whatever that start should meet has to be in place before it.
 */
using Triptych.Engine;
using Triptych.Engine.Net;
using Triptych.Game.Books;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;
using Triptych.Game.Startup;

namespace Triptych.Game.Tests.Startup;

public sealed class FirstSceneTests : IDisposable
{
    /// <summary>
    /// The two bundles lie in different folders on purpose: a start may have to fetch the first
    /// again while the second, which stands for a downloaded story, is kept.
    /// </summary>
    private const string SceneBundle = BundleCache.SceneFolder + ContentNames.SceneBundle;
    private const string StoryBundle = BundleCache.LocationFolder + "chapter.bundle";

    private readonly Device device = new();

    public void Dispose() => device.Dispose();

    [Fact]
    public void AFirstStartPlaysTheTitleAndEndsAtTheLoginPanel()
    {
        // The waits add up, so the pictures are taken at about 1.5 s, 4.9 s and 9.1 s. The login
        // button must then come 1.2 to 1.7 s after the last one to meet the range below.
        foreach (var (wait, name) in new[] { (1.5f, "rising"), (3.4f, "unfolding"), (4.2f, "loading") })
        {
            device.Player.Wait(wait);
            device.Screenshot($"title-{name}");
        }

        device.Player.WaitToSee("100%");
        device.Player.WaitToSee("Играть как гость");
        Assert.InRange(device.App.Time.Now, 10.3, 10.8);

        // Being seen is not yet being tappable, so the panel gets three more seconds before the
        // tap check. The scene list must then hold the menu alone, with the start scene gone.
        device.Player.Wait(3);
        device.Screenshot("account-login");
        Assert.True(device.Player.CanTap("Играть как гость"));
        Assert.Equal([SceneNames.Main], device.App.Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal("1-1-1", device.Saved.LvlOne);
        Assert.DoesNotContain(device.Host.Log, entry => entry.Severity != Severity.Info);
    }

    /// <summary>
    /// Each row names one change between two starts, the scene bundle requests expected of the
    /// second start alone, and whether the story bundle outlives it. Only a new version or a new
    /// update tag clears the stories; an unfinished start or a damaged file costs one download and
    /// nothing else.
    /// </summary>
    [Theory]
    [InlineData("nothing", 0, true)]
    [InlineData("version", 1, false)]
    [InlineData("update tag", 1, false)]
    [InlineData("unfinished start", 1, true)]
    [InlineData("damaged bundle", 1, true)]
    public void ASecondStartDownloadsAndClearsOnlyWhatItMust(string change, int downloads, bool keepsStories)
    {
        WaitForMenu();
        // Both marks are set after the first start has finished, so the second start alone decides
        // their fate. The stat of 7 has to survive in every row, even where the stories are
        // cleared.
        device.App.Files.WriteText(StoryBundle, "pictures");
        device.EditSave(record => record.slava = 7);
        // The settings change before the restart, while the other changes come after it but before
        // the wait that lets the second start run.
        device.Settings = device.Settings with { UpdateTag = change == "update tag" ? "next" : device.Settings.UpdateTag };
        device.Restart();
        // The blank and the line end around the number belong to the case: the start has to accept
        // such a reply, or the menu would not come.
        if (change == "version")
            device.Answer(Endpoints.LoadVersion, " 5\r\n");
        if (change == "unfinished start")
            device.Prefs.SetInt(PrefKeys.zagruzhenFile, 0);
        // The file still exists but holds no bundle, so a start that checked only for its presence
        // would make no request and fail this row.
        if (change == "damaged bundle")
            device.App.Files.WriteText(SceneBundle, "rubbish");

        WaitForMenu();

        Assert.Equal(downloads, device.CallsTo(ContentNames.SceneBundle));
        Assert.Equal(keepsStories, device.App.Files.Exists(StoryBundle));
        Assert.Equal(7, device.Saved.slava);
    }

    [Fact]
    public void OfflineItWaitsAtThePanelAndAnImpatientRetryOpensOneMenu()
    {
        device.Network.IsCut = true;
        device.Player.Wait(20);
        device.Screenshot("title-offline");
        device.Player.Tap("Повторить");
        device.Player.Wait(1);

        device.Network.IsCut = false;
        // The node is fetched once so that both taps go to the same button, even if the first tap
        // changes what is on the screen.
        var retry = device.Find<FirstSceneScript>().btnPovtor.Node;
        device.Player.Tap(retry);
        device.Player.Tap(retry);
        WaitForMenu();

        // The count includes the time offline, so neither the 20 s wait nor the retry without a
        // network may have sent a version request, and the double tap counts as one.
        Assert.Equal(1, device.CallsTo(Endpoints.LoadVersion));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("<html>Log in to the hotel's network</html>")]
    public void SevenFailedVersionRequestsShowThePanel(string? reply)
    {
        device.Answer(Endpoints.LoadVersion, reply);
        // Seven requests have gone out when the button takes this tap, and seven more follow
        // within 2 s, which brings the total to 14. A retry thus gets the full number of attempts
        // again.
        device.Player.Tap("Повторить");
        Assert.Equal(7, device.CallsTo(Endpoints.LoadVersion));
        device.Player.Wait(2);
        Assert.Equal(14, device.CallsTo(Endpoints.LoadVersion));

        // The bad answer has to go before the next retry, or the panel would come back instead of
        // the menu.
        device.Network.Intercept = null;
        device.Player.Tap("Повторить");
        WaitForMenu();
    }

    // A reply that sends a byte every 5 s for ever, or one of 1.6 GB, from the server or from the probe address.
    [Theory]
    [InlineData("trickles", Endpoints.LoadVersion, 7)]
    [InlineData("swells", Endpoints.LoadVersion, 7)]
    [InlineData("trickles", "probe", 0)]
    [InlineData("swells", "probe", 0)]
    public void AnEndlessOrHugeReplyEndsAtThePanelWithinTheUsualMemory(string fault, string target, int versionRequests)
    {
        // The address is compared whole, so only the chosen request is faulty. With a faulty probe
        // no version request is expected at all, since the start does not get past the probe.
        var address = target == "probe" ? device.Settings.ProbeAddress : device.Settings.ServerAddress + Endpoints.Folder + target;
        device.Network.Trickle = call => fault == "trickles" && call.Url == address ? 5 : null;
        device.Network.Inflate = call => fault == "swells" && call.Url == address ? 1_600_000_000 : null;
        // This counter only grows and ignores collections, so the difference also includes buffers
        // that were already freed. Reading the whole 1.6 GB reply would allocate some 1,525 MiB,
        // far above the limit of 256.
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        // Seven version requests of 15 s each at most, and the probes around them.
        device.Player.WaitUntil(() => device.Player.CanTap("Повторить"), timeout: 150);

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.True(allocated < 256 * 1024 * 1024, $"{allocated / 1024 / 1024} MiB allocated");
        Assert.Equal(versionRequests, device.CallsTo(Endpoints.LoadVersion));
        device.Network.Trickle = null;
        device.Network.Inflate = null;
        device.Player.Tap("Повторить");
        WaitForMenu();
    }

    // A byte every 5 s is no usable rate, so the download ends at its deadline and the bundle step starts over.
    [Fact]
    public void ATricklingBundleDownloadFailsAtItsDeadlineAndStartsOver()
    {
        device.Network.Trickle = call => call.Url.EndsWith(ContentNames.SceneBundle, StringComparison.Ordinal) ? 5 : null;

        // The second request is the sign that the first download was given up, so the clock at
        // this moment must lie between the deadline and 90 s.
        device.Player.WaitUntil(() => device.CallsTo(ContentNames.SceneBundle) == 2, timeout: 100);

        Assert.InRange(device.App.Time.Now, HttpLimits.Download.Deadline.TotalSeconds, 90);
        // No partial file may stay under the final name, where a later start could take it for the
        // bundle.
        Assert.False(device.App.Files.Exists(SceneBundle));

        // The second download trickles to its deadline as well; the third arrives.
        device.Network.Trickle = null;
        device.Player.WaitUntil(() => device.App.Scenes.Loaded is [{ Name: SceneNames.Main }], timeout: 90);
        Assert.Equal(3, device.CallsTo(ContentNames.SceneBundle));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("no bundle")]
    public void ABadDownloadStartsOverAfterTheIntro(string? body)
    {
        device.Answer(ContentNames.SceneBundle, body);
        // After 15 s there is still just one request, so a failed download is not repeated in a
        // tight loop, and the bad body has not been left on disk.
        device.Player.Wait(15);
        Assert.Equal(1, device.CallsTo(ContentNames.SceneBundle));
        Assert.False(device.App.Files.Exists(SceneBundle));

        device.Network.Intercept = null;
        WaitForMenu();
    }

    [Fact]
    public void ALegacySaveIsConvertedOnceAndAMalformedProgressStringDoesNotStopIt()
    {
        (string, string)[] texts =
        [
            ("LvlOne", "1-1-2"), ("LvlTwo", "2-1"), ("inkSaveState12", "now"), ("inkSaveState11121", "chapter start"), ("inkSaveState21", "second book"),
            ("DressNow1", "Кольчуга"), ("HairNowNachalosSerii1", "Боевые косы"), ("proverkaPlatnoiKnopki1", "3-"), ("KatsceneOpen", "1-2-"),
        ];
        (string, int)[] numbers =
        [
            ("seriaNow", 2), ("SeriyaProidena111", 1), ("NumFace1", 2), ("Raven", 4), ("Vepr", 9), ("Distruction", 6),
            ("NomerAllDress13", 1), ("NomerAllHairSeria112", 1), ("Nomernaryada102", 1), ("Nomerroom101", 1),
        ];
        // The old preferences are written before the first wait, so the very first start finds
        // them and converts them.
        Array.ForEach(texts, text => device.Prefs.SetString(text.Item1, text.Item2));
        Array.ForEach(numbers, number => device.Prefs.SetInt(number.Item1, number.Item2));
        WaitForMenu();

        var saved = device.Saved;
        var book = saved.prohozhdenie[1];
        Assert.Equal(("1-1-2", "now", "chapter start"), (saved.LvlOne, book.seriya, book.NachaloGlavi));
        // A progress string with two parts gets a third: "2-1" becomes "2-1-1". Book 3 had no old
        // entry and so has an empty state.
        Assert.Equal(("2-1-1", "second book", ""), (saved.LvlTwo, saved.prohozhdenie[2].seriya, saved.prohozhdenie[3].seriya));
        Assert.Equal([0, 0, 1, 0, 0], book.Openseriya);
        Assert.Equal([0, 1, 0, 0, 0], book.SeriyaProidena);
        // No old value was written for the current hair, so "Коса" is the default that stands.
        Assert.Equal(("Кольчуга", "Коса", "Боевые косы", 2), (saved.DressNow[1], saved.HairNow[1], saved.HairNowNachaloGlavi[1], saved.NumFaceNachaloGlavi[1]));
        // Two stats change places: the old Raven value 4 arrives in vepr and the old Vepr value 9
        // in raven.
        Assert.Equal(("3-", "1-2-", 4, 9, 6), (saved.proverkaPlatnoiKnopki[1], saved.KatSceni, saved.vepr, saved.raven, saved.destruction));
        // The digits at the end of an old key choose the slot: NomerAllDress13 is book 1, item 3,
        // and Nomernaryada102 is book 1, shop 0, item 2.
        Assert.Equal([0, 0, 0, 1, 0], saved.vesInventar[1].vseDress.KuplenoDress);
        Assert.Equal([0, 0, 1, 0], saved.garderobNachaloglavis[1].vseHairNachaloGlavi.KuplenoHairNachaloGlavi);
        Assert.Equal([0, 0, 1], saved.magazini[1].magaziniDress[0].KuplenoMagazinDress);
        Assert.Equal([0, 1, 0], saved.magazini[1].magaziniRoom[0].KuplenoMagazinRoom);

        // An old preference that changes after the conversion must have no effect, so vepr stays 4
        // and does not become 5.
        device.Prefs.SetInt("Raven", 5);
        device.Restart();
        WaitForMenu();
        Assert.Equal(4, device.Saved.vepr);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"prohozhdenie\":[")]
    [InlineData("{}")]
    [InlineData("short")]
    public void ASaveThatCannotBeReadIsSetAside(string damaged)
    {
        // Attribute arguments must be constants, so the row carries a word that is replaced here
        // by a text the device builds.
        if (damaged == "short")
            damaged = device.ShortSave("a story state");
        device.App.Files.WriteText(SaveFile.Path, damaged);
        device.Open(SceneNames.Main);

        Assert.Equal("1-1-1", device.Saved.LvlOne);
        // The unreadable text is kept unchanged beside the save, while the player begins again at
        // "1-1-1".
        Assert.Equal(damaged, device.App.Files.ReadText(SaveFile.Path + ".damaged-1"));
    }

    /// <summary>
    /// The pattern matches only when exactly one scene is loaded and it is the menu, so a menu that
    /// is loaded while the start scene is still there does not end the wait.
    /// </summary>
    private void WaitForMenu() => device.Player.WaitUntil(() => device.App.Scenes.Loaded is [{ Name: SceneNames.Main }]);
}
