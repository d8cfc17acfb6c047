using Triptych.Game.Save;

namespace Triptych.Game.Server;

// A login that belongs to another device: moving that account here, staying with this one, and the reset of the device left behind.
public sealed partial class @php
{
    private const float StockSaveDelay = 0.2f;

    /// <summary>The server id of the other account that the login is bound to.</summary>
    private int idOldPhone;

    /// <summary>Whether a transfer is on its way to the server, while the wallet's pushes wait.</summary>
    private bool transferring;

    private (string, object) OldId => (FormFields.Id, idOldPhone);

    /// <summary>
    /// The device transfer: takes over the other account's save, balances, login and daily-reward record. Nothing changes
    /// here before the server has moved them, so that a transfer ends whole or not at all.
    /// </summary>
    public void ZagruzitDannieOnNewTelefone()
    {
        GetJson(withCopy: copy =>
        {
            if (SaveText.TryRead(copy, App.Books, out _))
                TakeOver(copy);
            else
                Log.Error("The save copy of the profile does not fit the books; nothing was moved.");
        }, withoutCopy: () => TakeOver(copy: null));
        Panels.PanelTakoiigrokEst.Active = false;
    }

    /// <summary>Stays with this device's account and takes the login from the other one.</summary>
    public void ZapuskIzmenitUdalitpochtuOldTelefon() =>
        When(App.Post(Endpoints.ZamenitDelemailoldPhone, OldId, Forms.NoLogin, Forms.Status(AccountStatus.Guest)), reply =>
        {
            Saveemail();
            Panels.PanelTakoiigrokEst.Active = false;
            Log.Info($"старый айди: {idOldPhone.ToText()}---Продолжить: -------{reply}");
        });

    /// <summary>Resets this device's account after it was moved away; the server clears its daily-reward record too.</summary>
    public void ObnulitTelefone()
    {
        // A launch that still waits for the network would open a chapter of the progress that is going.
        gameControl.Lastmethods = null;
        When(App.Balances.Reset(Endpoints.ObnulitoldtelefonUps, IdForserver), _ =>
        {
            StartPoll();
            ZagruzkaStokovogoJson();
        });
    }

    private void OfferTransfer(int otherAccount)
    {
        idOldPhone = otherAccount;
        Panels.PanelTakoiigrokEst.Active = true;
    }

    // The old account's balances are read, but stay out of the wallet until the server has moved them.
    private void TakeOver(string? copy) => Run(App.Balances.ReadDiamonds(idOldPhone, diamonds =>
        Run(App.Balances.ReadKeys(idOldPhone, keys => Run(ObnulitOldTelefone(copy, (diamonds, keys)))))));

    /// <summary>
    /// Resets the old account, and gives its balances, login, daily-reward record and save copy to this one; the server does
    /// all in one step, learning which device took the account over and what it took, so that what the old device pushed
    /// after the read, or still pushes, not knowing yet, is credited here. Then the save is installed and uploaded.
    /// </summary>
    private Steps ObnulitOldTelefone(string? copy, (int Diamonds, int Keys) taken)
    {
        // This device's own pushes wait: made beside the transfer, they would count from a balance that it replaces.
        transferring = true;
        var (diamondsBefore, keysBefore) = (gameControl.Briliant, gameControl.Keys);
        var reset = App.Balances.Transfer(idOldPhone, IdForserver, taken.Diamonds, taken.Keys);
        yield return reset;
        transferring = false;
        if (!App.Answered(reset))
        {
            // The player stays with this device's account, and sees its balances.
            if ((gameControl.Briliant, gameControl.Keys) != (diamondsBefore, keysBefore))
                IzmenitDanniePlayer();
            ReadBalances(IdForserver, then: () => { });
            yield break;
        }

        // What the player gained or spent while the transfer was on its way stays theirs.
        TakeWallet(Balance.Plus(taken.Diamonds, (long)gameControl.Briliant - diamondsBefore), Balance.Plus(taken.Keys, (long)gameControl.Keys - keysBefore));
        if (copy is not null)
            InstallCopy(copy, then: () => { });

        // The server moved the daily-reward record too, and the pushes count from what the transfer took.
        IzmenitDanniePlayer();
        Saveemail();
        Log.Info($"Обнулен старый телфон: {reset.Text}");
        DailyReward.LoadEverydaynagrada();
    }

    /// <summary>Replaces the save by the stock save and starts afresh as a guest; after a failure the reset panel stays.</summary>
    private void ZagruzkaStokovogoJson() => Run(SaveFile.zagruzchikSServeraStokovogoJson(App, installed: () =>
    {
        Panels.PanelObnulenie.Active = false;
        getFB.ZapuskViitiIzProfilya();
        After(StockSaveDelay, zagruzitPustoijson);
    }));

    private void zagruzitPustoijson()
    {
        Save.LoadFromJason();
        gameControl.fromAlljson = SaveText.Escape(Save.jsonAll);
        gameControl.ZapuskGlavnaya();
    }
}
