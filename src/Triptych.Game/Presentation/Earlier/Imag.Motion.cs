using Triptych.Game.Story;

namespace Triptych.Game.Presentation.Earlier;

/// <summary>The tags of the objects that a scene must have for <see cref="Imag"/>.</summary>
public static class EarlierTags
{
    public const string Backdrop = "Location";

    // The backdrop's anchors.
    public const string Left = "Left", Right = "Right", Center = "Center";

    // The figure, and the sprites below it.
    public const string Figure = "Pers", Npc = "NPC", Player = "Player", Hair = "Hair", Dress = "Dress";
}

// The figure's entrance, the backdrop's pans and the cross-fade of the speakers.
public sealed partial class Imag
{
    private const float FadeStep = 0.02f;
    private const float HeadTurnSlowdown = 2.5f;

    /// <summary>Units a second; a head turn needs it above 2.5.</summary>
    public required float speed { get; init; }

    /// <summary>Where the figure comes to stand.</summary>
    public required Vector3 v3Left { get; init; }
    public required Vector3 v3Right { get; init; }
    public required Vector3 v3Center { get; init; }

    private bool OnRight => Inkscript.numtest == 1;

    private Steps OpenGateAfter(Steps steps)
    {
        yield return Wait.For(steps);
        Inkscript.enableMousebtn = true;
    }

    private Steps Move(string tag, Vector3 target, float unitsPerSecond)
    {
        var node = App.Tagged(tag);
        for (var at = node.Position; at != target;)
        {
            yield return Wait.Frame;
            node.Position = at = Motion.MoveTowards(at, target, unitsPerSecond * Time.Delta);
        }
    }

    private Steps MoveBackdrop(string anchor, float unitsPerSecond) => Move(EarlierTags.Backdrop, App.Tagged(anchor).Position, unitsPerSecond);

    private Steps TurnHead()
    {
        foreach (var anchor in new[] { EarlierTags.Right, EarlierTags.Left, EarlierTags.Center })
            yield return Wait.For(MoveBackdrop(anchor, speed - HeadTurnSlowdown));
    }

    private Steps FadeFigures(float heroine, float character)
    {
        (string Tag, float Alpha)[] targets = [(EarlierTags.Player, heroine), (EarlierTags.Hair, heroine), (EarlierTags.Dress, heroine), (EarlierTags.Npc, character)];
        var fades = Array.ConvertAll(targets, target => (Sprite: App.Tagged<SpriteRenderer>(target.Tag), target.Alpha));
        while (fades.Any(fade => fade.Sprite.Alpha != fade.Alpha))
        {
            yield return Wait.Frame;

            // Colours clamp, so each alpha ends at exactly 0 or 1.
            foreach (var (sprite, alpha) in fades)
                sprite.Alpha += alpha > 0 ? FadeStep : -FadeStep;
        }
    }
}
