using static Triptych.Game.Wardrobe.FigureLayer;
using static Triptych.Game.Wardrobe.TryingOn;

namespace Triptych.Game.Wardrobe;

// Trying on and buying. The four racks share one panel, which always shows the rack of the chosen tab.
public sealed partial class GarderobMainMenu
{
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
    public void ChoosePreviousFaceGame() => PressArrow(startChoosePreviousFaceGame());

    /// <summary>Tries on the next skin tone.</summary>
    public void ChooseNextFaceGame() => PressArrow(startChooseNextFaceGame());

    /// <summary>Tries on the previous hair style.</summary>
    public void ChoosePreviousHairGameGarderob() => PressArrow(startChoosePreviousHairGameGarderob());

    /// <summary>Tries on the next hair style.</summary>
    public void ChooseNextHairGameGarderob() => PressArrow(startChooseNextHairGameGarderob());

    /// <summary>Tries on the previous dress.</summary>
    public void ChoosePrevoiusDressGameGarderob() => PressArrow(startChoosePrevoiusDressGameGarderob());

    /// <summary>Tries on the next dress.</summary>
    public void ChooseNextDressGameGarderob() => PressArrow(startChooseNextDressGameGarderob());

    /// <summary>Tries on the previous jewel.</summary>
    public void ChoosePreviousMackup() => PressArrow(startChoosePrevioustUkrasheniyaGarderob());

    /// <summary>Tries on the next jewel.</summary>
    public void ChooseNextMackup() => PressArrow(startChooseNextUkrasheniyaGarderob());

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

    private Steps startChoosePreviousFaceGame() => Step(Face, Previous);
    private Steps startChooseNextFaceGame() => Step(Face, Next);
    private Steps startChoosePreviousHairGameGarderob() => Step(Hair, Previous);
    private Steps startChooseNextHairGameGarderob() => Step(Hair, Next);
    private Steps startChoosePrevoiusDressGameGarderob() => Step(Dress, Previous);
    private Steps startChooseNextDressGameGarderob() => Step(Dress, Next);
    private Steps startChoosePrevioustUkrasheniyaGarderob() => Step(Jewel, Previous);
    private Steps startChooseNextUkrasheniyaGarderob() => Step(Jewel, Next);

    private void PressArrow(Steps step)
    {
        if (povtornoenazhatieNaknopkuStrelki)
            return;

        povtornoenazhatieNaknopkuStrelki = true;
        After(ArrowPause, Disactive);
        Run(step);
    }

    private void Disactive() => povtornoenazhatieNaknopkuStrelki = false;

    private Steps Step(FigureLayer kind, int direction)
    {
        var rack = AllGarderob[kind];
        yield return Wait.For(SideStep(personag, direction, hesitates: kind == Face));
        rack.Step(direction);
        PutOn(rack);
        ShowPanel();
    }

    private void Buy(FigureLayer kind, Action saveOwnership)
    {
        var rack = AllGarderob[kind];
        if (!TrySpend(rack.Carousel.Shown.Due))
        {
            PanelNehvatkaIzumrudov.Active = true;
            return;
        }

        rack.TakeShown();
        saveOwnership();
        ShowPanel();
        Run(Panel.HoldFreeButton());
    }

    private void PutOn(MenuRack rack) => FigureLayers[(int)rack.Layer].Sprite = asBundleNpc!.Sprite(rack.Carousel.Shown.File);

    private void ShowPanel()
    {
        var rack = AllGarderob[tab];
        Panel.Show(rack.Carousel, rack.Caption);

        // Here even a free item has to be taken before it is owned.
        Panel.Free.Node.Active = rack.Carousel.Shown.Bought;
        Panel.Paid.Node.Active = !rack.Carousel.Shown.Bought;
    }
}
