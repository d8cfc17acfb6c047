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
        new(UnlockWardrobe, Wear: 0, Remember: null, Locks: false),
        new(FirstOutfit, Wear: 1, Remember: null, Locks: true),
        new(LockWardrobe, Wear: null, Remember: 0, Locks: true),
        new(RememberDress, Wear: null, Remember: 2, Locks: false),
        new(RestoreDress, Wear: 2, Remember: 0, Locks: false),
        new(SecondOutfit, Wear: 3, Remember: null, Locks: true),
        new(ThirdOutfit, Wear: 4, Remember: null, Locks: true),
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
}
