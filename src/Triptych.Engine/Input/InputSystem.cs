using Triptych.Engine.Ui;
using Triptych.Engine.World;

namespace Triptych.Engine.Input;

/// <summary>Hands the host's events to the controls and tells the game what happened in this frame. The mouse is one finger.</summary>
public sealed class InputSystem(App app)
{
    private const float DragThreshold = 20;

    private readonly Queue<InputEvent> events = [];
    private readonly HashSet<Key> keys = [];
    private Node? pressTaker;
    private Node? dragTaker;
    private Vector2 pressedAt;
    private bool dragging;

    /// <summary>The pointer, in pixels from the bottom left corner of the screen.</summary>
    public Vector2 Position { get; private set; }

    public TouchPhase Phase { get; private set; }

    /// <summary>1 from the frame in which a press begins to the frame in which it ends, else 0.</summary>
    public int TouchCount => Phase == TouchPhase.None ? 0 : 1;

    public bool IsHeld => Phase is not (TouchPhase.None or TouchPhase.Ended);

    /// <summary>Whether a press that no control took ended in this frame: a tap on the scene itself.</summary>
    public bool Tapped => Phase == TouchPhase.Ended && !PressTaken;

    /// <summary>Whether a control took the latest press.</summary>
    public bool PressTaken { get; private set; }

    /// <summary>The topmost graphic or collider under the latest press, or null.</summary>
    public Component? Pressed { get; private set; }

    /// <summary>The text field that has the keyboard; the host turns text input on while there is one.</summary>
    public TextField? Focus { get; internal set; }

    /// <summary>Whether a key went down in this frame.</summary>
    public bool WentDown(Key key) => keys.Contains(key);

    /// <summary>Queues an event for the coming frames.</summary>
    public void Enqueue(InputEvent input) => events.Enqueue(input);

    /// <summary>The topmost graphic, or collider with a press handler, that a press at a point would land on.</summary>
    public Component? HitTest(Vector2 point)
    {
        var placed = app.Stage.Collect();
        for (var i = placed.Count - 1; i >= 0; i--)
        {
            var (component, placement, _) = placed[i];
            Box? area = component switch
            {
                Graphic { TakesPresses: true } => component.Node.Rect.Local,
                Collider collider when Handles<IPressHandler>(collider.Node) => collider.LocalBounds,
                _ => null,
            };
            if (area is { } box && placement.Clip.Contains(point) && Matrix3x2.Invert(placement.Matrix, out var inverse) && box.Contains(Vector2.Transform(point, inverse)))
                return component;
        }

        return null;
    }

    /// <summary>The object whose handlers of a kind are nearest above what lies under a point.</summary>
    internal Node? TakerAt<T>(Vector2 point) => Taker<T>(HitTest(point)?.Node);

    internal void Process()
    {
        keys.Clear();
        Phase = IsHeld ? TouchPhase.Stationary : TouchPhase.None;

        // The button that led out of a scene must not keep all of that scene in memory.
        if (!IsHeld && Pressed is { IsDestroyed: true })
            (Pressed, pressTaker, dragTaker) = (null, null, null);

        // A press and its release get a frame each, however short the tap, so that code which looks once a frame sees both.
        while (Phase is not (TouchPhase.Began or TouchPhase.Ended) && events.TryPeek(out var next))
        {
            if (next is InputEvent.Released && Phase == TouchPhase.Moved)
                break;
            app.Log.Guard(events.Dequeue(), Apply);
        }
    }

    private static bool Handles<T>(Node node) => node.Components.Any(component => component is T && component.IsRunning);

    private static Node? Taker<T>(Node? node) => node is null || Handles<T>(node) ? node : Taker<T>(node.Parent);

    private void Apply(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.Pressed press when !IsHeld:
                Press(press.Position);
                break;
            case InputEvent.Moved move:
                Move(move.Position);
                break;
            case InputEvent.Released release when IsHeld:
                Release(release.Position);
                break;
            case InputEvent.Wheel wheel:
                TakerAt<IWheelHandler>(wheel.Position)?.Send<IWheelHandler>(handler => handler.OnWheel(wheel.Notches));
                break;
            case InputEvent.KeyPressed key:
                keys.Add(key.Key);
                Focus?.Press(key.Key);
                break;
            case InputEvent.Typed typed:
                Focus?.Type(typed.Text);
                break;
        }
    }

    private void Press(Vector2 position)
    {
        (Position, pressedAt, Phase, dragging) = (position, position, TouchPhase.Began, false);
        Pressed = HitTest(position);
        (pressTaker, dragTaker) = (Taker<IPressHandler>(Pressed?.Node), Taker<IDragHandler>(Pressed?.Node));
        PressTaken = pressTaker is not null || dragTaker is not null;
        var pointer = new PointerEvent(position, Vector2.Zero);
        pressTaker?.Send<IPressHandler>(handler => handler.OnPress(pointer));
        dragTaker?.Send<IDragHandler>(handler => handler.OnPotentialDrag(pointer));
    }

    private void Move(Vector2 position)
    {
        var pointer = new PointerEvent(position, position - Position);
        Position = position;
        if (!IsHeld || pointer.Delta == Vector2.Zero)
            return;

        Phase = TouchPhase.Moved;
        if (!dragging && dragTaker is not null && Vector2.Distance(position, pressedAt) >= DragThreshold)
        {
            dragging = true;
            pressTaker?.Send<IPressHandler>(handler => handler.OnRelease(pointer));
            pressTaker = null;
            dragTaker.Send<IDragHandler>(handler => handler.OnBeginDrag(pointer));
        }

        if (dragging)
            dragTaker!.Send<IDragHandler>(handler => handler.OnDrag(pointer));
    }

    private void Release(Vector2 position)
    {
        (Position, Phase) = (position, TouchPhase.Ended);
        var pointer = new PointerEvent(position, Vector2.Zero);
        if (pressTaker is not null && TakerAt<IPressHandler>(position) == pressTaker)
            pressTaker.Send<IPressHandler>(handler => handler.OnClick(pointer));
        pressTaker?.Send<IPressHandler>(handler => handler.OnRelease(pointer));
        if (dragging)
            dragTaker!.Send<IDragHandler>(handler => handler.OnEndDrag(pointer));
    }
}
