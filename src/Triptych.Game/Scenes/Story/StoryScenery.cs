using Triptych.Game.Presentation.Scenery;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>What a story scene has beside its places: the herb game, the emotion loader, the wardrobe's glints and the skins of its buttons.</summary>
internal static class StoryScenery
{
    /// <summary>Adds them, once the settings and the wardrobe are built.</summary>
    public static void Add(StoryScene scene)
    {
        scene.Ink.Game0 = HerbTable.Add(scene);
        scene.Root.AddChild("LoadEmicii").Add(new LoadEmicii { inkScript = scene.Ink });
        AddGlints(scene.Ink.bgGarderob);
        SkinSettingsButtons(scene.Ink);
    }

    // Over the mirror and behind the heroine. The backdrop is a canvas, in whose units the clip is placed.
    private static void AddGlints(Node wardrobeBackdrop)
    {
        var glints = wardrobeBackdrop.AddChild("Glints");
        (glints.LocalPosition, glints.LocalScale) = (new Vector3(0, 280, 1), new Vector3(290));
        glints.Add(new SpriteRenderer { SortingOrder = StoryOrders.Figures });
        glints.Add(new ZapuskOtkuchitAnimacci { Video = glints.Add(new ClipPlayer()), nomeraVideo = ZapuskOtkuchitAnimacci.WardrobeClip });
    }

    // Both are first shown with the settings pop-up, by when the emotion bundle is loaded.
    private static void SkinSettingsButtons(InkScript ink)
    {
        var (close, exit) = (ink.CloseSetting, ink.BtnCloseGame);
        close.Add(new IzmenotSpriteKnopoLSettings { etaKnopka = close.Get<Button>(), targetImg = close.Get<Image>(), inkScript = ink });
        exit.Add(new IzenitKnopkuVihodSettings { etaKnopka = exit.Get<Button>(), targetImg = exit.Get<Image>() });
    }
}
