using Triptych.Engine;
using Triptych.Engine.Hosting;
using Triptych.Game.Books;
using Triptych.Game.Common;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Story;
using Triptych.Game.Wardrobe;

namespace Triptych.Game.Tests.Wardrobe;

public enum StartMode
{
    Continue,
    Book,
    Chapter,
}

/// <summary>A small story of a test's own, read on a guest's device up to its first line or screen.</summary>
internal sealed class Fitting : IDisposable
{
    private readonly int slot;
    private readonly string script;
    private Reader reader;

    /// <param name="edit">Changes the book's catalogues and shops.</param>
    public Fitting(string script, int slot = 1, int diamonds = 30, int keys = 2, Func<WardrobeDescription, WardrobeDescription>? edit = null)
    {
        (this.slot, this.script) = (slot, $"(place 1, play 1) Пролог.\n{script}");
        if (edit is not null)
            Device.App.Provide(new Bookshelf([.. Device.App.Books.Books.Select(book => book.Slot == slot ? book with { Wardrobe = edit(book.Wardrobe) } : book)]));
        reader = Reader.Start(Device.AsGuest(diamonds, keys), slot, script: this.script);
        if (script.StartsWith('['))
            ReadToScreen();
    }

    public Device Device { get; } = new();
    public ScriptedPlayer Player => Device.Player;
    public InkScript Ink => reader.Ink;
    public InventoryScrypt Wardrobe => Device.Find<InventoryScrypt>();
    public FileJson Saved => Device.Saved;
    public string SavedText => SaveText.Write(Saved);

    /// <summary>The names of the body, hair, dress and jewel on the figure.</summary>
    public string Figure => string.Join(' ', new[] { Ink.spritePlayer, Ink.spritePlayerHair, Ink.spritePlayerDress, Ink.spritePlayerUkrashenie }.Select(layer => layer.Sprite?.Name));

    /// <summary>The counts that the tabs show, "-" for one that is not seen.</summary>
    public string Counts => string.Join(' ', Panel.Counts.Select(count => Player.VisibleLabels().Contains(count) ? count.Text : "-"));

    /// <summary>The price that the player sees; 0 while the free button is up.</summary>
    public int Price => Panel.Paid.Node.Active ? Panel.Price.Number : 0;

    private WardrobePanel Panel => Panels.Single(panel => panel.Node.Active);

    private WardrobePanel[] Panels => Wardrobe.Screens is var all ? [all.Main, all.InGame, all.Hair, all.Dress, all.Jewel, all.MakeUp, all.Room, all.Item] : [];

    public void ReadTo(string words) => reader.ReadTo(words);

    public void ReadToScreen()
    {
        reader.ReadOn();
        WaitForScreen();
    }

    public void ReadToChapterEnd()
    {
        reader.ReadOn();
        Player.WaitUntil(() => Player.CanTap("Finish"));
        Player.Wait(4);
    }

    public void OpenWardrobe()
    {
        Player.Tap("OpenSetting");
        Player.Tap("Гардероб");
        WaitForScreen();
    }

    /// <summary>Presses the right arrow until a caption is shown, on a tab if one is given.</summary>
    public void Show(string caption, FigureLayer? tab = null)
    {
        if (tab is not null)
            Player.Tap($"Tab{tab}");
        Show(shown => shown == caption);
    }

    public void Show(Predicate<string> wanted)
    {
        for (var presses = 0; !wanted(Panel.Caption.Text); presses++)
        {
            Assert.True(presses < 6, $"The arrows do not lead there; now at '{Panel.Caption.Text}'.");
            PressNext();
        }
    }

    /// <summary>The captions of one full turn of a tab.</summary>
    public List<string> Browse(FigureLayer tab)
    {
        Player.Tap($"Tab{tab}");
        return Browse(() => Panel.Caption.Text);
    }

    /// <summary>What is seen at each stop of one full turn.</summary>
    public List<T> Browse<T>(Func<T> look)
    {
        var (first, seen) = (Panel.Counter.Text, new List<T>());
        do
        {
            seen.Add(look());
            if (Panel.Next.Node.Active)
                PressNext();
        }
        while (Panel.Counter.Text != first);
        return seen;
    }

    /// <summary>Pays for what is shown and leaves in it.</summary>
    public void Buy()
    {
        Pay();
        Leave();
    }

    public void Pay()
    {
        Player.Tap("Paid");
        Player.WaitUntil(() => Price == 0, timeout: 3);
    }

    /// <summary>Presses a way out, by default the panel's main button, and waits until the screen is gone.</summary>
    public void Leave(string? button = null)
    {
        var screen = Panel.Node;
        Player.Tap(button ?? (Price > 0 ? "Paid" : "Free"));
        Player.WaitUntil(() => !screen.Active, timeout: 6);
        Player.Wait(1.6f);
    }

    /// <summary>Kills the game and opens the book again at its saved chapter.</summary>
    public void Reload(StartMode mode = StartMode.Continue)
    {
        var chapter = mode == StartMode.Book ? 1 : Saved.Progress(slot)[^1..].ToInt();
        Device.Restart(kill: true);
        reader = Reader.Start(Device, slot, chapter, (int)mode, script);
    }

    /// <summary>Kills the game, and opens the book by these controls of its panel in the menu.</summary>
    public void ReturnThroughMenu(params IEnumerable<string> controls)
    {
        Device.Restart(kill: true);
        Device.OpenMenu(slot);
        LaunchFromMenu(controls);
    }

    public void LaunchFromMenu(params IEnumerable<string> controls)
    {
        Device.GoTo("Открыть");
        EnterFromMenu(controls);
    }

    /// <summary>Opens the book by these controls of the menu page that is open.</summary>
    public void EnterFromMenu(params IEnumerable<string> controls)
    {
        foreach (var control in controls)
            Player.Tap(control);
        Player.WaitUntil(() => Device.App.Scenes.IsLoaded(SceneNames.Story(slot)));
        reader = new Reader(Player);
        reader.WaitForStory(Reader.Compile(Device, slot, script));
    }

    public void FollowIntoNextScene()
    {
        var old = Ink;
        Player.WaitUntil(() => old.IsDestroyed, timeout: 3);
        reader.WaitForStory(Reader.Compile(Device, slot, script));
    }

    /// <summary>The screen, the mirror and the account must all agree.</summary>
    public void AssertDiamonds(int expected) => Assert.Equal(
        (expected, expected, expected),
        (Wardrobe.Screens.Main.Wallet.Number, Device.Prefs.GetInt(PrefKeys.Briliant), Device.Server.Balances(Device.AccountId).Diamonds));

    /// <summary>Saves a picture of a finished screen, which must have found all its assets and have room for all its texts.</summary>
    public void Screenshot(string name)
    {
        Device.Screenshot($"wardrobe-{name}");
        Assert.DoesNotContain(Device.Host.Log, entry => entry.Severity == Severity.Warning);
        Assert.Empty(Player.VisibleLabels().Where(label => label.Overflows).Select(label => label.Text));
    }

    public void Dispose() => Device.Dispose();

    private void WaitForScreen()
    {
        Player.WaitUntil(() => Player.CanTap("SlideDown") || Player.CanTap("Confirm"), timeout: 10);
        Player.Wait(1.5f);
    }

    private void PressNext()
    {
        var panel = Panel;
        Player.Tap("Next");
        Player.Wait(0.35f);
        Player.WaitUntil(() => panel.Next.Interactable);
    }
}
