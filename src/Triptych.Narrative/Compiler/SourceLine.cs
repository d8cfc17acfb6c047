using System.Text.RegularExpressions;

namespace Triptych.Narrative.Compiler;

/// <summary>A line of source without its indentation and comment, and the lines indented under it.</summary>
internal sealed partial record SourceLine(string File, int Number, string Text)
{
    public List<SourceLine> Block { get; } = [];

    public string Source => $"{File}:{Number}";

    /// <summary>Arranges a file's lines by their indentation.</summary>
    public static List<SourceLine> Outline(string file, string text)
    {
        var top = new List<SourceLine>();
        var open = new Stack<(int Indent, List<SourceLine> Lines)>([(0, top)]);
        foreach (var (index, raw) in text.Split('\n').Index())
        {
            var code = Comment().Replace(raw, "$1").TrimEnd();
            var line = new SourceLine(file, index + 1, code.TrimStart());
            if (line.Text == "")
            {
                continue;
            }

            var indent = code.Length - line.Text.Length;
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
                throw line.Mistake("the indentation matches no line above");
            }

            open.Peek().Lines.Add(line);
        }

        return top;
    }

    public StoryCompileException Mistake(string mistake) => new(Source, mistake);

    /// <summary>Refuses indented lines under a line that takes none.</summary>
    public void ExpectNoBlock()
    {
        if (Block is [var first, ..])
        {
            throw first.Mistake("unexpected indentation");
        }
    }

    // Quoted text is matched first, and kept, so that slashes inside it start no comment.
    [GeneratedRegex("""("[^"]*")|(?:^|\s)//.*""")]
    private static partial Regex Comment();
}
