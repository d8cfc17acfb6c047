using SkiaSharp;

namespace Triptych.Desktop.Native;

/// <summary>A way to get Skia's drawing into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next frame; null when the window has none at the moment.</summary>
    SKCanvas? Begin(SKSizeI size);

    /// <summary>Has the drawing so far done, without showing it.</summary>
    void Prepare();

    /// <summary>Shows what was drawn.</summary>
    void Present();
}
