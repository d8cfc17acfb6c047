using System.Text.Json;
using System.Text.Json.Serialization;

namespace Triptych.Game.Books;

/// <summary>Everything about one book that a writer decides, as its book.json gives it. Stories name list entries by index.</summary>
public sealed partial record BookDescription
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The book slot, 1 to 3.</summary>
    public required int Slot { get; init; }

    /// <summary>The title on the menu card.</summary>
    public required string Title { get; init; }

    /// <summary>The genre on the menu card.</summary>
    public required string Genre { get; init; }

    /// <summary>The book's stats, in the order of their icons.</summary>
    public required IReadOnlyList<Stat> Stats { get; init; }

    /// <summary>The released chapters; the first is chapter 1.</summary>
    public required IReadOnlyList<Chapter> Chapters { get; init; }

    /// <summary>The chapter in development, which follows the last released one.</summary>
    public required Chapter Upcoming { get; init; }

    /// <summary>Places and rooms by "location"; entry 0 is empty.</summary>
    public required IReadOnlyList<string> Places { get; init; }

    /// <summary>Story loops by "music"; entry 0 is empty and means silence.</summary>
    public required IReadOnlyList<string> Music { get; init; }

    /// <summary>Short tunes by "melodia"; entry 0 is empty and means silence.</summary>
    public required IReadOnlyList<string> Melodies { get; init; }

    /// <summary>The loop that plays in the wardrobe.</summary>
    public required string WardrobeMusic { get; init; }

    /// <summary>The cast, apart from the heroine.</summary>
    public required IReadOnlyList<Character> Characters { get; init; }

    /// <summary>Scenery pictures that scrolling layers take by index.</summary>
    public required IReadOnlyList<string> Materials { get; init; }

    /// <summary>The book's cut-scenes.</summary>
    public required IReadOnlyList<CutScene> CutScenes { get; init; }

    /// <summary>What the heroine can wear, and where she gets it.</summary>
    public required WardrobeDescription Wardrobe { get; init; }

    /// <summary>The number of the chapter in development: one more than the last released.</summary>
    public int UpcomingNumber => Chapters.Count + 1;

    /// <summary>Reads a book.json; throws <see cref="JsonException"/> on a missing, unknown or null member.</summary>
    public static BookDescription Parse(string json) =>
        JsonSerializer.Deserialize<BookDescription>(json, Format) ?? throw new JsonException("A book description is an object.");

    /// <summary>A chapter by its number, from 1 to <see cref="UpcomingNumber"/>.</summary>
    public Chapter Chapter(int number) => number == UpcomingNumber ? Upcoming : Chapters[number - 1];
}

/// <summary>A stat that the story raises.</summary>
/// <param name="Variable">The story variable, and save field, that holds the total.</param>
/// <param name="GainVariable">The story variable that holds the chapter's gain.</param>
/// <param name="Number">What "numStatOne" and its fellows hold to mean this stat.</param>
/// <param name="Title">The name that the player reads.</param>
public sealed record Stat(string Variable, string GainVariable, int Number, string Title)
{
    /// <summary>The built-in picture of its medallion.</summary>
    public string IconResource => $"UI/stat-{Variable}";
}

/// <summary>One chapter.</summary>
/// <param name="Title">Its name on the title card.</param>
/// <param name="Card">The text typed on the title card.</param>
/// <param name="Description">The text in the menu.</param>
/// <param name="Places">The places and rooms that its bundle holds.</param>
public sealed record Chapter(string Title, string Card, string Description, IReadOnlyList<string> Places);

/// <summary>Someone the heroine meets.</summary>
/// <param name="Name">The speaker's name in the story.</param>
/// <param name="Picture">The figure's picture.</param>
/// <param name="Emotions">The emotions that are drawn for the figure.</param>
public sealed record Character(string Name, string Picture, IReadOnlyList<string> Emotions)
{
    /// <summary>The figure's file in the emotion bundle.</summary>
    public string File => ContentNames.Sprite(Picture);

    /// <summary>The emotions' files in the emotion bundle.</summary>
    public IReadOnlyList<string> EmotionFiles => [.. Emotions.Select(emotion => ContentNames.Sprite($"{Picture}-{emotion}"))];
}

/// <summary>A full-screen picture that the story shows and the gallery keeps.</summary>
/// <param name="Number">Its number in "ShowKatscene" and in the gallery, unique in the whole game.</param>
/// <param name="Picture">Its picture and template.</param>
/// <param name="Title">Its caption in the gallery.</param>
public sealed record CutScene(int Number, string Picture, string Title)
{
    /// <summary>The built-in picture for the gallery.</summary>
    public string GalleryResource => $"Gallery/{Number}";
}
