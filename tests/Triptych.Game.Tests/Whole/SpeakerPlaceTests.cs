/*
 * Reads every chapter of a book twice, once without spending and once with, and at each question
 * measures where the speaker's drawing lies on the screen. Look runs on the host's steps while a
 * chapter is read and gathers the misplaced figures, so one run reports them all. Speaker chooses
 * the figure to measure, and Drawn turns the inked part of its picture into a box on the screen.
 */
using Triptych.Engine.Maths;
using Triptych.Engine.World;
using Triptych.Game.Books;
using Triptych.Game.Story;

namespace Triptych.Game.Tests.Whole;

/// <summary>Where the speaker of a question stands while its answers are up, in every chapter of every book.</summary>
public sealed class SpeakerPlaceTests
{
    // Of a figure's drawing, how much may lie beyond the screen's sides, and how much from the top is the head.
    private const float OffTheSides = 0.02f;
    /// <summary>
    /// The share is taken from the top of the drawn part, not of the whole picture.
    /// </summary>
    private const float Head = 0.25f;

    public static TheoryData<int> Slots => [.. Bookshelf.Slots];

    [Theory]
    [MemberData(nameof(Slots))]
    public void EverySpeakerOfAQuestionStandsOnTheStageWithTheHeadClearOfPlateAndAnswers(int slot)
    {
        var (misplaced, looked) = (new SortedSet<string>(), 0);
        foreach (var spends in new[] { false, true })
        {
            using var device = new Device().AsGuest(diamonds: 500, keys: 9);
            var reader = new BookReader(device.Player) { Spends = spends, Pick = count => spends ? count - 1 : 0 };
            var lines = new Reader(device.Player);
            var lookedAt = "";
            device.OpenMenu(slot);
            foreach (var _ in reader.Chapters(slot))
            {
                device.Host.Stepped += Look;
                reader.ReadChapter();
                device.Host.Stepped -= Look;
            }

            void Look()
            {
                var ink = lines.Ink;
                // The old value is compared before the new one is stored, so each saved state is
                // looked at once, however many steps it stays up.
                if (!lines.CanChoose || lookedAt == (lookedAt = ink.story.SaveState()) || Speaker(ink) is not { } figure)
                    return;

                looked++;
                var screen = device.App.ScreenSize;
                var drawing = Drawn(figure);
                // The share of the width beyond either side: a drawing 400 wide that starts at -10
                // has 10 / 400 = 0.025 outside, more than is allowed.
                var offTheSides = (MathF.Max(0, -drawing.Min.X) + MathF.Max(0, drawing.Max.X - screen.X)) / drawing.Size.X;
                // Heights count upward. A figure from 100 to 1300 has its chin at 1300 - 0.25 *
                // 1200 = 1000, and an answer reaching up to 1050 covers the face.
                var chin = drawing.Max.Y - Head * drawing.Size.Y;
                var question = ink.panel.Children.Where(child => child.Tag == StoryTags.Choice).Append(device.App.Scenes.FindByTag(StoryTags.Plate)!);
                if (offTheSides > OffTheSides || drawing.Max.Y > screen.Y || question.Any(part => part.Rect.OnScreen.Max.Y > chin))
                    misplaced.Add($"{figure.Sprite!.Name} at '{lines.Line}': {drawing}");
            }
        }

        // Without a single question looked at, the empty list below would prove nothing.
        Assert.True(looked > 0);
        Assert.True(misplaced.Count == 0, string.Join('\n', misplaced));
    }

    /// <summary>
    /// A figure less than half visible does not count, and the character goes before the heroine
    /// when both are shown.
    /// </summary>
    private static SpriteRenderer? Speaker(InkScript ink) => ink.pers.Opacity < 0.5f ? null
        : ink.spriteNPC is { Alpha: > 0.5f, Sprite: not null } character ? character
        : ink.spritePlayer is { Alpha: > 0.5f, Sprite: not null } heroine ? heroine
        : null;

    // The drawn part of a figure's picture on the screen, its pixel rows counted from the top.
    private static Box Drawn(SpriteRenderer figure)
    {
        var picture = figure.Sprite!.Picture;
        var toScreen = figure.Node.ScreenMatrix;
        // Moves the origin to the picture's centre and turns the rows upward: in a picture of 400
        // by 800, pixel (0, 0) becomes (-200, 400) before scaling.
        Vector2 OnScreen(Vector2 pixel) => Vector2.Transform(new Vector2(pixel.X - picture.Size.X / 2, picture.Size.Y / 2 - pixel.Y) / picture.PixelsPerUnit, toScreen);
        var (a, b) = (OnScreen(picture.Ink.Min), OnScreen(picture.Ink.Max));
        return new Box(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
