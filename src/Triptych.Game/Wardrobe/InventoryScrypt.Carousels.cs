using Triptych.Game.Story;
using static Triptych.Game.Wardrobe.TryingOn;

namespace Triptych.Game.Wardrobe;

// Stepping through what a screen offers.
public sealed partial class InventoryScrypt
{
    // The two wardrobes step over the bare skin tones alone; a make-up that she wears is shown as they open, and left by the first step.
    private const int FixedTones = 4;

    private readonly Carousels carousels;

    private bool povtornoenazhatieNaknopkuStrelki;

    // Raised by every press that takes what is shown: an arrow step that is still waiting must not change it afterwards.
    private int takes;

    /// <summary>The next skin tone.</summary>
    public void ChooseFace() => PressArrow(startChoseFace());

    /// <summary>The previous skin tone.</summary>
    public void PrevChooseFace() => PressArrow(StartPrevChooseFace());

    /// <summary>The next make-up.</summary>
    public void ChooseNextFaceGame() => PressArrow(startChooseNextFaceGame());

    /// <summary>The previous make-up.</summary>
    public void ChoosePreviousFaceGame() => PressArrow(startChoosePreviousFaceGame());

    /// <summary>The shop's next hair style.</summary>
    public void ChooseNextHair() => PressArrow(startChooseNextHair());

    /// <summary>The shop's previous hair style.</summary>
    public void ChoosePreviousHair() => PressArrow(startChoosePreviousHair());

    /// <summary>The next owned hair style.</summary>
    public void ChooseNextHairGameGarderob() => PressArrow(startChooseNextHairGameGarderob());

    /// <summary>The previous owned hair style.</summary>
    public void ChoosePreviousHairGameGarderob() => PressArrow(startChoosePreviousHairGameGarderob());

    /// <summary>The shop's next dress.</summary>
    public void ChooseNextDress() => PressArrow(startChooseNextDress());

    /// <summary>The shop's previous dress.</summary>
    public void ChoosePrevoiusDress() => PressArrow(startChoosePrevoiusDress());

    /// <summary>The next owned dress.</summary>
    public void ChooseNextDressGameGarderob() => PressArrow(startChooseNextDressGameGarderob());

    /// <summary>The previous owned dress.</summary>
    public void ChoosePrevoiusDressGameGarderob() => PressArrow(startChoosePrevoiusDressGameGarderob());

    /// <summary>The shop's next jewel.</summary>
    public void ChooseNextUkrasheniya() => PressArrow(startChooseNextUkrasheniya());

    /// <summary>The shop's previous jewel.</summary>
    public void ChoosePrevoiusUkrashenie() => PressArrow(startChoosePrevoiusUkrashenie());

    /// <summary>The next owned jewel.</summary>
    public void ChooseNextMackup() => PressArrow(startChooseNextUkrasheniyaGarderob());

    /// <summary>The previous owned jewel.</summary>
    public void ChoosePreviousMackup() => PressArrow(startChoosePrevioustUkrasheniyaGarderob());

    private Steps startChoseFace() => Step(carousels.Tones, Next);
    private Steps StartPrevChooseFace() => Step(carousels.Tones, Previous);
    private Steps startChooseNextFaceGame() => Step(carousels.MakeUp, Next, hesitates: true);
    private Steps startChoosePreviousFaceGame() => Step(carousels.MakeUp, Previous, hesitates: true);
    private Steps startChooseNextHair() => Step(carousels.ShopHair, Next);
    private Steps startChoosePreviousHair() => Step(carousels.ShopHair, Previous);
    private Steps startChooseNextHairGameGarderob() => Step(carousels.OwnedHair, Next);
    private Steps startChoosePreviousHairGameGarderob() => Step(carousels.OwnedHair, Previous);
    private Steps startChooseNextDress() => StepDressShop(Next);
    private Steps startChoosePrevoiusDress() => StepDressShop(Previous);
    private Steps startChooseNextDressGameGarderob() => Step(carousels.OwnedDresses, Next);
    private Steps startChoosePrevoiusDressGameGarderob() => Step(carousels.OwnedDresses, Previous);
    private Steps startChooseNextUkrasheniya() => StepJewelShop(Next);
    private Steps startChoosePrevoiusUkrashenie() => StepJewelShop(Previous);
    private Steps startChooseNextUkrasheniyaGarderob() => Step(carousels.OwnedJewels, Next);
    private Steps startChoosePrevioustUkrasheniyaGarderob() => Step(carousels.OwnedJewels, Previous, figureSteps: Next);

    private void PressArrow(Steps step) => PressArrow(step, release: Disactive());

    private void PressArrow(Steps step, Steps release)
    {
        if (povtornoenazhatieNaknopkuStrelki || !TakesPresses)
            return;

        povtornoenazhatieNaknopkuStrelki = true;
        Run(release);
        Run(step);
    }

    private Steps Disactive()
    {
        yield return Wait.Seconds(ArrowPause);
        povtornoenazhatieNaknopkuStrelki = false;
    }

    private Steps Step(Carousel carousel, int direction, bool hesitates = false, int? figureSteps = null)
    {
        var takesBefore = takes;
        yield return Wait.For(SideStep(ink.pers, figureSteps ?? direction, hesitates));
        if (takes != takesBefore)
            yield break;

        carousel.Move(direction);
        TryOn(carousel);
        ShowOffer();
    }

    private Steps StepDressShop(int direction)
    {
        LogDressShop();
        return Step(carousels.ShopDresses, direction);
    }

    // Jewellery shop 0 belongs to the main wardrobe, and is not browsed as a shop.
    private Steps StepJewelShop(int direction)
    {
        var jewels = carousels.ShopJewels;
        if (proverka == 0)
        {
            if (direction == Next)
                Log.Info("nomerzapuskaUkrasheniaya = 0");
            yield break;
        }

        var movesOn = direction == Next && jewels.Index + 1 < jewels.Count;
        if (movesOn)
            Log.Info($"numUkrasheniya: {jewels.Index.ToText()}proverka{proverka.ToText()}");
        yield return Wait.For(Step(jewels, direction));
        if (!movesOn && jewels.Shown.Bought)
            Log.Info("Buyed");
    }

    private void LogDressShop() => Log.Info($"nomerzapuskaGarderoba: {ink.story.Get(StoryVariables.NomerzapuskaGarderoba)}");

    private void TryOn(Carousel carousel) => TryOn(carousel.Layer!.Value, carousel.Shown.File);

    private void ShowOffer() => panel.Show(browsed, CaptionOf(browsed));

    private string CaptionOf(Carousel carousel)
    {
        var name = carousel.Shown.ShortName ?? carousel.Shown.Name;
        if (carousel == carousels.Rooms)
            return LocationOfShownRoom == ink.numLocation ? "Текущая комната" : name;

        // In the main wardrobe she wears nothing of her own yet, unless she has just bought it.
        var isHers = panel != Screens.Main || carousel.Shown is { Bought: true, Price: > 0 };
        return carousel.Layer is { } layer && isHers && name == Worn(layer) && name != NoJewel ? CurrentCaption(layer) : name;
    }

    /// <summary>What each pair of arrows steps over.</summary>
    private sealed class Carousels(InventoryScrypt owner)
    {
        public Carousel Tones { get; } = new(FigureLayer.Face, () => owner.NumspisokLVL.allFaces.Tones(owner.FaceNow), ring: FixedTones);
        public Carousel MakeUp { get; } = new(FigureLayer.Face, () => owner.MakeUpCounter.Offers);
        public Carousel ShopHair { get; } = new(FigureLayer.Hair, () => owner.HairShop.LoadnumAll());
        public Carousel ShopDresses { get; } = new(FigureLayer.Dress, () => owner.DressShop.LoadnumAll());
        public Carousel ShopJewels { get; } = new(FigureLayer.Jewel, () => owner.JewelShop.LoadnumAll());
        public Carousel OwnedHair { get; } = new(FigureLayer.Hair, () => owner.NumspisokLVL.allHair.Owned);
        public Carousel OwnedDresses { get; } = new(FigureLayer.Dress, () => owner.NumspisokLVL.allDress.Owned);
        public Carousel OwnedJewels { get; } = new(FigureLayer.Jewel, () => owner.NumspisokLVL.allUkrasheniya.Owned);
        public Carousel Rooms { get; } = new(null, () => owner.RoomShop.LoadnumAll());
        public Carousel Items { get; } = new(null, () => owner.ItemShop.Items);
    }
}
