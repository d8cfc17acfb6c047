using SkiaSharp;
using Svg.Skia;

namespace Triptych.Content.Drawing;

/// <summary>Turns plain SVG into pixels.</summary>
public static class Painter
{
    /// <summary>Paints one picture at its own size on a clear ground.</summary>
    public static SKBitmap Paint(SvgPicture picture) => Paint([picture], picture.ViewBox, 1, SKColors.Transparent);

    /// <summary>Paints an area of pictures that are stacked by their viewBox coordinates.</summary>
    public static SKBitmap Paint(IEnumerable<SvgPicture> layers, SKRect area, float scale, SKColor ground)
    {
        var bitmap = new SKBitmap(Math.Max(1, (int)MathF.Round(area.Width * scale)), Math.Max(1, (int)MathF.Round(area.Height * scale)), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(ground);
        canvas.Scale(scale);
        foreach (var layer in layers)
        {
            using var svg = new SKSvg();
            using var saved = new SKAutoCanvasRestore(canvas);
            canvas.Translate(layer.ViewBox.Left - area.Left, layer.ViewBox.Top - area.Top);
            canvas.ClipRect(SKRect.Create(layer.ViewBox.Size));
            canvas.DrawPicture(Load(svg, layer));
        }

        return bitmap;
    }

    /// <summary>The smallest area that holds all the canvases.</summary>
    public static SKRect Union(IEnumerable<SvgPicture> layers) => layers.Select(layer => layer.ViewBox).Aggregate(SKRect.Union);

    /// <summary>Writes a PNG file, making its folder if need be.</summary>
    public static void SavePng(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.AsSpan());
    }

    private static SKPicture Load(SKSvg svg, SvgPicture picture)
    {
        try
        {
            return svg.FromSvg(picture.Svg) ?? throw new ContentException($"{picture.Name} draws nothing");
        }
        catch (Exception fault) when (fault is not ContentException)
        {
            throw new ContentException($"{picture.Name} cannot be drawn: {fault.Message}");
        }
    }
}
