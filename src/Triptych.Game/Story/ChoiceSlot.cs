using Triptych.Game.Common;

namespace Triptych.Game.Story;

/// <summary>
/// One of the three groups of <see cref="StoryVariables"/> with which a script marks the choices of a set: each names, by
/// its index, at most one paid choice with its price, one stat-gated choice with its stat and amount, and one choice that
/// an advertisement unlocks. The game and the content build both read a set through these, so they cannot disagree.
/// </summary>
public sealed record ChoiceSlot(string Paid, string Price, string Gated, string Stat, string Amount, string Advertised)
{
    /// <summary>The index of a slot's choice when it names none.</summary>
    public const int NoChoice = -1;

    /// <summary>The stat number of a slot that gates nothing; it hides the slot's place on the stat plate.</summary>
    public const int NoStat = 0;

    /// <summary>The first, second and third slot.</summary>
    public static IReadOnlyList<ChoiceSlot> All { get; } =
    [
        new(StoryVariables.PlatnayaKnopkaOne, StoryVariables.CenaPlatnoiKnopkiOne, StoryVariables.VkluchitBtnOneStat,
            StoryVariables.NumStatOne, StoryVariables.ColvoStatBtnOne, StoryVariables.VkluchitBtnOneReklama),
        new(StoryVariables.PlatnayaKnopkaTwo, StoryVariables.CenaPlatnoiKnopkiTwo, StoryVariables.VkluchitBtnTwoStat,
            StoryVariables.NumStatTwo, StoryVariables.ColvoStatBtnTwo, StoryVariables.VkluchitBtnTwoReklama),
        new(StoryVariables.PlatnayaKnopkaThree, StoryVariables.CenaPlatnoiKnopkiThree, StoryVariables.VkluchitBtnThreeStat,
            StoryVariables.NumStatThree, StoryVariables.ColvoStatBtnThree, StoryVariables.VkluchitBtnThreeReklama),
    ];

    /// <summary>The variables that hold the stat number of each slot, in order.</summary>
    public static IReadOnlyList<string> StatVariables { get; } = [.. All.Select(slot => slot.Stat)];

    /// <summary>The slot into which the writer's cues put a mark of the choice at this index; the later choices share the third.</summary>
    public static ChoiceSlot For(int choice) => All[Math.Clamp(choice, 0, All.Count - 1)];

    /// <summary>Whether the set on offer is against the clock.</summary>
    public static bool IsTimed(Narrative.Story story) => story.Is(StoryVariables.VkluchitTimer, 1);

    /// <summary>The price that this slot gives, in diamonds; null when it is no whole number of them, as a negative one.</summary>
    public int? PriceIn(Narrative.Story story) => story.Get(Price).ToIntOrNull() is { } price && price >= 0 ? price : null;

    /// <summary>Whether this slot makes the choice at this index a paid one.</summary>
    public bool Pays(Narrative.Story story, int choice) => story.Is(Paid, choice);

    /// <summary>Whether this slot gates the choice at this index by a stat.</summary>
    public bool Gates(Narrative.Story story, int choice) => story.Is(Gated, choice);

    /// <summary>Whether this slot lets an advertisement unlock the choice at this index.</summary>
    public bool Advertises(Narrative.Story story, int choice) => story.Is(Advertised, choice);

    /// <summary>The slot that makes a choice paid, and so gives its price; of several, the last. Null for a choice that costs no diamonds.</summary>
    public static ChoiceSlot? Paying(Narrative.Story story, int choice) => All.LastOrDefault(slot => slot.Pays(story, choice));

    /// <summary>The slot that gates a choice, and so gives its stat and amount; of several, the last. Null for a choice that needs no stat.</summary>
    public static ChoiceSlot? Gating(Narrative.Story story, int choice) => All.LastOrDefault(slot => slot.Gates(story, choice));

    /// <summary>Whether a choice costs diamonds.</summary>
    public static bool IsPaid(Narrative.Story story, int choice) => Paying(story, choice) is not null;

    /// <summary>Whether a choice needs a stat.</summary>
    public static bool IsGated(Narrative.Story story, int choice) => Gating(story, choice) is not null;

    /// <summary>Whether a choice costs an advertisement.</summary>
    public static bool IsAdvertised(Narrative.Story story, int choice) => All.Any(slot => slot.Advertises(story, choice));

    /// <summary>Whether a choice is free of every condition.</summary>
    public static bool IsPlain(Narrative.Story story, int choice) => !IsPaid(story, choice) && !IsGated(story, choice) && !IsAdvertised(story, choice);
}
