using Triptych.Game.Save;

namespace Triptych.Game.Startup;

/// <summary>Fits a scene to the screen when it starts: the scale of its canvases, and the size of the camera on the same object.</summary>
public abstract class ScreenAdapter : Component
{
    public IReadOnlyList<Canvas> canvass { get; set; } = [];

    /// <summary>The camera's half-height for this screen; null leaves it as the scene set it.</summary>
    protected abstract float? CameraSize { get; }

    protected override void OnStart()
    {
        foreach (var canvas in canvass)
            canvas.ScaleFactor = ScreenScale.For(App.ScreenSize.Y);

        if (CameraSize is { } size)
            Node.Get<Camera>().OrthographicSize = size;
    }
}

/// <summary>Fits the main menu; its camera has a size for each known resolution.</summary>
public sealed class IzmenenieEkrana : ScreenAdapter
{
    /// <inheritdoc/>
    protected override float? CameraSize => ((int)App.ScreenSize.X, (int)App.ScreenSize.Y) switch
    {
        (480, 800) => 5.95f,
        (720, 1280) or (1080, 1920 or 2160) or (1440, 2560 or 2960 or 3040) => 5.5f,
        (1080, 2400) or (750, 1334) => 5.56f,
        _ => null,
    };
}

/// <summary>Fits a story scene; its camera has one size on every screen.</summary>
public sealed class IzmenenieEkranaInGame : ScreenAdapter
{
    /// <inheritdoc/>
    protected override float? CameraSize => Scenes.Story.Stage.CameraSize;
}

/// <summary>Rescales the canvas on its object each time it is shown, from the screen height stored at start-up.</summary>
public sealed class IzmenitScaleCanvas : Component
{
    /// <summary>The step that rescales the canvas on an object, for components that do more than that when they are shown.</summary>
    public static Steps Rescale(Node screen, bool logged)
    {
        // Rescaled in the next frame, after whatever showed the screen has laid it out.
        yield return Wait.Frame;
        var (app, canvas) = (screen.App, screen.Get<Canvas>());
        canvas.ScaleFactor = ScreenScale.For(app.Prefs.GetFloat(PrefKeys.RazmerEkrana, fallback: app.ScreenSize.Y));
        if (logged)
            app.Log.Info(FormattableString.Invariant($"{screen.Name}--{canvas.ScaleFactor}---Height: {app.ScreenSize.Y}"));
    }

    protected override void OnEnable() => Run(Rescale(Node, logged: false));
}

/// <summary>Keeps a marker object near the right edge of the main camera's view.</summary>
public sealed class FindCam : Component
{
    /// <summary>How far across the view the marker stands.</summary>
    public const float ViewportX = 0.9f;

    private Camera camera = null!;

    protected override void OnStart() => camera = App.MainCamera ?? throw new InvalidOperationException($"'{Node.Path}' has no camera to follow.");

    protected override void OnUpdate() => Node.Position = camera.ViewportToWorld(new Vector2(ViewportX, 0.5f), distance: 0.5f) * new Vector3(1, 0.5f, 0.5f);
}
