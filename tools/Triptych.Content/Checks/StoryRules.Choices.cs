using Triptych.Engine.Drawing;
using Triptych.Game.Presentation;
using Triptych.Game.Scenes.Story;
using Triptych.Narrative;
using Variables = Triptych.Game.Story.StoryVariables;

namespace Triptych.Content.Checks;

// What each line shows: its words, its choices and the stats that it announces.
public sealed partial class StoryRules
{
    // As many as the screen holds under a plate.
    private const int MostChoices = 3;

    // Counted by the onTimeout cue, so that a second one in a set can be told.
    private const string TimedChoices = "timedChoices";

    private static readonly string[] Plateless = ["window", ""];

    // The variables of the first, second and third choice of a set; a later choice shares the third one's.
    private static readonly ChoiceVariables[] Slots =
    [
        new(Variables.PlatnayaKnopkaOne, Variables.CenaPlatnoiKnopkiOne, Variables.VkluchitBtnOneReklama, Variables.VkluchitBtnOneStat, Variables.NumStatOne, Variables.ColvoStatBtnOne),
        new(Variables.PlatnayaKnopkaTwo, Variables.CenaPlatnoiKnopkiTwo, Variables.VkluchitBtnTwoReklama, Variables.VkluchitBtnTwoStat, Variables.NumStatTwo, Variables.ColvoStatBtnTwo),
        new(Variables.PlatnayaKnopkaThree, Variables.CenaPlatnoiKnopkiThree, Variables.VkluchitBtnThreeReklama, Variables.VkluchitBtnThreeStat, Variables.NumStatThree, Variables.ColvoStatBtnThree),
    ];

    private static ChoiceVariables Slot(int choice) => Slots[Math.Min(choice, Slots.Length - 1)];

    private static bool IsPaid(Story story, int choice) => Number(story, Slot(choice).Paid) == choice;

    private static bool IsAdvertised(Story story, int choice) => Number(story, Slot(choice).Advert) == choice;

    private static bool IsBought(Story story, int choice) => IsPaid(story, choice) || IsAdvertised(story, choice);

    private static bool IsGated(Story story, int choice) => Number(story, Slot(choice).Gate) == choice;

    private static bool IsPlain(Story story, int choice) => !IsBought(story, choice) && !IsGated(story, choice);

    // A requirement that is not understood is reported at its line, and its branch is read on as if it were met.
    private bool HasTheStat(Story story, int choice) =>
        !IsGated(story, choice)
        || book.Stats.FirstOrDefault(stat => stat.Number == Number(story, Slot(choice).Stat)) is not { } stat
        || Number(story, stat.Variable) >= Number(story, Slot(choice).Amount);

    // The variables that count this book's stats, as a writer raises them.
    private string OwnStats => string.Join(", ", book.Stats.Select(stat => stat.Variable));

    // A stat by the name that "needs" takes.
    private string StatName(string number) =>
        int.TryParse(number, out var known) && statNames?.GetValueOrDefault(known) is { } name ? name : $"stat {number}";

    // Each problem at the line that shows it, or at the choice that it concerns.
    private IEnumerable<(string Source, string Problem)> LineProblems(StoryVisit visit, FontLibrary fonts)
    {
        var story = visit.Story;
        if (visit.Text != "" && LineTemplate.Rows(fonts, visit.Text) is var rows and > SpeechPlate.MostLines)
            yield return (visit.Source, $"the line takes {rows} rows of its plate; a plate holds {SpeechPlate.MostLines}");
        if ((visit.Text == "") != Plateless.Contains(story.Get(Variables.Name)))
            yield return (visit.Source, visit.Text == "" ? "the line has no words, yet its speaker has a plate" : "the line has words, yet its speaker (Пауза, Напоминание) has no plate");

        foreach (var problem in StageProblems(visit))
            yield return (visit.Source, problem);
        foreach (var found in ChoiceProblems(visit, fonts))
            yield return found;

        if (visit.Previous is { } previous)
        {
            foreach (var stat in StatNotices.Stats.Except(book.Stats.Select(stat => stat.Variable)).Where(stat => story.Get(stat) != previous.Story.Get(stat)))
                yield return (visit.Source, $"{stat} changes on the way to this line, but it is not among this book's stats: {OwnStats}");
        }
    }

    private IEnumerable<(string Source, string Problem)> ChoiceProblems(StoryVisit visit, FontLibrary fonts)
    {
        var story = visit.Story;
        var choices = story.CurrentChoices;
        if (choices.Count == 0)
            yield break;

        if (choices.Count == 1)
            yield return (visit.Source, $"the set has 1 choice; a set has 2 or {MostChoices}");
        if (choices.Count > MostChoices)
            yield return (visit.Source, $"the set has {choices.Count} choices; the screen holds {MostChoices}");
        if (!choices.Any(choice => IsPlain(story, choice.Index)))
            yield return (visit.Source, "the set has no plain choice: each costs diamonds, an advertisement or a stat");
        if (story.Has(TimedChoices) && Number(story, TimedChoices) > 1)
            yield return (visit.Source, $"the set has {story.Get(TimedChoices)} onTimeout choices; it may have one");

        foreach (var choice in choices)
        {
            var (source, slot) = (story.ChoiceSource(choice.Index), Slot(choice.Index));
            if (ChoiceTemplate.Rows(fonts, choice.Text, badged: !IsPlain(story, choice.Index)) is var rows && rows > ChoiceTemplate.MostRows)
                yield return (source, $"the choice takes {rows} rows of its button; a button holds {ChoiceTemplate.MostRows}");
            if (IsPaid(story, choice.Index) && !int.TryParse(story.Get(slot.Price), out _))
                yield return (source, $"the choice costs \"{story.Get(slot.Price)}\", which is not a number of diamonds");
            if (IsGated(story, choice.Index) && !int.TryParse(story.Get(slot.Amount), out _))
                yield return (source, $"the choice needs \"{story.Get(slot.Amount)}\" of its stat, which is not a number");
            if (IsGated(story, choice.Index) && book.Stats.All(stat => $"{stat.Number}" != story.Get(slot.Stat)))
                yield return (source, $"the choice needs {StatName(story.Get(slot.Stat))}, which is not a stat of this book; its stats are {string.Join(", ", book.Stats.Select(stat => StatName($"{stat.Number}")))}");
        }

        if (story.Get(Variables.VkluchitTimer) != "0" && Number(story, Variables.KakyaKnopkaTaimer) is var timed && timed < choices.Count && !IsPlain(story, timed))
        {
            var kind = IsPaid(story, timed) ? "costs diamonds" : IsAdvertised(story, timed) ? "costs an advertisement" : "needs a stat";
            yield return (story.ChoiceSource(timed), $"the choice is taken when time runs out, so it must be plain, but it {kind}");
        }
    }

    private sealed record ChoiceVariables(string Paid, string Price, string Advert, string Gate, string Stat, string Amount);
}
