using Triptych.Content.Checks;
using Triptych.Game.Books;
using Triptych.Narrative;
using Triptych.Narrative.Compiler;
using static Triptych.Game.Story.StoryVariables;

namespace Triptych.Content.Tests;

/// <summary>Reads the three shipped books along all their branches.</summary>
public sealed class BooksTests
{
    private const int LongestLine = 170;
    private const int LongestChoice = 60;
    private const string Narrator = "...";

    private static readonly string[] Folders = ["one", "two", "three"];
    private static readonly string[] Ordinals = ["One", "Two", "Three"];
    private static readonly string[] Plateless = ["window", ""];
    private static readonly Dictionary<int, Reading> Readings = Bookshelf.Slots.ToDictionary(slot => slot, slot => Read(slot, mayPay: true));

    public static TheoryData<int> Slots => [.. Bookshelf.Slots];

    [Theory]
    [MemberData(nameof(Slots))]
    public void EveryLineCanBeReachedAndFitsItsPlate(int slot)
    {
        var (visits, missed) = Readings[slot];

        Assert.True(missed.Count == 0, string.Join('\n', missed));
        None(visits, visit => visit.Text.Length > LongestLine);
        None(visits, visit => (visit.Text == "") != Plateless.Contains(visit.Story.Get(Name)));
        None(visits, visit => visit.Story.CurrentChoices.Count is 1 or > 3);
        None(visits, visit => visit.Story.CurrentChoices.Any(choice => choice.Text.Length > LongestChoice));
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void AReaderWithoutDiamondsFinishesEveryChapter(int slot)
    {
        var book = Workbench.Shelf[slot];
        var visits = Read(slot, mayPay: false).Visits;
        var ends = visits.Where(visit => Holds(visit, Exit)).ToList();

        None(visits, visit => visit.Story.Get(Book) != "1");
        None(visits, visit => visit.Story.CurrentChoices.Count > 0 && !visit.Story.CurrentChoices.Any(choice => IsPlain(visit.Story, choice.Index)));
        None(visits, visit => Holds(visit, VkluchitTimer) && !IsPlain(visit.Story, Number(visit.Story, KakyaKnopkaTaimer)));
        None(visits, visit => visit.Story is { CanContinue: false, CurrentChoices: [] } && Number(visit.Story, Seria) != book.UpcomingNumber);
        Assert.Equal(Enumerable.Range(2, book.Chapters.Count), ends.Select(end => Number(end.Story, Seria)).Distinct().Order());
        None(ends, end => ChapterUpTo(end).Count(visit => visit.Text != "") is < 80 or > 120);
        None(ends, end => book.Stats.Any(stat =>
            Number(end.Story, stat.GainVariable) != Number(end.Story, stat.Variable) - Number(ChapterUpTo(end).Last().Story, stat.Variable)));
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void EveryPaidChoiceHasAnIdOfItsOwn(int slot)
    {
        var paid = Readings[slot].Visits.Where(visit => visit.Story.Get(Platnayaknopka) != "4").DistinctBy(visit => visit.Source).ToList();

        Assert.Distinct(paid.Select(visit => visit.Story.Get(NumViborov)));
        Assert.All(paid, visit => Assert.Matches(@"^\w+$", visit.Story.Get(NumViborov)));
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void EveryPaidBranchShowsSomethingOfItsOwn(int slot)
    {
        // Lines that only a paying reader reaches, grouped by the first of them after the choice that was paid for;
        // the later lines that remember a purchase are no branch of their own.
        var free = Read(slot, mayPay: false, mayWatch: true).Visits.Select(visit => visit.Source).ToHashSet();
        var branches = Readings[slot].Visits.Where(visit => !free.Contains(visit.Source))
            .Select(visit => (Visit: visit, Start: BranchStart(visit, free)))
            .Where(line => line.Start.Previous is { } question && question.Story.Get(Platnayaknopka) != "4")
            .GroupBy(line => line.Start.Source, line => line.Visit).ToList();
        string[] layers = [Sloi4, Sloi5, Sloi6, Sloi7, Sloi8];

        // Darkness, a melody or a shake is not worth diamonds: a place, a cut-scene, a layer of the book or a closer look is.
        bool Shows(StoryVisit visit) => Changed(visit, Location) || Holds(visit, ShowKatscene)
            || visit.Story.Get(MotanieGolovoi) == "2" || layers.Any(layer => Holds(visit, layer) && Changed(visit, layer));

        Assert.NotEmpty(branches);
        Assert.True(branches.All(branch => branch.Any(Shows)), string.Join('\n', branches.Where(branch => !branch.Any(Shows)).Select(branch => branch.Key)));
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void NoLineAsksForWhatTheStageCannotShow(int slot)
    {
        var visits = Readings[slot].Visits.Where(visit => visit.Previous is not null && !Holds(visit, VkluchitOpisanieGlavi)).ToList();

        // The game carries out only one of the things that hold a line back, and no figure leaves for them.
        None(visits, visit => HoldUps(visit) > 1);
        None(visits, visit => HoldUps(visit) > 0 && visit.Story.Get(Name) != (visit.Story.Get(MotanieGolovoi) == "3" ? visit.Story.Get(Gven) : Narrator));

        // A character enters only when another speaker has had a plate in between, and cannot change sides without leaving.
        bool ByCharacter(StoryVisit visit) => Workbench.Shelf[slot].Characters.Any(character => character.Name == visit.Story.Get(Name));
        var spoken = visits.FindAll(ByCharacter);
        None(spoken, visit => Changed(visit, Name) && LastPlateBefore(visit) == visit.Story.Get(Name));
        None(spoken, visit => !Changed(visit, Name) && Changed(visit, NPCLeftRight));
        None(visits, visit => ByCharacter(visit.Previous!) && Holds(visit.Previous!, Whonext) != Changed(visit, Name));

        // Restoring a dress that was never remembered would leave the heroine without one.
        None(visits, visit => visit.Story.Get(NemenyamauyaOdejda) == "4"
            && ChapterUpTo(visit).Skip(1).Select(earlier => earlier.Story.Get(NemenyamauyaOdejda)).FirstOrDefault(command => command is "3" or "4") != "3");
    }

    [Fact]
    public void BetweenThemTheBooksUseTheWholeContract()
    {
        var visits = Readings.Values.SelectMany(reading => reading.Visits).ToList();
        var seen = All.ToDictionary(variable => variable, variable => visits.Select(visit => visit.Story.Get(variable)).ToHashSet());
        (string Variable, int Last)[] modes =
        [
            (Garderob, 6), (MotanieGolovoi, 5), (Zatemnenie, 3), (ActivAvtobus, 3), (NemenyamauyaOdejda, 6), (Whonext, 3),
            (PoyavleniePersa, 2), (HeightPers, 2), (ShowKatscene, 7), (Emocii, Face.Emotions.Count - 1),
        ];

        // Only the earlier presenter reads the first three; the books have one volume, and one shop each of the other kinds.
        string[] idle = [Levkippalove, Levkippafriend, Admetlove, Book, NomerzapuskaPredmety, NomerzapuskaRoom, NomerzapuskaMakiyazh];

        Assert.Empty(All.Except(idle).Where(variable => seen[variable].Count < 2).ToList());
        Assert.Empty(modes.SelectMany(mode => Enumerable.Range(0, mode.Last + 1).Where(value => !seen[mode.Variable].Contains($"{value}")).Select(value => (mode.Variable, value))));
        Assert.Superset(new HashSet<string>([Narrator, "Подсказка", .. Plateless]), seen[Name]);
    }

    private static Reading Read(int slot, bool mayPay, bool? mayWatch = null)
    {
        var book = Workbench.Shelf[slot];
        var compiled = StoryCompiler.Compile(Path.Combine(AppContext.BaseDirectory, "stories", "books", Folders[slot - 1], "story", "book.story"), File.ReadAllText);
        var walker = new StoryWalker(compiled)
        {
            Writes = new StoryRules(book, compiled).PlayerWrites,
            MayChoose = (story, choice) => (mayPay || !IsPaid(story, choice.Index)) && ((mayWatch ?? mayPay) || !IsAdvert(story, choice.Index))
                && HasTheStat(book, story, choice.Index),
        };
        var visits = new List<StoryVisit>();
        return new Reading(visits, walker.Walk(visits.Add));
    }

    private static bool IsBought(Story story, int choice) => IsPaid(story, choice) || IsAdvert(story, choice);

    private static bool IsPaid(Story story, int choice) => Number(story, $"PlatnayaKnopka{Ordinals[choice]}") == choice;

    private static bool IsAdvert(Story story, int choice) => Number(story, $"VkluchitBtn{Ordinals[choice]}Reklama") == choice;

    private static bool IsGated(Story story, int choice) => Number(story, $"VkluchitBtn{Ordinals[choice]}Stat") == choice;

    private static bool IsPlain(Story story, int choice) => !IsBought(story, choice) && !IsGated(story, choice);

    private static bool HasTheStat(BookDescription book, Story story, int choice) =>
        !IsGated(story, choice)
        || Number(story, book.Stats.Single(stat => stat.Number == Number(story, $"numStat{Ordinals[choice]}")).Variable) >= Number(story, $"ColvoStatBtn{Ordinals[choice]}");

    private static int HoldUps(StoryVisit visit) =>
        new[] { Zatemnenie, ActivAvtobus, MotanieGolovoi }.Count(variable => Holds(visit, variable))
        + (Changed(visit, Location) ? 1 : 0)
        + (Holds(visit, ShowKatscene) && !Holds(visit, KatscenePeredSneboiSceni) ? 1 : 0);

    private static StoryVisit BranchStart(StoryVisit visit, HashSet<string> free)
    {
        while (visit.Previous is { } previous && !free.Contains(previous.Source))
            visit = previous;
        return visit;
    }

    private static string LastPlateBefore(StoryVisit visit) =>
        ChapterUpTo(visit).Skip(1).FirstOrDefault(earlier => earlier.Text != "" && !Holds(earlier, MotanieGolovoi))?.Story.Get(Name) ?? "";

    // This reader's way through the chapter, backwards from the line to the title card.
    private static IEnumerable<StoryVisit> ChapterUpTo(StoryVisit last)
    {
        for (var visit = last; visit is not null; visit = Holds(visit, VkluchitOpisanieGlavi) ? null : visit.Previous)
        {
            yield return visit;
        }
    }

    private static int Number(Story story, string variable) => int.Parse(story.Get(variable));

    private static bool Holds(StoryVisit visit, string variable) => visit.Story.Get(variable) != "0";

    private static bool Changed(StoryVisit visit, string variable) => visit.Story.Get(variable) != visit.Previous!.Story.Get(variable);

    private static void None(IEnumerable<StoryVisit> visits, Func<StoryVisit, bool> wrong)
    {
        var sources = visits.Where(wrong).Select(visit => visit.Source).Distinct().ToList();
        Assert.True(sources.Count == 0, string.Join('\n', sources));
    }

    private sealed record Reading(List<StoryVisit> Visits, IReadOnlyList<string> Missed);
}
