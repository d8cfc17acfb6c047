using Triptych.Narrative.Code;

namespace Triptych.Narrative.Compiler;

/// <summary>Everything that a story's files declare, gathered before any code is made so that order does not matter.</summary>
internal sealed class Manuscript(Func<string, string> readFile, Mistakes mistakes)
{
    /// <summary>The built-in name for the number of choices on offer so far.</summary>
    public const string Choices = "choices";

    // Lines written before any heading belong to a section of this name.
    public const string Opening = "start";

    private readonly HashSet<string> files = [];

    // Where each variable and constant is declared, for a second declaration to point to.
    private readonly Dictionary<string, SourceLine> declared = [];

    public OrderedDictionary<string, Variable> Variables { get; } = [];

    public Dictionary<string, Value> Constants { get; } = [];

    public Dictionary<string, Cue> Cues { get; } = [];

    public Dictionary<string, Cue> Roles { get; } = [];

    /// <summary>Each section's heading, with the section's lines as its block.</summary>
    public OrderedDictionary<string, SourceLine> Sections { get; } = [];

    /// <summary>The headings that could not be declared, as a second one of a name: their lines are still read for mistakes.</summary>
    public List<SourceLine> Orphans { get; } = [];

    /// <summary>The files read that hold no line, named once: the jumps to the sections that they lack are not named as well.</summary>
    public List<string> EmptyFiles { get; } = [];

    /// <summary>The lines of all "after line" rules, in order.</summary>
    public List<SourceLine> AfterLine { get; } = [];

    /// <summary>Reads a file and those it includes; a file met again is passed over.</summary>
    public void Read(string path)
    {
        if (!files.Add(path))
        {
            return;
        }

        SourceLine? section = null;
        var lines = SourceLine.Outline(path, readFile(path), mistakes);
        if (lines.Count == 0)
        {
            EmptyFiles.Add(path);
            mistakes.Add(new SourceLine(path, 1, "").Mistake("the file is empty: a chapter's file opens with its section, '== name', and the [chapter place music] cue"));
        }

        foreach (var line in lines)
        {
            var parser = new LineParser(line);
            if (parser.Accept("=="))
            {
                // A heading that cannot be read still opens a section of its own, so that its lines stay out of the one above.
                section = line;
                if (!mistakes.Try(() => DeclareSection(parser, line)) && Sections.Values.All(heading => !ReferenceEquals(heading, line)))
                {
                    Orphans.Add(line);
                }
            }
            else if (mistakes.Try(() => ReadDeclaration(parser, line)) is false)
            {
                if (section is null && Sections.Count > 0)
                {
                    mistakes.Add(line.Mistake("this line belongs to no section"));
                    continue;
                }

                section ??= Sections[Opening] = new SourceLine(path, line.Number, Opening);
                section.Block.Add(line);
            }
        }
    }

    /// <summary>Where a line is, as a writer finds it: the file's name and the line.</summary>
    public static string Place(SourceLine line) => $"{Path.GetFileName(line.File)}:{line.Number}";

    private void DeclareSection(LineParser parser, SourceLine line)
    {
        var name = parser.ReadName();
        if (!Sections.TryAdd(name, line))
        {
            throw line.Mistake($"section '{name}' is declared twice; first at {Place(Sections[name])}");
        }

        parser.ExpectEnd();
        line.ExpectNoBlock();
    }

    private void Declare(string name, SourceLine line)
    {
        if (name == Choices || !declared.TryAdd(name, line))
        {
            throw line.Mistake(name == Choices ? $"'{name}' is a name of the language" : $"'{name}' is declared twice; first at {Place(declared[name])}");
        }
    }

    // By hand, because the paths need not be real files: Path.GetFullPath would bring in the working directory.
    private static string Beside(string file, string relative)
    {
        var parts = file.Split('/', '\\').SkipLast(1).ToList();
        foreach (var part in relative.Split('/'))
        {
            if (part == ".." && parts is [.., not ("." or "..")])
            {
                parts.RemoveAt(parts.Count - 1);
            }
            else
            {
                parts.Add(part);
            }
        }

        return string.Join('/', parts);
    }

    private bool ReadDeclaration(LineParser parser, SourceLine line)
    {

        var keyword = parser.AtName ? parser.ReadName() : "";
        switch (keyword)
        {
            case "include":
                line.ExpectNoBlock();
                Include(Beside(line.File, parser.ReadRest()), line);
                return true;
            case "var" or "brief" or "const":
                line.ExpectNoBlock();
                DeclareValue(keyword, parser, line);
                return true;
            case "cue" or "role":
                DeclareCue(keyword == "cue" ? Cues : Roles, parser, line);
                return true;
            case "after" when parser.ReadRest() == "line":
                AfterLine.AddRange(line.Block);
                return true;
            default:
                return false;
        }
    }

    private void Include(string path, SourceLine line)
    {
        try
        {
            Read(path);
        }
        catch (Exception fault) when (fault is IOException or KeyNotFoundException)
        {
            throw line.Mistake($"cannot read '{path}'");
        }
        catch (StoryCompileException unreadable)
        {
            // A file that the reader refuses, as one that is not text, is named as the reader words it.
            mistakes.Add(unreadable);
        }
    }

    private void DeclareValue(string keyword, LineParser parser, SourceLine line)
    {
        var name = parser.ReadName();
        Declare(name, line);

        // A value that cannot be read is taken as 0, so that the lines which use the name are not all wrong as well.
        var value = new Value(0);
        try
        {
            parser.Expect("=");
            value = Evaluate(parser.ReadExpression(), line);
            parser.ExpectEnd();
        }
        finally
        {
            if (keyword == "const")
            {
                Constants.Add(name, value);
            }
            else
            {
                Variables.Add(name, new Variable(name, value, keyword == "brief"));
            }
        }
    }

    private static void DeclareCue(Dictionary<string, Cue> known, LineParser parser, SourceLine line)
    {
        var name = parser.ReadName();
        var parameters = new List<string>();
        while (parser.AtName)
        {
            parameters.Add(parser.ReadName());
        }

        if (known.TryGetValue(name, out var first))
        {
            throw line.Mistake($"'{name}' is declared twice; first at {Place(first.Line)}");
        }

        // A cue whose directions cannot be read is still known, with none, so that its uses are not named as well.
        known[name] = new Cue(line, parameters, []);
        known[name] = new Cue(line, parameters, parser.Accept(":") ? parser.ReadDirections() : []);
        parser.ExpectEnd();
    }

    private Value Evaluate(Expression expression, SourceLine line) => expression switch
    {
        Literal literal => literal.Value,
        Name name when Constants.TryGetValue(name.Text, out var value) => value,
        Binary binary => Value.Apply(binary.Op, Evaluate(binary.Left, line), Evaluate(binary.Right, line)),
        _ => throw line.Mistake("an initial value can use only numbers, texts and constants declared above"),
    };
}
