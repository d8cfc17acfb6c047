using Triptych.Engine.Audio;
using Triptych.Game.Save;
using Triptych.Game.Scenes;

namespace Triptych.Game.Presentation.Earlier;

/// <summary>The game's first prototype: one dialogue with two endings, its lines held in code.</summary>
public sealed class GameScript : Component
{
    private const int SecondChoiceStep = 6;
    private const int ConfessionStep = 15;
    private const int FirstSpeakingPortrait = 2;
    private const int KylePortrait = 4;

    /// <summary>The branch: 0 after "who are you", 1 after "where am I".</summary>
    private int variantOtveta;

    /// <summary>The step on the screen.</summary>
    private int a;

    /// <summary>Whether a tap goes on to the next step.</summary>
    private bool bl;

    private int numFace;

    /// <summary>The line.</summary>
    public required Label txt { get; init; }

    /// <summary>The speaker's name; its parent is the tag that it lies on.</summary>
    public required Label whoSay { get; init; }

    public required Node btn1 { get; init; }
    public required Node btn2 { get; init; }
    public required Label btntxt_01 { get; init; }
    public required Label btntxt_02 { get; init; }
    public required SpriteRenderer personazh { get; init; }
    public required SpriteRenderer playerHair { get; init; }
    public required SpriteRenderer playerDress { get; init; }

    /// <summary>The girl's two faces at rest, the same two speaking, and the boy.</summary>
    public required IReadOnlyList<Sprite?> vidPersonazha { get; init; }

    public required IReadOnlyList<Sprite?> Hair { get; init; }
    public required IReadOnlyList<Sprite?> Dress { get; init; }
    public required SoundSource audioSource { get; init; }

    /// <summary>The first button, which acts by its caption.</summary>
    public void Dialog1() => Answer(btntxt_01.Text);

    /// <summary>The second button, which acts by its caption.</summary>
    public void Dialog2() => Answer(btntxt_02.Text);

    /// <summary>Gives the girl the word.</summary>
    public void CristinaSay()
    {
        Name("Кристина");
        if (numFace is 0 or 1)
            Portray(FirstSpeakingPortrait + numFace);
    }

    /// <summary>Gives the boy the word.</summary>
    public void KyleSay()
    {
        Name("Кайл");
        Portray(KylePortrait);
    }

    /// <summary>Leaves for the main menu.</summary>
    public void ExitScene() => App.Scenes.Load(SceneNames.Main);

    protected override void OnStart()
    {
        audioSource.Enabled = Prefs.GetInt(PrefKeys.Music) == MusicSwitch.On;
        numFace = Prefs.GetInt(PrefKeys.NumFace);
        Say(Voice.Narrator, PrototypeLines.Opening);
        Offer(PrototypeLines.AskHospital, PrototypeLines.Groan);
        // The figure's layers are dressed once every object of the scene has started.
        NextFrame(() =>
        {
            Wear(personazh, vidPersonazha, numFace);
            Wear(playerHair, Hair, Prefs.GetInt(PrefKeys.NumHair));
            Wear(playerDress, Dress, Prefs.GetInt(PrefKeys.NumDress));
        });
    }

    protected override void OnUpdate()
    {
        if (bl && App.Input.Tapped)
            ApplyStep(a + 1);
    }

    private static void Wear(SpriteRenderer layer, IReadOnlyList<Sprite?> choices, int index) => layer.Sprite = choices.ElementAtOrDefault(index) ?? layer.Sprite;

    private void Answer(string caption)
    {
        switch (caption)
        {
            case PrototypeLines.AskHospital or PrototypeLines.Groan:
                Say(Voice.Kyle, PrototypeLines.Greeting);
                Offer(PrototypeLines.AskWho, PrototypeLines.AskWhere);
                break;
            case PrototypeLines.AskWho or PrototypeLines.AskWhere:
                variantOtveta = caption == PrototypeLines.AskWhere ? 1 : 0;
                ApplyStep(1);
                break;
            case PrototypeLines.GetAngry or PrototypeLines.Sympathise:
                ApplyStep(SecondChoiceStep + 1);
                break;
            case PrototypeLines.Exit:
                ExitScene();
                break;
        }
    }

    private void ApplyStep(int step)
    {
        a = step;
        var lines = PrototypeLines.Branches[variantOtveta];
        if (step > lines.Count)
        {
            Say(Voice.Narrator, PrototypeLines.End);
            Offer(null, PrototypeLines.Exit);
            return;
        }

        Say(lines[step - 1].Voice, lines[step - 1].Text);
        if (step == SecondChoiceStep)
            Offer(PrototypeLines.GetAngry, PrototypeLines.Sympathise);
        else
            Offer(null, null);
        if (step == ConfessionStep && variantOtveta == 0 && numFace is 0 or 1)
            Portray(1 - numFace);
    }

    private void Say(Voice voice, string line)
    {
        txt.Text = line;
        if (voice == Voice.Cristina)
            CristinaSay();
        else if (voice == Voice.Kyle)
            KyleSay();
        else
            Name("");
    }

    // Taps go on only while no button is offered.
    private void Offer(string? first, string? second)
    {
        (btn1.Active, btntxt_01.Text) = (first is not null, first ?? "");
        (btn2.Active, btntxt_02.Text) = (second is not null, second ?? "");
        bl = second is null;
    }

    private void Name(string speaker) => (whoSay.Text, whoSay.Node.Parent!.Active) = (speaker, speaker.Length > 0);

    private void Portray(int portrait)
    {
        personazh.Sprite = vidPersonazha[portrait];
        playerHair.Enabled = playerDress.Enabled = portrait != KylePortrait;
    }
}
