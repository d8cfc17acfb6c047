/*
 * Checks presses, scrolling, text entry, text layout and rectangles as a player would meet them.
 * Tests build a few nodes on the canvas, feed input through the scripted player or straight into
 * the input queue, and step frames so that layout and input take effect. Buttons made by AddButton
 * write their names into the trace, which tells which one took a click.
 */
using Triptych.Engine.Assets;
using Triptych.Engine.Hosting;
using Triptych.Engine.Input;

namespace Triptych.Engine.Tests;

public sealed class InterfaceTests : EngineTest
{
    /// <summary>
    /// The centre of a screen of 1080 by 1920 pixels, where AddButton puts its buttons.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);

    [Fact]
    public void TheTopmostGraphicTakesAPressEvenWhenLockedAndThatPressIsNoTap()
    {
        var upper = Root.AddChild("Upper").Add(new Canvas { SortingOrder = 5 });
        var front = AddButton(upper.Node, "front");
        AddButton(Canvas, "back");

        Player.TapAt(Middle);
        // The locked button still covers the one behind it, so this second tap clicks nothing and
        // does not count as a tap on empty space either.
        front.Interactable = false;
        Player.TapAt(Middle);
        Assert.False(App.Input.Tapped);
        // Below the other canvas now, the locked button no longer stands in the way.
        upper.SortingOrder = -1;
        Player.TapAt(Middle);
        AssertTrace("front back");

        Player.TapAt(new Vector2(10, 10));
        Assert.True(App.Input.Tapped);
    }

    [Fact]
    public void TapsShorterThanAFrameAreAllSeenAndAPressThatEndsElsewhereIsNone()
    {
        AddButton(Canvas, "button");
        for (var tap = 0; tap < 3; tap++)
        {
            // All three pairs are queued before a frame runs, so reading just the latest state of
            // the pointer would lose some.
            App.Input.Enqueue(new InputEvent.Pressed(Middle));
            App.Input.Enqueue(new InputEvent.Released(Middle));
        }

        Player.Wait(0.2f);
        // Pressed on the button but released in the corner: no fourth click.
        Player.Drag(Middle, Vector2.Zero);

        AssertTrace("button button button");
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("transparent")]
    [InlineData("covered")]
    [InlineData("off screen")]
    [InlineData("locked")]
    public void TheScriptedPlayerCannotTapWhatAPersonCouldNot(string state)
    {
        var button = AddButton(Canvas, "button");
        Assert.True(Player.CanTap("button"));

        // One condition is broken per row and the others keep their ordinary values, so the
        // refusal can be put down to that one.
        button.Node.Active = state != "hidden";
        button.Node.Opacity = state == "transparent" ? 0 : 1;
        button.Node.Rect.AnchoredPosition = new Vector2(state == "off screen" ? 2000 : 0, 0);
        button.Interactable = state != "locked";
        Canvas.AddChild("Cover", active: state == "covered").Fill().Add(new Image { TakesPresses = true });

        Assert.Throws<PlayException>(() => Player.Tap("button", timeout: 0.1f));
    }

    [Fact]
    public void AListScrollsByDragInertiaAndWheelWithinItsEndsAndClipsPresses()
    {
        var view = Canvas.AddChild("List").Place(Anchor.Centre, 0, 0, 300, 400);
        view.Add(new Mask());
        var content = view.AddChild("Content").Band(Anchor.Top, 0, 0).Add(new StackLayout { FitContent = true }).Node;
        // Forty rows of 100 units make 4000, of which the view shows 400, so 3600 can be scrolled.
        for (var row = 0; row < 40; row++)
            AddButton(content, $"row{row}");
        var list = view.Add(new ScrollView { Content = content });
        // The layout has to run before positions mean anything. Row 5 then begins 500 units down,
        // outside the mask.
        Host.Step();
        Assert.False(Player.CanTap("row5"));

        Player.Drag(Middle, Middle + new Vector2(0, 150));
        var released = list.NormalizedPosition;
        Player.Wait(3);
        // Position 1 is the top and 0 the bottom. Dragging by 150 gives 1 - 150/3600, about 0.958,
        // and inertia then carries the list further.
        Assert.InRange(released, 0.95f, 0.97f);
        Assert.InRange(list.NormalizedPosition, 0.8f, released - 0.01f);
        // A drag that starts on a row must not click it.
        AssertTrace("");

        // The turn is far longer than the list, so the position must stop at 0.
        Player.Do(new InputEvent.Wheel(Middle, -100));
        Assert.Equal(0, list.NormalizedPosition, 3);
        Player.Tap("row39");
        AssertTrace("row39");
    }

    [Fact]
    public void AFieldShowsItsCaretAtOnceEditsThereAndPastesOneLineUpToItsLimit()
    {
        Player.Wait(0.7f);
        // With the clock stopped no blink can bring the caret up, so it has to be visible from the
        // field's first frame.
        App.Time.Scale = 0;
        var label = Canvas.AddChild("Field").Sized(600, 80).Add(new Label { Wrap = false });
        var field = label.Node.Add(new TextField { Label = label, Caret = label.Node.AddChild("Caret"), MaxLength = 8 });
        Host.Step();
        Assert.True(field.Caret.Active);
        App.Time.Scale = 1;

        // Backspace removes the emoji whole, though it is two UTF-16 units. Two steps left put the
        // caret after the first letter, and the paste drops its line break, giving "Ярина". Of the
        // five characters typed at the end, three fit within the limit of 8.
        Player.Type("Яна😀");
        Player.Press(Key.Backspace);
        Player.Press(Key.Left);
        Player.Press(Key.Left);
        App.Clipboard.Text = "р\nи";
        Player.Press(Key.Paste);
        Player.Press(Key.End);
        Player.Do(new InputEvent.Typed("<i>#x"));

        Assert.Equal("Ярина<i>", field.Text);
        Assert.Equal(field.Text, label.Text);
    }

    [Fact]
    public void TextWrapsWithinItsWidthShrinksToFitAndObeysTagsOnlyWhenRich()
    {
        var label = Canvas.AddChild("Text").Sized(300, 110).Add(new Label { Size = 40, Text = "Съешь ещё этих мягких французских булок" });
        Assert.True(label.Overflows);
        // A word without spaces is broken too, so its width stays within the 300 units.
        Assert.InRange(label.Measure(new string('Ш', 60)).X, 200, 300);

        label.MinSize = 20;
        Assert.False(label.Overflows);

        var plain = label.Measure("<i>да</i>").X;
        label.RichText = true;
        // Once obeyed, the tags take no width, which leaves less than half of the plain measure.
        Assert.InRange(label.Measure("<i>да</i>").X, 20, plain / 2);
    }

    [Fact]
    public void MovingACornerOfARectangleLeavesTheOtherAndSurvivesACanvasRescale()
    {
        var plate = Canvas.AddChild("Plate").Place(Anchor.BottomRight, -10, 20, 200, 100);
        plate.Add(new Image { Sprite = Sprite.Solid });

        plate.Rect.OffsetMax += new Vector2(0, 45);
        Canvas.Get<Canvas>().ScaleFactor = 2;

        // At scale 2 the canvas is 540 units wide. The plate spans 330 to 530 across and 20 to 165
        // up, the 45 added to its top included, and doubling gives these pixels.
        Assert.True(Vector2.Distance(new Vector2(660, 40), plate.Rect.OnScreen.Min) < 0.01f);
        Assert.True(Vector2.Distance(new Vector2(1060, 330), plate.Rect.OnScreen.Max) < 0.01f);
    }
}
