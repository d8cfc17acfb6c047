/*
 * Turns command-line words into PNG previews. The first word is the output path and the later ones
 * are drawings, where '+' joins layers and file.svg:name picks one variant. Both commands check
 * the output path before they open a drawing, then expand the pictures and paint them.
 */
using SkiaSharp;
using Triptych.Content.Drawing;

namespace Triptych.Content.Commands;

/// <summary>The artist's previews: pictures stacked into one PNG, or laid out on a contact sheet.</summary>
internal static class PreviewCommands
{
    /// <summary>Stacks the pictures by their viewBox coordinates.</summary>
    public static int Render(string[] line)
    {
        var arguments = new Arguments(line, "--width", "--bg", "--crop", "--t");
        var output = Output(arguments);
        // Here '+' only separates layers, as a space would, and a file with several variants gives
        // its first unless one is named.
        var layers = arguments.Words.Skip(1).SelectMany(word => word.Split('+')).Select(word => Pictures(word, arguments)[0]).ToList();
        var area = Crop(arguments) ?? Painter.Union(layers);
        // By default an area 1200 wide is painted at 900 / 1200 = 0.75, while one 600 wide keeps
        // its size.
        using var bitmap = Painter.Paint(layers, area, arguments.Number("--width", Math.Min(900, area.Width)) / area.Width, Background(arguments));
        Painter.SavePng(bitmap, output);
        Console.WriteLine($"{output} {bitmap.Width}x{bitmap.Height}");
        return 0;
    }

    /// <summary>Draws a captioned cell for each word; a file with variants and none named gives a cell for each variant.</summary>
    public static int Sheet(string[] line)
    {
        var arguments = new Arguments(line, "--columns", "--cell", "--bg", "--crop", "--t");
        var output = Output(arguments);
        var cells = new List<IReadOnlyList<SvgPicture>>();
        foreach (var word in arguments.Words.Skip(1))
        {
            var layers = word.Split('+').Select(layer => Pictures(layer, arguments)).ToList();
            // The layer with the most variants sets the number of cells and shorter ones start
            // again, so one body joined to three faces gives three cells with the same body.
            for (var i = 0; i < layers.Max(variants => variants.Count); i++)
                cells.Add([.. layers.Select(variants => variants[i % variants.Count])]);
        }

        var sheet = new ContactSheet((int)arguments.Number("--columns", 4), (int)arguments.Number("--cell", 400), Background(arguments), Crop(arguments));
        sheet.Save(cells, output);
        Console.WriteLine($"{output}: {cells.Count} pictures");
        return 0;
    }

    private static string Output(Arguments arguments) =>
        arguments.Words is [var output, _, ..] && output.EndsWith(".png", StringComparison.Ordinal)
            ? output
            : throw new ContentException("expected OUT.png and at least one drawing");

    private static List<SvgPicture> Pictures(string word, Arguments arguments)
    {
        // The split takes the extension away, so "girl.svg:smile" gives "girl" and "smile" and
        // ".svg" is put back; a bare "girl.svg" stays whole and gives all its pictures.
        var parts = word.Split(".svg:");
        var drawing = new SvgDrawing(parts.Length > 1 ? parts[0] + ".svg" : word, new SourceFiles());
        var names = drawing.PictureNames.ToList();
        if (parts.Length > 1)
        {
            names = names.Contains(parts[1])
                ? [parts[1]]
                : throw new ContentException($"{word}: no such variant; there are {string.Join(", ", names)}");
        }

        return [.. names.Select(name => drawing.Expand(name, arguments.Number("--t", 0)))];
    }

    /// <summary>
    /// Null when no crop is given; Render then takes the union of its layers.
    /// </summary>
    private static SKRect? Crop(Arguments arguments) => arguments.Text("--crop") is { } text ? Numbers.ParseRect(text, "--crop") : null;

    private static SKColor Background(Arguments arguments) =>
        SKColor.TryParse(arguments.Text("--bg") ?? "#6b7280", out var colour) ? colour : throw new ContentException("--bg: expected a colour such as '#345'");
}
