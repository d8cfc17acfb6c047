using Triptych.Engine.Input;

namespace Triptych.Engine.Ui;

/// <summary>Moves a child by drag, wheel and inertia. Its object needs a graphic that takes presses, and a <see cref="Mask"/> to clip.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 110;
    private const float SpeedKeptPerSecond = 0.05f;
    private const float RestingSpeed = 4;

    private Vector2 velocity;
    private Vector2 draggedThisFrame;
    private bool dragging;

    public event Action? DragBegan;
    public event Action? DragEnded;

    /// <summary>The direct child that moves.</summary>
    public required Node Content { get; set; }

    /// <summary>Whether it scrolls sideways instead of up and down.</summary>
    public bool Horizontal { get; init; }

    /// <summary>Whether the content may leave the view, as an endless row does.</summary>
    public bool Endless { get; init; }

    /// <summary>How far it has scrolled: 0 shows the content's left or bottom end, 1 its right or top end.</summary>
    public float NormalizedPosition
    {
        get => Slack > 0 ? Scrolled / Slack : Horizontal ? 0 : 1;
        set
        {
            velocity = Vector2.Zero;
            Content.TryGet<ILayout>()?.Arrange();
            Move(Axis * (Scrolled - Motion.Clamp01(value) * Slack));
        }
    }

    private Vector2 Axis => Horizontal ? Vector2.UnitX : Vector2.UnitY;

    private float Slack => Vector2.Dot(Content.Rect.Size - Node.Rect.Size, Axis);

    private float Scrolled => Vector2.Dot(Node.Rect.Local.Min - Content.LocalPosition.AsVector2() - Content.Rect.Local.Min, Axis);

    void IDragHandler.OnPotentialDrag(PointerEvent pointer) => velocity = Vector2.Zero;

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        dragging = true;
        DragBegan?.Invoke();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var distance = (Node.ScreenToLocal(pointer.Position) - Node.ScreenToLocal(pointer.Position - pointer.Delta)) * Axis;
        draggedThisFrame += distance;
        Move(distance);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        dragging = false;
        DragEnded?.Invoke();
    }

    void IWheelHandler.OnWheel(float notches)
    {
        velocity = Vector2.Zero;
        Move((Horizontal ? Vector2.UnitX : -Vector2.UnitY) * notches * UnitsPerNotch);
    }

    protected internal override void OnLateUpdate()
    {
        if (dragging)
            velocity = Vector2.Lerp(velocity, draggedThisFrame * GameTime.StepsPerSecond, 0.3f);
        else
            velocity *= velocity.Length() < RestingSpeed ? 0 : MathF.Pow(SpeedKeptPerSecond, Time.Delta);

        draggedThisFrame = Vector2.Zero;
        Move(dragging ? Vector2.Zero : velocity * Time.Delta);
    }

    protected internal override void OnDisable() => (dragging, velocity) = (false, Vector2.Zero);

    private void Move(Vector2 distance)
    {
        Content.Rect.AnchoredPosition += distance;
        if (Endless)
            return;

        // Content shorter than the view rests at its left or top end.
        var allowed = Slack > 0 ? Math.Clamp(Scrolled, 0, Slack) : Horizontal ? 0 : Slack;
        if (MathF.Abs(Scrolled - allowed) < 0.01f)
            return;

        Content.Rect.AnchoredPosition += Axis * (Scrolled - allowed);
        velocity = Vector2.Zero;
    }
}
