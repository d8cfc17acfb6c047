namespace Triptych.Game.Menu;

/// <summary>The press animation of the menu's buttons, which their actions wait for.</summary>
internal static class Presses
{
    /// <summary>Seconds from a press to its action.</summary>
    public const float Delay = 0.4f;

    /// <summary>Switches the press animation off, leaving the button at its full size.</summary>
    public static void EndPress(this Button button)
    {
        button.Node.StopAnimation();
        button.Node.LocalScale = Vector3.One;
    }

    /// <summary>Hides a panel and ends the press of the button that dismissed it.</summary>
    public static void Dismiss(this Button button, Node panel)
    {
        button.EndPress();
        panel.Active = false;
    }
}
