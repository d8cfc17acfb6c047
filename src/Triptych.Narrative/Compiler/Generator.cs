using Triptych.Narrative.Code;

namespace Triptych.Narrative.Compiler;

/// <summary>Makes the code of a manuscript. This file holds the flow: sections, conditions, lines and choices.</summary>
internal sealed partial class Generator(Manuscript manuscript, Mistakes mistakes, StoryVocabulary vocabulary)
{
    // The role of lines that name none.
    private const string Narrator = "narrator";

    private readonly List<Instruction> code = [];
    private readonly List<(int Address, string Section)> jumps = [];

    // The line that each instruction was made for, so that a fault of the code can be named by its line.
    private readonly List<SourceLine?> origins = [];
    private SourceLine? current;

    // Set while making code that must run straight through: a line or a jump there is a mistake.
    private string? unbroken;
    private bool inAfterLineRule;

    public Script Generate()
    {
        inAfterLineRule = true;
        Unbroken("the after-line rule", () => EmitBlock(manuscript.AfterLine, Scope.Top));
        inAfterLineRule = false;
        Emit(Op.End);

        var sections = new OrderedDictionary<string, Section>();
        foreach (var (name, heading) in manuscript.Sections)
        {
            sections.Add(name, new Section(name, code.Count));
            var before = mistakes.Count;
            EmitBlock(heading.Block, Scope.Top);

            // A line that was passed over for its mistake may well be the one that finished the path.
            if (mistakes.Count == before && RunsOffTheEnd(sections[name].Address) is { } last)
            {
                mistakes.Add((origins[last] ?? heading).Mistake($"a path runs off the end of section '{name}' after this line: finish it with a jump or 'end'"));
            }
        }

        foreach (var orphan in manuscript.Orphans)
        {
            EmitBlock(orphan.Block, Scope.Top);
        }

        NameTheUnknown();

        foreach (var (address, section) in jumps)
        {
            code[address] = new Instruction(Op.Jump, sections[section].Address);
        }

        return new Script([.. manuscript.Variables.Values], [.. sections.Values], code);
    }

    private static bool Opens(Queue<SourceLine> lines, string token) => lines.TryPeek(out var line) && new LineParser(line).Ahead == token;

    private static bool ChoicesFollow(Queue<SourceLine> lines) => lines.FirstOrDefault(line => line.Text[0] != '[')?.Text[0] == '*';

    private void EmitBlock(IEnumerable<SourceLine> block, Scope scope)
    {
        var lines = new Queue<SourceLine>(block);
        while (lines.Count > 0)
        {
            mistakes.Try(() => EmitStatement(lines, scope));
        }
    }

    private void EmitStatement(Queue<SourceLine> lines, Scope scope)
    {
        var line = lines.Dequeue();
        current = scope.Caller ?? line;
        var parser = new LineParser(line);
        if (parser.Accept("if"))
        {
            EmitCondition(line, parser, lines, scope);
            return;
        }

        if (parser.Ahead is "elif" or "else" or "*")
        {
            throw line.Mistake(parser.Ahead == "*" ? "choices must follow a line" : $"'{parser.Ahead}' without 'if'");
        }

        line.ExpectNoBlock();
        if (parser.AcceptOpening("["))
        {
            EmitDirections(parser.ReadDirections(), line, scope);
            parser.Expect("]");
            parser.ExpectEnd();
        }
        else if (unbroken is not null)
        {
            throw (scope.Caller ?? line).Mistake($"{unbroken} cannot hold a line or a jump");
        }
        else if (parser.Accept("->"))
        {
            var section = parser.ReadName();
            parser.ExpectEnd();

            // Stands as an end until all addresses are known, which is also what it is to the section's own paths.
            // An empty file is named once, as the place of the sections that it lacks.
            if (!manuscript.Sections.ContainsKey(section) && manuscript.EmptyFiles.Count > 0)
            {
                Emit(Op.End);
                return;
            }

            jumps.Add(manuscript.Sections.ContainsKey(section) ? (Emit(Op.End), section)
                : throw line.Unknown($"unknown section '{section}'{Nearest.Hint(section, manuscript.Sections.Keys.Where(known => known != Manuscript.Opening), "the sections are")}"));
        }
        else if (line.Text == "end")
        {
            Emit(Op.End);
        }
        else
        {
            EmitLine(line, parser, lines, scope);
        }
    }

    private void EmitCondition(SourceLine line, LineParser parser, Queue<SourceLine> lines, Scope scope)
    {
        mistakes.Try(() =>
        {
            EmitExpression(scope.Bind(parser.ReadCondition()), scope.Caller ?? line);
            parser.ExpectEnd();
        });
        var skip = Emit(Op.JumpUnless);
        EmitBlock(line.Block.Count > 0 ? line.Block : throw line.Mistake("nothing is indented under this condition"), scope);
        if (Opens(lines, "elif") || Opens(lines, "else"))
        {
            var leave = Emit(Op.Jump);
            Land(skip);
            skip = leave;
            var other = lines.Dequeue();
            var otherParser = new LineParser(other);
            if (otherParser.ReadName() == "elif")
            {
                EmitCondition(other, otherParser, lines, scope);
            }
            else
            {
                otherParser.ExpectEnd();
                EmitBlock(other.Block, scope);
            }
        }

        Land(skip);
    }

    private void EmitLine(SourceLine line, LineParser parser, Queue<SourceLine> lines, Scope scope)
    {
        // A line with a mistake is noted, and its choices are still read: they are a writer's work of their own.
        mistakes.Try(() =>
        {
            var named = parser.AtRole;

            // Without its colon, or with its brackets left open, a speaker's line would be read as narration that happens to
            // begin with their name.
            if (!named && parser.WordBeforeBrackets is { } speaker && speaker != Narrator && manuscript.Roles.ContainsKey(speaker))
            {
                throw line.Mistake(line.Text.IndexOf(')', StringComparison.Ordinal) < 0 ? "missing ')'"
                    : $"the line opens with {speaker} and brackets, but no ':' follows them; write \"{speaker} (…): text\", or put \"()\" before narration");
            }

            // Narration that goes on from a character's name does so in small letters, as "Рэн улыбнулся".
            if (!named && parser.WordBeforeCapital is { } name && name != Narrator && manuscript.Roles.ContainsKey(name))
            {
                throw line.Mistake($"the line opens with {name} and no ':' follows the name; write \"{name}: {line.Text[name.Length..].Trim()}\", or put \"()\" before narration");
            }

            var role = named ? parser.ReadName() : Narrator;
            var directions = parser.ReadAside();
            if (named)
            {
                parser.Expect(":");
            }

            Unbroken("a line's directions", () =>
            {
                if (manuscript.Roles.TryGetValue(role, out var cue))
                {
                    EmitCue(cue, new CueCall(role, []), line, scope);
                }
                else if (named)
                {
                    var characters = manuscript.Roles.Keys.Where(known => known != Narrator).ToList();
                    throw line.Unknown(Nearest.Match(role, characters) is { } match ? $"unknown character '{role}'{Nearest.DidYouMean(role, match)}"
                        : $"unknown character '{role}'{Nearest.Hint(role, characters, "the characters are")} (narration that opens with a word and a colon needs \"()\" before it)");
                }

                EmitDirections(directions, line, scope);
            });
            EmitExpression(scope.Bind(parser.ReadText()), line);
        });
        Emit(Op.Say);

        var options = new List<SourceLine>();
        if (ChoicesFollow(lines))
        {
            Unbroken("the directions of choices", () => EmitOffers(line, lines, options, scope));
            current = scope.Caller ?? line;
        }

        Emit(Op.Pause, options.Count, new Value((scope.Caller ?? line).Source));
        EmitBranches(options, scope);
    }

    private void EmitOffers(SourceLine asking, Queue<SourceLine> lines, List<SourceLine> options, Scope scope)
    {
        while (Opens(lines, "["))
        {
            EmitStatement(lines, scope);
        }

        while (Opens(lines, "*"))
        {
            var option = lines.Dequeue();
            current = scope.Caller ?? option;
            if (options is [.., var before] && LoneChoice(before) is { } lone)
            {
                mistakes.Add(option.Mistake($"the choice is indented as those of line {asking.Number}, so the set of line {lone.Question.Number} keeps only the choice of line {lone.Choice.Number}; if this answers line {lone.Question.Number}, indent it as far as line {lone.Choice.Number}"));
            }

            options.Add(option);
            var skips = new List<int>();
            mistakes.Try(() =>
            {
                var parser = new LineParser(option);
                parser.Expect("*");
                var directions = parser.ReadAside();
                foreach (var guard in directions.OfType<Guard>())
                {
                    EmitExpression(scope.Bind(guard.Condition), option);
                    skips.Add(Emit(Op.JumpUnless));
                }

                EmitDirections(directions.Where(direction => direction is not Guard), option, scope);
                EmitExpression(parser.Ahead != "" ? scope.Bind(parser.ReadText()) : throw option.Mistake("the choice has no text"), option);
            });
            Emit(Op.Offer, options.Count);
            skips.ForEach(Land);
        }
    }

    // A set at the end of a choice's branch that has only one choice, which the choice after the branch may well belong to.
    private static (SourceLine Question, SourceLine Choice)? LoneChoice(SourceLine option)
    {
        var trailing = option.Block.AsEnumerable().Reverse().TakeWhile(line => line.Text[0] == '*').ToList();
        var question = option.Block.SkipLast(trailing.Count).LastOrDefault(line => line.Text[0] != '[');
        return trailing is [var choice] && question is not null ? (question, choice) : null;
    }

    private void EmitBranches(List<SourceLine> options, Scope scope)
    {
        if (options.Count == 0)
        {
            return;
        }

        var rejoins = new List<int> { Emit(Op.Jump) };
        // Each branch's way in also tells where its choice is written.
        var entries = options.ConvertAll(option => Emit(Op.Jump, value: new Value((scope.Caller ?? option).Source)));
        foreach (var (option, entry) in options.Zip(entries))
        {
            Land(entry);
            current = scope.Caller ?? option;
            EmitBlock(option.Block, scope);
            rejoins.Add(Emit(Op.Jump));
        }

        rejoins.ForEach(Land);
    }

    // The last instruction from which a path goes past the end of the code, if any.
    private int? RunsOffTheEnd(int start)
    {
        // Within a section every jump goes forward, so one pass finds all that can be reached.
        var reached = new HashSet<int> { start };
        int? last = null;
        for (var address = start; address < code.Count; address++)
        {
            if (reached.Contains(address))
            {
                var step = code[address];
                var next = step.Op switch
                {
                    Op.End => [],
                    Op.Jump => [step.Number],
                    Op.JumpUnless => [step.Number, address + 1],
                    Op.Pause when step.Number > 0 && !MayOfferNothing(address) => Enumerable.Range(address + 2, step.Number),
                    Op.Pause => Enumerable.Range(address + 1, step.Number + 1),
                    _ => [address + 1],
                };
                if (next.Contains(code.Count))
                {
                    last = address;
                }

                reached.UnionWith(next);
            }
        }

        return last;
    }

    private bool MayOfferNothing(int pause)
    {
        var say = code.FindLastIndex(pause, step => step.Op == Op.Say);
        var between = code[say..pause];
        return between.Index()
            .Where(step => step.Item.Op == Op.Offer)
            .All(offer => between.Take(offer.Index).Any(step => step.Op == Op.JumpUnless && step.Number > say + offer.Index));
    }

    private void Unbroken(string what, Action emit)
    {
        unbroken = what;
        try
        {
            emit();
        }
        finally
        {
            unbroken = null;
        }
    }

    private int Emit(Op op, int number = 0, Value value = default)
    {
        code.Add(new Instruction(op, number, value));
        origins.Add(current);
        return code.Count - 1;
    }

    private void Land(int jump) => code[jump] = code[jump] with { Number = code.Count };
}
