using Triptych.Game.Story;
using Triptych.Narrative;
using Triptych.Narrative.Compiler;
using Variables = Triptych.Game.Story.StoryVariables;

namespace Triptych.Content.Checks;

/// <summary>
/// Holds the cues that every book shares against what the game makes of the values that they write: the kinds of
/// choice at every place of a set, the fixed outfits, the pans, the fades over the same place, the speakers' plates,
/// entrances and placings, and the wardrobe's screens. Each is played in a short
/// story of its own.
/// </summary>
public static class CueRules
{
    private const string Folder = "stories";

    // The set is one longer than the screen holds, so that the choice that shares the third slot is tried as well.
    private const int SetLength = 4;

    // Each cue, and the value that the game must read on its line.
    private static readonly (string Cue, int Code)[] Outfits =
    [
        ("rememberDress", OutfitCommand.RememberDress), ("wear firstOutfit", OutfitCommand.FirstOutfit), ("wear secondOutfit", OutfitCommand.SecondOutfit),
        ("wear thirdOutfit", OutfitCommand.ThirdOutfit), ("restoreDress", OutfitCommand.RestoreDress), ("lockWardrobe", OutfitCommand.LockWardrobe),
        ("unlockWardrobe", OutfitCommand.UnlockWardrobe), ("smile", OutfitCommand.None),
    ];

    private static readonly (string Cue, int Code)[] Pans =
    [
        ("lookAround 1 -1 0", PanModes.LookAround), ("zoomIn 1 1.5", PanModes.Zoom), ("zoomInAt 1 1 1.5", PanModes.Zoom), ("zoomOut", PanModes.Zoom),
        ("turn 1", PanModes.Turn), ("lookBack 1", PanModes.LookBack), ("glance 1", PanModes.Glance), ("glide 1", PanModes.None), ("shake", PanModes.None),
    ];

    private static readonly (string Cue, int Code)[] Fades =
    [
        ("later", SamePlaceFades.Later), ("darken", SamePlaceFades.Darken), ("lighten", SamePlaceFades.Lighten), ("shake", SamePlaceFades.None),
    ];

    private static readonly (string Cue, int Code)[] Plates = [("short", PlateHeights.Low), ("tall", PlateHeights.High), ("smile", PlateHeights.Usual)];

    private static readonly (string Cue, int Code)[] Entrances =
        [("melting", CharacterEntrances.MeltsIn), ("rushing", CharacterEntrances.RushesIn), ("beside", CharacterEntrances.Slides)];

    private static readonly (string Cue, int Code)[] Placings = [("beside", FigurePlacings.Placed), ("opposite", FigurePlacings.Placed), ("smile", FigurePlacings.UsualSide)];

    // A screen's cue brings a line of its own.
    private static readonly (string Cue, int Code)[] Screens =
    [
        ("wardrobe", WardrobeRequests.Wardrobe), ("hairShop 0", WardrobeRequests.HairShop), ("dressShop 0", WardrobeRequests.DressShop),
        ("jewelShop 0", WardrobeRequests.JewelShop), ("makeUpShop 0", WardrobeRequests.MakeUpShop), ("itemPick 0", WardrobeRequests.ItemPick),
        ("askName", WardrobeRequests.None), ("roomShop 0", WardrobeRequests.None),
    ];

    /// <summary>Each problem as "file: what is wrong"; <paramref name="read"/> reads a file by its path under the content folder.</summary>
    public static List<string> Check(Func<string, string> read)
    {
        var problems = new List<string>();
        try
        {
            problems.AddRange(Values(read, "figures.story", Variables.NemenyamauyaOdejda, Outfits, cue => $"({cue}) Строка."));
            problems.AddRange(Values(read, "staging.story", Variables.MotanieGolovoi, Pans, cue => $"({cue}) Строка."));
            problems.AddRange(Values(read, "staging.story", Variables.Zatemnenie, Fades, cue => $"({cue}) Строка."));
            problems.AddRange(Values(read, "figures.story", Variables.HeightPers, Plates, cue => $"({cue}) Строка."));
            problems.AddRange(Values(read, "figures.story", Variables.PoyavleniePersa, Entrances, cue => $"({cue}) Строка."));
            problems.AddRange(Values(read, "figures.story", Variables.Personagest, Placings, cue => $"({cue}) Строка."));
            problems.AddRange(Values(read, "screens.story", Variables.Garderob, Screens, cue => $"[{cue}]"));
            problems.AddRange(Choices(read));
        }
        catch (Exception fault) when (fault is StoryCompileException or StoryException or IOException)
        {
            problems.Add($"{Folder}/game.story: the shared cues cannot be tried: {fault.Message}");
        }

        return problems;
    }

    // A line for each cue, and the value of the variable at each line.
    private static IEnumerable<string> Values(Func<string, string> read, string file, string variable, (string Cue, int Code)[] lines, Func<string, string> line)
    {
        var story = Play(read, string.Concat(lines.Select(each => line(each.Cue) + "\n")));
        foreach (var (cue, code) in lines)
        {
            story.Continue();
            if (!story.Is(variable, code))
                yield return $"{Folder}/{file}: ({cue}) gives {variable} = {story.Get(variable)}, where the game expects {code}";
        }
    }

    // A set of plain choices, and each kind of choice at each place of a set.
    private static IEnumerable<string> Choices(Func<string, string> read)
    {
        var kinds = new (string Cue, Func<Story, int, bool> Is, Func<Story, int, string?> Check)[]
        {
            ("paid 7 \"probe\"", ChoiceSlot.IsPaid, (story, choice) => Expect(story, choice, ChoiceSlot.Paying(story, choice), slot => slot.Price, "7")
                ?? (story.Is(Variables.Platnayaknopka, DiamondPlate.Hidden) ? "leaves the diamond plate hidden" : null)),
            ("needs 9 3", ChoiceSlot.IsGated, (story, choice) => Expect(story, choice, ChoiceSlot.Gating(story, choice), slot => slot.Stat, "9")
                ?? Expect(story, choice, ChoiceSlot.Gating(story, choice), slot => slot.Amount, "3")),
            ("advert", ChoiceSlot.IsAdvertised, (story, choice) => ChoiceSlot.For(choice).Advertises(story, choice) ? null : "is not marked in its own slot"),
            ("onTimeout", (story, choice) => ChoiceSlot.IsTimed(story) && story.Is(Variables.KakyaKnopkaTaimer, choice), (story, choice) => ChoiceSlot.IsPlain(story, choice) ? null : "is no longer plain"),
        };

        var plain = Set(read, cue: null, marked: -1);
        if (!plain.Is(Variables.Platnayaknopka, DiamondPlate.Hidden) || Enumerable.Range(0, SetLength).Any(choice => !ChoiceSlot.IsPlain(plain, choice)) || ChoiceSlot.IsTimed(plain))
            yield return $"{Folder}/choices.story: a set without cues does not read as plain choices under a hidden diamond plate, with no clock";

        foreach (var (cue, @is, check) in kinds)
        {
            for (var marked = 0; marked < SetLength; marked++)
            {
                var story = Set(read, cue, marked);
                var marks = Enumerable.Range(0, SetLength).Where(choice => @is(story, choice)).ToList();
                var fault = marks.SequenceEqual([marked]) ? check(story, marked) : $"marks {(marks.Count == 0 ? "no choice" : "choices " + string.Join(", ", marks))} of {SetLength}";
                if (fault is not null)
                    yield return $"{Folder}/choices.story: ({cue}) on choice {marked} of a set {fault}";
            }
        }
    }

    // Whether the game reads the choice from the slot for its place, with the value given to the cue.
    private static string? Expect(Story story, int choice, ChoiceSlot? slot, Func<ChoiceSlot, string> variable, string value) =>
        slot is null ? "is read from no slot"
        : slot != ChoiceSlot.For(choice) ? $"is read from {variable(slot)}, not from {variable(ChoiceSlot.For(choice))}"
        : story.Get(variable(slot)) != value ? $"gives {variable(slot)} = {story.Get(variable(slot))} for {value}"
        : null;

    private static Story Set(Func<string, string> read, string? cue, int marked)
    {
        var choices = Enumerable.Range(0, SetLength).Select(choice => choice == marked ? $"* ({cue}) Выбор {choice}\n" : $"* Выбор {choice}\n");
        var story = Play(read, "Вопрос?\n" + string.Concat(choices));
        story.Continue();
        return story;
    }

    private static Story Play(Func<string, string> read, string lines)
    {
        const string Probe = Folder + "/probe.story";
        var source = "include game.story\n" + lines + "end\n";
        return new Story(StoryCompiler.Compile(Probe, path => path == Probe ? source : read(path)));
    }
}
