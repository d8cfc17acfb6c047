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

    /// <summary>Shows a cut-scene over the whole screen.</summary>
    public void otkritKatScenu(CutScene scene) => Switch(viewing: true, () =>
    {
        goKatscene.ForEach(Presses.EndPress);
        textKatScene.Text = scene.Title;
        imageKatScene.Sprite = BG.Sprite = App.Resources.Sprite(scene.GalleryResource);
    });

    /// <summary>Goes back to the profile.</summary>
    public void ZakritKatScenu() => Switch(viewing: false, BtnZakritKatScenu.EndPress);

    private void Switch(bool viewing, Action then) => After(Presses.Delay, () => gameControl.UnderFade(() =>
    {
        var panels = gameControl.AllObjectInMainMenu_;
        panels.PanelKatSceni.Active = viewing;
        panels.PanelProfil.Active = panels.nizhniiBar.Active = !viewing;
        then();
    }));
}
