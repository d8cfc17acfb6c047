using Triptych.Narrative.Code;

namespace Triptych.Narrative;

/// <summary>A line as one reader meets it.</summary>
/// <param name="Story">The story resting at the line, for its variables and choices; not to be changed.</param>
/// <param name="Text">The line without its line break.</param>
/// <param name="Source">Where the line is written, as "file:line".</param>
/// <param name="Previous">The line that this reader saw before, as it stood when they left it.</param>
public sealed record StoryVisit(Story Story, string Text, string Source, StoryVisit? Previous);

/// <summary>A story that cannot go on from a line that a reader has met, as when it calculates with a text.</summary>
/// <param name="source">Where the last line that the reader met is written, as "file:line"; empty before the first line.</param>
/// <param name="fault">What stopped the story.</param>
public sealed class StoryWalkException(string source, StoryException fault) : StoryException(fault.Message, fault)
{
    /// <summary>Where the last line that the reader met is written.</summary>
    public string Line { get; } = source;
}

/// <summary>
/// Reads a story along all its branches. Paths multiply with every choice, so a reader is followed past a line only if
/// they bring something new to it: a value of some variable, or a line to come from, that no reader before them did.
/// A line behind a rare combination of values can thus be missed, and is then reported as not reached.
/// </summary>
public sealed class StoryWalker(string compiledText)
{
    // Ends the walk of a loop that counts, where every round brings a new value.
    private const int VisitsPerLine = 500;
    private const int CameFrom = -1;

    /// <summary>What the game may write after a line: each write is followed as a branch of its own. By default, nothing.</summary>
    public Func<Story, IEnumerable<(string Variable, string Value)[]>> Writes { get; init; } = _ => [];

    /// <summary>Which choices the reader can take. By default, all.</summary>
    public Func<Story, Choice, bool> MayChoose { get; init; } = (_, _) => true;

    /// <summary>Calls <paramref name="visit"/> at every line reached, and returns the sources of the lines never reached.</summary>
    public IReadOnlyList<string> Walk(Action<StoryVisit> visit)
    {
        var start = new Story(compiledText);
        var script = start.Machine.Script;
        var seen = new HashSet<(int Line, int Slot, Value Value)>();
        var visits = new int[script.Code.Count];
        var readers = new Queue<(Story Story, StoryVisit? Previous)>([(start, null)]);
        while (readers.TryDequeue(out var reader))
        {
            if (!reader.Story.CanContinue)
            {
                continue;
            }

            var story = reader.Story.Copy();
            string text;
            try
            {
                text = story.Continue()[..^1];
            }
            catch (StoryException fault)
            {
                throw new StoryWalkException(reader.Previous?.Source ?? "", fault);
            }

            var line = story.Machine.Line;
            var known = seen.Count;
            seen.Add((line, CameFrom, new Value(reader.Story.Machine.Line)));
            seen.UnionWith(story.Machine.Values.Select((value, slot) => (line, slot, value)));
            if (seen.Count == known || ++visits[line] > VisitsPerLine)
            {
                continue;
            }

            var current = new StoryVisit(story, text, script.Code[line].Value.ToString(), reader.Previous);
            visit(current);
            foreach (var next in WaysOn(story))
            {
                readers.Enqueue((next, current with { Story = next }));
            }
        }

        return [.. script.Code.Where((step, address) => step.Op == Op.Pause && visits[address] == 0).Select(step => step.Value.ToString())];
    }

    private IEnumerable<Story> WaysOn(Story story)
    {
        foreach (var write in Writes(story).DefaultIfEmpty([]))
        {
            var written = story.Copy();
            foreach (var (variable, value) in write)
            {
                written.Set(variable, value);
            }

            if (written.CurrentChoices.Count == 0)
            {
                yield return written;
            }

            foreach (var choice in written.CurrentChoices.Where(choice => MayChoose(written, choice)))
            {
                var chosen = written.Copy();
                chosen.Choose(choice.Index);
                yield return chosen;
            }
        }
    }
}
