namespace Triptych.Game.Wardrobe;

// Stepping through what a screen offers.
public sealed partial class InventoryScrypt
{
    private const int Next = 1;
    private const int Previous = -1;
    private const float ArrowPause = 0.3f;
    private const string NoJewel = "Без украшений";

    private static readonly IReadOnlyList<string> CurrentCaptions = ["Текущий цвет кожи", "Текущая прическа", "Текущий наряд", "Текущее украшение"];

    private readonly Carousels carousels;

    private bool povtornoenazhatieNaknopkuStrelki;

    // Raised by every press that takes what is shown: an arrow step that is still waiting must not change it afterwards.
    private int takes;

    /// <summary>The next skin tone.</summary>
    public void ChooseFace() => Step(carousels.Tones, Next);

    /// <summary>The previous skin tone.</summary>
    public void PrevChooseFace() => Step(carousels.Tones, Previous);

    /// <summary>The next make-up.</summary>
    public void ChooseNextFaceGame() => Step(carousels.MakeUp, Next, delay: 0.1f);

    /// <summary>The previous make-up.</summary>
    public void ChoosePreviousFaceGame() => Step(carousels.MakeUp, Previous, delay: 0.1f);

    /// <summary>The shop's next hair style.</summary>
    public void ChooseNextHair() => Step(carousels.ShopHair, Next);

    /// <summary>The shop's previous hair style.</summary>
    public void ChoosePreviousHair() => Step(carousels.ShopHair, Previous);

    /// <summary>The next owned hair style.</summary>
    public void ChooseNextHairGameGarderob() => Step(carousels.OwnedHair, Next);

    /// <summary>The previous owned hair style.</summary>
    public void ChoosePreviousHairGameGarderob() => Step(carousels.OwnedHair, Previous);

    /// <summary>The shop's next dress.</summary>
    public void ChooseNextDress() => Step(carousels.ShopDresses, Next);

    /// <summary>The shop's previous dress.</summary>
    public void ChoosePrevoiusDress() => Step(carousels.ShopDresses, Previous);

    /// <summary>The next owned dress.</summary>
    public void ChooseNextDressGameGarderob() => Step(carousels.OwnedDresses, Next);

    /// <summary>The previous owned dress.</summary>
    public void ChoosePrevoiusDressGameGarderob() => Step(carousels.OwnedDresses, Previous);

    /// <summary>The shop's next jewel.</summary>
    public void ChooseNextUkrasheniya() => Step(carousels.ShopJewels, Next);

    /// <summary>The shop's previous jewel.</summary>
    public void ChoosePrevoiusUkrashenie() => Step(carousels.ShopJewels, Previous);

    /// <summary>The next owned jewel.</summary>
    public void ChooseNextMackup() => Step(carousels.OwnedJewels, Next);

    /// <summary>The previous owned jewel.</summary>
    public void ChoosePreviousMackup() => Step(carousels.OwnedJewels, Previous);

    private void Step(Carousel carousel, int direction, float delay = 0)
    {
        if (TakeArrowPress(ArrowPause))
            Run(StepFigure(carousel, direction, delay));
    }

    private bool TakeArrowPress(float pause)
    {
        if (povtornoenazhatieNaknopkuStrelki || !TakesPresses)
            return false;

        povtornoenazhatieNaknopkuStrelki = true;
        After(pause, () => povtornoenazhatieNaknopkuStrelki = false);
        return true;
    }

    private Steps StepFigure(Carousel carousel, int direction, float delay)
    {
        var takesBefore = takes;
        if (delay > 0)
            yield return Wait.Seconds(delay);
        ink.pers.Animator.Play(direction == Next ? "Animator/Garderob/Pers" : "Animator/Garderob/Pers 1");
        yield return Wait.Seconds(0.1f);
        if (takes != takesBefore)
            yield break;

        carousel.Move(direction);
        TryOn(carousel);
        ShowOffer();
    }

    private void TryOn(Carousel carousel) => TryOn(carousel.Layer!.Value, carousel.Shown.File);

    private void ShowOffer() => panel.Show(browsed, CaptionOf(browsed));

    private string CaptionOf(Carousel carousel)
    {
        var name = carousel.Shown.ShortName ?? carousel.Shown.Name;
        if (carousel == carousels.Rooms)
            return LocationOfShownRoom == ink.numLocation ? "Текущая комната" : name;

        // In the main wardrobe she wears nothing of her own yet, unless she has just bought it.
        var isHers = panel != Screens.Main || carousel.Shown is { Bought: true, Price: > 0 };
        return carousel.Layer is { } layer && isHers && name == Worn(layer) && name != NoJewel ? CurrentCaptions[(int)layer] : name;
    }

    /// <summary>What each pair of arrows steps over.</summary>
    private sealed class Carousels(InventoryScrypt owner)
    {
        public Carousel Tones { get; } = new(FigureLayer.Face, () => owner.NumspisokLVL.allFaces.Tones(owner.FaceNow));
        public Carousel MakeUp { get; } = new(FigureLayer.Face, () => owner.NumspisokLVL.allFaces.MakeUps(owner.proverka, owner.FaceNow));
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
