/*
 * Runs a game without a window for one test at a time, in a temporary folder of its own. The
 * constructor builds the host, steps one frame and adds a canvas, so a derived test begins with
 * the first scene running. Tests act through the scripted player or the app, let components and
 * handlers write into the shared trace, and compare it as one line of text.
 */
using Triptych.Engine.Assets;
using Triptych.Engine.Hosting;

namespace Triptych.Engine.Tests;

/// <summary>A headless game with an empty first scene, a second scene and a canvas of one unit to the pixel.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        var game = new GameDefinition([new("First", _ => { }), new("Second", scene => scene.Add("Thing"))], typeof(EngineTest).Assembly);
        Host = new HeadlessHost(game, Path.Combine(Folder, "data"), Directory.CreateDirectory(Path.Combine(Folder, "resources")).FullName);
        Player = new ScriptedPlayer(Host);
        // The first frame has to run before Root is read, because Root goes through the scene that
        // is current.
        Host.Step();
        Canvas = Root.AddChild("Canvas").Add(new Canvas()).Node;
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("triptych-").FullName;
    protected HeadlessHost Host { get; }
    protected ScriptedPlayer Player { get; }
    protected App App => Host.App;
    protected Node Root => App.Scenes.Current.Root;
    protected Node Canvas { get; }

    /// <summary>What happened, in order.</summary>
    protected List<string> Trace { get; } = [];

    public virtual void Dispose()
    {
        // The host goes first, since its data and resources lie in the folder that is deleted
        // next.
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected void AssertTrace(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Trace));
        // Clearing lets the next assertion see just what happened after this one.
        Trace.Clear();
    }

    protected Button AddButton(Node parent, string name)
    {
        var node = parent.AddChild(name).Place(Anchor.Centre, 0, 0, 300, 100);
        // Without a graphic that takes presses there would be nothing to hit.
        node.Add(new Image { Sprite = Sprite.Solid, TakesPresses = true });
        return node.Add(new Button()).OnClick(() => Trace.Add(name));
    }

    /// <summary>A component whose hooks write into the trace.</summary>
    protected sealed class Probe(List<string> trace, string name) : Component
    {
        protected override void OnWake() => trace.Add($"wake:{name}");
        protected override void OnEnable() => trace.Add($"enable:{name}");
        protected override void OnStart() => trace.Add($"start:{name}");
        protected override void OnDisable() => trace.Add($"disable:{name}");
        protected override void OnDestroy() => trace.Add($"destroy:{name}");
    }

    /// <summary>A component that only owns timed steps.</summary>
    protected sealed class Owner : Component;
}
