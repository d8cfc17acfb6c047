/*
 * Turns the text of a score into voices of timed notes in two passes. The first goes line by line,
 * keeping settings and harmony and storing each voice's words unread. The second starts once the
 * last line is in, because a voice needs the whole harmony and the final tempo and meter to place
 * its notes. It unfolds the repeats, lays the words out in beats, then plays that pattern over the
 * harmony as often as it fits.
 */
using System.Globalization;

namespace Triptych.Content.Sound;

/// <summary>Reads the score format described in docs/sound.md.</summary>
public sealed class ScoreReader
{
    /// <summary>
    /// Beats are sums of doubles: ten steps of 0.1 make 0.9999999999999999, which must still count
    /// as 1.
    /// </summary>
    private const double Slack = 1e-6;

    private readonly string file;
    private readonly List<Chord> harmony = [];
    private readonly List<(Word[] Heading, List<Word> Words)> staves = [];
    private double tempo = 80, meter = 4, room = 0.4;
    private bool loops;

    private ScoreReader(string file) => this.file = file;

    /// <summary>The score in the text. A fault is thrown as a <see cref="ContentException"/> with the file and line.</summary>
    public static Score Read(string file, string text)
    {
        var reader = new ScoreReader(file);
        foreach (var (index, line) in text.Split('\n').Index())
        {
            // Splitting on the carriage return as well keeps it out of the last word of a line
            // with Windows endings.
            var words = line.Split("//")[0].Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            reader.ReadLine([.. words.Select(word => new Word(word, index + 1))]);
        }

        return reader.Finish();
    }

    private void ReadLine(Word[] words)
    {
        switch (words)
        {
            case []: break;
            case [{ Text: "loop" }]: loops = true; break;
            case [{ Text: "tempo" }, var value]: tempo = Number(value, 20, 300); break;
            case [{ Text: "meter" }, var value]: meter = Number(value, 1, 12); break;
            case [{ Text: "room" }, var value]: room = Number(value, 0, 1); break;
            case [{ Text: "voice" }, _, ..]: staves.Add((words[1..], [])); break;
            case [{ Text: "harmony" }, .. var chords]:
                // Each chord fills one bar, and further harmony lines add to the earlier ones.
                // Repeats are unfolded line by line here, so a bracket must close on its own line;
                // in a voice it may span several.
                harmony.AddRange(Unfold(chords).Select(word => Chord.Parse(word.Text) ?? throw Fault(word, "is not a chord")));
                break;
            case var _ when staves.Count > 0: staves[^1].Words.AddRange(words); break;
            default: throw Fault(words[0], "is not a setting, and no voice has begun");
        }
    }

    private Score Finish() => harmony.Count == 0 || staves.Count == 0
        ? throw new ContentException($"{file}(1): a score needs a harmony and a voice")
        : new Score(Seconds(harmony.Count * meter), loops, room, [.. staves.Select(staff => ReadVoice(staff.Heading, staff.Words))]);

    private Voice ReadVoice(Word[] heading, List<Word> words)
    {
        var instrument = Instrument.Named(heading[0].Text) ?? throw Fault(heading[0], "is not an instrument");
        var (level, pan, step, lowest) = (1.0, 0.0, 1.0, 48);
        // An option without its value leaves a chunk of one word, which matches no case and is
        // reported.
        foreach (var option in heading[1..].Chunk(2))
        {
            switch (option)
            {
                case [{ Text: "level" }, var value]: level = Number(value, 0.01, 2); break;
                case [{ Text: "pan" }, var value]: pan = Number(value, -1, 1); break;
                case [{ Text: "step" }, var value]: step = Number(value, 0.05, 12); break;
                case [{ Text: "from" }, var value]: lowest = Key(value); break;
                default: throw Fault(option[0], "is not level, pan, step or from with a value");
            }
        }

        var (sounds, beats) = ReadBars(words, step);
        // With 8 bars of harmony in 4/4, a voice of 8 beats is played 32 / 8 = 4 times; one of 12
        // beats gives 2.67 and is refused.
        var times = harmony.Count * meter / beats;
        if (sounds.Count == 0 || Math.Abs(times - Math.Round(times)) > Slack)
        {
            throw Fault(heading[0], $"must have notes, in a number of bars that divides the harmony's {harmony.Count}");
        }

        // Pitches are resolved on each pass, so a repeated degree follows the chord under it. The
        // chord is the one where the note starts, even if it sounds past the bar line.
        var notes =
            from time in Enumerable.Range(0, (int)Math.Round(times))
            from sound in sounds
            let beat = time * beats + sound.Beat
            let chord = harmony[(int)(beat / meter + Slack)]
            select new Note(Seconds(beat), Seconds(sound.Beats), Key(sound.Pitch, chord, lowest), IsBarLine(beat));
        return new Voice(instrument, level, pan, [.. notes]);
    }

    private (List<Written> Sounds, double Beats) ReadBars(List<Word> words, double step)
    {
        var sounds = new List<Written>();
        double beat = 0, barStart = 0;
        foreach (var word in Unfold(words))
        {
            if (word.Text == "|")
            {
                barStart = IsBarLine(beat) ? beat : throw Fault(word, $"ends a bar of {beat - barStart} beats, not {meter}");
                continue;
            }

            var parts = word.Text.Split(':', 2);
            // "1+3+5:2" is three sounds on one beat, each 2 beats long; "-" only moves the beat
            // on.
            var beats = parts is [_, var length] ? Number(word with { Text = length }, 0.05, 256) : step;
            if (parts[0] != "-")
            {
                sounds.AddRange(parts[0].Split('+').Select(pitch => new Written(word with { Text = pitch }, beat, beats)));
            }

            beat += beats;
        }

        return (sounds, beat);
    }

    // Writes out the repeats: "( a b )x2" is "a b a b".
    private List<Word> Unfold(IEnumerable<Word> words)
    {
        var unfolded = new List<Word>();
        var open = new Stack<(Word Bracket, int Start)>();
        foreach (var word in words)
        {
            if (word.Text == "(")
            {
                open.Push((word, unfolded.Count));
            }
            else if (word.Text.StartsWith(")x", StringComparison.Ordinal))
            {
                // Inner repeats are already written out in the body, and one copy of it is in the
                // list, so times - 1 are added.
                var body = open.TryPop(out var repeat) ? unfolded[repeat.Start..] : throw Fault(word, "closes no repeat");
                var times = (int)Number(word with { Text = word.Text[2..] }, 1, 64);
                unfolded.AddRange(Enumerable.Repeat(body, times - 1).SelectMany(copy => copy));
            }
            else
            {
                unfolded.Add(word);
            }
        }

        return open.TryPeek(out var unclosed) ? throw Fault(unclosed.Bracket, "is never closed") : unfolded;
    }

    /// <summary>
    /// A whole number is a degree, anything else a fixed note: over F with 48 as lowest, "5" is 53
    /// + 7 = 60.
    /// </summary>
    private int Key(Word word, Chord chord, int lowest) => int.TryParse(word.Text, CultureInfo.InvariantCulture, out var degree)
        ? chord.KeyOf(degree, lowest) ?? throw Fault(word, "is not a degree of a chord")
        : Key(word);

    private int Key(Word word) => Chord.KeyOf(word.Text) ?? throw Fault(word, "is not a note");

    private double Number(Word word, double least, double most) =>
        double.TryParse(word.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most
            ? value
            : throw Fault(word, $"is not a number from {least} to {most}");

    /// <summary>
    /// The remainder is taken to the nearest multiple, so a beat just under a bar line passes as
    /// well as one just over.
    /// </summary>
    private bool IsBarLine(double beat) => Math.Abs(Math.IEEERemainder(beat, meter)) < Slack;

    private double Seconds(double beats) => beats * 60 / tempo;

    private ContentException Fault(Word word, string mistake) => new($"{file}({word.Line}): '{word.Text}' {mistake}");

    /// <summary>
    /// The line stays with a word through repeats and splitting, so a fault can name its place.
    /// </summary>
    private readonly record struct Word(string Text, int Line);

    private readonly record struct Written(Word Pitch, double Beat, double Beats);
}
