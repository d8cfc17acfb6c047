using Triptych.Engine.Input;

namespace Triptych.Game.Menu.Lists;

/// <summary>Passes its object's drags on to all its ancestors, so that a list inside a scrolling page still scrolls the page.</summary>
public sealed class ParentScrollRouter : Component, IDragHandler
{
    void IDragHandler.OnPotentialDrag(PointerEvent pointer) => Route(handler => handler.OnPotentialDrag(pointer));

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => Route(handler => handler.OnBeginDrag(pointer));

    void IDragHandler.OnDrag(PointerEvent pointer) => Route(handler => handler.OnDrag(pointer));

    void IDragHandler.OnEndDrag(PointerEvent pointer) => Route(handler => handler.OnEndDrag(pointer));

    private void Route(Action<IDragHandler> message)
    {
        for (var ancestor = Node.Parent; ancestor is not null; ancestor = ancestor.Parent)
            ancestor.Send(message);
    }
}
