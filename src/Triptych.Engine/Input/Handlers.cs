namespace Triptych.Engine.Input;

/// <summary>Where the pointer is, in pixels of the screen, and how far it moved since the last event.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta);

/// <summary>A component that takes the presses on its object's collider, and on graphics at or below its object.</summary>
public interface IPressHandler
{
    /// <summary>A press began here.</summary>
    void OnPress(PointerEvent pointer)
    {
    }

    /// <summary>A press that began here ended, wherever, or turned into a drag.</summary>
    void OnRelease(PointerEvent pointer)
    {
    }

    /// <summary>A press that began here ended here; it comes before <see cref="OnRelease"/>.</summary>
    void OnClick(PointerEvent pointer)
    {
    }
}

/// <summary>A component that takes the drags that begin on graphics at or below its object.</summary>
public interface IDragHandler
{
    /// <summary>A press began that may become a drag.</summary>
    void OnPotentialDrag(PointerEvent pointer);

    /// <summary>The pointer has moved far enough.</summary>
    void OnBeginDrag(PointerEvent pointer);

    /// <summary>The pointer moved.</summary>
    void OnDrag(PointerEvent pointer);

    /// <summary>The press ended.</summary>
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>A component that takes the mouse wheel over graphics at or below its object.</summary>
public interface IWheelHandler
{
    /// <summary>The wheel turned; away from the player is positive.</summary>
    void OnWheel(float notches);
}
