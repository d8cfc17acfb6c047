using Triptych.Game.Save;

namespace Triptych.Game.Server;

// A login that belongs to another device: moving that account here, staying with this one, and the reset of the device left behind.
public sealed partial class @php
{
    private const string NoDailyReward = "0-0";
    private const float StockSaveDelay = 0.2f;

    /// <summary>The server id of the other account that the login is bound to.</summary>
    private int idOldPhone;

    private (string, object) OldId => (FormFields.Id, idOldPhone);

    /// <summary>The device transfer: takes over the other account's save, balances and daily-reward record.</summary>
    public void ZagruzitDannieOnNewTelefone()
    {
        void TakeOverBalances() => ReadBalances(idOldPhone, then: SecureBalances);

        GetJson(withCopy: copy => InstallCopy(copy, then: TakeOverBalances), withoutCopy: () => Bind(then: TakeOverBalances));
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

    // The old account is emptied only when this one holds its balances: a failure in between must not lose them.
    private void SecureBalances()
    {
        (int, int) taken = (gameControl.Briliant, gameControl.Keys);
        When(PushWallet(), _ => ObnulitOldTelefone(taken));
    }

    /// <summary>
    /// Resets the old account, and gives its login and daily-reward record to this one. The server learns which device took
    /// the account over and what it took, so that what the old device pushed after the read, or still pushes, not knowing
    /// yet, is credited here.
    /// </summary>
    private void ObnulitOldTelefone((int Diamonds, int Keys) taken) =>
        When(App.Post(Endpoints.Obnulitoldtelefon, [OldId, Forms.NoLogin, .. Forms.StartingBalance, Forms.Status(AccountStatus.Moved), DeviceKey,
            (FormFields.PerenosBril, taken.Diamonds), (FormFields.PerenosKluchi, taken.Keys)]), reply =>
        {
            Saveemail();
            LoadEverydaynagrada();
            Log.Info($"Обнулен старый телфон: {reply}");
        });

    /// <summary>Moves the old account's daily-reward record to this one.</summary>
    private void LoadEverydaynagrada() => When(App.Post(Endpoints.LoadEverydaynagrada, OldId), reply =>
    {
        var record = Stripped(reply);
        Log.Info($"texteverynagrada{record}");
        if (IsNone(record))
        {
            Log.Info("Pusto");
            SaveEverydaynagrada(NoDailyReward);
            return;
        }

        Log.Info($"награда взята со старого телефона: {record}----- {reply}");
        ObnulenieNagradi(moved: record);
    });

    /// <summary>Clears the old account's daily-reward record.</summary>
    private void ObnulenieNagradi(string moved) =>
        When(App.Post(Endpoints.VstavitEverydaynagarada, OldId, (FormFields.Everydaynagrada, NoDailyReward)), reply =>
        {
            SaveEverydaynagrada(moved);
            Log.Info(reply);
            Log.Info($"награда обнулена на старом телефоне: ----- {reply}");
        });

    /// <summary>Stores a daily-reward record for this account, which ends the transfer.</summary>
    private void SaveEverydaynagrada(string record) =>
        When(App.Post(Endpoints.VstavitEverydaynagarada, OwnId, (FormFields.Everydaynagrada, record)), reply =>
        {
            IzmenitDanniePlayer();
            Saveemail();
            Log.Info($"на новом телефоне награда записана: ----- {reply}");
            DailyReward.LoadEverydaynagrada();
        });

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
