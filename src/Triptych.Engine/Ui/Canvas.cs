namespace Triptych.Engine.Ui;

/// <summary>The root of some interface. It covers the screen wherever its object is, unless it is set to lie in the world.</summary>
public sealed class Canvas : Component
{
    /// <summary>Pixels of the screen for one unit of the canvas.</summary>
    public float ScaleFactor
    {
        get;
        set => field = value > 0 ? value : field;
    } = 1;

    /// <summary>On the same scale as the sorting orders of the world's renderers; higher is in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether it is placed by its object's transform and rectangle, like anything else in the world.</summary>
    public bool InWorld { get; init; }

    internal Vector2 Size => App.ScreenSize / ScaleFactor;

    internal Matrix3x2 WorldMatrix
    {
        get
        {
            Matrix3x2.Invert(App.WorldToScreen, out var screenToWorld);
            return Matrix3x2.CreateScale(ScaleFactor) * Matrix3x2.CreateTranslation(App.ScreenSize * Node.Rect.Pivot) * screenToWorld;
        }
    }

    // At once and not on waking: children are measured against the canvas while the scene is still being built.
    internal override void OnAttached()
    {
        if (InWorld)
            return;

        Node.Rect.Pivot = Anchor.Centre;
        Node.ScreenCanvas = this;
    }
}

/// <summary>Clips the drawing and the presses of everything below its object to the object's rectangle.</summary>
public sealed class Mask : Component;
