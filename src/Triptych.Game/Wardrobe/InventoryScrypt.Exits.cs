using Triptych.Game.Story;

namespace Triptych.Game.Wardrobe;

// Leaving the main wardrobe and the shops that dress her.
public sealed partial class InventoryScrypt
{
    /// <summary>Leaves the main wardrobe in what is shown; what is not paid for gives way to the first of its kind. It charges nothing.</summary>
    public void VihodGarderob()
    {
        if (!TakesPresses)
            return;

        Log.Info(carousels.ShopHair.Shown.Due == 0 ? "Купленная прическа" : "Стоовая прическа");
        var shown = MainTabs.Select(tab => tab.Carousel).ToList();
        foreach (var unpaid in shown.Where(carousel => carousel.Shown.Due > 0))
            unpaid.Index = 0;

        DressShop.Savenum(carousels.ShopDresses.Shown);
        NumspisokLVL.allHair.SaveFromMagazin(HairShop);
        NumspisokLVL.allUkrasheniya.SaveFromMagazin(JewelShop);
        WearShown(shown);
        TellDress(carousels.ShopDresses.Shown);
        Close();
        Run(HideParicle());
        RememberDress();
        Savepersonazh();
    }

    /// <summary>Leaves the hair shop in the shown style, paying what is due.</summary>
    public void VihodGarderobHair() => Guard(proverkaSetiVihodGArderobHair);

    /// <summary>Leaves the dress shop in the shown dress, paying what is due.</summary>
    public void VihodGarderobDress() => Guard(proverkaSetiVihodGArderobDress);

    /// <summary>Leaves the jewellery shop in the shown jewel, paying what is due.</summary>
    public void VihodGarderobUkrasheniya()
    {
        if (TakesPresses && !LeaveShop(JewelShop.Savenum, HideParicle()))
            Log.Info("No maney Ukrasheniya");
    }

    /// <summary>Leaves the make-up shop in the shown make-up, paying what is due.</summary>
    public void VihodGarderobMakiyazh()
    {
        if (!TakesPresses || !LeaveShop(MakeUpCounter.SaveFaceMakiyazh, HideParicle()))
            return;

        ink.story.Set(StoryVariables.Makiyazk, browsed.Shown.Number);
        testewr();
    }

    private void proverkaSetiVihodGArderobHair()
    {
        if (LeaveShop(HairShop.Savenum, pricheska()))
            ink.story.Set(StoryVariables.Pricheska, browsed.Shown.Number);
    }

    private void proverkaSetiVihodGArderobDress()
    {
        if (LeaveShop(DressShop.Savenum, HideParicle()))
            TellDress(browsed.Shown);
    }

    private Steps pricheska()
    {
        // The pick is handed to the story in this frame; the shop is hidden in the next.
        yield return Wait.Frame;
        yield return Wait.For(HideParicle());
    }

    private bool LeaveShop(Action<Offer> commit, Steps wayBack)
    {
        takes++;
        if (!Take(browsed, commit, ink.allobjectInGames.PanelNehvatkaIzumrudov))
            return false;

        ShowOffer();
        Close();
        Run(wayBack);
        Savepersonazh();
        return true;
    }

    private void WearShown(IEnumerable<Carousel> shown)
    {
        foreach (var carousel in shown)
            Wear(carousel.Layer!.Value, carousel.Shown.Name);
    }

    private void TellDress(Offer dress) => ink.story.Set(StoryVariables.Odejda, dress.Number.ToText());
}
