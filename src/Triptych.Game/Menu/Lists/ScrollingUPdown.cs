using Triptych.Engine.Input;

namespace Triptych.Game.Menu.Lists;

/// <summary>Steps a list every frame while the finger is held above or below the point where it went down.</summary>
public sealed class ScrollingUPdown : Component
{
    private const float DeadZone = 0.1f;
    private const float Step = 0.02f;

    /// <summary>Shown while the list steps.</summary>
    public required Node panel;

    public required ScrollView scrollRect;

    private Vector3 mousePosOld;

    protected override void OnUpdate()
    {
        if (!App.Input.IsHeld || App.MainCamera is not { } camera)
            return;

        var mousePos = camera.ScreenToWorld(App.Input.Position);
        if (App.Input.Phase == TouchPhase.Began)
            mousePosOld = mousePos;

        var rise = mousePos.Y - mousePosOld.Y;
        panel.Active = MathF.Abs(rise) > DeadZone;
        if (!panel.Active)
            return;

        scrollRect.NormalizedPosition -= MathF.Sign(rise) * Step;
        Log.Info(rise < 0 ? new string('a', 20) : new string('b', 18));
    }
}
