/*
 * Tests the way from score text to sound file: ScoreReader turns text into timed notes,
 * Synthesizer turns those into samples, and VorbisEncoder packs the samples. The first test looks
 * at the notes alone; the others run Play, which reads and synthesizes in one go. The encoder is
 * judged by NVorbis, a separate decoder, so a matching mistake in writing and reading cannot hide.
 */
using System.Numerics;
using NVorbis;
using Triptych.Content.Sound;
using Triptych.Content.Sound.Vorbis;

namespace Triptych.Content.Tests;

public class SoundTests
{
    [Fact]
    public void A_short_voice_repeats_and_follows_the_harmony()
    {
        // At tempo 120 a beat lasts 0.5 s, so a step is 0.25 s and each two-beat bar 1 s. Degree 1
        // is the first root above E3: A3 = 57, then F#3 = 54 when the one-bar figure repeats.
        // Degree 10 gives 57 + 15 = 72 over the minor chord and 54 + 16 = 70 over the major one,
        // while Bb4 stays 70.
        var score = ScoreReader.Read("a.score", "tempo 120\nmeter 2\nharmony Am F#7\nvoice koto step 0.5 from E3\n( 1 )x2 - 10+Bb4 | // figure");

        Assert.Equal(2, score.Length);
        Assert.Equal(
            [(0, 57), (0.25, 57), (0.75, 72), (0.75, 70), (1, 54), (1.25, 54), (1.75, 70), (1.75, 70)],
            score.Voices[0].Notes.Select(note => (note.Start, note.Key)));
    }

    [Theory]
    [InlineData("tempo fast", "(2): 'fast' is not a number")]
    [InlineData("harmony Cx", "(2): 'Cx' is not a chord")]
    [InlineData("voice tuba", "(2): 'tuba' is not an instrument")]
    [InlineData("voice pad\nC4:4 |\nC4:3 |", "(4): '|' ends a bar of 3 beats")]
    [InlineData("voice pad\nH4:4", "(3): 'H4' is not a note")]
    [InlineData("voice pad\n4:4", "(3): '4' is not a degree")]
    [InlineData("voice pad\n( C4:4", "(3): '(' is never closed")]
    [InlineData("voice pad\nC4:12", "(2): 'pad' must have notes, in a number of bars")]
    public void A_mistake_names_its_file_and_line(string text, string message) =>
        Assert.StartsWith("a.score" + message, Assert.Throws<ContentException>(() => Play("harmony C G\n" + text)).Message);

    [Theory]
    [InlineData("gusli")]
    [InlineData("koto")]
    [InlineData("bass")]
    [InlineData("bell")]
    [InlineData("musicbox")]
    [InlineData("flute")]
    [InlineData("pad")]
    public void Instruments_are_in_tune_and_start_and_end_in_silence(string instrument)
    {
        var samples = Play($"room 0\nharmony A\nvoice {instrument}\nA4:4").Channels[0];
        // Correlates the first half second with a pure tone this many cents from 440 Hz; the
        // loudest match is the pitch heard.
        double Strength(int cents) => samples.Take(Recording.Rate / 2)
            .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * 440 * Math.Pow(2, cents / 1200.0) * i / Recording.Rate))
            .Aggregate(Complex.Add).Magnitude;

        Assert.InRange(Enumerable.Range(-50, 101).MaxBy(Strength), -5, 5);
        Assert.Equal((0, 0), (samples[0], samples[^1]));
        Assert.InRange(samples.Max(Math.Abs), 0.05, 0.401);
    }

    [Fact]
    public void A_loop_has_no_step_at_its_seam()
    {
        var samples = Play("loop\ntempo 120\nharmony C\nvoice pad\n-:2 1+5:2").Channels[0];

        Assert.Equal(2 * Recording.Rate, samples.Length);
        Assert.True(samples[..500].Max() > 0.02, "the last chord rings on under the first beat");
        // The second difference across the seam, with the samples taken as a circle: a jump or a
        // sharp bend would make it large.
        Assert.InRange(Math.Abs(samples[0] - 2 * samples[^1] + samples[^2]), 0, 0.002);
    }

    [Theory]
    [InlineData(30000)]
    [InlineData(23 * 1024)] // fills its last block and its last page
    [InlineData(23 * 1024 + 1)] // leaves one sample for a page of its own
    public void Vorbis_decodes_to_the_same_length_and_nearly_the_same_samples(int frames)
    {
        var played = Play("harmony C\nvoice koto pan -0.6 step 0.5\n- 1 5 8 10:2\nvoice tick pan 0.6\n- C6 - -");
        var sound = played with { Channels = Array.ConvertAll(played.Channels, channel => channel[..frames]) };
        using var reader = new VorbisReader(new MemoryStream(VorbisEncoder.Encode(sound)));
        // Twice the room needed for two interleaved channels, so a decoder that returns too many
        // samples is caught by the count below.
        var decoded = new float[4 * frames];

        Assert.Equal(2 * frames, reader.ReadSamples(decoded, 0, decoded.Length));
        var noise = decoded.Take(2 * frames).Select((sample, i) => Math.Pow(sample - sound.Channels[i % 2][i / 2], 2)).Sum();
        Assert.InRange(10 * Math.Log10(decoded.Sum(sample => sample * sample) / noise), 36, 100);
    }

    private static Recording Play(string text) => Synthesizer.Play(ScoreReader.Read("a.score", text));
}
