namespace Triptych.Engine.Ui;

/// <summary>A bar whose filling shows a value.</summary>
public sealed class Slider : Component
{
    /// <summary>A child that is stretched from the left edge up to the value.</summary>
    public required Node Filling { get; init; }

    public float Maximum { get; init; } = 1;

    /// <summary>From 0 to <see cref="Maximum"/>.</summary>
    public float Value
    {
        get;
        set => field = Math.Clamp(value, 0, Maximum);
    }

    protected internal override void OnLateUpdate() => Filling.Rect.AnchorMax = new Vector2(Value / Maximum, 1);
}
