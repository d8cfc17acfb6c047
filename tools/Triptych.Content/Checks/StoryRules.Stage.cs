using Triptych.Game.Story;
using Triptych.Narrative;
using Variables = Triptych.Game.Story.StoryVariables;

namespace Triptych.Content.Checks;

// What the stage can show: one hold-up a line, and figures that come and go as the presenter moves them.
public sealed partial class StoryRules
{
    private const string CutScene = "a cut-scene";

    private static readonly (string Variable, string Name)[] HoldUpVariables =
        [(Variables.Zatemnenie, "a fade"), (Variables.ActivAvtobus, "a prop"), (Variables.MotanieGolovoi, "a pan")];

    // The things that hold a line back, of which the game carries out only one.
    private static List<string> HoldUps(StoryVisit visit)
    {
        var found = HoldUpVariables.Where(holdUp => Holds(visit, holdUp.Variable)).Select(holdUp => holdUp.Name).ToList();
        if (Changed(visit, Variables.Location))
            found.Add("a change of place");
        if (Holds(visit, Variables.ShowKatscene) && !Holds(visit, Variables.KatscenePeredSneboiSceni))
            found.Add(CutScene);
        return found;
    }

    private bool ByCharacter(StoryVisit visit) => book.Characters.Any(character => character.Name == visit.Story.Get(Variables.Name));

    private IEnumerable<string> StageProblems(StoryVisit visit)
    {
        if (visit.Previous is not { } previous || Holds(visit, Variables.VkluchitOpisanieGlavi))
            yield break;

        var speaker = visit.Story.Get(Variables.Name);
        var holdUps = HoldUps(visit);

        // A place and a cut-scene after it would hide the line's words, even where the place is the one in view.
        var placed = Changed(visit, Variables.Location) || (Holds(visit, Variables.ZaderzhkaZapuskaSloya) && !Holds(visit, Variables.Zatemnenie));
        if (placed && holdUps.Contains(CutScene))
            yield return "a place and a cut-scene on one line: the cut-scene hides the line's words; write (cutsceneThen cut-scene place), which shows the cut-scene before the place";
        else if (holdUps.Count > 1)
            yield return $"the line holds back for {string.Join(" and ", holdUps)}; give it only one of them";
        // A turn of the heroine's head is hers; every other hold-up is narration's.
        var turns = visit.Story.Is(Variables.MotanieGolovoi, PanModes.Turn);
        if (holdUps.Count > 0 && speaker != (turns ? visit.Story.Get(Variables.Gven) : SpeakerNames.Thought))
            yield return turns ? "a turn is the heroine's: give it a line of hers" : $"the line holds back for {holdUps[0]}, so it must be narration";

        // A character enters only when another speaker has had a plate in between, and cannot change sides without leaving.
        if (ByCharacter(visit) && Changed(visit, Variables.Name) && LastPlateBefore(visit) == speaker)
            yield return $"{speaker} comes back after a pan or a screen with no other line since their last; show one first, narration will do";
        if (ByCharacter(visit) && !Changed(visit, Variables.Name) && Changed(visit, Variables.NPCLeftRight))
            yield return $"{speaker} changes sides between two of their own lines";
        if (ByCharacter(previous) && Holds(previous, Variables.Whonext) != Changed(visit, Variables.Name))
            yield return $"whonext on the line before does not follow the change of speaker, so the figure of {previous.Story.Get(Variables.Name)} leaves wrongly";

        // Restoring a dress that was never remembered would leave the heroine without one, and an outfit put on before
        // her dress is remembered takes the dress's place for good.
        var command = OutfitCommand.Of(visit.Story);
        var remembered = ChapterUpTo(visit).Skip(1).Select(earlier => OutfitCommand.Of(earlier.Story)).FirstOrDefault(earlier => earlier?.KeepsHerDress == true)?.Code == OutfitCommand.RememberDress;
        if (command?.Code == OutfitCommand.RestoreDress && !remembered)
            yield return "restoreDress, but no rememberDress since the last restoreDress in the chapter";
        if (command is not null && OutfitCommand.Outfits.Contains(command.Code) && Changed(visit, Variables.NemenyamauyaOdejda) && !remembered)
            yield return "she is made to wear an outfit, but no rememberDress came before it in the chapter";

        // Her figure is drawn from what she chose in the wardrobe.
        if (speaker == visit.Story.Get(Variables.Gven) && FirstAppearsUndressed(visit))
            yield return "the heroine appears before [wardrobe] has opened";
    }

    // Whether this is the heroine's first line on the reader's way, with no wardrobe before it.
    private static bool FirstAppearsUndressed(StoryVisit visit)
    {
        for (var earlier = visit.Previous; earlier is not null; earlier = earlier.Previous)
        {
            if (earlier.Story.Is(Variables.Garderob, WardrobeRequests.Wardrobe) || earlier.Story.Get(Variables.Name) == earlier.Story.Get(Variables.Gven))
                return false;
        }

        return true;
    }

    private static string LastPlateBefore(StoryVisit visit) =>
        ChapterUpTo(visit).Skip(1).FirstOrDefault(earlier => earlier.Text != "" && !Holds(earlier, Variables.MotanieGolovoi))?.Story.Get(Variables.Name) ?? "";

    // This reader's way through the chapter, backwards from the line to the title card.
    private static IEnumerable<StoryVisit> ChapterUpTo(StoryVisit last)
    {
        for (var visit = last; visit is not null; visit = Holds(visit, Variables.VkluchitOpisanieGlavi) ? null : visit.Previous)
        {
            yield return visit;
        }
    }
}
