/*
 * Opens the program's one window and paints the game's draw lists into it, through a GlSurface
 * where that can be had and a RasterSurface otherwise. The constructor settles this once, and Draw
 * then works through the surface alone. PixelSize and Viewport are worked out afresh for each
 * frame and each pointer position, so painting and ToScreen follow a resize without any stored
 * state. NeedsDrawing carries the need for another frame from one call to the next.
 */
using System.Numerics;
using SDL;
using SkiaSharp;
using Triptych.Desktop.Launch;
using Triptych.Engine.Assets;
using Triptych.Engine.Drawing;
using static SDL.SDL3;

namespace Triptych.Desktop.Native;

/// <summary>The resizable window. The game's screen is fitted into it and drawn at the window's real resolution.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int UsualHeight = 960;
    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly Vector2 screenSize;
    private readonly Painter painter = new() { SkipsLateFadeIns = true };
    private readonly IWindowSurface surface;
    private bool warmsUp;

    public GameWindow(string title, Vector2 screenSize, Drawing drawing)
    {
        this.screenSize = screenSize;
        // SDL reads this hint while it starts, so it has to come before SDL_Init. It leaves Ctrl+C
        // and requests to end to StopSignals.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException("there is no display to open a window on");

        // Keeps the screen's shape: 1080x1920 at a starting height of 960 gives a window of
        // 540x960.
        var size = screenSize / screenSize.Y * StartingHeight();
        // OpenGL attributes count only for windows created after them.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlSurface.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var triesGl = drawing == Drawing.OpenGl || (drawing == Drawing.Auto && GlSurface.MayHaveGraphicsCard);
        if (triesGl)
            Handle = SDL_CreateWindow(title, (int)size.X, (int)size.Y, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        // Reached without a window when OpenGL was not tried or its window could not be made.
        if (Handle is null)
            Handle = SDL_CreateWindow(title, (int)size.X, (int)size.Y, Flags);
        if (Handle is null)
            throw new LaunchException($"cannot open a window: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(Handle, 180, 320);
        // TryCreate gives null when there is no usable context, or only a software one under Auto;
        // the same window is then drawn on the processor.
        surface = (triesGl ? GlSurface.TryCreate(Handle, evenInSoftware: drawing == Drawing.OpenGl) : null) ?? (IWindowSurface)new RasterSurface(Handle);
    }

    public SDL_Window* Handle { get; }

    /// <summary>The way of drawing that is in use.</summary>
    public Drawing Drawing => surface is GlSurface ? Drawing.OpenGl : Drawing.Raster;

    /// <summary>Whether what the window shows is out of date.</summary>
    public bool NeedsDrawing { get; set; } = true;

    private SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            // At least one pixel each way, so that ToScreen never divides by a zero width.
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>
    /// Centred, with bars over: a window of 1000x960 pixels shows a 1080x1920 screen as 540x960,
    /// starting 230 pixels from the left.
    /// </summary>
    private SKRect Viewport => SKRect.Create(PixelSize).AspectFit(new SKSize(screenSize.X, screenSize.Y));

    /// <summary>Shows a frame; false when the window has nothing to draw on at the moment.</summary>
    public bool Draw(DrawList picture)
    {
        // NeedsDrawing is left as it was, so a frame that could not be drawn stays due.
        if (surface.Begin(PixelSize) is not { } canvas)
            return false;

        if (warmsUp)
        {
            // The warm-up lands on the real canvas, so it is finished and then cleared to black
            // before the frame is painted and shown.
            painter.WarmUp(canvas);
            surface.Prepare();
            canvas.Clear(SKColors.Black);
            warmsUp = false;
        }

        painter.Paint(canvas, Viewport, picture);
        surface.Present();
        NeedsDrawing = painter.IsUnfinished;
        return true;
    }

    /// <summary>Has the next frame first draw every kind of thing, so that no later frame waits for OpenGL to prepare for one.</summary>
    public void WarmUp()
    {
        warmsUp = Drawing == Drawing.OpenGl;
        // Only ever adds a need to draw; one that is already pending survives.
        NeedsDrawing |= warmsUp;
    }

    /// <inheritdoc cref="Painter.ForgetPictures"/>
    public void ForgetPictures() => painter.ForgetPictures();

    /// <summary>A pointer position in the window as a pixel of the game's screen.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var viewport = Viewport;
        var pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle);
        // Pointer positions count down from the top, the game's screen up from the bottom. At
        // density 2, a 540x960 window has 1080x1920 pixels, and the pointer at (270, 240) becomes
        // (540, 1440). Positions over the bars fall outside the screen and are not clamped.
        return new Vector2(pixel.X - viewport.Left, viewport.Bottom - pixel.Y) * screenSize.X / viewport.Width;
    }

    public void SetIcon(Sprite? icon)
    {
        using var decoded = icon is null ? null : SKBitmap.Decode(icon.Picture.Pixels.Span);
        using var bitmap = decoded?.Copy(SKColorType.Bgra8888);
        if (bitmap is null)
            return;

        // The surface borrows the bitmap's memory, so it must be destroyed before the bitmap is
        // disposed at the end of the method.
        var pixels = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, pixels);
        SDL_DestroySurface(pixels);
    }

    public void Dispose()
    {
        // From the inside out: the painter and the surface may hold OpenGL resources, which need
        // the context, and the context needs its window.
        painter.Dispose();
        surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static float StartingHeight()
    {
        const int roomForTitleBar = 48;
        var display = SDL_GetPrimaryDisplay();
        var wanted = UsualHeight * MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        // At scale 1.5 the wish is 1440, but a display with 1040 usable gives 992.
        return SDL_GetDisplayUsableBounds(display, &usable) ? MathF.Min(wanted, usable.h - roomForTitleBar) : wanted;
    }
}
