using Triptych.Game.Save;
using Triptych.Game.Story;

namespace Triptych.Game.Wardrobe;

// Leaving the main wardrobe, the shops that dress her, and the name entry.
public sealed partial class InventoryScrypt
{
    private bool nameConfirmed;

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
        HideParicle();
        RememberDress();
        Savepersonazh();
    }

    /// <summary>Leaves the hair shop in the shown style, paying what is due.</summary>
    public void VihodGarderobHair() => Guard(() => LeaveShop(hair =>
    {
        HairShop.Savenum(hair);
        ink.story.Set(StoryVariables.Pricheska, hair.Number);
    }));

    /// <summary>Leaves the dress shop in the shown dress, paying what is due.</summary>
    public void VihodGarderobDress() => Guard(() => LeaveShop(dress =>
    {
        DressShop.Savenum(dress);
        TellDress(dress);
    }));

    /// <summary>Leaves the jewellery shop in the shown jewel, paying what is due.</summary>
    public void VihodGarderobUkrasheniya()
    {
        if (TakesPresses && !LeaveShop(JewelShop.Savenum))
            Log.Info("No maney Ukrasheniya");
    }

    /// <summary>Leaves the make-up shop in the shown make-up, paying what is due.</summary>
    public void VihodGarderobMakiyazh()
    {
        if (TakesPresses)
            LeaveShop(SaveFaceMakiyazh);
    }

    /// <summary>Hands the typed name to the story, exactly as typed, and continues the story.</summary>
    public void vvodImeni()
    {
        if (!nameConfirmed)
            Run(zaderzhkaVvodImeni());
    }

    private bool LeaveShop(Action<Offer> commit)
    {
        takes++;
        if (!Take(browsed, commit, ink.allobjectInGames.PanelNehvatkaIzumrudov))
            return false;

        ShowOffer();
        HideParicle();
        Savepersonazh();
        return true;
    }

    private void WearShown(IEnumerable<Carousel> shown)
    {
        foreach (var carousel in shown)
            Wear(carousel.Layer!.Value, carousel.Shown.Name);
    }

    private void TellDress(Offer dress) => ink.story.Set(StoryVariables.Odejda, dress.Number.ToText());

    private void SaveFaceMakiyazh(Offer face)
    {
        NumspisokLVL.allFaces.addFace(face.Name);
        Prefs.SetInt(PrefKeys.NomerFaceMakiyazh(NumspisokLVL.allFaces.IndexOf(face.Name)), 1);
        Prefs.Save();
        ink.story.Set(StoryVariables.Makiyazk, face.Number);
    }

    private Steps zaderzhkaVvodImeni()
    {
        nameConfirmed = true;
        yield return Wait.Seconds(0.5f);
        nameConfirmed = false;
        UnlockStoryButtons();
        ink.story.Set(StoryVariables.Gven, ink.inputName.Text);
        ink.story.Set(StoryVariables.Showname, 0);
        ink.panelInputname.Active = false;
        (ink.enableMousebtn, ink.otkritiMenu, ink.ZnachenieVvodaImeni) = (true, 0, 1);
        Log.Info($"Znachtnie vvoda imeni: {ink.ZnachenieVvodaImeni.ToText()}");
        ink.Newtext();
    }
}
