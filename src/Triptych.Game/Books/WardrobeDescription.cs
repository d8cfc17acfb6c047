namespace Triptych.Game.Books;

/// <summary>A book's catalogues and shops. The heroine starts in entry 0 of each catalogue, and shop 0 is the main wardrobe.</summary>
public sealed record WardrobeDescription
{
    /// <summary>The four skin tones, lightest first.</summary>
    public required IReadOnlyList<Tone> Tones { get; init; }

    /// <summary>The kinds of make-up, each drawn for every tone.</summary>
    public required IReadOnlyList<MakeUp> MakeUps { get; init; }

    /// <summary>The dress catalogue; a dress's index is what "odejda" receives.</summary>
    public required IReadOnlyList<Garment> Dresses { get; init; }

    /// <summary>The hair catalogue; a style's index is what "pricheska" receives.</summary>
    public required IReadOnlyList<Garment> Hair { get; init; }

    /// <summary>The jewel catalogue; entry 0 is no jewel at all.</summary>
    public required IReadOnlyList<Garment> Jewels { get; init; }

    /// <summary>The pictures of the dresses that "nemenyamauyaOdejda" 1, 5 and 6 put on.</summary>
    public required IReadOnlyList<string> FixedOutfits { get; init; }

    /// <summary>Pictures that the story lays over whatever dress she has on, by name in "nakidka".</summary>
    public IReadOnlyList<string> Overlays { get; init; } = [];

    /// <summary>Dress shops by "nomerzapuskaGarderoba".</summary>
    public required IReadOnlyList<Shop> DressShops { get; init; }

    /// <summary>Hair shops by "nomerzapuskaHair".</summary>
    public required IReadOnlyList<Shop> HairShops { get; init; }

    /// <summary>Jewel shops by "nomerzapuskaUkrasheniaya"; each lists the beginning of the catalogue, whose flags it shares.</summary>
    public required IReadOnlyList<Shop> JewelShops { get; init; }

    /// <summary>Make-up shops by "nomerzapuskaMakiyazh"; each offers the bare face first and then the make-up it lists.</summary>
    public required IReadOnlyList<Shop> MakeUpShops { get; init; }

    /// <summary>Room shops by "nomerzapuskaRoom".</summary>
    public required IReadOnlyList<RoomShop> RoomShops { get; init; }

    /// <summary>Item picks by "nomerzapuskaPredmety".</summary>
    public required IReadOnlyList<ItemShop> ItemShops { get; init; }

    /// <summary>The catalogue of faces: the bare tones, which are owned from the start, then every tone in every make-up.</summary>
    public IReadOnlyList<Face> Faces => [.. Tones.Select(tone => new Face(tone, null)), .. MakeUps.SelectMany(makeUp => Tones.Select(tone => new Face(tone, makeUp)))];

    /// <summary>The fixed outfits' files in the emotion bundle.</summary>
    public IReadOnlyList<string> FixedOutfitFiles => [.. FixedOutfits.Select(ContentNames.Sprite)];

    /// <summary>The overlays' files in the emotion bundle.</summary>
    public IReadOnlyList<string> OverlayFiles => [.. Overlays.Select(ContentNames.Sprite)];

    /// <summary>What a make-up shop offers for one tone; an option's position is what "makiyazk" receives.</summary>
    public IReadOnlyList<Face> MakeUpOptions(Shop shop, Tone tone) =>
        [new Face(tone, null), .. shop.Items.Select(name => new Face(tone, MakeUps.Single(makeUp => makeUp.Name == name)))];
}

/// <summary>A dress, hair style or jewel.</summary>
/// <param name="Picture">Its picture, by which shops list it.</param>
/// <param name="Title">The name that the player reads, and by which the save record knows it.</param>
/// <param name="Price">Its price in diamonds.</param>
public sealed record Garment(string Picture, string Title, int Price)
{
    /// <summary>Its file in the emotion and wardrobe bundles.</summary>
    public string File => ContentNames.Sprite(Picture);
}

/// <summary>An occasion on which the story offers part of a catalogue.</summary>
/// <param name="Title">The screen's heading.</param>
/// <param name="Button">The caption of the button that takes the shown item.</param>
/// <param name="Items">What is on offer, by picture (make-up: by name).</param>
public sealed record Shop(string Title, string Button, IReadOnlyList<string> Items)
{
    /// <summary>The offered garments in the shop's order, each with its index in the catalogue.</summary>
    public IReadOnlyList<(int Index, Garment Item)> From(IReadOnlyList<Garment> catalogue) =>
        [.. Items.Select(picture => catalogue.Index().Single(entry => entry.Item.Picture == picture))];
}

/// <summary>A choice of up to three rooms, the first of them free.</summary>
public sealed record RoomShop(string Title, IReadOnlyList<Room> Rooms);

/// <summary>A room on offer.</summary>
/// <param name="Place">Its entry in the book's places.</param>
/// <param name="Number">What "numRoom" receives.</param>
/// <param name="Title">The name that the player reads.</param>
/// <param name="Price">Its price in diamonds.</param>
public sealed record Room(string Place, int Number, string Title, int Price);

/// <summary>A free pick of one item.</summary>
public sealed record ItemShop(string Description, string Button, IReadOnlyList<Item> Items);

/// <summary>An item on offer.</summary>
/// <param name="Picture">Its picture.</param>
/// <param name="Number">What "numPredmeta" receives.</param>
/// <param name="Title">The name that the player reads.</param>
public sealed record Item(string Picture, int Number, string Title)
{
    /// <summary>Its file in the emotion bundle.</summary>
    public string File => ContentNames.Sprite(Picture);
}
