using Triptych.Game.Story;
using Triptych.Narrative;
using Variables = Triptych.Game.Story.StoryVariables;

namespace Triptych.Content.Checks;

// What a purchase buys: the lines that only a paying reader meets must show something that the others do not see.
public sealed partial class StoryRules
{
    private static readonly string[] Layers = [Variables.Sloi4, Variables.Sloi5, Variables.Sloi6, Variables.Sloi7, Variables.Sloi8];

    private IEnumerable<(string? Source, string Problem)> PaidBranches(List<StoryVisit> everyone)
    {
        // An advertisement costs no diamonds, so the lines that it opens count as free; the later lines that only remember a
        // purchase are no branch of their own.
        var free = Read(mayPay: false, out _, mayWatch: true).Select(visit => visit.Source).ToHashSet();
        var branches = everyone.Where(visit => !free.Contains(visit.Source))
            .Select(visit => (Visit: visit, Start: BranchStart(visit, free)))
            .Where(line => line.Start.Previous is { } question && !question.Story.Is(Variables.Platnayaknopka, DiamondPlate.Hidden))
            .GroupBy(line => line.Start.Source, line => line.Visit);
        foreach (var branch in branches.Where(branch => !branch.Any(ShowsSomethingOfItsOwn)))
            yield return (branch.Key, "the paid branch that begins here shows nothing of its own; darkness, a melody or a shake is not worth diamonds: give it a place, a cut-scene, a layer or a closer look");
    }

    private static bool ShowsSomethingOfItsOwn(StoryVisit visit) =>
        Changed(visit, Variables.Location) || Holds(visit, Variables.ShowKatscene) || visit.Story.Is(Variables.MotanieGolovoi, PanModes.Zoom)
        || Layers.Any(layer => Holds(visit, layer) && Changed(visit, layer));

    private static StoryVisit BranchStart(StoryVisit visit, HashSet<string> free)
    {
        while (visit.Previous is { } previous && !free.Contains(previous.Source))
            visit = previous;
        return visit;
    }
}
