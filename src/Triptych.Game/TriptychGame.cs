using Triptych.Game.Scenes;

namespace Triptych.Game;

/// <summary>The game as a host runs it.</summary>
public static class TriptychGame
{
    /// <summary>The scenes in build order.</summary>
    public static GameDefinition Definition { get; } = new(
        [
            new(SceneNames.FirstLoad, Scenes.Startup.FirstLoadScene.Build),

            new(SceneNames.Main, Scenes.Menu.MainScene.Build),

            new(SceneNames.Loaders, Scenes.Startup.LoadersScene.Build),
            new(SceneNames.Prototype, PrototypeScene.Build),

            new(SceneNames.Intermediate, Scenes.Menu.IntermediateScene.Build),

            .. Books.Bookshelf.Slots.Select(slot => new SceneDefinition(SceneNames.MenuWardrobe(slot), scene => Scenes.Wardrobe.MenuWardrobeScene.Build(scene, slot))),

            .. Books.Bookshelf.Slots.Select(slot => new SceneDefinition(SceneNames.Story(slot), scene => Scenes.Story.StoryScene.Build(scene, slot))),
        ],
        typeof(TriptychGame).Assembly);
}
