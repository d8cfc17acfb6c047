namespace Triptych.Game.Wardrobe;

// The four tabs of the two wardrobes, and the arrows and the buy button that they share.
public sealed partial class InventoryScrypt
{
    private Tab? mainTab, inGameTab;

    private Tab TonesTab => new(carousels.Tones, PrevChooseFace, ChooseFace);

    private Tab JewelsTab => new(carousels.OwnedJewels, ChoosePreviousMackup, ChooseNextMackup);

    private Action? NaznachitMetodNaKnopkuKupitVibrat => (panel == Screens.Main ? mainTab : inGameTab)?.Buy;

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
    public void WhatChooseBody(int numpanel) => SwitchTab(ref mainTab, MainTabs, numpanel);

    /// <summary>Switches the in-game wardrobe to a tab.</summary>
    public void WhatChooseBodyGarderobGame(int numpanel) => SwitchTab(ref inGameTab, InGameTabs, numpanel);

    /// <summary>The main wardrobe's left arrow.</summary>
    public void motanieVlevoGarderob() => mainTab?.Left();

    /// <summary>The main wardrobe's right arrow.</summary>
    public void motanieVpravoGarderob() => mainTab?.Right();

    /// <summary>The in-game wardrobe's left arrow.</summary>
    public void motanieVlevoGarderobGame() => inGameTab?.Left();

    /// <summary>The in-game wardrobe's right arrow.</summary>
    public void motanieVpravoGarderobGame() => inGameTab?.Right();

    /// <summary>The buy button of both wardrobes.</summary>
    public void ZapuskNuzhnogoMetoda() => NaznachitMetodNaKnopkuKupitVibrat?.Invoke();

    // A number that names no tab only dims them all.
    private void SwitchTab(ref Tab? chosen, Tab[] tabs, int number)
    {
        if (!TakesPresses)
            return;

        panel.MarkTab(number);
        chosen = tabs.ElementAtOrDefault(number) ?? chosen;
        browsed = chosen?.Carousel ?? browsed;
        ShowOffer();
    }

    private sealed record Tab(Carousel Carousel, Action Left, Action Right, Action? Buy = null);
}
