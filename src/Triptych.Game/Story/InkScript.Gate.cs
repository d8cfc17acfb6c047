namespace Triptych.Game.Story;

// The tap gate's closers and openers, and the watch over them.
//
// A line's gate is its presenter's: the presenter opens it once the line has stood on its plate for the gate's 0.4 s.
// Whatever else closes the gate (a panel, a screen, the wardrobe) gives it back when it lets go, but only to a line
// that its presenter has handed over; a line still on its way would take a tap before it could be read, so it is left
// to open its own gate.
public sealed partial class InkScript
{
    // Longer than any opener of the gate takes once what it waited for has let go.
    private const float ForgottenGateSeconds = 1;

    private float gateShutForNothing;

    // Who closed the gate last, for the watch to name.
    private string lastCloser = "";

    // Whether the line on the panel has had its gate from its presenter: a closer may then give it back.
    private bool LineIsHandedOver => !lineOnItsWay && LinePresenter is not { IsReadable: false };

    // Everything that keeps a read line from its tap while it lasts: what stops the openers of the gate, and more.
    private bool SomethingHoldsTheLine
    {
        get
        {
            var hud = App.Tagged<Presentation.HistoryScript>(StoryTags.MainCamera);
            return StoryIsHeld || StageIsBusy || LineIsPanning || hud.goBtnBackMotanie.Active || FadeIsUnderWay || ShopIsUp || otkritiMenu == 1
                || new[] { PanelSettings, panelNastroiki, bgGarderob, FonKonecIstorii, PanelSohranenie, PanelNehvatkaStatov }.Any(panel => panel.IsActive)
                || hud.Node.Get<Wardrobe.InventoryScrypt>().stopMotanie || hud.over.Any(cover => cover.IsActive && cover.Children.Any(page => page.IsActive))
                || hud.IsLeaving || Node.TryGet<Presentation.reclamaInGame>() is { IsShowing: true };
        }
    }

    /// <summary>Closes the tap gate; the closer is named, so that a gate left shut tells who shut it.</summary>
    public void CloseGate(string closer)
    {
        enableMousebtn = false;
        lastCloser = closer;
    }

    /// <summary>Gives the gate back once a closer has let go, to a line that has been handed over; a line still on its way opens its own.</summary>
    public void ReopenGate()
    {
        if (LineIsHandedOver)
            enableMousebtn = true;
    }

    // Many things close the gate, and each opens it again when it lets go. Should one of them fail to, a read line that
    // nothing holds any more gets its gate back after a while, and the player does not wait for the hint.
    private void WatchTheGate()
    {
        if (enableMousebtn || lineOnItsWay || LinePresenter is not { IsReadable: true } || SomethingHoldsTheLine)
        {
            gateShutForNothing = 0;
            return;
        }

        gateShutForNothing += Time.Delta;
        if (gateShutForNothing < ForgottenGateSeconds)
            return;

        Log.Warning($"The gate of the line '{LinePresenter?.meshtxtDialog.Text}' was left shut by {lastCloser} with nothing holding it, and is opened.");
        enableMousebtn = true;
    }
}
