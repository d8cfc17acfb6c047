namespace Triptych.Narrative.Code;

/// <summary>A choice on offer, with the branch of its line that it leads to.</summary>
internal sealed record Offer(int Branch, string Text);

/// <summary>The whole state of a running story, and the loop that runs its code. Copies are cheap, which is how it looks ahead.</summary>
internal sealed class Machine(Script script, Value[] values)
{
    /// <summary>The <see cref="Line"/> of a story that has not begun.</summary>
    public const int NoLine = -1;

    private const int AfterLineRule = 0;
    private const int StepLimit = 100_000;

    public Machine(Script script)
        : this(script, [.. script.Variables.Select(variable => variable.Initial)])
    {
    }

    public Script Script => script;

    public Value[] Values => values;

    /// <summary>The address at which the current line paused.</summary>
    public int Line { get; set; } = NoLine;

    /// <summary>The branch of the current line that was chosen, counted from 1; 0 for none.</summary>
    public int Branch { get; set; }

    public List<Offer> Offers { get; private init; } = [];

    /// <summary>The text of the line that <see cref="Next"/> ran up to.</summary>
    public string Text { get; private set; } = "";

    public Machine Copy() => new(script, [.. values]) { Line = Line, Branch = Branch, Offers = [.. Offers] };

    /// <summary>The machine as it will stand at the next line; null while choices wait and at the end. This one is left as it is.</summary>
    public Machine? Next()
    {
        if (Offers.Count > 0)
        {
            return null;
        }

        var next = new Machine(script, [.. script.Variables.Select((variable, slot) => variable.IsBrief ? variable.Initial : values[slot])]);
        return next.Run(Line == NoLine ? script.Sections[0].Address : Line + 1 + Branch) ? next : null;
    }

    /// <summary>Runs the script's after-line rule.</summary>
    public void Settle() => Run(AfterLineRule);

    private bool Run(int address)
    {
        var stack = new Stack<Value>();
        Machine? ahead = null;
        for (var steps = 0; steps < StepLimit; steps++)
        {
            var step = script.Code[address++];
            switch (step.Op)
            {
                case Op.Push:
                    stack.Push(step.Value);
                    break;
                case Op.Load or Op.Choices:
                    stack.Push(Read(step));
                    break;
                case Op.Ahead:
                    ahead ??= LookAhead();
                    stack.Push(ahead.Read(script.Code[address++]));
                    break;
                case Op.Store:
                    values[step.Number] = stack.Pop();
                    break;
                case Op.Jump:
                    address = step.Number;
                    break;
                case Op.JumpUnless:
                    address = stack.Pop().IsTrue ? address : step.Number;
                    break;
                case Op.Say:
                    Text = stack.Pop().ToString();
                    break;
                case Op.Offer:
                    Offers.Add(new Offer(step.Number, stack.Pop().ToString()));
                    break;
                case Op.Pause:
                    Line = address - 1;
                    return true;
                case Op.End:
                    return false;
                default:
                    var right = stack.Pop();
                    stack.Push(Value.Apply(step.Op, stack.Pop(), right));
                    break;
            }
        }

        throw new StoryException($"The script loops without a line in section '{script.SectionAt(address).Name}'.");
    }

    private Value Read(Instruction step) => step.Op == Op.Choices ? new Value(Offers.Count) : values[step.Number];

    private Machine LookAhead()
    {
        try
        {
            return Next() ?? this;
        }
        catch (StoryException)
        {
            // The fault is the next line's, and is raised when that line is asked for.
            return this;
        }
    }
}
