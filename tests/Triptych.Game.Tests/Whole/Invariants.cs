/*
 * Watches a running game frame by frame and throws a PlayException as soon as a rule is broken.
 * Watch must be called for each start of the device; it hooks Check to the host's steps, and Check
 * compares the frame with what the Visit remembers of the one before. A Visit lasts as long as its
 * scene, while payments and saved states are kept per book across scenes and starts. A paid
 * restart clears that memory for its book, and an agreed reset or transfer lifts the rules on
 * balances and progress.
 */
using Triptych.Engine;
using Triptych.Engine.Hosting;
using Triptych.Engine.Input;
using Triptych.Game.Books;
using Triptych.Game.Menu;
using Triptych.Game.Presentation;
using Triptych.Game.Save;
using Triptych.Game.Story;
using Triptych.Game.Wardrobe;

namespace Triptych.Game.Tests.Whole;

/// <summary>What must hold after every frame, whatever the player and the network do, and across the starts of one device.</summary>
internal sealed class Invariants(Device device)
{
    /// <summary>
    /// Reading the file is spread out to every sixth frame; CheckStory also asks for it when a new
    /// line appears.
    /// </summary>
    private const int FramesBetweenLooksAtTheSave = 6;
    private const float SecondsToSettle = 20;

    private static readonly string[] Landmarks =
    [
        "MainWardrobe", "InGameWardrobe", "HairShop", "DressShop", "JewelShop", "MakeUpShop", "RoomShop", "ItemPick", "NameEntry", "Game0", "PanBack",
        "Paid", "Stat", "Advertisement", "NextChapter", "Finish", "PanelShop", "LocalAdvertisement", "ConfirmLogin", "Transfer", "PanelKatSceni", "Retry",
    ];

    // For each book: what was paid for, the saved state, and those before it.
    private readonly HashSet<(int Slot, string Thing)> paidFor = [];
    private readonly Dictionary<int, string> savedStates = [];
    /// <summary>
    /// States that a book has moved on from. Meeting one of them again means that progress was
    /// lost.
    /// </summary>
    private readonly HashSet<(int Slot, string State)> leftBehind = [];

    private Visit visit = null!;
    /// <summary>
    /// The second is the index of the first log entry not yet read; Watch sets it back to 0 to read
    /// the new start's log from its beginning.
    /// </summary>
    private int frames, logSeen;
    private string saveText = "";

    // Once the player has agreed to a reset or a transfer, balances and progress may be replaced at any time.
    private bool accountIsReplaced;

    /// <summary>The scenes, screens and deeds seen so far.</summary>
    public HashSet<string> Reached { get; } = [];

    /// <summary>Starts watching the game that the device runs now.</summary>
    public void Watch()
    {
        (logSeen, visit) = (0, new Visit(device.App));
        // Call once for each start: a second call on the same host would run every check twice a
        // frame.
        device.Host.Stepped += Check;
    }

    /// <summary>Gives a sound network some time, after which the account must hold what the wallet shows.</summary>
    public void CheckAccount()
    {
        // The wait steps frames too, so all the rules are still checked while the network settles.
        device.Player.Wait(SecondsToSettle);
        if (visit.Ink is not null && device.AccountId != 0 && !accountIsReplaced)
            Require(device.Server.Balances(device.AccountId) == visit.Wallet, $"The wallet holds {visit.Wallet}, and the account {device.Server.Balances(device.AccountId)}.");
    }

    private static void Require(bool holds, string otherwise)
    {
        if (!holds)
            throw new PlayException(otherwise);
    }

    private void Check()
    {
        // Comes first because the checks below read the visit. The new one has no wallet yet, so
        // the first frame of a scene counts as no spending.
        if (visit.Scene != device.App.Scenes.Current)
            Reached.Add($"scene {(visit = new Visit(device.App)).Scene.Name}");
        // Noted before the wallet is checked, since a press in a reset or transfer panel excuses a
        // change of balance in the same frame.
        if (device.App.Input is { Phase: TouchPhase.Began, PressTaken: true, Pressed.Node: { } pressed })
            NotePress(pressed);

        for (; logSeen < device.Host.Log.Count; logSeen++)
            Require(device.Host.Log[logSeen].Severity != Severity.Warning, device.Host.Log[logSeen].Text);

        CheckWallet();
        if (++frames % FramesBetweenLooksAtTheSave == 0)
            CheckSave();
        if (visit.Ink is { startStoryBool: true } ink)
        {
            CheckStory(ink);
            CheckNotices(ink, visit.Hud!);
            (visit.Witness ??= new Witness(ink, visit.Hud!)).Look();
        }
    }

    private void NotePress(Node pressed)
    {
        var names = pressed.Path.Split('/');
        Reached.UnionWith(names.Intersect(Landmarks).Select(name => $"pressed in {name}"));
        // Stays set once it is true, across later starts as well.
        accountIsReplaced |= names.Any(name => name is "PanelObnulenie" or "PanelObnulenieInk" or "Transfer");
    }

    private void CheckWallet()
    {
        (int Diamonds, int Keys) mirror = (device.Prefs.GetInt(PrefKeys.Briliant), device.Prefs.GetInt(PrefKeys.Keys));
        (int Diamonds, int Keys) now = visit.Ink is { } ink ? (ink.briliant, ink.keys) : visit.Menu is { } menu ? (menu.Briliant, menu.Keys) : mirror;
        if (now is not ( >= 0, >= 0) || mirror is not ( >= 0, >= 0))
            throw new PlayException($"A balance is negative: {now}, stored as {mirror}.");

        // A fall from 30 to 18 gives a charge of 12. A rise, or a wallet not yet known, does not
        // match and passes.
        if (visit.Wallet?.Diamonds - now.Diamonds is > 0 and var charge && !accountIsReplaced && visit.Ink is not null)
            SpendDiamonds(visit.Ink, charge);

        if (visit.Wallet?.Keys - now.Keys is > 0 and var keys && !accountIsReplaced)
            SpendKeys(keys);

        (visit.Wallet, visit.OnSale) = (now, visit.FindWhatIsOnSale());
    }

    private void SpendDiamonds(InkScript ink, int diamonds)
    {
        // Compares with the offer noted at the end of the previous frame, because the purchase may
        // already have closed it.
        if (visit.OnSale is { } sale && sale.Price == diamonds)
            Pay(ink.LVL, sale.Thing);
        else
            throw new PlayException($"{diamonds} diamonds were taken for {visit.OnSale?.ToString() ?? "nothing"}.");
    }

    private void Pay(int slot, string thing)
    {
        // Add returns false for a thing already in the set, which is how a second charge shows.
        Require(paidFor.Add((slot, thing)), $"Book {slot} charged a second time for {thing}.");
        Reached.Add($"paid for {thing.Split()[0]}");
    }

    private void SpendKeys(int keys)
    {
        // A key may go only while the menu fades out to a launch or the end of a chapter is
        // showing.
        var launches = visit.Menu?.AllObjectInMainMenu_.CanvasLegkoeZatemnenie.Active ?? visit.Ink?.FonKonecIstorii.Active;
        Require(launches == true, $"{keys} keys were taken for nothing.");
        // Adds up over the visit, so two keys at once fail, and so does one key taken twice.
        Require((visit.KeysSpent += keys) == 1, "One launch took several keys.");

        // Within a story a key buys the next chapter, hence mode 0; from the menu the stored
        // preferences tell the book and the kind of start.
        var (slot, mode) = visit.Ink is { } ink ? (ink.LVL, 0) : (device.Prefs.GetInt(PrefKeys.numLVL), device.Prefs.GetInt(PrefKeys.seiaStart));
        if (mode == 0)
        {
            Pay(slot, $"chapter {device.Prefs.GetInt(PrefKeys.seria)}");
            return;
        }

        Reached.Add(mode == 1 ? "restarted a book" : "restarted a chapter");
        // After a restart, buying the same things again and passing through the same states is
        // allowed.
        Forget(slot);
        var progress = device.Saved.prohozhdenie[slot];
        // A book restart must have saved an empty state, a chapter restart the state kept from the
        // chapter's beginning.
        Require(progress.seriya == (mode == 1 ? "" : progress.NachaloGlavi), "A restart was paid for and not saved.");
    }

    private void Forget(int slot)
    {
        paidFor.RemoveWhere(paid => paid.Slot == slot);
        leftBehind.RemoveWhere(left => left.Slot == slot);
        savedStates.Remove(slot);
    }

    private void CheckSave()
    {
        // The left side is read before the assignment on the right, so this compares the old text
        // with the new and stores the new one in one go.
        if (!device.App.Files.Exists(SaveFile.Path) || saveText == (saveText = device.App.Files.ReadText(SaveFile.Path)))
            return;
        if (!SaveText.TryRead(saveText, device.App.Books, out var record))
            throw new PlayException("The save file cannot be read.");

        foreach (var slot in Bookshelf.Slots.Where(_ => !accountIsReplaced))
            CheckProgress(slot, record.prohozhdenie[slot].seriya);
    }

    // A book's saved state only ever moves on, unless a key was paid to go back.
    private void CheckProgress(int slot, string state)
    {
        // A book seen for the first time is compared with itself and passes.
        var before = savedStates.GetValueOrDefault(slot, state);
        savedStates[slot] = state;
        if (Sight.PlaceOf(before) == Sight.PlaceOf(state))
            return;

        // If a book goes from A to B, A is left behind; a later save at A then fails. An empty
        // state after a different place fails too.
        Require(state != "" && !leftBehind.Contains((slot, state)), $"Book {slot} fell back from {Sight.PlaceOf(before)} to {Sight.PlaceOf(state)}.");
        leftBehind.Add((slot, before));
    }

    private void CheckStory(InkScript ink)
    {
        if (ink.panel.Children.LastOrDefault(child => child.Tag == StoryTags.Line) is not { } line || line == visit.Line)
            return;

        // Brings the saved states up to date, which could otherwise be some frames old when they
        // are compared below.
        CheckSave();
        var (story, place) = (ink.story, Sight.PlaceOf(ink.story.SaveState()));
        Require(
            story.Is(StoryVariables.Seria, ink.SeriaNowForLvL) || ink.ScriptAsksForScreen || ink.FonKonecIstorii.Active,
            $"The scene of chapter {ink.SeriaNowForLvL} shows {place} of chapter {story.Get(StoryVariables.Seria)}.");
        // The line before this one had to be saved, so the file must stand at its place by the
        // time the new line shows.
        if (visit.AutosaveDue is { } due && due != place && !accountIsReplaced)
            Require(Sight.PlaceOf(savedStates[ink.LVL]) == due, $"The line at {due} was left with the save at {Sight.PlaceOf(savedStates[ink.LVL])}.");

        // No save is expected from a line when the story turns saving off, offers choices or runs
        // the herb game.
        var saves = story.Is(StoryVariables.Sohranenie, 0) && story.CurrentChoices.Count == 0 && ink.Game0 is not { Active: true };
        (visit.Line, visit.AutosaveDue) = (line, saves ? place : null);
    }

    // A fade that has made the screen dark leaves no notice to be read over it.
    private static void CheckNotices(InkScript ink, HistoryScript hud)
    {
        // From 0.99 on a cover counts as dark; a notice may then keep less than 0.01 of its
        // opacity, its own multiplied by that of the group.
        var dark = new[] { ink.ActivePanelZatemnenie, ink.cutSceneVeil, ink.ActivePanelZatemnenieRoom }.Any(cover => cover.IsActive && cover.Get<Image>().Alpha >= 0.99f);
        foreach (var (notice, text) in new[] { (hud.imgPlashkaStat, hud.txtPlashkaStat), (hud.VsplivausheeOkno, hud.txtVsplivausheeOkno) })
            Require(!dark || !notice.IsActive || notice.Opacity * hud.notices.Opacity < 0.01f, $"The notice '{text.Text}' shows over a dark screen.");
    }

    /// <summary>What is known of the scene that is open.</summary>
    private sealed class Visit(App app)
    {
        /// <summary>
        /// Empty in scenes without these screens, so the search for an open shop finds nothing
        /// there.
        /// </summary>
        private readonly WardrobePanel[] shops = app.Scenes.FindComponent<InventoryScrypt>()?.Screens is { } screens
            ? [screens.Main, screens.InGame, screens.Hair, screens.Dress, screens.Jewel, screens.MakeUp, screens.Room]
            : [];

        public Scene Scene { get; } = app.Scenes.Current;
        public InkScript? Ink { get; } = app.StoryPlayer;
        public HistoryScript? Hud { get; } = app.Scenes.FindComponent<HistoryScript>();
        public GameControl? Menu { get; } = app.Menu;
        public (int Diamonds, int Keys)? Wallet { get; set; }
        public (string Thing, int Price)? OnSale { get; set; }
        public int KeysSpent { get; set; }
        public Node? Line { get; set; }

        /// <summary>Looks out for lines passed unread and stats changed unannounced, once the story has begun.</summary>
        public Witness? Witness { get; set; }

        /// <summary>The place of the line on the screen, if leaving it must save it.</summary>
        public string? AutosaveDue { get; set; }

        /// <summary>
        /// A paid choice goes before an open shop. The name built here is also what Pay remembers,
        /// so the same caption in the same panel counts as the same thing.
        /// </summary>
        public (string Thing, int Price)? FindWhatIsOnSale() =>
            Ink?.Node.Get<NetSeti>().getTextPlatnii is { IsDestroyed: false } choice ? ($"choice {Ink.story.Get(StoryVariables.NumViborov)}", choice.CenaVibora.Number)
            : Array.Find(shops, shop => shop.Paid.Node.IsActive) is { } open ? ($"{open.Node.Name} {open.Caption.Text}", open.Price.Number)
            : null;
    }
}
