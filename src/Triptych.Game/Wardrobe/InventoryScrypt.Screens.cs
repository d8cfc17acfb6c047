using Triptych.Game.Books;
using Triptych.Game.Story;

namespace Triptych.Game.Wardrobe;

/// <summary>The eight screens of the story's wardrobe.</summary>
public sealed record WardrobeScreens(
    WardrobePanel Main,
    WardrobePanel InGame,
    WardrobePanel Hair,
    WardrobePanel Dress,
    WardrobePanel Jewel,
    WardrobePanel MakeUp,
    WardrobePanel Room,
    WardrobePanel Item);

// Filling the screens that the story opens, and handing the story back when one is left.
public sealed partial class InventoryScrypt
{
    public WardrobeScreens Screens = null!;

    // The screen that was opened last, what its arrows step over, and its shop index.
    private WardrobePanel panel = null!;
    private Carousel browsed = null!;
    private int proverka;

    // From the moment a screen is filled until it is left; a second exit would skip a line of the story.
    private bool isOpen;

    private bool TakesPresses => isOpen && !guarding;

    private GarmentShop HairShop => AllMagazinShop.ShopHair[proverka];

    private GarmentShop DressShop => AllMagazinShop.ShopDress[proverka];

    private GarmentShop JewelShop => AllMagazinShop.ShopUkrasheniya[proverka];

    /// <summary>Fills the main wardrobe, with the heroine in the first of everything.</summary>
    public void zagruzitVseVMainGarderob()
    {
        Open(Screens.Main, carousels.Tones, shop: 0);
        Describe(DressShop.Description.Title, DressShop.Description.Button);
        foreach (var tab in MainTabs)
        {
            tab.Carousel.Index = 0;
            TryOn(tab.Carousel);
        }

        WhatChooseBody(0);
    }

    /// <summary>Fills the hair shop that the story names.</summary>
    public void ChoseHair() => OpenShop(Screens.Hair, carousels.ShopHair, book.Wardrobe.HairShops, StoryVariables.NomerzapuskaHair);

    /// <summary>Fills the dress shop that the story names.</summary>
    public void ChoseDress()
    {
        OpenShop(Screens.Dress, carousels.ShopDresses, book.Wardrobe.DressShops, StoryVariables.NomerzapuskaGarderoba);
        Log.Info($"nomerzapuskaGarderoba: {proverka.ToText()}");
    }

    /// <summary>Fills the jewellery shop that the story names.</summary>
    public void ChoseUkrashenie() => OpenShop(Screens.Jewel, carousels.ShopJewels, book.Wardrobe.JewelShops, StoryVariables.NomerzapuskaUkrasheniaya);

    /// <summary>Fills the make-up shop that the story names, for her skin tone.</summary>
    public void ChoseMakiyazh() => OpenShop(Screens.MakeUp, carousels.MakeUp, book.Wardrobe.MakeUpShops, StoryVariables.NomerzapuskaMakiyazh);

    private void OpenShop(WardrobePanel screen, Carousel carousel, IReadOnlyList<Shop> shops, string shopVariable)
    {
        Open(screen, carousel, ink.story.Int(shopVariable));
        Describe(shops[proverka].Title, shops[proverka].Button);
        TryOn(carousel);
    }

    private void Open(WardrobePanel screen, Carousel carousel, int shop)
    {
        (panel, browsed, proverka, isOpen) = (screen, carousel, shop, true);
        carousel.Index = 0;
        panel.Show(carousel, carousel.Shown.ShortName ?? carousel.Shown.Name);
        ink.PeredatZnacheniyaBriliantovAndKluchey();
    }

    private void Describe(string title, string button) => (panel.Title.Text, panel.FreeCaption.Text) = (title, button);

    private void Close()
    {
        isOpen = false;
        takes++;
        ink.otkritiMenu = 0;
        panel.ShowArrows(false);
        panel.Slide.Dismiss();
    }

    private void HideParicle() => ReturnToStory(1.5f, ink.garderobMain);

    private void HideParicle2() => ReturnToStory(2, ink.garderobMain2);

    private void ReturnToStory(float delay, Action closeScreen)
    {
        Close();
        After(delay, () =>
        {
            UnlockStoryButtons();
            closeScreen();
        });
    }

    private void UnlockStoryButtons() => ink.BtnGarderobActive.Interactable = ink.BtnSettingsActive.Interactable = true;
}
