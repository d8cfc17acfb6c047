namespace Triptych.Game.Wardrobe;

/// <summary>Slides a wardrobe panel into view and out of it, so that the player can look at the whole figure.</summary>
public sealed class HideGarferobShop : Component
{
    private const string SlideIn = "Animator/panelMain/PanelGarderob 1";
    private const string SlideOut = "Animator/panelMain/PanelGarderob";

    private Vector2 outOfView;
    private bool isInView;

    /// <summary>The sliding sheet, which the scene leaves out of view.</summary>
    public required Node Hide { get; init; }

    /// <summary>The button that slides the panel out.</summary>
    public required Node ShowBtnDown { get; init; }

    /// <summary>The button that brings it back.</summary>
    public required Node ShowBtnUp { get; init; }

    /// <summary>Seconds from the slide-in until the down button appears.</summary>
    public float timeShowOmbtnGarderob { get; set; } = 0.6f;

    /// <summary>Slides the panel in.</summary>
    public void showPanel()
    {
        Slide(inView: true);
        After(timeShowOmbtnGarderob, startShowBtnDown);
    }

    /// <summary>Slides the panel out and offers the way back.</summary>
    public void hidePanel()
    {
        Dismiss();
        NextFrame(startShowBtnUp); // once the slide has begun
    }

    /// <summary>Slides the panel out for good, when its screen is being left.</summary>
    public void Dismiss()
    {
        Slide(inView: false);
        timeShowOmbtnGarderob = 0.1f;
    }

    protected override void OnWake() => outOfView = Hide.Rect.AnchoredPosition;

    protected override void OnDisable()
    {
        Hide.StopAnimation();
        Hide.Rect.AnchoredPosition = outOfView;
        ShowBtnDown.Active = ShowBtnUp.Active = isInView = false;
    }

    private void startShowBtnDown() => ShowBtnDown.Active = isInView;

    private void startShowBtnUp() => ShowBtnUp.Active = !isInView;

    private void Slide(bool inView)
    {
        if (inView != isInView)
            Hide.Animator.Play(inView ? SlideIn : SlideOut);
        isInView = inView;
        ShowBtnDown.Active = ShowBtnUp.Active = false;
    }
}
