using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Triptych.Desktop.Native;

/// <summary>A way to get Skia's drawing into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next frame; null when the window has none at the moment.</summary>
    SKCanvas? Begin(SKSizeI size);

    /// <summary>Shows what was drawn.</summary>
    void Present();
}

/// <summary>Draws through OpenGL.</summary>
internal sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context) : IWindowSurface
{
    public const int StencilBits = 8;

    private const uint Rgba8 = 0x8058;
    private const long TextureBudgetBytes = 32 << 20;

    private SKSurface? surface;
    private SKSizeI surfaceSize;

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;

        // Under X11 every name gets an answer, and Skia would go on to call EGL functions that are not there.
        var hasEgl = SDL_GetCurrentVideoDriver() != "x11";
        using var functions = GRGlInterface.Create(name => !hasEgl && name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        context.SetResourceCacheLimit(TextureBudgetBytes);
        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, gl, context);
    }

    public SKCanvas? Begin(SKSizeI size)
    {
        if (size != surfaceSize)
        {
            surface?.Dispose();
            using var target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            (surface, surfaceSize) = (SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), size);
        }

        return surface?.Canvas;
    }

    public void Present()
    {
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}

/// <summary>Draws on the processor, for a machine without OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SKSurface? surface;

    public SKCanvas? Begin(SKSizeI size)
    {
        surface?.Dispose();
        var pixels = SDL_GetWindowSurface(window);
        surface = pixels is null ? null : SKSurface.Create(new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul), pixels->pixels, pixels->pitch);
        return surface?.Canvas;
    }

    public void Present() => SDL_UpdateWindowSurface(window);

    public void Dispose() => surface?.Dispose();
}
