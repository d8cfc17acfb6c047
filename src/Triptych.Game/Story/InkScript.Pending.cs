/*
 * Keeps the diamond balance and screen references that the story code shares, with two timed
 * sequences that do nothing until their Steps are run.
 */
namespace Triptych.Game.Story;

// Stands in for the balances, the settings and the screens until they are built.
public sealed partial class InkScript
{
    /// <summary>
    /// briliant takes a whole credit at once; the labels only count up to it afterwards.
    /// </summary>
    public int briliant, IdForserver, otkritiMenu;
    public bool otkluchitGarderob;
    public Action? Lastmethods;
    public Node? PanelSettings;
    public Image? btnPause, btnGarderob;
    public Button? BtnGarderobActive;
    public (Node BtnPonyatnoNehvatkaStatov, int) allobjectInGames;

    public Steps showGarderoby(int numgard)
    {
        yield return Wait.Seconds(1.2f);
        // Requests return to 0 before Newtext, so none still stands when it runs.
        foreach (var request in ScreenRequests)
            story.Set(request, 0);
        Newtext();
    }

    public Steps ViityVGlavnoeMenu()
    {
        yield return Wait.Seconds(0.3f);
        App.Scenes.Load(Scenes.SceneNames.Main);
    }

    public void GetBrillianti() { }
    /// <summary>
    /// Called after each count-up, once its label has left counting.
    /// </summary>
    public void PeredatZnacheniyaBriliantovAndKluchey() { }
    public void PovtorProverkiSeti() { }
    public void GetproverkaTelefonaInGame() { }
    public void otpravkaJsonFrimInkSkript() { }
    /// <summary>
    /// Hides the dialog immediately; a null dialog is ignored.
    /// </summary>
    private static void CloseAfterPress(Node? dialog, Node button) => dialog?.Active = false;
}
