using System.Reflection;
using Triptych.Engine.Animation;
using Triptych.Engine.Audio;
using Triptych.Engine.Drawing;
using Triptych.Engine.Input;
using Triptych.Engine.Net;
using Triptych.Engine.Services;
using Triptych.Engine.Storage;
using Triptych.Engine.World;

namespace Triptych.Engine;

/// <summary>What a game is to the engine.</summary>
/// <param name="Scenes">The scenes in build order; the first one opens at the start.</param>
/// <param name="Components">Where the component classes that data templates name are looked up.</param>
public sealed record GameDefinition(IReadOnlyList<SceneDefinition> Scenes, Assembly Components);

/// <summary>What a host gives to the game that it runs.</summary>
public sealed record Platform(string DataFolder, string ResourceFolder, ITransport Transport, IClipboard Clipboard, Log Log)
{
    /// <summary>The screen that a game sees unless its host gives another, and that its scenes are laid out for, in pixels.</summary>
    public static Vector2 StandardScreenSize { get; } = new(1080, 1920);

    /// <summary>The screen that the game sees, in pixels.</summary>
    public Vector2 ScreenSize { get; init; } = StandardScreenSize;

    public TimeProvider Clock { get; init; } = TimeProvider.System;
}

/// <summary>One running game. It owns everything that changes, so several can run in one process.</summary>
public sealed class App : IDisposable
{
    private readonly Dictionary<Type, object> services = [];
    private readonly Platform platform;
    private readonly Triggers triggers;

    public App(GameDefinition game, Platform platform)
    {
        this.platform = platform;
        Game = game;
        Lifecycle = new Lifecycle(Log);
        Scheduler = new StepScheduler(Time, Log);
        Files = new DataFolder(platform.DataFolder);
        Prefs = new Preferences(Files, Log);
        DeviceId = DeviceIdentifier.LoadOrCreate(Files);
        Resources = new BuiltInResources(platform.ResourceFolder, Log);
        Bundles = new BundleStore(this);
        Http = new Http(platform.Transport, Files, Log);
        Scenes = new SceneManager(this);
        Stage = new StageOrder(this);
        Input = new InputSystem(this);
        Tweens = new Tweens(Time);
        triggers = new Triggers(this);
        Scenes.Load(0);
    }

    public GameTime Time { get; } = new();
    public SceneManager Scenes { get; }
    public InputSystem Input { get; }
    public Tweens Tweens { get; }
    public DataFolder Files { get; }
    public Preferences Prefs { get; }
    public BuiltInResources Resources { get; }
    public BundleStore Bundles { get; }
    public Http Http { get; }
    public Mixer Mixer { get; } = new();
    public FontLibrary Fonts { get; } = new();
    public Log Log => platform.Log;
    public IClipboard Clipboard => platform.Clipboard;
    public Vector2 ScreenSize => platform.ScreenSize;
    public DateTime UtcNow => platform.Clock.GetUtcNow().UtcDateTime;

    /// <summary>A random identifier that stays with the data folder.</summary>
    public string DeviceId { get; }

    /// <summary>Whether the game goes on while its window is minimised.</summary>
    public bool RunInBackground { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the host then shuts the game down.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>The camera enabled last, or null while no scene has one.</summary>
    public Camera? MainCamera => Cameras.Count > 0 ? Cameras[^1] : null;

    internal GameDefinition Game { get; }
    internal Lifecycle Lifecycle { get; }
    internal StepScheduler Scheduler { get; }
    internal StageOrder Stage { get; }
    internal List<Camera> Cameras { get; } = [];
    internal List<Collider> Colliders { get; } = [];

    /// <summary>From the world to pixels of the screen, whose origin is its bottom left corner.</summary>
    internal Matrix3x2 WorldToScreen => MainCamera?.Matrix ?? Camera.MatrixFor(Vector3.Zero, Camera.DefaultSize, ScreenSize);

    /// <summary>Makes a service or a setting of the host available to the game.</summary>
    public void Provide<T>(T service) where T : notnull => services[typeof(T)] = service;

    /// <summary>A service or a setting that the host has provided.</summary>
    public T Get<T>() => services.TryGetValue(typeof(T), out var service)
        ? (T)service
        : throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    /// <summary>The one object of a type that lives as long as this game, made on first use.</summary>
    public T Shared<T>(Func<App, T> create) where T : notnull
    {
        if (!services.ContainsKey(typeof(T)))
            Provide(create(this));
        return Get<T>();
    }

    /// <summary>Advances the game by one sixtieth of a second.</summary>
    public void Step()
    {
        if (IsPaused && !RunInBackground)
            return;

        Time.Advance();
        Files.CollectWrites(Log);
        Http.Deliver();
        Bundles.Advance();
        Scenes.ApplyRequests();
        Lifecycle.RunStarts();
        Input.Process();
        triggers.Detect();
        Lifecycle.RunUpdates();
        Scheduler.RunDue();
        Lifecycle.RunStarts();
        Tweens.Advance();
        Lifecycle.RunLateUpdates();
        Scheduler.RunEndOfFrame();
        Lifecycle.RunDestructions();
    }

    /// <summary>Tells the game that its window was minimised or restored.</summary>
    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        Lifecycle.Broadcast(component => component.OnPause(paused));
        if (paused)
            Log.Guard(Prefs.Save);
    }

    /// <summary>Tells the game that its window gained or lost the keyboard.</summary>
    public void SetFocused(bool focused) => Lifecycle.Broadcast(component => component.OnFocus(focused));

    /// <summary>Asks the host to end the game.</summary>
    public void Quit() => IsQuitting = true;

    /// <summary>Ends the game in order: quit handlers, the preference store, then a short wait for posts under way.</summary>
    public void Shutdown()
    {
        IsQuitting = true;
        Lifecycle.Broadcast(component => component.OnQuit());
        Log.Guard(Prefs.Save);
        Files.FinishWrites();
        Files.CollectWrites(Log);
        Http.FinishPosts(TimeSpan.FromSeconds(2));
    }

    /// <summary>Frees the fonts and open bundle files. It saves nothing: that is <see cref="Shutdown"/>.</summary>
    public void Dispose()
    {
        Files.FinishWrites();
        Bundles.UnloadAll();
        Fonts.Dispose();
    }
}
