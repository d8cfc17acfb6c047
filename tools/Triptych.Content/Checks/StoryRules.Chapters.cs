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

        // A chapter that some reader enters and cannot finish is named where its way goes round, or else at its title.
        static int ChapterOf(StoryVisit visit) => Number(visit.Story, Variables.Seria) - Number(visit.Story, Variables.Exit);
        var finished = thrifty.Where(visit => Holds(visit, Variables.Exit)).Select(end => Number(end.Story, Variables.Seria) - 1).ToHashSet();
        var finishedByAll = everyone.Where(visit => Holds(visit, Variables.Exit)).Select(end => Number(end.Story, Variables.Seria) - 1).ToHashSet();
        var entered = everyone.Select(ChapterOf).ToHashSet();
        foreach (var chapter in Enumerable.Range(1, book.Chapters.Count).Where(chapter => !finished.Contains(chapter) && entered.Contains(chapter)))
        {
            var (readers, who) = finishedByAll.Contains(chapter) ? (thrifty, "a reader without diamonds") : (everyone, "no reader");
            var inside = readers.Where(visit => ChapterOf(visit) == chapter).ToList();
            if (inside.FirstOrDefault(visit => ChapterUpTo(visit).Skip(1).Any(earlier => earlier.Source == visit.Source)) is { Previous: { } last } again)
                yield return (JumpAfter(last.Source), $"chapter {chapter}: the story goes back from here to {Path.GetFileName(again.Source)}, and from that round {who} finds a way on to the chapter's [endChapter]");
            else
                yield return (inside.FirstOrDefault()?.Source, $"chapter {chapter}: {who} reaches its [endChapter]");
        }

        foreach (var stop in everyone.Concat(thrifty).Where(visit => visit.Story is { CanContinue: false, CurrentChoices: [] }).DistinctBy(visit => visit.Source))
        {
            var seria = Number(stop.Story, Variables.Seria);
            if (seria < book.UpcomingNumber && Holds(stop, Variables.Exit))
                yield return (stop.Source, $"the story ends after this [endChapter] of chapter {seria - 1}, but chapter {seria} follows it; turn the 'end' after it into a jump to chapter {seria}'s first section");
            else if (seria < book.UpcomingNumber)
                yield return (stop.Source, $"the story ends here, in chapter {seria}; only the last chapter ends with [endChapter] and end");
        }
    }

    // Each chapter opens with its title, from the [endChapter] of the one before, and a reader meets each title once.
    private IEnumerable<(string? Source, string Problem)> Frame(List<StoryVisit> everyone)
    {
        var afterEnds = everyone.Where(visit => visit.Previous is { } end && Holds(end, Variables.Exit)).ToList();
        foreach (var start in afterEnds.Where(visit => !Holds(visit, Variables.VkluchitOpisanieGlavi)).DistinctBy(visit => visit.Source))
            yield return (start.Source, $"chapter {Number(start.Story, Variables.Seria)} does not open with its [chapter place music] cue; a chapter's first line is that cue, before this one");

        // Of the titles met again, the first on each reader's way: the later ones only follow from it.
        var again = afterEnds.Where(visit => Holds(visit, Variables.VkluchitOpisanieGlavi)).Select(FirstTitleMetAgain).OfType<StoryVisit>().DistinctBy(title => title.Previous!.Source);
        foreach (var title in again)
        {
            yield return (JumpAfter(title.Previous!.Source), $"the jump after [endChapter] leads back to {Path.GetFileName(title.Source)}, the start of a chapter read already; "
                + "after the last chapter's [endChapter] comes 'end', and after another's a jump to the next chapter's first section");
        }
    }

    private static StoryVisit? FirstTitleMetAgain(StoryVisit last)
    {
        var met = new HashSet<string>();
        return Ancestors(last).Reverse().FirstOrDefault(visit => Holds(visit, Variables.VkluchitOpisanieGlavi) && !met.Add(visit.Source));
    }

    private static IEnumerable<StoryVisit> Ancestors(StoryVisit visit)
    {
        for (var earlier = visit; earlier is not null; earlier = earlier.Previous)
            yield return earlier;
    }

    // The jump that follows a line is written on the next line of the file that holds words; without the files, the line itself.
    private string JumpAfter(string source)
    {
        var (file, number) = (source[..source.LastIndexOf(':')], int.Parse(source[(source.LastIndexOf(':') + 1)..]));
        if (read is null)
            return source;

        var next = read(file).Split('\n').Index().Skip(number).FirstOrDefault(line => line.Item.Trim() is { Length: > 0 } text && !text.StartsWith("//", StringComparison.Ordinal));
        return next.Item?.TrimStart().StartsWith("->", StringComparison.Ordinal) == true ? $"{file}:{next.Index + 1}" : source;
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
