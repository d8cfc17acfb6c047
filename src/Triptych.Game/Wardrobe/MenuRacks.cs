using Triptych.Game.Books;
using Triptych.Game.Save;

namespace Triptych.Game.Wardrobe;

/// <summary>The catalogue of a book's menu wardrobe.</summary>
public sealed class NumLVLGarderob(BookDescription book)
{
    public AllFaceGarderob allFaces { get; } = new(book);
    public AllDressGarderob allDress { get; } = new(book);
    public AllHairGarderob allHair { get; } = new(book);
    public AllUkrasheniyaGarderob allUkrasheniya { get; } = new(book);

    /// <summary>The file name of the book's wardrobe bundle.</summary>
    public string NameAssetBundle => book.WardrobeBundle;

    /// <summary>The rack for a layer of the figure.</summary>
    public MenuRack this[FigureLayer layer] => layer switch
    {
        FigureLayer.Face => allFaces,
        FigureLayer.Hair => allHair,
        FigureLayer.Dress => allDress,
        _ => allUkrasheniya,
    };
}

/// <summary>The menu wardrobe's skin tones and make-up.</summary>
public sealed class AllFaceGarderob(BookDescription book) : MenuRack(
    book.Slot,
    FigureLayer.Face,
    [.. book.Wardrobe.Faces.Select((face, index) => new Offer(face.Title, face.File, index, face.Price))],
    new(PrefKeys.NomerAllFace, PrefKeys.DostupnoFace, "Save all face: + buyed Face[i] = ") { FirstStored = 4 });

/// <summary>The menu wardrobe's hair styles.</summary>
public sealed class AllHairGarderob(BookDescription book) : MenuRack(
    book.Slot,
    FigureLayer.Hair,
    OffersOf(book.Wardrobe.Hair),
    new(PrefKeys.NomerAllHair, PrefKeys.DostupnoHair, "Save all hair: + buyed Hair[i] = ") { PurchaseText = "Текущяя прическа" });

/// <summary>The menu wardrobe's dresses.</summary>
public sealed class AllDressGarderob(BookDescription book) : MenuRack(
    book.Slot,
    FigureLayer.Dress,
    OffersOf(book.Wardrobe.Dresses),
    new(PrefKeys.NomerAllDress, PrefKeys.DostupnoDress, "Save all dress: + buyed dress[i] = ") { SavesEveryItem = true });

/// <summary>The menu wardrobe's jewels.</summary>
public sealed class AllUkrasheniyaGarderob(BookDescription book) : MenuRack(
    book.Slot,
    FigureLayer.Jewel,
    OffersOf(book.Wardrobe.Jewels),
    new(PrefKeys.NomerAllUkrasheniya, PrefKeys.nameDostupnost, SaveLog: null) { FirstStored = 1 });
