using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>A choice button: it knows its choice, puts on the overlays that the choice needs, and unlocks with the rest of its set.</summary>
public sealed class ButtonForInk : Component
{
    private const float UnlockDelayOfLast = 0.9f;

    /// <summary>The paid, stat and advertisement overlays, each with a button of its own.</summary>
    public Node btnplatnaya = null!, btnStat = null!, btnReklama = null!;

    /// <summary>The index of the choice.</summary>
    public int nomer;

    private InkScript inkScript = null!;

    private IEnumerable<Node> Overlays => [btnplatnaya, btnStat, btnReklama];

    /// <summary>How many overlays stand between the player and the choice.</summary>
    public int Gates => Overlays.Count(overlay => overlay.Active);

    /// <summary>Locks the button and tells the story player which choice was pressed.</summary>
    public void NewPers()
    {
        Lock();
        inkScript.viborknopky = nomer;
    }

    /// <summary>Locks the button and its overlays.</summary>
    public void Lock()
    {
        Node.Get<Button>().Interactable = false;
        SetOverlaysInteractable(false);
    }

    /// <summary>Takes away an overlay whose condition is met, if another lies beneath it; false when it is the choice's last.</summary>
    public bool UncoverNextGate(Node overlay)
    {
        overlay.Active = Gates == 1;
        return !overlay.Active;
    }

    /// <summary>Unlocks the button itself, unless its choice is to be taken through an overlay.</summary>
    public void UnlockIfPlain() => Node.Get<Button>().Interactable = Gates == 0 && !inkScript.IsAnswered;

    protected override void OnEnable()
    {
        inkScript = App.Ink;
        nomer = inkScript.viborknopky;
        Node.Tag = StoryTags.Choice;
        Lock();

        btnplatnaya.Active = inkScript.vkluchitBtnPlatnaya == 1 && !WasBought();
        btnStat.Active = inkScript.vkluchitBtnStat == 1;
        if (inkScript.vkluchitBtnReklama == 1)
        {
            Log.Info("Btn Rek");
            btnReklama.Active = true;
        }

        var later = inkScript.story.CurrentChoices.Count - 1 - nomer;
        After(UnlockDelayOfLast + later * InkScript.ChoiceInterval, () =>
        {
            UnlockIfPlain();
            SetOverlaysInteractable(!inkScript.IsAnswered);
        });
    }

    private bool WasBought()
    {
        var bought = inkScript.fileJson.proverkaPlatnoiKnopki[inkScript.LVL];
        if (bought.Length > 0)
            Log.Info("Sushestvuet платная кнопка");

        return bought.Split('-').SkipLast(1).Contains(inkScript.story.Get(StoryVariables.NumViborov));
    }

    private void SetOverlaysInteractable(bool interactable)
    {
        foreach (var overlay in Overlays)
            overlay.Get<Button>().Interactable = interactable;
    }
}

/// <summary>Gives a choice button the book's look, and the pressed look once it is taken.</summary>
public sealed class SmenitSprite : Component
{
    public required Image whatObjectSmenitSprite { get; init; }

    /// <summary>Shows the pressed look.</summary>
    public void SmenaSprita() => whatObjectSmenitSprite.Sprite = App.Ink.btnActivnaya;

    // A button is enabled while it is built from its template; it takes its face once the story player has finished with it.
    protected override void OnEnable() => NextFrame(() => whatObjectSmenitSprite.Sprite = App.Ink.btnotvet);
}

/// <summary>The same for the paid overlay.</summary>
public sealed class SmenitSpritePlatniiOtvet : Component
{
    public required Image whatObjectSmenitSprite { get; init; }

    /// <summary>Shows the pressed look.</summary>
    public void SmenaSprita() => whatObjectSmenitSprite.Sprite = App.Ink.btnPlatniiotvetActivnaya;

    protected override void OnEnable() => whatObjectSmenitSprite.Sprite = App.Ink.btnPlatniiotvet;
}
