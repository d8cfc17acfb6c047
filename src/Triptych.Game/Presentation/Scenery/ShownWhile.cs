using Triptych.Game.Story;

namespace Triptych.Game.Presentation.Scenery;

/// <summary>
/// Shows its object's children while a story variable holds a value and hides them otherwise, so that a prop follows
/// the script from line to line without a fade, and a place that is put up anew finds it as the script left it.
/// </summary>
public sealed class ShownWhile : Component
{
    private const float FadeSeconds = 0.4f;

    /// <summary>The story variable that is watched.</summary>
    public string variable = "";

    /// <summary>The value, as the story writes it, that shows the children.</summary>
    public string value = "1";

    /// <summary>Whether the children show while the variable holds any other value instead.</summary>
    public bool unless;

    private float shown = -1;

    protected override void OnEnable()
    {
        shown = Wanted() ? 1 : 0;
        Apply();
    }

    protected override void OnUpdate()
    {
        var target = Wanted() ? 1 : 0;
        if (shown == target)
            return;

        var step = Time.Delta / FadeSeconds;
        shown = shown < target ? MathF.Min(target, shown + step) : MathF.Max(target, shown - step);
        Apply();
    }

    private bool Wanted()
    {
        var story = App.Ink.story;
        return story.Has(variable) && (story.Get(variable) == value) != unless;
    }

    private void Apply()
    {
        foreach (var child in Node.Children)
        {
            child.Opacity = shown;
            child.Active = shown > 0;
        }
    }
}
