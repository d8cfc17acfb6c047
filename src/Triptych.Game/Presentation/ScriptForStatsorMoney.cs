using Triptych.Game.Books;
using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>The stat plate: how much the player has of each stat that the choices on the screen ask for.</summary>
public sealed class ScriptForStatsorMoney : Component
{
    public required InkScript inkScript { get; init; }

    /// <summary>The stats of the scene's book.</summary>
    public required IReadOnlyList<Stat> Stats { get; init; }

    /// <summary>The three slots.</summary>
    public required IReadOnlyList<(Node Plate, Image Icon, Label Amount)> Plashki { get; init; }

    protected override void OnEnable()
    {
        // A number that is none of the book's leaves its slot as it was.
        foreach (var ((plate, icon, amount), variable) in Plashki.Zip(ChoiceSlot.StatVariables))
        {
            var number = inkScript.story.Get(variable);
            if (Stats.FirstOrDefault(stat => stat.Number.ToText() == number) is { } stat)
                (plate.Active, icon.Sprite, amount.Text) = (true, App.Resources.Sprite(stat.IconResource), inkScript.story.Get(stat.Variable));
            else if (number == ChoiceSlot.NoStat.ToText())
                plate.Active = false;
        }
    }
}
