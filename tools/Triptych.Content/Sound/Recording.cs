namespace Triptych.Content.Sound;

/// <summary>Finished sound: the left and the right channel, of one length.</summary>
public sealed record Recording(float[][] Channels, bool Loops)
{
    /// <summary>Samples a second. None of the instruments reaches half of it.</summary>
    public const int Rate = 32000;

    /// <summary>Samples in each channel.</summary>
    public int Frames => Channels[0].Length;
}
