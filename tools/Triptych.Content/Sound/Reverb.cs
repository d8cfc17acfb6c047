namespace Triptych.Content.Sound;

/// <summary>A room: eight echoes of unrelated lengths that feed one another and grow duller each time round.</summary>
internal static class Reverb
{
    /// <summary>Seconds in which the room falls by 60 dB.</summary>
    public const double Time = 2.2;

    private const float Brightness = 0.6f;

    private static ReadOnlySpan<int> Delays => [887, 1123, 1361, 1607, 1913, 2203, 2579, 2953];

    /// <summary>Adds the room's answer to both channels.</summary>
    public static void Add(float[] left, float[] right, float amount)
    {
        var lines = Array.ConvertAll(Delays.ToArray(), delay => new float[delay]);
        var gains = Array.ConvertAll(lines, line => (float)Math.Pow(0.001, line.Length / (Time * Recording.Rate)));
        var echoes = new float[lines.Length];
        for (var i = 0; i < left.Length; i++)
        {
            var sum = 0f;
            for (var n = 0; n < lines.Length; n++)
            {
                sum += echoes[n] += Brightness * (gains[n] * lines[n][i % lines[n].Length] - echoes[n]);
            }

            for (var n = 0; n < lines.Length; n++)
            {
                // A reflection of the echoes about their mean mixes them all and adds no energy.
                lines[n][i % lines[n].Length] = echoes[(n + 1) % lines.Length] - 2 * sum / lines.Length + (n % 2 == 0 ? left[i] : right[i]);
            }

            left[i] += amount * (echoes[0] - echoes[3] + echoes[5] - echoes[6]) / 3;
            right[i] += amount * (echoes[1] - echoes[2] + echoes[4] - echoes[7]) / 3;
        }
    }
}
