using SkiaSharp;

namespace Triptych.Content.Drawing;

/// <summary>Lays pictures out in a captioned grid, to be judged side by side.</summary>
/// <param name="Columns">Cells in a row.</param>
/// <param name="CellWidth">A cell's width in pixels; a row is as high as its tallest cell.</param>
/// <param name="Ground">The colour behind the pictures.</param>
/// <param name="Crop">The area of each picture to show, or null for all of it.</param>
public sealed record ContactSheet(int Columns, int CellWidth, SKColor Ground, SKRect? Crop = null)
{
    private const int Gap = 8;
    private const int CaptionHeight = 24;

    /// <summary>Writes the sheet as a PNG; each cell is a stack of pictures.</summary>
    public void Save(IReadOnlyList<IReadOnlyList<SvgPicture>> cells, string path)
    {
        var rows = Paint(cells).Chunk(Columns).Select(row => (Cells: row, Height: row.Max(cell => cell.Image.Height))).ToList();
        using var sheet = new SKBitmap((rows[0].Cells.Length * (CellWidth + Gap)) + Gap, rows.Sum(row => row.Height + CaptionHeight + Gap) + Gap);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.FromFamilyName("PT Sans"), 15);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(new SKColor(0x20, 0x22, 0x28));
        var top = Gap;
        foreach (var row in rows)
        {
            foreach (var (column, (image, caption)) in row.Cells.Index())
            {
                var left = Gap + (column * (CellWidth + Gap));
                canvas.DrawImage(image, left, top, SKSamplingOptions.Default);
                canvas.DrawText(caption[..font.BreakText(caption, CellWidth)], left, top + row.Height + font.Size + 2, SKTextAlign.Left, font, ink);
                image.Dispose();
            }

            top += row.Height + CaptionHeight + Gap;
        }

        Painter.SavePng(sheet, path);
    }

    private List<(SKImage Image, string Caption)> Paint(IReadOnlyList<IReadOnlyList<SvgPicture>> cells)
    {
        try
        {
            return [.. cells.AsParallel().AsOrdered().Select(layers =>
            {
                var area = Crop ?? Painter.Union(layers);
                using var bitmap = Painter.Paint(layers, area, CellWidth / area.Width, Ground);
                return (SKImage.FromBitmap(bitmap), string.Join(" + ", layers.Select(layer => layer.Name)));
            })];
        }
        catch (AggregateException faults) when (faults.InnerException is ContentException first)
        {
            throw first;
        }
    }
}
