using Triptych.Engine.Animation;

namespace Triptych.Game.Story;

// Where a set of choices and its price plates stand, so that all of it is on the screen and nothing covers the question.
public sealed partial class InkScript
{
    // What a set keeps free: the screen's lower edge, and its upper one with the round buttons and half a row of prices.
    private const float RoomBelowChoices = 20;
    private const float RoomAbovePrices = 220;
    private const float MakingRoomSeconds = 0.4f;
    private const float RoomAboveTimer = 24;

    /// <summary>Holds the text panel and the price plates, and fills the screen; it makes way for a set that would not fit.</summary>
    public Node questionGroup = null!;

    /// <summary>The row of price plates over a set.</summary>
    public Node Zeni = null!;

    private ChoiceLayout LayOutChoices()
    {
        var plate = App.Scenes.FindByTag(StoryTags.Plate);
        var heightText = plate?.Rect.Height ?? 0;
        var layout = ChoiceLayout.For(LVL, heightText, lowPlate: story.Is(StoryVariables.HeightPers, PlateHeights.Low));
        var plateBottom = plate is null ? (float?)null : plate.Parent!.LocalPosition.Y + plate.LocalPosition.Y - heightText / 2;
        if (plateBottom is { } bottom)
            layout = layout.ClearOf(bottom);

        PlacePrices(layout);
        PlaceTimer(layout, plateBottom);
        MakeRoom(top: layout.PricesY, bottom: panel.LocalPosition.Y + layout.Y(story.CurrentChoices.Count - 1) - ChoiceLayout.ButtonHeight / 2);
        return layout;
    }

    // They keep to the side of the screen that the speaker leaves free.
    private void PlacePrices(ChoiceLayout layout)
    {
        var onTheLeft = story.Speaker == Speaker.Character && pers.Position.X > 0;
        Zeni.Parent!.LocalPosition = new Vector3(onTheLeft ? -2 * ChoiceLayout.PricesX : 0, 0, 0);
        Zeni.Get<StackLayout>().Alignment = onTheLeft ? Anchor.Left : Anchor.Right;
        Zeni.LocalPosition = new Vector3(ChoiceLayout.PricesX, layout.PricesY, 0);
    }

    // The clock of a timed set lies between the question and its first answer.
    private void PlaceTimer(ChoiceLayout layout, float? plateBottom)
    {
        var answerTop = layout.FirstY + ChoiceLayout.ButtonHeight / 2;
        var between = plateBottom is { } bottom ? (bottom + answerTop) / 2 : answerTop + RoomAboveTimer;
        GOTimer.LocalPosition = new Vector3(panel.LocalPosition.X + ChoiceLayout.X(LVL), panel.LocalPosition.Y + between, 0);
    }

    // The question rises until its last choice is on the screen, and shrinks if rising is not enough.
    private void MakeRoom(float top, float bottom)
    {
        var screen = questionGroup.Rect.Height;
        var scale = MathF.Min(1, (screen - RoomAbovePrices - RoomBelowChoices) / (top - bottom));
        var lift = RoomBelowChoices - screen / 2 - bottom * scale;
        if (lift <= 0)
            return;

        var raised = Vector2.Transform(new Vector2(0, lift), questionGroup.Parent!.WorldMatrix);
        App.Tweens.To(questionGroup, TweenProperty.Position, new Vector3(raised, questionGroup.Position.Z), MakingRoomSeconds);
        App.Tweens.To(questionGroup, TweenProperty.Scale, new Vector3(scale, scale, 1), MakingRoomSeconds);
    }

    private void SeatQuestion() => (questionGroup.LocalPosition, questionGroup.LocalScale) = (Vector3.Zero, Vector3.One);
}
