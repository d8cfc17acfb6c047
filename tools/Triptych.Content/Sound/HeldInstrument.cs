namespace Triptych.Content.Sound;

/// <summary>Something blown or bowed for as long as the note lasts, by one player for each slightly different tuning.</summary>
internal sealed class HeldInstrument(double[] harmonics, double[] tunings, double attack, double release, double vibrato, double breath) : Instrument
{
    private const int WaveSize = 1 << 14;
    private const double VibratoRate = 4.8, VibratoOnset = 0.8;

    private readonly double[] wave =
        [.. Enumerable.Range(0, WaveSize).Select(i => harmonics.Select((level, n) => level * Math.Sin(Math.Tau * (n + 1) * i / WaveSize)).Sum())];

    public override float[] Play(double frequency, double seconds)
    {
        var samples = new float[(int)((seconds + release) * Recording.Rate)];
        var noise = new Random((int)frequency);
        double cycles = 0, air = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Recording.Rate;
            var waver = vibrato * Ease(time / VibratoOnset) * Math.Sin(Math.Tau * VibratoRate * time);
            cycles += frequency * (1 + waver) / Recording.Rate;
            var tone = 0.0;
            foreach (var tuning in tunings)
            {
                // The players start out of phase, or every note would open with the same swell.
                tone += wave[(long)((cycles + 150) * tuning * WaveSize) % WaveSize];
            }

            // Breath is slow noise that rides on the tone, so it gathers round each harmonic.
            air += 0.08 * (noise.NextDouble() * 2 - 1 - air);
            var swell = Ease(time / attack) * Ease((seconds + release - time) / (release + attack)) * (1 - 0.25 * time / (seconds + release));
            samples[i] = (float)(tone * swell * (1 + 12 * waver + 8 * breath * air));
        }

        return samples;
    }
}
