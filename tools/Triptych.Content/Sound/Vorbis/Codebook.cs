namespace Triptych.Content.Sound.Vorbis;

/// <summary>A Huffman code for short vectors whose members each take one of a few values: least, least + step, and so on.</summary>
internal sealed class Codebook(int dimensions, int values, int least, int step)
{
    private readonly long[] uses = new long[(int)Math.Pow(values, dimensions)];
    private (uint Bits, int Length)[] codes = [];

    /// <summary>Members in a vector.</summary>
    public int Dimensions => dimensions;

    /// <summary>The largest value of a member.</summary>
    public int Reach => least + (values - 1) * step;

    /// <summary>The entry nearest to a vector, which is left holding the difference.</summary>
    public int Take(Span<int> vector)
    {
        var entry = 0;
        for (var i = dimensions - 1; i >= 0; i--)
        {
            var index = Math.Clamp((vector[i] - least + step / 2) / step, 0, values - 1);
            vector[i] -= least + index * step;
            entry = entry * values + index;
        }

        uses[entry]++;
        return entry;
    }

    /// <summary>Fits the code to the entries taken so far, and describes it to the decoder.</summary>
    public void WriteSetup(BitWriter packet)
    {
        codes = Codewords(Lengths());
        packet.Write("BCV"u8).Write(dimensions, 16).Write(codes.Length, 24).Write(0, 2); // neither ordered nor sparse
        foreach (var code in codes)
        {
            packet.Write(code.Length - 1, 5);
        }

        packet.Write(1, 4).Write(Float(least), 32).Write(Float(step), 32).Write(8 - 1, 4).Write(0, 1); // a lattice of 8-bit indexes
        for (var index = 0; index < values; index++)
        {
            packet.Write(index, 8);
        }
    }

    /// <summary>Writes an entry in the code that <see cref="WriteSetup"/> chose.</summary>
    public void Write(BitWriter packet, int entry) => packet.Write(codes[entry].Bits, codes[entry].Length);

    // The format's own float: a sign, an exponent biased by 788 and a whole mantissa.
    private static long Float(int value) => (value < 0 ? 1L << 31 : 0) + (788L << 21) + Math.Abs(value);

    // Each entry gets the lowest free codeword of its length, which is how the decoder rebuilds them.
    private static (uint, int)[] Codewords(int[] lengths)
    {
        var free = new SortedSet<string>(StringComparer.Ordinal) { "" };
        return Array.ConvertAll(lengths, length =>
        {
            var word = free.First(branch => branch.Length <= length);
            for (free.Remove(word); word.Length < length; word += '0')
            {
                free.Add(word + '1');
            }

            return (Convert.ToUInt32(string.Concat(word.Reverse()), 2), length);
        });
    }

    private int[] Lengths()
    {
        // Rare entries are counted as a little less rare, which keeps every codeword short.
        var allowance = 1 + uses.Sum() / 10000;
        var lengths = new int[uses.Length];
        var trees = new PriorityQueue<int[], long>(uses.Select((count, entry) => (new[] { entry }, count + allowance)));
        while (trees.TryDequeue(out var first, out var firstUses) && trees.TryDequeue(out var second, out var secondUses))
        {
            int[] joined = [.. first, .. second];
            Array.ForEach(joined, entry => lengths[entry]++);
            trees.Enqueue(joined, firstUses + secondUses);
        }

        return lengths;
    }
}
