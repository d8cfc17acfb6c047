/*
 * Drains SDL's event queue into the game. Pump first matches text input to the focus, then takes
 * each event: AsInput turns pointer, wheel, key and text events into the game's own kind, which
 * are queued on the app, and whatever it answers null to goes to Handle, which acts on the
 * window's state at once.
 */
using SDL;
using Triptych.Engine;
using Triptych.Engine.Input;
using static SDL.SDL3;

namespace Triptych.Desktop.Native;

/// <summary>Passes the window's events to the game. A finger arrives here as the left mouse button.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, App app)
{
    /// <summary>Waits a while at most for an event, which stays in the queue, and answers whether one came.</summary>
    public static bool WaitForAny(TimeSpan patience) => SDL_WaitEventTimeout(null, Math.Max(0, (int)Math.Ceiling(patience.TotalMilliseconds)));

    public void Pump()
    {
        // SDL sends typed text only while text input is active, so it is switched on and off with
        // the focus. The comparison keeps it from being restarted on every pump.
        var typing = app.Input.Focus is not null;
        if (typing != (bool)SDL_TextInputActive(window.Handle))
            _ = typing ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);

        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (AsInput(next) is { } input)
                app.Input.Enqueue(input);
            else
                Handle(next.Type);
        }
    }

    /// <summary>
    /// Null means that the key has no meaning of its own here. A plain V is such a key, and its
    /// letter arrives as a text event instead. Key repeats are not filtered out, so a held
    /// Backspace goes on deleting.
    /// </summary>
    private static Key? AsKey(in SDL_KeyboardEvent key) => key.scancode switch
    {
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
        SDL_Scancode.SDL_SCANCODE_END => Key.End,

        // By the key's place, not its letter: under a Russian layout it is no "V".
        SDL_Scancode.SDL_SCANCODE_V when (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        SDL_Scancode.SDL_SCANCODE_INSERT when (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 => Key.Paste,
        _ => null,
    };

    /// <summary>
    /// Positions pass through ToScreen, so the game sees its own screen's pixels whatever the
    /// window's size. The wheel's two directions become one number: a step up gives 1, a step to
    /// the right gives -1, the same as a step down.
    /// </summary>
    private InputEvent? AsInput(SDL_Event e) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => new InputEvent.Moved(window.ToScreen(e.motion.x, e.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT => new InputEvent.Pressed(window.ToScreen(e.button.x, e.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT => new InputEvent.Released(window.ToScreen(e.button.x, e.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => new InputEvent.Wheel(window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y - e.wheel.x),
        SDL_EventType.SDL_EVENT_KEY_DOWN when AsKey(e.key) is { } key => new InputEvent.KeyPressed(key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent.Typed(e.text.GetText() ?? ""),
        _ => null,
    };

    /// <summary>
    /// Gets everything that AsInput turned down, including other mouse buttons and unmapped keys;
    /// types without a case are ignored.
    /// </summary>
    private void Handle(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                app.Quit();
                break;
            // The guards on IsPaused pass on only real changes, so a repeated minimize does not
            // pause twice.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED when !app.IsPaused:
                app.SetPaused(true);
                break;
            // The guard covers both types: maximizing a window that was not paused does nothing
            // here. After a pause the picture may be stale, hence the redraw.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when app.IsPaused:
                app.SetPaused(false);
                window.NeedsDrawing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                app.SetFocused(type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // The system may have lost the window's contents, or they no longer fit its size, even
            // though the game itself has not changed.
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.NeedsDrawing = true;
                break;
        }
    }
}
