using Triptych.Content.Checks;
using Triptych.Game.Books;
using Triptych.Game.Story;
using static Triptych.Game.Story.StoryVariables;

namespace Triptych.Content.Tests;

/// <summary>Reads the three shipped books along all their branches, with the checks of the content build.</summary>
public sealed class BooksTests
{
    public static TheoryData<int> Slots => [.. Bookshelf.Slots];

    [Theory]
    [MemberData(nameof(Slots))]
    public void EveryBookKeepsTheRulesOfTheStage(int slot)
    {
        var problems = StoryRules.CheckBook(Workbench.Shelf[slot], Stories.Read, out _);

        Assert.True(problems.Count == 0, string.Join('\n', problems.Select(problem => "content/" + problem)));
    }

    [Fact]
    public void BetweenThemTheBooksUseTheWholeContract()
    {
        var visits = Bookshelf.Slots.SelectMany(slot => new StoryRules(Workbench.Shelf[slot], Stories.Compile(slot)).Read(mayPay: true, out _)).ToList();
        var seen = All.ToDictionary(variable => variable, variable => visits.Select(visit => visit.Story.Get(variable)).ToHashSet());
        (string Variable, IEnumerable<int> Values)[] modes =
        [
            (Garderob, WardrobeRequests.All), (MotanieGolovoi, PanModes.All), (Zatemnenie, SamePlaceFades.All), (ActivAvtobus, RoadPropCues.All),
            (NemenyamauyaOdejda, OutfitCommand.All.Select(command => command.Code)), (Whonext, SpeakerExits.All), (PoyavleniePersa, CharacterEntrances.All),
            (HeightPers, PlateHeights.All), (ShowKatscene, Enumerable.Range(0, 8)), (Emocii, Enumerable.Range(0, Face.Emotions.Count)),
        ];

        // Only the earlier presenter reads the first three, and the books change only their own stats; the books have one volume,
        // and one shop each of the other kinds.
        string[] idle = [Levkippalove, Levkippafriend, Admetlove, Modesty, Bravery, Creation, Destruction, Book, NomerzapuskaPredmety, NomerzapuskaRoom, NomerzapuskaMakiyazh];

        Assert.Empty(All.Except(idle).Where(variable => seen[variable].Count < 2).ToList());
        Assert.Empty(modes.SelectMany(mode => mode.Values.Where(value => !seen[mode.Variable].Contains($"{value}")).Select(value => (mode.Variable, value))));
        Assert.Superset(new HashSet<string>(SpeakerNames.All), seen[Name]);
    }
}
