using Triptych.Game.Story;

namespace Triptych.Game.Wardrobe;

/// <summary>Remembers the heroine's own dress before a fixed outfit and gives it back afterwards, whenever the story player shows this object.</summary>
public sealed class SohraneneieOdejdi(InventoryScrypt wardrobe, InkScript ink) : Component
{
    protected override void OnEnable()
    {
        After(0.1f, vikluchit);
        if (!ink.startStoryBool)
            return;

        if (ink.story.Is(StoryVariables.NemenyamauyaOdejda, OutfitCommand.RememberDress))
        {
            ink.fileJson.Dressnesm[ink.LVL] = wardrobe.DressNow;
            ink.SaveFilejson();
        }
        else if (ink.story.Is(StoryVariables.NemenyamauyaOdejda, OutfitCommand.RestoreDress))
        {
            // By name, because the sprite that the story player remembered does not outlive its scene.
            wardrobe.Wear(FigureLayer.Dress, ink.fileJson.Dressnesm[ink.LVL]);
            wardrobe.Savepersonazh();
        }
    }

    private void vikluchit() => Node.Active = false;
}

/// <summary>Lies on the wardrobe button, and locks it whenever it appears during the first fixed outfit.</summary>
public sealed class BtnGarderobActive(InkScript ink) : Component
{
    protected override void OnEnable()
    {
        if (ink.startStoryBool && ink.story.Int(StoryVariables.NemenyamauyaOdejda) is var outfit and (OutfitCommand.UnlockWardrobe or OutfitCommand.FirstOutfit))
            Node.Get<Button>().Interactable = outfit == OutfitCommand.UnlockWardrobe;
    }
}

/// <summary>Lies on the wardrobe button, and gives it the book's own pressed and locked looks.</summary>
public sealed class IzmenotSpriteKnopkaGarderob(InkScript ink) : Component
{
    protected override void OnEnable()
    {
        var level = ink.numberLevel[ink.LVL];
        Node.Get<Button>().Sprites = new StateSprites(ink.asBundleNpc.Sprite(level.FilepodlozkaGarderobOn), ink.asBundleNpc.Sprite(level.FilepodlozkaGarderobOff));
    }
}
