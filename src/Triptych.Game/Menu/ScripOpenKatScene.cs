using Triptych.Game.Books;

namespace Triptych.Game.Menu;

/// <summary>The viewer of the profile's gallery.</summary>
public sealed class ScripOpenKatScene(GameControl gameControl) : Component
{
    /// <summary>The gallery's cards.</summary>
    public readonly List<Button> goKatscene = [];

    public required Label textKatScene { get; init; }
    public required Image imageKatScene { get; init; }

    /// <summary>The backdrop, which shows the same picture dimmed.</summary>
    public required Image BG { get; init; }

    public required Button BtnZakritKatScenu { get; init; }

    private AllObjectInMainMenu Panels => gameControl.AllObjectInMainMenu_;

    /// <summary>Shows a cut-scene over the whole screen.</summary>
    public void otkritKatScenu(CutScene scene) => SwitchTo(Panels.PanelKatSceni, tab: null, () =>
    {
        goKatscene.ForEach(Presses.EndPress);
        textKatScene.Text = scene.Title;
        imageKatScene.Sprite = BG.Sprite = App.Resources.Sprite(scene.GalleryResource);
    });

    /// <summary>Goes back to the profile.</summary>
    public void ZakritKatScenu() => SwitchTo(Panels.PanelProfil, MenuTab.Profile, BtnZakritKatScenu.EndPress);

    private void SwitchTo(Node page, MenuTab? tab, Action then) => After(Presses.Delay, () => gameControl.UnderFade(() =>
    {
        gameControl.ShowPage(page, tab);
        then();
    }));
}
