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

    protected Log Log => ink.App.Log;

    protected VesInventar Wardrobe => ink.fileJson.vesInventar[ink.LVL];

    protected GarderobNachaloglavi ChapterSnapshot => ink.fileJson.garderobNachaloglavis[ink.LVL];

    protected GarderobNachaloKnigi BookSnapshot => ink.fileJson.garderobNachaloKnigi[ink.LVL];

    /// <summary>A garment as a screen shows it; the story knows it by its place in the catalogue.</summary>
    public Offer OfferOf(int index, bool bought) => new(garments[index].Title, garments[index].File, index, garments[index].Price, bought);

    /// <summary>Records the flags as the chapter-start snapshot.</summary>
    public void SaveGarderobKonecSerii()
    {
        Copy(Working, ChapterStart);
        ink.SaveFilejson();
    }

    /// <summary>Adds to the owned list whatever the flags now allow and it does not hold yet.</summary>
    public void addVSpisok() => owned.AddRange([.. Enumerable.Range(0, garments.Count).Where(IsOwned).Except(owned)]);

    /// <summary>Merges a shop into the book wardrobe: all that it offers can be had in the in-game wardrobe from now on.</summary>
    public virtual void SaveFromMagazin(GarmentShop shop)
    {
        Merge(shop);
        addVSpisok();
    }

    protected abstract bool IsOwned(int index);

    protected void Load(Flags from) => Copy(from, Working);

    protected void PutBackTo(Flags snapshot)
    {
        Copy(snapshot, Working);
        Copy(snapshot, Book);
        ink.SaveFilejson();
    }

    protected void Merge(GarmentShop shop)
    {
        foreach (var offer in shop.LoadnumAll())
            Grant(offer.Number, offer.Bought);
        ink.SaveFilejson();
    }

    // Marks a garment of the in-game wardrobe bought, and finds the shop that has to be told.
    protected T? Commit<T>(Offer bought, IReadOnlyList<T> shops) where T : GarmentShop
    {
        const int freeShop = 1;
        Grant(bought.Number, bought: true);
        ink.SaveFilejson();
        return shops.Where((_, index) => index != freeShop).FirstOrDefault(shop => shop.Sells(bought));
    }

    // The record's arrays may be longer than the catalogue.
    private void Copy(Flags from, Flags to)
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
