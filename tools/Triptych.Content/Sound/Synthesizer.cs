namespace Triptych.Content.Sound;

/// <summary>Plays a score. The same score always gives the same samples.</summary>
public static class Synthesizer
{
    // Music lies under reading, and a melody and a notice may sound on top of it.
    private const double Loudness = 0.07, HighestPeak = 0.4;
    private const double LongestTail = 10, Unsteadiness = 0.008, FadeOut = 0.4, Faint = 0.002;

    /// <summary>The score as sound: a loop is exactly as long as its bars, anything else rings out.</summary>
    public static Recording Play(Score score)
    {
        var frames = Frames(score.Length);
        float[][] mix = [new float[frames + Frames(LongestTail)], new float[frames + Frames(LongestTail)]];
        foreach (var (seed, voice) in score.Voices.Index())
        {
            Add(voice, mix[0], mix[1], new Random(seed));
        }

        Reverb.Add(mix[0], mix[1], (float)score.Room);
        var peak = Peak(mix);
        var heard = mix.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > peak * Faint));
        var channels = Array.ConvertAll(mix, channel => score.Loops ? Wrap(channel, frames) : Fade(channel[..heard]));
        Normalise(channels);
        return new Recording(channels, score.Loops);
    }

    private static void Add(Voice voice, float[] left, float[] right, Random hand)
    {
        var played = new Dictionary<(int Key, double Length), float[]>();
        var (toRight, toLeft) = Math.SinCos((voice.Pan + 1) * Math.PI / 4);
        foreach (var note in voice.Notes)
        {
            if (!played.TryGetValue((note.Key, note.Length), out var samples))
            {
                played[(note.Key, note.Length)] = samples = voice.Instrument.Play(440 * Math.Pow(2, (note.Key - 69) / 12.0), note.Length);
            }

            // A player leans on the first beat, and is never quite even in time or touch.
            var start = Frames(note.Start + Unsteadiness * hand.NextDouble());
            var level = voice.Level * (note.OpensBar ? 1 : 0.85) * (1 - 0.15 * hand.NextDouble());
            for (var i = 0; i < samples.Length; i++)
            {
                left[start + i] += (float)(samples[i] * level * toLeft);
                right[start + i] += (float)(samples[i] * level * toRight);
            }
        }
    }

    // What rings past the last bar sounds under the first, as it would if the players went round again.
    private static float[] Wrap(float[] channel, int frames)
    {
        var loop = new float[frames];
        for (var i = 0; i < channel.Length; i++)
        {
            loop[i % frames] += channel[i];
        }

        return loop;
    }

    private static float[] Fade(float[] channel) =>
        [.. channel.Select((sample, i) => sample * Math.Min(1, (float)(channel.Length - 1 - i) / Frames(FadeOut)))];

    private static void Normalise(float[][] channels)
    {
        var power = channels.Average(channel => channel.Average(sample => (double)sample * sample));
        var gain = (float)Math.Min(Loudness / Math.Sqrt(power), HighestPeak / Peak(channels));
        foreach (var channel in channels)
        {
            for (var i = 0; i < channel.Length; i++)
            {
                channel[i] *= gain;
            }
        }
    }

    private static float Peak(float[][] channels) => channels.Max(channel => channel.Max(Math.Abs));

    private static int Frames(double seconds) => (int)Math.Round(seconds * Recording.Rate);
}
