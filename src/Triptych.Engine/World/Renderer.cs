using Triptych.Engine.Drawing;

namespace Triptych.Engine.World;

/// <summary>Draws in the world. Renderers and canvases share one scale of sorting orders; higher is in front.</summary>
public abstract class Renderer : Visual
{
    public int SortingOrder { get; set; }
}

/// <summary>Draws a sprite around its object, at the sprite's own size.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    internal override void Draw(DrawList list)
    {
        if (Sprite is not null)
            list.Add(new DrawItem(Box.Around(Vector2.Zero, Sprite.WorldSize), Color) { Sprite = Sprite });
    }
}
