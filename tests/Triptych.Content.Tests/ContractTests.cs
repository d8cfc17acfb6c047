/*
 * Checks from two sides that story cues and game code agree on what a value means. The first test
 * feeds CueRules the shared cue files, as shipped or with one piece swapped in memory, and looks
 * for the problem which that swap must cause. The second walks the paths of a shipped book with
 * StoryRules and asks every ChoiceSlot about each open choice, through the predicates in Kinds.
 */
using Triptych.Content.Checks;
using Triptych.Game.Story;

namespace Triptych.Content.Tests;

/// <summary>The shared cues and the shipped choice sets, held against what the game makes of the values that they write.</summary>
public sealed class ContractTests
{
    private static readonly (string Kind, Func<ChoiceSlot, Narrative.Story, int, bool> MarksIt)[] Kinds =
        [("paid", (slot, story, choice) => slot.Pays(story, choice)), ("gated", (slot, story, choice) => slot.Gates(story, choice)), ("advertised", (slot, story, choice) => slot.Advertises(story, choice))];

    /// <summary>
    /// The row of nulls takes the files as shipped and must find nothing. Each other row swaps one
    /// piece of one file: with "VkluchitBtnThreeStat = 2" in place of "= choices", a cue on choice
    /// 3 marks choice 2, and that is the problem reported. Choices count from 0.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null)]
    [InlineData("choices.story: (paid 7 \"probe\") on choice 1 of a set is read from CenaPlatnoiKnopkiThree, not from CenaPlatnoiKnopkiTwo", "choices.story",
        "[PlatnayaKnopkaTwo = 1, CenaPlatnoiKnopkiTwo = price]", "[PlatnayaKnopkaThree = 1, CenaPlatnoiKnopkiThree = price]")]
    [InlineData("choices.story: (needs 9 3) on choice 3 of a set marks choices 2 of 4", "choices.story", "VkluchitBtnThreeStat = choices", "VkluchitBtnThreeStat = 2")]
    [InlineData("choices.story: (advert) on choice 0 of a set marks choices 1 of 4", "choices.story", "VkluchitBtnOneReklama = 0", "VkluchitBtnOneReklama = 1")]
    [InlineData("choices.story: (onTimeout) on choice 0 of a set marks no choice of 4", "choices.story", "vkluchitTimer = 1,", "vkluchitTimer = 2,")]
    [InlineData("choices.story: (onTimeout) on choice 2 of a set marks choices 3 of 4", "choices.story", "kakyaKnopkaTaimer = choices,", "kakyaKnopkaTaimer = choices + 1,")]
    [InlineData("choices.story: (paid 7 \"probe\") on choice 2 of a set leaves the diamond plate hidden", "choices.story", "[platnayaknopka = 0, ", "[")]
    [InlineData("figures.story: (wear secondOutfit) gives nemenyamauyaOdejda = 7, where the game expects 5", "figures.story", "secondOutfit = 5", "secondOutfit = 7")]
    [InlineData("staging.story: (turn 1) gives motanieGolovoi = 4, where the game expects 3", "staging.story", "motanieGolovoi = 3", "motanieGolovoi = 4")]
    [InlineData("screens.story: (makeUpShop 0) gives garderob = 6, where the game expects 5", "screens.story", "garderob = 5", "garderob = 6")]
    [InlineData("staging.story: (lighten) gives zatemnenie = 4, where the game expects 3", "staging.story", "zatemnenie = 3", "zatemnenie = 4")]
    [InlineData("figures.story: (tall) gives heightPers = 1, where the game expects 2", "figures.story", "heightPers = 2", "heightPers = 1")]
    public void TheSharedCuesWriteWhatTheGameReads(string? problem, string? file, string? shipped, string? changed)
    {
        // Swaps the piece only in the named file. If the shipped text no longer holds it, the file
        // is returned unchanged, the expected problem is not found and the row fails, which tells
        // that the row needs updating.
        string Read(string path) =>
            file is not null && path == $"stories/{file}" && Stories.Read(path) is var text && text.Contains(shipped!, StringComparison.Ordinal)
                ? text.Replace(shipped!, changed, StringComparison.Ordinal)
                : Stories.Read(path);

        var found = CueRules.Check(Read);
        if (problem is null)
            Assert.Empty(found);
        else
            Assert.Contains("stories/" + problem, found);
    }

    // The game takes a mark of a choice from whichever slot gives it, and the cues put it in the slot for the choice's place.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheGameAndTheBuildReadEverySlotOfEveryShippedSetAlike(int slot)
    {
        var rules = new StoryRules(Workbench.Shelf[slot], Stories.Compile(slot));
        var marks = new HashSet<string>();
        foreach (var visit in rules.Read(mayPay: true, out _).Where(visit => visit.Story.CurrentChoices.Count > 0))
        {
            foreach (var (choice, (kind, marksIt)) in visit.Story.CurrentChoices.SelectMany(_ => Kinds, (choice, kind) => (choice.Index, kind)))
            {
                var own = ChoiceSlot.For(choice);
                // Asks all the slots and not just the choice's own, so a mark given through a
                // wrong slot is seen too. The result must be exactly the own slot when that marks
                // the choice, and no slot otherwise.
                var anySlot = ChoiceSlot.All.Where(each => marksIt(each, visit.Story, choice)).ToList();
                Assert.True(anySlot.SequenceEqual(marksIt(own, visit.Story, choice) ? [own] : []), $"{visit.Story.ChoiceSource(choice)}: {kind} in {anySlot.Count} slots");
                if (anySlot.Count > 0)
                    marks.Add(kind);
            }
        }

        // Keeps the loop from passing because it met nothing: each book must show a paid and a
        // gated choice. Advertised ones are compared where they occur but not demanded.
        Assert.Superset(new HashSet<string> { "paid", "gated" }, marks);
    }
}
