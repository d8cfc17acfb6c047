/*
 * Judges one visit of a story at a time and yields a source with a message for each rule that the
 * visit breaks. LineProblems is the way in: it measures the words against the plate, then passes
 * on what StageProblems and ChoiceProblems find, then compares stats with the visit before.
 * ChoiceSlot decides what kind a choice is, and the small helpers here put its answers in the
 * terms that the rules use. The methods only read the visit, the book and the stat names, so the
 * visits can be judged in any order.
 */
using Triptych.Engine.Drawing;
using Triptych.Game.Presentation;
using Triptych.Game.Scenes.Story;
using Triptych.Game.Story;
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

    /// <summary>
    /// Also picks the choice that PaidIds names as the place of a purchase, so a change here moves
    /// those reports too.
    /// </summary>
    private static bool IsPaid(Story story, int choice) => ChoiceSlot.IsPaid(story, choice);

    private static bool IsAdvertised(Story story, int choice) => ChoiceSlot.IsAdvertised(story, choice);

    /// <summary>
    /// Plain means free of diamonds, advertisement and stat alike. Three rules below rest on it: a
    /// set needs one such choice, any other is measured with a badge, and a timed choice must be
    /// one.
    /// </summary>
    private static bool IsPlain(Story story, int choice) => ChoiceSlot.IsPlain(story, choice);

    // A requirement that is not understood is reported at its line, and its branch is read on as if it were met.
    private bool HasTheStat(Story story, int choice) =>
        ChoiceSlot.Gating(story, choice) is not { } slot
        || book.Stats.FirstOrDefault(stat => stat.Number == Number(story, slot.Stat)) is not { } stat
        || Number(story, stat.Variable) >= Number(story, slot.Amount);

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
        // Both sides are booleans, so this catches either mismatch: no words for a speaker with a
        // plate, or words for a speaker without one.
        if ((visit.Text == "") != SpeakerNames.Plateless.Contains(story.Get(Variables.Name)))
            yield return (visit.Source, visit.Text == "" ? "the line has no words, yet its speaker has a plate" : "the line has words, yet its speaker (Пауза, Напоминание) has no plate");

        foreach (var problem in StageProblems(visit))
            yield return (visit.Source, problem);
        foreach (var found in ChoiceProblems(visit, fonts))
            yield return found;

        // The first visit of a way has nothing before it to compare with, so it is passed over.
        if (visit.Previous is { } previous)
        {
            // Only stats that StatNotices knows and the book lacks are compared, as text, with
            // their values one visit earlier.
            foreach (var stat in StatNotices.Stats.Except(book.Stats.Select(stat => stat.Variable)).Where(stat => story.Get(stat) != previous.Story.Get(stat)))
                yield return (visit.Source, $"{stat} changes on the way to this line, but it is not among this book's stats: {OwnStats}");
        }
    }

    private IEnumerable<(string Source, string Problem)> ChoiceProblems(StoryVisit visit, FontLibrary fonts)
    {
        var story = visit.Story;
        var choices = story.CurrentChoices;
        // Without this return, every line that asks nothing would be reported below as having no
        // plain choice, since Any is false for an empty list.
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
            // Either slot is null when the choice has no such demand, and one choice may have
            // both, so each is tested by itself.
            var (source, paying, gating) = (story.ChoiceSource(choice.Index), ChoiceSlot.Paying(story, choice.Index), ChoiceSlot.Gating(story, choice.Index));
            if (ChoiceTemplate.Rows(fonts, choice.Text, badged: !IsPlain(story, choice.Index)) is var rows && rows > ChoiceTemplate.MostRows)
                yield return (source, $"the choice takes {rows} rows of its button; a button holds {ChoiceTemplate.MostRows}");
            if (paying is not null && paying.PriceIn(story) is null)
                yield return (source, $"the choice costs \"{story.Get(paying.Price)}\", which is not a number of diamonds");
            if (gating is not null && !int.TryParse(story.Get(gating.Amount), out _))
                yield return (source, $"the choice needs \"{story.Get(gating.Amount)}\" of its stat, which is not a number");
            // The numbers are compared as text: stat 3 matches "3" but not "03". HasTheStat lets
            // an unknown stat pass as met, so this report is what tells the writer of it.
            if (gating is not null && book.Stats.All(stat => $"{stat.Number}" != story.Get(gating.Stat)))
                yield return (source, $"the choice needs {StatName(story.Get(gating.Stat))}, which is not a stat of this book; its stats are {string.Join(", ", book.Stats.Select(stat => StatName($"{stat.Number}")))}");
        }

        // The variable holds a choice's index from 0. In a set of two, 1 is the second choice,
        // while 2 points past the end and is skipped, since IsPlain and ChoiceSource need a choice
        // that exists.
        if (ChoiceSlot.IsTimed(story) && Number(story, Variables.KakyaKnopkaTaimer) is var timed && timed < choices.Count && !IsPlain(story, timed))
        {
            // The first match names the kind, so a choice that both costs diamonds and needs a
            // stat is said to cost diamonds. The stat is what remains, because a plain choice
            // never gets here.
            var kind = IsPaid(story, timed) ? "costs diamonds" : IsAdvertised(story, timed) ? "costs an advertisement" : "needs a stat";
            yield return (story.ChoiceSource(timed), $"the choice is taken when time runs out, so it must be plain, but it {kind}");
        }
    }
}
