using Triptych.Game.Story;

namespace Triptych.Game.Presentation.Herbs;

/// <summary>One herb of the herb game: its button, and its looks before and after it is picked.</summary>
public sealed record Herb(Buttons Button, Sprite? Fresh, Sprite? Picked);

/// <summary>The herb game: five herbs to pick in one order. It starts afresh each time its object is shown.</summary>
public sealed class Game : Component
{
    /// <summary>The right order of the herbs' digits.</summary>
    private const string trueOtvet = "12345";

    private const int MatchesToWin = 4;
    private const float FadeStep = 0.04f;
    private const float Faint = 0.05f;
    private const string Success = "Вы успешно справились с заданием! Олимпия гордится вами.";
    private const string Failure = "Вы плохо справились с заданием. Это огорчило Олимпию.";

    /// <summary>The digits of the herbs picked so far.</summary>
    private string otvet = "";

    /// <summary>How far the error plate has faded in, and out.</summary>
    private float izmeneniya, izmeneniya2;

    public required InkScript inkScript { get; init; }
    public required HistoryScript historyScript { get; init; }

    /// <summary>Chamomile, sage, rose, narcissus and mint: the herbs of the digits 1 to 5.</summary>
    public required IReadOnlyList<Herb> Herbs { get; init; }

    /// <summary>The error plate.</summary>
    public required Node Panel { get; init; }

    /// <summary>Picks the chamomile.</summary>
    public void ChooseRomashka() => Pick('1');

    /// <summary>Picks the sage.</summary>
    public void ChooseShalfey() => Pick('2');

    /// <summary>Picks the rose.</summary>
    public void ChooseRose() => Pick('3');

    /// <summary>Picks the narcissus.</summary>
    public void ChooseNarcis() => Pick('4');

    /// <summary>Picks the mint.</summary>
    public void ChooseMint() => Pick('5');

    /// <summary>Writes the result into the script, shows the verdict and closes the game.</summary>
    public void OtpravkaOtveta()
    {
        var won = otvet.Zip(trueOtvet).Count(pair => pair.First == pair.Second) >= MatchesToWin;
        inkScript.story.Set(StoryVariables.Gam0Otvet, won ? "1" : "2");
        historyScript.ZapuskVsplivausheeOkno();
        historyScript.txtVsplivausheeOkno.Text = won ? Success : Failure;
        Node.Active = false;
    }

    protected override void OnEnable()
    {
        (otvet, izmeneniya, izmeneniya2, Panel.Opacity) = ("", 0, 1, 0);
        foreach (var (herb, choose) in Herbs.Zip<Herb, ButtonClick>([ChooseRomashka, ChooseShalfey, ChooseRose, ChooseNarcis, ChooseMint]))
        {
            herb.Button.Rest(herb.Fresh);
            herb.Button.OnButtonClick = choose;
        }
    }

    private void Pick(char digit)
    {
        if (otvet.Contains(digit))
            return;

        var herb = Herbs[digit - '1'];
        herb.Button.Rest(herb.Picked);
        otvet += digit;
        inkScript.story.Set(StoryVariables.Game0, "");
        After(0.1f, Answer);
        Run(TestOrder());
    }

    private void Answer()
    {
        Log.Info($"Game-: {inkScript.story.Get(StoryVariables.Gam0)}");
        if (otvet.Length == trueOtvet.Length)
            OtpravkaOtveta();

        // No tap clears the text panel between the picks.
        inkScript.RemoveChildren();
        inkScript.ViborGame();
    }

    // The tests of quick picks run side by side and share the two levels; each looks at the latest pick.
    private Steps TestOrder()
    {
        while (true)
        {
            yield return Wait.Frame;
            if (otvet[^1] == trueOtvet[otvet.Length - 1])
                yield break;
            if (izmeneniya >= 1)
                break;

            Panel.Opacity = izmeneniya;
            izmeneniya += FadeStep;
        }

        (Panel.Opacity, izmeneniya) = (1, 0);
        yield return Wait.Seconds(1);
        yield return Wait.Frame;
        while (izmeneniya2 > Faint)
        {
            Panel.Opacity = izmeneniya2;
            izmeneniya2 -= FadeStep;
            yield return Wait.Frame;
        }

        if (izmeneniya <= Faint)
            (Panel.Opacity, izmeneniya2) = (0, 1);
    }
}
