namespace Triptych.Game.Story;

/// <summary>The screens that the script can put in front of the story.</summary>
public enum OverlayStep
{
    Wardrobe = 1,
    HairShop = 2,
    DressShop = 3,
    NameEntry = 4,
    RoomShop = 5,
    ChapterEnd = 6,
    JewelShop = 7,
    MakeUpShop = 8,
    ItemPick = 10,
}
