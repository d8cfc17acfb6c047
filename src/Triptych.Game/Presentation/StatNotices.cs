using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>Notices the stats that the script has changed, announces them and copies them into the save record.</summary>
public static class StatNotices
{
    // In the order of announcement. "{0}" stands for the step up or down; the first four say the same either way.
    private static readonly (string Stat, string Text)[] Notices =
    [
        (StoryVariables.Modesty, "Милосердие +1"),
        (StoryVariables.Bravery, "Властность +1"),
        (StoryVariables.Creation, "Богиня Созидания + 1"),
        (StoryVariables.Destruction, "Богиня Разрушения + 1"),
        (StoryVariables.Slava, "{0} Слава"),
        (StoryVariables.Voinstvennist, "{0} Воинственность"),
        (StoryVariables.Mudrost, "{0} Мудрость"),
        (StoryVariables.Raven, "{0} Глаз ворона"),
        (StoryVariables.Vepr, "{0} Клык вепря"),
        (StoryVariables.Duh, "{0} Дух  "),
        (StoryVariables.Hriz, "{0} Хризантема"),
        (StoryVariables.Sacura, "{0} Сакура "),
        (StoryVariables.Rebel, "{0} Мятежник  "),
        (StoryVariables.Philosopher, "{0} Философ   "),
        (StoryVariables.Inventor, "{0} Изобретатель"),
        (StoryVariables.Influence, "{0} Влияние  "),
    ];

    /// <summary>The stats that raise a notice when a story changes them.</summary>
    public static IEnumerable<string> Stats => Notices.Select(notice => notice.Stat);

    /// <summary>What the notice of a change up or down says: one step, "+1 Слава" or "-1 Слава", whatever the size of the change.</summary>
    public static string TextOf(string stat, int change) =>
        string.Format(null, Array.Find(Notices, notice => notice.Stat == stat).Text, change > 0 ? "+1" : "-1");

    /// <summary>Compares every stat with its value at the last line, and announces each that has changed.</summary>
    /// <returns>The icon of the last stat that has changed, if any has.</returns>
    public static Sprite? Announce(InkScript ink, HistoryScript display)
    {
        Sprite? icon = null;
        foreach (var (stat, _) in Notices)
        {
            var old = ink.Stats.GetValueOrDefault(stat);
            var now = ink.NumberOr(stat, old);
            if (now == old)
                continue;

            icon = ink.App.Resources.Sprite($"UI/stat-{stat}");
            display.ZapuskPlashka(stat, Math.Sign(now - old), icon);
            ink.fileJson.Stat(stat) = ink.Stats[stat] = now;
            ink.SaveFilejson();
        }

        return icon;
    }
}
