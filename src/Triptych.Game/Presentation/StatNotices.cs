using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>Notices the stats that the script has changed, announces them and copies them into the save record.</summary>
public static class StatNotices
{
    // In the order of announcement. "{0}" stands for the step up or down.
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

    /// <summary>Compares every stat with its value at the last line; of several changes the notice shows the last.</summary>
    /// <returns>Whether any stat has changed.</returns>
    public static bool Announce(InkScript ink, HistoryScript display)
    {
        var changed = false;
        foreach (var (stat, text) in Notices)
        {
            var old = ink.Stats.GetValueOrDefault(stat);
            var now = ink.NumberOr(stat, old);
            if (now == old)
                continue;

            display.ZapuskPlashka();
            display.txtPlashkaStat.Text = string.Format(null, text, now > old ? "+1" : "-1");
            display.icoPlashkaStat.Sprite = ink.App.Resources.Sprite($"UI/stat-{stat}");
            ink.fileJson.Stat(stat) = ink.Stats[stat] = now;
            ink.SaveFilejson();
            changed = true;
        }

        return changed;
    }
}
