using static Triptych.Game.Wardrobe.FigureLayer;

namespace Triptych.Game.Wardrobe;

// Trying on and buying. The four racks share one panel, which always shows the rack of the chosen tab.
public sealed partial class GarderobMainMenu
{
    private const float ArrowLock = 0.3f;
    private const float SwapDelay = 0.1f;

    /// <summary>The book's racks, by <see cref="FigureLayer"/>.</summary>
    public required IReadOnlyList<MenuRack> AllGarderob { get; init; }

    /// <summary>The figure, and its renderers by <see cref="FigureLayer"/>.</summary>
    public required Node personag { get; init; }

    public required IReadOnlyList<SpriteRenderer> FigureLayers { get; init; }
    public required WardrobePanel Panel { get; init; }
    public required Node PanelNehvatkaIzumrudov { get; init; }

    private FigureLayer tab;
    private bool povtornoenazhatieNaknopkuStrelki;
    private Action? BtnLeftGarderobi, BtnRightGarderobi, NaznachitMetodNaKnopkuKupitVibrat;

    /// <summary>The left arrow.</summary>
    public void motanieVlevoGarderob() => BtnLeftGarderobi?.Invoke();

    /// <summary>The right arrow.</summary>
    public void motanieVpravoGarderob() => BtnRightGarderobi?.Invoke();

    /// <summary>The paid button.</summary>
    public void ZapuskNuzhnogoMetoda() => NaznachitMetodNaKnopkuKupitVibrat?.Invoke();

    /// <summary>Switches to a tab, numbered like <see cref="FigureLayer"/>; any other number keeps the arrows and the paid button as they are.</summary>
    public void WhatBudemMenyat(int nomerPaneli)
    {
        Panel.MarkTab(nomerPaneli);
        if (!Enum.IsDefined((FigureLayer)nomerPaneli))
            return;

        tab = (FigureLayer)nomerPaneli;
        (BtnLeftGarderobi, BtnRightGarderobi, NaznachitMetodNaKnopkuKupitVibrat) = HandlersOf(tab);
        ShowPanel();
    }

    /// <summary>Tries on the previous skin tone.</summary>
    public void ChoosePreviousFaceGame() => Choose(Face, -1);

    /// <summary>Tries on the next skin tone.</summary>
    public void ChooseNextFaceGame() => Choose(Face, 1);

    /// <summary>Tries on the previous hair style.</summary>
    public void ChoosePreviousHairGameGarderob() => Choose(Hair, -1);

    /// <summary>Tries on the next hair style.</summary>
    public void ChooseNextHairGameGarderob() => Choose(Hair, 1);

    /// <summary>Tries on the previous dress.</summary>
    public void ChoosePrevoiusDressGameGarderob() => Choose(Dress, -1);

    /// <summary>Tries on the next dress.</summary>
    public void ChooseNextDressGameGarderob() => Choose(Dress, 1);

    /// <summary>Tries on the previous jewel.</summary>
    public void ChoosePreviousMackup() => Choose(Jewel, -1);

    /// <summary>Tries on the next jewel.</summary>
    public void ChooseNextMackup() => Choose(Jewel, 1);

    /// <summary>Buys the skin tone that is tried on.</summary>
    public void kupitFace() => Buy(Face, SaveallFace);

    /// <summary>Buys the hair style that is tried on.</summary>
    public void kupitHair() => Buy(Hair, SaveallHair);

    /// <summary>Buys the dress that is tried on.</summary>
    public void kupitDress() => Buy(Dress, SaveallDress);

    /// <summary>Buys the jewel that is tried on.</summary>
    public void kupitUkrasheniya() => Buy(Jewel, SaveallUkrasheniya);

    private (Action Previous, Action Next, Action Buy) HandlersOf(FigureLayer kind) => kind switch
    {
        Face => (ChoosePreviousFaceGame, ChooseNextFaceGame, kupitFace),
        Hair => (ChoosePreviousHairGameGarderob, ChooseNextHairGameGarderob, kupitHair),
        Dress => (ChoosePrevoiusDressGameGarderob, ChooseNextDressGameGarderob, kupitDress),
        _ => (ChoosePreviousMackup, ChooseNextMackup, kupitUkrasheniya),
    };

    private void Choose(FigureLayer kind, int direction)
    {
        if (povtornoenazhatieNaknopkuStrelki)
            return;

        povtornoenazhatieNaknopkuStrelki = true;
        After(ArrowLock, () => povtornoenazhatieNaknopkuStrelki = false);
        personag.Animator.Controller = null;
        Run(Step(Rack(kind), direction));
    }

    private Steps Step(MenuRack rack, int direction)
    {
        if (rack.Layer == Face)
            yield return Wait.Seconds(SwapDelay);

        personag.Animator.Play(direction > 0 ? "Animator/Garderob/Pers" : "Animator/Garderob/Pers 1");
        yield return Wait.Seconds(SwapDelay);
        rack.Step(direction);
        PutOn(rack);
        ShowPanel();
    }

    private void Buy(FigureLayer kind, Action saveOwnership)
    {
        var rack = Rack(kind);
        if (!TrySpend(rack.Carousel.Shown.Due))
        {
            PanelNehvatkaIzumrudov.Active = true;
            return;
        }

        rack.TakeShown();
        saveOwnership();
        ShowPanel();
    }

    private void PutOn(MenuRack rack) => FigureLayers[(int)rack.Layer].Sprite = asBundleNpc!.Sprite(rack.Carousel.Shown.File);

    private void ShowPanel()
    {
        var rack = Rack(tab);
        Panel.Show(rack.Carousel, rack.Caption);

        // Here even a free item has to be taken before it is owned.
        Panel.Free.Node.Active = rack.Carousel.Shown.Bought;
        Panel.Paid.Node.Active = !rack.Carousel.Shown.Bought;
    }
}
