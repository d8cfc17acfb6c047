using SkiaSharp;
using Triptych.Content.Checks;
using Triptych.Engine.Assets;
using Triptych.Engine.Maths;

namespace Triptych.Content.Tests;

public sealed class FigureRulesTests
{
    private const int Width = 1000, Height = 1800;
    private static readonly Box Ink = new(new(60, 100), new(940, 1800));

    // A figure whose drawing is a trunk down its middle and a sleeve, tail or hem that reaches out to a column at one row.
    private static Picture Figure(float column, float row)
    {
        using var bitmap = new SKBitmap((int)Ink.Size.X, (int)Ink.Size.Y);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawRect(Width / 2 - 100 - Ink.Min.X, 0, 200, Ink.Size.Y, paint);
            canvas.DrawRect(column - Ink.Min.X, row - Ink.Min.Y, Width / 2 - column, 12, paint);
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return new Picture(new(Width, Height), Ink, default, 100, png.ToArray());
    }

    [Theory]
    [InlineData(false, 0, 900)]
    [InlineData(false, 2, 900)]
    [InlineData(true, 12, 900)]
    [InlineData(true, 60, 200)]
    [InlineData(false, 60, 1790)]
    public void AFigureMayNotReachPastTheScreensEdgeAboveItsFoot(bool faulty, float pastTheEdge, float row)
    {
        var column = Width / 2 - FigureRules.Reach + 2 - pastTheEdge;
        var problems = FigureRules.Check([("ren", Figure(column, row))]).ToList();
        Assert.Equal(faulty, problems.Count > 0);
        Assert.All(problems, problem => Assert.StartsWith("ren reaches", problem));
    }

    [Fact]
    public void ABlankFigureHasNothingToShow() =>
        Assert.Empty(FigureRules.Check([("jewel-none", new Picture(new(Width, Height), default, default, 100, ReadOnlyMemory<byte>.Empty))]));

    [Fact]
    public void TheFootIsWhereTheScreenEnds() =>
        Assert.InRange(FigureRules.RowsOnScreen(Figure(400, 900)), 1700, Height);
}
