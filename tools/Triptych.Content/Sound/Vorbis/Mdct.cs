/*
 * Computes the cosine transform through a complex Fourier transform of the same size. Transform
 * windows and turns the samples, merges them in place in the work array, then turns each line
 * again and keeps the real part. Each call overwrites that array, so calls on one instance must
 * not overlap.
 */
using System.Numerics;

namespace Triptych.Content.Sound.Vorbis;

/// <summary>The windowed cosine transform of a block, whose size is a power of two, into half as many spectral lines.</summary>
internal sealed class Mdct(int size)
{
    private readonly Complex[] before = Table(size, n => Window(n, size) * Turn(-0.5 * n / size));
    private readonly Complex[] after = Table(size / 2, k => 4.0 / size * Turn(-(0.5 + size / 4) * (k + 0.5) / size));
    private readonly Complex[] roots = Table(size / 2, k => Turn(-(double)k / size));
    private readonly Complex[] work = new Complex[size];

    /// <summary>The spectrum of the block with the given samples.</summary>
    public double[] Transform(Func<int, float> sample)
    {
        for (int n = 0, reversed = 0; n < size; n++)
        {
            work[reversed] = before[n] * sample(n);
            // Counts up with the bits reversed by flipping the top bits that a carry reaches: for
            // size 8, 0 leads to 4, then 2, then 6.
            reversed ^= size - (size >> (BitOperations.TrailingZeroCount(n + 1) + 1));
        }

        for (var half = 1; half < size; half *= 2)
        {
            for (int start = 0, stride = size / 2 / half; start < size; start += 2 * half)
            {
                for (var k = 0; k < half; k++)
                {
                    var (even, odd) = (work[start + k], work[start + half + k] * roots[k * stride]);
                    (work[start + k], work[start + half + k]) = (even + odd, even - odd);
                }
            }
        }

        return Table(size / 2, k => (work[k] * after[k]).Real);
    }

    /// <summary>
    /// The squares at n and n + size / 2 add up to 1, so half-overlapped blocks join evenly.
    /// </summary>
    private static double Window(int n, int size) => Math.Sin(Math.PI / 2 * Math.Pow(Math.Sin(Math.PI * (n + 0.5) / size), 2));

    private static Complex Turn(double turns) => Complex.FromPolarCoordinates(1, Math.Tau * turns);

    private static T[] Table<T>(int count, Func<int, T> value) => [.. Enumerable.Range(0, count).Select(value)];
}
