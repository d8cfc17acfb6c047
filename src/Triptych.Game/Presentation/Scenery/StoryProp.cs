using Triptych.Game.Story;

namespace Triptych.Game.Presentation.Scenery;

/// <summary>
/// Shows a prop of a place while the story's variables hold the values that it names, so that a place can change in
/// view, without a black fade: a cage that is emptied, the dead who leave, a boy who sits up after the tram. A place that
/// is put up anew finds the prop as the script left it, at once.
/// </summary>
public sealed class StoryProp : Component
{
    /// <summary>The object that is shown and hidden; an animator on it plays each time it is shown.</summary>
    public Node prop = null!;

    /// <summary>Conditions that must all hold, such as "freed=0;name=Рэн"; "!=" holds for any other value.</summary>
    public string when = "";

    /// <summary>The seconds in which the prop fades in or out while the place is on screen; 0 shows or hides it at once.</summary>
    public float fade;

    private (string Variable, string Value, bool Equal)[] conditions = [];

    // How far the prop is shown, from 0 to 1; below 0 until the prop is first placed.
    private float shown = -1;

    // A place that comes back shows the prop as the script left it; the template fills the fields after the first wake.
    protected override void OnEnable()
    {
        if (prop is not null)
            Place();
    }

    protected override void OnUpdate()
    {
        if (shown < 0)
        {
            Place();
            return;
        }

        var target = Wanted() ? 1 : 0;
        if (shown == target)
            return;

        shown = fade <= 0 ? target
            : shown < target ? MathF.Min(target, shown + Time.Delta / fade)
            : MathF.Max(target, shown - Time.Delta / fade);
        Apply();
    }

    private void Place()
    {
        conditions = [.. Conditions(when)];
        shown = Wanted() ? 1 : 0;
        Apply();
    }

    /// <summary>The conditions in a text such as "freed=0;name=Рэн": the variable, the value, and whether it must be equal.</summary>
    public static IEnumerable<(string Variable, string Value, bool Equal)> Conditions(string when) =>
        when.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Condition);

    private static (string, string, bool) Condition(string text) =>
        text.Split("!=", 2) is [var differing, var other] ? (differing.Trim(), other.Trim(), false)
        : text.Split('=', 2) is [var variable, var value] ? (variable.Trim(), value.Trim(), true)
        : throw new FormatException($"'{text}' is no condition of a prop.");

    private bool Wanted()
    {
        var story = App.Ink.story;
        return conditions.All(condition => story.Has(condition.Variable) && story.Get(condition.Variable) == condition.Value == condition.Equal);
    }

    // A prop of several pictures fades as one, as the place around it would, so that its parts do not show through each other.
    private void Apply()
    {
        if (fade > 0)
            (prop.Opacity, prop.FadesAsOne) = (shown, true);
        if (prop.Active != shown > 0)
            prop.Active = shown > 0;
    }
}
