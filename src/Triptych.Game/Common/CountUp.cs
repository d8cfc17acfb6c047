namespace Triptych.Game.Common;

/// <summary>The counting animation of balances, rewards and tallies. It ends at its target from below and from above.</summary>
public static class CountUp
{
    /// <summary>Waits, moves a counter one towards its target, and repeats until it is there. The target is read anew at every step.</summary>
    public static Steps To(Func<int> target, Func<int> read, Action<int> write, float interval)
    {
        do
        {
            yield return Wait.Seconds(interval);
            write(read() + Math.Sign((long)target() - read()));
        }
        while (read() != target());
    }

    /// <summary>The same for a counter that lives in a label's text.</summary>
    public static Steps To(Func<int> target, Label label, float interval) => To(target, () => label.Number, number => label.Number = number, interval);
}
