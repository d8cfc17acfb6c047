namespace Triptych.Engine.Audio;

/// <summary>Adds up everything that plays. A host with a sound device draws from it; without one the game runs silently.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    private readonly Lock gate = new();
    private Voice[] voices = [];

    /// <summary>Fills a buffer with the next interleaved stereo samples. May be called from the device's thread.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        foreach (var voice in Volatile.Read(ref voices))
        {
            try
            {
                voice.MixInto(stereo);
            }
            catch (Exception)
            {
                // A clip that is damaged part-way falls silent; an exception on the device's thread would end the process.
                lock (gate)
                    voices = [.. voices.Where(other => other != voice)];
            }
        }

        foreach (ref var sample in stereo)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal void Add(Voice voice)
    {
        lock (gate)
            voices = [.. voices.Where(other => !other.IsStopped), voice];
    }
}
