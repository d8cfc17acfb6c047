/*
 * Builds a plain SVG tree for one picture by walking the source tree. Document calls Body for the
 * root; Children and Element rewrite what lies below, and Include goes back to Body for another
 * drawing with a deeper Scope. The Scope carries file, variables and id names down, while the
 * count of inclusions is shared by the whole walk. Clip paths are flattened and references checked
 * at the end, when the tree is complete.
 */
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Triptych.Content.Checks;

namespace Triptych.Content.Drawing;

/// <summary>Rewrites the dialect (variables, includes, repeats, scatters) as plain SVG, for one picture.</summary>
internal sealed partial class Expander(SourceFiles files, List<KeyValuePair<string, string>> variant)
{
    private const int DeepestInclude = 16;
    private const string InclusionMark = "__";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly XName Href = XName.Get("href", "http://www.w3.org/1999/xlink");
    private static readonly string[] GroupAttributes = ["id", "transform", "opacity", "clip-path", "mask", "filter", FigureRules.SomeoneMark];
    private static readonly string[] CanvasAttributes = ["id", "viewBox", "width", "height", "version"];

    /// <summary>
    /// Counts over the whole picture, so that a part included twice gets different ids, such as
    /// glow__1 and glow__2.
    /// </summary>
    private int inclusions;

    /// <summary>The whole picture.</summary>
    public XElement Document(string path, SKRect viewBox)
    {
        var body = Body(files.Drawing(path), new Scope(path, files.Palette(Path.GetDirectoryName(path)!), [], 0), variant);
        var document = new XElement(
            Svg + "svg",
            new XAttribute(XNamespace.Xmlns + "xlink", Href.NamespaceName),
            new XAttribute("viewBox", FormattableString.Invariant($"{viewBox.Left} {viewBox.Top} {viewBox.Width} {viewBox.Height}")),
            new XAttribute("width", viewBox.Width),
            new XAttribute("height", viewBox.Height),
            // Filtering in linear light bands visibly in dark eight-bit gradients.
            new XAttribute("color-interpolation-filters", "sRGB"),
            body);
        // Flattening comes first, since it removes groups and their ids; the check must see only
        // the ids that remain.
        FlattenClipPaths(document);
        CheckReferences(document, path);
        return document;
    }

    private XElement Body(XElement root, Scope scope, List<KeyValuePair<string, string>> given)
    {
        // A variant outranks defaults all the way down, so a skin tone reaches every part without being handed on.
        var defaults = SourceFiles.Declarations((string?)root.Attribute("style") ?? "").Where(pair => !variant.Concat(given).Any(set => set.Key == pair.Key));
        var inner = At(root, scope, () => (scope with { Variables = scope.Variables.SetItems(given) }).With(defaults));
        var inherited = root.Attributes().Where(attribute => !CanvasAttributes.Contains(attribute.Name.LocalName));
        // Children stays outside At, because a fault further down already carries its own file and
        // line.
        return new XElement(Svg + "g", At(root, inner, () => Attributes(inherited, inner)), Children(root, inner));
    }

    /// <summary>
    /// Takes elements only, so loose text and comments vanish, as do elements that Element answers
    /// with null.
    /// </summary>
    private List<XNode> Children(XElement parent, Scope scope) => [.. parent.Elements().Select(child => Element(child, scope)).OfType<XNode>()];

    /// <summary>
    /// The default case puts an element in the SVG namespace whatever it had before. A style has
    /// its own case because Children would lose its text.
    /// </summary>
    private XElement? Element(XElement source, Scope scope) => source.Name.LocalName switch
    {
        "variant" or "variants" or "title" or "desc" => null,
        "include" => Include(source, scope),
        "repeat" => Copies(source, scope, Repeat),
        "scatter" => Copies(source, scope, Scatter),
        "text" or "feTurbulence" or "image" => throw Fault(source, scope, $"<{source.Name.LocalName}> is not drawn; use shapes"),
        "style" => new XElement(Svg + "style", At(source, scope, () => scope.Resolve(source.Value))),
        var name => new XElement(Svg + name, At(source, scope, () => Attributes(source.Attributes(), scope)), Children(source, scope)),
    };

    private XElement Include(XElement source, Scope scope)
    {
        var (group, root, inner, given) = At(source, scope, () =>
        {
            // The document has depth 0, so includes may nest 16 deep. A circle is not searched
            // for; it simply reaches this limit.
            if (scope.Depth == DeepestInclude)
                throw new ContentException("the includes go round in a circle");
            var path = Path.GetFullPath(Required(source, "href", scope), Path.GetDirectoryName(scope.File)!);
            var root = files.Drawing(path);
            var suffix = InclusionMark + ++inclusions;
            // Maps each id of the part to its name in this inclusion: in the third, glow becomes
            // glow__3.
            var ids = root.Descendants().Attributes("id").Select(id => KeyValuePair.Create(id.Value, id.Value + suffix));
            // The includer's variables win over the palette for the included file's folder.
            var variables = files.Palette(Path.GetDirectoryName(path)!).SetItems(scope.Variables);
            // The remaining attributes become variables of the part, with their values resolved in
            // the includer's scope.
            var given = source.Attributes().Where(attribute => !IsGroupAttribute(attribute) && attribute.Name.LocalName != "href")
                .Select(attribute => KeyValuePair.Create(attribute.Name.LocalName, scope.Resolve(attribute.Value))).ToList();
            var group = new XElement(Svg + "g", Attributes(source.Attributes().Where(IsGroupAttribute), scope));
            return (group, root, new Scope(path, variables, scope.Ids.SetItems(ids), scope.Depth + 1), given);
        });
        // Runs outside At, so inner faults keep their own place. Only the outermost include adds
        // its line, giving "top.svg(12): in part.svg(4): ..." however deep the part lies.
        try
        {
            var body = Body(root, inner, given);
            group.Add(body.HasAttributes ? body : body.Nodes());
            return group;
        }
        catch (ContentException fault) when (scope.Depth == 0)
        {
            throw Fault(source, scope, $"in {fault.Message}");
        }
    }

    private static bool IsGroupAttribute(XAttribute attribute) => GroupAttributes.Contains(attribute.Name.LocalName);

    /// <summary>
    /// Returns a finished list, not a lazy sequence, so that faults are thrown inside the caller's
    /// At.
    /// </summary>
    private static List<XAttribute> Attributes(IEnumerable<XAttribute> sources, Scope scope)
    {
        var attributes = new List<XAttribute>();
        foreach (var source in sources.Where(source => !source.IsNamespaceDeclaration))
        {
            var name = source.Name.LocalName;
            // Except for href, an attribute whose value resolves to nothing is left out, so an
            // empty variable can switch it off.
            var value = scope.Resolve(name == "style" ? WithoutVariables(source.Value) : source.Value);
            if (name == "href")
                attributes.Add(new XAttribute(Href, "#" + scope.Id(value.TrimStart('#'))));
            else if (value.Length > 0 && (!name.StartsWith("data-", StringComparison.Ordinal) || name == FigureRules.SomeoneMark))
                attributes.Add(new XAttribute(name, name == "id" ? scope.Id(value) : value));
        }

        return attributes;
    }

    private static string WithoutVariables(string style) =>
        string.Join(';', style.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Where(rule => !rule.StartsWith('-')));

    // SVG ignores groups inside a clip path, and includes and repeats make nothing else.
    private static void FlattenClipPaths(XElement document)
    {
        foreach (var clip in document.Descendants(Svg + "clipPath").ToList())
        {
            // Replacing a group lifts its children one level, so nested groups surface here in
            // turn until none is left.
            while (clip.Element(Svg + "g") is { } group)
            {
                if (group.Attribute("transform") is { } transform)
                {
                    // The group's transform goes in front, as the outer one: translate(5 0) around
                    // scale(2) gives "translate(5 0) scale(2)".
                    foreach (var child in group.Elements())
                        child.SetAttributeValue("transform", $"{transform.Value} {(string?)child.Attribute("transform")}".Trim());
                }

                group.ReplaceWith(group.Elements());
            }
        }
    }

    // A reference that leads nowhere would silently draw black or nothing. One to an id of an included part finds its first inclusion.
    private static void CheckReferences(XElement document, string path)
    {
        var ids = new Dictionary<string, string>();
        var defined = document.Descendants().Attributes("id").Select(id => id.Value).ToList();
        // TryAdd answers false for an id already seen, so the first repeat throws, named without
        // its inclusion suffix.
        foreach (var id in defined.Where(id => !ids.TryAdd(id, id)))
            throw new ContentException($"{path}: the id {id.Split(InclusionMark)[0]} is used twice in one file");
        // Short names are added after the full ones, so an exact id beats a suffixed one, and
        // document order decides among inclusions.
        foreach (var id in defined)
            ids.TryAdd(id.Split(InclusionMark)[0], id);

        string Find(string id) => ids.GetValueOrDefault(id) ?? throw new ContentException($"{path}: nothing has the id #{id}");
        foreach (var attribute in document.Descendants().Attributes())
            attribute.Value = attribute.Name == Href ? "#" + Find(attribute.Value[1..]) : Scope.UrlId().Replace(attribute.Value, match => Find(match.Value));
    }

    private static string Required(XElement source, string attribute, Scope scope) =>
        Optional(source, attribute, scope) ?? throw new ContentException($"<{source.Name.LocalName}> needs {attribute}");

    /// <summary>
    /// Null only when the attribute is missing, so Required lets an empty one through.
    /// </summary>
    private static string? Optional(XElement source, string attribute, Scope scope) =>
        source.Attribute(attribute) is { } found ? scope.Resolve(found.Value) : null;

    /// <summary>
    /// The work must finish inside: a lazy sequence would throw later, without file and line. Work
    /// on child elements stays out, or one message would get two positions.
    /// </summary>
    private static T At<T>(XElement source, Scope scope, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (ContentException fault)
        {
            throw Fault(source, scope, fault.Message);
        }
    }

    /// <summary>
    /// Needs an element as loaded from the file, since one built here has no line information and
    /// would report 0.
    /// </summary>
    private static ContentException Fault(XElement source, Scope scope, string message) =>
        new($"{scope.File}({((IXmlLineInfo)source).LineNumber}): {message}");
}
