using Triptych.Game.Books;
using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>The stat plate: how much the player has of each stat that the choices on the screen ask for.</summary>
public sealed class ScriptForStatsorMoney : Component
{
    private static readonly string[] SlotVariables = [StoryVariables.NumStatOne, StoryVariables.NumStatTwo, StoryVariables.NumStatThree];

    public required InkScript inkScript { get; init; }

    /// <summary>The stats of the scene's book.</summary>
    public required IReadOnlyList<Stat> Stats { get; init; }

    /// <summary>The three slots.</summary>
    public required IReadOnlyList<(Node Plate, Image Icon, Label Amount)> Plashki { get; init; }

    protected override void OnEnable()
    {
        foreach (var ((plate, icon, amount), variable) in Plashki.Zip(SlotVariables))
        {
            var number = inkScript.story.Get(variable);
            var stat = Stats.FirstOrDefault(stat => stat.Number.ToText() == number);
            plate.Active = stat is not null;
            if (stat is not null)
                (icon.Sprite, amount.Text) = (App.Resources.Sprite(stat.IconResource), inkScript.story.Get(stat.Variable));
        }
    }
}
