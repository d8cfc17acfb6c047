using Triptych.Engine.Drawing;
using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

// The speaker's entrance, and the reveal of figure and plate that ends it.
public sealed partial class TextAndImageinInkText
{
    /// <summary>The scale of a speaker's pictures within the figure.</summary>
    public const float FigureScale = 0.3f;

    private const float zaderzhkaPoyavleniyaPersonazhey = 0.1f;
    private const float NewSpeakerDelay = zaderzhkaPoyavleniyaPersonazhey + 0.1f;

    // The heroine's unspoken words begin with it, and are set in italics.
    private const char simbol = '«';

    // Narration that asks nothing is a caption at the foot of the screen, and leaves the picture it describes in view.
    private const float CaptionFootY = -830;

    private Animator Figure => Inkscript.pers.Animator;

    private bool SpeakerIsNew => Inkscript.Inknm != Inkscript.names;

    /// <summary>Starts the heroine's entrance.</summary>
    public void Personag() => Run(ZapuskZaderzhkaPoyavleniyaPersa());

    /// <summary>Starts a character's entrance.</summary>
    public void NPC() => Run(ZapuskZaferzhkaNPC());

    /// <summary>Fits the left plate to its text.</summary>
    public void ZapuskIzmeneniyaPlashkiPlayer() => Fit(imgPlayer, height => PlateFit.playerPl(Inkscript.LVL, height, Inkscript.ChoicesAreUp));

    /// <summary>Fits the right plate to its text.</summary>
    public void ZapuskIzmeneniyaPlashkiNPC() => Fit(imgNPC, height => PlateFit.NPCPl(Inkscript.LVL, height));

    /// <summary>Fits the centre plate to its text.</summary>
    public void ZapuskIzmeneniyaPlashkiPodskazka() => Fit(imgPodskazka, height => PlateFit.PodskazkaPl(Inkscript.LVL, height));

    private void BringOnSpeaker()
    {
        if (speaker == Speaker.Heroine)
        {
            Personag();
        }
        else if (speaker == Speaker.Character)
        {
            NPC();
        }
        else
        {
            // Whoever speaks after this line enters anew, even if they also spoke before it.
            Inkscript.Inknm = Inkscript.names;
            if (speaker is Speaker.Hint or Speaker.Thought)
            {
                Show(imgPodskazka, StoryAnimations.CentrePlateOpens);
                ZapuskIzmeneniyaPlashkiPodskazka();
            }
            else
            {
                RunBehindWardrobe(zapuskText());
            }
        }
    }

    private Steps ZapuskZaderzhkaPoyavleniyaPersa()
    {
        yield return Wait.Seconds(zaderzhkaPoyavleniyaPersonazhey);
        if (meshtxtDialog.Text.StartsWith(simbol))
            imgPlayer.Words.Font = meshtxtDialog.Font = FontFace.Serif | FontFace.Italic;

        Inkscript.numtest = 1;
        Run(Dvizhenielocation(left: true));
        if (SpeakerIsNew)
        {
            Inkscript.Inknm = Inkscript.names;
            yield return Wait.Seconds(NewSpeakerDelay);
        }

        Figure.Load(StoryAnimations.HeroineEnters);
        Show(imgPlayer, Script.Is(StoryVariables.HeightPers, PlateHeights.Low) ? StoryAnimations.LowHeroinePlateOpens : StoryAnimations.HeroinePlateOpens);
        ZapuskIzmeneniyaPlashkiPlayer();
    }

    private Steps ZapuskZaferzhkaNPC()
    {
        yield return Wait.Seconds(zaderzhkaPoyavleniyaPersonazhey);
        var placed = Script.Is(StoryVariables.Personagest, FigurePlacings.Placed);
        if (!placed && !Script.Is(StoryVariables.Personagest, FigurePlacings.UsualSide))
            Log.Error($"There is no entrance '{Script.Get(StoryVariables.Personagest)}'.");

        var left = placed && Script.Is(StoryVariables.NPCLeftRight, 0);
        var height = Script.Code(StoryVariables.HeightPers);
        var opening = height switch
        {
            PlateHeights.Low => StoryAnimations.LowPlateOpens,
            PlateHeights.High when placed && !left && SpeakerIsNew => StoryAnimations.LowHeroinePlateOpens,
            PlateHeights.High => StoryAnimations.HighPlateOpens,
            _ => StoryAnimations.PlateOpens,
        };
        if (placed)
            Inkscript.numtest = left ? 1 : 0;

        Run(Dvizhenielocation(left));
        if (SpeakerIsNew)
        {
            Inkscript.Inknm = Inkscript.names;
            Figure.Controller = null;
            Inkscript.HideFigures();
            yield return Wait.Seconds(NewSpeakerDelay);
            Figure.Load(EntranceOfCharacter(left, height));
        }

        Show(left ? imgPlayer : imgNPC, opening);
        if (left)
            ZapuskIzmeneniyaPlashkiPlayer();
        else
            ZapuskIzmeneniyaPlashkiNPC();
    }

    private string EntranceOfCharacter(bool left, int? height) => (height, Script.Code(StoryVariables.PoyavleniePersa)) switch
    {
        (PlateHeights.Usual, CharacterEntrances.MeltsIn) => StoryAnimations.MeltsIn,
        (PlateHeights.Usual, CharacterEntrances.RushesIn) => StoryAnimations.RushesIn,
        (PlateHeights.Usual or PlateHeights.High, _) when left => StoryAnimations.EntersLeft,
        _ => StoryAnimations.EntersRight,
    };

    private void Show(SpeechPlate plate, string opening)
    {
        plate.Node.Active = true;
        plate.MakeRoomFor(meshtxtDialog.Text);
        if (speaker == Speaker.Thought && Script.CurrentChoices.Count == 0)
            plate.StandOn(CaptionFootY);

        Run(DvizheniePersonazha(plate, opening));
    }

    private Steps DvizheniePersonazha(SpeechPlate plate, string opening)
    {
        // The plate and the figure were set up in this frame; the entrance begins in the next, once both are laid out.
        yield return Wait.Frame;
        var atSide = plate != imgPodskazka;
        if (atSide)
            Figure.Enabled = true;

        if (atSide && Inkscript.ChoicesAreUp)
        {
            plate.Node.Opacity = 1;
        }
        else
        {
            if (atSide)
                yield return Wait.Seconds(0.08f);

            if (!Inkscript.ScriptAsksForScreen)
                plate.Node.Animator.Play(opening);
        }

        RunBehindWardrobe(zapuskText());
    }

    private void Fit(SpeechPlate plate, Func<float, PlateFit> fitForHeight) =>
        After(0.05f, () => plate.Apply(fitForHeight(App.Tagged<Razmer>(StoryTags.Measurer).voidPoluchitrazmer().Y)));
}
