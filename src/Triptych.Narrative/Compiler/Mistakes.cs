namespace Triptych.Narrative.Compiler;

/// <summary>
/// The mistakes of one compile. A line with a mistake is noted and passed over, so that one run names every mistake of
/// every file; a mistake that leaves the lines after it without meaning is named once, where it was made.
/// </summary>
internal sealed class Mistakes
{
    private readonly List<(string File, int Number, string Text, string? Root)> found = [];

    public int Count => found.Count;

    public void Add(StoryCompileException mistake)
    {
        var entry = mistake.Line is { } line ? (line.File, line.Number, mistake.Message, mistake.OneRoot ? mistake.Mistake : null) : ("", 0, mistake.Message, null);
        if (!found.Contains(entry))
        {
            found.Add(entry);
        }
    }

    /// <summary>Runs the work and notes its mistake; whether it went through.</summary>
    public bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (StoryCompileException mistake)
        {
            Add(mistake);
            return false;
        }
    }

    /// <summary>Runs the work and notes its mistake; what it gave, or null when it failed.</summary>
    public T? Try<T>(Func<T> work)
        where T : struct
    {
        try
        {
            return work();
        }
        catch (StoryCompileException mistake)
        {
            Add(mistake);
            return null;
        }
    }

    /// <summary>Fails with every mistake, sorted by file and line, if there is any.</summary>
    public void ThrowIfAny()
    {
        if (found.Count == 0)
        {
            return;
        }

        // A mistake with one cause is named at its first line, with a count of the others.
        var sorted = found.OrderBy(entry => entry.File, StringComparer.Ordinal).ThenBy(entry => entry.Number).ToList();
        var others = sorted.Where(entry => entry.Root is not null).GroupBy(entry => entry.Root).ToDictionary(group => group.First(), group => group.Count() - 1);
        throw new StoryCompileException([.. sorted.Where(entry => entry.Root is null || others.ContainsKey(entry))
            .Select(entry => others.GetValueOrDefault(entry) switch
            {
                0 => entry.Text,
                1 => $"{entry.Text} (and on 1 more line)",
                var more => $"{entry.Text} (and on {more} more lines)",
            })]);
    }
}
