/*
 * Plays whole books through a simulated device, pressing the same controls as a player would, and
 * checks what was saved, paid for and shown. Each test gets its own instance and so its own
 * device. The constructor hooks the invariants and the search for misfits to that device, and both
 * then watch in the background while BookReader and GoTo drive the game. What the search finds is
 * only gathered in misfits, so a test has to end with AssertNothingWentWrong for it to count.
 */
using System.Globalization;
using Triptych.Engine;
using Triptych.Engine.Hosting;
using Triptych.Game.Books;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Story;

namespace Triptych.Game.Tests.Whole;

/// <summary>The game as one player meets it, from an empty data folder and by its controls alone.</summary>
public sealed class PlayThroughTests : IDisposable
{
    private const int FramesBetweenLooks = 20;

    private readonly Device device = new();
    private readonly Invariants invariants;
    private readonly SortedSet<string> misfits = [];
    private int frames;

    public PlayThroughTests()
    {
        invariants = new Invariants(device);
        invariants.Watch();
        device.Host.Stepped += LookForMisfits;
    }

    private ScriptedPlayer Player => device.Player;

    public void Dispose() => device.Dispose();

    [Fact]
    public void AllThreeBooksCanBeReadWithEverythingBoughtAndReadAgain()
    {
        // Spends, and takes the last of the choices at every question: with three of them, index
        // 2.
        var reader = new BookReader(Player) { Spends = true, Pick = count => count - 1 };
        reader.EnterAsGuest();
        // Has to come before the books, as they are read with everything bought.
        FillTheWallet();
        foreach (var slot in Bookshelf.Slots)
            ReadToTheChapterInDevelopment(reader, slot);

        LookAtTheGallery();
        BuyInTheMenuWardrobe(reader);
        RestartTheBookAndThenItsChapter(reader);

        string[] purchases = ["choice", "chapter", "HairShop", "DressShop", "JewelShop", "MakeUpShop", "RoomShop"];
        // Except leaves the purchases that were not reached, so an empty rest means that every
        // kind was made at least once.
        Assert.Empty(purchases.Select(thing => $"paid for {thing}").Except(invariants.Reached));
        // The balances kept on the device must agree with those that the server holds for the
        // account.
        Assert.Equal((device.Prefs.GetInt(PrefKeys.Briliant), device.Prefs.GetInt(PrefKeys.Keys)), device.Server.Balances(device.AccountId));
        AssertNothingWentWrong();
    }

    [Fact]
    public void AChapterReadsAndResumesOnAMachineWithADecimalComma()
    {
        // The culture is the test's own: it does not outlive it.
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo("ru-RU");
        // Proves that the culture has taken hold; without it the test could pass while using a
        // decimal point throughout.
        Assert.Equal("0,5", $"{0.5}");
        var reader = new BookReader(Player);
        reader.EnterAsGuest();

        foreach (var _ in reader.Chapters(slot: 1).Take(2))
            reader.ReadChapter();

        // A digit on both sides of a comma would be a fraction written in the machine's culture
        // into the saved state.
        Assert.DoesNotMatch(@"\d,\d", device.Saved.prohozhdenie[1].seriya);
        AssertNothingWentWrong();
    }

    private void FillTheWallet()
    {
        device.GoTo("Магазин");
        Take("diamonds-3/Take", times: 6);
        device.GoTo("Ключи");
        Take("keys-2/Take", times: 2);
        device.GoTo("Главная");

        void Take(string offer, int times)
        {
            for (var i = 0; i < times; i++)
                device.GoTo(offer);
        }
    }

    /// <summary>
    /// Reads all the chapters there are, then meets the end of the book twice: from the last page,
    /// and again from the menu, where the launch panel must lead to the notice and not into a
    /// chapter. The saved progress must by then point at the upcoming chapter.
    /// </summary>
    private void ReadToTheChapterInDevelopment(BookReader reader, int slot)
    {
        foreach (var _ in reader.Chapters(slot))
            reader.ReadChapter();

        device.GoTo("NextChapter");
        Player.WaitToSee("Продолжение следует");
        device.GoTo("Понятно");
        GoToMenu("Finish");
        reader.OpenLaunchPanel(slot);
        device.GoTo("Играть");
        Player.WaitToSee("Глава в разработке");
        device.GoTo("Понятно");
        device.GoTo("ButtobDomoi");
        Assert.Equal(FileJson.ProgressText(slot, 1, device.App.Books[slot].UpcomingNumber), device.Saved.Progress(slot));
    }

    private void LookAtTheGallery()
    {
        var pictures = device.App.Books.CutScenes.Select(scene => $"{scene.Number}");
        // Both sides are sorted, so the order in which pictures were found does not matter:
        // "3-1-2" matches 1, 2 and 3. A picture saved twice would still fail.
        Assert.Equal(pictures.Order(), device.Saved.KatSceni.Split('-', StringSplitOptions.RemoveEmptyEntries).Order());

        device.GoTo("Профиль");
        device.Screenshot("whole-profile");
        device.GoTo("Card1");
        device.GoTo("ClosePicture");
        device.GoTo("Главная");
    }

    private void BuyInTheMenuWardrobe(BookReader reader)
    {
        reader.OpenLaunchPanel(slot: 2);
        device.GoTo("Гардероб");
        device.GoTo("TabDress");
        // Turns past things that cannot be bought, ten at most, so that a wardrobe with nothing
        // for sale cannot hold the test for ever.
        for (var turns = 0; turns < 10 && !Player.CanTap("Paid"); turns++)
            device.GoTo("Next");

        var before = device.Prefs.GetInt(PrefKeys.Briliant);
        device.GoTo("Paid");
        // The price must be at least one diamond, and the balance must not fall below zero.
        Assert.InRange(device.Prefs.GetInt(PrefKeys.Briliant), 0, before - 1);
        GoToMenu("Leave");
    }

    /// <summary>
    /// Restarts the book and reads into its second chapter, then restarts that chapter. The two
    /// openings must differ, or the last comparison could not tell a restarted chapter from a
    /// restarted book.
    /// </summary>
    private void RestartTheBookAndThenItsChapter(BookReader reader)
    {
        var lines = new Reader(Player);
        Restart("RestartBook");
        var opening = FirstLine();
        reader.ReadChapter();
        reader.OpenNextChapter();
        var secondOpening = FirstLine();
        // Moves off the opening, so that restarting the chapter has something to undo.
        lines.ReadOn();
        Assert.NotEqual(opening, secondOpening);

        device.GoTo("OpenSetting");
        device.GoTo("Выйти в меню");
        GoToMenu("Выйти");
        Restart("RestartChapter");
        Assert.Equal(secondOpening, FirstLine());

        void Restart(string what)
        {
            reader.OpenLaunchPanel(slot: 1);
            device.GoTo("Заново");
            reader.Begin(what, slot: 1);
        }

        string FirstLine()
        {
            lines.Next();
            Player.WaitUntil(() => lines.Line != "");
            return lines.Line;
        }
    }

    /// <summary>
    /// For controls that leave for the menu: waits for its scene to become the current one, then
    /// two seconds more before anything else is pressed.
    /// </summary>
    private void GoToMenu(string control)
    {
        Player.Tap(control);
        Player.WaitUntil(() => device.App.Scenes.Current.Name == SceneNames.Main);
        Player.Wait(2);
    }

    private void LookForMisfits()
    {
        // Runs on every step of the host but looks only at frames 20, 40, 60 and so on.
        if (++frames % FramesBetweenLooks != 0)
            return;

        // The set keeps one entry for a label that overflows over many looks.
        misfits.UnionWith(Player.VisibleLabels().Where(label => label.Overflows).Select(label => $"{label.Node}: {label.Text}"));
        if (device.App.StoryPlayer is not { ChoicesAreUp: true } ink || !new Reader(Player).CanChoose)
            return;

        var plate = device.App.Scenes.FindByTag(StoryTags.Plate)!.Rect.OnScreen;
        foreach (var choice in ink.panel.Children.Where(child => child.Tag == StoryTags.Choice))
        {
            if (choice.Rect.OnScreen.Overlaps(plate) || choice.Rect.OnScreen.Min.Y < 0)
                misfits.Add($"A choice lies on the plate or off the screen: {new Reader(Player).Line}");
        }
    }

    private void AssertNothingWentWrong()
    {
        // Anything logged above Info counts as a complaint, beside the gathered misfits.
        var complaints = device.Host.Log.Where(entry => entry.Severity != Severity.Info).Select(entry => entry.Text).Concat(misfits).ToList();
        Assert.True(complaints.Count == 0, string.Join('\n', complaints));
    }
}
