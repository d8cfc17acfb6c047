namespace Triptych.Narrative.Compiler;

/// <summary>Finds what a misspelt name was meant to be.</summary>
internal static class Nearest
{
    // More than this many names would bury the mistake they explain.
    private const int MostListed = 14;

    /// <summary>"; did you mean 'x'?" for a close name, else the names themselves when there are few, else nothing.</summary>
    public static string Hint(string name, IEnumerable<string> candidates, string listedAs)
    {
        var known = candidates.Where(candidate => candidate != name).Distinct().ToList();
        if (Match(name, known) is { } match)
        {
            return DidYouMean(name, match);
        }

        return known.Count is > 0 and <= MostListed ? $"; {listedAs} {string.Join(", ", known)}" : "";
    }

    /// <summary>"; did you mean 'x'?", saying which letters only look alike when a Latin and a Cyrillic letter are all that differ.</summary>
    public static string DidYouMean(string name, string match)
    {
        var differ = name.Length == match.Length ? Enumerable.Range(0, name.Length).Where(at => name[at] != match[at]).ToList() : [];
        if (differ.Count == 0 || !differ.All(at => IsLatin(name[at]) != IsLatin(match[at]) && char.IsLetter(name[at]) && char.IsLetter(match[at])))
        {
            return $"; did you mean '{match}'?";
        }

        static string Script(char letter) => IsLatin(letter) ? "Latin" : "Cyrillic";
        var letters = string.Join(", ", differ.Select(at => $"letter {at + 1} is the {Script(name[at])} '{name[at]}' here and the {Script(match[at])} '{match[at]}' there"));
        return $"; did you mean '{match}'? They look alike, but {letters}";
    }

    /// <summary>The closest name, if it is only a slip of the hand away.</summary>
    public static string? Match(string name, IEnumerable<string> candidates)
    {
        var most = Math.Max(1, name.Length / 3);
        return candidates.Select(candidate => (Candidate: candidate, Distance: Distance(name.ToLowerInvariant(), candidate.ToLowerInvariant())))
            .Where(entry => entry.Distance <= most)
            .OrderBy(entry => entry.Distance)
            .Select(entry => entry.Candidate)
            .FirstOrDefault();
    }

    private static bool IsLatin(char letter) => letter < 0x250;

    // How many letters must be put in, left out, changed or swapped to turn one word into the other.
    private static int Distance(string a, string b)
    {
        var rows = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++)
        {
            rows[i, 0] = i;
        }

        for (var j = 0; j <= b.Length; j++)
        {
            rows[0, j] = j;
        }

        for (var i = 1; i <= a.Length; i++)
        {
            for (var j = 1; j <= b.Length; j++)
            {
                var change = a[i - 1] == b[j - 1] ? 0 : 1;
                rows[i, j] = Math.Min(Math.Min(rows[i - 1, j] + 1, rows[i, j - 1] + 1), rows[i - 1, j - 1] + change);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                {
                    rows[i, j] = Math.Min(rows[i, j], rows[i - 2, j - 2] + 1);
                }
            }
        }

        return rows[a.Length, b.Length];
    }
}
