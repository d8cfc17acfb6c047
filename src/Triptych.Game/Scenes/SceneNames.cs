using Triptych.Game.Books;

namespace Triptych.Game.Scenes;

/// <summary>The names of the scenes.</summary>
public static class SceneNames
{
    public const string FirstLoad = "FirstLoad";
    public const string Main = "Main";
    public const string Loaders = "Loaders";
    public const string Prototype = "Prototype";
    public const string Intermediate = "Intermediate";

    /// <summary>The menu wardrobe of a book slot.</summary>
    public static string MenuWardrobe(int slot) => $"Garderob{ContentNames.SlotWord(slot)}";

    /// <summary>The story scene of a book slot.</summary>
    public static string Story(int slot) => slot == 1 ? "History" : $"History{ContentNames.SlotWord(slot)}";
}
