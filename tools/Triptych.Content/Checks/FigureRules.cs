using SkiaSharp;
using Triptych.Engine.Assets;
using Triptych.Game.Scenes.Story;
using Triptych.Game.Story;

namespace Triptych.Content.Checks;

/// <summary>
/// Where a speaker stands, the whole figure must be on the screen: a character on the right is mirrored, and the
/// heroine, or a character beside her, stands as drawn on the left, so in both places the drawing's left side is the
/// one that faces the screen's edge. Rows below the screen's foot, where the figure is cut at the knees, do not count.
/// </summary>
public static class FigureRules
{
    // The screen that the story is laid out for, and the antialiased fringe that may spill over its edge.
    private static readonly float ScreenWidth = Engine.Platform.StandardScreenSize.X, ScreenHeight = Engine.Platform.StandardScreenSize.Y;
    private const float Spill = 2;

    // What a pixel needs to be seen.
    private const byte Seen = 24;

    private static float PixelsPerUnit => ScreenHeight / (2 * Stage.CameraSize);

    /// <summary>How far from the middle of its canvas a figure may be drawn towards the screen's edge, in its own pixels.</summary>
    /// <remarks>A pixel of a figure is a pixel of the screen, and a speaker stands a little way in from the middle of it.</remarks>
    public static float Reach => ScreenWidth / 2 - InkScript.SpeakerX * PixelsPerUnit + Spill;

    /// <summary>How many rows of a figure's canvas, from its top, are on the screen.</summary>
    public static float RowsOnScreen(Picture picture) => ScreenHeight / 2 + InkScript.SpeakerY * PixelsPerUnit + picture.Size.Y / 2;

    /// <summary>A problem for each figure whose drawing leaves the screen where it is shown.</summary>
    public static IEnumerable<string> Check(IEnumerable<(string Name, Picture Picture)> figures)
    {
        foreach (var (name, picture) in figures)
        {
            var over = picture.Size.X / 2 - LeftmostSeen(picture) - Reach;
            if (over > 0)
                yield return $"{name} reaches {MathF.Ceiling(over)} px off the screen's edge where a speaker stands: keep what shows within {MathF.Floor(Reach)} px left of its middle";
        }
    }

    // The canvas column of the leftmost pixel that is seen above the screen's foot, or the canvas's width if there is none.
    private static float LeftmostSeen(Picture picture)
    {
        if (picture.Pixels.IsEmpty || picture.Ink.Size.X <= 0)
            return picture.Size.X;

        using var bitmap = SKBitmap.Decode(picture.Pixels.Span);
        var scale = bitmap.Width / picture.Ink.Size.X;
        var rows = (int)Math.Clamp((RowsOnScreen(picture) - picture.Ink.Min.Y) * scale, 0, bitmap.Height);
        for (var column = 0; column < bitmap.Width; column++)
        {
            for (var row = 0; row < rows; row++)
            {
                if (bitmap.GetPixel(column, row).Alpha >= Seen)
                    return picture.Ink.Min.X + column / scale;
            }
        }

        return picture.Size.X;
    }
}
