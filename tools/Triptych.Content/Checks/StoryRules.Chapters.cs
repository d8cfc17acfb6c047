using System.Text.RegularExpressions;
using Triptych.Game.Story;
using Triptych.Narrative;
using Variables = Triptych.Game.Story.StoryVariables;

namespace Triptych.Content.Checks;

// What holds along a reader's whole way: the length of each chapter, its end and its tally, and the ids of purchases.
public sealed partial class StoryRules
{
    private const int ShortestChapter = 80;
    private const int LongestChapter = 120;

    /// <summary>How long each chapter that readers finish is, on its shortest and its longest path, as the last check found it.</summary>
    public List<string> Lengths { get; } = [];

    private IEnumerable<(string? Source, string Problem)> Chapters(List<StoryVisit> everyone, List<StoryVisit> thrifty)
    {
        var ends = everyone.Concat(thrifty).Where(visit => Holds(visit, Variables.Exit)).ToList();
        Lengths.Clear();
        foreach (var chapter in ends.GroupBy(end => Number(end.Story, Variables.Seria) - 1).Where(chapter => chapter.Key <= book.UpcomingNumber).OrderBy(chapter => chapter.Key))
        {
            var lengths = chapter.Select(end => (End: end, Lines: ChapterUpTo(end).Count(visit => visit.Text != ""))).ToList();
            var (shortest, longest) = (lengths.MinBy(path => path.Lines), lengths.MaxBy(path => path.Lines));
            var needs = $"a chapter needs {ShortestChapter} to {LongestChapter}";
            var title = chapter.Key == book.UpcomingNumber ? $"«{book.Upcoming.Title}», in the writing" : $"«{book.Chapter(chapter.Key).Title}»";
            Lengths.Add($"chapter {chapter.Key} {title}: its paths have {shortest.Lines} to {longest.Lines} lines; {needs}");

            // A chapter beyond the released ones is still in the writing, and no reader meets it yet.
            if (chapter.Key == book.UpcomingNumber)
                continue;
            if (shortest.Lines < ShortestChapter)
                yield return (shortest.End.Source, $"chapter {chapter.Key}: the shortest path has {shortest.Lines} lines; {needs}");
            if (longest.Lines > LongestChapter)
                yield return (longest.End.Source, $"chapter {chapter.Key}: the longest path has {longest.Lines} lines; {needs}");

            // The tally at the chapter's end shows what the chapter gave.
            foreach (var (end, stat) in chapter.SelectMany(_ => book.Stats, (end, stat) => (end, stat)))
            {
                var grown = Number(end.Story, stat.Variable) - Number(ChapterUpTo(end).Last().Story, stat.Variable);
                if (Number(end.Story, stat.GainVariable) != grown)
                    yield return (end.Source, $"chapter {chapter.Key}: {stat.GainVariable} is {end.Story.Get(stat.GainVariable)} at its end, but {stat.Variable} grew by {grown}");
            }
        }

        // A chapter that no reader enters is named once, at the end of the one before it.
        var finished = thrifty.Where(visit => Holds(visit, Variables.Exit)).Select(end => Number(end.Story, Variables.Seria) - 1).ToHashSet();
        var entered = everyone.Select(visit => Number(visit.Story, Variables.Seria) - Number(visit.Story, Variables.Exit)).ToHashSet();
        foreach (var chapter in Enumerable.Range(1, book.Chapters.Count).Where(chapter => !finished.Contains(chapter) && entered.Contains(chapter)))
            yield return (null, $"chapter {chapter}: a reader without diamonds never reaches its [endChapter]");

        foreach (var stop in everyone.Concat(thrifty).Where(visit => visit.Story is { CanContinue: false, CurrentChoices: [] }).DistinctBy(visit => visit.Source))
        {
            var seria = Number(stop.Story, Variables.Seria);
            if (seria < book.UpcomingNumber && Holds(stop, Variables.Exit))
                yield return (stop.Source, $"the story ends after this [endChapter] of chapter {seria - 1}, but chapter {seria} follows it; turn the 'end' after it into a jump to chapter {seria}'s first section");
            else if (seria < book.UpcomingNumber)
                yield return (stop.Source, $"the story ends here, in chapter {seria}; only the last chapter ends with [endChapter] and end");
        }
    }

    // A purchase is remembered by its id, in the book and on the server.
    private static IEnumerable<(string? Source, string Problem)> PaidIds(List<StoryVisit> everyone)
    {
        var paid = everyone.Where(visit => !visit.Story.Is(Variables.Platnayaknopka, DiamondPlate.Hidden))
            .Select(visit => (Id: visit.Story.Get(Variables.NumViborov), Source: visit.Story.CurrentChoices.Where(choice => IsPaid(visit.Story, choice.Index))
                .Select(choice => visit.Story.ChoiceSource(choice.Index)).LastOrDefault(visit.Source)))
            .Distinct();
        foreach (var uses in paid.GroupBy(use => use.Id, use => use.Source))
        {
            if (!IdForm().IsMatch(uses.Key))
                yield return (uses.First(), $"paid id \"{uses.Key}\" may hold only letters, digits and _ (no hyphen, no space)");
            if (uses.Count() > 1)
                yield return (uses.Last(), $"paid id {uses.Key} is used at {string.Join(" and ", uses.Select(Path.GetFileName))}");
        }
    }

    [GeneratedRegex(@"^\w+$")]
    private static partial Regex IdForm();
}
