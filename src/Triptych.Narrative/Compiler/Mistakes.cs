namespace Triptych.Narrative.Compiler;

/// <summary>
/// The mistakes of one compile. A line with a mistake is noted and passed over, so that one run names every mistake of
/// every file; a mistake that leaves the lines after it without meaning is named once, where it was made.
/// </summary>
internal sealed class Mistakes
{
    private readonly List<(string File, int Number, string Text)> found = [];

    public int Count => found.Count;

    public void Add(StoryCompileException mistake)
    {
        var entry = mistake.Line is { } line ? (line.File, line.Number, mistake.Message) : ("", 0, mistake.Message);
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
        if (found.Count > 0)
        {
            throw new StoryCompileException([.. found.OrderBy(entry => entry.File, StringComparer.Ordinal).ThenBy(entry => entry.Number).Select(entry => entry.Text)]);
        }
    }
}
