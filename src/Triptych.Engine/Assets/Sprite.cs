namespace Triptych.Engine.Assets;

/// <summary>A named picture, placed by the centre of its canvas.</summary>
public sealed class Sprite(string name, Picture picture)
{
    /// <summary>Plain white of any size, for fades, scrims and rules.</summary>
    public static readonly Sprite Solid = new("solid", new Picture(new Vector2(100), new Box(Vector2.Zero, new Vector2(100)), default, 100, default));

    /// <summary>The file name without folder and extension.</summary>
    public string Name => name;

    public Picture Picture => picture;

    /// <summary>The size of the canvas in units of the world.</summary>
    public Vector2 WorldSize => picture.Size / picture.PixelsPerUnit;

    /// <summary>Makes a sprite of a picture file's bytes; null when they are no picture.</summary>
    public static Sprite? Decode(string name, ReadOnlyMemory<byte> file) => Picture.Read(file) is { } picture ? new Sprite(name, picture) : null;

    public override string ToString() => name;
}
