using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Triptych.Content.Drawing;

/// <summary>What names mean inside one inclusion of one file.</summary>
/// <param name="File">The file being expanded.</param>
/// <param name="Variables">The values of var().</param>
/// <param name="Ids">Ids as written, and what they are called in the finished picture.</param>
/// <param name="Depth">How many includes lie above this one.</param>
internal sealed partial record Scope(string File, ImmutableDictionary<string, string> Variables, ImmutableDictionary<string, string> Ids, int Depth)
{
    private const int MostSubstitutions = 20;

    /// <summary>Matches the id in url(#id).</summary>
    [GeneratedRegex("""(?<=url\(\s*['"]?#)[^)'"\s]+""")]
    public static partial Regex UrlId();

    /// <summary>A scope with these variables set; each value may use the variables before it.</summary>
    public Scope With(IEnumerable<KeyValuePair<string, string>> variables) =>
        variables.Aggregate(this, (scope, pair) => scope with { Variables = scope.Variables.SetItem(pair.Key, scope.Resolve(pair.Value)) });

    /// <summary>The finished picture's name for an id.</summary>
    public string Id(string written) => Ids.GetValueOrDefault(written, written);

    /// <summary>A value with its url(), var() and calc() worked out.</summary>
    public string Resolve(string value)
    {
        if (!value.Contains('('))
            return value;

        // Ids first: a url() that arrives through a variable belongs to the file that passed it.
        value = UrlId().Replace(value, match => Id(match.Value));
        for (var round = 0; value.Contains("var(", StringComparison.Ordinal); round++)
        {
            if (round == MostSubstitutions)
                throw new ContentException($"\"{value}\" is malformed or refers to itself");
            value = Variable().Replace(value, Lookup);
        }

        return Calc.Replace(value);
    }

    private string Lookup(Match match) =>
        Variables.GetValueOrDefault(match.Groups[1].Value)
        ?? (match.Groups[2].Success ? match.Groups[2].Value : throw new ContentException($"{match.Value} is set by no palette, variant or include"));

    [GeneratedRegex(@"var\(\s*--([\w-]+)\s*(?:,\s*((?:[^()]|\([^()]*\))*))?\)")]
    private static partial Regex Variable();
}
