using Triptych.Engine.Audio;
using Triptych.Game.Books;

namespace Triptych.Game.Story;

/// <summary>What the story player knows about one book.</summary>
public sealed class NumLevel
{
    /// <summary>Makes the record of a book from its description.</summary>
    public NumLevel(BookDescription book, AssetSource resources)
    {
        Description = book;
        var chapters = Enumerable.Range(0, book.UpcomingNumber + 1).Select(number => Math.Max(number, 1)).ToArray();
        var (tones, faces) = (book.Wardrobe.Tones, book.Wardrobe.Faces.Take(book.Wardrobe.Tones.Count).ToArray());
        seriiSprites = [.. chapters.Select(number => new SeriiSprites(book, book.Chapter(number)))];
        AllLevelFiles = [.. chapters.Select(book.LocationBundle)];
        PlayerSpritesNameFile = [.. faces.Select(face => face.File), .. tones.Select(tone => tone.ChildFile)];
        numberLevelEmocii = [.. faces.Select(face => new NumLevelEmocii(face.EmotionFiles)), .. tones.Select(tone => new NumLevelEmocii(tone.ChildEmotionFiles))];
        (btnSettingsOn, btnGarderobOn, btnGarderobOff) = (Icon("settings"), Icon("wardrobe"), Icon("lock"));
        (btnZvukOn, btnZvukOff) = (Icon("music-on"), Icon("music-off"));

        Sprite? Icon(string name) => resources.Sprite($"UI/icon-{name}");
    }

    public BookDescription Description { get; }

    /// <summary>The chapters by number; element 0 stands in for chapter 1.</summary>
    public IReadOnlyList<SeriiSprites> seriiSprites { get; }

    /// <summary>The file name of the book's emotion bundle.</summary>
    public string AllFiles => Description.EmotionBundle;

    /// <summary>The file names of the location bundles, by chapter.</summary>
    public IReadOnlyList<string> AllLevelFiles { get; }

    /// <summary>The pressed and the locked backing of the wardrobe button, in the emotion bundle.</summary>
    public string FilepodlozkaGarderobOn => ContentNames.Sprite("choice-pressed");
    public string FilepodlozkaGarderobOff => ContentNames.Sprite("choice");

    /// <summary>The fixed outfits, and the dresses kept to be given back after them, by <see cref="OutfitSlots"/>.</summary>
    public Sprite?[] nesmenyamayaOdejda { get; } = new Sprite?[OutfitSlots.Count];

    /// <summary>The heroine's bodies: the four tones grown up, then the same as a child.</summary>
    public string[] PlayerSpritesNameFile { get; }

    /// <summary>The emotions of each of those bodies.</summary>
    public NumLevelEmocii[] numberLevelEmocii { get; }

    /// <summary>The names of the emotions' loose files on the second content host.</summary>
    public IReadOnlyList<string> emociinameEn => Face.LooseEmotionFiles;

    /// <summary>The file of a pressed settings button's backing in the emotion bundle.</summary>
    public string FilepodlozkaSettingsOn => ContentNames.Sprite("settings-pressed");

    /// <summary>The object that shows the character's emotion.</summary>
    public Node emociiNPCSprite = null!;

    public Sprite? btnSettingsOn { get; }
    public Sprite? btnGarderobOn { get; }
    public Sprite? btnGarderobOff { get; }
    public Sprite? btnZvukOn { get; }
    public Sprite? btnZvukOff { get; }

    /// <summary>The stat that a script means by a number, if the book has one.</summary>
    public Stat? StatNumbered(int number) => Description.Stats.FirstOrDefault(stat => stat.Number == number);
}

/// <summary>What the story player knows about one chapter. An empty name stands for no place, or for silence.</summary>
public sealed class SeriiSprites(BookDescription book, Chapter chapter)
{
    /// <summary>The places' templates, by location number.</summary>
    public IReadOnlyList<string> namePrefab => book.Places;

    /// <summary>The materials of the scrolling layers, once the location bundle is loaded.</summary>
    public IReadOnlyList<Material> mater { get; set; } = [];

    public IReadOnlyList<string> txtmusicClip => book.Music;
    public List<SoundSource> audioSource { get; } = [];
    public IReadOnlyList<string> textMelody => book.Melodies;
    public List<SoundSource> melodySource { get; } = [];

    /// <summary>The characters' emotion files, by emotion number.</summary>
    public IReadOnlyList<string> emociiNPCnameEn { get; } = book.CharacterEmotionFiles;

    /// <summary>The characters' names, and their figures' files in the same order.</summary>
    public IReadOnlyList<string> nameRu { get; } = [.. book.Characters.Select(character => character.Name)];
    public IReadOnlyList<string> nameEn { get; } = [.. book.Characters.Select(character => character.File)];

    public string NazvanieGlavi => chapter.Title;
    public string OpisanieGlavi => chapter.Card;
}

/// <summary>The heroine's emotions for one body, by emotion number.</summary>
public sealed class NumLevelEmocii(IReadOnlyList<string> files)
{
    /// <summary>Their files in the emotion bundle.</summary>
    public string[] emociinameEnFile = [.. files];

    /// <summary>The copies fetched from the second content host.</summary>
    public Sprite?[] emociiSpritefromServer { get; } = new Sprite?[files.Count];

    /// <summary>The fetched copy of one of the bundle's files, if it has arrived. Made-up faces have none.</summary>
    public Sprite? FetchedCopyOf(string file) => files.Zip(emociiSpritefromServer).FirstOrDefault(pair => pair.First == file).Second;
}
