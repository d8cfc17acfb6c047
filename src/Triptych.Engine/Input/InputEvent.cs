namespace Triptych.Engine.Input;

/// <summary>The keys that the game knows.</summary>
public enum Key
{
    Backspace = 8,
    Enter = 13,
    Escape = 27,
    Delete = 127,
    Left,
    Right,
    Home,
    End,

    /// <summary>The system's shortcut for pasting.</summary>
    Paste,
}

/// <summary>What the one finger does in this frame.</summary>
public enum TouchPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>Something that the player did, as a host reports it. Positions are pixels of the game's screen, y upwards.</summary>
public abstract record InputEvent
{
    /// <summary>The pointer went down.</summary>
    public sealed record Pressed(Vector2 Position) : InputEvent;

    /// <summary>The pointer moved, down or not.</summary>
    public sealed record Moved(Vector2 Position) : InputEvent;

    /// <summary>The pointer went up.</summary>
    public sealed record Released(Vector2 Position) : InputEvent;

    /// <summary>The wheel turned over a position.</summary>
    public sealed record Wheel(Vector2 Position, float Notches) : InputEvent;

    /// <summary>A key went down.</summary>
    public sealed record KeyPressed(Key Key) : InputEvent;

    /// <summary>Text was typed.</summary>
    public sealed record Typed(string Text) : InputEvent;
}
