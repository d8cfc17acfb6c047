using Triptych.Engine.Drawing;

namespace Triptych.Engine.World;

/// <summary>A surface: a texture that repeats sideways, and a colour. Without a texture it is plain colour.</summary>
public sealed record Material(Sprite? Texture)
{
    public Color Color { get; init; } = Color.White;

    /// <summary>How far the texture has scrolled to the left, in its own widths.</summary>
    public float TextureOffset { get; init; }
}

/// <summary>Draws a material on a rectangle around its object; without a material it draws nothing.</summary>
public sealed class QuadRenderer : Renderer
{
    public Material? Material { get; set; }

    /// <summary>In units of the world; unless set, the size of the texture. A wider quad repeats the texture.</summary>
    public Vector2 Size { get; set; }

    internal override void Draw(DrawList list)
    {
        if (Material is null)
            return;

        var texture = Material.Texture ?? Sprite.Solid;
        var quad = Box.Around(Vector2.Zero, Size == default ? texture.WorldSize : Size);
        var tile = quad.Size with { X = texture.WorldSize.X / texture.WorldSize.Y * quad.Size.Y };
        var scrolled = Material.TextureOffset - MathF.Floor(Material.TextureOffset);
        for (var left = quad.Min.X - scrolled * tile.X; left < quad.Max.X && tile.X > 0; left += tile.X)
        {
            var area = new Box(quad.Min with { X = left }, quad.Max with { X = left + tile.X });
            list.Add(new DrawItem(area, Color * Material.Color) { Sprite = texture, Window = area.Intersect(quad) });
        }
    }
}
