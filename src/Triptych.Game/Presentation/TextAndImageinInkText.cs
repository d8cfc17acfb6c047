using Triptych.Game.Save;
using Triptych.Game.Story;
using Triptych.Game.Wardrobe;

namespace Triptych.Game.Presentation;

/// <summary>The line presenter: it brings one line on screen with its speaker, and hands it to the story player once it can be read.</summary>
public sealed partial class TextAndImageinInkText : Component
{
    private const float WordInterval = 0.03f;

    private InkScript Inkscript = null!;
    private HistoryScript historyScript = null!;
    private InventoryScrypt inventoryScrypt = null!;
    private Speaker speaker;

    /// <summary>The whole line, as the story player set it.</summary>
    public required Label meshtxtDialog { get; init; }

    /// <summary>The left, the right and the centre plate.</summary>
    public required SpeechPlate imgPlayer { get; init; }
    public required SpeechPlate imgNPC { get; init; }
    public required SpeechPlate imgPodskazka { get; init; }

    /// <summary>The centre plate's paper and mark, and what they show on a hint.</summary>
    public required Image paperOfCentre { get; init; }
    public required Image WhoSayPodskazka { get; init; }
    public required Sprite? spritePodskazki { get; init; }
    public required Sprite? podskazkaSprite { get; init; }

    /// <summary>Medallions on a character's plate: for a moment they show that the line brought a pop-up note, or changed a stat.</summary>
    public required Image imgMisly { get; init; }
    public required Image imgStat { get; init; }

    // The words of the line, and how many of them are on the plates.
    private string[]? words;
    private int wordsTyped;

    private Narrative.Story Script => Inkscript.story;

    private string[] LineWords => words ??= meshtxtDialog.Text.Split();

    /// <summary>Whether words of the line are still to appear.</summary>
    public bool IsTyping => wordsTyped < LineWords.Length;

    /// <summary>Whether the line has been on its plate for as long as its gate waits, and asks for no answer.</summary>
    public bool IsReadable { get; private set; }

    /// <summary>Puts the rest of the line's words on its plates at once.</summary>
    public void Hurry() => TypeWords(LineWords.Length);

    private SpeechPlate[] Plates => [imgPodskazka, imgNPC, imgPlayer];

    protected override void OnStart()
    {
        Inkscript = App.Ink;
        historyScript = App.Tagged<HistoryScript>(StoryTags.MainCamera);
        inventoryScrypt = historyScript.Node.Get<InventoryScrypt>();
        speaker = Script.Speaker;
        Node.Tag = StoryTags.Line;
        PreparePlates();
        LoadAnchors();
        Run(pechatanie());

        if (speaker == Speaker.Nobody)
            ShowPopupAgain();

        if (Script.Is(StoryVariables.MotanieGolovoi, PanModes.None))
            BringOnSpeaker();
        else
            BeginPan();

        UpdatePopup();
        var changedStat = StatNotices.Announce(Inkscript, historyScript);
        imgStat.Node.Active = changedStat is not null;
        imgStat.Sprite = changedStat ?? imgStat.Sprite;
        RunBehindWardrobe(UschezanieStatov());
    }

    // A plate that comes back after the wardrobe stands where it stood, and does not open a second time.
    protected override void OnDisable()
    {
        foreach (var plate in Plates)
            plate.Node.StopAnimation();
    }

    private void PreparePlates()
    {
        // A closing "_", "=" or "+" tells apart characters who share a name.
        var name = Inkscript.names;
        imgPlayer.ShowName(speaker == Speaker.Character ? Unmarked(name) : name);
        imgNPC.ShowName(Unmarked(name));
        foreach (var plate in Plates)
            (plate.Node.Tag, plate.Words.Node.Tag) = (StoryTags.Plate, StoryTags.PlateText);

        if (speaker == Speaker.Hint)
            (WhoSayPodskazka.Sprite, paperOfCentre.Sprite) = (podskazkaSprite, spritePodskazki);

        if (speaker is not (Speaker.Heroine or Speaker.Character))
            Inkscript.HideNpc();

        static string Unmarked(string name) => name.AsSpan().ContainsAny("_=+") ? name[..^1] : name;
    }

    private Steps pechatanie()
    {
        // The plate opens in this frame; the words begin in the next.
        yield return Wait.Frame;
        if (Script.Is(StoryVariables.ZapuskMelodii, 1))
            Inkscript.ZapuskMelodiTExt();

        RunBehindWardrobe(TextCoroutine());
    }

    private Steps TextCoroutine()
    {
        while (IsTyping)
        {
            TypeWords(1);
            yield return Wait.Seconds(WordInterval);
        }
    }

    private void TypeWords(int count)
    {
        for (var end = Math.Min(LineWords.Length, wordsTyped + count); wordsTyped < end; wordsTyped++)
        {
            foreach (var plate in Plates)
                plate.Words.Text += LineWords[wordsTyped] + " ";
        }
    }

    private Steps zapuskText()
    {
        yield return Wait.Seconds(0.02f);
        Inkscript.ZapuskTextFind();

        // Its decision is made even if the in-play wardrobe hides the line meanwhile: only a line that had it is given the gate back.
        RunBehindWardrobe(zaderzhkaEnableMouse());
    }

    private Steps zaderzhkaEnableMouse()
    {
        if (Script.CurrentChoices.Count > 0)
        {
            Inkscript.CloseGate("the choices of the line");
            yield break;
        }

        yield return Wait.Seconds(0.4f);
        IsReadable = true;
        if (!Inkscript.ChoicesAreUp && !Inkscript.ScriptAsksForScreen && !Inkscript.PanelSettings.Active && inventoryScrypt.vremya != 1)
            Inkscript.enableMousebtn = true;
    }

    private Steps UschezanieStatov()
    {
        yield return Wait.Seconds(4);
        for (var izmenenieStatov = 1f; imgStat.Node.Opacity > 0; izmenenieStatov -= 0.02f)
        {
            // One step of the fade a frame.
            yield return Wait.Frame;
            imgStat.Node.Opacity = imgMisly.Node.Opacity = MathF.Max(izmenenieStatov, 0);
        }
    }

    private void UpdatePopup()
    {
        if (Inkscript.namewindow == Script.Get(StoryVariables.Namewindow))
            return;

        imgMisly.Node.Active = true;
        if (historyScript.WindowIsTaken)
            RunBehindWardrobe(ZaderzhkaVsplivOkna());
        else
            ShowPopup();
    }

    private Steps ZaderzhkaVsplivOkna()
    {
        yield return Wait.Seconds(6);
        ShowPopup();
    }

    // The in-play wardrobe hides the line, and with it would end the line's own steps: the typing, the fading of its
    // medallions and a pop-up that waits would be lost. These steps are the story player's, and end with the line.
    private void RunBehindWardrobe(Steps steps)
    {
        Inkscript.Run(WhileTheLineIsThere());

        Steps WhileTheLineIsThere()
        {
            while (!Node.IsDestroyed && steps.MoveNext())
                yield return steps.Current;
        }
    }

    private void ShowPopupAgain()
    {
        Inkscript.namewindow = Script.Get(StoryVariables.Namewindow);

        // In a resumed game the window has held nothing yet.
        if (historyScript.txtVsplivausheeOkno.Text.Length == 0)
            historyScript.txtVsplivausheeOkno.Text = Inkscript.namewindow;

        historyScript.ZapuskVsplivausheeOkno();
    }

    private void ShowPopup()
    {
        historyScript.txtVsplivausheeOkno.Text = Inkscript.namewindow = Script.Get(StoryVariables.Namewindow);
        historyScript.ZapuskVsplivausheeOkno();
        Prefs.SetString(PrefKeys.Namewondow, Inkscript.namewindow);
        Prefs.Save();
    }
}
