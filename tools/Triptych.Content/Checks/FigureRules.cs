using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Triptych.Content.Drawing;
using Triptych.Content.Pipeline;
using Triptych.Engine.Assets;
using Triptych.Game.Presentation.Scenery;
using Triptych.Game.Scenes.Story;
using Triptych.Game.Story;
using Triptych.Narrative;
using Variables = Triptych.Game.Story.StoryVariables;

namespace Triptych.Content.Checks;

/// <summary>
/// The whole figure on the screen. Where a speaker stands: a character on the right is mirrored, and the heroine, or a
/// character beside her, stands as drawn on the left, so in both places the drawing's left side is the one that faces the
/// screen's edge. In a place: someone drawn in it or in one of its props (a group marked <see cref="SomeoneMark"/>) is
/// either off the screen or wholly on it, at each line that shows them, at that line's framing. Rows below the screen's
/// foot, where a figure is cut at the knees, do not count.
/// </summary>
public static class FigureRules
{
    /// <summary>The attribute that marks a group of a drawing as someone, a person or a beast, and names them.</summary>
    public const string SomeoneMark = "data-someone";

    // Someone in a place is looked for at this fraction of the place's pixels.
    private const float SearchScale = 0.5f;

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

    /// <summary>Someone drawn in a picture: who the mark names, and the part of the canvas that they cover.</summary>
    public sealed record Someone(string Who, SKRect Seen);

    /// <summary>A picture that a place shows, on a canvas of the place's size: its own, or a prop's while the conditions of its "when" hold ("" always).</summary>
    public sealed record Shown(string Picture, string When, SKSize Canvas, IReadOnlyList<Someone> Figures);

    /// <summary>Everyone marked in a drawing, each found by drawing their group alone.</summary>
    public static List<Someone> Marked(SvgPicture drawing, BuildCache? cache = null)
    {
        if (!drawing.Svg.Contains(SomeoneMark, StringComparison.Ordinal))
            return [];

        var recipe = $"someone 2 {SearchScale} {drawing.Svg}";
        var text = System.Text.Encoding.UTF8.GetString(cache?.Get(recipe, () => Find(drawing)) ?? Find(drawing));
        return [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(row => row.Split('\t')).Select(fields => new Someone(fields[0],
            new SKRect(Number(fields[1]), Number(fields[2]), Number(fields[3]), Number(fields[4]))))];

        static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
    }

    // Where each marked group shows: the picture is drawn with the group and without it, and they differ where it is
    // seen, through whatever fades, clips or covers it.
    private static byte[] Find(SvgPicture drawing)
    {
        var document = XElement.Parse(drawing.Svg);
        var count = document.Descendants().Count(element => element.Attribute(SomeoneMark) is not null);
        using var whole = Painter.Paint([drawing], drawing.ViewBox, SearchScale, SKColors.Transparent);
        var rows = new List<string>();
        for (var index = 0; index < count; index++)
        {
            var without = new XElement(document);
            var marked = without.Descendants().Where(element => element.Attribute(SomeoneMark) is not null).ElementAt(index);
            marked.SetAttributeValue("opacity", "0");
            using var bitmap = Painter.Paint([drawing with { Svg = without.ToString(SaveOptions.DisableFormatting) }], drawing.ViewBox, SearchScale, SKColors.Transparent);
            if (Difference(whole, bitmap) is { } area)
            {
                var (left, top) = (drawing.ViewBox.Left + area.Left / SearchScale, drawing.ViewBox.Top + area.Top / SearchScale);
                rows.Add(FormattableString.Invariant($"{marked.Attribute(SomeoneMark)!.Value}\t{left}\t{top}\t{left + area.Width / SearchScale}\t{top + area.Height / SearchScale}"));
            }
        }

        return System.Text.Encoding.UTF8.GetBytes(string.Join('\n', rows));
    }

    // The pixels that differ by enough to be seen, or null when none do.
    private static SKRectI? Difference(SKBitmap first, SKBitmap second)
    {
        var (left, top, right, bottom) = (first.Width, first.Height, -1, -1);
        var one = first.GetPixelSpan();
        var other = second.GetPixelSpan();
        for (var row = 0; row < first.Height; row++)
        {
            for (var column = 0; column < first.Width; column++)
            {
                var at = row * first.RowBytes + column * first.BytesPerPixel;
                var differs = false;
                for (var channel = 0; channel < 4 && !differs; channel++)
                    differs = Math.Abs(one[at + channel] - other[at + channel]) >= Seen;
                if (!differs)
                    continue;
                (left, right) = (Math.Min(left, column), Math.Max(right, column));
                (top, bottom) = (Math.Min(top, row), Math.Max(bottom, row));
            }
        }

        return right < 0 ? null : new SKRectI(left, top, right + 1, bottom + 1);
    }

    /// <summary>The part of a place's canvas that the screen shows with the backdrop moved to x, y (in units) and scaled.</summary>
    public static SKRect Screen(SKSize canvas, float x, float y, float scale)
    {
        var (middleX, middleY) = (canvas.Width / 2, canvas.Height / 2);
        return new SKRect(
            middleX + (-ScreenWidth / 2 - x * PixelsPerUnit) / scale,
            middleY - (ScreenHeight / 2 - y * PixelsPerUnit) / scale,
            middleX + (ScreenWidth / 2 - x * PixelsPerUnit) / scale,
            middleY + (ScreenHeight / 2 + y * PixelsPerUnit) / scale);
    }

    /// <summary>
    /// Where the backdrop rests while a line is read: at its x, after a zoom at its y and scale, and for a look back also
    /// at the x that the heroine looks at until she turns. A glide's way and a pan's legs pass, and are not held to it.
    /// </summary>
    public static IEnumerable<(float X, float Y, float Scale)> Framings(Story story)
    {
        float Number(string variable, float fallback) =>
            float.TryParse(story.Get(variable), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : fallback;
        var scale = Number(Variables.PriblizhenieKameri, 1);
        var y = story.Get(Variables.DvizhenieKameriPriblizhenie) == "1" ? Number(Variables.KoordinateY, 0) : 0;
        yield return (Number(Variables.Position, 0), y, scale);
        if (story.Get(Variables.MotanieGolovoi) == $"{PanModes.LookBack}")
            yield return (Number(Variables.KoordinateX, 0), y, scale);
    }

    /// <summary>
    /// A problem for each line at which someone in its place, or in a prop that the place shows then, is cut by the
    /// screen's left, right or top edge, with the most pixels that are cut off on that line.
    /// </summary>
    /// <param name="visits">Every line that a reader meets.</param>
    /// <param name="places">The book's places, by the number that "location" holds.</param>
    /// <param name="shown">The pictures that a place can show, with everyone in them.</param>
    public static IEnumerable<(string Source, string Problem)> CheckPlaces(IEnumerable<StoryVisit> visits, IReadOnlyList<string> places, Func<string, IReadOnlyList<Shown>> shown)
    {
        var worst = new Dictionary<(string Source, string Who, string Picture, string Edge), float>();
        foreach (var visit in visits)
        {
            if (!int.TryParse(visit.Story.Get(Variables.Location), out var number) || number <= 0 || number >= places.Count)
                continue;

            var pictures = shown(places[number]).Where(picture => picture.Figures.Count > 0 && Holds(visit.Story, picture.When)).ToList();
            foreach (var (x, y, scale) in pictures.Count > 0 ? Framings(visit.Story) : [])
            {
                foreach (var picture in pictures)
                {
                    var screen = Screen(picture.Canvas, x, y, scale);
                    foreach (var (who, seen) in picture.Figures)
                    {
                        foreach (var (edge, over) in Cut(seen, screen))
                        {
                            var key = (visit.Source, who, picture.Picture, edge);
                            worst[key] = MathF.Max(worst.GetValueOrDefault(key), over);
                        }
                    }
                }
            }
        }

        return worst.Select(entry => (entry.Key.Source,
            $"{entry.Key.Who} in {entry.Key.Picture} is cut by the screen's {entry.Key.Edge} edge, {MathF.Ceiling(entry.Value)} px of them off the screen at this line's framing: show them whole or not at all"));
    }

    private static bool Holds(Story story, string when) =>
        StoryProp.Conditions(when).All(condition => story.Has(condition.Variable) && story.Get(condition.Variable) == condition.Value == condition.Equal);

    // The edges that cut someone who is partly on the screen, and by how much; someone wholly off it is not shown.
    private static IEnumerable<(string Edge, float Over)> Cut(SKRect seen, SKRect screen)
    {
        if (seen.Right <= screen.Left + Spill || seen.Left >= screen.Right - Spill || seen.Bottom <= screen.Top + Spill || seen.Top >= screen.Bottom - Spill)
            yield break;
        if (screen.Left - seen.Left > Spill)
            yield return ("left", screen.Left - seen.Left);
        if (seen.Right - screen.Right > Spill)
            yield return ("right", seen.Right - screen.Right);
        if (screen.Top - seen.Top > Spill)
            yield return ("top", screen.Top - seen.Top);
    }
}
