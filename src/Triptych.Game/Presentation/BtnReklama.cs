using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>The overlay of a choice that is unlocked by watching an advertisement.</summary>
public sealed class BtnReklama : Component
{
    private InkScript inkScript = null!;
    private int numChoise;

    public required Label maintetxBtn { get; init; }
    public required Label textStatbtn { get; init; }
    public required Button BtnRekVibor { get; init; }
    public required ButtonForInk buttonForink { get; init; }

    private bool IsOffered => !IsDestroyed && !inkScript.IsAnswered;

    /// <summary>The press: asks for an advertisement for this choice.</summary>
    public void otkritReklamu()
    {
        BtnRekVibor.Interactable = false;
        inkScript.Node.Get<reclamaInGame>().UserChoseToWatchBtnViborReklama(this);
    }

    /// <summary>Takes the choice for an earned reward, unless the set was answered meanwhile.</summary>
    public void ViborotvetStat()
    {
        if (!IsOffered || buttonForink.UncoverNextGate(Node))
            return;

        inkScript.viborknopky = buttonForink.nomer;
        inkScript.vkluchitBtnReklama = 0;
        inkScript.vklucheniReklama = true;
        inkScript.BtnChoiseReklama(numChoise);
    }

    /// <summary>Lets the overlay be pressed again, if its choice can still be taken.</summary>
    public void Release() => BtnRekVibor.Interactable = IsOffered;

    protected override void OnEnable()
    {
        inkScript = App.Ink;
        numChoise = inkScript.numChoiseBtnReklama;
        inkScript.platnieKnopki.Add(BtnRekVibor.Node);
        inkScript.vklucheniStati = true;
        After(0.1f, () => textStatbtn.Text = maintetxBtn.Text);
    }
}
