namespace Triptych.Game.Story;

// The wardrobe that the player opens in the middle of a line.
public sealed partial class InkScript
{
    private const int BehindWardrobeOrder = 3;

    public Node garderobGame = null!;
    public Node CanvasGarderob = null!;
    public Node bgGarderob = null!;
    public Node BtnVihodFromGarderob = null!;

    /// <summary>Whether the wardrobe is open over the line of a character whose figure was shown.</summary>
    public bool npcBool;

    /// <summary>The black cover over the whole screen.</summary>
    public Image PanelMainEkran = null!;

    /// <summary>The level that the next cover reset gives the cover; every line sets it to 0.</summary>
    public float izmenenieekrana;

    // Where the line's speaker stood: a character may stand on either side.
    private Vector3 speakerPlace;

    /// <summary>The wardrobe button's image, whose sprite tells whether the wardrobe can be opened.</summary>
    public Image btnGarderob => ImageOnGarderobLupa;

    private bool HeroineSpeaks => story.Speaker == Speaker.Heroine;

    /// <summary>Opens the wardrobe behind a fade.</summary>
    public void ZatemneniePriGarderobe()
    {
        ShowScreenFade();
        CloseGate(nameof(ZatemneniePriGarderobe));
        Run(disactivZatemnenie());
        After(1, ZatemnenieEkranaGarderob);
    }

    /// <summary>Opens the wardrobe at once, or closes it if it is open.</summary>
    public void OpenGarderob()
    {
        CloseGate(nameof(OpenGarderob));
        if (garderobGame.Active)
            SwitchWardrobeOff();
        else
            SwitchWardrobeOn();
    }

    /// <summary>Closes the wardrobe behind a fade.</summary>
    public void gard()
    {
        After(2, () =>
        {
            ShowScreenFade();
            HideFadeAfter(2.5f);
        });
        After(3, () =>
        {
            bgGarderob.Active = false;
            ExitgarderobGame();
        });
    }

    /// <summary>Closes the wardrobe and lets the line's speaker come back.</summary>
    public void ExitgarderobGame()
    {
        ShowSpeaker(HeroineSpeaks, npcBool);
        PlaceFigure(speakerPlace.X, speakerPlace.Y);
        if (HeroineSpeaks)
            ShowEmotion(fetched: true);
        if (HeroineSpeaks || npcBool)
            pers.Animator.Play(HeroineSpeaks ? StoryAnimations.HeroineEnters : speakerPlace.X > 0 ? StoryAnimations.EntersRight : StoryAnimations.EntersLeft);

        ShowLineAgain();
        story.Set(StoryVariables.Garderob, WardrobeRequests.None);
        GiveGateBackAfterWardrobe();
    }

    /// <summary>The cover reset: the cover takes its level, and the level returns to 0.</summary>
    /// <remarks>The cover's own step sets its level in this frame; the wardrobe screen takes it in the next.</remarks>
    public void ShowEkaranZatuhanie() => NextFrame(ShowEkranGarderob);

    private void SwitchWardrobeOn()
    {
        npcBool = !HeroineSpeaks && spriteNPC.Alpha != 0;
        btnGarderob.Sprite = CurrentBook.btnGarderobOff;
        speakerPlace = pers.Position;
        HideNpc();
        PoseForFitting();
        garderobGame.Active = BtnVihodFromGarderob.Active = true;
        OpenSetting.Active = CloseSetting.Active = PanelWithText.Active = false;
        canvas.SortingOrder = BehindWardrobeOrder;
    }

    private void SwitchWardrobeOff()
    {
        ShowSpeaker(HeroineSpeaks, character: true);
        PlaceFigure(HeroineSpeaks ? -SpeakerX : SpeakerX, SpeakerY);
        bgGarderob.Active = garderobHairMenu.Active = false;
        ShowLineAgain();
        ShowEkaranZatuhanie();
        GiveGateBackAfterWardrobe();
    }

    // The wardrobe closed the gate when it opened; the line has it back once the wardrobe has gone, unless choices hold it.
    private void GiveGateBackAfterWardrobe()
    {
        if (!ChoicesAreUp)
        {
            After(1.5f, () =>
            {
                if (!PanelSettings.Active)
                    ReopenGate();
            });
        }
    }

    private void ShowLineAgain()
    {
        npcBool = false;
        btnGarderob.Sprite = CurrentBook.btnGarderobOn;
        garderobGame.Active = BtnVihodFromGarderob.Active = false;
        ShowSettingsFace(open: false);
        canvas.SortingOrder = StoryOrders.Story;
        PanelWithText.Active = true;
    }

    private void ZatemnenieEkranaGarderob()
    {
        bgGarderob.Active = true;
        OpenGarderob();
    }

    private void ShowEkranGarderob() => (PanelMainEkran.Color, izmenenieekrana) = (Color.Black.WithAlpha(izmenenieekrana), 0);
}
