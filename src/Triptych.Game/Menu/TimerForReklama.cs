using Triptych.Game.Save;

namespace Triptych.Game.Menu;

/// <summary>The menu's two timers: the advertisement's cooldown, and the refill that brings the keys back to two.</summary>
public sealed class TimerForReklama(GameControl gameControl) : Component
{
    /// <summary>The advertisement button's caption outside the cooldown; the spaces leave room for its icon.</summary>
    public const string ReadyCaption = "    Реклама";

    private const string ReadyAnimation = "Animator/ZapuskImageReklama";
    private const string CooldownAnimation = "MainMenu/BtnOtkri";
    private const float Beat = 0.1f;

    // A refill that ended this long ago has had the time to bring both keys.
    private static readonly TimeSpan LongAgo = TimeSpan.FromHours(6);

    /// <summary>The advertisement button, whose animation shows whether it is ready.</summary>
    public Node Reklama = null!;

    /// <summary>The icon that shows while the cooldown runs.</summary>
    public Node icoVremya = null!;

    public Label TextTimeRekalama = null!;

    /// <summary>The key countdown of every page; each label's parent is its plate.</summary>
    public readonly List<Label> TextTimeKeys = [];

    private bool refilling;

    /// <summary>Whether the advertisement is locked, which it is a second before the icon first says so.</summary>
    public bool IsCoolingDown => Prefs.GetInt(PrefKeys.ActiveRek) == 1 && !Cooldown.IsOver;

    private Countdown Cooldown => field ??= new Countdown(App, PrefKeys.StartTime);

    private Countdown Refill => field ??= new Countdown(App, PrefKeys.StartTimekeys);

    private bool LacksKeys => gameControl.Keys < Countdown.FullKeys;

    /// <summary>Starts the advertisement's cooldown.</summary>
    public void ZapustitReklamu() => After(Beat, TimerRekalmi);

    /// <summary>Starts a new refill period from now.</summary>
    public void ZapustitKeys() => After(Beat, TimerKeys);

    /// <summary>Resumes the refill from its stored end, or starts it when there is none.</summary>
    public void zapuskOtchetKeys()
    {
        if (!LacksKeys)
            return;

        if (Refill.End is not { } end)
            ZapustitKeys();
        else if (App.UtcNow - end > LongAgo)
            SetKeys(Countdown.FullKeys);
        else
            Run(Otchetkeys());
    }

    protected override void OnStart()
    {
        if (Prefs.GetInt(PrefKeys.ActiveRek) != 1)
        {
            Reklama.Animator.Play(ReadyAnimation);
            return;
        }

        Reklama.Animator.Load(CooldownAnimation);
        Reklama.StopAnimation();
        Run(Otchet());
    }

    private Steps Otchet()
    {
        yield return Wait.For(Cooldown.Tick(1, () => true, left =>
        {
            TextTimeRekalama.Text = $"      {left}";
            icoVremya.Active = true;
        }));

        icoVremya.Active = false;
        TextTimeRekalama.Text = ReadyCaption;
        Prefs.SetInt(PrefKeys.ActiveRek, 0);
        Reklama.Animator.Play(ReadyAnimation);
    }

    private Steps Otchetkeys()
    {
        // Every balance read asks again, and two countdowns would each add the key.
        if (refilling)
            yield break;

        refilling = true;
        do
        {
            yield return Wait.For(Refill.Tick(Beat, () => LacksKeys, ShowKeyTime));
            if (LacksKeys && Refill.IsOver)
                yield return Wait.For(addKeys());
        }
        while (LacksKeys && Refill.End is not null);

        ShowKeyTime(null);
        refilling = false;
    }

    private Steps addKeys()
    {
        yield return Wait.Seconds(Beat);
        if (!LacksKeys || Refill.End is not { } end)
            yield break;

        Refill.Arm(end);
        SetKeys(gameControl.Keys + 1);
    }

    private void SetKeys(int keys)
    {
        gameControl.Keys = keys;
        gameControl.PlashkaKeys();
        if (!LacksKeys)
            Refill.Clear();
    }

    private void ShowKeyTime(string? left)
    {
        foreach (var label in TextTimeKeys)
        {
            label.Node.Parent!.Active = left is not null;
            label.Text = left ?? "";
        }
    }

    private void TimerRekalmi()
    {
        Prefs.SetInt(PrefKeys.ActiveRek, 1);
        Cooldown.Arm(App.UtcNow);
        Reklama.Animator.Load(CooldownAnimation);
        Run(Otchet());
    }

    private void TimerKeys()
    {
        if (LacksKeys)
            Refill.Arm(App.UtcNow);
        Run(Otchetkeys());
    }
}
