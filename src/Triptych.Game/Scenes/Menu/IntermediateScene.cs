using Triptych.Game.Menu;
using Triptych.Game.Scenes.Kit;

namespace Triptych.Game.Scenes.Menu;

/// <summary>Builds the pause before a story.</summary>
public static class IntermediateScene
{
    /// <summary>Makes the screen and the component that loads the story over it.</summary>
    public static void Build(Scene scene)
    {
        var screen = scene.Root.AddCanvas("Screen", sortingOrder: 0).Node;
        var pause = scene.Add("PromezhutochnayaScena").Add(new PromezhutochnayaScena(screen));
        screen.AddImage("Ground", "UI/title-bg", ImageFit.Cover);
        screen.AddImage("Logo", "UI/logo", ImageFit.Contain).Place(Anchor.Centre, 0, 220, 700, 160);
        screen.AddLabel("Text", "Открываем книгу…", Theme.Body).Band(Anchor.Centre, 60, 60);
        screen.AddButton("Read", "Читать", icon: "play").Place(Anchor.Centre, 0, -300, 520, Theme.ButtonHeight).OnClick(pause.CleanCache).OnClick(pause.ZapuskSceni);
    }
}
