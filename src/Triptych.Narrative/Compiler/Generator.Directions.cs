using Triptych.Narrative.Code;

namespace Triptych.Narrative.Compiler;

// Directions and expressions. A cue is written out wherever it is used, so a story needs no call stack to save.
internal sealed partial class Generator
{
    private readonly HashSet<Cue> cuesUnderWay = [];

    private void EmitDirections(IEnumerable<Direction> directions, SourceLine line, Scope scope)
    {
        var at = scope.Caller ?? line;
        foreach (var direction in directions)
        {
            switch (direction)
            {
                case Assignment assignment:
                    EmitExpression(scope.Bind(assignment.Value), at);
                    Emit(Op.Store, scope.Bind(assignment.Target) is Name target ? Slot(target, at) : throw at.Mistake("only a variable can be assigned"));
                    break;
                case CueCall call:
                    EmitCue(manuscript.Cues.GetValueOrDefault(call.Cue) ?? throw line.Mistake($"unknown cue '{call.Cue}'"), call, line, scope);
                    break;
                default:
                    throw line.Mistake("among directions, only a choice can have 'if'");
            }
        }
    }

    private void EmitCue(Cue cue, CueCall call, SourceLine line, Scope scope)
    {
        if (call.Arguments.Count != cue.Parameters.Count)
        {
            throw line.Mistake($"'{call.Cue}' takes {cue.Parameters.Count} value(s), not {call.Arguments.Count}");
        }

        if (!cuesUnderWay.Add(cue))
        {
            throw line.Mistake($"'{call.Cue}' uses itself");
        }

        var inner = new Scope(cue.Parameters.Zip(call.Arguments.Select(scope.Bind)).ToDictionary(), scope.Caller ?? line);
        EmitDirections(cue.Directions, cue.Line, inner);
        EmitBlock(cue.Line.Block, inner);
        cuesUnderWay.Remove(cue);
    }

    private void EmitExpression(Expression expression, SourceLine line)
    {
        switch (expression)
        {
            case Literal literal:
                Emit(Op.Push, value: literal.Value);
                break;
            case Name name when manuscript.Constants.TryGetValue(name.Text, out var constant):
                Emit(Op.Push, value: constant);
                break;
            case Name name:
                EmitRead(name, line);
                break;
            case Upcoming upcoming:
                Emit(inAfterLineRule ? Op.Ahead : throw line.Mistake("'next' belongs in an after-line rule"));
                EmitRead(upcoming.Name, line);
                break;
            case Binary binary:
                EmitExpression(binary.Left, line);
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

    private int Slot(Name name, SourceLine line) =>
        manuscript.Variables.IndexOf(name.Text) is >= 0 and var slot ? slot : throw line.Mistake($"unknown variable '{name.Text}'");

    /// <summary>The arguments of the cue being written out, and the story's line that used it.</summary>
    private sealed record Scope(IReadOnlyDictionary<string, Expression> Arguments, SourceLine? Caller)
    {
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
