namespace Triptych.Narrative.Code;

/// <summary>A declared variable; a brief one returns to its initial value before every line.</summary>
internal sealed record Variable(string Name, Value Initial, bool IsBrief);

/// <summary>A named stretch of the code, from its address up to the next section's.</summary>
internal sealed record Section(string Name, int Address);

/// <summary>A compiled story: all that the compiler and the runtime share. The code opens with the after-line rule.</summary>
internal sealed class Script(IReadOnlyList<Variable> variables, IReadOnlyList<Section> sections, IReadOnlyList<Instruction> code)
{
    private const string Header = "triptych-story 1";

    public IReadOnlyList<Variable> Variables => variables;

    public IReadOnlyList<Section> Sections => sections;

    public IReadOnlyList<Instruction> Code => code;

    /// <summary>The position of each variable in <see cref="Variables"/>.</summary>
    public IReadOnlyDictionary<string, int> Slots { get; } = variables.Index().ToDictionary(slot => slot.Item.Name, slot => slot.Index);

    /// <summary>Reads what <see cref="ToText"/> wrote.</summary>
    public static Script Parse(string text)
    {
        var rows = text?.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (rows is not [Header, _, ..])
        {
            throw new StoryException("The text is not a compiled story.");
        }

        var (variables, sections, code) = (new List<Variable>(), new List<Section>(), new List<Instruction>());
        try
        {
            foreach (var row in rows.Skip(1))
            {
                switch (row.Split(Fields.Separator))
                {
                    case [var kind and ("var" or "brief"), var name, var initial]:
                        variables.Add(new Variable(name, Value.Decode(initial), kind == "brief"));
                        break;
                    case ["section", var name, var address]:
                        sections.Add(new Section(name, Fields.Number(address)));
                        break;
                    case [var op, var number, var value]:
                        code.Add(new Instruction(Enum.Parse<Op>(op), Fields.Number(number), Value.Decode(value)));
                        break;
                    default:
                        throw new FormatException(row);
                }
            }
        }
        catch (Exception fault) when (fault is FormatException or OverflowException or ArgumentException)
        {
            throw new StoryException("The compiled story is damaged.", fault);
        }

        return new Script(variables, sections, code);
    }

    /// <summary>The compiled text: a row for each variable, section and instruction.</summary>
    public string ToText() => string.Join('\n',
    [
        Header,
        .. variables.Select(variable => Fields.Join(variable.IsBrief ? "brief" : "var", variable.Name, variable.Initial.Encode())),
        .. sections.Select(section => Fields.Join("section", section.Name, Fields.Of(section.Address))),
        .. code.Select(step => Fields.Join(step.Op.ToString(), Fields.Of(step.Number), step.Value.Encode())),
    ]);

    /// <summary>The section that holds an address.</summary>
    public Section SectionAt(int address) => sections.Last(section => section.Address <= address);

    /// <summary>The addresses at which a section's lines pause, in order.</summary>
    public List<int> LinesOf(Section section)
    {
        var end = sections.FirstOrDefault(other => other.Address > section.Address)?.Address ?? code.Count;
        return [.. Enumerable.Range(section.Address, end - section.Address).Where(address => code[address].Op == Op.Pause)];
    }
}
