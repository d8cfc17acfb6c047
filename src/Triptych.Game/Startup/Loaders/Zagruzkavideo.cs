namespace Triptych.Game.Startup.Loaders;

/// <summary>The video loader's trial, which so far only keeps the game running in the background.</summary>
public sealed class Zagruzkavideo : Component
{
    /// <summary>Where the video bundle lies on the second content host; nothing fetches it yet.</summary>
    public string fileVideo { get; init; } = "";

    protected override void OnStart() => App.RunInBackground = true;
}
