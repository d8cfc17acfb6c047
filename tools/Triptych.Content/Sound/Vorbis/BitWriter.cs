namespace Triptych.Content.Sound.Vorbis;

/// <summary>Packs the fields of one packet, lowest bit first.</summary>
internal sealed class BitWriter
{
    private readonly List<byte> bytes = [];
    private ulong pending;
    private int pendingBits;

    /// <summary>Appends the low bits of a value, 32 at most.</summary>
    public BitWriter Write(long value, int bits)
    {
        pending |= ((ulong)value & ((1UL << bits) - 1)) << pendingBits;
        for (pendingBits += bits; pendingBits >= 8; pendingBits -= 8, pending >>= 8)
        {
            bytes.Add((byte)pending);
        }

        return this;
    }

    /// <summary>Appends whole bytes.</summary>
    public BitWriter Write(ReadOnlySpan<byte> text)
    {
        foreach (var value in text)
        {
            Write(value, 8);
        }

        return this;
    }

    /// <summary>The packet, padded to a whole byte.</summary>
    public byte[] ToArray() => pendingBits > 0 ? [.. bytes, (byte)pending] : [.. bytes];
}
