using System.Numerics;
using SkiaSharp;
using Triptych.Content.Drawing;
using Triptych.Content.Pipeline;
using Triptych.Engine.Assets;
using Triptych.Engine.Maths;

namespace Triptych.Content.Converters;

/// <summary>Draws SVG sources as trimmed pictures and looping clips.</summary>
internal sealed class PictureConverter(BuildCache cache)
{
    // Part of every cache key: raise it when drawing or encoding changes.
    private const int Revision = 1;

    private const float WorldPixelsPerUnit = 194;
    private const float ScreenPixelsPerUnit = 100;

    // Clear pixels left around the ink, so that smooth sampling fades its edge out instead of cutting it.
    private const int Margin = 2;

    private const int LargeArea = 500 * 500;

    private static readonly string[] WorldFolders = ["places", "scenery", "cutscenes"];
    private static readonly SKWebpEncoderOptions Lossy = new(SKWebpEncoderCompression.Lossy, 92);
    private static readonly SKWebpEncoderOptions Lossless = new(SKWebpEncoderCompression.Lossless, 25);

    private readonly SourceFiles files = new();

    /// <summary>A picture as a plain, untrimmed PNG file.</summary>
    public static byte[] Png(SvgPicture picture, float scale, BuildCache cache) => cache.Get($"png {Revision} {scale} {picture.Svg}", () =>
    {
        using var bitmap = Painter.Paint([picture], picture.ViewBox, scale, SKColors.Transparent);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    });

    /// <summary>A picture for each variant; a clip when the root has data-frames.</summary>
    public IEnumerable<Func<Asset>> Convert(Source source)
    {
        var drawing = new SvgDrawing(source.FullPath, files);
        var isClip = drawing.RootNumber("data-frames") is not null;
        return drawing.PictureNames.Select(name => (Func<Asset>)(() => isClip ? Clip(source, drawing, name) : Still(source, drawing.Expand(name))));
    }

    private Asset Still(Source source, SvgPicture picture)
    {
        var inWorld = !source.IsIn(SourceTree.Resources) && WorldFolders.Contains(Path.GetFileName(source.Folder));
        var bytes = Encode(picture, inWorld ? WorldPixelsPerUnit : ScreenPixelsPerUnit, soft: inWorld);
        return new Asset(source, picture.Name, AssetKind.Picture, bytes) { Drawing = picture };
    }

    private Asset Clip(Source source, SvgDrawing drawing, string name)
    {
        if (((int?)drawing.RootNumber("data-frames"), drawing.RootNumber("data-fps")) is not (int count and > 0, float rate and > 0))
            throw new ContentException("a clip needs data-frames and data-fps, both above 0");

        // The last frame stops one step short of t = 1, which is the first frame again.
        var frames = Enumerable.Range(0, count).Select(frame => Encode(drawing.Expand(name, (double)frame / count), ScreenPixelsPerUnit, soft: true));
        return new Asset(source, name, AssetKind.Clip, LoopingClip.Write(rate, frames));
    }

    private byte[] Encode(SvgPicture picture, float pixelsPerUnit, bool soft)
    {
        var border = picture.Border is [var left, var top, var right, var bottom] ? new Edges(left, top, right, bottom) : default;
        var blank = new Picture(new Vector2(picture.ViewBox.Width, picture.ViewBox.Height), default, border, pixelsPerUnit, default);
        return cache.Get($"picture {Revision} {soft} {System.Convert.ToHexString(blank.ToBytes())} {picture.Svg}", () =>
        {
            using var bitmap = Painter.Paint(picture);
            var ink = picture.Border is null ? Ink(bitmap) : bitmap.Info.Rect;
            if (ink.IsEmpty)
                return blank.ToBytes();

            // Layers of a figure and pieces of the interface meet edge to edge, where lossy colour would show as a seam.
            using var whole = bitmap.PeekPixels();
            using var pixels = whole.ExtractSubset(ink)!;
            using var data = pixels.Encode(ink.Width * ink.Height >= LargeArea && (soft || pixels.ComputeIsOpaque()) ? Lossy : Lossless)
                ?? throw new ContentException($"{picture.Name} is too large to store");
            return (blank with { Ink = new Box(new(ink.Left, ink.Top), new(ink.Right, ink.Bottom)), Pixels = data.ToArray() }).ToBytes();
        });
    }

    private static SKRectI Ink(SKBitmap bitmap)
    {
        var ink = SKRectI.Empty;
        for (var y = 0; y < bitmap.Height; y++)
        {
            // Premultiplied, so a clear pixel is four zero bytes.
            var row = bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, bitmap.Width * bitmap.BytesPerPixel);
            if (row.IndexOfAnyExcept((byte)0) is var first and >= 0)
            {
                var run = new SKRectI(first / bitmap.BytesPerPixel, y, (row.LastIndexOfAnyExcept((byte)0) / bitmap.BytesPerPixel) + 1, y + 1);
                ink = ink.IsEmpty ? run : SKRectI.Union(ink, run);
            }
        }

        return ink.IsEmpty ? ink : SKRectI.Intersect(SKRectI.Inflate(ink, Margin, Margin), bitmap.Info.Rect);
    }
}
