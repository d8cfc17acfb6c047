namespace Triptych.Engine.Drawing;

/// <summary>A component that draws something at its object.</summary>
public abstract class Visual : Component
{
    /// <summary>Multiplies the colours of what is drawn.</summary>
    public virtual Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Adds what it draws, in its object's own coordinates.</summary>
    internal abstract void Draw(DrawList list);
}
