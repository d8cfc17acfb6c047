namespace Triptych.Game.Story;

// The fade panel, shakes, flashes and cut-scenes.
public sealed partial class InkScript
{
    private const float EffectLength = 1.2f;
    private const float Dark = 0.99f;

    // A cut-scene in the same place is put up and taken away under two short fades, which are dark from 0.45 s to
    // 1.45 s and clear at 2.25 s ("Animator/AnimaciiZatemneniya/AnimVhodvaGarderobMagazini").
    /// <summary>From the first short fade to the cut-scene, put up in its dark.</summary>
    public const float CutSceneUnderShortFade = 1.2f;

    /// <summary>How long the cut-scene is seen before the second short fade begins.</summary>
    public const float CutSceneSeen = 5.5f;

    /// <summary>From the second short fade to the cut-scene's removal, in its dark.</summary>
    public const float CutSceneGoesUnderShortFade = 1.1f;

    /// <summary>From the removal to the line, once the second fade has cleared.</summary>
    public const float LineAfterCutScene = 2.5f;

    // A cut-scene before a new place comes under the long fade, dark from 0.75 s to 4.3 s ("Animator/PanelZatemnenie"),
    // is lifted off by the veil ("Animator/Story/Veil"), and goes under a second long fade, behind which the place is swapped.
    /// <summary>From the long fade to the cut-scene, put up in its dark.</summary>
    public const float CutSceneUnderLongFade = 0.8f;

    /// <summary>From the long fade to the start of the swap of place, which waits its own time for the cut-scene.</summary>
    public const float NewPlaceAfterLongFade = 4;

    /// <summary>How long the cut-scene before a new place is seen before the second long fade begins.</summary>
    public const float CutSceneBeforeNewPlaceSeen = 4;

    /// <summary>From the second long fade to the end of a flash that the cut-scene brought.</summary>
    public const float FlashGoesUnderLongFade = 0.5f;

    /// <summary>From the end of the flash to the cut-scene's removal, in the dark.</summary>
    public const float CutSceneGoesUnderLongFade = 1;

    /// <summary>From the removal to the step that brings the line after the new place.</summary>
    public const float LineStepAfterCutScene = 0.5f;

    /// <summary>The fade panel and its canvas.</summary>
    public Node ActivePanelZatemnenie = null!;
    public Canvas canvasZatemnenie = null!;

    /// <summary>The fade around the room screen.</summary>
    public Node ActivePanelZatemnenieRoom = null!;

    /// <summary>The flash.</summary>
    public Node Vspishka = null!;

    /// <summary>Lifts off a cut-scene that comes before a change of place.</summary>
    public Node cutSceneVeil = null!;

    /// <summary>The darkness that a lasting fade has left on the screen, from 0 to 1.</summary>
    public float ProverkaZatemneniya;

    /// <summary>Whether a cut-scene is running before a change of place.</summary>
    public bool KatscenaperedSmenoiLocacii;

    // A removal that was meant for an earlier fade would lay bare what the present one hides.
    private int fadesShown;

    private Image FadeImage => ActivePanelZatemnenie.Get<Image>();

    // What covers the picture under the notices for a while.
    private Node[]? covers;

    private Node[] Covers => covers ??= [ActivePanelZatemnenie, cutSceneVeil, ActivePanelZatemnenieRoom, PanelMainEkran.Node];

    /// <summary>How much of the picture the fades hide, from 0 to 1.</summary>
    public float Darkness => Covers.Max(cover => cover.IsActive ? cover.Get<Image>().Alpha : 0);

    /// <summary>Whether a fade is on its way in or out, or has made the screen dark.</summary>
    public bool FadeIsUnderWay => Darkness >= Dark || Covers.Any(cover => cover.IsActive && cover.TryGet<Animator>() is { IsPlaying: true });

    private bool FadeHidesTheLine => ActivePanelZatemnenie.Active && canvasZatemnenie.SortingOrder > canvas.SortingOrder && FadeImage.Alpha > 0.5f;

    private string LongFade => ProverkaZatemneniya switch
    {
        > 0.6f => StoryAnimations.LongFadeFromDark,
        > 0.1f => StoryAnimations.LongFadeFromHalfDark,
        _ => StoryAnimations.LongFade,
    };

    /// <summary>Starts the short fade behind which screens open and close. It is dark from 0.45 s to 1.45 s.</summary>
    public void ShowScreenFade() => ShowFade(StoryAnimations.ScreenFade);

    /// <summary>Hides the fade panel after a while, unless a later fade has taken it over.</summary>
    public void HideFadeAfter(float seconds) => Run(HideFade(seconds));

    /// <summary>Ends a short fade.</summary>
    public Steps disactivZatemnenie() => HideFade(2.3f);

    /// <summary>Ends a long fade.</summary>
    public Steps vikluchitZatemnenie() => HideFade(7.51f);

    /// <summary>Ends the fade around the room screen.</summary>
    public Steps vikluchitZatemnenieRoom()
    {
        yield return Wait.Seconds(4);
        ActivePanelZatemnenieRoom.Active = false;
    }

    /// <summary>Shows the line's cut-scene, and the line after it.</summary>
    public void ShowZatemnenieKasceni(string text) => Run(KatscenaperedSmenoiLocacii ? CutSceneBeforeNewPlace(text) : CutSceneInSamePlace(text));

    private void ShowFade(string controller, int order = StoryOrders.Fade)
    {
        fadesShown++;
        if (!ActivePanelZatemnenie.Active)
            FadeImage.Alpha = 0;

        canvasZatemnenie.SortingOrder = order;
        ActivePanelZatemnenie.Active = true;
        ActivePanelZatemnenie.Animator.Play(controller);
    }

    private Steps HideFade(float seconds)
    {
        var fade = fadesShown;
        yield return Wait.Seconds(seconds);
        if (fade != fadesShown)
            yield break;

        // A screen that interrupts a scene in the dark gives the darkness back.
        if (ProverkaZatemneniya > 0)
            ShowFade(StoryAnimations.Darken, StoryOrders.Darkening);
        else
            ActivePanelZatemnenie.Active = false;
    }

    private void RememberDarkness() => ProverkaZatemneniya = story.Code(StoryVariables.Zatemnenie) switch
    {
        SamePlaceFades.Darken => FadeImage.Alpha,
        SamePlaceFades.None or SamePlaceFades.Later or SamePlaceFades.Lighten => 0,
        _ => ProverkaZatemneniya,
    };

    private void SetUpFadeColour()
    {
        // A fade that is still under way goes on from where it is.
        var alpha = ActivePanelZatemnenie.Animator.IsPlaying ? FadeImage.Alpha : ProverkaZatemneniya;
        FadeImage.Color = story.Get(StoryVariables.CvetZatemneniEkranaPrismenLocacii) switch
        {
            "0" => Color.Black.WithAlpha(alpha),
            "1" => Color.White.WithAlpha(alpha),
            _ => FadeImage.Color,
        };
    }

    private void SetUpEffects()
    {
        if (story.Is(StoryVariables.TryaskaEkrana, 1))
            Shake(OtkluchitAnimatorTryaska);

        if (story.Is(StoryVariables.RedVspyshka, 1))
            Flash(new Color(1, 0, 0));

        if (story.Is(StoryVariables.WhiteVspyshka, 1))
            Flash(Color.White);
    }

    private void Shake(Action end)
    {
        raspolozhenieLocacii.Animator.Play();
        After(EffectLength, end);
    }

    private void Flash(Color colour)
    {
        Vspishka.Active = true;
        Vspishka.Get<Image>().Color = colour;
        Vspishka.Animator.Play();
        Shake(OtkluchitAnimatorVspishka);
    }

    private void OtkluchitAnimatorTryaska()
    {
        SteadyBackdrop();
        story.Set(StoryVariables.TryaskaEkrana, "0");
    }

    private void OtkluchitAnimatorVspishka()
    {
        SteadyBackdrop();
        story.Set(StoryVariables.RedVspyshka, "0");
        story.Set(StoryVariables.WhiteVspyshka, "0");
        Vspishka.Active = false;
    }

    private void SteadyBackdrop()
    {
        raspolozhenieLocacii.StopAnimation();
        location.LocalPosition = Vector3.Zero;
    }

    private Steps CutSceneInSamePlace(string text)
    {
        ShowScreenFade();
        Run(disactivZatemnenie());
        yield return Wait.Seconds(CutSceneUnderShortFade);
        ShowKatScene();

        yield return Wait.Seconds(CutSceneSeen);
        ShowScreenFade();
        Run(disactivZatemnenie());

        yield return Wait.Seconds(CutSceneGoesUnderShortFade);
        destroyKatScenu();

        yield return Wait.Seconds(LineAfterCutScene);
        CreateLine(text);
    }

    private Steps CutSceneBeforeNewPlace(string text)
    {
        ShowFade(LongFade);
        After(NewPlaceAfterLongFade, PokazatLocaciuPosleKatSceni);
        yield return Wait.Seconds(CutSceneUnderLongFade);
        ShowKatScene();
        ActivePanelZatemnenie.Active = false;
        cutSceneVeil.Get<Image>().Color = FadeImage.Color;
        cutSceneVeil.Active = true;

        yield return Wait.Seconds(CutSceneBeforeNewPlaceSeen);
        cutSceneVeil.Active = false;
        ShowFade(StoryAnimations.LongFade);

        yield return Wait.Seconds(FlashGoesUnderLongFade);
        Vspishka.Active = false;

        yield return Wait.Seconds(CutSceneGoesUnderLongFade);
        destroyKatScenu();

        yield return Wait.Seconds(LineStepAfterCutScene);
        Run(ShowEkran2(text, brief: ZnachenieVvodaImeni == 1));
    }

    private void ShowKatScene()
    {
        var number = story.Get(StoryVariables.ShowKatscene).ToIntOrNull();
        var scene = CurrentBook.Description.CutScenes.FirstOrDefault(scene => scene.Number == number) ?? Slip<Books.CutScene?>(StoryVariables.ShowKatscene, null);
        if (scene is not null)
            Instantiate(scene.Picture, Node.Parent!, StoryTags.CutScene, StoryOrders.CutScene)?.Position = new Vector3(0, 0, 1.6f);
    }

    private void destroyKatScenu()
    {
        App.Scenes.FindByTag(StoryTags.CutScene)?.Destroy();
        story.Set(StoryVariables.ShowKatscene, CutSceneNumbers.None);
    }

    private void PokazatLocaciuPosleKatSceni() => Run(ShowEkran());
}
