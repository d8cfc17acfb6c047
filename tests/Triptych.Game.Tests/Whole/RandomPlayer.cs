/*
 * Plays one random game from a seed, mixing sensible moves with whims while the network fails in
 * changing ways. Begin sets up a starting point, eight spells of actions follow under their own
 * weather, and a recovery in fair weather comes before the account is checked. Whims,
 * SensiblePlayer and the network faults all draw from one Random. Every action goes through Note,
 * whose list becomes the message when something breaks. The hooks on the device are set again
 * after each restart by Attach.
 */
using System.Text;
using Triptych.Desktop.Services;
using Triptych.Engine.Hosting;
using Triptych.Engine.Input;
using Triptych.Engine.Net;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;

namespace Triptych.Game.Tests.Whole;

/// <summary>Plays as nobody should, in weather that nobody deserves. The same seed plays the same game.</summary>
internal sealed class RandomPlayer : IDisposable
{
    private const int Spells = 8;
    private const int ActionsShown = 80;
    private const int RepeatsShown = 4;

    /// <summary>
    /// Pick gives every entry the same odds, so a repeated one weighs more: no pause at all comes
    /// up twice in twelve. The lists below lean on this too.
    /// </summary>
    private static readonly float[] Pauses = [0, 0, 0.05f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.7f, 1, 1.5f, 3];
    private static readonly string[] Texts = ["Анна", "Борис", "Борис", "Борис", "", " ", "...", "window", "#\\\"<b>|{x}", "Щщщщщщщщщщщщщщщщщщщщщщщщ", "🙂_"];
    private static readonly string[] Rubbish = ["", "null", "-5", "-5", "-1\r\n", "99999999999", "3,5", "{}", "{\"prohozhdenie\":[", "<html><body>Bad gateway</body></html>", "\0\u0001"];

    private static readonly string[] ToTheMenu = ["Finish", "PanelVihodVMenu/Body/Leave", "PanelSettings/Body/Exit", "OpenSetting"];

    // Out-of-the-way things that the player may set out to do in a spell: the last control first, then those that lead to it.
    private static readonly string[][] Errands =
    [
        ["InGameWardrobe/Sheet/Plate/Free", "PanelSettings/Body/Wardrobe", "OpenSetting"],
        ["RestartChapter", "ButtobZanovo", .. ToTheMenu], ["RestartBook", "ButtobZanovo", .. ToTheMenu],
        ["Transfer", "ConfirmLogin", "LogIn", "TabProfile", "ButtobDomoi", .. ToTheMenu],
        ["Wardrobe/Sheet/Plate/Paid", "Wardrobe/Sheet/Plate/Next", "ButtobGarderob", .. ToTheMenu],
        ["Watch", "ImageReklama", .. ToTheMenu], ["Card1", "Card2", "Card4", "Card6", "TabProfile", .. ToTheMenu],
        ["Loaders", "More", "OpenMenu", .. ToTheMenu], ["Prototype", "More", "OpenMenu", .. ToTheMenu],
    ];

    private readonly Device device = new();
    /// <summary>
    /// Shared with the sensible player, so the order of draws is part of what a seed means. One
    /// draw more or fewer changes all that follows, and seeds that failed before then play other
    /// games.
    /// </summary>
    private readonly Random random;
    private readonly SensiblePlayer sensible;
    private readonly Invariants invariants;
    private readonly List<string> actions = [];
    /// <summary>
    /// The weights are shares of their sum, 101, so a single press makes up about half of the
    /// whims.
    /// </summary>
    private readonly (int Weight, Func<string> Do)[] whims;
    private Weather weather;

    public RandomPlayer(int seed)
    {
        random = new Random(seed);
        sensible = new SensiblePlayer(device, random);
        invariants = new Invariants(device);
        whims =
        [
            (50, () => Press(times: 1)), (16, () => Press(times: 2)), (12, TapAnywhere), (6, Drag), (4, Type), (3, Idle), (3, Refocus), (3, Minimise),
            (1, MoveClock), (2, () => Restart(kill: true)), (1, () => Restart(kill: false)),
        ];
    }

    private enum Weather
    {
        Fair,
        Slow,
        Down,
        Flaky,
        Rubbish,
    }

    /// <summary>The scenes, screens and deeds that the game came to.</summary>
    public IReadOnlySet<string> Reached => invariants.Reached;

    private ScriptedPlayer Player => device.Player;

    /// <summary>Plays its game; a broken invariant ends it with the last actions.</summary>
    public void Play()
    {
        try
        {
            Begin();
            // Errands are left to the fourth spell and later, and the first three do not even draw
            // for one.
            for (var spell = 0; spell < Spells; spell++)
                PlaySpell(errand: spell > 2 && random.Next(2) == 0 ? Pick(Errands) : []);
            Recover();
            invariants.CheckAccount();
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // A broken expectation is told by its message alone; any other exception is written
            // out in full, as its stack is needed to find the cause.
            throw new PlayException($"{(failure is PlayException ? failure.Message : failure)}\n  {string.Join("\n  ", actions.TakeLast(ActionsShown))}");
        }
    }

    public void Dispose() => device.Dispose();

    private void Begin()
    {
        // Logging in as Борис will find him playing on another device.
        device.Server.Post(Endpoints.InsertNewPlayer, [(FormFields.OurId, "elsewhere"), (FormFields.Email, LocalLogin.UserIdOf("Борис")), .. Forms.StartingBalance]);

        // Most games begin shortly before something that a reader from the first page would seldom get to.
        if (random.Next(6) > 0)
        {
            // Picks the kind first and then one of its bookmarks, so a kind with many bookmarks
            // comes up no more often than a kind with one.
            var bookmark = Pick(Pick(Bookmarks.ByKind));
            device.AsGuest(diamonds: Pick([0, 20, 500, 500]), keys: random.Next(4));
            // The save has to be on the device before the menu is opened and the game restarted.
            device.App.Files.WriteText(SaveFile.Path, bookmark.Save);
            device.OpenMenu(bookmark.Slot);
            device.Restart();
            Note($"begins in book {bookmark.Slot} before {bookmark.Kind}");
            if (random.Next(3) == 0)
                LogIn();
        }

        // Follows the last restart of the setup, which therefore runs without network faults.
        Attach();
        if (random.Next(4) > 0)
            sensible.FindAWayOn(Note, lines: 1);
    }

    private void LogIn()
    {
        device.ReopenMenu();
        device.GoTo("Профиль");
        device.LogIn("Анна");
        device.Restart();
        Note("is logged in");
        invariants.Reached.Add("logged in");
    }

    private void PlaySpell(string[] errand)
    {
        // Half of the spells are fair outright and the rest draw from all five weathers, which
        // makes six in ten fair and one in ten for each of the others.
        ChangeWeather(random.Next(2) == 0 ? Weather.Fair : Pick(Enum.GetValues<Weather>()));
        // The draw stands before the check of the account, so it is made whether or not there is
        // one.
        if (random.Next(60) == 0 && device.AccountId != 0)
            MoveAccountAway();

        var (sense, haste) = (Pick([0.3, 0.6, 0.8, 0.9]), Pick([0.1f, 0.3f, 1, 1]));
        for (var left = random.Next(20, 70); left > 0; left--)
        {
            if (device.App.Input.Focus is not null && random.Next(2) == 0)
                Note(Type());

            var action = random.NextDouble() < sense ? sensible.Move(errand) : Whim();
            // An errand is done once an action ends with its first entry, whether a sensible move
            // or a whim pressed it. The entries after it only lead there, so pressing them does
            // not end it.
            errand = errand is [var goal, ..] && action.EndsWith(goal, StringComparison.Ordinal) ? [] : errand;
            Note(action);
            // Waits three times the pause while the first loading scene is up, whatever the haste
            // of the spell.
            Player.Wait(Pick(Pauses) * (device.App.Scenes.IsLoaded(SceneNames.FirstLoad) ? 3 : haste));
            // An action may have closed the game; it is started again so that the rest of the
            // spell has something to play.
            if (device.App.IsQuitting)
                Note(Restart(kill: false));
        }

        if (random.Next(2) == 0)
            Recover();
    }

    private void Recover()
    {
        ChangeWeather(Weather.Fair);
        sensible.FindAWayOn(Note, lines: 3);
    }

    private string Whim()
    {
        // Walks down the weights until the lot falls below zero. A lot of 70 goes to 20, then 4,
        // then -8, which is the third whim, a tap anywhere.
        var lot = random.Next(whims.Sum(whim => whim.Weight));
        return whims.First(whim => (lot -= whim.Weight) < 0).Do();
    }

    private string Press(int times)
    {
        if (Player.Controls() is not { Count: > 0 } controls)
            return TapAnywhere();

        var control = Pick(controls);
        // Taken before the tap, which may move the control or remove it.
        var path = control.ToString();
        Player.Tap(control);
        if (times == 1)
            return $"presses {path}";

        Player.Wait(Pick([0, 0.1f, 0.3f]));
        // Taps the same spot and not the same control, so the second press lands on whatever the
        // first has brought up there.
        Player.TapAt(device.App.Input.Position);
        return $"presses twice {path}";
    }

    private string TapAnywhere()
    {
        Player.TapAt(AnyPoint());
        return $"taps at {device.App.Input.Position}, on {device.App.Input.Pressed?.Node}";
    }

    private string Drag()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        Player.Drag(from, to, Pick([0.02f, 0.2f, 0.6f]));
        Player.Do(new InputEvent.Wheel(to, random.Next(-3, 4)));
        return $"drags from {from} to {to}";
    }

    private string Type()
    {
        // Both are drawn even when no field has the focus; then only the key is pressed.
        var (text, key) = (Pick(Texts), random.Next(2) == 0 ? Key.Enter : Pick(Enum.GetValues<Key>()));
        if (device.App.Input.Focus is not null)
            Player.Type(text);
        Player.Press(key);
        return $"types '{text}' and {key}";
    }

    private string Idle()
    {
        Player.Wait(random.Next(4, 18));
        return "idles";
    }

    private string Refocus()
    {
        device.App.SetFocused(false);
        Player.Wait(Pick(Pauses));
        device.App.SetFocused(true);
        return "visits another window";
    }

    private string Minimise()
    {
        // Focus goes before the pause and comes back after it, so the game is never paused while
        // focused.
        device.App.SetFocused(false);
        device.App.SetPaused(true);
        Player.Wait(Pick(Pauses));
        device.App.SetPaused(false);
        device.App.SetFocused(true);
        return "minimises the window";
    }

    private string MoveClock()
    {
        var hours = Pick([-30, -1, 1, 3, 7, 24, 24 * 31]);
        device.Host.Clock.Now += TimeSpan.FromHours(hours);
        return $"moves the clock by {hours} h";
    }

    private string Restart(bool kill)
    {
        device.Restart(kill, after: TimeSpan.FromHours(Pick([0, 0, 4, 24])));
        Attach();
        return kill ? "kills the game" : "closes the game";
    }

    private void MoveAccountAway()
    {
        device.Server.Post(Endpoints.PrisvoitProverkatellnon, (FormFields.Id, device.AccountId), Forms.Status(AccountStatus.Moved));
        Note("another device takes the account");
    }

    /// <summary>
    /// Has to follow every restart. It also applies the current weather again, so a fault outlives
    /// the restart, though its latency is drawn anew.
    /// </summary>
    private void Attach()
    {
        invariants.Watch();
        device.Network.Intercept = Interfere;
        ChangeWeather(weather);
    }

    private void ChangeWeather(Weather next)
    {
        weather = next;
        device.Network.IsCut = weather == Weather.Down;
        device.Network.Latency = weather == Weather.Slow ? Pick([0.7f, 2, 5]) : Pick([0, 0.05f, 0.2f]);
        Note($"the network is {weather}, {device.Network.Latency} s");
    }

    /// <summary>
    /// Spoils about one call in three in flaky or rubbish weather, and null leaves a call alone.
    /// The lot is drawn in every weather, so each call moves the shared Random on.
    /// </summary>
    private HttpReply? Interfere(HttpCall call) => (weather, random.Next(3)) switch
    {
        (Weather.Flaky, 0) => HttpReply.Failure("HTTP 503", 503),

        // Any successful reply acknowledges a push, so rubbish in its place would be a lie that no client could see through.
        (Weather.Rubbish, 0) when !call.Url.EndsWith(Endpoints.ZamenitDannnie, StringComparison.Ordinal) => new HttpReply(200, Encoding.UTF8.GetBytes(Pick(Rubbish))),
        _ => null,
    };

    // Of a long run of the same action, the first few tell enough.
    private void Note(string action)
    {
        // Entries begin with the time and the scene, so they are compared by their endings. The
        // fifth of the same action in a row is dropped.
        if (actions.Count < RepeatsShown || !actions[^RepeatsShown..].TrueForAll(earlier => earlier.EndsWith(action, StringComparison.Ordinal)))
            actions.Add($"{device.App.Time.Now,7:0.00} {device.App.Scenes.Current.Name}: {action}");
    }

    private Vector2 AnyPoint() => Vector2.Round(device.App.ScreenSize * new Vector2(random.NextSingle(), random.NextSingle()));

    private T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
