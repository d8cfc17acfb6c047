using Triptych.Game.Books;
using Triptych.Game.Save;
using Triptych.Game.Story;

namespace Triptych.Game.Wardrobe;

/// <summary>The story's wardrobe: what the heroine owns and wears, the screens that change it, and the ways out of a finished chapter.</summary>
public sealed partial class InventoryScrypt : Component
{
    private const int StartWaits = 3;

    private readonly InkScript ink;
    private readonly BookDescription book;

    // Until then the flags and the look are not the player's, and must not reach the save record.
    private bool hasStarted;

    public InventoryScrypt(InkScript ink, BookDescription book)
    {
        (this.ink, this.book) = (ink, book);
        NumspisokLVL = new NumLVL(ink, book.Wardrobe);
        AllMagazinShop = new MagazinDress(ink, book.Wardrobe, NumspisokLVL);
        NumSpisoFaceMakiyazh = [.. book.Wardrobe.MakeUpShops.Select(shop => new NumFaceFormakiyazh(ink, book.Wardrobe, NumspisokLVL.allFaces, shop))];
        carousels = new Carousels(this);
    }

    /// <summary>The wardrobe catalogue of the scene's book.</summary>
    public NumLVL NumspisokLVL { get; }

    /// <summary>The shops of the scene's book.</summary>
    public MagazinDress AllMagazinShop { get; }

    /// <summary>Its make-up shops, by shop index.</summary>
    public IReadOnlyList<NumFaceFormakiyazh> NumSpisoFaceMakiyazh { get; }

    private int LVL => book.Slot;

    private FileJson Record => ink.fileJson;

    // The main wardrobe puts the second dress on offer, so its flag tells whether she has been there.
    private bool IsInitialised => NumspisokLVL.allDress.Book.Available[1] == 1;

    /// <summary>Starts the wardrobe, once the story player has its save record and its bundles.</summary>
    public void Nachalo() => Run(StartChain());

    /// <summary>Loads the flags and the look that the start mode asks for, builds the owned lists and dresses the figure.</summary>
    public void NewStart()
    {
        ink.PeredatZnacheniyaBriliantovAndKluchey();
        LoadByStartMode();
        addFace();
        zagruzkaNaraiadov();
        zagruzkaPrichesok();
        zagruzkaUkrashenii();
        hasStarted = true;

        // A restart changes the look, and the game may be killed before anything else saves it.
        if (ink.nachaloContinius is StartMode.RestartBook or StartMode.RestartChapter)
            Savepersonazh();
        if (ink.seria == 1 && !IsInitialised)
            SaveGarderobKonecSerii();
    }

    /// <summary>Records what she owns now as the chapter-start snapshot.</summary>
    public void SaveGarderobKonecSerii()
    {
        if (!hasStarted)
            return;

        foreach (var catalogue in NumspisokLVL.Garments)
            catalogue.SaveGarderobKonecSerii();
    }

    /// <summary>Deletes every key of the preference store. The scene cannot go on without them, so it lets go of its bundles.</summary>
    public void deliteAll()
    {
        Prefs.DeleteAll();
        App.Bundles.UnloadAll();
    }

    private Steps StartChain()
    {
        for (var wait = 0; wait < StartWaits; wait++)
            yield return Wait.Seconds(0.05f);
        NewStart();
    }

    private void LoadByStartMode()
    {
        switch (ink.nachaloContinius, ink.vkluchitZagruzku)
        {
            case (StartMode.RestartBook, _) when StoryHandOver.BookRestartWaits(Prefs):
                Load("3", NumspisokLVL.LoadBookStart, ChapterStartLook);
                FaceNow = book.Wardrobe.Tones[0].Title;
                StoryHandOver.WriteBookRestartDone(Prefs);
                break;
            case (StartMode.RestartChapter, true):
                Load("4", NumspisokLVL.LoadChapterStart, ChapterStartLook);
                break;
            case (StartMode.RestartChapter, false):
                Load("5", NumspisokLVL.LoadBookWardrobe, ChapterStartLook);
                break;
            case (_, var loadsLook):
                Load(loadsLook ? "1" : "2", NumspisokLVL.LoadBookWardrobe, loadsLook ? SavedLook : []);
                break;
        }
    }

    private void Load(string branch, Action loadFlags, string[][] look)
    {
        loadFlags();
        foreach (var (layer, names) in look.Index())
            worn[layer] = names[LVL];
        Log.Info(branch);
    }
}
