namespace Triptych.Game.Books;

/// <summary>The grown heroine's body in one skin tone, bare-faced or made up.</summary>
public sealed record Face(Tone Tone, MakeUp? MakeUp)
{
    /// <summary>The heroine's emotions by "emocii".</summary>
    public static IReadOnlyList<string> Emotions { get; } =
        ["calm", "smile", "joy", "sad", "cry", "angry", "surprised", "afraid", "shy", "thoughtful", "sly", "stern", "tired", "tender"];

    /// <summary>The emotions' loose files under "Sprites/Location/(slot)/Emocii/(tone)/".</summary>
    public static IReadOnlyList<string> LooseEmotionFiles { get; } = [.. Emotions.Select(ContentNames.Sprite)];

    /// <summary>The name that the player reads, and by which the save record knows it.</summary>
    public string Title => MakeUp is null ? Tone.Title : $"{Tone.Title}, «{MakeUp.Title}»";

    /// <summary>Its price in diamonds.</summary>
    public int Price => MakeUp?.Price ?? 0;

    /// <summary>The body's file in the emotion and wardrobe bundles.</summary>
    public string File => ContentNames.Sprite($"body-{Suffix}");

    /// <summary>The emotions' files in the emotion bundle.</summary>
    public IReadOnlyList<string> EmotionFiles => [.. Emotions.Select(emotion => ContentNames.Sprite($"face-{emotion}-{Suffix}"))];

    private string Suffix => MakeUp is null ? Tone.Marker : $"{Tone.Marker}-{MakeUp.Name}";
}

/// <summary>A skin tone.</summary>
/// <param name="Marker">The word by which a picture's name tells its tone.</param>
/// <param name="Title">The name that the player reads.</param>
public sealed record Tone(string Marker, string Title)
{
    /// <summary>The child's body in the emotion bundle.</summary>
    public string ChildFile => ContentNames.Sprite($"child-{Marker}");

    /// <summary>The child's emotions in the emotion bundle.</summary>
    public IReadOnlyList<string> ChildEmotionFiles => [.. Face.Emotions.Select(emotion => ContentNames.Sprite($"childface-{emotion}-{Marker}"))];
}

/// <summary>A kind of make-up.</summary>
/// <param name="Name">The last word of its pictures' names.</param>
/// <param name="Title">The name that the player reads.</param>
/// <param name="Price">Its price in diamonds.</param>
public sealed record MakeUp(string Name, string Title, int Price);
