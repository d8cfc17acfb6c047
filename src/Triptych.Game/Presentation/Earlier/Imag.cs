using Triptych.Game.Story;

namespace Triptych.Game.Presentation.Earlier;

/// <summary>The older line presenter: the whole text at once, on plates that change sides with every new speaker.</summary>
public sealed partial class Imag : Component
{
    private const string Heroine = "Персефона";
    private const float EntranceX = 3.4f;
    private const float FigureY = -0.85f;

    private InkScript Inkscript = null!;

    /// <summary>The speaker of the line.</summary>
    private string txtstr = "";

    /// <summary>The line's text.</summary>
    public required Label txtDialog { get; init; }

    /// <summary>The plates of the left speaker, the right speaker and a hint; each has a label below it.</summary>
    public required Node imgPlayer { get; init; }
    public required Node imgNPC { get; init; }
    public required Node imgPodskazka { get; init; }

    protected override void OnStart()
    {
        Inkscript = App.Ink;
        txtstr = Inkscript.names;
        foreach (var plate in new[] { imgPlayer, imgNPC, imgMisly, imgPodskazka, imgStat })
            Write(plate, txtDialog.Text);
        imgMisly.Active = imgPodskazka.Active = imgStat.Active = false;

        // The story player takes no tap until it has heard that the line is placed.
        Inkscript.ZapuskTextFind();
        var isNewSpeaker = TakeSide();
        Stage(isNewSpeaker);
        Announce();
    }

    private static void Write(Node plate, string text) => plate.GetInChildren<Label>()!.Text = text;

    private bool TakeSide()
    {
        var isNewSpeaker = txtstr != Inkscript.Inknm;
        if (isNewSpeaker)
            (Inkscript.numtest, Inkscript.Inknm) = (1 - Inkscript.numtest, txtstr);

        (imgPlayer.Active, imgNPC.Active) = (!OnRight, OnRight);
        if (txtstr.Contains(Heroine, StringComparison.Ordinal))
            App.Tagged(EarlierTags.Player).LocalScale = new Vector3(OnRight ? -1.6f : 1.6f, 1.6f, 1);
        else
            App.Tagged(EarlierTags.Npc).LocalScale = new Vector3(OnRight ? 0.3f : -0.3f, 0.3f, 1);

        if (isNewSpeaker)
        {
            App.Tagged(EarlierTags.Figure).Position = new Vector3(OnRight ? EntranceX : -EntranceX, FigureY, 0);
            Run(Move(EarlierTags.Figure, txtstr == "" ? v3Center : OnRight ? v3Right : v3Left, 4 * speed));
        }

        return isNewSpeaker;
    }

    // One step owns the backdrop for each line, and the gate opens when it ends.
    private void Stage(bool isNewSpeaker)
    {
        var isHint = txtstr is SpeakerNames.Hint or SpeakerNames.Thought;
        Inkscript.enableMousebtn = isHint;
        if (isHint)
            (imgPlayer.Active, imgNPC.Active, imgPodskazka.Active) = (false, false, true);

        if (txtstr == "")
        {
            Raise(imgMisly);
            imgNPC.Active = true;
            Run(OpenGateAfter(FadeFigures(heroine: 0, character: 0)));
        }
        else if (txtstr == "motanie")
        {
            imgPlayer.Active = imgNPC.Active = false;
            Run(OpenGateAfter(TurnHead()));
        }
        else if (isNewSpeaker)
        {
            Run(txtstr == Heroine ? FadeFigures(heroine: 1, character: 0) : FadeFigures(heroine: 0, character: 1));
            Run(OpenGateAfter(MoveBackdrop(OnRight ? EarlierTags.Left : EarlierTags.Right, speed)));
        }
        else
        {
            Inkscript.enableMousebtn = true;
        }
    }
}
