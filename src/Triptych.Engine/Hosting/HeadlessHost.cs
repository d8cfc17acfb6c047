using SkiaSharp;
using Triptych.Engine.Drawing;
using Triptych.Engine.Net;
using Triptych.Engine.Services;

namespace Triptych.Engine.Hosting;

/// <summary>A UTC clock that moves with the game's frames and can be set by hand.</summary>
public sealed class ManualClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2030, 3, 10, 12, 0, 0, TimeSpan.Zero);

    /// <inheritdoc/>
    public override DateTimeOffset GetUtcNow() => Now;
}

/// <summary>A script asked for something that a player could not do, or the game met a fault that the script did not expect.</summary>
public sealed class PlayException(string message) : Exception(message);

/// <summary>Runs a game without a window, one frame at a time.</summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / GameTime.StepsPerSecond);

    private readonly WebTransport transport = new();
    private string? fault;

    public HeadlessHost(GameDefinition game, string dataFolder, string resourceFolder, ManualClock? clock = null, Vector2? screenSize = null)
    {
        Clock = clock ?? new ManualClock();
        Network = new SimulatedNetwork(transport);
        var platform = new Platform(dataFolder, resourceFolder, Network, new MemoryClipboard(), new Log(Record)) { Clock = Clock };
        App = new App(game, platform with { ScreenSize = screenSize ?? platform.ScreenSize });
    }

    /// <summary>Raised after every frame, for checks that must hold at all times.</summary>
    public event Action? Stepped;

    public App App { get; }
    public ManualClock Clock { get; }
    public SimulatedNetwork Network { get; }

    /// <summary>Everything logged so far.</summary>
    public List<LogEntry> Log { get; } = [];

    /// <summary>Says which faults are expected, by their text; any other ends the script.</summary>
    public Predicate<string> ExpectsFault { get; set; } = _ => false;

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        Clock.Now += FrameLength;
        Network.Step();
        App.Step();
        ThrowOnFault();
        Stepped?.Invoke();
    }

    /// <summary>Ends the game as closing its window would. Disposing without this is a kill.</summary>
    public void Quit()
    {
        Network.Hurry();
        App.Shutdown();
        ThrowOnFault();
    }

    /// <summary>Draws the screen into a PNG file, by default at the size of the usual window.</summary>
    public void SavePicture(string path, float zoom = 0.5f)
    {
        var size = App.ScreenSize * zoom;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        using var painter = new Painter();
        var list = new DrawList(App);
        list.Refresh();
        painter.Paint(surface.Canvas, new SKRect(0, 0, size.X, size.Y), list);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose()
    {
        App.Dispose();
        transport.Dispose();
    }

    private void Record(LogEntry entry)
    {
        Log.Add(entry);
        if (entry.Severity == Severity.Fault && !ExpectsFault(entry.Text))
            fault ??= entry.Text;
    }

    private void ThrowOnFault()
    {
        (var text, fault) = (fault, null);
        if (text is not null)
            throw new PlayException($"The game met a fault at {App.Time.Now:0.00} s: {text}");
    }

    private sealed class MemoryClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
