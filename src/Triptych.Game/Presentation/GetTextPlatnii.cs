using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>The overlay of a paid choice: it shows the price, and its press buys and takes the choice.</summary>
public sealed class GetTextPlatnii : Component
{
    /// <summary>Whether the network guard has passed for this overlay.</summary>
    public bool ProverkaPosleIneta;

    private InkScript inkScript = null!;

    // Several guards can pass for one overlay: its own press and each press of the retry button start one.
    private bool bought;

    // A choice whose price cannot be read is offered locked, and never sold.
    private bool priced;

    public required Label maintetxBtn { get; init; }
    public required Label textPlatnii { get; init; }
    public required Label CenaVibora { get; init; }
    public required Button BtnPlatniiVibor { get; init; }
    public required ButtonForInk buttonForink { get; init; }
    public required ChoiceLock Lock { get; init; }

    private bool IsOffered => !bought && !inkScript.IsAnswered;

    /// <summary>The press: the first starts the network guard, which presses again to buy.</summary>
    public void VbratOtvetPlatnii()
    {
        if (!priced)
            return;

        BtnPlatniiVibor.Interactable = false;
        if (ProverkaPosleIneta)
        {
            Run(AfterProverkaSeti());
            return;
        }

        var netSeti = inkScript.Node.Get<NetSeti>();
        netSeti.getTextPlatnii = this;
        netSeti.otKnopki();
    }

    /// <summary>Lets the overlay be pressed again, if its choice can still be taken.</summary>
    public void Release() => BtnPlatniiVibor.Interactable = IsOffered;

    protected override void OnEnable()
    {
        inkScript = App.Ink;
        priced = inkScript.CenaVibora is not null;
        if (inkScript.CenaVibora is { } price)
            CenaVibora.Number = price;
        else
            Lock.ShowLocked(missing: null, pressable: false);

        inkScript.platnieKnopki.Add(BtnPlatniiVibor.Node);
        inkScript.vklucheniPlatnie = true;
        // The story player fills the button's text after the overlay has been enabled.
        NextFrame(() => textPlatnii.Text = maintetxBtn.Text);
    }

    private Steps AfterProverkaSeti()
    {
        // The guard ends inside the story player's own step; the overlay acts on it once that step is over.
        yield return Wait.Frame;
        if (!IsOffered)
            yield break;

        if (inkScript.briliant < CenaVibora.Number)
        {
            inkScript.ZapuskNehvatkiIzumrudov();
            Release();
            yield break;
        }

        // From here on neither the timer nor another press can answer the set.
        if (!inkScript.ReserveChoice(buttonForink.nomer))
            yield break;

        Charge();
        Node.Get<SmenitSpritePlatniiOtvet>().SmenaSprita();

        // The pressed look is drawn for a frame before the chosen button fades.
        yield return Wait.Frame;
        var chosen = buttonForink.Node.Animator;
        chosen.Controller = null;
        chosen.Play(StoryAnimations.ChoiceVanishes);
        yield return Wait.Seconds(0.3f);
        inkScript.viborknopky = buttonForink.nomer;
        inkScript.BtnChoisePlatnii(buttonForink.nomer);
    }

    private void Charge()
    {
        bought = true;
        inkScript.briliant -= CenaVibora.Number;
        inkScript.SaveBriliant();
        inkScript.PeredatZnacheniyaBriliantovAndKluchey();
        inkScript.fileJson.proverkaPlatnoiKnopki[inkScript.LVL] += $"{inkScript.story.Get(StoryVariables.NumViborov)}-";
        inkScript.SaveFilejson();
    }
}
