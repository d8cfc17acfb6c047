/*
 * Recognises a sound by its first bytes, reads its format and keeps a function that opens a new
 * reader over the encoded bytes. Each playing calls Open for its own reader, so one clip can sound
 * several times at once, each at its own position. The file's array is shared and not copied, so
 * it must stay unchanged while the clip is in use.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using NVorbis;

namespace Triptych.Engine.Audio;

/// <summary>A sound file in memory: 16-bit WAV or OGG Vorbis. It is decoded only while it plays.</summary>
public sealed class SoundClip
{
    private readonly Func<ISampleReader> open;

    private SoundClip(string name, int sampleRate, int channels, Func<ISampleReader> open)
    {
        (Name, SampleRate, Channels, this.open) = (name, sampleRate, channels, open);
    }

    /// <summary>Gives interleaved samples from the start of a clip.</summary>
    internal interface ISampleReader
    {
        /// <summary>Fills the buffer as far as possible and returns the number of samples; 0 at the end.</summary>
        int Read(float[] buffer);
    }

    public string Name { get; set; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Makes a clip of a file's bytes; null when they are no sound.</summary>
    public static SoundClip? Decode(string name, byte[] file)
    {
        try
        {
            return file.AsSpan().StartsWith("RIFF"u8) ? FromWave(name, file) : file.AsSpan().StartsWith("OggS"u8) ? FromVorbis(name, file) : null;
        }
        catch (Exception error) when (error is ArgumentException or InvalidDataException or IOException)
        {
            // Slicing past the end of a damaged or cut-off file throws an ArgumentException, which
            // lands here too.
            return null;
        }
    }

    internal ISampleReader Open() => open();

    private static SoundClip FromVorbis(string name, byte[] file)
    {
        using var header = new VorbisReader(new MemoryStream(file));
        // The first reader serves only for the format. Damage further on shows up during play,
        // where the mixer drops the voice.
        return new SoundClip(name, header.SampleRate, header.Channels, () => new VorbisSamples(new VorbisReader(new MemoryStream(file))));
    }

    private static SoundClip? FromWave(string name, byte[] file)
    {
        var format = Chunk(file, "fmt "u8).Span;
        var data = Chunk(file, "data"u8);
        int channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]), rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var isPlain16Bit = format[0] == 1 && BinaryPrimitives.ReadInt16LittleEndian(format[14..]) == 16;
        return isPlain16Bit && channels > 0 && rate > 0 ? new SoundClip(name, rate, channels, () => new WaveSamples(data)) : null;
    }

    private static ReadOnlyMemory<byte> Chunk(byte[] file, ReadOnlySpan<byte> id)
    {
        // Chunks start after the 12 bytes of the RIFF header. The loop has no end test: when the
        // id is missing, slicing runs off the file and throws, and Decode returns null.
        for (var at = 12; ;)
        {
            var chunk = file.AsMemory(at + 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4)));
            if (file.AsSpan(at).StartsWith(id))
                return chunk;
            // Chunks are padded to even length: one of 5 bytes at 12 puts the next at 26.
            at += 8 + chunk.Length + chunk.Length % 2;
        }
    }

    private sealed class VorbisSamples(VorbisReader reader) : ISampleReader
    {
        public int Read(float[] buffer) => reader.ReadSamples(buffer, 0, buffer.Length);
    }

    private sealed class WaveSamples(ReadOnlyMemory<byte> data) : ISampleReader
    {
        /// <summary>
        /// Counted in samples of all channels, not in bytes or frames.
        /// </summary>
        private int position;

        public int Read(float[] buffer)
        {
            var left = MemoryMarshal.Cast<byte, short>(data.Span)[position..];
            var count = Math.Min(left.Length, buffer.Length);
            for (var i = 0; i < count; i++)
                buffer[i] = left[i] / 32768f;
            position += count;
            return count;
        }
    }
}
