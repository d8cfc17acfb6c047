using Triptych.Game.Books;
using Triptych.Game.Save;
using Triptych.Game.Story;

namespace Triptych.Game.Wardrobe;

/// <summary>A pair of flag arrays, parallel to a catalogue or a shop.</summary>
public readonly record struct Flags(int[] Bought, int[] Available)
{
    /// <summary>Whether an item is bought or at least on offer.</summary>
    public bool Lists(int index) => Bought[index] == 1 || Available[index] == 1;

    /// <summary>Puts an item on offer and, if told so, marks it bought. What is bought stays bought.</summary>
    public void Grant(int index, bool bought) => (Bought[index], Available[index]) = (bought ? 1 : Bought[index], 1);
}

/// <summary>All of a book's garments of one kind, with the working copy of their flags and the list of those that the heroine owns.</summary>
public abstract class Catalogue(InkScript ink, IReadOnlyList<Garment> garments)
{
    private readonly List<int> owned = [];

    public IReadOnlyList<Garment> Garments => garments;

    /// <summary>What the in-game wardrobe offers, in the order in which it came to her.</summary>
    public IReadOnlyList<Offer> Owned => [.. owned.Select(index => OfferOf(index, Book.Bought[index] == 1))];

    /// <summary>The flags of the book wardrobe in the save record.</summary>
    public abstract Flags Book { get; }

    protected Flags Working { get; } = new(InitialSave.Flags(garments), InitialSave.Flags(garments));

    protected abstract Flags ChapterStart { get; }

    protected abstract Flags BookStart { get; }

    protected VesInventar Wardrobe => ink.fileJson.vesInventar[ink.LVL];

    protected GarderobNachaloglavi ChapterSnapshot => ink.fileJson.garderobNachaloglavis[ink.LVL];

    protected GarderobNachaloKnigi BookSnapshot => ink.fileJson.garderobNachaloKnigi[ink.LVL];

    /// <summary>A garment as a screen shows it; the story knows it by its place in the catalogue.</summary>
    public Offer OfferOf(int index, bool bought) => new(garments[index].Title, garments[index].File, index, garments[index].Price, bought);

    /// <summary>Takes the flags from the book wardrobe.</summary>
    public void LoadAll() => Copy(Book, Working);

    /// <summary>Takes the flags from the chapter-start snapshot.</summary>
    public void LoadAllNachalaSerii() => Copy(ChapterStart, Working);

    /// <summary>Takes the flags from the book-start snapshot, and puts the book wardrobe back to it.</summary>
    public virtual void LoadAllNachalaKnigi()
    {
        Copy(BookStart, Working);
        Copy(BookStart, Book);
        ink.SaveFilejson();
    }

    /// <summary>Records the flags as the chapter-start snapshot.</summary>
    public void SaveGarderobKonecSerii()
    {
        Copy(Working, ChapterStart);
        ink.SaveFilejson();
    }

    /// <summary>Adds to the owned list whatever the flags now allow and it does not hold yet.</summary>
    public void addVSpisok() => owned.AddRange([.. Enumerable.Range(0, garments.Count).Where(IsOwned).Except(owned)]);

    /// <summary>Merges a shop into the book wardrobe: all that it offers can be had in the in-game wardrobe from now on.</summary>
    public void SaveFromMagazin(GarmentShop shop)
    {
        foreach (var offer in shop.LoadnumAll())
            Grant(offer.Number, offer.Bought);
        ink.SaveFilejson();
        addVSpisok();
    }

    /// <summary>Commits a garment bought in the in-game wardrobe, also in the shop that sells it, and renews the snapshot.</summary>
    public void Saveall(Offer bought, IReadOnlyList<GarmentShop> shops)
    {
        const int freeShop = 1;
        Grant(bought.Number, bought: true);
        shops.Where((_, index) => index != freeShop).FirstOrDefault(shop => shop.Sells(bought))?.Savenum(bought);
        SaveGarderobKonecSerii();
    }

    protected abstract bool IsOwned(int index);

    // The record's arrays may be longer than the catalogue.
    protected void Copy(Flags from, Flags to)
    {
        Array.Copy(from.Bought, to.Bought, garments.Count);
        Array.Copy(from.Available, to.Available, garments.Count);
    }

    private void Grant(int index, bool bought)
    {
        Working.Grant(index, bought);
        Book.Grant(index, Working.Bought[index] == 1);
    }
}

/// <summary>The dresses. She keeps them through a chapter restart.</summary>
public sealed class AllDress(InkScript ink, WardrobeDescription book) : Catalogue(ink, book.Dresses)
{
    /// <inheritdoc/>
    public override Flags Book => new(Wardrobe.vseDress.KuplenoDress, Wardrobe.vseDress.DostupnoDress);

    protected override Flags ChapterStart =>
        new(ChapterSnapshot.vseDressNachaloGlavi.KuplenoDressNachaloGlavi, ChapterSnapshot.vseDressNachaloGlavi.DostupnoDressNachaloGlavi);

    protected override Flags BookStart =>
        new(BookSnapshot.vseDressNachaloKnigi.KuplenoDressNachaloGlavi, BookSnapshot.vseDressNachaloKnigi.DostupnoDressNachaloGlavi);

    protected override bool IsOwned(int index) => Book.Lists(index);
}

/// <summary>The hair styles. A chapter restart takes back those that came to her during the chapter.</summary>
public sealed class AllHair(InkScript ink, WardrobeDescription book) : Catalogue(ink, book.Hair)
{
    /// <inheritdoc/>
    public override Flags Book => new(Wardrobe.vseHair.KuplenoHair, Wardrobe.vseHair.DostupnoHair);

    protected override Flags ChapterStart =>
        new(ChapterSnapshot.vseHairNachaloGlavi.KuplenoHairNachaloGlavi, ChapterSnapshot.vseHairNachaloGlavi.DostupnoHairNachaloGlavi);

    protected override Flags BookStart =>
        new(BookSnapshot.vseHairNachaloKnigi.KuplenoHairNachaloGlavi, BookSnapshot.vseHairNachaloKnigi.DostupnoHairNachaloGlavi);

    protected override bool IsOwned(int index) => Book.Lists(index) && Working.Lists(index);
}

/// <summary>The jewels. Only bought ones are owned, because the in-game wardrobe sells none.</summary>
public sealed class AllUkrasheniya(InkScript ink, WardrobeDescription book) : Catalogue(ink, book.Jewels)
{
    /// <inheritdoc/>
    public override Flags Book => new(Wardrobe.vseUkrasheniay.KuplenoUkrasheniay, Wardrobe.vseUkrasheniay.DostupnoUkrasheniay);

    protected override Flags ChapterStart => new(
        ChapterSnapshot.vseUkrasheniayNachaloGlavi.KuplenoUkrasheniayNachaloGlavi, ChapterSnapshot.vseUkrasheniayNachaloGlavi.DostupnoUkrasheniayNachaloGlavi);

    protected override Flags BookStart => new(
        BookSnapshot.vseUkrasheniayNachaloKnigi.KuplenoUkrasheniayNachaloGlavi, BookSnapshot.vseUkrasheniayNachaloKnigi.DostupnoUkrasheniayNachaloGlavi);

    /// <summary>Takes the flags from the book-start snapshot. The book wardrobe stays, for it is all that remembers which jewels were paid for.</summary>
    public override void LoadAllNachalaKnigi() => Copy(BookStart, Working);

    protected override bool IsOwned(int index) => Working.Bought[index] == 1;
}

/// <summary>A book's wardrobe catalogue.</summary>
public sealed class NumLVL(InkScript ink, WardrobeDescription book)
{
    public AllFace allFaces { get; } = new(book);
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
}
