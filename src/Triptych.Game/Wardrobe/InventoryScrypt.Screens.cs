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

    private NumHair HairShop => AllMagazinShop.ShopHair[proverka];

    private NumNaryad DressShop => AllMagazinShop.ShopDress[proverka];

    private NumUkrasheniya JewelShop => AllMagazinShop.ShopUkrasheniya[proverka];

    private FaceFormakiyazh MakeUpCounter => NumSpisoFaceMakiyazh[proverka].faceFormakiyazh[numFace];

    /// <summary>Fills the main wardrobe, with the heroine in the first of everything.</summary>
    public void zagruzitVseVMainGarderob()
    {
        Open(Screens.Main, carousels.Tones, shop: 0);
        Describe(DressShop.Description.Title, DressShop.Description.Button);
        LogDressShop();
        foreach (var tab in MainTabs)
        {
            tab.Carousel.Index = 0;
            TryOn(tab.Carousel);
        }

        // The jewellery tab has no count here.
        panel.ShowCount(FigureLayer.Face, FixedTones);
        panel.ShowCount(FigureLayer.Hair, carousels.ShopHair.Count);
        panel.ShowCount(FigureLayer.Dress, carousels.ShopDresses.Count);

        WhatChooseBody(0);
    }

    /// <summary>Fills the hair shop that the story names.</summary>
    public void ChoseHair() => OpenShop(Screens.Hair, carousels.ShopHair, StoryVariables.NomerzapuskaHair, () => HairShop.Description);

    /// <summary>Fills the dress shop that the story names.</summary>
    public void ChoseDress()
    {
        OpenShop(Screens.Dress, carousels.ShopDresses, StoryVariables.NomerzapuskaGarderoba, () => DressShop.Description);
        LogDressShop();
    }

    /// <summary>Fills the jewellery shop that the story names.</summary>
    public void ChoseUkrashenie()
    {
        OpenShop(Screens.Jewel, carousels.ShopJewels, StoryVariables.NomerzapuskaUkrasheniaya, () => JewelShop.Description);
        Log.Info(proverka.ToText());
    }

    /// <summary>Fills the make-up shop that the story names, for her skin tone.</summary>
    public void ChoseMakiyazh()
    {
        OpenShop(Screens.MakeUp, carousels.MakeUp, StoryVariables.NomerzapuskaMakiyazh, () => NumSpisoFaceMakiyazh[proverka].Description);
        Log.Info(numFace.ToText());
    }

    private void OpenShop(WardrobePanel screen, Carousel carousel, string shopVariable, Func<Shop> opened)
    {
        Open(screen, carousel, ink.story.Int(shopVariable));
        Describe(opened().Title, opened().Button);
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

    private Steps HideParicle() => ReturnToStory(1.5f, ink.garderobMain);

    private Steps HideParicle2() => ReturnToStory(2, ink.garderobMain2);

    private Steps ReturnToStory(float delay, Action closeScreen)
    {
        yield return Wait.Seconds(delay);
        UnlockStoryButtons();
        closeScreen();
    }

    private void UnlockStoryButtons() => ink.BtnGarderobActive.Interactable = ink.BtnSettingsActive.Interactable = true;
}
