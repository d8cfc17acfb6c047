using Triptych.Engine.Net;
using Triptych.Game.Save;
using Triptych.Game.Server;

namespace Triptych.Game.Story;

// The scene's copy of the two balances, kept in step with the preference mirror, the account and the labels.
public sealed partial class InkScript
{
    private const float RetryDelay = 3;

    public int briliant;
    public int keys;
    public int IdForserver;
    public readonly AllTextBriliantyAndKeys allTextBriliantyAndKeys = new();

    // A push overwrites the account, so none is made while the copy is only a guess.
    private bool balancesKnown;

    // What the copy held when it was guessed or last read; while it is a guess, a change on top of that waits for the read.
    private int diamondsRead, keysRead;
    private Request? lastPush;

    /// <summary>Whether the copy holds the account's balances, and not a guess.</summary>
    public bool BalancesKnown => balancesKnown;

    /// <summary>Starts the balance read: the diamonds, then the keys.</summary>
    public void GetBrillianti() => Run(getBriliantfromDB());

    /// <summary>Starts the keys half of the balance read.</summary>
    public void GetKeys() => Run(getKeyfromDB());

    /// <summary>The diamonds half of the balance read.</summary>
    public Steps getBriliantfromDB()
    {
        yield return Wait.For(ReadBalance(App.Balances.ReadDiamonds, TakeDiamonds));
        GetKeys();
    }

    /// <summary>The keys half of the balance read.</summary>
    public Steps getKeyfromDB() => ReadBalance(App.Balances.ReadKeys, read =>
    {
        keys = Taken(read, keys, ref keysRead);
        var held = !balancesKnown && (briliant, keys) != (diamondsRead, keysRead);
        balancesKnown = true;
        Mirror(PrefKeys.Keys, keys);
        if (held)
            SaveBriliant();
        PeredatZnacheniyaBriliantovAndKluchey();
    });

    /// <summary>Mirrors the diamonds and pushes both balances.</summary>
    public void SaveBriliant() => SaveBalance(PrefKeys.Briliant, briliant);

    /// <summary>Mirrors the keys and pushes both balances.</summary>
    public void SaveKeys() => SaveBalance(PrefKeys.Keys, keys);

    /// <summary>Pushes both balances to the account, again and again until they arrive.</summary>
    public void IzmenitDanniePlayer()
    {
        if (balancesKnown)
            Run(Push());
    }

    /// <summary>Writes the balances into all their labels, except those that are counting towards them.</summary>
    public void PeredatZnacheniyaBriliantovAndKluchey()
    {
        foreach (var label in allTextBriliantyAndKeys.Diamonds.Except(counting))
            label.Number = briliant;
        foreach (var label in allTextBriliantyAndKeys.Keys.Except(counting))
            label.Number = keys;
    }

    private void TakeBalancesFromMirror()
    {
        (briliant, keys) = (diamondsRead, keysRead) = (Prefs.GetInt(PrefKeys.Briliant), Prefs.GetInt(PrefKeys.Keys));
        balancesKnown = Prefs.Has(PrefKeys.Briliant) && Prefs.Has(PrefKeys.Keys);
    }

    private Steps ReadBalance(Func<int, Action<int>, Steps> read, Action<int> take)
    {
        var taken = false;
        while (true)
        {
            yield return Wait.For(read(IdForserver, take + (_ => taken = true)));
            if (taken)
                yield break;

            yield return Wait.Seconds(RetryDelay);
        }
    }

    private void TakeDiamonds(int read)
    {
        briliant = Taken(read, briliant, ref diamondsRead);
        Mirror(PrefKeys.Briliant, briliant);
        PeredatZnacheniyaBriliantovAndKluchey();
    }

    // Once the copy is known, the account has every change, so its balance replaces the copy's.
    private int Taken(int read, int copy, ref int lastRead)
    {
        var taken = balancesKnown ? read : Balance.Plus(read, (long)copy - lastRead);
        lastRead = read;
        return taken;
    }

    private void SaveBalance(string key, int balance)
    {
        if (balancesKnown)
            Mirror(key, balance);
        IzmenitDanniePlayer();
    }

    private void Mirror(string key, int balance)
    {
        Prefs.SetInt(key, balance);
        Prefs.Save();
    }

    private Steps Push()
    {
        var push = lastPush = App.Balances.Push(IdForserver, briliant, keys);
        yield return push;
        if (push.Succeeded)
        {
            PeredatZnacheniyaBriliantovAndKluchey();
            yield break;
        }

        Log.Error(push.Error!);
        if (!AccountBalances.IsWorthRepeating(push))
            yield break;

        yield return Wait.Seconds(RetryDelay);
        if (lastPush == push)
            IzmenitDanniePlayer();
    }
}
