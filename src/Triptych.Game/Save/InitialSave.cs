using Triptych.Game.Books;

namespace Triptych.Game.Save;

/// <summary>The record of a player who has not begun: the first save file, and the server's stock save.</summary>
public static class InitialSave
{
    // The migration of old saves fills chapters 1 to 4 of every book, however short the book is.
    private const int FewestChapters = 4;

    /// <summary>Makes the record, with every array as long as the books need it.</summary>
    public static FileJson Create(Bookshelf shelf)
    {
        // Element 0 is never read; giving it the first book's shape keeps nulls out of the file.
        T[] PerSlot<T>(Func<BookDescription, T> make) => [make(shelf[1]), .. shelf.Books.Select(make)];
        T[] Outfits<T>(Func<WardrobeDescription, T> make) => PerSlot(book => make(book.Wardrobe));
        string[] Names(Func<WardrobeDescription, string> name) => ["", .. shelf.Books.Select(book => name(book.Wardrobe))];

        return new FileJson
        {
            prohozhdenie = PerSlot(Progress),
            vesInventar = Outfits(Wardrobe),
            garderobNachaloglavis = Outfits(ChapterStart),
            garderobNachaloKnigi = Outfits(BookStart),
            magazini = Outfits(Shops),
            LvlOne = FileJson.ProgressText(1, 1, 1),
            LvlTwo = FileJson.ProgressText(2, 1, 1),
            LvlThree = FileJson.ProgressText(3, 1, 1),
            proverkaPlatnoiKnopki = Names(_ => ""),
            NumFace = PerSlot(_ => 0),
            FaceNow = Names(wardrobe => wardrobe.Tones[0].Title),
            DressNow = Names(wardrobe => wardrobe.Dresses[0].Title),
            HairNow = Names(wardrobe => wardrobe.Hair[0].Title),
            UkrasheniyaNow = Names(wardrobe => wardrobe.Jewels[0].Title),
            NumFaceNachaloGlavi = PerSlot(_ => 0),
            FaceNowNachaloGlavi = Names(wardrobe => wardrobe.Tones[0].Title),
            DressNowNachaloGlavi = Names(wardrobe => wardrobe.Dresses[0].Title),
            HairNowNachaloGlavi = Names(wardrobe => wardrobe.Hair[0].Title),
            UkrasheniyaNowNachaloGlavi = Names(wardrobe => wardrobe.Jewels[0].Title),
            DressVostanavlivaymaya = Names(wardrobe => wardrobe.Dresses[0].Title),
            Dressnesm = Names(wardrobe => wardrobe.Dresses[0].Title),
        };
    }

    /// <summary>A catalogue's bought or available flags at the start: only its first entry, which the heroine wears.</summary>
    public static int[] Flags(IReadOnlyList<Garment> catalogue) => [.. catalogue.Select((_, index) => index == 0 ? 1 : 0)];

    /// <summary>A shop's bought or available flags at the start. Free items count as bought, because the main wardrobe lets the heroine leave in nothing else.</summary>
    public static int[] Flags(Shop shop, IReadOnlyList<Garment> catalogue) => [.. shop.From(catalogue).Select(entry => entry.Item.Price == 0 ? 1 : 0)];

    private static ProhozhdenieIgri Progress(BookDescription book)
    {
        var length = Math.Max(book.UpcomingNumber, FewestChapters) + 1;
        return new() { Openseriya = new int[length], SeriyaProidena = new int[length], MaximumOtkritihGlav = book.UpcomingNumber };
    }

    private static VesInventar Wardrobe(WardrobeDescription book) => new()
    {
        vseDress = new() { KuplenoDress = Flags(book.Dresses), DostupnoDress = Flags(book.Dresses) },
        vseHair = new() { KuplenoHair = Flags(book.Hair), DostupnoHair = Flags(book.Hair) },
        vseUkrasheniay = new() { KuplenoUkrasheniay = Flags(book.Jewels), DostupnoUkrasheniay = Flags(book.Jewels) },
    };

    private static GarderobNachaloglavi ChapterStart(WardrobeDescription book) => new()
    {
        vseDressNachaloGlavi = new() { KuplenoDressNachaloGlavi = Flags(book.Dresses), DostupnoDressNachaloGlavi = Flags(book.Dresses) },
        vseHairNachaloGlavi = new() { KuplenoHairNachaloGlavi = Flags(book.Hair), DostupnoHairNachaloGlavi = Flags(book.Hair) },
        vseUkrasheniayNachaloGlavi = new() { KuplenoUkrasheniayNachaloGlavi = Flags(book.Jewels), DostupnoUkrasheniayNachaloGlavi = Flags(book.Jewels) },
    };

    private static GarderobNachaloKnigi BookStart(WardrobeDescription book) => new()
    {
        vseDressNachaloKnigi = new() { KuplenoDressNachaloGlavi = Flags(book.Dresses), DostupnoDressNachaloGlavi = Flags(book.Dresses) },
        vseHairNachaloKnigi = new() { KuplenoHairNachaloGlavi = Flags(book.Hair), DostupnoHairNachaloGlavi = Flags(book.Hair) },
        vseUkrasheniayNachaloKnigi = new() { KuplenoUkrasheniayNachaloGlavi = Flags(book.Jewels), DostupnoUkrasheniayNachaloGlavi = Flags(book.Jewels) },
    };

    private static Magazini Shops(WardrobeDescription book) => new()
    {
        magaziniDress = [.. book.DressShops.Select(shop => new MagaziniDress { KuplenoMagazinDress = Flags(shop, book.Dresses), DostupnoMagazinDress = Flags(shop, book.Dresses) })],
        magaziniHair = [.. book.HairShops.Select(shop => new MagaziniHair { KuplenoMagazinHair = Flags(shop, book.Hair), DostupnoMagazinHair = Flags(shop, book.Hair) })],
        magaziniRoom = [.. book.RoomShops.Select(shop => new MagaziniRoom { KuplenoMagazinRoom = new int[shop.Rooms.Count], DostupnoMagazinRoom = new int[shop.Rooms.Count] })],
    };
}
