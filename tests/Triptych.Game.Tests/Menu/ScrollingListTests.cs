/*
 * Tests the list components of the menu in scenes built by Open, which holds just a camera, a
 * canvas and what the test's own callback adds. AddCard and AddList supply the usual pieces. Input
 * goes through the scripted player as presses, moves and drags, and a short wait lets the
 * components react before their state is read. Nodes needed after the build are captured in locals
 * that the callback fills.
 */
using Triptych.Engine.Input;
using Triptych.Engine.World;
using Triptych.Game.Menu.Lists;
using Triptych.Game.Scenes.Kit;

namespace Triptych.Game.Tests.Menu;

/// <summary>The snapping rows, card effects and scrolling helpers, each in a small scene.</summary>
public sealed class ScrollingListTests
{
    private static readonly Vector2 Middle = new(540, 960);

    /// <summary>
    /// The cards stand at places -1, 0 and 1, so the second is in the middle. A drag of 1.8 places
    /// to the left brings the first to -2.8, which in a row of three that repeats is the same as
    /// 0.2. That is nearer to the middle than the third card at -0.8, so the first must win.
    /// Spacing 100 leaves the 100 wide cards edge to edge, while 600 sets them far apart.
    /// </summary>
    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 600)]
    public void A_snapping_row_never_ends_and_settles_on_the_nearest_card(bool loop, float spacing)
    {
        Node[] cards = [];
        using var device = Open(canvas =>
        {
            var view = canvas.AddImage("Row", sprite: null);
            view.TakesPresses = true;
            var panel = view.Node.AddChild("Panel").Sized(0, 0);
            cards = [.. Enumerable.Range(-1, 3).Select(place => AddCard(panel, place * spacing))];
            var centre = canvas.AddGroup("Centre");
            var row = view.Node.Add<SnapList>(loop
                ? new ScrollLoop { panel = panel, center = centre, bttn = cards, pn = panel }
                : new ScrollRectSnap { panel = panel, center = centre, bttn = cards });
            var scroll = view.Node.Add(new ScrollView { Content = panel, Horizontal = true, Endless = true });
            // The row learns of drags only through these two events; without them it would not
            // know when to let go and when to snap.
            scroll.DragBegan += row.StartDrag;
            scroll.DragEnded += row.EndDrag;
        });

        // Two places to the left: the first card has to come round from the other end.
        var from = Middle with { X = 1070 };
        var to = from - new Vector2(1.8f * spacing * 1.08f, 0);
        device.Player.Do(new InputEvent.Pressed(from));
        device.Player.Do(new InputEvent.Moved(to));
        device.Player.Wait(1);
        // After a second with the finger still down, the flag remains on the card that was in the
        // middle at the start; the choice changes only after the release.
        Assert.Equal([false, true, false], cards.Select(card => card.Get<nimgTest>().uvelich));

        device.Player.Do(new InputEvent.Released(to));
        device.Player.Wait(6);
        Assert.Equal(0, cards[0].Position.X, 0.01f);
        Assert.Equal([1.2f, 1, 1], cards.Select(card => card.LocalScale.X));
        Assert.Equal([1, 0.5f, 0.5f], cards.Select(card => card.Get<Image>().Alpha));
        // Index 2 is the last of the three siblings, so the chosen card has moved behind the
        // others in child order.
        Assert.Equal(2, cards[0].SiblingIndex);
    }

    /// <summary>
    /// The area starts inactive, so the first check sees the card with the untagged collider alone
    /// and must find it unscaled. Showing the area then grows the card to 1.2, and hiding it brings
    /// the scale back to 1.
    /// </summary>
    [Fact]
    public void A_card_grows_only_on_the_tagged_area()
    {
        Node card = null!, area = null!;
        using var device = Open(canvas =>
        {
            card = AddCard(canvas, 0);
            card.Add(new Collider { IsTrigger = true });
            canvas.AddChild("Untagged").Add(new Collider());
            area = canvas.AddChild("Area", active: false).Add(new Collider()).Node;
            area.Tag = nimgTest.AreaTag;
        });
        Assert.Equal(1, card.LocalScale.X);

        foreach (var (shown, scale) in new[] { (true, 1.2f), (false, 1) })
        {
            area.Active = shown;
            device.Player.Wait(0.2f);
            Assert.Equal(scale, card.LocalScale.X);
        }
    }

    /// <summary>
    /// The limit lies between the two offsets tried: at 190 from the centre the start button can be
    /// tapped, at 210 it cannot and the card has its plain scale.
    /// </summary>
    [Fact]
    public void A_card_offers_its_buttons_only_in_the_middle_of_the_screen()
    {
        using var device = Open(canvas =>
        {
            var card = canvas.AddImage("Card", "UI/card").Place(Anchor.Centre, 190, 0, 300, 400);
            card.Node.Add(new Newimage
            {
                pn = canvas,
                cam = canvas.Parent!.GetInChildren<Camera>()!,
                sp = card,
                StartBtn = card.Node.AddButton("Start", "Начать").Node,
                RestartBtn = card.Node.AddGroup("Restart"),
            });
        });
        Assert.True(device.Player.CanTap("Начать"));

        var card = device.Find<Newimage>().Node;
        card.Rect.AnchoredPosition = new Vector2(210, 0);
        device.Player.Wait(0.2f);
        Assert.False(device.Player.CanTap("Начать"));
        Assert.Equal(1, card.LocalScale.X);
    }

    /// <summary>
    /// Both lists hold three entries, but the gallery hides one, so only the books may scroll. The
    /// hidden entry is then swapped to the other list, and switching the page off and on must
    /// reverse the result.
    /// </summary>
    [Fact]
    public void A_list_scrolls_from_three_shown_entries_and_is_counted_anew_when_its_page_opens()
    {
        using var device = Open(canvas =>
        {
            var (books, gallery) = (AddList(canvas, entries: 3), AddList(canvas, entries: 3));
            gallery.Content.Children[0].Active = false;
            canvas.Add(new FindeObj { scroll = books, parent = books.Content, scrollkatScene = gallery, parentKatScene = gallery.Content });
        });
        var page = device.Find<FindeObj>();
        Assert.Equal((true, false), (page.scroll.Enabled, page.scrollkatScene.Enabled));

        (page.parent.Children[0].Active, page.parentKatScene.Children[0].Active) = (false, true);
        page.Node.Active = false;
        page.Node.Active = true;
        device.Player.Wait(0.2f);
        Assert.Equal((false, true), (page.scroll.Enabled, page.scrollkatScene.Enabled));
    }

    /// <summary>
    /// Ten pixels stay inside the dead zone and change nothing. Sixty pixels down raise the
    /// position by 0.2 within the nine frames waited, sixty up lower it by as much, and the hint
    /// shows only when the list moves.
    /// </summary>
    [Theory]
    [InlineData(-10, 0.5f)]
    [InlineData(-60, 0.7f)]
    [InlineData(60, 0.3f)]
    public void A_held_finger_steps_the_list_outside_a_dead_zone(float pixelsUp, float position)
    {
        using var device = Open(canvas =>
        {
            var list = AddList(canvas, entries: 6);
            // The list's own image must not take the press, so that any movement comes from the
            // stepper and not from an ordinary drag.
            list.Node.Get<Image>().TakesPresses = false;
            canvas.Add(new ScrollingUPdown { scrollRect = list, panel = canvas.AddGroup("Hint") });
        });
        var stepper = device.Find<ScrollingUPdown>();
        stepper.scrollRect.NormalizedPosition = 0.5f;

        device.Player.Do(new InputEvent.Pressed(Middle));
        device.Player.Do(new InputEvent.Moved(Middle + new Vector2(0, pixelsUp)));
        device.Player.Wait(9 / 60f);

        Assert.Equal(position, stepper.scrollRect.NormalizedPosition, 0.001f);
        Assert.Equal(position != 0.5f, stepper.panel.Active);
    }

    /// <summary>
    /// The finger starts on a horizontal row and moves straight up. The row has no use for that
    /// direction, so the page moves only if the router passes the drag on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_on_a_nested_row_scrolls_the_page_only_through_the_router(bool routed)
    {
        using var device = Open(canvas =>
        {
            var row = AddList(canvas, entries: 3).Content.Children[0].AddList("Row", horizontal: true);
            if (routed)
                row.Node.Add(new ParentScrollRouter());
        });

        device.Player.Drag(Middle, Middle + new Vector2(0, 400));

        Assert.Equal(routed, device.Find<ScrollView>().NormalizedPosition < 0.9f);
    }

    /// <summary>
    /// The camera is added before the callback runs, because a callback may look it up through the
    /// canvas's parent. The caller owns the returned device and has to dispose of it.
    /// </summary>
    private static Device Open(Action<Node> build)
    {
        var device = Device.WithScene(scene =>
        {
            scene.Add("Camera").Add(new Camera());
            build(scene.Root.AddCanvas("Canvas", 0).Node);
        });
        device.Player.Wait(0.2f);
        return device;
    }

    /// <summary>
    /// Returns the node and not the component, so callers can move the card or read its scale,
    /// image and effect.
    /// </summary>
    private static Node AddCard(Node parent, float x)
    {
        var frame = parent.AddImage("Card", "UI/frame").Place(Anchor.Centre, x, 0, 100, 160);
        return frame.Node.Add(new nimgTest { pn = parent, img = frame, insideImg = frame.Node.AddImage("Picture", "UI/paper") }).Node;
    }

    /// <summary>
    /// The entries are empty but 1000 high, so even three of them give the list something to
    /// scroll.
    /// </summary>
    private static ScrollView AddList(Node parent, int entries)
    {
        var list = parent.AddList("List");
        for (var i = 0; i < entries; i++)
            list.Content.AddChild("Entry").Sized(0, 1000);
        return list;
    }
}
