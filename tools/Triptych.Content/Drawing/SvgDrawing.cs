/*
 * Turns one drawing file into its named pictures. The constructor reads the root through the
 * shared SourceFiles and gathers each variant's variables under its name, following lists kept in
 * other files. Expand then looks a name up, runs a new Expander with those variables and returns
 * plain SVG, leaving the gathered state as it was.
 */
using System.Xml;
using System.Xml.Linq;

namespace Triptych.Content.Drawing;

/// <summary>A source file in the SVG dialect, and the pictures it gives.</summary>
public sealed class SvgDrawing
{
    private readonly string path;
    private readonly SourceFiles files;
    private readonly XElement root;
    private readonly OrderedDictionary<string, List<KeyValuePair<string, string>>> variants = [];

    public SvgDrawing(string path, SourceFiles files)
    {
        this.path = Path.GetFullPath(path);
        this.files = files;
        root = files.Drawing(this.path);
        foreach (var (name, variables) in Variants(this.path, root))
        {
            // Expand finds a variant by its name alone, so names must differ, those taken from
            // lists included.
            if (!variants.TryAdd(name, variables))
                throw new ContentException($"{this.path}: two variants are named {name}");
        }

        // One entry without variables lets PictureNames and Expand treat a plain file like any
        // other.
        if (variants.Count == 0)
            variants.Add(Path.GetFileNameWithoutExtension(path), []);
    }

    /// <summary>The variants' names, or the file's own name when it has none.</summary>
    public IReadOnlyList<string> PictureNames => variants.Keys;

    /// <summary>The number that an attribute of the root holds, or null without that attribute.</summary>
    public float? RootNumber(string attribute) => root.Attribute(attribute) is { } found ? Numbers.Parse(found.Value, 1, $"{path}: {attribute}")[0] : null;

    /// <summary>Turns one of the pictures into plain SVG; <paramref name="time"/> is the value of var(--t).</summary>
    public SvgPicture Expand(string name, double time = 0)
    {
        var viewBox = Numbers.ParseRect((string?)root.Attribute("viewBox") ?? "", $"{path}: viewBox");
        var border = root.Attribute("data-border") is { } found ? Numbers.Parse(found.Value, 4, $"{path}: data-border") : null;
        // The time stands ahead of the variant's own variables; where Scope.With takes such a
        // list, a value may use only those before it.
        var expander = new Expander(files, [new("t", Numbers.Format(time)), .. variants[name]]);
        return new SvgPicture(name, expander.Document(path, viewBox).ToString(SaveOptions.DisableFormatting), viewBox, border);
    }

    private IEnumerable<(string Name, List<KeyValuePair<string, string>> Variables)> Variants(string file, XElement parent)
    {
        foreach (var element in parent.Elements().Where(element => element.Name.LocalName is "variant" or "variants"))
        {
            var name = (string?)element.Attribute("name");
            var own = element.Attributes().Where(attribute => attribute.Name.LocalName is not ("name" or "href"))
                .Select(attribute => KeyValuePair.Create(attribute.Name.LocalName, attribute.Value)).ToList();
            if (element.Name.LocalName == "variant")
            {
                yield return (name ?? throw Missing(file, element, "name"), own);
                continue;
            }

            // The href is relative to the file that holds the element, which in a nested list is
            // not the drawing itself.
            var list = Path.GetFullPath((string?)element.Attribute("href") ?? throw Missing(file, element, "href"), Path.GetDirectoryName(file)!);
            // A listed "choice" under the name "{name}-pressed" becomes "choice-pressed", and
            // without a name stays "choice". The element's own variables come last, so they win
            // when the list is applied in order.
            foreach (var listed in Variants(list, files.Drawing(list)))
                yield return ((name ?? "{name}").Replace("{name}", listed.Name), [.. listed.Variables, .. own]);
        }
    }

    private static ContentException Missing(string file, XElement element, string attribute) =>
        new($"{file}({((IXmlLineInfo)element).LineNumber}): <{element.Name.LocalName}> needs {attribute}");
}
