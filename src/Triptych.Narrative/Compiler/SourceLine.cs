using System.Text.RegularExpressions;

namespace Triptych.Narrative.Compiler;

/// <summary>A line of source without its indentation and comment, and the lines indented under it.</summary>
internal sealed partial record SourceLine(string File, int Number, string Text)
{
    public List<SourceLine> Block { get; } = [];

    /// <summary>Whether the line is indented with a tab, a mistake named once for its file; its shape is not then judged again.</summary>
    public bool Tabbed { get; private init; }

    public string Source => $"{File}:{Number}";

    // A tab is read as this many spaces, so that a file indented with tabs still has a shape after its one mistake.
    private const int TabWidth = 4;

    /// <summary>Arranges a file's lines by their indentation.</summary>
    public static List<SourceLine> Outline(string file, string text, Mistakes mistakes)
    {
        var top = new List<SourceLine>();
        var open = new Stack<(int Indent, List<SourceLine> Lines)>([(0, top)]);
        var tabbed = false;
        foreach (var (index, raw) in text.Split('\n').Index())
        {
            var code = Comment().Replace(raw, "$1").TrimEnd();
            var margin = code[..^code.TrimStart().Length];
            var line = new SourceLine(file, index + 1, code.TrimStart()) { Tabbed = margin.Contains('\t') };
            if (line.Text == "")
            {
                continue;
            }

            if (margin.Contains('\t') && !tabbed)
            {
                tabbed = true;
                mistakes.Add(line.Mistake("the line is indented with a tab; indent with spaces"));
            }

            var indent = margin.Sum(character => character == '\t' ? TabWidth : 1);
            if (indent > open.Peek().Indent && open.Peek().Lines is [.., var parent])
            {
                open.Push((indent, parent.Block));
            }

            while (indent < open.Peek().Indent)
            {
                open.Pop();
            }

            if (indent != open.Peek().Indent)
            {
                // Lines at this depth go on beside those above, so that the one mistake is named once.
                if (!tabbed)
                {
                    mistakes.Add(line.Mistake("the indentation matches no line above"));
                }

                open.Push((indent, open.Peek().Lines));
            }

            open.Peek().Lines.Add(line);
        }

        return top;
    }

    public StoryCompileException Mistake(string mistake) => new(this, mistake);

    /// <summary>A name that is not known; the other lines that use it are counted with the first, not named again.</summary>
    public StoryCompileException Unknown(string mistake) => new(this, mistake, oneRoot: true);

    /// <summary>Refuses indented lines under a line that takes none.</summary>
    public void ExpectNoBlock()
    {
        if (Block is [var first, ..] && !first.Tabbed)
        {
            throw first.Mistake("unexpected indentation");
        }
    }

    // Quoted text is matched first, and kept, so that slashes inside it start no comment.
    [GeneratedRegex("""("[^"]*")|(?:^|\s)//.*""")]
    private static partial Regex Comment();
}
