using System.Text.RegularExpressions;

namespace Triptych.Content.Sound;

/// <summary>The harmony of one bar: a root, and the semitones from it to the degrees 1, 3, 5 and 7.</summary>
internal sealed partial record Chord(int Root, int[] Tones)
{
    /// <summary>The chord written as "F#m", or null.</summary>
    public static Chord? Parse(string word)
    {
        var match = Spelling().Match(word);
        int[]? tones = match.Groups[3].Value switch
        {
            "" => [0, 4, 7, 12],
            "m" => [0, 3, 7, 12],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus2" => [0, 2, 7, 12],
            "sus4" => [0, 5, 7, 12],
            "dim" => [0, 3, 6, 9],
            _ => null,
        };
        return match.Success && tones is not null ? new Chord(Semitone(match), tones) : null;
    }

    /// <summary>The key of a note written as "Bb3", or null.</summary>
    public static int? KeyOf(string word) =>
        Spelling().Match(word) is { Success: true } match && match.Groups[3].Value is [>= '1' and <= '7' and var octave]
            ? Semitone(match) + 12 * (octave - '0' + 1)
            : null;

    /// <summary>The key of a degree (8 is 1 an octave up), with the root in the octave from the lowest key; null if the chord has no such degree.</summary>
    public int? KeyOf(int degree, int lowest)
    {
        var (octave, step) = Math.DivRem(degree - 1, 7);
        var root = lowest + ((Root - lowest) % 12 + 12) % 12;
        return degree is >= 1 and <= 22 && step % 2 == 0 ? root + 12 * octave + Tones[step / 2] : null;
    }

    private static int Semitone(Match match) =>
        "C.D.EF.G.A.B".IndexOf(match.Value[0]) + match.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };

    [GeneratedRegex("^([A-G])([#b]?)(.*)$")]
    private static partial Regex Spelling();
}
