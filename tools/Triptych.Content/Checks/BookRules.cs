/*
 * Checks a book's description against fixed rules and yields one sentence for each problem, so an
 * empty result means that it passed. Check chains three lazy iterators, for the plain lists, the
 * wardrobe and the room shops; nothing runs until the caller enumerates, and one broken rule does
 * not end the search. Dresses, hair and jewels share the Shops check, whose sharesFlags argument
 * selects the rules that apply. Shops name their garments by picture, so the pictures are what
 * ties a shop to its catalogue.
 */
using Triptych.Game.Books;
using Triptych.Game.Story;

namespace Triptych.Content.Checks;

/// <summary>What a book's description must keep to for the menu, the story player and the wardrobe to work.</summary>
public static class BookRules
{
    // Progress strings keep the chapter in one digit.
    private const int LastChapterNumber = 9;

    // The room shop prices only its first three rooms.
    private const int MostRooms = 3;

    // A purchase in the in-game wardrobe is not marked in this shop, which would then charge again.
    private const int UnmarkedShop = 1;

    private const string NoJewel = "Без украшений";

    /// <summary>
    /// The order counts, because Wardrobe compares the whole sequence: the same four markers in
    /// another order are reported too.
    /// </summary>
    private static readonly string[] ToneMarkers = ["OchenSvetlayakozha", "SvetlayaKozha", "SmugkayaKozha", "TemnayaKozha"];

    /// <summary>Every rule that the description breaks.</summary>
    public static IEnumerable<string> Check(BookDescription book) => Lists(book).Concat(Wardrobe(book.Wardrobe)).Concat(Rooms(book));

    private static IEnumerable<string> Lists(BookDescription book)
    {
        // The upcoming chapter needs a one-digit number as well, so the message allows one
        // released chapter fewer than the limit: 9 - 1 = 8.
        if (book.Chapters.Count == 0 || book.UpcomingNumber > LastChapterNumber)
            yield return $"a book has 1 to {LastChapterNumber - 1} released chapters";
        foreach (var (name, list) in new[] { ("places", book.Places), ("music", book.Music), ("melodies", book.Melodies) })
        {
            // A list with no entries at all fails this pattern too.
            if (list is not ["", ..])
                yield return $"{name} must begin with an empty entry";
        }

        // Empty titles are left out first, so several untitled chapters are not repeats.
        foreach (var title in Repeated(book.Chapters.Select(chapter => chapter.Title).Where(title => title != "")))
            yield return $"the chapters list «{title}» twice; a chapter is listed once";
        // Except yields distinct values, so a place missing from the book is reported once however
        // many chapters list it.
        foreach (var place in book.Chapters.SelectMany(chapter => chapter.Places).Except(book.Places))
            yield return $"a chapter lists {place}, which is not among the book's places";
        if (book.Characters.DistinctBy(character => character.Emotions.Count).Count() > 1)
            yield return "the characters' lists of emotions are of unequal length";
        foreach (var name in Repeated(book.Characters.Select(character => character.Name)))
            yield return $"two characters are called {name}";
    }

    private static IEnumerable<string> Wardrobe(WardrobeDescription wardrobe)
    {
        if (!wardrobe.Tones.Select(tone => tone.Marker).SequenceEqual(ToneMarkers))
            yield return $"the tones' markers must be {string.Join(", ", ToneMarkers)}";
        if (wardrobe.FixedOutfits.Count != OutfitSlots.StoryOutfits.Count)
            yield return $"there must be {OutfitSlots.StoryOutfits.Count} fixed outfits";
        if (wardrobe.Jewels is not [{ Title: NoJewel }, ..])
            yield return $"jewel 0 must be «{NoJewel}»";
        // Dress 1 is the second item, hence at least two. An absent shop 0 does not match here;
        // Shops reports it.
        if (wardrobe.DressShops is [{ Items.Count: < 2 }, ..])
            yield return "dress shop 0 must offer dress 1, whose flag marks the wardrobe as set up";
        if (wardrobe.JewelShops is [{ Items.Count: > 1 }, ..])
            yield return "jewel shop 0 must hold jewel 0 alone, or leaving the main wardrobe takes bought jewels away";
        if (wardrobe.ItemShops.Any(shop => shop.Items.Count == 0))
            yield return "an item shop is empty";
        foreach (var name in wardrobe.MakeUpShops.SelectMany(shop => shop.Items).Except(wardrobe.MakeUps.Select(makeUp => makeUp.Name)))
            yield return $"a make-up shop offers {name}, which is not among the make-ups";

        // Only jewels share flags: each of their shops must list a beginning of the catalogue, and
        // a paid jewel may stand in several. For dresses and hair just shop 0 is bound to that
        // order, but a paid item may be sold only once.
        var shops = Shops("dress", wardrobe.Dresses, wardrobe.DressShops, sharesFlags: false)
            .Concat(Shops("hair", wardrobe.Hair, wardrobe.HairShops, sharesFlags: false))
            .Concat(Shops("jewel", wardrobe.Jewels, wardrobe.JewelShops, sharesFlags: true));
        foreach (var problem in shops)
            yield return problem;
    }

    private static IEnumerable<string> Shops(string kind, IReadOnlyList<Garment> catalogue, IReadOnlyList<Shop> shops, bool sharesFlags)
    {
        if (shops.Count == 0)
            yield return $"{kind} shop 0, the main wardrobe's, is missing";
        foreach (var name in Repeated(catalogue.Select(item => item.Title)).Concat(Repeated(catalogue.Select(item => item.Picture))))
            yield return $"the {kind} catalogue holds {name} twice";

        var pictures = catalogue.Select(item => item.Picture).ToList();
        var paid = catalogue.Where(item => item.Price != 0).Select(item => item.Picture).ToHashSet();
        foreach (var (index, shop) in shops.Index())
        {
            foreach (var unknown in shop.Items.Except(pictures))
                yield return $"{kind} shop {index} offers {unknown}, which is not in the catalogue";
            // The count is tested first, since Items[0] would throw on an empty shop.
            if (shop.Items.Count == 0 || paid.Contains(shop.Items[0]))
                yield return $"{kind} shop {index} must begin with a free item";
            // With a catalogue of a, b, c, a shop of a, b passes, while a, c or b alone fails.
            if ((sharesFlags || index == 0) && !shop.Items.SequenceEqual(pictures.Take(shop.Items.Count)))
                yield return $"{kind} shop {index} must list the beginning of the catalogue, in order";
            if (!sharesFlags && index == UnmarkedShop && shop.Items.Any(paid.Contains))
                yield return $"{kind} shop {index} may hold only free items";
        }

        // Free items are dropped before counting and may repeat; with sharesFlags nothing is left
        // to count.
        foreach (var picture in Repeated(shops.SelectMany(shop => shop.Items).Where(item => !sharesFlags && paid.Contains(item))))
            yield return $"two shops sell {picture}, and each would charge for it";
    }

    private static IEnumerable<string> Rooms(BookDescription book)
    {
        foreach (var (index, shop) in book.Wardrobe.RoomShops.Index())
        {
            // The parentheses make "not" cover both patterns, so an empty shop, a paid first room
            // and a fourth room are each reported.
            if (shop.Rooms is not ([{ Price: 0 }, ..] and { Count: <= MostRooms }))
                yield return $"room shop {index} must hold 1 to {MostRooms} rooms, the first of them free";
            foreach (var place in shop.Rooms.Select(room => room.Place).Except(book.Places))
                yield return $"room shop {index} offers {place}, which is not among the book's places";
        }
    }

    /// <summary>
    /// Each repeated name comes out once, even if it occurs three times; names differing only in
    /// case count as different.
    /// </summary>
    private static IEnumerable<string> Repeated(IEnumerable<string> names) => names.CountBy(name => name).Where(count => count.Value > 1).Select(count => count.Key);
}
