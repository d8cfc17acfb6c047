using Triptych.Game.Save;

namespace Triptych.Game.Story;

// The line loop: the first line, the tap, the screens that a line asks for, the title card and the idle timer.
public sealed partial class InkScript
{
    private const int IdleSecondsBeforeHint = 14;
    private const int IdleSecondsBeforeStatusCheck = 3;

    // The screens other than the wardrobe's, each asked for by a 1.
    private static readonly string[] ScreenFlags = [StoryVariables.Showname, StoryVariables.Room, StoryVariables.Game0, StoryVariables.Exit];

    /// <summary>The tap-to-continue gate.</summary>
    public bool enableMousebtn;

    /// <summary>Whether the idle timer runs, its seconds, and the hint that it ends with.</summary>
    public bool boolTimer;
    public int Timer;
    public Node palecTimer = null!;

    /// <summary>The line template.</summary>
    public Template textPrefab = null!;

    /// <summary>The text panel: the parent of the line and its choices.</summary>
    public Node panel = null!;

    /// <summary>Holds the text panel and the controls that go with it; the in-play wardrobe hides it.</summary>
    public Node PanelWithText = null!;

    /// <summary>The previous line's speaker, this line's, and the pop-up text last shown.</summary>
    public string Inknm = "", names = "", namewindow = "";

    /// <summary>1 when the left plate speaks, 0 when the right one does.</summary>
    public int numtest;

    // The title card.
    public Node CanvasZapusknachalaGlavi = null!;
    public Label NazvanieGlavi = null!, OpisanieGlavi = null!;

    /// <summary>The herb game.</summary>
    public Node? Game0;

    /// <summary>The notice that shows while a chapter's end is being prepared.</summary>
    public Node PanelSohranenie = null!;

    private Node? FindeText;

    // From a tap until the next line has been handed over: panels that close meanwhile leave the gate to the line, and no tap skips it.
    private bool lineOnItsWay;

    // The title card, the herb game or a change of line has the screen. Of all that brings a line on, only a pan can be interrupted.
    private bool StageIsBusy =>
        CanvasZapusknachalaGlavi.Active || Game0 is { Active: true } || (lineOnItsWay && !LineIsPanning);

    private bool LineIsPanning => LinePresenter is { IsPanning: true };

    private Presentation.TextAndImageinInkText? LinePresenter => App.Scenes.FindByTag(StoryTags.Line)?.TryGet<Presentation.TextAndImageinInkText>();

    private OverlayStep? WardrobeRequest => story.Get(StoryVariables.Garderob).ToIntOrNull() switch
    {
        WardrobeRequests.Wardrobe => OverlayStep.Wardrobe,
        WardrobeRequests.HairShop => OverlayStep.HairShop,
        WardrobeRequests.DressShop => OverlayStep.DressShop,
        WardrobeRequests.JewelShop => OverlayStep.JewelShop,
        WardrobeRequests.MakeUpShop => OverlayStep.MakeUpShop,
        WardrobeRequests.ItemPick => OverlayStep.ItemPick,
        _ => null,
    };

    /// <summary>Whether the current line asks for a screen that has not been closed yet.</summary>
    public bool ScriptAsksForScreen => startStoryBool && (WardrobeRequest is not null || ScreenFlags.Any(flag => story.Is(flag, 1)));

    /// <summary>Whether a tap would move the story on.</summary>
    public bool TakesTaps => enableMousebtn && !lineOnItsWay && !choicesOffered && !FadeHidesTheLine && !ScriptAsksForScreen;

    /// <summary>Moves on to the next line.</summary>
    public void Newtext() => Run(zaderzhkaUnichtozhenieTexta());

    /// <summary>Offers the choices that follow the line, or opens the screens that it asks for.</summary>
    public void RefreshView()
    {
        if (story.CurrentChoices.Count > 0)
        {
            CloseGate(nameof(OfferChoices));
            OfferChoices();
            return;
        }

        if (WardrobeRequest is { } step)
            OpenBehindFade(step);

        if (story.Is(StoryVariables.Showname, 1))
        {
            OpenBehindFade(OverlayStep.NameEntry);
            HideFigures();
        }

        if (story.Is(StoryVariables.Room, 1))
        {
            ActivePanelZatemnenieRoom.Active = true;
            Run(showGarderoby(OverlayStep.RoomShop));
            HideFigures();
        }

        if (story.Is(StoryVariables.Game0, 1))
        {
            HideFigures();
            Game0?.Active = true;
            CloseGate(nameof(Game0));
            boolTimer = false;
            RemoveChildren();
        }

        if (story.Is(StoryVariables.Exit, 1))
        {
            CloseGate(nameof(netSetVKonceGlavi));
            boolTimer = false;
            Lastmethods = netSetVKonceGlavi;
            PovtorProverkiSeti();
        }
    }

    /// <summary>Clears the text panel.</summary>
    public void RemoveChildren()
    {
        foreach (var child in panel.Children)
            child.Destroy();

        SeatQuestion();
    }

    /// <summary>Takes a line that has been placed: starts the idle timer and notes the line's plate.</summary>
    public void ZapuskTextFind()
    {
        (boolTimer, lineOnItsWay) = (true, false);
        // The presenter calls this while it places the line; the line is looked up once it has been placed.
        NextFrame(tExtfind);
    }

    /// <summary>Shows the chapter's title card, which ignores taps for two seconds.</summary>
    public void ZapuskOpisaniyaGlavi()
    {
        CloseGate(nameof(ZapuskOpisaniyaGlavi));
        palecTimer.Active = false;
        CanvasZapusknachalaGlavi.Active = true;
        CanvasZapusknachalaGlavi.Animator.Play("Animator/Story/TitleCard");
        canvas.SortingOrder = StoryOrders.Story;
        (NazvanieGlavi.Text, OpisanieGlavi.Text) = (CurrentChapter.NazvanieGlavi, CurrentChapter.OpisanieGlavi);
        After(2, () => (enableMousebtn, lineOnItsWay) = (true, false));
        raspolozhenieLocacii.Position = ScriptedPosition;
        HideHeroine();
        story.Set(StoryVariables.VkluchitOpisanieGlavi, 0);
    }

    /// <summary>Ends the chapter, once the network guard has passed.</summary>
    public void netSetVKonceGlavi()
    {
        // An advertisement's guard that fails late offers this action once more, and the reward is paid only once.
        if (PanelSohranenie.Active)
            return;

        Run(showGarderoby(OverlayStep.ChapterEnd));
        HideFigures();
        PanelSohranenie.Active = true;
    }

    /// <summary>Takes the story back from the herb game.</summary>
    public void ViborGame()
    {
        story.Set(StoryVariables.Game0, "");
        PanelWithText.Active = enableMousebtn = true;
        SleduushiText();
    }

    /// <summary>Sets up the script's next line, if it has one.</summary>
    public void SleduushiText()
    {
        if (story.CanContinue)
            CreateContentView(story.Continue());
    }

    /// <summary>Puts a line with this text on the text panel, without setting anything else up.</summary>
    /// <remarks>It is called from the pan's own step, and the line comes in the next frame, once that step has ended.</remarks>
    public void StartTextAfterMotanie(string text) => NextFrame(() => CreateLine(text));

    /// <summary>Stops the idle timer and takes its hint away.</summary>
    public void StopIdleTimer() => (boolTimer, Timer, palecTimer.Active) = (false, 0, false);

    private Steps Firstzapusk()
    {
        yield return Wait.Seconds(0.2f);
        seria = StoryHandOver.Read(Prefs).Seria;
        RemoveChildren();
        Log.Guard(StartStory);
        if (!startStoryBool)
        {
            yield return Wait.For(ViityVGlavnoeMenu());
            yield break;
        }

        canvasStartgame.Active = false;
        Run(ZapuskTimer());
        SleduushiText();
        RefreshView();
    }

    private void CheckTap()
    {
        if (!enableMousebtn)
            return;

        if (!App.Input.Tapped || !TakesTaps)
            return;

        // A tap on words that are still appearing shows them all, and the next tap moves on.
        if (LinePresenter is { IsTyping: true } typing)
        {
            (Timer, palecTimer.Active) = (0, false);
            typing.Hurry();
            return;
        }

        CloseGate(nameof(CheckTap));
        (Timer, palecTimer.Active) = (0, false);
        if (CanvasZapusknachalaGlavi.Active)
            Run(PutTitleCardAway());

        // A full disk costs the autosave, not the reading.
        if (story.Is(StoryVariables.Sohranenie, 0))
            Log.Guard(Autosave);

        Run(BackpersnewText());
    }

    private Steps PutTitleCardAway()
    {
        CanvasZapusknachalaGlavi.Animator.Play("Animator/Story/TitleCardAway");
        yield return Wait.Seconds(0.4f);
        CanvasZapusknachalaGlavi.Active = false;
    }

    private Steps BackpersnewText()
    {
        lineOnItsWay = true;
        DostupKischeznoveniuPersa();
        yield return Wait.Seconds(0.1f);
        startNextText();
    }

    private void startNextText()
    {
        if (FindeText is { IsDestroyed: false } plate && ClosingOfPlate() is { } closing)
            plate.Animator.Play(closing);

        Newtext();
    }

    private string? ClosingOfPlate() => (story.Speaker, story.Code(StoryVariables.HeightPers)) switch
    {
        (Speaker.Hint or Speaker.Thought, _) => StoryAnimations.CentrePlateCloses,
        (Speaker.Heroine, PlateHeights.Usual) => StoryAnimations.HeroinePlateCloses,
        (Speaker.Heroine, PlateHeights.Low) => StoryAnimations.LowHeroinePlateCloses,
        (Speaker.Character, PlateHeights.Usual) => StoryAnimations.PlateCloses,
        (Speaker.Character, PlateHeights.Low) => StoryAnimations.LowPlateCloses,
        (Speaker.Character, PlateHeights.High) => StoryAnimations.HighPlateCloses,
        _ => null,
    };

    private Steps zaderzhkaUnichtozhenieTexta()
    {
        lineOnItsWay = true;
        yield return Wait.Seconds(0.1f);
        if (story.CurrentChoices.Count == 0)
            RemoveChildren();

        SleduushiText();
        yield return Wait.Seconds(0.1f);
        RefreshView();
    }

    private void OpenBehindFade(OverlayStep step)
    {
        ShowScreenFade();
        Run(disactivZatemnenie());
        Run(showGarderoby(step));
    }

    private Steps ZapuskTimer()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            if (!boolTimer)
                continue;

            if (Timer <= IdleSecondsBeforeHint)
                palecTimer.Active = Timer == IdleSecondsBeforeHint;

            if (++Timer == IdleSecondsBeforeStatusCheck)
                GetproverkaTelefonaInGame();
        }
    }

    private void tExtfind()
    {
        if (WardrobeRequest is not (OverlayStep.Wardrobe or OverlayStep.HairShop))
            FindeText = App.Scenes.FindByTag(StoryTags.Plate);
    }
}
