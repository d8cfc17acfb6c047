using Triptych.Engine.Input;

namespace Triptych.Engine.Ui;

/// <summary>The sprites that a button's image shows while it is pressed or locked. A state without one is shown by shading.</summary>
public readonly record struct StateSprites(Sprite? Pressed = null, Sprite? Locked = null);

/// <summary>Runs its handlers when a press on one of its graphics ends where it began.</summary>
public sealed class Button : Component, IPressHandler
{
    private static readonly Color PressedShade = new(0.78f, 0.78f, 0.78f);

    private readonly List<Action> handlers = [];
    private bool held;

    /// <summary>A locked button still takes a press, and does nothing with it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The image that shows the button's state.</summary>
    public Image? TargetGraphic
    {
        get;
        set
        {
            field?.StateLook = (null, Color.White);
            field = value;
        }
    }

    public StateSprites Sprites { get; set; }

    /// <summary>Multiplies the image while the button is locked and has no sprite for that.</summary>
    public Color LockedShade { get; set; } = new(0.6f, 0.6f, 0.65f);

    /// <summary>Adds a handler; handlers run in the order they were added.</summary>
    public Button OnClick(Action handler)
    {
        handlers.Add(handler);
        return this;
    }

    void IPressHandler.OnPress(PointerEvent pointer) => held = true;

    void IPressHandler.OnRelease(PointerEvent pointer) => held = false;

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        if (!Interactable)
            return;

        foreach (var handler in handlers.ToArray())
            Log.Guard(handler);
    }

    protected internal override void OnLateUpdate() => TargetGraphic?.StateLook = (Interactable, held) switch
    {
        (false, _) => (Sprites.Locked, Sprites.Locked is null ? LockedShade : Color.White),
        (true, true) => (Sprites.Pressed, Sprites.Pressed is null ? PressedShade : Color.White),
        _ => (null, Color.White),
    };

    protected internal override void OnDisable() => held = false;
}

/// <summary>Makes its graphics a control that does nothing, so that a press on a panel is not a tap on what lies behind.</summary>
public sealed class PressBlocker : Component, IPressHandler;
