using Triptych.Game.Books;
using Triptych.Game.Save;
using Triptych.Game.Story;

namespace Triptych.Game.Wardrobe;

/// <summary>A book's shops, each list by shop index.</summary>
public sealed class MagazinDress(InkScript ink, WardrobeDescription book, NumLVL catalogue)
{
    public IReadOnlyList<NumNaryad> ShopDress { get; } =
        [.. book.DressShops.Select((shop, index) => new NumNaryad(ink, catalogue.allDress, shop, index))];

    public IReadOnlyList<NumHair> ShopHair { get; } =
        [.. book.HairShops.Select((shop, index) => new NumHair(ink, catalogue.allHair, shop, index))];

    public IReadOnlyList<NumUkrasheniya> ShopUkrasheniya { get; } = [.. book.JewelShops.Select(shop => new NumUkrasheniya(catalogue.allUkrasheniya, shop))];

    public IReadOnlyList<NumRoom> ShopRoom { get; } = [.. book.RoomShops.Select((shop, index) => new NumRoom(ink, shop, index))];

    public IReadOnlyList<NumPredmety> ShopPredmeti { get; } = [.. book.ItemShops.Select(shop => new NumPredmety(shop))];
}

/// <summary>An occasion on which the story offers part of a catalogue. The three kinds differ in where the save record keeps their flags.</summary>
public abstract class GarmentShop(Shop shop, IReadOnlyList<Garment> garments)
{
    private readonly List<int> stock = [.. shop.From(garments).Select(entry => entry.Index)];

    /// <summary>Its heading and the caption of its button.</summary>
    public Shop Description => shop;

    protected abstract Catalogue Catalogue { get; }

    protected abstract Flags State { get; }

    /// <summary>One offer with its flag as the save record has it now.</summary>
    public Offer Loadnum(int position) => Catalogue.OfferOf(stock[position], State.Bought[position] == 1);

    /// <summary>All offers with their flags as the save record has them now.</summary>
    public IReadOnlyList<Offer> LoadnumAll() => [.. Enumerable.Range(0, stock.Count).Select(Loadnum)];

    /// <summary>Whether a garment of the catalogue is among its offers.</summary>
    public bool Sells(Offer garment) => stock.Contains(garment.Number);

    /// <summary>Marks one of its offers bought, merges the shop into the book wardrobe and saves. It charges nothing.</summary>
    public void Savenum(Offer garment)
    {
        MarkBought(garment);
        Catalogue.SaveFromMagazin(this);
    }

    protected void MarkBought(Offer garment) => State.Grant(stock.IndexOf(garment.Number), bought: true);
}

/// <summary>A dress shop.</summary>
public sealed class NumNaryad(InkScript ink, AllDress dresses, Shop shop, int index) : GarmentShop(shop, dresses.Garments)
{
    protected override Catalogue Catalogue => dresses;

    protected override Flags State => new(Record.KuplenoMagazinDress, Record.DostupnoMagazinDress);

    private MagaziniDress Record => ink.fileJson.magazini[ink.LVL].magaziniDress[index];

    /// <summary>Takes note of one of its dresses that was bought in the in-game wardrobe.</summary>
    public void SavenumGarderob(Offer dress)
    {
        MarkBought(dress);
        dresses.SaveFromGarderobToMagazin(this);
    }
}

/// <summary>A hair shop.</summary>
public sealed class NumHair(InkScript ink, AllHair styles, Shop shop, int index) : GarmentShop(shop, styles.Garments)
{
    protected override Catalogue Catalogue => styles;

    protected override Flags State => new(Record.KuplenoMagazinHair, Record.DostupnoMagazinHair);

    private MagaziniHair Record => ink.fileJson.magazini[ink.LVL].magaziniHair[index];

    /// <summary>Takes note of one of its styles that was bought in the in-game wardrobe.</summary>
    public void SavenumForGarderobVMagazine(Offer hair)
    {
        MarkBought(hair);
        ink.SaveFilejson();
    }
}

/// <summary>A jewellery shop. It lists the beginning of the catalogue, and so shares the book wardrobe's flags.</summary>
public sealed class NumUkrasheniya(AllUkrasheniya jewels, Shop shop) : GarmentShop(shop, jewels.Garments)
{
    protected override Catalogue Catalogue => jewels;

    protected override Flags State => jewels.Book;
}

/// <summary>A make-up shop.</summary>
public sealed class NumFaceFormakiyazh(InkScript ink, WardrobeDescription book, AllFace faces, Shop shop)
{
    /// <summary>Its heading and the caption of its button.</summary>
    public Shop Description => shop;

    /// <summary>Its counters, by skin tone.</summary>
    public IReadOnlyList<FaceFormakiyazh> faceFormakiyazh { get; } =
        [.. book.Tones.Select(tone => new FaceFormakiyazh(ink, faces, book.MakeUpOptions(shop, tone)))];
}

/// <summary>What a make-up shop has for one skin tone: the bare face, then its kinds of make-up.</summary>
public sealed class FaceFormakiyazh(InkScript ink, AllFace faces, IReadOnlyList<Face> options)
{
    /// <summary>The options, with those that are hers marked bought.</summary>
    public IReadOnlyList<Offer> Offers => [.. faces.Offers(options).Zip(options, (offer, face) => offer with { ShortName = face.MakeUp?.Title ?? "Без макияжа" })];

    /// <summary>Makes a face hers. It charges nothing.</summary>
    public void SaveFaceMakiyazh(Offer face)
    {
        faces.Own(face.Name);
        ink.App.Prefs.SetInt(PrefKeys.NomerFaceMakiyazh(faces.IndexOf(face.Name)), 1);
        ink.App.Prefs.Save();
    }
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
