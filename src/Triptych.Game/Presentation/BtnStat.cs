using Triptych.Game.Books;
using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>The overlay of a stat-gated choice: it shows what is needed, and takes the choice only when the heroine has that much.</summary>
public sealed class BtnStat : Component
{
    private InkScript inkScript = null!;
    private Stat? stat;
    private int? need;
    private int numChoise;

    public required ButtonForInk buttonForink { get; init; }

    /// <summary>The choice button's text, and the overlay's copy of it.</summary>
    public required Label maintetxBtn { get; init; }
    public required Label textStatbtn { get; init; }

    /// <summary>The amount needed, and the stat's icon.</summary>
    public required Label KolvoStat { get; init; }
    public required Image imgStat { get; init; }

    /// <summary>Shows, before the press, whether the heroine has enough.</summary>
    public required ChoiceLock Lock { get; init; }

    /// <summary>Takes the choice, or says that the stat is too low.</summary>
    public void ViborotvetStat()
    {
        if (Have() is not { } have || need is not { } amount || have < amount)
        {
            inkScript.ZapuskNehvatkiStatov();
        }
        else if (!buttonForink.UncoverNextGate(Node))
        {
            Node.Get<Button>().Interactable = false;
            inkScript.BtnChoiseStat(numChoise);
        }
    }

    protected override void OnEnable()
    {
        inkScript = App.Ink;
        numChoise = inkScript.numChoiseBtnStat;
        inkScript.platnieKnopki.Add(Node);
        inkScript.vklucheniStati = true;
        After(0.1f, () =>
        {
            (stat, need) = (inkScript.CurrentBook.StatNumbered(inkScript.numStatsprite), inkScript.ColvoStat);
            imgStat.Sprite = stat is null ? null : App.Resources.Sprite(stat.IconResource);
            ShowWhetherMet();
            textStatbtn.Text = maintetxBtn.Text;
            Log.Info($"{maintetxBtn.Text}  kolvostat: {KolvoStat.Text}");
        });
    }

    private int? Have() => stat is null ? null : inkScript.NumberOr(stat.Variable, 0);

    // A requirement that cannot be read locks the choice as firmly as one that is not met.
    private void ShowWhetherMet()
    {
        if (Have() is not { } have || need is not { } amount)
        {
            Lock.ShowLocked(missing: null, pressable: true);
        }
        else if (have < amount)
        {
            Lock.ShowLocked(missing: $"{have.ToText()}/{amount.ToText()}", pressable: true);
        }
        else
        {
            KolvoStat.Number = amount;
            Lock.ShowOpen();
        }
    }
}

/// <summary>A badge over a set of choices: how much the heroine has of the stat that one of them needs.</summary>
public sealed class StatNow : Component
{
    /// <summary>The story variable that holds the stat's number.</summary>
    public required string numStat { get; init; }

    /// <summary>The stat's icon and its amount.</summary>
    public required Image thisStat { get; init; }
    public required Label cena { get; init; }

    protected override void OnEnable()
    {
        var ink = App.Ink;
        var stat = ink.CurrentBook.StatNumbered(ink.NumberOr(numStat, 0));
        thisStat.Sprite = stat is null ? null : App.Resources.Sprite(stat.IconResource);
        cena.Text = stat is null ? "" : ink.story.Get(stat.Variable);
    }
}
