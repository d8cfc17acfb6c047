using Triptych.Narrative.Code;

namespace Triptych.Narrative;

/// <summary>A running story. It rests at the line it last gave: nothing after that line has run yet.</summary>
public sealed class Story
{
    /// <summary>Starts a story from the compiler's text, before its first line.</summary>
    public Story(string compiledText)
        : this(new Machine(Script.Parse(compiledText)))
    {
    }

    private Story(Machine machine) => Machine = machine;

    /// <summary>Whether there is a next line: false while choices wait and at the end.</summary>
    public bool CanContinue
    {
        get
        {
            try
            {
                return Machine.Next() is not null;
            }
            catch (StoryException)
            {
                // A broken script must not pass for a finished one: Continue reports the fault.
                return true;
            }
        }
    }

    /// <summary>The choices that follow the current line, until one is chosen.</summary>
    public IReadOnlyList<Choice> CurrentChoices => [.. Machine.Offers.Select((offer, index) => new Choice(offer.Text, index))];

    internal Machine Machine { get; private set; }

    /// <summary>Where one of <see cref="CurrentChoices"/> is written, as "file:line".</summary>
    public string ChoiceSource(int index) => Machine.Script.Code[Machine.Line + 1 + Machine.Offers[index].Branch].Value.ToString();

    /// <summary>Runs up to the next line and returns it, ending in a line break. A failure changes nothing.</summary>
    public string Continue()
    {
        var next = Machine.Next()
            ?? throw new StoryException(Machine.Offers.Count > 0 ? "The story waits for a choice." : "The story has ended.");
        next.Settle();
        Machine = next;
        return next.Text + "\n";
    }

    /// <summary>Takes one of <see cref="CurrentChoices"/>; its branch runs at the next <see cref="Continue"/>.</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= Machine.Offers.Count)
        {
            throw new StoryException($"There is no choice {index}: {Machine.Offers.Count} are on offer.");
        }

        Machine.Branch = Machine.Offers[index].Branch;
        Machine.Offers.Clear();

        // Only now is it known which line comes next.
        Machine.Settle();
    }

    /// <summary>Whether the script declares a variable.</summary>
    public bool Has(string name) => Machine.Script.Slots.ContainsKey(name);

    /// <summary>A variable's value as text; decimals have a point on every machine.</summary>
    public string Get(string name) => Machine.Values[Slot(name)].ToString();

    /// <summary>Stores a whole number, whatever the variable held before.</summary>
    public void Set(string name, int value) => Machine.Values[Slot(name)] = new Value(value);

    /// <summary>Stores a decimal, whatever the variable held before.</summary>
    public void Set(string name, float value) => Machine.Values[Slot(name)] = new Value(value);

    /// <summary>Stores a text, whatever the variable held before.</summary>
    public void Set(string name, string value) => Machine.Values[Slot(name)] = new Value(value);

    /// <summary>The whole state as one short line of text.</summary>
    public string SaveState() => SavedState.Write(Machine);

    /// <summary>Returns to a saved state. Text that is no state of this story is refused and changes nothing.</summary>
    public void LoadState(string state) => Machine = SavedState.Read(Machine.Script, state);

    internal Story Copy() => new(Machine.Copy());

    private int Slot(string name) =>
        Machine.Script.Slots.TryGetValue(name, out var slot) ? slot : throw new StoryException($"The story has no variable '{name}'.");
}
