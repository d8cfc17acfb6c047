namespace Triptych.Game.Wardrobe;

// Paying with diamonds, and the network guard in front of it.
public sealed partial class InventoryScrypt
{
    public Node pnaelOshibkaSetiInvenory = null!;

    // The pending action, which the guard runs once its checks pass.
    private Action? Lastmethods;

    // While the guard runs the screen takes no press, so what is bought is what was shown at the press.
    private bool guarding;

    /// <summary>Buys the hair style that the shop or the main wardrobe shows.</summary>
    public void kupitHair() => Guard(proverkaSetikupitHair);

    /// <summary>Buys the dress that the shop or the main wardrobe shows.</summary>
    public void kupitDress() => Guard(proverkaSetikupitDress);

    /// <summary>Buys the hair style that the in-game wardrobe shows.</summary>
    public void kupitHairGameGarderob() => Guard(proverkaSetikupitHairGameGarderob);

    /// <summary>Buys the dress that the in-game wardrobe shows.</summary>
    public void kupitDressGameGarderob() => Guard(proverkaSetikupitDressGameGarderob);

    /// <summary>Tries again what the network cut short: the push of a spent key, or the guard of the pending action.</summary>
    public void ZapuskLastMetod()
    {
        if (keySpent)
            IzmenitDanniePlayer();
        else if (Lastmethods is not null)
            Guard(Lastmethods);
    }

    private void proverkaSetikupitHair() => Buy(carousels.ShopHair, HairShop.Savenum);

    private void proverkaSetikupitDress() => Buy(carousels.ShopDresses, DressShop.Savenum);

    private void proverkaSetikupitHairGameGarderob() => Buy(carousels.OwnedHair, hair => NumspisokLVL.allHair.SaveallHair(hair, AllMagazinShop.ShopHair));

    private void proverkaSetikupitDressGameGarderob() => Buy(carousels.OwnedDresses, dress => NumspisokLVL.allDress.SaveallDress(dress, AllMagazinShop.ShopDress));

    private void Buy(Carousel carousel, Action<Offer> commit)
    {
        if (!Take(carousel, commit, ink.PanelNehvatkiIzumrudov))
            return;

        Savepersonazh();
        ShowOffer();
        Run(panel.HoldFreeButton());
    }

    // Pays what is due for the shown offer, commits it and puts it on; or shows why not.
    private bool Take(Carousel carousel, Action<Offer> commit, Node notEnough)
    {
        var offer = carousel.Shown;
        if (offer.Due > Math.Max(ink.briliant, 0))
        {
            notEnough.Active = true;
            return false;
        }

        ink.briliant -= offer.Due;
        ink.SaveBriliant();
        ink.PeredatZnacheniyaBriliantovAndKluchey();
        commit(offer);
        if (carousel.Layer is { } layer)
            Wear(layer, offer.Name);
        return true;
    }

    private void Guard(Action action)
    {
        if (!TakesPresses)
            return;

        Lastmethods = action;
        Run(PovtorProverkiSeti());
    }

    private Steps PovtorProverkiSeti()
    {
        guarding = true;
        takes++;
        panel.ShowArrows(false);
        var guard = ink.ReloadingGuard(() =>
        {
            Release();
            Lastmethods?.Invoke();
        });
        return (guard with { Probed = online => pnaelOshibkaSetiInvenory.Active = !online, Stopped = Release }).Check(App);
    }

    private void Release()
    {
        guarding = false;
        panel.ShowArrows(browsed.Count > 1);
    }
}
