using Triptych.Game.Save;
using Triptych.Game.Server;

namespace Triptych.Game.Menu;

// The network guard, behind which play, the restarts and the advertisement offer run.
public sealed partial class GameControl
{
    /// <summary>The network-error panel.</summary>
    public Node PanrlOshibkaSeti = null!;

    /// <summary>The account status that the guard read last.</summary>
    public int numberproverka;

    /// <summary>The pending action; a check that gets through runs whatever is here at that moment.</summary>
    public Action? Lastmethods;

    /// <summary>Runs the guard for the pending action, logging why a probe failed.</summary>
    public void CheckNetwork()
    {
        var guard = Guard();
        Run((guard with { ProbeFailed = guard.ProbeFailed + (error => Log.Info($"network false{error}")) }).Check(App));
    }

    /// <summary>Runs the guard for the pending action.</summary>
    public void PovtorProverkiSeti() => Run(Guard().Check(App));

    /// <summary>The retry button of the network-error panel.</summary>
    public void ZapuskPovtoritLeistvie() => Delayed(PovtoritLeistvie);

    /// <summary>Tries the pending action again.</summary>
    public void PovtoritLeistvie()
    {
        Panels.ButtonOshibkaSeti.EndPress();
        PovtorProverkiSeti();
    }

    /// <summary>Shows the network-error panel.</summary>
    public void VkluchitOshibkuSeti() => PanrlOshibkaSeti.Active = true;

    private NetworkGuard Guard() => new()
    {
        ProbeFailed = _ => VkluchitOshibkuSeti(),
        AccountId = Prefs.GetInt(PrefKeys.IdForserver),
        EmptyStatusIsGuest = true,
        PassesOddStatus = true,
        StatusRead = status =>
        {
            numberproverka = status is AccountStatus.Bound or AccountStatus.Moved ? status : AccountStatus.Guest;
            PanrlOshibkaSeti.Active = false;
        },
        AccountMoved = () => Panels.PanelObnulenie.Active = true,
        Passed = RunPendingAction,
        Stopped = ReleaseRestartButtons,
    };

    private void RunPendingAction()
    {
        // A later press may have replaced the restart that locked its button.
        ReleaseRestartButtons();
        if (phpScript.IdForserver != 0)
        {
            Lastmethods?.Invoke();
            return;
        }

        // The registration was cut off, and without an account no chapter could be finished.
        VkluchitOshibkuSeti();
        phpScript.Refresh();
    }
}
