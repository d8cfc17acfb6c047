using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Triptych.Content.Drawing;

/// <summary>Reads drawings and palettes once each.</summary>
public sealed partial class SourceFiles
{
    private readonly ConcurrentDictionary<string, XElement> drawings = [];
    private readonly ConcurrentDictionary<string, ImmutableDictionary<string, string>> palettes = [];

    /// <summary>The root element of an SVG file.</summary>
    public XElement Drawing(string path) => drawings.GetOrAdd(path, Load);

    /// <summary>The colours in force in a folder: its palette laid over those of the folders above it.</summary>
    public ImmutableDictionary<string, string> Palette(string folder) => palettes.GetOrAdd(folder, LoadPalette);

    /// <summary>The "--name: value" declarations of a style sheet or a style attribute.</summary>
    public static IEnumerable<KeyValuePair<string, string>> Declarations(string css) =>
        Declaration().Matches(Comment().Replace(css, "")).Select(match => KeyValuePair.Create(match.Groups[1].Value, match.Groups[2].Value.Trim()));

    private static XElement Load(string path)
    {
        if (!File.Exists(path))
            throw new ContentException($"there is no file {path}");
        try
        {
            return XElement.Load(path, LoadOptions.SetLineInfo);
        }
        catch (XmlException fault)
        {
            throw new ContentException($"{path}({fault.LineNumber}): {fault.Message}");
        }
    }

    private ImmutableDictionary<string, string> LoadPalette(string folder)
    {
        var above = Path.GetFileName(folder) != "content" && Path.GetDirectoryName(folder) is { } parent ? Palette(parent) : [];
        var file = Path.Combine(folder, "palette.css");
        return File.Exists(file) ? above.SetItems(Declarations(File.ReadAllText(file))) : above;
    }

    [GeneratedRegex(@"--([\w-]+)\s*:([^;}]*)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();
}
