namespace Triptych.Game.Menu;

/// <summary>Opens and closes the settings overlay, which can lie over any page.</summary>
public sealed class OtkritZakrit(GameControl gameControl, Node menuNastroiki) : Component
{
    private AllObjectInMainMenu Panels => gameControl.AllObjectInMainMenu_;

    /// <summary>Shows the overlay.</summary>
    public void OtkritNastroiki()
    {
        Panels.ButtobNastroiki.EndPress();
        Panels.ImageLVL.Active = false;
        menuNastroiki.Active = true;
    }

    /// <summary>Hides the overlay and gives the screen back to the page below it.</summary>
    public void ZakritNastroiki()
    {
        menuNastroiki.Active = false;
        Panels.ImageLVL.Active = gameControl.PageTab == MenuTab.Main;
        if (gameControl.PageTab is { } tab)
            gameControl.ZamenaSpritovNizhniiBar(tab);
    }
}
