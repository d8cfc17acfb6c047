using System.Runtime.CompilerServices;
using Triptych.Engine.Drawing;
using Triptych.Engine.Input;
using Triptych.Engine.Ui;
using Triptych.Engine.World;

namespace Triptych.Engine.Hosting;

/// <summary>Plays a game as a person would: it sees only what is shown, and presses only what a press can reach.</summary>
public sealed class ScriptedPlayer(IHost host)
{
    private const float FaintestSeen = 0.2f;

    private static readonly Vector2[] Aims = [Anchor.Centre, new(0.15f, 0.5f), new(0.85f, 0.5f), new(0.5f, 0.15f), new(0.5f, 0.85f)];

    /// <summary>The game that is being played.</summary>
    public App App => host.App;

    /// <summary>The first component of a type in the loaded scenes, active or not.</summary>
    public T Find<T>() where T : class =>
        App.Scenes.Loaded.Select(scene => scene.Root.GetInChildren<T>()).FirstOrDefault(found => found is not null)
        ?? throw new PlayException($"No loaded scene has a {typeof(T).Name}.");

    /// <summary>Lets some seconds of game time pass.</summary>
    public void Wait(float seconds)
    {
        for (var frames = (int)MathF.Ceiling(seconds * GameTime.StepsPerSecond - 0.001f); frames > 0; frames--)
            host.Step();
    }

    /// <summary>Lets game time pass until a condition holds, and returns the seconds that took.</summary>
    public float WaitUntil(Func<bool> condition, float timeout = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; frames <= timeout * GameTime.StepsPerSecond; frames++)
        {
            if (condition())
                return (float)frames / GameTime.StepsPerSecond;
            host.Step();
        }

        throw Stuck($"Waited {timeout} s in vain for {what}.");
    }

    /// <summary>Waits until a text is on the screen, as a whole label or a part of one.</summary>
    public float WaitToSee(string text, float timeout = 30) => WaitUntil(() => Sees(text), timeout, $"the text '{text}'");

    /// <summary>Whether a text is on the screen, as a whole label or a part of one.</summary>
    public bool Sees(string text) => VisibleLabels().Exists(label => label.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>The labels with some text that are on the screen and not faded out. Those behind a panel count too.</summary>
    public List<Label> VisibleLabels() => [.. Shown().OfType<Label>().Where(label => label.Text.Length > 0)];

    /// <summary>The unlocked controls that a press can reach now.</summary>
    public List<Node> Controls() => [.. App.Scenes.FindAll(IsControl).Where(control => Aim(control) is not null)];

    /// <summary>Whether an unlocked control with this object name, end of path or caption can be reached now.</summary>
    public bool CanTap(string control) => Reach(control) is not null;

    /// <summary>Taps a control by object name, end of path or caption, waiting a while for it to be shown, uncovered and unlocked.</summary>
    public void Tap(string control, float timeout = 5)
    {
        WaitUntil(() => CanTap(control), timeout, $"a reachable control '{control}'");
        TapAt(Reach(control)!.Value);
    }

    /// <summary>Taps a control that a press can reach now, even a locked one.</summary>
    public void Tap(Node control) => TapAt(Aim(control) ?? throw Stuck($"'{control}' is hidden, covered or off the screen."));

    /// <summary>Presses and releases at a pixel of the screen, whatever lies there.</summary>
    public void TapAt(Vector2 point)
    {
        Do(new InputEvent.Pressed(point));
        Do(new InputEvent.Released(point));
    }

    /// <summary>Presses at one pixel, moves evenly to another and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Do(new InputEvent.Pressed(from));
        var frames = Math.Max(1, (int)(seconds * GameTime.StepsPerSecond));
        for (var frame = 1; frame <= frames; frame++)
            Do(new InputEvent.Moved(Vector2.Lerp(from, to, (float)frame / frames)));
        Do(new InputEvent.Released(to));
    }

    /// <summary>Types into the text field that has the keyboard, in place of what it holds.</summary>
    public void Type(string text)
    {
        var field = App.Input.Focus ?? throw Stuck("No text field has the keyboard.");
        Press(Key.End);
        while (field.Text.Length > 0 && App.Input.Focus == field)
            Press(Key.Backspace);
        Do(new InputEvent.Typed(text));
    }

    /// <summary>Presses a key.</summary>
    public void Press(Key key) => Do(new InputEvent.KeyPressed(key));

    /// <summary>Does one thing and lets a frame pass.</summary>
    public void Do(InputEvent input)
    {
        App.Input.Enqueue(input);
        host.Step();
    }

    /// <summary>The failure of a player who cannot go on, with all that the screen and the log show.</summary>
    public PlayException Stuck(string problem) => new(string.Join(
        Environment.NewLine,
        problem,
        $"Scenes: {string.Join(", ", App.Scenes.Loaded.Select(scene => scene.Name))}",
        $"Controls: {string.Join(", ", Controls())}",
        $"Texts: {string.Join(" | ", VisibleLabels().Select(label => label.Text))}",
        $"Log: {string.Join(" | ", host.Log.TakeLast(8).Select(entry => entry.Text))}"));

    private static bool IsControl(Node node) =>
        node.Components.Any(component => component is IPressHandler and not (PressBlocker or Button { Interactable: false }) && component.IsRunning);

    private static bool IsCalled(Node control, string name) =>
        $"/{control.Path}".EndsWith($"/{name}", StringComparison.Ordinal)
        || control.FirstActive(child => child.TryGet<Label>()?.Text.Trim() == name) is not null;

    private IEnumerable<Component> Shown() =>
        from entry in App.Stage.Collect()
        let opacity = entry.Placement.Opacity * (entry.Placement.Group?.Opacity ?? 1)
        where entry.Component is Visual visual && visual.Alpha * opacity >= FaintestSeen
        where entry.Component is not Graphic || entry.Component.Node.Rect.Local.Transform(entry.Placement.Matrix).Overlaps(entry.Placement.Clip)
        select entry.Component;

    private Vector2? Reach(string name) =>
        App.Scenes.FindAll(node => IsControl(node) && IsCalled(node, name)).Select(Aim).FirstOrDefault(point => point is not null);

    private Vector2? Aim(Node control)
    {
        var isCollider = control.TryGet<Collider>() is not null;
        if (!isCollider && !Shown().Any(visual => visual.Node.IsWithin(control)))
            return null;

        var area = (isCollider ? control.Get<Collider>().LocalBounds : control.Rect.Local).Transform(control.ScreenMatrix);
        return Aims.Select(aim => (Vector2?)area.At(aim)).FirstOrDefault(point => App.Input.TakerAt<IPressHandler>(point!.Value) == control);
    }
}
