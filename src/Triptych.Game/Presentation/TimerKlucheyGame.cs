using Triptych.Game.Save;
using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>The story scene's key refill timer. It continues the period that the menu's timer runs.</summary>
public sealed class TimerKlucheyGame : Component
{
    private const float Interval = 0.1f;

    private Countdown refill = null!;
    private bool running;

    public required InkScript inkScript { get; init; }

    /// <summary>The time left, on each screen that shows it; a label's parent is its plate.</summary>
    public required IReadOnlyList<Label> TextTimeKeys { get; init; }

    private bool NeedsKey => inkScript.keys < Countdown.FullKeys;

    /// <summary>Starts a new period from now, if a key is missing, and counts it down.</summary>
    public void ZapustitKeys()
    {
        if (NeedsKey)
            refill.Arm(App.UtcNow);
        StartCounting();
    }

    protected override void OnWake() => refill = new Countdown(App, PrefKeys.StartTimekeys);

    protected override void OnStart() => StartCounting();

    private void StartCounting()
    {
        if (!running)
            Run(CountDown());
    }

    private Steps CountDown()
    {
        running = true;
        yield return Wait.For(refill.Tick(Interval, () => NeedsKey, Show));

        // Whether a key is due depends on how many the account holds, not on a guess.
        if (!inkScript.BalancesKnown)
            yield return Wait.Until(() => inkScript.BalancesKnown);
        running = false;
        if (NeedsKey && refill.IsOver)
            After(Interval, AddKey);
        else
            Show(null);
    }

    private void AddKey()
    {
        inkScript.AddKeys(1);
        if (!NeedsKey)
            refill.Clear();
        ZapustitKeys();
    }

    private void Show(string? timeLeft)
    {
        foreach (var label in TextTimeKeys)
            (label.Node.Parent!.Active, label.Text) = (timeLeft is not null, timeLeft ?? "");
    }
}
