/*
 * Turns a repeat or scatter element into a group of copies. Copies asks its place function, Repeat
 * or Scatter, for one empty holder per copy, then expands the children a single time and fills the
 * holders from that result. Scatter places its copies by a seeded generator, so the number and
 * order of its draws are part of the drawing.
 */
using System.Xml.Linq;

namespace Triptych.Content.Drawing;

// <repeat> and <scatter>.
internal sealed partial class Expander
{
    private static readonly string[] CopyAttributes = ["count", "step", "seed", "area", "scale", "rotate", "flip"];
    private static readonly string[] Definitions = ["defs", "linearGradient", "radialGradient", "clipPath", "mask", "filter", "pattern", "symbol"];

    private XElement Copies(XElement source, Scope scope, Func<XElement, Scope, int, IEnumerable<XElement>> place)
    {
        // ToList runs the lazy placing inside At, so that a bad attribute is reported with this
        // element's line.
        var holders = At(source, scope, () => place(source, scope, (int)Numbers.Parse(Required(source, "count", scope), 1, "count")[0]).ToList());
        var original = new XElement(Svg + "g", Children(source, scope));

        // Later copies share the first one's definitions, so that ids stay unique.
        var copy = new XElement(original);
        copy.Descendants().Where(element => Definitions.Contains(element.Name.LocalName)).Remove();
        copy.Descendants().Attributes("id").Remove();
        // Add clones nodes that already have a parent, so one tree can fill many holders.
        foreach (var (index, holder) in holders.Index())
            holder.Add((index == 0 ? original : copy).Nodes());

        // For a scatter, opacity and fill are used up copy by copy; for a repeat they belong on
        // the outer group.
        var shared = source.Attributes().Where(attribute => !CopyAttributes.Contains(attribute.Name.LocalName)
            && !(source.Name.LocalName == "scatter" && attribute.Name.LocalName is "opacity" or "fill"));
        return new XElement(Svg + "g", At(source, scope, () => Attributes(shared, scope)), holders);
    }

    private static IEnumerable<XElement> Repeat(XElement source, Scope scope, int count)
    {
        var step = Required(source, "step", scope);
        // Steps build up: with translate(10 0), copy 2 gets it twice and stands at 20, while copy
        // 0 has no transform.
        return Enumerable.Range(0, count).Select(i => new XElement(Svg + "g", i == 0 ? null : new XAttribute("transform", string.Join(' ', Enumerable.Repeat(step, i)))));
    }

    private static IEnumerable<XElement> Scatter(XElement source, Scope scope, int count)
    {
        var random = new SplitMix((ulong)Numbers.Parse(Optional(source, "seed", scope) ?? "1", 1, "seed")[0]);
        var area = Numbers.ParseRect(Required(source, "area", scope), "area");
        var fills = Optional(source, "fill", scope)?.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var flips = Optional(source, "flip", scope) == "true";

        double Between(float low, float high) => low + (random.Next() * (high - low));
        double Pick(string attribute, string fallback)
        {
            var text = (Optional(source, attribute, scope) ?? fallback).Trim();
            // A single number becomes a range of no width: 2 is read as "2 2" and gives 2, yet
            // still uses up a draw.
            var range = Numbers.Parse(text.AsSpan().ContainsAny(' ', ',') ? text : $"{text} {text}", 2, attribute);
            return Between(range[0], range[1]);
        }

        var copies = new List<(double Y, XElement Holder)>();
        for (var i = 0; i < count; i++)
        {
            // Every copy draws the same numbers whatever is asked for, so adding an attribute moves nothing.
            var (x, y) = (Between(area.Left, area.Right), Between(area.Top, area.Bottom));
            var (scale, angle, opacity) = (Pick("scale", "1"), Pick("rotate", "0"), Pick("opacity", "1"));
            // The draw stands before flips, since && would otherwise skip it. Next stays below 1,
            // so three fills give an index from 0 to 2.
            var (mirrored, fill) = (random.Next() < 0.5 && flips, (int)Between(0, fills?.Length ?? 1));
            var transform = FormattableString.Invariant($"translate({x:0.##} {y:0.##}) rotate({angle:0.##}) scale({(mirrored ? -scale : scale):0.###} {scale:0.###})");
            copies.Add((y, new XElement(
                Svg + "g",
                new XAttribute("transform", transform),
                opacity < 1 ? new XAttribute("opacity", Numbers.Format(opacity)) : null,
                fills is null ? null : new XAttribute("fill", fills[fill]))));
        }

        // Sorted by y, so copies lower in the picture are painted over higher ones.
        return copies.OrderBy(copy => copy.Y).Select(copy => copy.Holder);
    }

    // System.Random does not promise the same sequence in every release, and a drawing must never rearrange itself.
    private sealed class SplitMix(ulong state)
    {
        public double Next()
        {
            var bits = state += 0x9E3779B97F4A7C15;
            bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
            bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
            // Keeps the top 53 bits, which a double holds exactly, for a value from 0 up to but
            // not including 1.
            return ((bits ^ (bits >> 31)) >> 11) / (double)(1UL << 53);
        }
    }
}
