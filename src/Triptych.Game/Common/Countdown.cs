using System.Globalization;
using Triptych.Game.Save;

namespace Triptych.Game.Common;

/// <summary>A three-hour wait whose end lies in six preference keys, so that it runs on across scenes and restarts.</summary>
public sealed class Countdown(App app, TimeKeys keys)
{
    /// <summary>The number of keys at which the key refill stops.</summary>
    public const int FullKeys = 2;

    private static readonly TimeSpan Period = TimeSpan.FromHours(3);

    /// <summary>The stored end in UTC; null when the keys are absent or form no date.</summary>
    public DateTime? End
    {
        get
        {
            var text = string.Join(' ', keys.All.Select(key => app.Prefs.GetInt(key).ToText()));
            const DateTimeStyles utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
            return DateTime.TryParseExact(text, "yyyy M d H m s", CultureInfo.InvariantCulture, utc, out var end) ? end : null;
        }
    }

    /// <summary>Whether an end is stored and has been reached.</summary>
    public bool IsOver => End <= app.UtcNow;

    /// <summary>Stores the end of a period that begins at a time.</summary>
    public void Arm(DateTime from)
    {
        keys.Write(app.Prefs, from + Period);
        app.Prefs.Save();
    }

    /// <summary>Forgets the end.</summary>
    public void Clear()
    {
        foreach (var key in keys.All)
            app.Prefs.Delete(key);
        app.Prefs.Save();
    }

    /// <summary>Shows the time left after every interval, until the end is reached, is gone, or is no longer wanted.</summary>
    public Steps Tick(float interval, Func<bool> wanted, Action<string> show)
    {
        yield return Wait.Seconds(interval);
        while (wanted() && End - app.UtcNow is { Ticks: > 0 } left)
        {
            show(left.ToString("c").Split('.')[0]);
            yield return Wait.Seconds(interval);
        }
    }
}
