using Triptych.Engine.Storage;

namespace Triptych.Game.Save;

/// <summary>The six int preference keys that together hold one UTC time.</summary>
public sealed class TimeKeys(string suffix)
{
    /// <summary>The keys of the year, month, day, hour, minute and second, in that order.</summary>
    public IReadOnlyList<string> All { get; } =
        [.. new[] { "Year", "Month", "Day", "Hour", "Minutes", "Secundes" }.Select(unit => $"StartTime{unit}{suffix}")];

    /// <summary>The key of the year, whose presence tells that a time is stored.</summary>
    public string Year => All[0];

    /// <summary>Stores a time in the six keys.</summary>
    public void Write(Preferences prefs, DateTime time)
    {
        foreach (var (key, part) in All.Zip([time.Year, time.Month, time.Day, time.Hour, time.Minute, time.Second]))
            prefs.SetInt(key, part);
    }
}
