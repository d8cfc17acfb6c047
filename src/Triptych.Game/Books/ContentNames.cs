namespace Triptych.Game.Books;

/// <summary>How built content is named. Sound clips go by their bare names.</summary>
public static class ContentNames
{
    /// <summary>The extension of a bundle file.</summary>
    public const string BundleExtension = ".bundle";

    /// <summary>What follows a place's name in the name of its template.</summary>
    public const string TemplateSuffix = ".template";

    /// <summary>What follows a picture's name in a bundle.</summary>
    public const string SpriteExtension = ".png";

    /// <summary>The bundle that the start-up loader fetches.</summary>
    public const string SceneBundle = "history" + BundleExtension;

    /// <summary>The pictures that the loader trial fetches from "Sprites/Location/0/Location/".</summary>
    public static IReadOnlyList<string> TrialLocations { get; } = ["cover1.png", "cover2.png", "cover3.png"];

    /// <summary>A bundle's file name.</summary>
    public static string Bundle(string name) => name + BundleExtension;

    /// <summary>A template's name in its bundle.</summary>
    public static string Template(string name) => name + TemplateSuffix;

    /// <summary>A picture's name in its bundle.</summary>
    public static string Sprite(string picture) => picture + SpriteExtension;

    /// <summary>A built-in resource that belongs to one book.</summary>
    public static string BookResource(int slot, string name) => $"Books/{slot}/{name}";

    /// <summary>"One", "Two" or "Three".</summary>
    public static string SlotWord(int slot) => slot switch
    {
        1 => "One",
        2 => "Two",
        3 => "Three",
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };
}
