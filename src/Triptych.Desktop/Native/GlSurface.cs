using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Triptych.Desktop.Native;

/// <summary>Draws through OpenGL.</summary>
internal sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context) : IWindowSurface
{
    public const int StencilBits = 8;

    private const uint Rgba8 = 0x8058;
    private const uint RendererName = 0x1F01;
    // What Skia keeps for itself, such as layers and masks. The pictures' textures are the painter's, in its own budget.
    private const int ScreensOfTextures = 2;

    private static readonly string[] GraphicsDevices = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "Software"];

    private SKSurface? surface;
    private SKSizeI surfaceSize;

    /// <summary>False on a Linux machine without a graphics device, where asking OpenGL would only load its large software renderer.</summary>
    public static bool MayHaveGraphicsCard => !OperatingSystem.IsLinux() || Array.Exists(GraphicsDevices, Path.Exists);

    public static GlSurface? TryCreate(SDL_Window* window, bool evenInSoftware)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;

        // Under X11 every name gets an answer, and Skia would go on to call EGL functions that are not there.
        var hasEgl = SDL_GetCurrentVideoDriver() != "x11";
        using var functions = GRGlInterface.Create(name => !hasEgl && name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || (!evenInSoftware && IsSoftware()) || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, gl, context);
    }

    public SKCanvas? Begin(SKSizeI size)
    {
        if (size != surfaceSize)
        {
            surface?.Dispose();
            context.SetResourceCacheLimit((long)size.Width * size.Height * sizeof(uint) * ScreensOfTextures);
            using var target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            (surface, surfaceSize) = (SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), size);
        }

        return surface?.Canvas;
    }

    public void Prepare() => context.Flush(submit: true, synchronous: true);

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

    private static bool IsSoftware()
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        var renderer = Marshal.PtrToStringUTF8(getString(RendererName)) ?? "";
        return Array.Exists(SoftwareRenderers, name => renderer.Contains(name, StringComparison.Ordinal));
    }
}
