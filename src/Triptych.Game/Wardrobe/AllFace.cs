using Triptych.Game.Books;

namespace Triptych.Game.Wardrobe;

/// <summary>The heroine's faces: the bare skin tones, which she always owns, and every tone in every make-up.</summary>
public sealed class AllFace(WardrobeDescription book)
{
    private readonly List<Face> faces = [.. book.Faces];
    private readonly List<Face> owned = [.. book.Faces.Where(face => face.MakeUp is null)];

    /// <summary>The bare tones, then the made-up faces in the order in which she got them.</summary>
    public IReadOnlyList<Offer> Owned => Offers(owned);

    /// <summary>The face of this name, which must be in the catalogue.</summary>
    public Face Named(string name) => faces[IndexOf(name)];

    /// <summary>A face's place in the catalogue, or -1.</summary>
    public int IndexOf(string name) => faces.FindIndex(face => face.Title == name);

    /// <summary>Makes the face of this name hers, unless she has it or there is none.</summary>
    public void addFace(string name) => owned.AddRange([.. faces.Where(face => face.Title == name).Except(owned)]);

    /// <summary>What a wardrobe offers: the bare tones, and the worn make-up so that trying another tone can be undone.</summary>
    public IReadOnlyList<Offer> Tones(string worn) => Offers(owned.Where(face => face.MakeUp is null || face.Title == worn));

    /// <summary>What a make-up shop offers for the tone of the worn face.</summary>
    public IReadOnlyList<Offer> MakeUps(int shop, string worn) =>
    [
        .. Offers(book.MakeUpOptions(book.MakeUpShops[shop], Named(worn).Tone))
            .Select(offer => offer with { ShortName = Named(offer.Name).MakeUp?.Title ?? "Без макияжа" }),
    ];

    private List<Offer> Offers(IEnumerable<Face> shown) =>
        [.. shown.Select((face, position) => new Offer(face.Title, face.File, position, face.Price, owned.Contains(face)))];
}
