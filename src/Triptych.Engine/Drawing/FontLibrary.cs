using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Triptych.Engine.Drawing;

/// <summary>A typeface: sans or serif, and any of bold and italic.</summary>
[Flags]
public enum FontFace
{
    Sans = 0,
    Serif = 1,
    Bold = 2,
    Italic = 4,
    SansBold = Sans | Bold,
    SerifBold = Serif | Bold,
    SerifItalic = Serif | Italic,
}

/// <summary>A word shaped at <see cref="FontLibrary.ShapingSize"/>.</summary>
internal sealed record ShapedWord(float Width, SKTextBlob? Glyphs);

/// <summary>Finds the typefaces and shapes words with them, each word once.</summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Words are shaped unhinted at this size and scaled, so that a line breaks alike in every window.</summary>
    internal const float ShapingSize = 100;

    private const int MostWordsKept = 4096;

    private static readonly string[] SerifFamilies = ["PT Serif", "Georgia", "Times New Roman", "serif"];
    private static readonly string[] SansFamilies = ["PT Sans", "Segoe UI", "Helvetica Neue", "sans-serif"];

    private readonly Dictionary<FontFace, (SKFont Font, SKShaper Shaper)> faces = [];
    private readonly Dictionary<(FontFace, string), ShapedWord> words = [];

    public void Dispose()
    {
        foreach (var (font, shaper) in faces.Values)
        {
            shaper.Dispose();
            font.Dispose();
        }

        faces.Clear();
    }

    /// <summary>The room that a plain text takes when its lines are broken as a label breaks them, no wider than <paramref name="maxWidth"/>.</summary>
    public Vector2 Measure(string text, FontFace face, float size, float lineHeight, float maxWidth) =>
        new TextLayout(this, new TextRequest(text, face, size, lineHeight, Rich: false, Alignment: 0, maxWidth)).Size;

    internal ShapedWord Shape(FontFace face, string word)
    {
        if (words.TryGetValue((face, word), out var known))
            return known;

        if (words.Count >= MostWordsKept)
            words.Clear();

        var (font, shaper) = Open(face);
        var shaped = shaper.Shape(word, font);
        using var builder = new SKTextBlobBuilder();
        if (!string.IsNullOrWhiteSpace(word))
            builder.AddPositionedRun([.. shaped.Codepoints.Select(glyph => (ushort)glyph)], font, shaped.Points);
        return words[(face, word)] = new ShapedWord(shaped.Width, builder.Build());
    }

    private static SKTypeface Find(FontFace face)
    {
        using var style = new SKFontStyle(
            face.HasFlag(FontFace.Bold) ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal,
            SKFontStyleWidth.Normal,
            face.HasFlag(FontFace.Italic) ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
        return (face.HasFlag(FontFace.Serif) ? SerifFamilies : SansFamilies)
            .Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(typeface => typeface is not null) ?? SKTypeface.Default;
    }

    private (SKFont Font, SKShaper Shaper) Open(FontFace face)
    {
        if (faces.TryGetValue(face, out var known))
            return known;

        var typeface = Find(face);
        var font = new SKFont(typeface, ShapingSize) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, BaselineSnap = false };
        return faces[face] = (font, new SKShaper(typeface));
    }
}
