namespace Triptych.Game.Wardrobe;

// Paying with diamonds, and the network guard in front of it.
public sealed partial class InventoryScrypt
{
    public Node pnaelOshibkaSetiInvenory = null!;

    // What the retry button of the network-error panel does.
    private Action? Lastmethods;

    // While the guard runs the screen takes no press, so what is bought is what was shown at the press.
    private bool guarding;

    /// <summary>Buys the hair style that the shop or the main wardrobe shows.</summary>
    public void kupitHair() => Buy(carousels.ShopHair, hair => HairShop.Savenum(hair));

    /// <summary>Buys the dress that the shop or the main wardrobe shows.</summary>
    public void kupitDress() => Buy(carousels.ShopDresses, dress => DressShop.Savenum(dress));

    /// <summary>Buys the hair style that the in-game wardrobe shows.</summary>
    public void kupitHairGameGarderob() => Buy(carousels.OwnedHair, hair => NumspisokLVL.allHair.Saveall(hair, AllMagazinShop.ShopHair));

    /// <summary>Buys the dress that the in-game wardrobe shows.</summary>
    public void kupitDressGameGarderob() => Buy(carousels.OwnedDresses, dress => NumspisokLVL.allDress.Saveall(dress, AllMagazinShop.ShopDress));

    /// <summary>Tries again what the network cut short.</summary>
    public void ZapuskLastMetod() => Lastmethods?.Invoke();

    private void Buy(Carousel carousel, Action<Offer> commit) => Guard(() =>
    {
        if (!Take(carousel, commit, ink.PanelNehvatkiIzumrudov))
            return;

        Savepersonazh();
        ShowOffer();
    });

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

        Lastmethods = () => Guard(action);
        guarding = true;
        takes++;
        panel.ShowArrows(false);
        var guard = ink.ReloadingGuard(() =>
        {
            Release();
            action();
        });
        Run((guard with { Probed = online => pnaelOshibkaSetiInvenory.Active = !online, Stopped = Release }).Check(App));
    }

    private void Release()
    {
        guarding = false;
        panel.ShowArrows(browsed.Count > 1);
    }
}
