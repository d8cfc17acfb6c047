using Triptych.Engine.Net;
using Triptych.Game.Menu;
using Triptych.Game.Save;

namespace Triptych.Game.Server;

// The menu wallet and the server: reading both balances, the poll that keeps them fresh, and the push.
public sealed partial class @php
{
    private const float PollSeconds = 120;

    /// <summary>The entry into the chain under which the running poll began.</summary>
    private int? pollingEntry;

    private EveryDayNagrada DailyReward => gameControl.EveryDayNagradaScript;

    /// <summary>The balance push: sends the wallet as it is now.</summary>
    public void IzmenitDanniePlayer() => Run(ZapuskIzmenitDanniePlayer());

    /// <summary>The balance push as a timed step.</summary>
    public Steps ZapuskIzmenitDanniePlayer()
    {
        if (!gameControl.WalletKnown || transferring)
            yield break;

        var push = PushWallet();
        yield return push;
        if (App.Answered(push))
            Log.Info(push.Text);
    }

    /// <summary>Reads the balances into the wallet, checks the daily reward and keeps the poll running.</summary>
    public void GetBrillianti() => ReadBalances(IdForserver, then: () =>
    {
        DailyReward.LoadEverydaynagrada();
        StartPoll();
    });

    /// <summary>Reads the balances of a new guest account and grants its first day.</summary>
    private void GetBrilliantiTwo() => ReadBalances(IdForserver, then: DailyReward.perviiZapuskIgri);

    private Request PushWallet() => App.Balances.Push(IdForserver, gameControl.Briliant, gameControl.Keys);

    private void ReadBalances(int id, Action then) => Run(App.Balances.ReadDiamonds(id, diamonds =>
    {
        TakeDiamonds(diamonds);
        GetKeys(id, then);
    }));

    private void GetKeys(int id, Action then) => Run(App.Balances.ReadKeys(id, keys =>
    {
        TakeWallet(gameControl.Briliant, keys);
        then();
    }));

    private void TakeWallet(int diamonds, int keys)
    {
        TakeDiamonds(diamonds);
        TakeKeys(keys);
        var changed = gameControl.GuessWasChanged;
        gameControl.WalletKnown = true;
        if (changed)
            IzmenitDanniePlayer();
        if (gameControl.Keys < Countdown.FullKeys)
            gameControl.timerForReklama.zapuskOtchetKeys();
    }

    private void TakeDiamonds(int diamonds) => Store(PrefKeys.Briliant, gameControl.textBriliant.Number = gameControl.TakeDiamondsRead(diamonds));

    private void TakeKeys(int keys) => Store(PrefKeys.Keys, gameControl.textKeys.Number = gameControl.TakeKeysRead(keys));

    private void StartPoll()
    {
        if (pollingEntry != entry)
            Run(ZaiklivanieBratBriliantyAndKluchi());
    }

    /// <summary>The balance poll, which lasts until the chain is entered anew.</summary>
    private Steps ZaiklivanieBratBriliantyAndKluchi()
    {
        var began = pollingEntry = entry;
        yield return Wait.Seconds(PollSeconds);
        while (began == entry)
        {
            GetBrillianti();
            yield return Wait.Seconds(PollSeconds);
        }
    }
}
