using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Triptych.Desktop.Native;

/// <summary>
/// Draws on the processor, which without a graphics card takes far less work and memory than OpenGL in software.
/// A frame is recorded, then played back into bands of the window on several cores.
/// </summary>
internal sealed unsafe class RasterSurface : IWindowSurface
{
    private const int Bands = 8;

    private readonly ParallelOptions cores = new() { MaxDegreeOfParallelism = Math.Min(4, Environment.ProcessorCount) };
    private readonly SKPictureRecorder recorder = new();
    private readonly SDL_Window* window;
    private SDL_Surface* pixels;

    public RasterSurface(SDL_Window* window)
    {
        this.window = window;

        // X11 takes plain pixels, yet left to itself SDL would pass them through OpenGL after all.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public SKCanvas? Begin(SKSizeI size)
    {
        pixels = SDL_GetWindowSurface(window);
        return pixels is null ? null : recorder.BeginRecording(SKRect.Create(pixels->w, pixels->h));
    }

    public void Prepare()
    {
    }

    public void Present()
    {
        using var frame = recorder.EndRecording();
        Parallel.For(0, Bands, cores, band => Play(frame, band));
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => recorder.Dispose();

    private void Play(SKPicture frame, int band)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul), pixels->pixels, pixels->pitch);
        surface?.Canvas.ClipRect(new SKRect(0, pixels->h * band / Bands, pixels->w, pixels->h * (band + 1) / Bands));
        surface?.Canvas.DrawPicture(frame);
    }
}
