using Triptych.Game.Books;
using Triptych.Game.Story;

namespace Triptych.Game.Wardrobe;

/// <summary>A book's wardrobe catalogue.</summary>
public sealed class NumLVL(InkScript ink, WardrobeDescription book)
{
    public AllFace allFaces { get; } = new(book);

    /// <summary>One entry for each of the faces, in their order.</summary>
    public IReadOnlyList<AllEmomciiSpisok> allEmomciiSpisoks { get; } = [.. book.Faces.Select(face => new AllEmomciiSpisok(face.EmotionFiles))];

    public AllDress allDress { get; } = new(ink, book);
    public AllHair allHair { get; } = new(ink, book);
    public AllUkrasheniya allUkrasheniya { get; } = new(ink, book);

    /// <summary>The three catalogues that keep flags in the save record.</summary>
    public IEnumerable<Catalogue> Garments => [allDress, allHair, allUkrasheniya];

    /// <summary>What she owns for a layer of the figure.</summary>
    public IReadOnlyList<Offer> Owned(FigureLayer layer) => layer switch
    {
        FigureLayer.Face => allFaces.Owned,
        FigureLayer.Hair => allHair.Owned,
        FigureLayer.Dress => allDress.Owned,
        _ => allUkrasheniya.Owned,
    };

    /// <summary>Takes all flags from the book wardrobe.</summary>
    public void LoadBookWardrobe()
    {
        allDress.LoadAllDress();
        allHair.LoadAllHair();
        allUkrasheniya.LoadAllUkrasheniya();
    }

    /// <summary>Takes all flags from the chapter-start snapshot.</summary>
    public void LoadChapterStart()
    {
        allDress.LoadAllDressNachalaSerii();
        allHair.LoadAllHairNachalaSerii();
        allUkrasheniya.LoadAllUkrasheniyaNachalaSerii();
    }

    /// <summary>Takes all flags from the book-start snapshot.</summary>
    public void LoadBookStart()
    {
        allDress.LoadAllDressNachalaKnigi();
        allHair.LoadAllHairNachalaKnigi();
        allUkrasheniya.LoadAllUkrasheniyaNachalaKnigi();
    }
}

/// <summary>The dresses. She keeps them through a chapter restart.</summary>
public sealed class AllDress(InkScript ink, WardrobeDescription book) : Catalogue(ink, book.Dresses)
{
    /// <inheritdoc/>
    public override Flags Book => new(Wardrobe.vseDress.KuplenoDress, Wardrobe.vseDress.DostupnoDress);

    protected override Flags ChapterStart => new(
        ChapterSnapshot.vseDressNachaloGlavi.KuplenoDressNachaloGlavi, ChapterSnapshot.vseDressNachaloGlavi.DostupnoDressNachaloGlavi);

    private Flags BookStart => new(
        BookSnapshot.vseDressNachaloKnigi.KuplenoDressNachaloGlavi, BookSnapshot.vseDressNachaloKnigi.DostupnoDressNachaloGlavi);

    /// <summary>Takes the flags from the book wardrobe.</summary>
    public void LoadAllDress() => Load(Book);

    /// <summary>Takes the flags from the chapter-start snapshot.</summary>
    public void LoadAllDressNachalaSerii() => Load(ChapterStart);

    /// <summary>Puts the flags and the book wardrobe back to the book-start snapshot.</summary>
    public void LoadAllDressNachalaKnigi() => PutBackTo(BookStart);

    /// <summary>Commits a dress bought in the in-game wardrobe, also in the shop that sells it.</summary>
    public void SaveallDress(Offer dress, IReadOnlyList<NumNaryad> shops) => Commit(dress, shops)?.SavenumGarderob(dress);

    /// <summary>Merges the shop that sells such a dress into the book wardrobe, and renews the snapshot.</summary>
    public void SaveFromGarderobToMagazin(NumNaryad shop)
    {
        Merge(shop);
        SaveGarderobKonecSerii();
    }

    protected override bool IsOwned(int index) => Book.Lists(index);
}

/// <summary>The hair styles. A chapter restart takes back those that came to her during the chapter.</summary>
public sealed class AllHair(InkScript ink, WardrobeDescription book) : Catalogue(ink, book.Hair)
{
    /// <inheritdoc/>
    public override Flags Book => new(Wardrobe.vseHair.KuplenoHair, Wardrobe.vseHair.DostupnoHair);

    protected override Flags ChapterStart => new(
        ChapterSnapshot.vseHairNachaloGlavi.KuplenoHairNachaloGlavi, ChapterSnapshot.vseHairNachaloGlavi.DostupnoHairNachaloGlavi);

    private Flags BookStart => new(
        BookSnapshot.vseHairNachaloKnigi.KuplenoHairNachaloGlavi, BookSnapshot.vseHairNachaloKnigi.DostupnoHairNachaloGlavi);

    /// <summary>Takes the flags from the book wardrobe.</summary>
    public void LoadAllHair() => Load(Book);

    /// <summary>Takes the flags from the chapter-start snapshot.</summary>
    public void LoadAllHairNachalaSerii() => Load(ChapterStart);

    /// <summary>Puts the flags and the book wardrobe back to the book-start snapshot.</summary>
    public void LoadAllHairNachalaKnigi() => PutBackTo(BookStart);

    /// <summary>Commits a style bought in the in-game wardrobe, also in the shop that sells it, and renews the snapshot.</summary>
    public void SaveallHair(Offer hair, IReadOnlyList<NumHair> shops)
    {
        Commit(hair, shops)?.SavenumForGarderobVMagazine(hair);
        SaveGarderobKonecSerii();
    }

    protected override bool IsOwned(int index) => Book.Lists(index) && Working.Lists(index);
}

/// <summary>The jewels. Only bought ones are owned, because the in-game wardrobe sells none.</summary>
public sealed class AllUkrasheniya(InkScript ink, WardrobeDescription book) : Catalogue(ink, book.Jewels)
{
    /// <inheritdoc/>
    public override Flags Book => new(Wardrobe.vseUkrasheniay.KuplenoUkrasheniay, Wardrobe.vseUkrasheniay.DostupnoUkrasheniay);

    protected override Flags ChapterStart => new(
        ChapterSnapshot.vseUkrasheniayNachaloGlavi.KuplenoUkrasheniayNachaloGlavi, ChapterSnapshot.vseUkrasheniayNachaloGlavi.DostupnoUkrasheniayNachaloGlavi);

    private Flags BookStart => new(
        BookSnapshot.vseUkrasheniayNachaloKnigi.KuplenoUkrasheniayNachaloGlavi, BookSnapshot.vseUkrasheniayNachaloKnigi.DostupnoUkrasheniayNachaloGlavi);

    /// <summary>Takes the flags from the book wardrobe.</summary>
    public void LoadAllUkrasheniya() => Load(Book);

    /// <summary>Takes the flags from the chapter-start snapshot.</summary>
    public void LoadAllUkrasheniyaNachalaSerii() => Load(ChapterStart);

    /// <summary>Takes the flags from the book-start snapshot. The book wardrobe stays, for it is all that remembers which jewels were paid for.</summary>
    public void LoadAllUkrasheniyaNachalaKnigi() => Load(BookStart);

    /// <inheritdoc/>
    public override void SaveFromMagazin(GarmentShop shop)
    {
        var ownedBefore = Owned.Count;
        base.SaveFromMagazin(shop);
        foreach (var _ in Owned.Skip(ownedBefore))
            Log.Info("Ravni Ukrasheniya:");
    }

    protected override bool IsOwned(int index) => Working.Bought[index] == 1;
}
