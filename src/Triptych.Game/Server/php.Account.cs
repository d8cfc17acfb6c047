using Triptych.Game.Save;

namespace Triptych.Game.Server;

// Finding or registering this device's account, binding the login to it, and the server's copy of the save.
public sealed partial class @php
{
    private const float GuestRegistrationDelay = 1;
    private const int IdLabelDigits = 10;

    private (string, object) DeviceKey => (FormFields.OurId, App.DeviceId);

    /// <summary>How the profile shows an account's id, as it is kept under <see cref="PrefKeys.IdPlayer"/>.</summary>
    public static string IdLabel(int id) => $"ID {id.ToText().PadLeft(IdLabelDigits, '0')}";

    /// <summary>Looks the device's account up, and registers one when there is none.</summary>
    private void ProveritPlayer(int chain) => WhenNumber(App.Post(Endpoints.Loadnum, DeviceKey), id =>
    {
        // A later choice looks the account up itself, and its reply may come first.
        if (chain != entry)
            return;

        if (id == 0)
        {
            Log.Info("NO ПЛАЙЕР");
            if (VhodGuest)
                Run(ZaderzhkaFirst(chain));
            else
                DobavitNewPlayerFB();
            return;
        }

        Log.Info("ЕСТЬ ПЛАЙЕР");
        AdoptAccount(id);
        if (VhodGuest)
            Saveemail();
        else
            Proverkaemail();
    });

    private Steps ZaderzhkaFirst(int chain)
    {
        // A second choice made before or during the wait registers instead, so the first day is not rewarded twice.
        yield return Wait.Seconds(GuestRegistrationDelay);
        if (chain == entry)
            DobavitNewPlayer();
    }

    /// <summary>Registers a guest.</summary>
    private void DobavitNewPlayer() => When(App.Post(Endpoints.InsertNewPlayer, [DeviceKey, (FormFields.Email, email), .. Forms.StartingBalance]), reply =>
    {
        poluchitId(then: ZapuskprisvoitProverkate);
        NoteRegistration(reply);
    });

    /// <summary>Registers a logged-in player; the login is bound once it is known to be free.</summary>
    private void DobavitNewPlayerFB() => When(App.Post(Endpoints.InsertNewPlayerWhitoutemail, [DeviceKey, .. Forms.StartingBalance]), reply =>
    {
        Log.Info("insert new player fb");
        newplayerfb();
        NoteRegistration(reply);
    });

    private void NoteRegistration(string reply)
    {
        Prefs.SetInt(PrefKeys.numID, 1);
        Log.Info(reply);
    }

    /// <summary>Reads the id of the account just registered.</summary>
    private void poluchitId(Action then) => WhenNumber(App.Post(Endpoints.Loadnum, DeviceKey), id =>
    {
        AdoptAccount(id);
        then();
    });

    /// <summary>The same for a logged-in player, whose login is checked next.</summary>
    private void newplayerfb() => poluchitId(then: () =>
    {
        Log.Info($"New player id fb: {IdForserver.ToText()}");
        Proverkaemail();
    });

    private void AdoptAccount(int id)
    {
        IdForserver = id;
        txtId.Text = IdLabel(id);
        Prefs.SetString(PrefKeys.IdPlayer, txtId.Text);
        Store(PrefKeys.IdForserver, id);
    }

    /// <summary>Gives a new account the guest's status, then its first balances.</summary>
    private void ZapuskprisvoitProverkate()
    {
        gameControl.numberproverka = AccountStatus.Guest;
        When(App.Post(Endpoints.PrisvoitProverkatellnon, OwnId, Forms.Status(AccountStatus.Guest)), reply =>
        {
            GetBrilliantiTwo();
            Log.Info(reply);
        });
    }

    /// <summary>Makes a known account a guest's, which takes its login away.</summary>
    private void ZapuskprisvoitProverkateGuest() =>
        When(App.Post(Endpoints.PrisvoitProverkatellnon, OwnId, Forms.NoLogin, Forms.Status(AccountStatus.Guest)), _ => GetBrillianti());

    /// <summary>Asks whose the login is: nobody's, this account's, or another device's, which the player must settle.</summary>
    private void Proverkaemail() => When(App.Post(Endpoints.Proverkaemail, (FormFields.Email, email)), reply =>
    {
        var owner = Stripped(reply);
        Log.Info(owner == "noemail" ? "email no" : "email yes");
        Log.Info(owner);
        if (owner == "noemail")
            Saveemail();
        else if (owner.ToIntOrNull() == IdForserver)
            GetJson(withCopy: TakeOwnCopy, withoutCopy: Saveemail);
        else if (owner.ToIntOrNull() is > 0 and var other)
            OfferTransfer(other);
    });

    /// <summary>Binds the login to this account and goes on to the balances, for a logged-in player by way of the upload.</summary>
    private void Saveemail() => Bind(then: GetBrillianti);

    private void Bind(Action then) =>
        When(App.Post(Endpoints.VstavitEmail, OwnId, (FormFields.Email, email), Forms.Status(AccountStatus.Bound)), _ =>
        {
            if (VhodGuest)
                then();
            else
                Savejson(then);
        });

    /// <summary>Downloads the login's save copy.</summary>
    private void GetJson(Action<string> withCopy, Action withoutCopy) => When(App.Post(Endpoints.LoadJson, (FormFields.Email, email)), reply =>
    {
        var copy = WithoutLineBreaks(reply);
        if (IsNone(copy))
        {
            Log.Info("нет");
            withoutCopy();
            return;
        }

        Log.Info("есть");
        withCopy(SaveText.Unescape(copy));
    });

    // Only this device writes this account's copy, so a file that is not the text of its last upload to arrive is the newer of the two.
    private void TakeOwnCopy(string copy)
    {
        if (Save.Outdates(copy))
            Saveemail();
        else
            InstallCopy(copy, then: Saveemail);
    }

    /// <summary>Replaces the save file. A copy that is no save record ends the chain, so nothing is uploaded over it.</summary>
    private void InstallCopy(string copy, Action then)
    {
        Save.jsonAll = copy;
        if (Save.SaveFileFromString())
            then();
    }

    /// <summary>Uploads the save file; one that does not fit the books is never sent over the server's copy.</summary>
    private void Savejson(Action then)
    {
        var text = Save.jsonAll;
        if (!SaveText.TryRead(text, App.Books, out _))
        {
            Log.Error("The save file does not fit the books and was not uploaded.");
            then();
            return;
        }

        gameControl.fromAlljson = SaveText.Escape(text);
        Log.Info($"gameControl.fromAlljson: {gameControl.fromAlljson}");
        When(SaveUploads.Of(App).Upload(App, IdForserver, text), reply =>
        {
            Log.Info(reply);
            then();
        });
    }
}
