using SkiaSharp;

namespace Triptych.Engine.Assets;

/// <summary>Encoded pixels and where they lie on their canvas. Nothing is decoded until the picture is drawn.</summary>
/// <param name="Size">The canvas, in pixels.</param>
/// <param name="Ink">The part of the canvas that the pixels cover, measured from its top left corner.</param>
/// <param name="Border">Nine-slice borders in pixels, or none.</param>
/// <param name="PixelsPerUnit">How many pixels make one unit of the world.</param>
/// <param name="Pixels">A PNG, JPEG or WebP file as large as <paramref name="Ink"/>; empty for a blank picture.</param>
public sealed record Picture(Vector2 Size, Box Ink, Edges Border, float PixelsPerUnit, ReadOnlyMemory<byte> Pixels)
{
    private const int HeaderNumbers = 11;

    private static ReadOnlySpan<byte> Signature => "TPIC"u8;

    /// <summary>Reads a file made by <see cref="ToBytes"/> or a plain picture file; null for anything else.</summary>
    public static Picture? Read(ReadOnlyMemory<byte> file)
    {
        var headerLength = Signature.Length + HeaderNumbers * sizeof(float);
        if (file.Length < headerLength || !file.Span.StartsWith(Signature))
            return ReadPlain(file);

        float At(int index) => BitConverter.ToSingle(file.Span[(Signature.Length + index * sizeof(float))..]);
        return new Picture(
            new Vector2(At(0), At(1)),
            new Box(new Vector2(At(2), At(3)), new Vector2(At(4), At(5))),
            new Edges(At(6), At(7), At(8), At(9)),
            At(10),
            file[headerLength..]);
    }

    /// <summary>The picture as a file.</summary>
    public byte[] ToBytes()
    {
        float[] header =
        [
            Size.X, Size.Y, Ink.Min.X, Ink.Min.Y, Ink.Max.X, Ink.Max.Y,
            Border.Left, Border.Top, Border.Right, Border.Bottom, PixelsPerUnit,
        ];
        return [.. Signature, .. header.SelectMany(BitConverter.GetBytes), .. Pixels.Span];
    }

    private static Picture? ReadPlain(ReadOnlyMemory<byte> file)
    {
        using var data = SKData.CreateCopy(file.Span);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;

        var size = new Vector2(codec.Info.Width, codec.Info.Height);
        return new Picture(size, new Box(Vector2.Zero, size), default, 100, file);
    }
}
