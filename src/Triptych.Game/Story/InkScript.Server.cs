using Triptych.Game.Save;
using Triptych.Game.Server;

namespace Triptych.Game.Story;

// The network guard, the in-play status check with its save upload, and the account reset.
public sealed partial class InkScript
{
    public readonly AllObjectInMainMenuInGame allobjectInGames = new();
    public Node panelOshibkaSeti = null!;
    public Node panelReklama = null!;

    /// <summary>The two ways to give up on the network-error panel: its cross, and its button to the menu.</summary>
    public Node networkErrorCross = null!, networkErrorExit = null!;

    /// <summary>The pending action, which the guard runs once its checks pass.</summary>
    public Action? Lastmethods;

    // One guard at a time: a second press of the retry button must not run the pending action twice.
    private bool guarding;

    // Posts wait in line: on a slow network a check for every page would pile up in front of purchases and the exit.
    private bool checkingInPlay;

    /// <summary>Runs the network guard for the pending action: the probe, then the account status.</summary>
    public void PovtorProverkiSeti() => Run(ProbeThen(GetproverkaTelefona));

    /// <summary>The retry of the network-error panel.</summary>
    public void PovtoritLeistvie()
    {
        if (!guarding)
            PovtorProverkiSeti();
    }

    /// <summary>Runs the guard again for the pending action.</summary>
    public void ExitScene() => PovtoritLeistvie();

    /// <summary>Opens the advertisement offer, if the device is online.</summary>
    public void ProverkaNetworkReklama()
    {
        // The guard under way may be that of the chapter's end, whose action must not be replaced.
        if (guarding)
            return;

        Lastmethods = OtkritReklamu;
        Run(ProbeThen(OtkritReklamu, logged: true));
    }

    /// <summary>Shows the advertisement offer.</summary>
    public void OtkritReklamu() => panelReklama.Active = true;

    /// <summary>Shows the network-error panel. The story cannot go on without its guard, so only an advertisement's panel can be closed.</summary>
    public void VkluchitOshibkuSeti()
    {
        networkErrorCross.Active = Lastmethods == OtkritReklamu;
        networkErrorExit.Active = !networkErrorCross.Active;
        panelOshibkaSeti.Active = true;
    }

    /// <summary>Starts the guard's account-status step.</summary>
    public void GetproverkaTelefona() => Run(getproverkaTelefona());

    /// <summary>The guard's account-status step, which ends in the pending action or in the account-reset panel.</summary>
    public Steps getproverkaTelefona()
    {
        guarding = true;
        var request = App.Post(Endpoints.LoadProverkatelefona, (FormFields.Id, IdForserver));
        yield return request;
        guarding = false;
        switch (App.NumberIn(request))
        {
            case AccountStatus.Guest or AccountStatus.Bound:
                Lastmethods?.Invoke();
                panelOshibkaSeti.Active = false;
                break;
            case AccountStatus.Moved:
                ShowAccountReset();
                break;
            default:
                // Without the panel's retry the chapter could never end.
                VkluchitOshibkuSeti();
                break;
        }
    }

    /// <summary>The guard of a purchase, which also reloads the diamonds.</summary>
    public NetworkGuard ReloadingGuard(Action passed) => new()
    {
        Passed = passed,
        AccountId = IdForserver,
        AccountMoved = ShowAccountReset,
        DiamondsReloaded = TakeDiamonds,
    };

    /// <summary>Starts the in-play status check.</summary>
    public void GetproverkaTelefonaInGame() => Run(getproverkaTelefonaInGame());

    /// <summary>The in-play status check: a bound account gets its save uploaded.</summary>
    public Steps getproverkaTelefonaInGame()
    {
        if (checkingInPlay)
            yield break;

        (checkingInPlay, IdForserver) = (true, Prefs.GetInt(PrefKeys.IdForserver));
        var request = App.Post(Endpoints.LoadProverkatelefona, (FormFields.Id, IdForserver));
        yield return request;
        checkingInPlay = false;
        if (App.NumberIn(request) == AccountStatus.Bound)
            otpravkaJsonFrimInkSkript();
    }

    /// <summary>Uploads the save file, if the player's progress is sent to the server and the file fits the books.</summary>
    public void otpravkaJsonFrimInkSkript()
    {
        var text = App.Files.Exists(SaveFile.Path) ? App.Files.ReadText(SaveFile.Path) : "";
        if (!SaveText.TryRead(text, App.Books, out _))
        {
            Log.Error("The save file does not fit the books and was not uploaded.");
            return;
        }

        jsonStrokoi = SaveText.Escape(text);
        if (Prefs.GetInt(PrefKeys.otpravkaprogressa) == 1)
            Run(SaveJson());
    }

    /// <summary>Resets the account, installs the stock save and returns to the menu.</summary>
    public void ObnulitTelefone() => Run(ResetAccount());

    private void ShowAccountReset() => allobjectInGames.PanelObnulenieInk.Active = true;

    private Steps ProbeThen(Action online, bool logged = false)
    {
        guarding = true;
        var probe = App.Probe();
        yield return probe;
        guarding = false;
        (probe.Succeeded ? online : VkluchitOshibkuSeti)();
        if (logged)
            Log.Info(probe.Succeeded ? "network true" : $"network false{probe.Error}");
    }

    private Steps ResetAccount()
    {
        // The copy belongs to the account that moved away; a push of it would undo the reset.
        (balancesKnown, diamondsRead, keysRead) = (false, briliant, keys);
        var reset = App.Balances.Reset(Endpoints.ZamenitDannnieObnulenie, IdForserver);
        yield return reset;
        if (reset.Succeeded)
            ZagruzkaStokovogoJson();
        else
            Log.Error(reset.Error!);
    }
}
