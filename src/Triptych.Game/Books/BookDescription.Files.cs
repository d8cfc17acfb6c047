namespace Triptych.Game.Books;

// The names under which the content build stores the book's files and the game asks for them.
public sealed partial record BookDescription
{
    /// <summary>The built-in text that holds the compiled story.</summary>
    public string StoryResource => $"Scenarii/History{ContentNames.SlotWord(Slot)}/Book{ContentNames.SlotWord(Slot)}";

    /// <summary>The bundle of figures, faces, clothes, items and the book's interface pictures.</summary>
    public string EmotionBundle => ContentNames.Bundle($"book{Slot}-figures");

    /// <summary>The bundle of the menu's wardrobe: bodies and catalogues.</summary>
    public string WardrobeBundle => ContentNames.Bundle($"book{Slot}-wardrobe");

    /// <summary>The characters' emotion files by "emociiNPC": each character's in turn.</summary>
    public IReadOnlyList<string> CharacterEmotionFiles => [.. Characters.SelectMany(character => character.EmotionFiles)];

    /// <summary>The scrolling layers' files in the location bundles.</summary>
    public IReadOnlyList<string> MaterialFiles => [.. Materials.Select(ContentNames.Sprite)];

    /// <summary>The bundle of a chapter's places, with the book's scenery, cut-scenes and music; the chapter in development shares the last one.</summary>
    public string LocationBundle(int chapter) => ContentNames.Bundle($"book{Slot}-chapter{Math.Min(chapter, Chapters.Count)}");

    /// <summary>The built-in copy of one of the book's interface pictures, such as "cover" or "plate".</summary>
    public string UiResource(string picture) => ContentNames.BookResource(Slot, picture);
}
