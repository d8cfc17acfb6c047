namespace Triptych.Content.Sound.Vorbis;

// The three packets that open the stream. The format stores most counts less one.
public sealed partial class VorbisEncoder
{
    private static BitWriter Header(int type) => new BitWriter().Write(type, 8).Write("vorbis"u8);

    private static byte[] Close(BitWriter header) => header.Write(1, 1).ToArray();

    private static byte[] Comments() => Close(Header(3).Write("Triptych"u8.Length, 32).Write("Triptych"u8).Write(0, 32));

    private byte[] Identification() => Close(Header(1)
        .Write(0, 32).Write(recording.Channels.Length, 8).Write(Recording.Rate, 32)
        .Write(0, 32).Write(0, 32).Write(0, 32) // no promise of a bit rate
        .Write(BlockBits, 4).Write(BlockBits, 4));

    private byte[] Setup()
    {
        List<Codebook> books = [classBook, .. classes.SelectMany(row => row)];
        var packet = Header(5).Write(books.Count - 1, 8);
        books.ForEach(book => book.WriteSetup(packet));
        packet.Write(0, 6).Write(0, 16); // the unused time transform

        packet.Write(0, 6).Write(1, 16) // one floor, of type 1
            .Write(1, 5).Write(0, 4).Write(0, 3).Write(0, 2).Write(0, 8) // one inner point without a book: it stays on the line
            .Write(0, 2).Write(BlockBits - 1, 4).Write(Lines / 2, BlockBits - 1);

        packet.Write(0, 6).Write(1, 16) // one residue, of type 1
            .Write(0, 24).Write(Lines, 24).Write(PartitionSize - 1, 24).Write(classes.Length - 1, 6).Write(books.IndexOf(classBook), 8);
        Array.ForEach(classes, row => packet.Write((1 << row.Length) - 1, 4)); // the passes of each class
        books[1..].ForEach(book => packet.Write(books.IndexOf(book), 8));

        packet.Write(0, 6).Write(0, 16).Write(0, 4).Write(0, 24); // one mapping: uncoupled channels on that floor and residue
        packet.Write(0, 6).Write(0, 1).Write(0, 32).Write(0, 8); // one mode
        return Close(packet);
    }
}
