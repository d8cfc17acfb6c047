using Triptych.Game.Books;
using Triptych.Game.Story;

namespace Triptych.Game.Wardrobe;

/// <summary>A book's shops, each list by shop index.</summary>
public sealed class MagazinDress(InkScript ink, WardrobeDescription book, NumLVL catalogue)
{
    public IReadOnlyList<GarmentShop> ShopDress { get; } =
        [.. book.DressShops.Select((shop, index) => new NumNaryad(ink, catalogue.allDress, shop, index))];

    public IReadOnlyList<GarmentShop> ShopHair { get; } =
        [.. book.HairShops.Select((shop, index) => new NumHair(ink, catalogue.allHair, shop, index))];

    public IReadOnlyList<GarmentShop> ShopUkrasheniya { get; } = [.. book.JewelShops.Select(shop => new NumUkrasheniya(catalogue.allUkrasheniya, shop))];

    public IReadOnlyList<NumRoom> ShopRoom { get; } = [.. book.RoomShops.Select((shop, index) => new NumRoom(ink, shop, index))];

    public IReadOnlyList<NumPredmety> ShopPredmeti { get; } = [.. book.ItemShops.Select(shop => new NumPredmety(shop))];
}

/// <summary>An occasion on which the story offers part of a catalogue. The three kinds differ only in where the save record keeps their flags.</summary>
public abstract class GarmentShop(Catalogue catalogue, Shop shop)
{
    private readonly List<int> stock = [.. shop.From(catalogue.Garments).Select(entry => entry.Index)];

    /// <summary>Its heading and the caption of its button.</summary>
    public Shop Description => shop;

    protected Catalogue Catalogue => catalogue;

    protected abstract Flags State { get; }

    /// <summary>The offers with their flags as the save record has them now.</summary>
    public IReadOnlyList<Offer> LoadnumAll() => [.. stock.Select((garment, position) => catalogue.OfferOf(garment, State.Bought[position] == 1))];

    /// <summary>Whether a garment of the catalogue is among its offers.</summary>
    public bool Sells(Offer garment) => stock.Contains(garment.Number);

    /// <summary>Marks one of its offers bought, merges the shop into the book wardrobe and saves. It charges nothing.</summary>
    public void Savenum(Offer garment)
    {
        State.Grant(stock.IndexOf(garment.Number), bought: true);
        catalogue.SaveFromMagazin(this);
    }
}

/// <summary>A dress shop.</summary>
public sealed class NumNaryad(InkScript ink, AllDress catalogue, Shop shop, int index) : GarmentShop(catalogue, shop)
{
    protected override Flags State => new(Record.KuplenoMagazinDress, Record.DostupnoMagazinDress);

    private Save.MagaziniDress Record => ink.fileJson.magazini[ink.LVL].magaziniDress[index];
}

/// <summary>A hair shop.</summary>
public sealed class NumHair(InkScript ink, AllHair catalogue, Shop shop, int index) : GarmentShop(catalogue, shop)
{
    protected override Flags State => new(Record.KuplenoMagazinHair, Record.DostupnoMagazinHair);

    private Save.MagaziniHair Record => ink.fileJson.magazini[ink.LVL].magaziniHair[index];
}

/// <summary>A jewellery shop. It lists the beginning of the catalogue, and so shares the book wardrobe's flags.</summary>
public sealed class NumUkrasheniya(AllUkrasheniya catalogue, Shop shop) : GarmentShop(catalogue, shop)
{
    protected override Flags State => Catalogue.Book;
}

/// <summary>A room shop.</summary>
public sealed class NumRoom(InkScript ink, RoomShop shop, int index)
{
    /// <summary>Its heading and its rooms.</summary>
    public RoomShop Description => shop;

    private int[] Bought => ink.fileJson.magazini[ink.LVL].magaziniRoom[index].KuplenoMagazinRoom;

    /// <summary>The rooms with their flags as the save record has them now.</summary>
    public IReadOnlyList<Offer> LoadnumAll() =>
        [.. shop.Rooms.Select((room, position) => new Offer(room.Title, room.Place, room.Number, room.Price, Bought[position] == 1))];

    /// <summary>Marks a room bought and saves. It charges nothing.</summary>
    public void Savenum(int position)
    {
        Bought[position] = 1;
        ink.SaveFilejson();
    }
}

/// <summary>An item pick, which is free and leaves no trace in the save record.</summary>
public sealed class NumPredmety(ItemShop shop)
{
    /// <summary>Its text and the caption of its button.</summary>
    public ItemShop Description => shop;

    public IReadOnlyList<Offer> Items { get; } = [.. shop.Items.Select(item => new Offer(item.Title, item.File, item.Number))];
}
