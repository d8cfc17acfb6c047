using Triptych.Engine;
using Triptych.Engine.Hosting;
using Triptych.Game.Presentation;
using Triptych.Game.Story;

namespace Triptych.Game.Tests.Whole;

/// <summary>
/// Watches a story scene frame by frame as its reader would, and complains of a line that was passed before it could be
/// read, and of a stat that changed without its notice coming up.
/// </summary>
internal sealed class Witness(InkScript ink, HistoryScript hud)
{
    // Long enough to be read at all; a line that was whole on the screen for less was not.
    private const int FramesToSeeALine = 3;

    // Unheld seconds in which a notice must come: its delay, a slow notice's and some frames.
    private const float SecondsForANotice = 4, SecondsOfANotice = 4.1f;

    private const float Seen = 0.5f;

    // After its gate's 0.4 s, with room for a speaker who comes on slowly.
    private const float SecondsToTakeATap = 3;

    private readonly Dictionary<string, int> stats = StatNotices.Stats.ToDictionary(stat => stat, stat => ink.NumberOr(stat, 0));
    private readonly List<(string Stat, int Step, float Waited)> unannounced = [];
    private Node? line;
    private string lineText = "";
    private bool lineIsRead;
    private int framesShown;
    private float waitedForATap;
    private string noticeShown = "";

    /// <summary>Looks at the frame just drawn; a fault is thrown.</summary>
    public void Look()
    {
        LookAtTheLine();
        LookAtTheStats();
        LookAtTheNotice();
    }

    /// <summary>Whatever is still unannounced is a fault, unless the reader has left the story.</summary>
    public void Finish()
    {
        if (unannounced.Count > 0)
            throw new PlayException($"These stat changes were never announced: {Describe()}.");
    }

    private static float OpacityOf(Node node)
    {
        var opacity = 1f;
        for (Node? at = node; at is not null; at = at.Parent)
            opacity *= Math.Clamp(at.Opacity, 0, 1);
        return node.IsActive ? opacity : 0;
    }

    private bool IsCovered()
    {
        bool Covers(Node cover) => cover.IsActive && cover.Get<Image>().Alpha > Seen;
        var byFade = Covers(ink.ActivePanelZatemnenie) && ink.canvasZatemnenie.SortingOrder > ink.canvas.SortingOrder;
        var byVeil = StoryOrders.Fade > ink.canvas.SortingOrder && new[] { ink.cutSceneVeil, ink.ActivePanelZatemnenieRoom, ink.PanelMainEkran.Node }.Any(Covers);
        return byFade || byVeil || ink.PanelSettings.Active;
    }

    private void LookAtTheLine()
    {
        var now = ink.panel.Children.LastOrDefault(child => child.Tag == StoryTags.Line && !child.IsDestroyed);
        if (now != line && now is not null)
        {
            if (line is not null && lineIsRead && framesShown < FramesToSeeALine)
                throw new PlayException($"The line '{lineText}' left the screen after {framesShown} frames whole on it, and '{now.Get<Label>().Text}' came.");

            line = now;
            lineText = now.Get<Label>().Text;
            // The herb game's lines go with its picks, at the pace of the player's picking.
            lineIsRead = lineText.Trim().Length > 0 && ink.story.Speaker is not (Speaker.Window or Speaker.Nobody) && now.TryGet<TextAndImageinInkText>() is not null
                && ink.Game0 is not { Active: true };
            (framesShown, waitedForATap) = (0, 0);
        }

        if (line is { IsDestroyed: false } && lineIsRead && IsWhole(line.Get<TextAndImageinInkText>()))
            framesShown++;
        else
            return;

        // A line that has been read for a while and asks for nothing else waits for a tap, and must take it.
        waitedForATap = ink.TakesTaps || AsksForMore ? 0 : waitedForATap + ink.App.Time.Delta;
        if (waitedForATap > SecondsToTakeATap)
            throw new PlayException($"The line '{lineText}' has been read for {SecondsToTakeATap} s, and no tap would move it on.");
    }

    // Choices, a screen, a pan that waits to be turned back, a page or a dialog: the story waits for those instead.
    private bool AsksForMore =>
        ink.story.CurrentChoices.Count > 0 || ink.ScriptAsksForScreen || hud.goBtnBackMotanie.Active || ink.Game0 is { Active: true }
        || ink.FonKonecIstorii.Active || ink.ShopIsUp || PageIsOpen || IsCovered();

    private bool PageIsOpen => hud.over.Any(cover => cover.Children.Any(page => page.IsActive));

    private bool IsWhole(TextAndImageinInkText presenter) =>
        !IsCovered() && new[] { presenter.imgPlayer, presenter.imgNPC, presenter.imgPodskazka }.Any(plate =>
            OpacityOf(plate.Node) > Seen && plate.Words.Text.Length >= presenter.meshtxtDialog.Text.Length);

    private void LookAtTheStats()
    {
        foreach (var stat in StatNotices.Stats)
        {
            // Each change has a notice of its own, however large.
            var now = ink.story.Get(stat).ToIntOrNull() ?? stats[stat];
            if (now != stats[stat])
                unannounced.Add((stat, Math.Sign(now - stats[stat]), 0));
            stats[stat] = now;
        }

        var held = ink.ShopIsUp || ink.ScriptAsksForShop || ink.FadeIsUnderWay || ink.PanelSettings.Active || PageIsOpen;
        if (unannounced.Count == 0)
            return;

        // Notices take turns, so the first waits, at most for its delay and the four seconds of the one before.
        var (first, step, waited) = unannounced[0];
        unannounced[0] = (first, step, waited + (held ? 0 : ink.App.Time.Delta));
        if (unannounced[0].Waited > SecondsForANotice + SecondsOfANotice)
            throw new PlayException($"No notice came for {Describe()}; the line is '{lineText}'.");
    }

    // A notice counts when it comes up, or when its words change while it is up; it answers for the first change that it reads as.
    private void LookAtTheNotice()
    {
        var shown = OpacityOf(hud.imgPlashkaStat) * Math.Clamp(hud.notices.Opacity, 0, 1) > Seen ? hud.txtPlashkaStat.Text : "";
        if (shown == noticeShown)
            return;

        noticeShown = shown;
        if (unannounced.FindIndex(change => StatNotices.TextOf(change.Stat, change.Step) == shown) is >= 0 and var announced)
            unannounced.RemoveAt(announced);
    }

    private string Describe() => string.Join(", ", unannounced.Select(change => $"{change.Stat} {change.Step:+0;-0}"));
}
