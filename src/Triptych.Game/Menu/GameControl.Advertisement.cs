namespace Triptych.Game.Menu;

// The dialogs around the rewarded advertisement.
public sealed partial class GameControl
{
    /// <summary>The offer.</summary>
    public Node PanelOnClickReklama = null!;

    /// <summary>Shown in place of the offer while the cooldown runs.</summary>
    public Node PanelOnClickReklamaTimerNeVishel = null!;

    /// <summary>Shown when the advertisement could not be shown.</summary>
    public Node PanelReklamaOshibkaNaZagruzku = null!;

    /// <summary>Announces the reward.</summary>
    public Node PanelNagradaZareklamu = null!;

    /// <summary>The advertisement button.</summary>
    public void ZaouskProverkaNetworkReklama() => Delayed(ProverkaNetworkReklama);

    /// <summary>Opens the offer behind the network guard.</summary>
    public void ProverkaNetworkReklama()
    {
        Panels.ImageReklama.EndPress();
        Lastmethods = OtkritReklamu;
        CheckNetwork();
    }

    /// <summary>The watch button.</summary>
    public void ZapuskProsmotrReklami() => Delayed(ProsmotrReklami);

    /// <summary>Shows the advertisement and closes the offer.</summary>
    public void ProsmotrReklami()
    {
        Panels.ButtonReklamaTimerNeVishel.EndPress();
        Panels.ButtonReklamaNEDostupna.EndPress();
        reklamaScript.UserChoseToWatchAdMainMenu();
        Panels.ButtonProsmotrReklami.Dismiss(PanelOnClickReklama);
    }

    /// <summary>The button of the reward panel.</summary>
    public void ZapuskNagradaZaReklamu() => Delayed(NagradaZaReklamu);

    /// <summary>Closes the reward panel.</summary>
    public void NagradaZaReklamu() => Panels.ButtonNagradaZaReklamu.Dismiss(PanelNagradaZareklamu);

    private void OtkritReklamu()
    {
        PanelOnClickReklamaTimerNeVishel.Active = timerForReklama.IsCoolingDown;
        PanelOnClickReklama.Active = !timerForReklama.IsCoolingDown;
    }
}
