using Triptych.Engine.Input;

namespace Triptych.Game.Startup;

/// <summary>Quits the game on a key. It belongs in no story scene, where a stray key must not end the reading.</summary>
public sealed class QuitGameOnKeypress : Component
{
    public Key key { get; init; } = Key.Escape;

    protected override void OnUpdate()
    {
        if (App.Input.WentDown(key))
            App.Quit();
    }
}
