namespace Triptych.Content.Sound.Vorbis;

/// <summary>
/// Writes OGG Vorbis with the least of the format that serves soft, tonal music: one block size, a floor that is a
/// straight line and acts as the rounding step, and codebooks fitted to the clip.
/// </summary>
public sealed partial class VorbisEncoder
{
    private const int BlockBits = 11, Lines = 1 << (BlockBits - 1), PartitionSize = 16, PacketsOnPage = 12;

    // The floor counts in 255 equal ratios from its least value up to 1. It falls towards the treble, where little masks the noise.
    private const double LeastFloor = 1.0649863e-7, StepsInSpectrum = 700;
    private const int FloorTop = 255, FloorFall = 28, QuietestFloor = 60;

    private readonly Recording recording;
    private readonly Mdct mdct = new(2 * Lines);
    private readonly double[] floorValues = [.. Enumerable.Range(0, FloorTop + 1).Select(y => Math.Pow(LeastFloor, 1 - (double)y / FloorTop))];

    // A partition's class is the first row that reaches its largest value; the row has a book for each pass.
    private readonly Codebook[][] classes =
    [
        [],
        [new(4, 3, -1, 1)],
        [new(2, 7, -3, 1)],
        [new(1, 25, -12, 1)],
        [new(1, 255, -127 * 31, 31), new(1, 31, -15, 1)],
    ];

    private readonly Codebook classBook;

    private VorbisEncoder(Recording recording) => (this.recording, classBook) = (recording, new(2, classes.Length, 0, 1));

    /// <summary>The file, which decodes to exactly as many samples as were given.</summary>
    public static byte[] Encode(Recording recording) => new VorbisEncoder(recording).Encode();

    private byte[] Encode()
    {
        // Blocks overlap by half, and the first gives no samples by itself.
        var blocks = Enumerable.Range(0, (recording.Frames + Lines - 1) / Lines + 1).Select(Analyse).ToList();
        var ogg = new OggWriter();
        ogg.AddPage([Identification()], 0);
        ogg.AddPage([Comments(), Setup()], 0);
        var written = 0;
        foreach (var page in blocks.Select(Packet).Chunk(PacketsOnPage))
        {
            written += page.Length;
            ogg.AddPage(page, Math.Min((written - 1L) * Lines, recording.Frames), last: written == blocks.Count);
        }

        return ogg.ToArray();
    }

    private Block Analyse(int index)
    {
        var spectra = Array.ConvertAll(recording.Channels, channel => mdct.Transform(n => Sample(channel, (index - 1) * Lines + n)));
        var step = Math.Sqrt(spectra.Max(spectrum => spectrum.Sum(line => line * line))) / StepsInSpectrum;
        var floor = (int)Math.Clamp(FloorTop * (1 - Math.Log(step) / Math.Log(LeastFloor)), QuietestFloor, FloorTop);
        var residues = Array.ConvertAll(spectra, spectrum =>
            spectrum.Select((line, k) => (int)Math.Round(line / floorValues[floor - FloorFall * k / Lines])).Chunk(PartitionSize).ToArray());
        return new Block(floor, Code(residues));
    }

    // The blocks at a loop's ends look across the seam, so that it is coded like any other moment.
    private float Sample(float[] channel, int at) =>
        at >= 0 && at < channel.Length ? channel[at] : recording.Loops ? channel[(at % channel.Length + channel.Length) % channel.Length] : 0;

    // The entries for each channel's partitions, in the order in which the decoder asks for them.
    private List<(Codebook, int)> Code(int[][][] residues)
    {
        var entries = new List<(Codebook, int)>();
        var chosen = Array.ConvertAll(residues, partitions => Array.ConvertAll(partitions, ClassOf));
        for (var pass = 0; pass < classes[^1].Length; pass++)
        {
            for (var partition = 0; partition < Lines / PartitionSize; partition++)
            {
                if (pass == 0 && partition % 2 == 0)
                {
                    // Classes go in pairs, the earlier one as the higher digit.
                    entries.AddRange(chosen.Select(row => (classBook, classBook.Take([row[partition + 1], row[partition]]))));
                }

                for (var channel = 0; channel < residues.Length; channel++)
                {
                    var book = classes[chosen[channel][partition]].ElementAtOrDefault(pass);
                    for (var at = 0; book is not null && at < PartitionSize; at += book.Dimensions)
                    {
                        entries.Add((book, book.Take(residues[channel][partition].AsSpan(at))));
                    }
                }
            }
        }

        return entries;
    }

    private int ClassOf(int[] partition)
    {
        var largest = Math.Max(partition.Max(), -partition.Min());
        return largest == 0 ? 0 : Array.FindIndex(classes, 1, books => books[0].Reach >= largest);
    }

    private byte[] Packet(Block block)
    {
        var packet = new BitWriter().Write(0, 1); // audio
        foreach (var _ in recording.Channels)
        {
            packet.Write(1, 1).Write(block.Floor, 8).Write(block.Floor - FloorFall, 8);
        }

        block.Entries.ForEach(coded => coded.Book.Write(packet, coded.Entry));
        return packet.ToArray();
    }

    private sealed record Block(int Floor, List<(Codebook Book, int Entry)> Entries);
}
