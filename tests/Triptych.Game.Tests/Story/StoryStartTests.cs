/*
 * Checks how a story scene comes up and how it is left: in a fresh folder, with spoiled bundles,
 * over a failing network, from an autosave or a damaged save, and out to the menu whatever the
 * server does. Many tests visit twice: Reader.Start, read to a line, Leave, then Reader.Start
 * again on the same device, so that the second visit is judged by what the first left in the save,
 * the preferences and the files. Faults are put in through device.Answer, device.Network, EditSave
 * or plain file writes. Leave returns only once the menu is loaded, which keeps the two visits
 * from overlapping.
 */
using Triptych.Engine.Net;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;
using Triptych.Game.Startup;

namespace Triptych.Game.Tests.Story;

public sealed class StoryStartTests : IDisposable
{
    /// <summary>
    /// The first line raises both stats, so a slava of 2 in the save shows that it was played once,
    /// and 0 that the book began anew. The third line is marked unsaved, and a reader who leaves at
    /// the fourth comes back to the third.
    /// </summary>
    private const string Script = """
        [chapter 1 1]
        (modesty += 1, slava += 2) Первая.
        Вторая.
        (unsaved) Третья.
        Четвёртая.
        """;

    private readonly Device device = new Device().AsGuest();

    public void Dispose() => device.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AStorySceneOpenedWithoutTheMenuInAFreshFolderBeginsItsBookAsTheMenuWouldForANewPlayer(int slot)
    {
        // Made without AsGuest, unlike the shared device, so the account checked below has to come
        // from opening the scene itself.
        using var fresh = new Device();

        fresh.Open(SceneNames.Story(slot));
        fresh.Player.WaitToSee(fresh.App.Books[slot].Chapter(1).Title);
        var reader = new Reader(fresh.Player);
        var lines = new List<string>();

        // The first tap takes the title card away; a tap on words still appearing shows them all.
        for (var tap = 0; tap < 3; tap++)
        {
            reader.Next();
            reader.Settle();
            lines.Add(reader.Line);
        }

        Assert.Equal((slot, 1, 1), (reader.Ink.LVL, reader.Ink.Book, reader.Ink.seria));
        // One of the three taps may go to the title card and leave no text, so two different lines
        // that are not empty are enough to show that the story moves.
        Assert.True(lines.Distinct().Count(line => line.Length > 0) >= 2, string.Join('\n', lines));
        Assert.Equal((30, 2), (fresh.Prefs.GetInt(PrefKeys.Briliant), fresh.Prefs.GetInt(PrefKeys.Keys)));
        Assert.NotEqual(0, fresh.AccountId);
        // Asks the server directly for the number it holds for this device id, so that client and
        // server are shown to agree on the account.
        Assert.Equal(fresh.Server.Post(Endpoints.Loadnum, (FormFields.OurId, fresh.App.DeviceId)).ToInt(), fresh.AccountId);

        // Another book's scene, opened next in the same folder, is not given the book that was handed over last.
        var other = slot % 3 + 1;
        var account = fresh.AccountId;
        fresh.Open(SceneNames.Story(other));
        fresh.Player.WaitToSee(fresh.App.Books[other].Chapter(1).Title);
        reader.Next();
        Assert.Equal((other, 1, account), (reader.Ink.LVL, reader.Ink.seria, fresh.AccountId));
    }

    /// <summary>
    /// Downloads are counted over both starts. The first fetches two bundles, so a total of 2 means
    /// that the second start fetched none, and 4 that it fetched both again, even where a single
    /// file was spoiled.
    /// </summary>
    [Theory]
    [InlineData("intact", 2)]
    [InlineData("interrupted", 4)]
    [InlineData("missing", 4)]
    [InlineData("damaged", 4)]
    public void BundlesAreDownloadedAgainOnlyWhenTheyCannotBeUsed(string state, int downloads)
    {
        Leave(Reader.Start(device, script: Script));
        var figures = BundleCache.LocationFolder + device.App.Books[1].EmotionBundle;
        // Here the files stay whole, and only the preference says that a download was not
        // finished. The second start must act on it and put it back to 0.
        if (state == "interrupted")
            device.Prefs.SetInt(PrefKeys.Filenedokachen, 1);
        else if (state == "missing")
            device.App.Files.Delete(figures);
        else if (state == "damaged")
            device.App.Files.WriteText(figures, "not a bundle");

        Reader.Start(device, script: Script).ReadTo("Первая");

        Assert.Equal(downloads, device.CallsTo(".bundle"));
        Assert.Equal(0, device.Prefs.GetInt(PrefKeys.Filenedokachen));
    }

    /// <summary>
    /// The second row is a reply that does arrive but holds a web page instead of a bundle; both
    /// rows must end at the same panel.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<html>a captive portal</html>")]
    public void AFailedDownloadOffersARetry(string? reply)
    {
        device.Answer(device.App.Books[2].EmotionBundle, reply);
        var reader = Reader.Open(device, slot: 2, chapter: 0);
        device.Player.WaitToSee("Нет связи");
        Assert.True(device.Player.Sees("СЕРИЯ 1 - СЕЗОН 1"));

        // Once the panel has faded in.
        device.Player.Wait(0.3f);
        device.Screenshot("story-download-failed");

        // The prepared answer has to go before the retry, or the second attempt would fail like
        // the first.
        device.Network.Intercept = null;
        device.Player.Tap("Повторить");
        reader.WaitForStory();

        device.Player.WaitToSee(device.App.Books[2].Chapter(1).Title);
    }

    [Fact]
    public void LeavingAFailedDownloadTakesItsRetryAway()
    {
        device.Network.IsCut = true;
        Reader.Open(device);

        device.Player.Tap("В меню");

        // Looked at straight after the tap, with no wait between, so the retry must stop taking
        // taps at once and not merely when the scene is gone.
        Assert.False(device.Player.CanTap("Повторить"));
    }

    [Fact]
    public void ComingBackGoesOnAfterTheLastAutosaveAndAnnouncesNoOldGain()
    {
        var reader = Reader.Start(device, script: Script);
        reader.ReadTo("Четвёртая");
        Leave(reader);
        Assert.Equal((1, 2, "1-1-1"), (device.Saved.modesty, device.Saved.slava, device.Saved.LvlOne));

        reader = Reader.Start(device, script: Script);
        reader.Settle();
        // A stat notice is due a second after its line, so by now an old gain announced by mistake
        // would be showing.
        device.Player.Wait(1.5f);

        Assert.Equal("Третья.", reader.Line);
        Assert.False(reader.Hud.imgPlashkaStat.Active);
    }

    [Fact]
    public void AResumedStoryKeepsItsLoopingMelodyAndItsLastNotice()
    {
        // Melody and notice are set with the first line, two lines before the exit, so the second
        // visit has to bring them back from what was saved.
        const string script = "[chapter 1 1]\n(melodyLoop 2, notice \"Не забудь.\") Раз.\nДва.\nНапоминание: Три.";
        var reader = Reader.Start(device, script: script);
        reader.ReadTo("Три");
        Leave(reader);

        reader = Reader.Start(device, script: script);
        reader.Settle();

        Assert.True(device.Player.Sees("Не забудь."));
        Assert.True(reader.Ink.CurrentMelody is { IsPlaying: true, Loop: true });
    }

    /// <summary>
    /// Modes 1 and 2 restart from an intact save. Mode 0 would resume, and goes back to the
    /// beginning only because the current state is made unreadable while NachaloGlavi stays whole.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(0, true)]
    public void RestartsAndADamagedStateLeadBackToTheBeginning(int startMode, bool damaged)
    {
        var reader = Reader.Start(device, script: Script);
        reader.ReadTo("Третья");
        Leave(reader);
        if (damaged)
            device.EditSave(save => save.prohozhdenie[1].seriya = "rubbish");

        reader = Reader.Start(device, startMode: startMode, script: Script);

        Assert.Equal(0, device.Saved.slava);
        // The current state must have been replaced by the one kept for the start of the chapter,
        // not just passed over for this visit.
        Assert.Equal(device.Saved.prohozhdenie[1].NachaloGlavi, device.Saved.prohozhdenie[1].seriya);
        device.Player.WaitToSee("Третья зима");
        reader.ReadTo("Первая");
    }

    [Fact]
    public void WithNoStateThatLoadsThePlayerIsBackInTheMenuWithTheProgressUntouchedAndCanBeginTheBookAgain()
    {
        device.EditSave(save =>
        {
            (save.prohozhdenie[1].seriya, save.prohozhdenie[1].NachaloGlavi, save.slava) = ("rubbish", "more rubbish", 7);
            save.prohozhdenie[1].Openseriya[1] = 1;
        });
        var before = SaveText.Write(device.Saved);

        Reader.Open(device);
        device.Player.WaitUntil(() => device.App.Scenes.IsLoaded(SceneNames.Main));
        // The whole save is compared as text, so a change to any field that is written would show.
        Assert.Equal(before, SaveText.Write(device.Saved));

        var books = new BookReader(device.Player);
        device.GoTo("TakeDay");
        books.OpenLaunchPanel(slot: 1);
        device.GoTo("Заново");
        books.Begin("RestartBook", slot: 1);
        device.Player.WaitToSee("Третья зима");
        // Beginning the book again must write both states anew, since either one left as rubbish
        // would make them differ.
        Assert.Equal(device.Saved.prohozhdenie[1].NachaloGlavi, device.Saved.prohozhdenie[1].seriya);
    }

    [Theory]
    [InlineData("0", 0)]
    [InlineData("1", 1)]
    [InlineData("2", 0)]
    [InlineData("rubbish", 0)]
    [InlineData(null, 0)]
    public void TheExitReachesTheMenuWhateverTheServerSays(string? status, int uploads)
    {
        var reader = Reader.Start(device, script: Script);
        reader.ReadTo("Первая");
        // Marks progress as waiting to be sent, so that the status alone decides: "1" lets the
        // upload go, while another number, rubbish or no status holds it back.
        device.Prefs.SetInt(PrefKeys.otpravkaprogressa, 1);
        device.Answer(Endpoints.LoadProverkatelefona, status);

        Leave(reader);

        // Math.Sign turns the number of calls into 0 or 1, so three uploads would count the same
        // as one.
        Assert.Equal(uploads, Math.Sign(device.CallsTo(Endpoints.VstavitJson)));
        Assert.Equal((1, 0), (device.Prefs.GetInt(PrefKeys.seriaNow), device.Prefs.GetInt(PrefKeys.nachaloSerii)));
        Assert.Equal(0, device.App.Bundles.Count);
    }

    [Fact]
    public void ASaveThatFallsShortOfTheBookIsSetAsideAndTheBookBegins()
    {
        var cutShort = device.ShortSave();
        device.App.Files.WriteText(SaveFile.Path, cutShort);

        Reader.Start(device, script: Script).ReadTo("Первая");

        // The short save is kept word for word beside the new one, so beginning the book does not
        // destroy it.
        Assert.Equal(cutShort, device.App.Files.ReadText(SaveFile.Path + ".damaged-1"));
        Assert.Equal((1, "1-1-1"), (device.Saved.prohozhdenie[1].Openseriya[1], device.Saved.LvlOne));
    }

    [Fact]
    public void ASaveFileCutShortOnTheWayOutIsNotUploaded()
    {
        var reader = Reader.Start(device, script: Script);
        reader.ReadTo("Первая");
        device.Prefs.SetInt(PrefKeys.otpravkaprogressa, 1);
        device.Answer(Endpoints.LoadProverkatelefona, "1");
        // The delay opens a gap between the exit's own save and the answer that would allow the
        // upload. The file is cut short 0.6 seconds into it, before the answer is due at about 1
        // second.
        device.Network.Latency = 1;
        var uploads = device.CallsTo(Endpoints.VstavitJson);

        // After the exit has saved, while the status is on its way.
        reader.Hud.ExitScene();
        device.Player.Wait(0.6f);
        device.App.Files.WriteText(SaveFile.Path, device.ShortSave());
        device.Player.WaitUntil(() => device.App.Scenes.IsLoaded(SceneNames.Main));
        // An upload could still start after the menu is up, so the calls are counted only when the
        // client has nothing left to do.
        device.Player.WaitUntil(() => device.App.Http.IsIdle);

        Assert.Equal(uploads, device.CallsTo(Endpoints.VstavitJson));
    }

    [Fact]
    public void ASilentServerNeitherCollectsStatusChecksNorHoldsUpTheExit()
    {
        var reader = Reader.Start(device, script: Script);
        reader.ReadTo("Первая");
        // Checks made while the story was starting are left out by counting from here.
        var (asked, since) = (device.CallsTo(Endpoints.LoadProverkatelefona), device.App.Time.Now);
        device.Network.Latency = 30;
        foreach (var line in new[] { "Вторая", "Третья", "Четвёртая" })
        {
            reader.ReadTo(line);
            device.Player.Wait(4);
        }

        reader.Hud.ExitScene();
        // Six seconds is far below the latency of 30, so an exit that waited for an answer would
        // run into the timeout.
        device.Player.WaitUntil(() => device.App.Scenes.IsLoaded(SceneNames.Main), timeout: 6);

        // One check at a time while the server is silent, each until the client gives up on it; then the exit's and the menu's.
        var most = (int)Math.Ceiling((device.App.Time.Now - since) / HttpLimits.Form.FirstByteWithin(HttpLimits.Silence).TotalSeconds) + 2;
        device.Network.Latency = 0;
        device.Player.WaitUntil(() => device.App.Http.IsIdle);
        Assert.InRange(device.CallsTo(Endpoints.LoadProverkatelefona) - asked, 2, most);
    }

    /// <summary>
    /// ExitScene only sets the way out in motion. Callers that go on to read the save or start
    /// another scene rely on the wait for the menu.
    /// </summary>
    private void Leave(Reader reader)
    {
        reader.Hud.ExitScene();
        device.Player.WaitUntil(() => device.App.Scenes.IsLoaded(SceneNames.Main));
    }
}
