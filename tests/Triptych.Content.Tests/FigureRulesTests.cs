/*
 * Checks FigureRules from two sides. FigureRulesTests draws a figure from a column and a row, then
 * tests how far it may stretch from its middle and where the screen cuts it at the foot.
 * SomeoneInAPlaceTests marks a rect in an SVG place and tests where it is seen and which part of
 * the place is on screen. Its last test joins the two: a small story is compiled and walked, and
 * the visits are checked against the marked figures. Positions are canvas pixels, so the expected
 * numbers can be worked out by hand.
 */
using SkiaSharp;
using Triptych.Content.Checks;
using Triptych.Content.Drawing;
using Triptych.Engine.Assets;
using Triptych.Engine.Maths;
using Triptych.Narrative;
using Triptych.Narrative.Compiler;

namespace Triptych.Content.Tests;

public sealed class FigureRulesTests
{
    private const int Width = 1000, Height = 1800;
    /// <summary>
    /// The picture stores just this box of the canvas, 880 by 1700 px, so drawing subtracts
    /// Ink.Min: the trunk at canvas x 400 to 600 lands at bitmap x 340 to 540.
    /// </summary>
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
        // ToArray copies the encoded bytes out, so the picture outlives the image and data
        // disposed here.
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
        // The sleeve starts pastTheEdge - 2 px beyond Reach: 0 stops 2 px short, 2 just touches
        // and is allowed, 12 is 10 px over. At row 1790 even 58 px over passes, because that row
        // lies below the screen.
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

public sealed class SomeoneInAPlaceTests
{
    private static readonly SKRect Canvas = new(0, 0, 2160, 2112);

    // A place with a marked figure: a rect of someone, where the place puts it, under a group's opacity and clip.
    private static SvgPicture Place(string around, string cover = "") => new("trial", $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2160 2112">
          <clipPath id="cut"><rect x="0" y="0" width="1200" height="2112"/></clipPath>
          <rect width="2160" height="2112" fill="#234"/>
          <g {around}><rect data-someone="вепрь" x="1000" y="800" width="400" height="300" fill="#fff"/></g>{cover}
        </svg>
        """, Canvas, null);

    /// <summary>
    /// The rect spans x 1000 to 1400. The clip ends at 1200 and the cover begins at 1300, so the
    /// seen right edge moves there; zero opacity leaves no entry at all.
    /// </summary>
    [Theory]
    [InlineData("", "", 1000f, 1400f)]
    [InlineData("clip-path=\"url(#cut)\"", "", 1000f, 1200f)]
    [InlineData("", "<rect x=\"1300\" y=\"700\" width=\"200\" height=\"500\" fill=\"#234\"/>", 1000f, 1300f)]
    [InlineData("opacity=\"0\"", "", null, null)]
    public void SomeoneIsWhereTheyAreSeenThroughWhatFadesClipsOrCoversThem(string around, string cover, float? left, float? right)
    {
        var found = FigureRules.Marked(Place(around, cover));
        if (left is null)
        {
            Assert.Empty(found);
            return;
        }

        var (who, seen) = Assert.Single(found);
        Assert.Equal("вепрь", who);
        Assert.Equal((left.Value, right!.Value, 800f, 1100f), (seen.Left, seen.Right, seen.Top, seen.Bottom), new Near(2));
    }

    [Fact]
    public void TheScreenAtRestIsTheMiddleOfThePlace()
    {
        // A screen of 1080 by 1920 centred on 2160 by 2112 leaves 540 px at either side and 96
        // above and below. One unit of sideways movement is 194 px, and zoom 2 halves the 540 px
        // from middle to edge.
        var screen = FigureRules.Screen(Canvas.Size, 0, 0, 1);
        Assert.Equal((540f, 96f, 1620f, 2016f), (screen.Left, screen.Top, screen.Right, screen.Bottom), new Near(1));
        // The backdrop moved to the left shows its right side; a close look shows less of it.
        Assert.Equal(1080 + 540 + 2.5f * 194, FigureRules.Screen(Canvas.Size, -2.5f, 0, 1).Right, 1f);
        Assert.Equal(1080 + 540 / 2f, FigureRules.Screen(Canvas.Size, 0, 0, 2).Right, 1f);
    }

    // Someone 400 px wide at x 1000..1400, in a prop that shows while "up" is 1, read at lines framed as the script says.
    [Theory]
    [InlineData("(up = 1) Видно.", null)]
    [InlineData("(up = 1, rest 1.5) Левее.", "cut by the screen's right edge, 71 px")]
    [InlineData("(up = 1, rest -2.5) Правее.", "cut by the screen's left edge, 25 px")]
    [InlineData("(up = 0, rest 1.5) Нет его.", null)]
    [InlineData("(up = 1, rest 3.5) Далеко.", null)]
    [InlineData("(up = 1, zoomInAt 0 0 2) Близко.", "cut by the screen's right edge, 50 px")]
    [InlineData("(up = 1, lookBack 1.5) Оглянулась.", "cut by the screen's right edge, 71 px")]
    public void SomeoneIsSeenWholeOrNotAtAllAtEachLinesFraming(string line, string? problem)
    {
        // The tested line is the fourth of trial.story, hence the source expected below. Place 1
        // is "les" in the list given to CheckPlaces.
        var compiled = StoryCompiler.Compile("trial.story", file => file == "trial.story"
            ? $"include stories/game.story\nvar up = 0\n(place 1) Начало.\n{line}\nend\n"
            : Stories.Read(file), StoryWords.Vocabulary);
        var visits = new List<StoryVisit>();
        new StoryWalker(compiled).Walk(visits.Add);
        var figures = FigureRules.Marked(Place(""));
        // The first condition contradicts itself, so its figures must never be reported; if either
        // half were enough, the row with up = 0 would find a problem.
        FigureRules.Shown[] shown = [new("trial", "up=0;up!=0", Canvas.Size, figures), new("boar", "up=1", Canvas.Size, figures)];

        // With rest 1.5 the screen moves 291 px left and ends at 1329, which cuts 71 px off a
        // figure ending at 1400. With 3.5 it ends at 941, before the figure begins, so nothing is
        // cut.
        var found = FigureRules.CheckPlaces(visits, ["", "les"], place => place == "les" ? shown : []).ToList();

        if (problem is null)
            Assert.Empty(found);
        else
            Assert.Contains(problem, Assert.Single(found).Problem);
        Assert.All(found, entry => Assert.Equal("trial.story:4", entry.Source));
    }

    private sealed class Near(float by) : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) <= by && MathF.Abs(x.Item2 - y.Item2) <= by && MathF.Abs(x.Item3 - y.Item3) <= by && MathF.Abs(x.Item4 - y.Item4) <= by;

        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash; a constant is the
        /// simple way to ensure it.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }
}
