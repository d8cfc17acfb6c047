using System.Diagnostics;
using Triptych.Desktop.Launch;
using Triptych.Desktop.Native;
using Triptych.Desktop.Services;
using Triptych.Engine;
using Triptych.Engine.Drawing;
using Triptych.Engine.Net;
using Triptych.Engine.Scenes;
using Triptych.Game;
using Triptych.Game.Books;

namespace Triptych.Desktop;

/// <summary>Gives the game a window, a sound device, the wall clock and, unless it has another, a server.</summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>The line of the log that marks the end of the start.</summary>
    public const string FirstPictureShown = "The first picture is on the screen.";

    // After a stall the game does not race through the time that it missed.
    private const int MostStepsToCatchUp = 6;
    private const int StillFramesBeforeDozing = 15;

    private static readonly TimeSpan StepLength = TimeSpan.FromSeconds(1.0 / GameTime.StepsPerSecond);

    // While nothing moves and nothing is touched, steps are run three at a time: waking up costs more than they do.
    private static readonly TimeSpan DozeLength = 2 * StepLength;

    private readonly Stack<IDisposable> owned = [];
    private readonly Stopwatch clock = new();
    private readonly EmbeddedServer? server;
    private readonly GameWindow window;
    private readonly WindowEvents events;
    private readonly DrawList picture;
    private SoundDevice? sound;
    private TimeSpan nextStep;
    private int stillFrames;
    private int scenesTidiedAway;

    /// <summary>Opens the window. The game's log goes to the terminal unless <paramref name="writeLog"/> takes it.</summary>
    public DesktopHost(CommandLine command, Action<LogEntry>? writeLog = null)
    {
        ProcessMemory.ReturnLargeBlocks();
        try
        {
            var settings = ProgramSettings.Read(command);
            if (command.Scene is { } scene && !TriptychGame.Definition.Scenes.Any(known => known.Name == scene))
                throw new LaunchException($"there is no scene '{scene}'; the scenes are {string.Join(", ", TriptychGame.Definition.Scenes.Select(known => known.Name))}");

            Own(DataFolderLock.Take(command.DataFolder));
            var web = Own(new WebTransport());
            server = settings.Game.ServerAddress.Length == 0 ? Own(new EmbeddedServer(command.DataFolder, web)) : null;
            window = Own(new GameWindow("Триптих", settings.ScreenSize(), settings.Drawing));
            var log = new Log(writeLog ?? (entry => Print(entry, command.Verbose)));
            var resources = BuiltContent.Of(typeof(DesktopHost).Assembly).Resources;
            App = Own(new App(TriptychGame.Definition, new Platform(command.DataFolder, resources, server ?? (ITransport)web, new SystemClipboard(), log) { ScreenSize = settings.ScreenSize() }));
            LocalServices.Install(App, settings.Game.OrServer(EmbeddedServer.Address), link => SystemLinks.Open(link, log));
            if (command.Scene is not null)
                App.Scenes.Load(command.Scene);
            events = new WindowEvents(window, App);
            picture = new DrawList(App);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public App App { get; }

    /// <summary>Whether the window is to be drawn again even if the game stands still, as while a picture is being decoded.</summary>
    public bool NeedsDrawing => window.NeedsDrawing;

    /// <summary>Waits for the next step to fall due, runs the steps that are due, and draws.</summary>
    public void RunFrame()
    {
        clock.Start();
        if (stillFrames >= StillFramesBeforeDozing && WindowEvents.WaitForAny(nextStep + DozeLength - clock.Elapsed))
            stillFrames = 0;
        if (nextStep - clock.Elapsed is { Ticks: > 0 } early)
            Thread.Sleep((int)Math.Ceiling(early.TotalMilliseconds));

        for (var steps = 0; nextStep <= clock.Elapsed; steps++)
        {
            Step();
            nextStep = steps < MostStepsToCatchUp ? nextStep + StepLength : clock.Elapsed + StepLength;
        }

        stillFrames = Draw() ? 0 : Math.Min(stillFrames + 1, StillFramesBeforeDozing);
    }

    /// <summary>Takes the input and runs one step of the game, whatever the clock says.</summary>
    public void Step()
    {
        server?.ThrowIfFailed();
        events.Pump();
        App.Step();
    }

    /// <summary>Draws the game unless the window already shows it as it is, and answers whether it drew.</summary>
    public bool Draw()
    {
        if (App.IsPaused)
            return false;

        window.NeedsDrawing |= picture.Refresh();
        if (!window.NeedsDrawing || !window.Draw(picture))
            return false;

        if (sound is null)
            AfterFirstPicture();
        if (scenesTidiedAway != App.Scenes.ClosedCount)
            AfterChangeOfScene();
        return true;
    }

    public void Dispose()
    {
        while (owned.TryPop(out var part))
            part.Dispose();
    }

    private static void Print(LogEntry entry, bool verbose)
    {
        if (entry.Severity > Severity.Info || verbose)
            Console.Error.WriteLine($"[{entry.Severity}] {entry.Text}");
    }

    // What the first picture does not need waits for it.
    private void AfterFirstPicture()
    {
        App.Log.Info(FirstPictureShown);
        App.Log.Info($"Drawing: {window.Drawing}.");
        window.SetIcon(App.Resources.Sprite("UI/app-icon"));
        window.WarmUp();
        sound = Own(new SoundDevice(App.Mixer, App.Log));
    }

    /// <summary>Lets go of the pictures that are not on the screen and of all garbage, as after a change of scene. It takes longer than a frame.</summary>
    public void ReleaseMemory()
    {
        window.ForgetPictures();
        ProcessMemory.Release();
    }

    // This is when the most garbage lies about, and when a pause shows least.
    private void AfterChangeOfScene()
    {
        scenesTidiedAway = App.Scenes.ClosedCount;
        ReleaseMemory();
    }

    private T Own<T>(T part) where T : IDisposable
    {
        owned.Push(part);
        return part;
    }
}
