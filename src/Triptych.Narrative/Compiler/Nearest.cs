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
            return $"; did you mean '{match}'?";
        }

        return known.Count is > 0 and <= MostListed ? $"; {listedAs} {string.Join(", ", known)}" : "";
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
