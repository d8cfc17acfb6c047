namespace Triptych.Content.Sound;

/// <summary>A way to make the sound of one note.</summary>
public abstract class Instrument
{
    /// <summary>The instrument that scores call by this name, or null.</summary>
    public static Instrument? Named(string name) => name switch
    {
        "gusli" => StruckInstrument.String(pluckedAt: 0.23, dullness: 1.35, ring: 0.9),
        "koto" => StruckInstrument.String(pluckedAt: 0.11, dullness: 1.2, ring: 0.6),
        "bass" => StruckInstrument.String(pluckedAt: 0.3, dullness: 1.7, ring: 0.35),
        "bell" => new StruckInstrument(0.003, [new(0.5, 0.15, 1.3), new(1, 0.6, 1.1), new(1.003, 0.2, 1.2), new(2, 0.3, 0.8), new(3.01, 0.16, 0.5), new(4.17, 0.1, 0.25), new(5.43, 0.06, 0.15)]),
        "musicbox" => new StruckInstrument(0.002, [new(1, 0.8, 0.6), new(2, 0.14, 0.35), new(4, 0.09, 0.16), new(6.27, 0.09, 0.06)]),
        "drum" => new StruckInstrument(0.004, [new(1, 1, 0.16), new(1.59, 0.5, 0.09), new(2.14, 0.35, 0.06), new(2.65, 0.25, 0.04), new(3.6, 0.2, 0.025), new(5.4, 0.12, 0.015)]),
        "tick" => new StruckInstrument(0.001, [new(1, 0.8, 0.018), new(1.83, 0.5, 0.011), new(2.71, 0.3, 0.007)]),
        "flute" => new HeldInstrument([0.5, 0.14, 0.08, 0.02, 0.01], [1], attack: 0.07, release: 0.14, vibrato: 0.005, breath: 0.04),
        "pad" => new HeldInstrument([0.2, 0.09, 0.05, 0.025, 0.012, 0.006], [0.9972, 1, 1.0025], attack: 0.7, release: 1.1, vibrato: 0.001, breath: 0),
        _ => null,
    };

    /// <summary>The samples of a note held for so many seconds, from silence to silence.</summary>
    public abstract float[] Play(double frequency, double seconds);

    /// <summary>A gain that rises from 0 to 1 without a corner, which would be heard as a click.</summary>
    protected static double Ease(double share) => share >= 1 ? 1 : share * share * (3 - 2 * share);
}
