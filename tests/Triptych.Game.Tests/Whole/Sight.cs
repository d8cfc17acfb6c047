using Triptych.Engine;
using Triptych.Game.Menu;
using Triptych.Game.Story;

namespace Triptych.Game.Tests.Whole;

/// <summary>Where a game stands, for players that cannot know which scene they are in.</summary>
internal static class Sight
{
    extension(App app)
    {
        /// <summary>The story player, while a story scene is open.</summary>
        public InkScript? StoryPlayer => app.Scenes.FindByTag(StoryTags.Ink)?.Get<InkScript>();

        /// <summary>The menu controller, while the menu is open.</summary>
        public GameControl? Menu => app.Scenes.FindComponent<GameControl>();
    }

    /// <summary>Whether an object's path ends with these names.</summary>
    public static bool IsAt(this Node node, string ending) => $"/{node.Path}".EndsWith($"/{ending}", StringComparison.Ordinal);

    /// <summary>The section and line at which a saved story state rests.</summary>
    public static string PlaceOf(string state) => string.Join(':', state.Split('|').Skip(1).Take(2));
}
