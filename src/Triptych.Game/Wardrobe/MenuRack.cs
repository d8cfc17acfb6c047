using Triptych.Engine.Storage;
using Triptych.Game.Books;

namespace Triptych.Game.Wardrobe;

/// <summary>One kind of item in a book's menu wardrobe: the catalogue, who owns what, and what the heroine wears.</summary>
public abstract class MenuRack
{
    private readonly Kind kind;
    private readonly int slot;
    private readonly Item[] catalogue;
    private readonly int firstStored;
    private Item[] listed = [];

    /// <summary>Makes the rack as a new player finds it: the free items that lead the catalogue are owned, the rest on sale.</summary>
    protected MenuRack(int slot, FigureLayer layer, IReadOnlyList<Offer> offers, Kind kind)
    {
        (this.kind, this.slot, Layer) = (kind, slot, layer);
        firstStored = kind.FirstStored ?? offers.TakeWhile(offer => offer.Price == 0).Count();
        catalogue = [.. offers.Select(offer => new Item { Offer = offer with { Bought = offer.Number < firstStored }, Available = offer.Number >= firstStored })];
        CurrentName = offers[0].Name;
        Carousel = new Carousel(layer, () => [.. listed.Select(item => item.Offer)]);
    }

    public FigureLayer Layer { get; }

    /// <summary>The listed items, and the one that is tried on.</summary>
    public Carousel Carousel { get; }

    /// <summary>The name of the item worn. It changes only with a purchase, and is not stored.</summary>
    public string CurrentName { get; set; }

    /// <summary>What the panel says of the item that is tried on.</summary>
    public string Caption { get; private set; } = "";

    /// <summary>Takes the flags of all but the leading free items from the store.</summary>
    public void LoadOwnership(Preferences prefs)
    {
        foreach (var item in catalogue.Skip(firstStored))
        {
            item.Offer = item.Offer with { Bought = prefs.GetInt(kind.BoughtKey(slot, item.Offer.Number)) == 1 };

            // Only a purchase writes this key, so an item without it has to be on sale, or nothing ever would be.
            item.Available = prefs.GetInt(kind.AvailableKey(slot, item.Offer.Number), fallback: 1) == 1;
        }
    }

    /// <summary>Lists what is owned or on sale, and turns to the item worn.</summary>
    public void List()
    {
        listed = [.. catalogue.Where(item => item.Offer.Bought || item.Available)];
        Carousel.TurnTo(CurrentName);
        Caption = Carousel.Shown.Name;
    }

    /// <summary>Tries on the next or the previous item.</summary>
    public void Step(int direction)
    {
        Carousel.Move(direction);
        Caption = Carousel.Shown.Name != CurrentName ? Carousel.Shown.Name
            : Layer == FigureLayer.Jewel && Carousel.Index == 0 ? TryingOn.NoJewel
            : TryingOn.CurrentCaption(Layer);
    }

    /// <summary>Makes the item that is tried on owned and worn.</summary>
    public void TakeShown()
    {
        var item = listed[Carousel.Index];
        (item.Offer, item.Available) = (item.Offer with { Bought = true, Price = 0 }, false);
        (CurrentName, Caption) = (item.Offer.Name, kind.PurchaseText ?? TryingOn.CurrentCaption(Layer));
    }

    /// <summary>Stores the flags of the item worn; for dresses, of all of them.</summary>
    public void SaveOwnership(Preferences prefs, Log log)
    {
        foreach (var item in catalogue.Where(item => kind.SavesEveryItem || item.Offer.Name == CurrentName))
        {
            var (index, bought) = (item.Offer.Number, item.Offer.Bought ? 1 : 0);
            prefs.SetInt(kind.BoughtKey(slot, index), bought);
            prefs.SetInt(kind.AvailableKey(slot, index), item.Available ? 1 : 0);
            if (kind.SaveLog is not null)
                log.Info($"{kind.SaveLog}{index}  {bought}  {CurrentName}");
        }

        prefs.Save();
    }

    protected static Offer[] OffersOf(IEnumerable<Garment> garments) =>
        [.. garments.Select((garment, index) => new Offer(garment.Title, garment.File, index, garment.Price))];

    /// <summary>All that tells one kind from another.</summary>
    protected sealed record Kind(Func<int, int, string> BoughtKey, Func<int, int, string> AvailableKey, string? SaveLog)
    {
        /// <summary>The caption after a purchase, where it is not the usual one of the thing worn.</summary>
        public string? PurchaseText { get; init; }

        /// <summary>The first item whose flags are stored, where that does not depend on the book.</summary>
        public int? FirstStored { get; init; }

        public bool SavesEveryItem { get; init; }
    }

    private sealed class Item
    {
        public required Offer Offer;

        /// <summary>Whether it is listed without having been bought.</summary>
        public bool Available;
    }
}
