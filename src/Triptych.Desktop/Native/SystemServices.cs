using Triptych.Engine;
using Triptych.Engine.Services;
using static SDL.SDL3;

namespace Triptych.Desktop.Native;

/// <summary>The desktop's clipboard.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}

/// <summary>Hands links to the desktop's browser or mail program, as one argument and never through a shell.</summary>
internal static class SystemLinks
{
    public static void Open(Uri link, Log log)
    {
        if (!SDL_OpenURL(link.AbsoluteUri))
            log.Error($"{link} could not be opened: {SDL_GetError()}");
    }
}
