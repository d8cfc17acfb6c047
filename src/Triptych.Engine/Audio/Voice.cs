namespace Triptych.Engine.Audio;

/// <summary>One playing of a clip. The game's thread sets its controls; the sound device's thread draws its samples.</summary>
internal sealed class Voice(SoundClip clip)
{
    private readonly float[] buffer = new float[1024 * clip.Channels];
    private SoundClip.ISampleReader? reader;
    private int buffered;
    private int next;
    private Vector2 earlier;
    private Vector2 later;
    private double fraction = 1;
    private float gain;

    public float Volume { get; set; }
    public bool Loop { get; set; }
    public bool IsPaused { get; set; }
    public bool IsStopped { get; set; }

    /// <summary>Adds its share to a stereo buffer. The gain glides to its target, so that no start, stop or fade clicks.</summary>
    public void MixInto(Span<float> stereo)
    {
        var target = IsPaused || IsStopped ? 0 : Motion.Clamp01(Volume);
        if (gain == 0 && (IsPaused || IsStopped))
            return;

        var glide = (target - gain) / (stereo.Length / 2);
        var stride = (double)clip.SampleRate / Mixer.SampleRate;
        for (var i = 0; i + 1 < stereo.Length; i += 2, fraction += stride, gain += glide)
        {
            for (; fraction >= 1; fraction--)
                (earlier, later) = (later, NextFrame());

            var frame = Vector2.Lerp(earlier, later, (float)fraction) * gain;
            stereo[i] += frame.X;
            stereo[i + 1] += frame.Y;
        }

        gain = target;
    }

    private Vector2 NextFrame()
    {
        if (next + clip.Channels > buffered && !Refill())
            return Vector2.Zero;

        var frame = new Vector2(buffer[next], buffer[next + Math.Min(1, clip.Channels - 1)]);
        next += clip.Channels;
        return frame;
    }

    private bool Refill()
    {
        next = 0;
        buffered = (reader ??= clip.Open()).Read(buffer);
        if (buffered == 0 && Loop)
            buffered = (reader = clip.Open()).Read(buffer);
        IsStopped |= buffered == 0;
        return buffered > 0;
    }
}
