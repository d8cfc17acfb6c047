using Triptych.Game.Presentation;
using Triptych.Narrative;

namespace Triptych.Game.Story;

// A set of choices: its buttons one by one, the timed ring, and the one answer.
public sealed partial class InkScript
{
    /// <summary>The seconds between two buttons of a set.</summary>
    public const float ChoiceInterval = 0.7f;

    // The seconds that a timed set gives, and the last of them, in which its clock warms to red. Its ring fills by a
    // tick at a time, and the choice is taken a tick after it is full.
    private const int TimedSeconds = 5;
    private const int HurriedSeconds = 2;
    private const float TimerTick = 0.1f;
    private const float FillPerTick = TimerTick / TimedSeconds;
    private static readonly Color Hurry = Color.Hex("#FF8068");

    /// <summary>The choice-button template, and the looks of a plain and a paid choice.</summary>
    public Template buttonPrefab = null!;
    public Sprite? btnotvet, btnActivnaya, btnPlatniiotvet, btnPlatniiotvetActivnaya;

    // The price plates over a set: the diamonds, and a stat for each of the three that can be gated.
    public Node PlashakAlmaziPriVibore = null!;
    public Label SkolkoAlmazov = null!;
    public IReadOnlyList<Node> PlashkaCenStatov = [];

    // The timed choice's display and its ring, which darkens as the time goes; the seconds left and the rail that drains.
    public Node GOTimer = null!;
    public Image GOCircleTimer = null!;
    public Label textTimera = null!;
    public Slider polosaTimera = null!;

    public Node PanelNehvatkiIzumrudov = null!, PanelNehvatkaStatov = null!;

    /// <summary>The index of the button being made, and later of the choice to take.</summary>
    public int viborknopky;

    // What the button being made reads: 1 for each overlay that it needs, and the overlay's values.
    // A price or an amount that the script does not give as a number is none, and locks its choice.
    public int vkluchitBtnPlatnaya;
    public int? CenaVibora;
    public int vkluchitBtnStat, numStatsprite, numChoiseBtnStat;
    public int? ColvoStat;
    public int vkluchitBtnReklama, numChoiseBtnReklama;

    /// <summary>The overlays of the set, and which kinds are among them.</summary>
    public readonly List<Node> platnieKnopki = [];
    public bool vklucheniStati, vklucheniPlatnie, vklucheniReklama;

    private readonly List<ButtonForInk> btnChoises = [];
    private bool choicesOffered;
    private int? reservedChoice;

    /// <summary>Whether the latest set has been answered.</summary>
    public bool IsAnswered { get; private set; }

    /// <summary>Whether there are choice buttons on the text panel.</summary>
    public bool ChoicesAreUp => panel.Children.Any(child => child.Tag == StoryTags.Choice);

    /// <summary>Keeps the set for one choice that is being paid for; false when another has been taken or kept.</summary>
    public bool ReserveChoice(int index) => choicesOffered && !IsAnswered && (reservedChoice ??= index) == index;

    /// <summary>Takes the choice at <see cref="viborknopky"/>, unless the set has been answered.</summary>
    public void OnClickChoiceButton()
    {
        if (story.CurrentChoices.ElementAtOrDefault(viborknopky) is not { } choice || !ReserveChoice(choice.Index))
            return;

        IsAnswered = true;
        foreach (var (index, button) in btnChoises.Index())
        {
            button.Lock();
            button.Node.Animator.Play(index == choice.Index ? StoryAnimations.ChoiceTaken : StoryAnimations.ChoicePassedOver);
        }

        Run(Btnchose(choice));
    }

    /// <summary>Takes a choice that has been paid for.</summary>
    public void BtnChoisePlatnii(int num) => TakeChoice(num);

    /// <summary>Takes a choice whose condition is met.</summary>
    public void BtnChoiseStat(int num) => TakeChoice(num);

    /// <summary>Takes a choice that an advertisement has unlocked.</summary>
    public void BtnChoiseReklama(int num) => TakeChoice(num);

    /// <summary>Says that there are too few diamonds.</summary>
    public void ZapuskNehvatkiIzumrudov() => PanelNehvatkiIzumrudov.Active = true;

    /// <summary>Says that a stat is too low.</summary>
    public void ZapuskNehvatkiStatov()
    {
        PanelNehvatkaStatov.Active = true;
        CloseGate(nameof(PanelNehvatkaStatov));
    }

    /// <summary>Closes that panel.</summary>
    public void ZakritPanelNehvatkaStatov() => CloseAfterPress(PanelNehvatkaStatov, allobjectInGames.BtnPonyatnoNehvatkaStatov);

    private void TakeChoice(int index)
    {
        viborknopky = index;
        OnClickChoiceButton();
    }

    private void OfferChoices()
    {
        if (choicesOffered)
            return;

        (choicesOffered, IsAnswered, reservedChoice) = (true, false, null);
        btnChoises.Clear();
        Run(startbtnChoise());
    }

    private Steps startbtnChoise()
    {
        yield return Wait.Seconds(ChoiceInterval);
        if (lineOnItsWay)
        {
            // A fade or a pan holds the question back, and its answers must not come before it.
            yield return Wait.Until(() => !lineOnItsWay);
            yield return Wait.Seconds(ChoiceInterval);
        }

        var layout = LayOutChoices();
        Zeni.Active = true;
        if (story.Is(StoryVariables.Platnayaknopka, DiamondPlate.Hidden))
            PlashakAlmaziPriVibore.Active = false;

        foreach (var choice in story.CurrentChoices)
        {
            AddbtnChoise(choice, layout);
            yield return Wait.Seconds(ChoiceInterval);
        }

        if (ChoiceSlot.IsTimed(story))
            Run(RabotaTimera());

        foreach (var button in btnChoises)
            button.UnlockIfPlain();
    }

    private void AddbtnChoise(Choice choice, ChoiceLayout layout)
    {
        CloseGate(nameof(AddbtnChoise));
        boolTimer = false;
        HandOver(choice.Index);
        var button = CreateChoiceView(choice.Text.Trim());
        button.LocalPosition = new Vector3(ChoiceLayout.X(LVL), layout.Y(choice.Index), 0);
        button.Get<Button>().OnClick(OnClickChoiceButton);
        btnChoises.Add(button.Get<ButtonForInk>());
    }

    private Node CreateChoiceView(string text) => buttonPrefab.Instantiate(panel, button => button.GetInChildren<Label>()!.Text = text);

    private void HandOver(int index)
    {
        (viborknopky, vkluchitBtnPlatnaya, vkluchitBtnStat, vkluchitBtnReklama) = (index, 0, 0, 0);
        foreach (var (slot, statPlate) in ChoiceSlot.All.Zip(PlashkaCenStatov))
        {
            if (slot.Pays(story, index))
            {
                (vkluchitBtnPlatnaya, CenaVibora) = (1, slot.PriceIn(story) ?? Slip<int?>(slot.Price, null));
                PlashakAlmaziPriVibore.Active = true;
                SkolkoAlmazov.Number = briliant;
                PeredatZnacheniyaBriliantovAndKluchey();
            }

            if (slot.Gates(story, index))
            {
                (vkluchitBtnStat, numChoiseBtnStat) = (1, index);
                (ColvoStat, numStatsprite) = (AmountOrNone(slot.Amount, least: int.MinValue), NumberOr(slot.Stat, ChoiceSlot.NoStat));
                statPlate.Active = true;
            }

            if (slot.Advertises(story, index))
                (vkluchitBtnReklama, numChoiseBtnReklama) = (1, index);
        }
    }

    private int? AmountOrNone(string variable, int least) =>
        story.Get(variable).ToIntOrNull() is { } amount && amount >= least ? amount : Slip<int?>(variable, null);

    private Steps RabotaTimera()
    {
        (GOTimer.Active, GOCircleTimer.FillAmount) = (true, 0);
        ShowTimeLeft(0);
        for (var forTimer = 0f; ;)
        {
            yield return Wait.Seconds(TimerTick);
            if (IsAnswered)
                yield break;

            // The clock stands while the question cannot be read, and the tick that a cover cut into counts for nothing.
            if (!QuestionIsInSight)
            {
                yield return Wait.Until(() => IsAnswered || QuestionIsInSight);
                continue;
            }

            if (forTimer >= 1)
                break;

            GOCircleTimer.FillAmount = forTimer += FillPerTick;
            ShowTimeLeft(forTimer);
        }

        TakeTimedChoice();
        GOTimer.Active = false;
        ZakritPanelNehvatkaStatov();
    }

    // The question can be read: its words are all up, and no fade hides it, nor the settings, which pause the story. A
    // purchase or an advertisement for one of the answers is the player's own doing, and the clock goes on under it.
    private bool QuestionIsInSight =>
        LinePresenter is not { IsTyping: true } && !FadeIsUnderWay && !FadeHidesTheLine
        && !new[] { PanelSettings, panelNastroiki, PanelVihodVMenu }.Any(panel => panel.IsActive);

    private void ShowTimeLeft(float spent)
    {
        var seconds = Math.Max((int)MathF.Ceiling((1 - spent) * TimedSeconds - 0.01f), 0);
        polosaTimera.Value = (1 - spent) * polosaTimera.Maximum;
        if (seconds.ToText() == textTimera.Text)
            return;

        var clock = textTimera.Node.Parent!;
        textTimera.Text = seconds.ToText();
        polosaTimera.Filling.Get<Image>().Color = clock.FindChild("Track")!.Get<Image>().Color = seconds <= HurriedSeconds ? Hurry : Color.White;
        if (spent > 0)
            clock.Animator.Play(StoryAnimations.TimerTick);
    }

    private void TakeTimedChoice()
    {
        if (EntryOf(btnChoises, StoryVariables.KakyaKnopkaTaimer) is not { } button)
            return;

        if (button.Gates > 0)
        {
            Log.Error("The clock cannot take a gated choice; the set waits for the player.");
            return;
        }

        TakeChoice(button.nomer);
        Log.Info($"Vibor timer: {button.nomer.ToText()}number vibor:{button.nomer.ToText()}");
    }

    private Steps Btnchose(Choice choice)
    {
        yield return Wait.Seconds(0.5f);
        story.Choose(choice.Index);
        (choicesOffered, lineOnItsWay, boolTimer, vkluchitBtnPlatnaya, otkritiMenu) = (false, true, false, 0, 0);
        foreach (var plate in PlashkaCenStatov.Concat([PlashakAlmaziPriVibore, GOTimer, Zeni]))
            plate.Active = false;

        GetproverkaTelefonaInGame();
        After(0.1f, startRefresh);
    }

    private void startRefresh()
    {
        foreach (var button in btnChoises)
            button.Node.Animator.Play(StoryAnimations.ChoiceVanishes);

        if (vklucheniStati || vklucheniPlatnie || vklucheniReklama)
        {
            foreach (var overlay in platnieKnopki)
                overlay.Animator.Play(vklucheniStati ? StoryAnimations.StatOverlayVanishes : StoryAnimations.OverlayVanishes);
        }

        platnieKnopki.Clear();
        vklucheniStati = vklucheniPlatnie = vklucheniReklama = false;
        Run(BackpersnewText());
    }
}
