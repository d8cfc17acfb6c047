using System.Numerics;

namespace Triptych.Content.Sound;

/// <summary>A partial: its frequency as a multiple of the note's, its level, and the seconds in which it falls to 1/e.</summary>
internal readonly record struct Overtone(double Ratio, double Level, double Decay);

/// <summary>Something plucked or struck and left to ring, however short the written note.</summary>
internal sealed class StruckInstrument(double attack, Overtone[] overtones) : Instrument
{
    private const double DecaysHeard = 6, HighestFrequency = 11000;

    /// <summary>A string plucked at a share of its length. Stiffness sharpens the high partials, and they die first.</summary>
    public static StruckInstrument String(double pluckedAt, double dullness, double ring) => new(0.003,
    [
        .. Enumerable.Range(1, 18).Select(n => new Overtone(
            n * (1 + 0.00004 * (n * n - 1)),
            0.55 * Math.Sin(Math.PI * n * pluckedAt) / Math.Sin(Math.PI * pluckedAt) / Math.Pow(n, dullness + 0.4),
            ring / (0.7 + 0.3 * n))),
    ]);

    public override float[] Play(double frequency, double seconds)
    {
        var samples = new float[Heard(overtones.Max(overtone => overtone.Decay))];
        foreach (var (ratio, level, decay) in overtones.Where(overtone => overtone.Ratio * frequency < HighestFrequency))
        {
            // A dying sine is a point that turns and shrinks by the same factor each sample.
            var turn = Complex.FromPolarCoordinates(Math.Exp(-1 / (decay * Recording.Rate)), Math.Tau * ratio * frequency / Recording.Rate);
            Complex point = level;
            for (int i = 0, end = Math.Min(samples.Length, 2 * Heard(decay)); i < end; i++, point *= turn)
            {
                samples[i] += (float)point.Imaginary;
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= (float)(Ease(i / (attack * Recording.Rate)) * Ease(4.0 * (samples.Length - i) / samples.Length));
        }

        return samples;
    }

    private static int Heard(double decay) => (int)(decay * DecaysHeard * Recording.Rate);
}
