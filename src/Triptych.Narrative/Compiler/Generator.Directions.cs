/*
 * Turns parsed directions and expressions into instructions for a stack: EmitExpression leaves a
 * value there, and an assignment follows it with a store. EmitCue expands a cue's directions and
 * its block in place, with a Scope that swaps parameters for the caller's arguments and remembers
 * which story line to blame. While cues are expanded, KnowsItsNames gathers constants by kind and
 * sets unknown names aside. NameTheUnknown draws its hints from that collection, so it has to run
 * after every section and orphan has been emitted.
 */
using Triptych.Narrative.Code;

namespace Triptych.Narrative.Compiler;

// Directions and expressions. A cue is written out wherever it is used, so a story needs no call stack to save.
internal sealed partial class Generator
{
    /// <summary>
    /// The cues being expanded at this moment. If A uses B and B uses A, the second A is already in
    /// the set and is refused, where expansion would otherwise never end.
    /// </summary>
    private readonly HashSet<Cue> cuesUnderWay = [];

    // The constants given for each kind of name that the vocabulary knows, and the names given in vain, named at the end
    // when every use is known.
    private readonly Dictionary<string, List<string>> namesOfKind = [];
    private readonly List<(SourceLine Line, string Kind, string Name)> unknownNames = [];

    private void EmitDirections(IEnumerable<Direction> directions, SourceLine line, Scope scope)
    {
        // A fault in a bound value is blamed on the story line that used the cue. An unknown cue
        // or a stray 'if' is a fault of the cue's own text, so those cases below use the line
        // itself.
        var at = scope.Caller ?? line;
        foreach (var direction in directions)
        {
            switch (direction)
            {
                case Assignment assignment:
                    // Both sides are bound first, so a text passed as a cue's argument is caught
                    // as well as one written in place.
                    RefuseTextAddedToNumber(scope.Bind(assignment.Target), scope.Bind(assignment.Value), at);
                    EmitExpression(scope.Bind(assignment.Value), at);
                    // The value has to be emitted before the store that takes it. A parameter
                    // given 5 binds to a literal and ends in the mistake here.
                    Emit(Op.Store, scope.Bind(assignment.Target) is Name target ? Slot(target, at) : throw at.Mistake("only a variable can be assigned"));
                    break;
                case CueCall call:
                    EmitCue(manuscript.Cues.GetValueOrDefault(call.Cue) ?? throw line.Unknown(UnknownCue(call, line)), call, line, scope);
                    break;
                default:
                    throw line.Mistake("among directions, only a choice can have 'if'");
            }
        }
    }

    // "+=" with a text that holds no number joins it on, so a count would become a text and fail where it is compared.
    private void RefuseTextAddedToNumber(Expression target, Expression value, SourceLine line)
    {
        // With a variable that starts at 0, adding "many" is refused but "5" passes, since it
        // holds a number. A variable that starts as a text such as "Ann" may have texts joined to
        // it.
        if (target is Name name && value is Binary { Op: Op.Add or Op.Subtract, Left: Name left, Right: Literal { Value: var added } } && left == name
            && !added.CountsAsNumber && manuscript.Variables.TryGetValue(name.Text, out var variable) && variable.Initial.CountsAsNumber)
        {
            throw line.Mistake($"{name.Text} counts in numbers, and \"{added}\" is a text that holds none; write a number without quotes, as [{name.Text} += 1]");
        }
    }

    private void EmitCue(Cue cue, CueCall call, SourceLine line, Scope scope)
    {
        // Zip drops whatever has no partner, so unequal counts have to be refused before the two
        // lists are paired.
        if (call.Arguments.Count != cue.Parameters.Count)
        {
            var names = cue.Parameters.Count > 0 ? $" ({string.Join(" ", cue.Parameters)})" : "";
            throw line.Mistake($"'{call.Cue}' takes {cue.Parameters.Count} value(s){names}, not {call.Arguments.Count}");
        }

        if (!cuesUnderWay.Add(cue))
        {
            throw line.Mistake($"'{call.Cue}' uses itself");
        }

        try
        {
            // An unknown name leaves the whole cue out; expanding it would stop at Slot with a
            // vaguer message about a variable.
            if (!KnowsItsNames(cue, call, scope.Caller ?? line, scope))
            {
                return;
            }

            // Arguments are bound in the caller's scope first, so a parameter handed on to an
            // inner cue arrives as what the story gave. They are expressions, not results: (gold +
            // 1) used twice is computed twice and sees any change to gold in between.
            var inner = new Scope(cue.Parameters.Zip(call.Arguments.Select(scope.Bind)).ToDictionary(), scope.Caller ?? line);
            EmitDirections(cue.Directions, cue.Line, inner);
            EmitBlock(cue.Line.Block, inner);
        }
        finally
        {
            cuesUnderWay.Remove(cue);
        }
    }

    // Notes the names given for a kind that the vocabulary knows; a name that is nothing is kept to be named at the end.
    private bool KnowsItsNames(Cue cue, CueCall call, SourceLine at, Scope scope)
    {
        var known = true;
        foreach (var (parameter, argument) in cue.Parameters.Zip(call.Arguments))
        {
            // A name that is a parameter of the enclosing cue is no constant or variable itself,
            // so it is not looked up here.
            if (argument is not Name name || scope.Arguments.ContainsKey(name.Text) || !vocabulary.Arguments.TryGetValue((call.Cue, parameter), out var kind))
            {
                continue;
            }

            if (!manuscript.Constants.ContainsKey(name.Text) && vocabulary.Counters.TryGetValue((kind, name.Text), out var counted))
            {
                // Compared by reference, so if the same name is given twice only the argument at
                // fault is replaced in the suggestion.
                var written = call.Arguments.Select(given => ReferenceEquals(given, argument) ? counted : Describe(given));
                throw at.Mistake($"{name.Text} is the variable of {counted}: write {call.Cue} {string.Join(" ", written)}");
            }

            if (manuscript.Constants.ContainsKey(name.Text))
            {
                namesOfKind.TryAdd(kind, []);
                namesOfKind[kind].Add(name.Text);
            }
            else if (!manuscript.Variables.ContainsKey(name.Text))
            {
                // The loop goes on, so one call can have several unknown names noted.
                unknownNames.Add((at, kind, name.Text));
                known = false;
            }
        }

        return known;
    }

    // An argument as the writer typed it, near enough to show in a fix.
    private static string Describe(Expression expression) => expression switch
    {
        Name name => name.Text,
        Literal { Value: var value } when value.CountsAsNumber && value.Encode()[0] != '\'' => $"{value}",
        Literal { Value: var value } => $"\"{value}\"",
        _ => "…",
    };

    private void NameTheUnknown()
    {
        foreach (var (line, kind, name) in unknownNames)
        {
            if (vocabulary.Texts.Contains(kind))
            {
                mistakes.Add(line.Mistake($"a {kind} is a text, so it goes in quotes: \"{name}\""));
                continue;
            }

            var ofKind = namesOfKind.GetValueOrDefault(kind, []);
            // Names already used for the same kind make the likeliest correction, then any
            // constant; failing both, the hint is built from the names in use.
            var hint = Nearest.Match(name, ofKind) is { } match ? Nearest.DidYouMean(name, match)
                : Nearest.Match(name, manuscript.Constants.Keys) is { } other ? Nearest.DidYouMean(name, other)
                : Nearest.Hint(name, ofKind, $"the {kind} names in use are");
            mistakes.Add(line.Unknown($"unknown {kind} '{name}'{hint}"));
        }
    }

    // An unknown cue in the brackets of a speaker's line is most likely an emotion.
    private string UnknownCue(CueCall call, SourceLine line)
    {
        if (call.Cue == vocabulary.NoEmotion && call.Arguments.Count == 0)
        {
            return $"{call.Cue} is the face of a line that names no emotion, so it is not written; leave it out of the brackets";
        }

        var emotions = vocabulary.Emotions.Where(manuscript.Cues.ContainsKey).ToList();
        // Only cues that take as many values as were given are suggested.
        var match = Nearest.Match(call.Cue, manuscript.Cues.Where(cue => cue.Value.Parameters.Count == call.Arguments.Count).Select(cue => cue.Key));
        // With no close cue, "Anna (grumpy): Hello" is judged by its speaker's opening; where the
        // closest cue is an emotion, any line will do.
        if (emotions.Count > 0 && call.Arguments.Count == 0 && ((match is null && new LineParser(line).AtRole) || emotions.Contains(match ?? "")))
        {
            return $"unknown emotion '{call.Cue}'{Nearest.Hint(call.Cue, emotions, "the emotions are")}";
        }

        return $"unknown cue '{call.Cue}'{(match is null ? "" : Nearest.DidYouMean(call.Cue, match))}";
    }

    /// <summary>
    /// Operands come before their operator: gold + 1 becomes a load of gold, a push of 1 and an
    /// add.
    /// </summary>
    private void EmitExpression(Expression expression, SourceLine line)
    {
        switch (expression)
        {
            case Literal literal:
                Emit(Op.Push, value: literal.Value);
                break;
            // A constant is written into the code as its value and hides a variable of the same
            // name when read.
            case Name name when manuscript.Constants.TryGetValue(name.Text, out var constant):
                Emit(Op.Push, value: constant);
                break;
            case Name name:
                EmitRead(name, line);
                break;
            case Upcoming upcoming:
                // The mark has to come directly before the read it applies to. A cue holding
                // 'next' can be used from the after-line rule but is refused in a section.
                Emit(inAfterLineRule ? Op.Ahead : throw line.Mistake("'next' belongs in an after-line rule"));
                EmitRead(upcoming.Name, line);
                break;
            case Binary binary:
                EmitExpression(binary.Left, line);
                // Both sides are computed for 'and' and 'or' too, so the left side cannot shield
                // the right from dividing by zero.
                EmitExpression(binary.Right, line);
                Emit(binary.Op);
                break;
        }
    }

    private void EmitRead(Name name, SourceLine line)
    {
        if (name.Text == Manuscript.Choices)
        {
            Emit(Op.Choices);
        }
        else
        {
            Emit(Op.Load, Slot(name, line));
        }
    }

    /// <summary>
    /// A slot is the variable's position in the manuscript, the same order in which Generate hands
    /// the variables to the script.
    /// </summary>
    private int Slot(Name name, SourceLine line) =>
        manuscript.Variables.IndexOf(name.Text) is >= 0 and var slot ? slot
            : throw line.Unknown($"unknown variable '{name.Text}'{Nearest.Hint(name.Text, [.. manuscript.Variables.Keys, .. manuscript.Constants.Keys], "the variables are")}");

    /// <summary>The arguments of the cue being written out, and the story's line that used it.</summary>
    private sealed record Scope(IReadOnlyDictionary<string, Expression> Arguments, SourceLine? Caller)
    {
        /// <summary>
        /// Has no arguments, so Bind leaves names as they are, and no caller, so mistakes name the
        /// line being read.
        /// </summary>
        public static Scope Top { get; } = new(new Dictionary<string, Expression>(), null);

        /// <summary>Puts the arguments in place of the parameters; a variable stays a variable, so a cue can assign it.</summary>
        public Expression Bind(Expression expression) => expression switch
        {
            Name name => Arguments.GetValueOrDefault(name.Text, name),
            Upcoming upcoming when Bind(upcoming.Name) is Name name => new Upcoming(name),
            Binary binary => new Binary(binary.Op, Bind(binary.Left), Bind(binary.Right)),
            _ => expression,
        };
    }
}
