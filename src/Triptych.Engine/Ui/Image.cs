using Triptych.Engine.Drawing;

namespace Triptych.Engine.Ui;

/// <summary>Draws within its object's rectangle, on a canvas.</summary>
public abstract class Graphic : Visual
{
    /// <summary>Whether a press on its rectangle stops here, however transparent it is.</summary>
    public bool TakesPresses { get; set; }
}

/// <summary>How a sprite is put into a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>Stretched, by its nine slices if it has borders.</summary>
    Stretch,

    /// <summary>Whole and undistorted.</summary>
    Contain,

    /// <summary>Undistorted, and cropped so that it fills the rectangle.</summary>
    Cover,
}

/// <summary>Shows a sprite; without one it shows nothing. <see cref="Sprite.Solid"/> gives plain colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public ImageFit Fit { get; set; }
    public float CornerRadius { get; set; }

    /// <summary>The share of a full turn that is shown, clockwise from the top.</summary>
    public float FillAmount
    {
        get;
        set => field = Motion.Clamp01(value);
    } = 1;

    /// <summary>What a button shows in place of the sprite, and its shading, while it is pressed or locked.</summary>
    internal (Sprite? Sprite, Color Shade) StateLook { get; set; } = (null, Color.White);

    internal override void Draw(DrawList list)
    {
        var rect = Node.Rect.Local;
        if ((StateLook.Sprite ?? Sprite) is not { } sprite || FillAmount == 0 || rect.IsEmpty)
            return;

        var ratio = rect.Size / sprite.Picture.Size;
        var area = Fit switch
        {
            ImageFit.Contain => Box.Around(rect.Centre, sprite.Picture.Size * MathF.Min(ratio.X, ratio.Y)),
            ImageFit.Cover => Box.Around(rect.Centre, sprite.Picture.Size * MathF.Max(ratio.X, ratio.Y)),
            _ => rect,
        };
        list.Add(new DrawItem(area, Color * StateLook.Shade)
        {
            Sprite = sprite,
            Sliced = Fit == ImageFit.Stretch && sprite.Picture.Border != default,
            Window = Fit == ImageFit.Cover ? rect : null,
            CornerRadius = CornerRadius,
            RadialFill = FillAmount,
        });
    }
}
