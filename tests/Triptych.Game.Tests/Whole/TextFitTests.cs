/*
 * Walks every branch of a book's story without playing it, then sets each text found there in the
 * plates and buttons that the game itself uses. Only the prefabs come from a started reader; the
 * walker supplies the story states. LineFits and ChoiceFits each fill a fresh copy and ask its
 * labels whether they overflow.
 */
using Triptych.Content.Checks;
using Triptych.Game.Books;
using Triptych.Game.Presentation;
using Triptych.Game.Story;
using Triptych.Narrative;

namespace Triptych.Game.Tests.Whole;

/// <summary>Sets every text of every branch of the books in the real plates and buttons, with the widest name that can be typed.</summary>
public sealed class TextFitTests
{
    // A text that has to shrink further than this is too long, even where it still fits.
    private const float SmallestLine = 34;
    private const float SmallestChoice = 30;

    /// <summary>
    /// Indexed by the choice's index, so a question with a fourth choice would throw here.
    /// </summary>
    private static readonly string[] Ordinals = ["One", "Two", "Three"];

    public static TheoryData<int> Slots => [.. Bookshelf.Slots];

    [Theory]
    [MemberData(nameof(Slots))]
    public void EveryLineNameAndChoiceFits(int slot)
    {
        using var device = new Device().AsGuest();
        var ink = Reader.Start(device, slot).Ink;
        // An inactive parent for the copies, which keeps them out of the running scene.
        var backstage = ink.panel.AddChild("Backstage", active: false);
        var name = new string('Щ', ink.inputName.MaxLength);
        var rules = new StoryRules(device.App.Books[slot], ink.inkJSONAsset);
        // Where the story asks for the name, the widest one is the only answer; elsewhere the
        // rules say what a player could write.
        var walker = new StoryWalker(ink.inkJSONAsset) { Writes = story => story.Is(StoryVariables.Showname, 1) ? [[(StoryVariables.Gven, name)]] : rules.PlayerWrites(story) };
        var visits = new List<StoryVisit>();
        Assert.Empty(walker.Walk(visits.Add));

        // The same text is tried again when it comes with another number of choices.
        var misfits = visits.Where(visit => visit.Text != "").DistinctBy(visit => (visit.Source, visit.Text, visit.Story.CurrentChoices.Count))
            .Where(visit => !LineFits(ink.textPrefab.Instantiate(backstage), visit)
                || !visit.Story.CurrentChoices.All(choice => ChoiceFits(ink.buttonPrefab.Instantiate(backstage), visit.Story, choice)))
            .Select(visit => $"{visit.Source}: {visit.Text}").ToList();

        Assert.True(misfits.Count == 0, string.Join('\n', misfits));
    }

    private static bool LineFits(Node line, StoryVisit visit)
    {
        var presenter = line.Get<TextAndImageinInkText>();
        var plate = visit.Story.Speaker switch { Speaker.Heroine => presenter.imgPlayer, Speaker.Character => presenter.imgNPC, _ => presenter.imgPodskazka };
        plate.MakeRoomFor(visit.Text);
        plate.Words.Text = visit.Text;
        plate.ShowName(visit.Story.Get(StoryVariables.Name));
        // A plate without a name label passes, as null does not match the pattern.
        return plate.Words is { Overflows: false, Size: >= SmallestLine } && plate.Name is not { Overflows: true };
    }

    private static bool ChoiceFits(Node button, Narrative.Story story, Choice choice)
    {
        var ordinal = Ordinals[choice.Index];
        // For the second choice, index 1, the gates end in or contain "Two" and must equal 1. Any
        // one of them puts the text on the narrower part of the button that carries a badge.
        var hasBadge = new[] { $"PlatnayaKnopka{ordinal}", $"VkluchitBtn{ordinal}Stat", $"VkluchitBtn{ordinal}Reklama" }.Any(gate => story.Is(gate, choice.Index));
        var label = (hasBadge ? button.Get<ButtonForInk>().btnplatnaya : button).FindChild("Text")!.Get<Label>();
        (label.Text, label.MinSize) = (choice.Text.Trim(), SmallestChoice);
        return !label.Overflows;
    }
}
