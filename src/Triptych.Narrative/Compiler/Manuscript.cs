using Triptych.Narrative.Code;

namespace Triptych.Narrative.Compiler;

/// <summary>Everything that a story's files declare, gathered before any code is made so that order does not matter.</summary>
internal sealed class Manuscript(Func<string, string> readFile)
{
    /// <summary>The built-in name for the number of choices on offer so far.</summary>
    public const string Choices = "choices";

    // Lines written before any heading belong to a section of this name.
    private const string Opening = "start";

    private readonly HashSet<string> files = [];

    public OrderedDictionary<string, Variable> Variables { get; } = [];

    public Dictionary<string, Value> Constants { get; } = [];

    public Dictionary<string, Cue> Cues { get; } = [];

    public Dictionary<string, Cue> Roles { get; } = [];

    /// <summary>Each section's heading, with the section's lines as its block.</summary>
    public OrderedDictionary<string, SourceLine> Sections { get; } = [];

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
        foreach (var line in SourceLine.Outline(path, readFile(path)))
        {
            var parser = new LineParser(line);
            if (parser.Accept("=="))
            {
                line.ExpectNoBlock();
                Declare(Sections, parser.ReadName(), section = line, line);
                parser.ExpectEnd();
            }
            else if (!ReadDeclaration(parser, line))
            {
                section ??= Sections.Count == 0
                    ? Sections[Opening] = new SourceLine(path, line.Number, Opening)
                    : throw line.Mistake("this line belongs to no section");
                section.Block.Add(line);
            }
        }
    }

    private static void Declare<T>(IDictionary<string, T> known, string name, T item, SourceLine line)
    {
        if (!known.TryAdd(name, item))
        {
            throw line.Mistake($"'{name}' is declared twice");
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
    }

    private void DeclareValue(string keyword, LineParser parser, SourceLine line)
    {
        var name = parser.ReadName();
        parser.Expect("=");
        var value = Evaluate(parser.ReadExpression(), line);
        parser.ExpectEnd();
        if (name == Choices || Variables.ContainsKey(name) || Constants.ContainsKey(name))
        {
            throw line.Mistake($"'{name}' is declared twice");
        }

        if (keyword == "const")
        {
            Constants.Add(name, value);
        }
        else
        {
            Variables.Add(name, new Variable(name, value, keyword == "brief"));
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

        Declare(known, name, new Cue(line, parameters, parser.Accept(":") ? parser.ReadDirections() : []), line);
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
