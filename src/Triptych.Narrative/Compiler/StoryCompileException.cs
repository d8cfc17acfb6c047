namespace Triptych.Narrative.Compiler;

/// <summary>The mistakes in a story's source, each on a line of its own that reads "file:line: mistake".</summary>
public sealed class StoryCompileException : StoryException
{
    public StoryCompileException(string source, string mistake)
        : this([$"{source}: {mistake}"])
    {
    }

    public StoryCompileException(IReadOnlyList<string> mistakes)
        : base(string.Join('\n', mistakes)) => Mistakes = mistakes;

    internal StoryCompileException(SourceLine line, string mistake, bool oneRoot = false)
        : this(line.Source, mistake) => (Line, Mistake, OneRoot) = (line, mistake, oneRoot);

    /// <summary>Every mistake found, sorted by file and line.</summary>
    public IReadOnlyList<string> Mistakes { get; }

    /// <summary>The line that the mistake was found at, for sorting.</summary>
    internal SourceLine? Line { get; }

    /// <summary>The mistake without its place.</summary>
    internal string? Mistake { get; }

    /// <summary>Whether the same mistake on other lines has one cause, as a name used everywhere but declared nowhere.</summary>
    internal bool OneRoot { get; }
}
