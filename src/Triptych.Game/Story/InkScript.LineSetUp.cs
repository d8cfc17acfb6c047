/*
 * Turns the variables that came with a line into fades, pictures and sound, then picks one route
 * by which its text appears. CreateContentView closes the tap gate, dresses the figures and
 * compares the new location with the previous one. That comparison leads to a line in the same
 * place, a change of place, or a cut scene first. Each route either creates the line directly or
 * hands the text to a timed step behind a fade, so the method returns before many lines are on the
 * panel.
 */
namespace Triptych.Game.Story;

// What a line's variables make of the scene, and the decision how its text comes on.
public sealed partial class InkScript
{
    /// <summary>The scenery's switch, which registers itself here.</summary>
    public Node? ActivAvtobus;

    /// <summary>Sets the scene up for a line as the story gave it, with its closing line break.</summary>
    public void CreateContentView(string text)
    {
        SetUpLayers();
        // ReopenGate ignores its callers while lineOnItsWay is true, so a panel that closes
        // meanwhile cannot expose a half-prepared line to a tap. ZapuskTextFind clears the flag
        // once the line is placed.
        CloseGate(nameof(CreateContentView));
        (lineOnItsWay, izmenenieekrana) = (true, 0);
        SetUpFixedOutfit();
        After(0.2f, poyavleniePersa);
        SetUpCharacter();

        names = story.Get(StoryVariables.Name);
        numLocation = NumberOr(StoryVariables.Location, numLocation);
        numMusic = NumberOr(StoryVariables.Music, numMusic);
        numMelody = NumberOr(StoryVariables.Melodia, numMelody);

        SetUpEffects();
        SetUpFadeColour();
        // The slice drops the closing line break, so "Hello\n" goes on as "Hello"; the text must
        // hold at least one character, or the slice throws. A pending title card outranks a cut
        // scene: any VkluchitOpisanieGlavi other than 0 leads to ChangePlace.
        if (prevnumLocation == numLocation)
            ShowInSamePlace(text[..^1]);
        else if (story.Is(StoryVariables.KatscenePeredSneboiSceni, 0) || !story.Is(StoryVariables.VkluchitOpisanieGlavi, 0))
            ChangePlace(text[..^1]);
        else
            ChangePlaceAfterCutScene(text[..^1]);

        if (numMusic != previousnumMusic)
            SwitchMusic();

        // A changed melody waits while ZapuskMelodii is not 0, whereas music switches on any
        // change of number.
        if (numMelody != previousMelody && story.Is(StoryVariables.ZapuskMelodii, 0))
            SwitchMelody();
    }

    private void CreateLine(string text) => textPrefab.Instantiate(panel, line => line.Get<Label>().Text = text);

    private void ShowInSamePlace(string text)
    {
        switch (story.Code(StoryVariables.Zatemnenie))
        {
            case SamePlaceFades.None:
                ShowWithoutFade(text);
                break;
            case SamePlaceFades.Later:
                ShowFade(StoryAnimations.LongFade);
                canvas.SortingOrder = StoryOrders.Story;
                Run(ShowEkran2(text, brief: false));
                Run(vikluchitZatemnenie());
                After(HiddenSwitchDelay, Pomenyatposition);
                break;
            case SamePlaceFades.Darken:
                ShowBehindSpeakers(StoryAnimations.Darken, StoryOrders.Darkening, text);
                break;
            case SamePlaceFades.Lighten:
                ShowBehindSpeakers(StoryAnimations.Lighten, StoryOrders.Lightening, text);
                break;
            // An unlisted code still produces its line; without one, lineOnItsWay would stay true
            // and taps would stay blocked.
            default:
                CreateLine(Slip(StoryVariables.Zatemnenie, text));
                break;
        }
    }

    private void ShowWithoutFade(string text)
    {
        switch (story.Code(StoryVariables.ActivAvtobus))
        {
            case RoadPropCues.CarDrives or RoadPropCues.CarAppears or RoadPropCues.BushShakes:
                ActivAvtobus?.Active = true;
                After(3.5f, () => CreateLine(text));
                break;
            // This guarded case must precede the plain None below, which would otherwise send
            // every line without a road cue to a cut scene.
            case RoadPropCues.None when story.Is(StoryVariables.ShowKatscene, CutSceneNumbers.None):
                CreateLine(text);
                break;
            case RoadPropCues.None:
                ShowZatemnenieKasceni(text);
                break;
            default:
                CreateLine(Slip(StoryVariables.ActivAvtobus, text));
                break;
        }
    }

    private void ShowBehindSpeakers(string controller, int order, string text)
    {
        ShowFade(controller, order);
        canvas.SortingOrder = StoryOrders.StoryInTheDark;
        Run(ShowEkran3(text));
    }

    private void ChangePlace(string text)
    {
        // The flag picks the fade and the step run with it, so both must change together.
        var brief = ZnachenieVvodaImeni == 1;
        ShowFade(brief ? StoryAnimations.ScreenFade : LongFade);
        ZapuskNewlocation = 0;
        Run(ShowEkran());
        Run(brief ? disactivZatemnenie() : vikluchitZatemnenie());
        // With a title card pending, the line's text is not passed on here.
        if (story.Is(StoryVariables.VkluchitOpisanieGlavi, 0))
            Run(ShowEkran2(text, brief));
    }

    private void ChangePlaceAfterCutScene(string text)
    {
        ZapuskNewlocation = 0;
        KatscenaperedSmenoiLocacii = true;
        ShowZatemnenieKasceni(text);
    }
}
