/*
 * Builds the canvas on which a story is read and fills the fields through which the story player,
 * InkScript, drives it. StoryScene.Build calls Add after the stage is built; Add creates the
 * canvas and the question group first, since the helpers hang their nodes on them. What only shows
 * now and then (prices, timer, way back, idle hint, saving notice) is built here once and starts
 * inactive, so other code has only to switch it on. The diamond price label made here is read
 * again by StoryOverlays, which therefore has to run later.
 */
using Triptych.Game.Presentation;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>The story canvas: the text panel, what stands around a set of choices, and the hints for an idle player.</summary>
public static class ReadingScreen
{
    private const float PriceHeight = 76;
    /// <summary>
    /// Both the height of the timer's group and the side of its clock, so that the clock fills the
    /// group from top to bottom.
    /// </summary>
    private const float TimerFace = 156;

    /// <summary>The text panel's origin, from which <see cref="ChoiceLayout"/> counts: choices are centred, and four fit under the tallest plate.</summary>
    public static Vector2 PanelOrigin(int slot) => new(-ChoiceLayout.X(slot), slot == 2 ? 22 : 50);

    /// <summary>Builds the story canvas.</summary>
    public static void Add(StoryScene scene)
    {
        var ink = scene.Ink;
        ink.canvas = scene.Root.AddCanvas("Canvas", StoryOrders.Story);
        var canvas = ink.canvas.AddFitted();
        // The question group and the way-back button hang under this node, so switching it off
        // hides them together, while the idle hint and the saving notice, added straight to the
        // canvas, stay independent of it.
        ink.PanelWithText = canvas.AddGroup("PanelWithText");
        ink.questionGroup = ink.PanelWithText.AddGroup("Question");
        ink.panel = ink.questionGroup.AddChild("Panel");
        ink.panel.Rect.AnchoredPosition = PanelOrigin(scene.Book.Slot);
        ink.textPrefab = LineTemplate.For(scene);
        ink.buttonPrefab = ChoiceTemplate.For(scene);
        canvas.AddChild("Razmer").Add(new Razmer());
        AddPrices(ink);
        AddPanButton(ink.PanelWithText, scene.Hud);
        AddIdleHint(canvas, ink);
        AddSavingNotice(canvas, ink);
    }

    private static void AddPrices(InkScript ink)
    {
        // The row and each pill in it start inactive, so a price shows only when both its own pill
        // and the row are switched on.
        ink.Zeni = ink.questionGroup.AddChild("Prices").AddChild("Zeni", active: false).Sized(330, PriceHeight);
        ink.Zeni.Add(new StackLayout { Horizontal = true, Spacing = Theme.SmallGap });
        AddTimer(ink);
        // Makes one pill per stat variable, named after it, and keeps the pills in the order of
        // StatVariables. StatNow gets the variable, the pill's icon and its amount label, because
        // the pill is built with the diamond icon whatever it stands for.
        ink.PlashkaCenStatov = [.. ChoiceSlot.StatVariables.Select(variable =>
        {
            var amount = AddPrice(ink.Zeni, variable, 160);
            // The balance label sits directly in its pill, so the label's parent is the node to
            // show, hide or decorate.
            var badge = amount.Node.Parent!;
            return badge.Add(new StatNow { numStat = variable, thisStat = badge.FindChild("Icon")!.Get<Image>(), cena = amount }).Node;
        })];
        ink.SkolkoAlmazov = AddPrice(ink.Zeni, "Diamonds", 190);
        ink.PlashakAlmaziPriVibore = ink.SkolkoAlmazov.Node.Parent!;
    }

    private static Label AddPrice(Node row, string name, float width)
    {
        // AddBalance gives back the amount label, but size, animator and visibility belong to the
        // pill around it. Callers get the label and reach the pill as its parent.
        var amount = row.AddBalance(name, "diamond");
        var pill = amount.Node.Parent!.Sized(width, PriceHeight);
        pill.AddAnimator(StoryAnimations.Appear);
        pill.Active = false;
        return amount;
    }

    // A timed set's countdown lies across the top of its first answer: a rail that drains towards a clock face, on which
    // the seconds left are written large and the gold of the ring goes as they go.
    private static void AddTimer(InkScript ink)
    {
        ink.GOTimer = ink.questionGroup.AddChild("Timer", active: false).Sized(ChoiceTemplate.Width, TimerFace);
        ink.GOTimer.AddAnimator(StoryAnimations.Appear);
        ink.polosaTimera = ink.GOTimer.AddBar("Rail").Band(Anchor.Centre, 0, 26, sideMargin: 36);

        // The offset from the left edge is -156 / 2 + 40 = -38, so the clock shifts along if
        // TimerFace changes.
        var clock = ink.GOTimer.AddChild("Clock").Place(Anchor.Left, -TimerFace / 2 + 40, 0, TimerFace, TimerFace);
        // Added switched off, so the ticking does not play until the animator is enabled.
        clock.AddAnimator(StoryAnimations.TimerTick, enabled: false);
        clock.AddImage("Face", "UI/round", ImageFit.Contain).Fill(new Edges(10));
        clock.AddImage("Track", "UI/ring", ImageFit.Contain);
        // Ring uses the same picture as Track, is added after it and is tinted dark, so whatever
        // part of it is drawn covers the track beneath.
        ink.GOCircleTimer = clock.AddImage("Ring", "UI/ring", ImageFit.Contain);
        ink.GOCircleTimer.Color = Theme.InkDeep;
        ink.textTimera = clock.AddLabel("Seconds", "5", Theme.Title with { Size = 76 }).Fill(new Edges(0, 0, 0, 6));
        ink.textTimera.Wrap = false;
    }

    private static void AddPanButton(Node canvas, HistoryScript hud)
    {
        // This one belongs to the heads-up display rather than to the story player: HistoryScript
        // holds the node and answers the press.
        hud.goBtnBackMotanie = canvas.AddGroup("PanBack", active: false);
        hud.goBtnBackMotanie.AddAnimator(StoryAnimations.Appear);
        hud.goBtnBackMotanie.AddButton("Back", "Обернуться", Theme.Quiet, "back").Place(Anchor.Centre, 0, -240, 480, Theme.ButtonHeight).OnClick(hud.BackMotanie);
    }

    private static void AddSavingNotice(Node canvas, InkScript ink)
    {
        ink.PanelSohranenie = canvas.AddImage("Saving", "UI/pill").Place(Anchor.Bottom, 0, 140, 380, PriceHeight).Node;
        ink.PanelSohranenie.AddLabel("Text", "Сохранение…", Theme.Control);
        ink.PanelSohranenie.AddAnimator(StoryAnimations.Appear);
        ink.PanelSohranenie.Active = false;
    }

    private static void AddIdleHint(Node canvas, InkScript ink)
    {
        // Two animators work at once: the outer one moves the whole hint and the inner one only
        // the hand, so neither overwrites the other's node.
        ink.palecTimer = canvas.AddChild("IdleHint", active: false).Place(Anchor.Centre, 150, -360, 144, 180);
        ink.palecTimer.AddImage("Hand", "UI/hand", ImageFit.Contain);
        ink.palecTimer.AddAnimator("Animator/Story/IdleHint");
        ink.palecTimer.FindChild("Hand")!.AddAnimator("Animator/Story/Tapping");
    }
}
