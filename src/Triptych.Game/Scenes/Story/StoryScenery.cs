using Triptych.Game.Presentation.Scenery;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>What a story scene has beside its places: the herb game, the emotion loader and the skins of its buttons.</summary>
internal static class StoryScenery
{
    /// <summary>Adds them, once the settings and the wardrobe are built.</summary>
    public static void Add(StoryScene scene)
    {
        scene.Ink.Game0 = HerbTable.Add(scene);
        scene.Root.AddChild("LoadEmicii").Add(new LoadEmicii { inkScript = scene.Ink });
        SkinSettingsButtons(scene.Ink);
    }

    // Both are first shown with the settings pop-up, by when the emotion bundle is loaded.
    private static void SkinSettingsButtons(InkScript ink)
    {
        var (close, exit) = (ink.CloseSetting, ink.BtnCloseGame);
        close.Add(new IzmenotSpriteKnopoLSettings { etaKnopka = close.Get<Button>(), targetImg = close.Get<Image>(), inkScript = ink });
        exit.Add(new IzenitKnopkuVihodSettings { etaKnopka = exit.Get<Button>(), targetImg = exit.Get<Image>() });
    }
}
