namespace Triptych.Game.Story;

/// <summary>The values of <see cref="StoryVariables.Platnayaknopka"/>.</summary>
public static class DiamondPlate
{
    /// <summary>A set with a paid choice: its diamond plate is shown.</summary>
    public const int Shown = 0;

    /// <summary>A set without one: no diamond plate.</summary>
    public const int Hidden = 4;
}

/// <summary>The pan modes of <see cref="StoryVariables.MotanieGolovoi"/>.</summary>
public static class PanModes
{
    public const int None = 0;

    /// <summary>Looks to one side, to the other, and settles.</summary>
    public const int LookAround = 1;

    /// <summary>Zooms in or out, perhaps moving along y.</summary>
    public const int Zoom = 2;

    /// <summary>The heroine turns her head; the only pan of one of her own lines.</summary>
    public const int Turn = 3;

    /// <summary>Looks aside until the player turns back.</summary>
    public const int LookBack = 4;

    /// <summary>A quick look aside and back.</summary>
    public const int Glance = 5;

    public static IReadOnlyList<int> All { get; } = [None, LookAround, Zoom, Turn, LookBack, Glance];
}

/// <summary>The fades over the same place that <see cref="StoryVariables.Zatemnenie"/> asks for.</summary>
public static class SamePlaceFades
{
    /// <summary>No fade: the line comes at once.</summary>
    public const int None = 0;

    /// <summary>Out and in again, for the same place some time later; the line comes when it has cleared.</summary>
    public const int Later = 1;

    /// <summary>The screen darkens behind the speakers and stays so.</summary>
    public const int Darken = 2;

    /// <summary>The lasting dark lifts.</summary>
    public const int Lighten = 3;

    public static IReadOnlyList<int> All { get; } = [None, Later, Darken, Lighten];
}

/// <summary>The props of the second book's road that <see cref="StoryVariables.ActivAvtobus"/> sets off; its line waits for them.</summary>
public static class RoadPropCues
{
    public const int None = 0;

    /// <summary>The mended car drives off in place of the jacked-up one.</summary>
    public const int CarDrives = 1;

    /// <summary>The jacked-up car appears.</summary>
    public const int CarAppears = 2;

    /// <summary>The bush shakes.</summary>
    public const int BushShakes = 3;

    public static IReadOnlyList<int> All { get; } = [None, CarDrives, CarAppears, BushShakes];
}

/// <summary>The plates of <see cref="StoryVariables.HeightPers"/>, by the speaker's height.</summary>
public static class PlateHeights
{
    public const int Usual = 0;

    /// <summary>A short speaker, the heroine as a child among them: a lower plate.</summary>
    public const int Low = 1;

    /// <summary>A tall character: a higher plate.</summary>
    public const int High = 2;

    public static IReadOnlyList<int> All { get; } = [Usual, Low, High];
}

/// <summary>How a character comes on, by <see cref="StoryVariables.PoyavleniePersa"/>, and goes off again.</summary>
public static class CharacterEntrances
{
    /// <summary>Slides in from its side.</summary>
    public const int Slides = 0;

    public const int MeltsIn = 1;

    public const int RushesIn = 2;

    public static IReadOnlyList<int> All { get; } = [Slides, MeltsIn, RushesIn];
}

/// <summary>Where a character stands, by <see cref="StoryVariables.Personagest"/>.</summary>
public static class FigurePlacings
{
    /// <summary>On the side that <see cref="StoryVariables.NPCLeftRight"/> gives.</summary>
    public const int Placed = 0;

    /// <summary>On its usual side, the right.</summary>
    public const int UsualSide = 1;
}

/// <summary>The exits of <see cref="StoryVariables.Whonext"/>, which the speaker's figure plays once somebody else has the word.</summary>
public static class SpeakerExits
{
    /// <summary>The speaker stays.</summary>
    public const int None = 0;

    /// <summary>The heroine leaves, or a character who stood beside her leaves by the left.</summary>
    public const int FromHerSide = 1;

    /// <summary>A character leaves as it came (<see cref="CharacterEntrances"/>).</summary>
    public const int AsItCame = 2;

    /// <summary>A character who cut in from the left leaves by the left.</summary>
    public const int AfterCuttingIn = 3;

    public static IReadOnlyList<int> All { get; } = [None, FromHerSide, AsItCame, AfterCuttingIn];
}

/// <summary>The values of <see cref="StoryVariables.ShowKatscene"/> besides the numbers of the book's cut-scenes.</summary>
public static class CutSceneNumbers
{
    /// <summary>No cut-scene.</summary>
    public const int None = 0;
}

/// <summary>
/// The elements of <see cref="NumLevel.nesmenyamayaOdejda"/>: the story's own outfits, and the dresses that the heroine
/// had on, kept to be given back.
/// </summary>
public static class OutfitSlots
{
    /// <summary>The dress that she last put on in the wardrobe, or wore when it was locked; given back when it opens.</summary>
    public const int OwnDress = 0;

    public const int FirstOutfit = 1;

    /// <summary>The dress she wore before an outfit took its place.</summary>
    public const int RememberedDress = 2;

    public const int SecondOutfit = 3, ThirdOutfit = 4;

    public const int Count = 5;

    /// <summary>The story's own outfits, in the order of the book's fixed outfits.</summary>
    public static IReadOnlyList<int> StoryOutfits { get; } = [FirstOutfit, SecondOutfit, ThirdOutfit];
}

/// <summary>
/// A value of <see cref="StoryVariables.NemenyamauyaOdejda"/>: which of the book's fixed outfits the heroine puts on, which
/// of them takes a copy of the dress that she has on, and whether her wardrobe is locked meanwhile.
/// </summary>
public sealed record OutfitCommand(int Code, int? Wear, int? Remember, bool Locks)
{
    /// <summary>No command.</summary>
    public const int None = -1;

    /// <summary>Gives back the dress kept by <see cref="LockWardrobe"/> and opens the wardrobe again.</summary>
    public const int UnlockWardrobe = 0;

    /// <summary>Keeps her in the dress that she has on.</summary>
    public const int LockWardrobe = 2;

    /// <summary>Remembers her own dress, before an outfit takes its place.</summary>
    public const int RememberDress = 3;

    /// <summary>Gives her back the dress that <see cref="RememberDress"/> kept.</summary>
    public const int RestoreDress = 4;

    /// <summary>Puts her in the first, second or third of the book's outfits.</summary>
    public const int FirstOutfit = 1, SecondOutfit = 5, ThirdOutfit = 6;

    /// <summary>Every command.</summary>
    public static IReadOnlyList<OutfitCommand> All { get; } =
    [
        new(UnlockWardrobe, Wear: OutfitSlots.OwnDress, Remember: null, Locks: false),
        new(FirstOutfit, Wear: OutfitSlots.FirstOutfit, Remember: null, Locks: true),
        new(LockWardrobe, Wear: null, Remember: OutfitSlots.OwnDress, Locks: true),
        new(RememberDress, Wear: null, Remember: OutfitSlots.RememberedDress, Locks: false),
        new(RestoreDress, Wear: OutfitSlots.RememberedDress, Remember: OutfitSlots.OwnDress, Locks: false),
        new(SecondOutfit, Wear: OutfitSlots.SecondOutfit, Remember: null, Locks: true),
        new(ThirdOutfit, Wear: OutfitSlots.ThirdOutfit, Remember: null, Locks: true),
    ];

    /// <summary>The commands that put her in one of the book's outfits, in their order.</summary>
    public static IReadOnlyList<int> Outfits { get; } = [FirstOutfit, SecondOutfit, ThirdOutfit];

    /// <summary>Whether the command concerns her own dress, which the wardrobe then remembers or gives back.</summary>
    public bool KeepsHerDress => Code is RememberDress or RestoreDress;

    /// <summary>The command of the current line; null when it gives none.</summary>
    public static OutfitCommand? Of(Narrative.Story story) => All.FirstOrDefault(command => story.Is(StoryVariables.NemenyamauyaOdejda, command.Code));
}

/// <summary>The screens that <see cref="StoryVariables.Garderob"/> opens after its line.</summary>
public static class WardrobeRequests
{
    public const int None = 0;
    public const int Wardrobe = 1;
    public const int HairShop = 2;
    public const int DressShop = 3;
    public const int JewelShop = 4;
    public const int MakeUpShop = 5;
    public const int ItemPick = 6;

    public static IReadOnlyList<int> All { get; } = [None, Wardrobe, HairShop, DressShop, JewelShop, MakeUpShop, ItemPick];
}
