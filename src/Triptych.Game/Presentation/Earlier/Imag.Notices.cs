using Triptych.Game.Story;

namespace Triptych.Game.Presentation.Earlier;

// The thought and stat notices. Nothing here reaches the save record.
public sealed partial class Imag
{
    private static readonly Vector3 NoticeShift = new(0.15f, 3.8f, 0);

    // In the order of announcement, with the icon of each; those without one are only copied.
    private static readonly (string Stat, int? Icon)[] Stats =
    [
        (StoryVariables.Modesty, 0), (StoryVariables.Bravery, 1), (StoryVariables.Admetlove, 0), (StoryVariables.Creation, 1),
        (StoryVariables.Destruction, 1), (StoryVariables.Levkippalove, null), (StoryVariables.Levkippafriend, null),
    ];

    /// <summary>The alpha of the notices.</summary>
    private float izmenenieStatov;

    /// <summary>The plates of a thought and of a stat notice; each has a label below it.</summary>
    public required Node imgMisly { get; init; }
    public required Node imgStat { get; init; }

    /// <summary>The stat notice's icon, and its two pictures.</summary>
    public required Image statImg { get; init; }
    public required IReadOnlyList<Sprite?> spriteStat { get; init; }

    // Only once, however many notices the line has: a second shift would take the plate off the screen.
    private static void Raise(Node plate)
    {
        if (!plate.Active)
            plate.Position += NoticeShift;
        plate.Active = true;
    }

    private void Announce()
    {
        var thought = Inkscript.story.Get(StoryVariables.Namewindow);
        if (thought != Inkscript.namewindow)
            Show(imgMisly, Inkscript.namewindow = thought);

        foreach (var (stat, icon) in Stats)
        {
            var now = Inkscript.story.Int(stat);
            if (now != Inkscript.Stats.GetValueOrDefault(stat) && icon is { } index)
            {
                statImg.Sprite = spriteStat[index];
                Show(imgStat, $"{stat} + 1");
            }

            Inkscript.Stats[stat] = now;
        }

        After(2, () => Run(FadeNotices(-FadeStep)));
    }

    private void Show(Node plate, string text)
    {
        Write(plate, text);
        Raise(plate);
        Run(FadeNotices(FadeStep));
    }

    private Steps FadeNotices(float step)
    {
        while (true)
        {
            imgMisly.Opacity = imgStat.Opacity = izmenenieStatov;
            if (izmenenieStatov == (step > 0 ? 1 : 0))
                yield break;

            izmenenieStatov = Motion.Clamp01(izmenenieStatov + step);

            // One step of the fade a frame.
            yield return Wait.Frame;
        }
    }
}
