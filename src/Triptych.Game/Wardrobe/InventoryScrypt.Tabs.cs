namespace Triptych.Game.Wardrobe;

// The four tabs of the two wardrobes, and the arrows and the buy button that they share.
public sealed partial class InventoryScrypt
{
    private Tab? chosenTab;

    private Tab TonesTab => new(carousels.Tones, PrevChooseFace, ChooseFace);

    private Tab JewelsTab => new(carousels.OwnedJewels, ChoosePreviousMackup, ChooseNextMackup);

    private Tab[] MainTabs =>
    [
        TonesTab,
        new(carousels.ShopHair, ChoosePreviousHair, ChooseNextHair, kupitHair),
        new(carousels.ShopDresses, ChoosePrevoiusDress, ChooseNextDress, kupitDress),
        JewelShop.LoadnumAll().Count > 1 ? JewelsTab : new(carousels.ShopJewels, ChoosePrevoiusUkrashenie, ChooseNextUkrasheniya),
    ];

    private Tab[] InGameTabs =>
    [
        TonesTab,
        new(carousels.OwnedHair, ChoosePreviousHairGameGarderob, ChooseNextHairGameGarderob, kupitHairGameGarderob),
        new(carousels.OwnedDresses, ChoosePrevoiusDressGameGarderob, ChooseNextDressGameGarderob, kupitDressGameGarderob),
        JewelsTab,
    ];

    /// <summary>Switches the main wardrobe to a tab: 0 skin tone, 1 hair, 2 dress, 3 jewellery.</summary>
    public void WhatChooseBody(int numpanel) => SwitchTab(MainTabs, numpanel);

    /// <summary>Switches the in-game wardrobe to a tab.</summary>
    public void WhatChooseBodyGarderobGame(int numpanel) => SwitchTab(InGameTabs, numpanel);

    /// <summary>The left arrow of both wardrobes.</summary>
    public void motanieVlevoGarderob() => chosenTab?.Left();

    /// <summary>The right arrow of both wardrobes.</summary>
    public void motanieVpravoGarderob() => chosenTab?.Right();

    /// <summary>The buy button of both wardrobes.</summary>
    public void ZapuskNuzhnogoMetoda() => chosenTab?.Buy?.Invoke();

    private void SwitchTab(Tab[] tabs, int number)
    {
        if (!TakesPresses)
            return;

        chosenTab = tabs[number];
        browsed = chosenTab.Carousel;
        panel.MarkTab(number);
        ShowOffer();
    }

    private sealed record Tab(Carousel Carousel, Action Left, Action Right, Action? Buy = null);
}
