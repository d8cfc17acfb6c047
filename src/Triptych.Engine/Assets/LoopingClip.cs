namespace Triptych.Engine.Assets;

/// <summary>A short moving picture: whole frames shown at a fixed rate.</summary>
public sealed record LoopingClip(string Name, float FramesPerSecond, IReadOnlyList<Sprite> Frames)
{
    /// <summary>Makes a clip file of picture files.</summary>
    public static byte[] Write(float framesPerSecond, IEnumerable<byte[]> pictureFiles)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(framesPerSecond);
        foreach (var frame in pictureFiles)
        {
            writer.Write(frame.Length);
            writer.Write(frame);
        }

        return file.ToArray();
    }

    /// <summary>Reads a file made by <see cref="Write"/>.</summary>
    public static LoopingClip Read(string name, byte[] file)
    {
        var frames = new List<Sprite>();
        for (var at = sizeof(float); at < file.Length;)
        {
            var length = BitConverter.ToInt32(file, at);
            at += sizeof(int);
            frames.Add(Sprite.Decode(name, file.AsMemory(at, length)) ?? throw new InvalidDataException($"Clip '{name}' has a broken frame."));
            at += length;
        }

        return new LoopingClip(name, BitConverter.ToSingle(file), frames);
    }
}
