namespace Triptych.Narrative.Code;

/// <summary>
/// A running story as one short line of text, such as <c>story1|ferry|12|0|slava=3|Gven='Ася|.</c>: the section, the
/// line's number in it, the branch taken, the choices on offer and the variables that have left their initial values.
/// Nothing in it is an address or a slot, so it outlives new sections, variables and cues.
/// </summary>
internal static class SavedState
{
    private const string Opening = "story1";
    private const string Closing = ".";
    private const char OfferMark = '*';

    public static string Write(Machine machine)
    {
        var script = machine.Script;
        var section = machine.Line == Machine.NoLine ? null : script.SectionAt(machine.Line);
        return Fields.Join(
        [
            Opening,
            section?.Name ?? "",
            Fields.Of(section is null ? 0 : script.LinesOf(section).IndexOf(machine.Line)),
            Fields.Of(machine.Branch),
            .. machine.Offers.Select(offer => $"{OfferMark}{Fields.Of(offer.Branch)}={Fields.Escape(offer.Text)}"),
            .. script.Variables.Zip(machine.Values)
                .Where(pair => pair.First.Initial != pair.Second)
                .Select(pair => $"{pair.First.Name}={pair.Second.Encode()}"),
            Closing,
        ]);
    }

    public static Machine Read(Script script, string text)
    {
        try
        {
            if (text?.Split(Fields.Separator) is not [Opening, var section, var line, var branch, .. var entries, Closing])
            {
                throw new FormatException();
            }

            var machine = new Machine(script) { Line = section == "" ? Machine.NoLine : FindLine(script, section, Fields.Number(line)) };
            machine.Branch = CheckBranch(machine, branch);
            foreach (var entry in entries)
            {
                ReadEntry(machine, entry);
            }

            return machine;
        }
        catch (Exception fault) when (fault is FormatException or OverflowException)
        {
            throw new StoryException("The text is not a saved story state.", fault);
        }
    }

    private static void ReadEntry(Machine machine, string entry)
    {
        switch (entry.Split('=', 2))
        {
            case [[OfferMark, .. var branch], var text]:
                machine.Offers.Add(new Offer(CheckBranch(machine, branch), Fields.Unescape(text)));
                break;
            case [var name, var value]:
                // A variable that the script has since dropped is of no use to it.
                if (machine.Script.Slots.TryGetValue(name, out var slot))
                {
                    machine.Values[slot] = Value.Decode(value);
                }

                break;
            default:
                throw new FormatException(entry);
        }
    }

    private static int FindLine(Script script, string name, int number)
    {
        var lines = script.Sections.FirstOrDefault(section => section.Name == name) is { } found ? script.LinesOf(found) : [];
        return number >= 0 && number < lines.Count
            ? lines[number]
            : throw new StoryException($"The saved state is at line {number} of section '{name}', which this story does not have.");
    }

    private static int CheckBranch(Machine machine, string field)
    {
        var branch = Fields.Number(field);
        var count = machine.Line == Machine.NoLine ? 0 : machine.Script.Code[machine.Line].Number;
        return branch >= 0 && branch <= count ? branch : throw new StoryException("The saved state names a choice that this story does not have.");
    }
}
