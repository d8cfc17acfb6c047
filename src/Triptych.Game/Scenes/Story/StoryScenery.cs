using Triptych.Game.Presentation.Scenery;

namespace Triptych.Game.Scenes.Story;

/// <summary>What a story scene has beside its places: the herb game and the emotion loader.</summary>
internal static class StoryScenery
{
    /// <summary>Adds them.</summary>
    public static void Add(StoryScene scene)
    {
        scene.Ink.Game0 = HerbTable.Add(scene);
        scene.Root.AddChild("LoadEmicii").Add(new LoadEmicii { inkScript = scene.Ink });
    }
}
