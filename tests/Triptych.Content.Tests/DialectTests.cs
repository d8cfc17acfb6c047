/*
 * Holds the SVG dialect of the drawings to what it paints and what it refuses. The constructor
 * writes two palettes and three shared parts into a Workbench; each test then draws art/a.svg on
 * top of them, expands it with SvgDrawing, and either samples pixels of the painted result or
 * looks for a piece of the error message.
 */
using SkiaSharp;
using Triptych.Content.Drawing;

namespace Triptych.Content.Tests;

public sealed class DialectTests : IDisposable
{
    private readonly Workbench bench = new();

    public DialectTests()
    {
        // The --red inside the CSS comment must be ignored. The palette in art/ sets --near again,
        // so drawings there get #00f and not #000.
        bench.Write("palette.css", ":root { --red: #f00; /* --red: #000; */ --near: #000; --alias: var(--red) }");
        bench.Write("art/palette.css", ":root { --near: #00f; }");
        bench.Draw("parts/tile.svg", """<linearGradient id="g"><stop stop-color="var(--ink)"/></linearGradient><rect width="20" height="20" fill="url(#g)"/>""", """style="--ink: #0f0" """);
        // Its id g is also the id of a gradient in the drawing that includes it in one case below,
        // so url(#g) passed in as paint must still find the includer's gradient.
        bench.Draw("parts/plain.svg", """<rect id="g" width="20" height="20" fill="var(--paint, var(--near))"/>""");
        bench.Draw("parts/tones.svg", """<variant name="a" ink="var(--red)"/><variant name="b" ink="#00f"/>""");
    }

    public void Dispose() => bench.Dispose();

    /// <summary>
    /// Left and right are the colours at (10, 10) and (30, 10), the middles of two squares 20 wide;
    /// #0000 means that nothing is painted there. In the first row calc gives 2 * 10 * sin(pi / 2)
    /// = 20, which puts the second square on the right.
    /// </summary>
    [Theory]
    [InlineData("#f00", "#00f", """<rect width="20" height="20" fill="var(--alias)"/><rect x="calc(2 * (5 + 5) * sin(pi / 2))" width="20" height="20" style="fill: var(--near)"/>""")]
    [InlineData("#0f0", "#f00", """<include href="../parts/tile.svg"/><include href="../parts/tile.svg" ink="var(--red)" transform="translate(20)"/>""")]
    [InlineData("#00f", "#f00", """<linearGradient id="g"><stop stop-color="#f00"/></linearGradient><include href="../parts/plain.svg"/><include href="../parts/plain.svg" paint="url(#g)" transform="translate(20)"/>""")]
    [InlineData("#f00", "#f00", """<variant name="only" ink="#f00"/><repeat count="2" step="translate(20)"><include href="../parts/tile.svg"/></repeat>""")]
    [InlineData("#0000", "#00f", """<defs><rect id="r" width="20" height="20"/></defs><scatter count="3" area="20 0 0 0" fill="var(--near)"><use href="#r"/></scatter>""")]
    [InlineData("#0000", "#f00", """<clipPath id="c"><include href="../parts/plain.svg" transform="translate(20)"/></clipPath><rect width="40" height="20" fill="#f00" clip-path="url(#c)"/>""")]
    public void Paints(string left, string right, string body)
    {
        // The name comes from the list because a variant can rename the picture, as "only" does in
        // one row.
        var drawing = new SvgDrawing(bench.Draw("art/a.svg", body), new SourceFiles());
        using var bitmap = Painter.Paint(drawing.Expand(drawing.PictureNames[0]));

        Assert.Equal([SKColor.Parse(left), SKColor.Parse(right)], new[] { bitmap.GetPixel(10, 10), bitmap.GetPixel(30, 10) });
    }

    [Fact]
    public void ListedVariantsEachGiveANamedPicture()
    {
        var drawing = new SvgDrawing(bench.Draw("art/a.svg", """<variants href="../parts/tones.svg" name="face-{name}"/><include href="../parts/tile.svg"/>"""), new SourceFiles());

        Assert.Equal([("face-a", SKColors.Red), ("face-b", SKColors.Blue)], drawing.PictureNames.Select(name => (name, Painter.Paint(drawing.Expand(name)).GetPixel(10, 10))));
    }

    [Theory]
    [InlineData("\n<rect fill='var(--nope)'/>", "a.svg(2): var(--nope) is set by no")]
    [InlineData("<include href='none.svg'/>", "a.svg(1): there is no file")]
    [InlineData("<include href='a.svg'/>", "circle")]
    [InlineData("<rect fill='url(#nope)'/>", "nothing has the id #nope")]
    [InlineData("<g id='x'/><g id='x'/>", "the id x is used twice")]
    [InlineData("<text/>", "<text> is not drawn")]
    [InlineData("<scatter count='2' area='1 2 3'/>", "area needs 4")]
    [InlineData("<rect x='calc(1 / 0)'/>", "cannot work out")]
    [InlineData("<g>", "a.svg(1)")]
    public void Refuses(string body, string message)
    {
        var path = bench.Draw("art/a.svg", body);

        // Reading and expanding share one lambda, as a mistake may surface in either step. Line
        // numbers count from the body's first line, so a leading line break gives (2).
        Assert.Contains(message, Assert.Throws<ContentException>(() => new SvgDrawing(path, new SourceFiles()).Expand("a")).Message);
    }
}
