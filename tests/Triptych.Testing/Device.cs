using Triptych.Desktop.Launch;
using Triptych.Desktop.Services;
using Triptych.Engine;
using Triptych.Engine.Hosting;
using Triptych.Engine.Scenes;
using Triptych.Engine.Storage;
using Triptych.Game;
using Triptych.Game.Common;
using Triptych.Game.Save;
using Triptych.Game.Server;

namespace Triptych.Testing;

/// <summary>One player's device: a data folder, a clock and the headless game, against a real server. No frame has run yet when it is made.</summary>
public sealed class Device : IDisposable
{
    private readonly TemporaryFolder data = new();
    private readonly ManualClock clock = new();
    private readonly GameDefinition game;
    private readonly bool ownsServer;

    /// <summary>Makes a device with a server of its own unless it is given one to share, running the game unless it is given another.</summary>
    public Device(Server? server = null, GameDefinition? game = null)
    {
        ownsServer = server is null;
        Server = server ?? new Server();
        this.game = game ?? TriptychGame.Definition;
        Settings = ProgramSettings.Read(CommandLine.Parse([])).Game.OrServer(Server.Address);
        Start();
    }

    public Server Server { get; }
    public HeadlessHost Host { get; private set; } = null!;
    public ScriptedPlayer Player { get; private set; } = null!;
    public App App => Host.App;
    public Preferences Prefs => App.Prefs;
    public SimulatedNetwork Network => Host.Network;

    /// <summary>The settings for the next start.</summary>
    public GameSettings Settings { get; set; }

    /// <summary>The screen for the next start; null is the usual one.</summary>
    public System.Numerics.Vector2? ScreenSize { get; set; }

    /// <summary>The links that the game has asked the system to open.</summary>
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>The server id that the device has stored.</summary>
    public int AccountId => Prefs.GetInt(PrefKeys.IdForserver);

    /// <summary>The save record as the file holds it now.</summary>
    public FileJson Saved => SaveText.Read(App.Files.ReadText(SaveFile.Path));

    /// <summary>A device that runs one small scene of a test's own in place of the game.</summary>
    public static Device WithScene(Action<Scene> build) => new(game: TriptychGame.Definition with { Scenes = [new SceneDefinition("Test", build)] });

    /// <inheritdoc cref="ScriptedPlayer.Find"/>
    public T Find<T>() where T : class => Player.Find<T>();

    /// <summary>Leaves the device as a first visit to the menu would: a guest account, the initial save and the balance mirror.</summary>
    public Device AsGuest(int diamonds = 30, int keys = 2)
    {
        Server.Post(Endpoints.InsertNewPlayerWhitoutemail, (FormFields.OurId, App.DeviceId), (FormFields.Bril, diamonds), (FormFields.Kluchi, keys));
        Prefs.SetInt(PrefKeys.IdForserver, Server.Post(Endpoints.Loadnum, (FormFields.OurId, App.DeviceId)).ToInt());
        Prefs.SetString(PrefKeys.IdPlayer, $"ID {AccountId:D10}");
        Prefs.SetInt(PrefKeys.numID, 1);
        Prefs.SetInt(PrefKeys.ProverkaVhpdavGoogle, LoginState.Guest);
        Prefs.SetInt(PrefKeys.Briliant, diamonds);
        Prefs.SetInt(PrefKeys.Keys, keys);
        Prefs.SetFloat(PrefKeys.RazmerEkrana, App.ScreenSize.Y);
        Prefs.Save();
        App.Files.WriteText(SaveFile.Path, SaveText.Write(InitialSave.Create(App.Books)));
        return this;
    }

    /// <summary>Goes straight to a scene and runs its first frame.</summary>
    public void Open(string scene)
    {
        App.Scenes.Load(scene);
        Host.Step();
    }

    /// <summary>Closes the game in order, or kills it, and starts it again on the same data folder after some time.</summary>
    public void Restart(bool kill = false, TimeSpan after = default)
    {
        if (!kill)
            Host.Quit();
        Host.Dispose();
        clock.Now += after;
        Start();
    }

    /// <summary>Saves a picture of the screen in artifacts/screens.</summary>
    public void Screenshot(string name) => Host.SavePicture(Folders.Screenshot(name));

    public void Dispose()
    {
        Host.Dispose();
        data.Dispose();
        if (ownsServer)
            Server.Dispose();
    }

    private void Start()
    {
        Host = new HeadlessHost(game, data.Path, Folders.Content.Resources, clock, ScreenSize);
        Player = new ScriptedPlayer(Host);
        LocalServices.Install(App, Settings, OpenedLinks.Add);
    }
}
