namespace Triptych.Game.Startup.Loaders;

/// <summary>The video loader's trial, which so far only keeps the game running in the background.</summary>
public sealed class Zagruzkavideo : Component
{
    protected override void OnStart() => App.RunInBackground = true;
}
