/*
 * Builds the file in memory, one page per AddPage call. The page count numbers each page and marks
 * the first, so pages must be added in stream order.
 */
using System.Buffers.Binary;

namespace Triptych.Content.Sound.Vorbis;

/// <summary>Lays the packets of one stream into OGG pages.</summary>
internal sealed class OggWriter
{
    private const int FirstPage = 2, LastPage = 4, Serial = 1, ChecksumOffset = 22;

    private readonly List<byte> file = [];
    private int pages;

    /// <summary>Adds a page of whole packets, after which the decoder has given so many samples.</summary>
    public void AddPage(IReadOnlyList<byte[]> packets, long position, bool last = false)
    {
        // A value below 255 ends each packet, so 510 bytes give 255, 255, 0.
        byte[] lacing = [.. packets.SelectMany(packet => Enumerable.Repeat((byte)255, packet.Length / 255).Append((byte)(packet.Length % 255)))];
        // The cast throws when the packets need more than 255 lacing values, which one byte cannot
        // count.
        var header = new BitWriter().Write("OggS"u8).Write(0, 8).Write(pages == 0 ? FirstPage : last ? LastPage : 0, 8)
            .Write(position, 32).Write(position >> 32, 32).Write(Serial, 32).Write(pages++, 32).Write(0, 32).Write(checked((byte)lacing.Length), 8);
        byte[] page = [.. header.ToArray(), .. lacing, .. packets.SelectMany(packet => packet)];
        // The sum is taken while its own field is still zero, then stored there.
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(ChecksumOffset), Checksum(page));
        file.AddRange(page);
    }

    /// <summary>The file so far.</summary>
    public byte[] ToArray() => [.. file];

    private static uint Checksum(byte[] page)
    {
        var sum = 0u;
        foreach (var value in page)
        {
            sum ^= (uint)value << 24;
            for (var bit = 0; bit < 8; bit++)
            {
                // The polynomial is mixed in only when the bit shifted out is 1.
                sum = (sum << 1) ^ ((sum >> 31) * 0x04C11DB7);
            }
        }

        return sum;
    }
}
