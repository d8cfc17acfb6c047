using Triptych.Engine.Audio;
using Triptych.Game.Save;
using Triptych.Game.Server;
using Triptych.Game.Story;
using Triptych.Game.Wardrobe;

namespace Triptych.Game.Presentation;

/// <summary>The story's heads-up display: the stat notice, the pop-up window, the music switch and the way to the menu.</summary>
public sealed class HistoryScript : Component
{
    // The exit waits no longer than this, behind its black fade, for a server that does not answer.
    private const float StatusPatience = 5;

    // Over a lasting darkness the notices show whole; on the way from it to black they fade, and are gone well before.
    private const float LastingDarkness = 0.8f;
    private const float NoticesGoneAt = 0.95f;

    // A stat notice is up for this many seconds in view; hidden before the shorter time, it comes back for the rest.
    private const float StatNoticeSeconds = 4, StatNoticeReadIn = 0.5f;

    public InkScript inkScript = null!;

    /// <summary>The wardrobe's sound object.</summary>
    public Node? GarderobAudio;

    /// <summary>The picture on the music switch.</summary>
    public Image? btnSound;

    /// <summary>Holds the stat notice and the pop-up window.</summary>
    public Node notices = null!;

    // The stat notice.
    public Node imgPlashkaStat = null!;
    public Label txtPlashkaStat = null!;
    public Image icoPlashkaStat = null!;

    // The pop-up window.
    public Node VsplivausheeOkno = null!;
    public Label txtVsplivausheeOkno = null!;

    /// <summary>The button that turns a pan back, and whether it has done so.</summary>
    public Node goBtnBackMotanie = null!;
    public int proverkamotaniya;

    public Node ZatemnenieNaVihod = null!;

    // Each showing has its whole time: the timer of an earlier one does not end it.
    private int windowsShown, windowsWaiting;

    // The stat notices still to be read, in the order of the changes; the first is the one on the screen.
    private readonly List<StatNotice> statNotices = [];
    private bool leaving;

    /// <summary>Whether the scene is on its way out to the menu.</summary>
    public bool IsLeaving => leaving;

    /// <summary>Whether the pop-up window is shown, or waits to be.</summary>
    public bool WindowIsTaken => VsplivausheeOkno.Active || windowsWaiting > 0;

    // A notice that falls due while a fade comes or goes, or while a shop is up, waits: over black it would be read by nobody.
    private bool NoticesMustWait => inkScript.ShopIsUp || inkScript.ScriptAsksForShop || inkScript.FadeIsUnderWay;

    /// <summary>Switches the music off or on, and remembers that.</summary>
    public void VkViklAllMusic()
    {
        var ink = inkScript;
        ink.MusicIsOn = !ink.MusicIsOn;
        ShowMusicState();
        if (ink.MusicIsOn)
        {
            ink.CurrentTrack?.Play();
            ink.Startmelody();
        }
        else
        {
            ink.CurrentTrack?.Stop();
            Log.Info($"{ink.CurrentTrack?.Clip?.Name} {ink.CurrentMelody?.Clip?.Name}");
        }

        Prefs.SetInt(PrefKeys.Music, ink.musicVklVikl);
        Prefs.Save();
    }

    /// <summary>Brings both music buttons, the melodies and the wardrobe's sound in line with the story player's switch.</summary>
    public void ShowMusicState()
    {
        ShowMusicButtons();
        inkScript.allMelodi.Active = inkScript.MusicIsOn;
        GarderobAudio?.Active = inkScript.MusicIsOn;
    }

    /// <summary>The pages and dialogs that lie over the notices while they are open.</summary>
    public Node[] over = [];

    /// <summary>
    /// Announces a change of a stat, up or down, after the script's delay, for four seconds in view. Notices take turns:
    /// each change has its own, which says one step ("+1", "-1") whatever the size of the change.
    /// </summary>
    public void ZapuskPlashka(string stat, int step, Sprite? icon)
    {
        statNotices.Add(new StatNotice(stat, Math.Sign(step), icon, Time.Now + inkScript.DecimalOr(StoryVariables.ZaderzhkaStata, 0) + 1));
        if (statNotices.Count == 1)
            Run(ShowStatNotices());
    }

    /// <summary>Shows the pop-up window for five seconds, once no fade or shop is in the way.</summary>
    public void ZapuskVsplivausheeOkno() => Run(ShowWindow());

    /// <summary>Sends a pan that waits at its far end back.</summary>
    public void BackMotanie()
    {
        proverkamotaniya = 1;
        App.Tagged<TextAndImageinInkText>(StoryTags.Line).Startmotanie();
        goBtnBackMotanie.Active = false;
        inkScript.CloseGate(nameof(BackMotanie));
        inkScript.StopIdleTimer();
    }

    /// <summary>Leaves for the main menu, noting where the player stopped.</summary>
    public void ExitScene()
    {
        if (!leaving)
            Run(Leave());

        leaving = true;
    }

    protected override void OnWake() => Node.Tag = StoryTags.MainCamera;

    protected override void OnStart() => ShowMusicButtons();

    // The notices lie over the fades, and so also over the settings pop-up and a shop's diamonds, to which they give way.
    // A fade that darkens the screen while one is shown takes it away before the screen is black.
    protected override void OnUpdate()
    {
        notices.Opacity = inkScript.PanelSettings.Active ? 0 : Math.Clamp((NoticesGoneAt - inkScript.Darkness) / (NoticesGoneAt - LastingDarkness), 0, 1);
        imgPlashkaStat.Active &= !inkScript.ShopIsUp;
    }

    // Whether a notice up now is read: no fade, shop, settings, page or dialog is in its way.
    private bool NoticesAreSeen => !NoticesMustWait && notices.Opacity > 0.5f && !over.Any(cover => cover.IsActive && cover.Children.Any(page => page.IsActive));

    private Steps ShowStatNotices()
    {
        while (statNotices.Count > 0)
        {
            var notice = statNotices[0];
            yield return Wait.Until(() => Time.Now >= notice.Due && NoticesAreSeen);
            (txtPlashkaStat.Text, icoPlashkaStat.Sprite) = (StatNotices.TextOf(notice.Stat, notice.Step), notice.Icon);
            Announce(imgPlashkaStat);

            // Its time runs only while it can be read. What hides it early holds it back; later, it ends it.
            for (var seen = 0f; seen < StatNoticeSeconds && (seen < StatNoticeReadIn || NoticesAreSeen); seen += NoticesAreSeen ? Time.Delta : 0)
            {
                yield return Wait.Frame;
                imgPlashkaStat.Active = NoticesAreSeen;
            }

            // A frame between two notices that read alike shows that they are two. The notice leaves the queue only after
            // it, so that a change meanwhile joins this queue and does not start a second one.
            imgPlashkaStat.Active = false;
            yield return Wait.Frame;
            statNotices.RemoveAt(0);
        }
    }

    private Steps ShowWindow()
    {
        windowsWaiting++;
        while (NoticesMustWait)
            yield return Wait.Frame;

        windowsWaiting--;
        var showing = ++windowsShown;
        Announce(VsplivausheeOkno);
        After(5, () => VsplivausheeOkno.Active &= showing != windowsShown);
    }

    private void ShowMusicButtons()
    {
        inkScript.btnMusic.Sprite = inkScript.MusicIsOn ? inkScript.CurrentBook.btnZvukOn : inkScript.CurrentBook.btnZvukOff;
        btnSound?.Sprite = inkScript.btnMusic.Sprite;
    }

    private void Announce(Node plate)
    {
        plate.Active = true;
        plate.Animator.Play();
        if (inkScript.MusicIsOn)
            plate.Get<SoundSource>().Play();
    }

    private Steps Leave()
    {
        yield return Wait.Seconds(0.2f);
        ZatemnenieNaVihod.Active = true;
        yield return Wait.Seconds(0.2f);

        // Whatever goes wrong with the books or the server, the player gets to the menu.
        if (inkScript.startStoryBool)
            Log.Guard(NoteWhereThePlayerStopped);

        yield return Wait.For(GetproverkaTelefona());
        yield return Wait.For(inkScript.ViityVGlavnoeMenu());
    }

    private void NoteWhereThePlayerStopped()
    {
        var ink = inkScript;
        ink.NoteWhereThePlayerStopped();
        var wardrobe = Node.Get<InventoryScrypt>();
        wardrobe.SaveGarderobKonecSerii();
        wardrobe.Savepersonazh();
    }

    private Steps GetproverkaTelefona()
    {
        var status = App.Post(Endpoints.LoadProverkatelefona, (FormFields.Id, inkScript.IdForserver));
        var deadline = Time.Now + StatusPatience;
        yield return Wait.Until(() => status.IsDone || Time.Now >= deadline);
        Log.Guard(() => React(status.IsDone ? App.NumberIn(status) : null));
    }

    private void React(int? accountStatus)
    {
        if (accountStatus == AccountStatus.Bound)
            inkScript.otpravkaJsonFrimInkSkript();
        else if (accountStatus == AccountStatus.Moved)
            inkScript.GetBrillianti();

        Prefs.Save();
    }

    // One notice: a stat, its way (1 up, -1 down), its icon, and when it may come.
    private sealed record StatNotice(string Stat, int Step, Sprite? Icon, double Due);
}
