namespace Triptych.Game.Story;

// Credits of diamonds and keys, and the count-ups that show them.
public sealed partial class InkScript
{
    /// <summary>The diamonds that an advertisement earns at a chapter's end.</summary>
    public const int AdvertisementReward = 2;

    private const float RewardCountInterval = 0.2f;
    private const float ShopCountInterval = 0.001f;

    // The chapter-end screen's reward row, its balances and its advertisement offer.
    public Label textReward = null!;
    public Label textKonecAddIgriBriliant = null!;
    public Label textKonecIgriBriliant = null!;
    public Label textKonecIgrikeys = null!;
    public Node ZapuskImageReklama = null!;

    // The dialogs after an advertisement that was watched, and after one that could not be shown.
    public Node PanelNagradaZaReklamu = null!;
    public Node PanelReklamaOshibkaNaZagruzku = null!;

    /// <summary>The reward being counted, and how much of it is shown so far.</summary>
    public int BriliantBonusKonexIgri, naSkolkoBolshe;

    /// <summary>The targets of the count-ups: the chapter-end total, the shop's diamonds, the keys.</summary>
    public int scolkoDolzhnoBitAlmazov, KonechnieBriliant, KonechnieKey;

    // The balance labels that a count-up is moving, once for each count-up.
    private readonly List<Label> counting = [];

    /// <summary>The reward count-up: first the bonus, then the total.</summary>
    public Steps DobalenieIzumrudovVKonceGkavi()
    {
        yield return Wait.For(Counting(textKonecIgriBriliant, BonusThenTotal()));
        SaveBriliant();

        Steps BonusThenTotal()
        {
            yield return Wait.For(CountUp.To(() => BriliantBonusKonexIgri, () => naSkolkoBolshe, ShowBonus, RewardCountInterval));
            yield return Wait.For(CountUp.To(() => scolkoDolzhnoBitAlmazov, textKonecIgriBriliant, RewardCountInterval));
        }

        void ShowBonus(int shown) => (naSkolkoBolshe, textKonecAddIgriBriliant.Text) = (shown, $"+{shown.ToText()}");
    }

    /// <summary>Shows the advertisement offer and counts the bonus again.</summary>
    public void ZapuskDobalenieIzumrudovVKonceGkavi() => CountReward(offerAdvertisement: true);

    /// <summary>Shows the panel on which an advertisement's reward is taken.</summary>
    public void OtkritPanelNagraduZaReklamu() => PanelNagradaZaReklamu.Active = true;

    /// <summary>Credits diamonds: the given amount in the shop, and the fixed advertisement reward on the chapter-end screen.</summary>
    public void AddBriliant(int kolvoBriliant)
    {
        var (inShop, forAdvertisement) = (GOtextBrilianShop.IsActive, PanelNagradaZaReklamu.Active);
        After(ButtonDelay, () =>
        {
            // One advertisement pays once, however often its button was pressed.
            if (forAdvertisement && !PanelNagradaZaReklamu.Active)
                return;

            allobjectInGames.BtnPonyatnoNagradaZaReklamu.StopAnimation();
            PanelNagradaZaReklamu.Active = false;
            if (inShop)
            {
                Run(CreditInShop(kolvoBriliant));
                return;
            }

            Log.Info("After Reklama");
            GrantReward(AdvertisementReward, offerAdvertisement: false, "Награда за просмотр");
        });
    }

    /// <summary>Credits keys and counts both key labels up to them.</summary>
    public void AddKeys(int kolvoKeys)
    {
        textKeyShop.Number = textKonecIgrikeys.Number = keys;
        KonechnieKey = keys = Balance.Plus(keys, kolvoKeys);
        SaveKeys();
        foreach (var label in new[] { textKeyShop, textKonecIgrikeys })
            Run(Counting(label, CountUp.To(() => KonechnieKey, label, ShopCountInterval)));
    }

    private Steps CreditInShop(int diamonds)
    {
        KonechnieBriliant = briliant = Balance.Plus(briliant, diamonds);
        SaveBriliant();
        return Counting(textBrilianShop, CountUp.To(() => KonechnieBriliant, textBrilianShop, ShopCountInterval));
    }

    // The credit is pushed at once: the player may leave long before it has been counted.
    private void GrantReward(int diamonds, bool offerAdvertisement, string caption = "Награда за главу")
    {
        textReward.Text = caption;
        textKonecIgriBriliant.Number = briliant;
        BriliantBonusKonexIgri = diamonds;
        scolkoDolzhnoBitAlmazov = briliant = Balance.Plus(briliant, diamonds);
        SaveBriliant();
        CountReward(offerAdvertisement);
    }

    private void CountReward(bool offerAdvertisement)
    {
        naSkolkoBolshe = 0;
        ZapuskImageReklama.Active = offerAdvertisement;
        Run(DobalenieIzumrudovVKonceGkavi());
    }

    private Steps Counting(Label label, Steps countUp)
    {
        counting.Add(label);
        yield return Wait.For(countUp);
        counting.Remove(label);
        PeredatZnacheniyaBriliantovAndKluchey();
    }
}
