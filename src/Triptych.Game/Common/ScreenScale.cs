namespace Triptych.Game.Common;

/// <summary>The one rule for the scale of every canvas. It makes a canvas 1778 units high on any screen.</summary>
public static class ScreenScale
{
    /// <summary>The scale factor for a screen height in pixels.</summary>
    public static float For(float screenHeight) => screenHeight / 2400f * 1.35f;
}
