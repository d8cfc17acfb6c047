using Triptych.Game.Save;

namespace Triptych.Game.Menu;

// The two balances. The server holds the true ones: every change here is pushed, and every read replaces them.
public sealed partial class GameControl
{
    private const float CountUpInterval = 0.001f;

    /// <summary>Diamonds.</summary>
    public int Briliant;

    /// <summary>Keys.</summary>
    public int Keys;

    /// <summary>The diamonds label of the page that was shown last.</summary>
    public Label textBriliant = null!;

    /// <summary>The keys label of the page that was shown last.</summary>
    public Label textKeys = null!;

    /// <summary>Whether both balances came from the mirror or the server. A push overwrites the account, so a guess is neither pushed nor mirrored.</summary>
    public bool WalletKnown { get; set; }

    // What the wallet held when it was restored or last read. While it is a guess, what is credited or spent on top of
    // it is neither mirrored nor pushed, so the read adds that to the account's balances instead of dropping it.
    private int diamondsRead, keysRead;

    /// <summary>Whether the guess was changed before the account's balances came, so that they must be pushed.</summary>
    public bool GuessWasChanged => !WalletKnown && (Briliant, Keys) != (diamondsRead, keysRead);

    /// <summary>Takes the account's diamonds, with what was credited or spent on a guess.</summary>
    public int TakeDiamondsRead(int read) => Briliant = Taken(read, Briliant, ref diamondsRead);

    /// <summary>Takes the account's keys, with what was credited or spent on a guess.</summary>
    public int TakeKeysRead(int read) => Keys = Taken(read, Keys, ref keysRead);

    /// <summary>Shows, mirrors and pushes the keys.</summary>
    public void PlashkaKeys()
    {
        textKeys.Number = Keys;
        MirrorAndPush(PrefKeys.Keys, Keys);
    }

    /// <summary>Shows, mirrors and pushes the diamonds.</summary>
    public void PlashkaBriliant()
    {
        izmenitIzumrudiVezde();
        MirrorAndPush(PrefKeys.Briliant, Briliant);
    }

    /// <summary>Shows the diamonds.</summary>
    public void izmenitIzumrudiVezde() => textBriliant.Number = Briliant;

    /// <summary>Credits diamonds.</summary>
    public void izmenitIzumrudi(int num)
    {
        Briliant = Balance.Plus(Briliant, num);
        MirrorAndPush(PrefKeys.Briliant, Briliant);
        Run(DobavlenieIzumrudov());
        PanelMagazin.Active = false;
    }

    /// <summary>Credits keys, unless that would leave fewer than none.</summary>
    public void izmenitKeys(int numKeys)
    {
        if ((long)Keys + numKeys < 0)
        {
            PanelNehvatkaKluchei.Active = true;
            return;
        }

        Keys = Balance.Plus(Keys, numKeys);
        MirrorAndPush(PrefKeys.Keys, Keys);
        Run(DobavlenieKeys());
        PanelMagazin.Active = false;
    }

    // Both the balance and its label may be replaced while they count, so each step looks them up anew.
    private Steps DobavlenieIzumrudov() => CountUp.To(() => Briliant, () => textBriliant.Number, shown => textBriliant.Number = shown, CountUpInterval);

    private Steps DobavlenieKeys() => CountUp.To(() => Keys, () => textKeys.Number, shown => textKeys.Number = shown, CountUpInterval);

    private void RestoreWallet()
    {
        if (!Prefs.Has(PrefKeys.Briliant))
            return;

        textBriliant.Number = Briliant = Prefs.GetInt(PrefKeys.Briliant);
        textKeys.Number = Keys = Prefs.GetInt(PrefKeys.Keys);
        WalletKnown = Prefs.Has(PrefKeys.Keys);
        (diamondsRead, keysRead) = (Briliant, Keys);
    }

    private int Taken(int read, int guess, ref int lastRead)
    {
        var taken = WalletKnown ? read : Balance.Plus(read, (long)guess - lastRead);
        lastRead = read;
        return taken;
    }

    /// <summary>Takes a key for a launch and locks the button that asked; without one, says so and frees the button.</summary>
    private bool TrySpendKey(Button button)
    {
        button.Interactable = Keys < 1;
        if (Keys < 1)
        {
            PanelNehvatkaKluchei.Active = true;
            return false;
        }

        Panels.KluchAnimDown.Animator.Play();
        Keys--;
        PlashkaKeys();
        if (Keys == Countdown.FullKeys - 1)
            timerForReklama.ZapustitKeys();
        return true;
    }

    private void MirrorAndPush(string key, int balance)
    {
        Mirror(key, balance);
        phpScript.IzmenitDanniePlayer();
    }

    private void MirrorBalances()
    {
        Mirror(PrefKeys.Briliant, Briliant);
        Mirror(PrefKeys.Keys, Keys);
    }

    private void Mirror(string key, int balance)
    {
        if (!WalletKnown)
            return;

        Prefs.SetInt(key, balance);
        Prefs.Save();
    }
}
