using Triptych.Game.Story;

namespace Triptych.Game.Presentation.Scenery;

/// <summary>
/// Shows a prop of a place while the story's variables hold the values that it names, so that a place can change in
/// view, without a fade: a cage that is emptied, the dead who leave, fires that light up.
/// </summary>
public sealed class StoryProp : Component
{
    /// <summary>The object that is shown and hidden; an animator on it plays each time it is shown.</summary>
    public Node prop = null!;

    /// <summary>Conditions that must all hold, such as "freed=0;name=Рэн"; "!=" holds for any other value.</summary>
    public string when = "";

    private (string Variable, string Value, bool Equal)[] conditions = [];

    protected override void OnStart()
    {
        conditions = [.. Conditions(when)];
        Refresh();
    }

    protected override void OnUpdate() => Refresh();

    /// <summary>The conditions in a text such as "freed=0;name=Рэн": the variable, the value, and whether it must be equal.</summary>
    public static IEnumerable<(string Variable, string Value, bool Equal)> Conditions(string when) =>
        when.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Condition);

    private static (string, string, bool) Condition(string text) =>
        text.Split("!=", 2) is [var differing, var other] ? (differing.Trim(), other.Trim(), false)
        : text.Split('=', 2) is [var variable, var value] ? (variable.Trim(), value.Trim(), true)
        : throw new FormatException($"'{text}' is no condition of a prop.");

    private void Refresh()
    {
        var story = App.Ink.story;
        var shown = conditions.All(condition => story.Has(condition.Variable) && story.Get(condition.Variable) == condition.Value == condition.Equal);
        if (prop.Active != shown)
            prop.Active = shown;
    }
}
