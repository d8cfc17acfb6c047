using Triptych.Game.Books;

namespace Triptych.Game.Wardrobe;

/// <summary>The heroine's faces: the bare skin tones, which she always owns, and every tone in every make-up.</summary>
public sealed class AllFace(WardrobeDescription book)
{
    private readonly List<Face> faces = [.. book.Faces];
    private readonly List<Face> owned = [.. book.Faces.Where(face => face.MakeUp is null)];

    /// <summary>The bare tones, then the made-up faces in the order in which she got them.</summary>
    public IReadOnlyList<Offer> Owned => Offers(owned);

    /// <summary>A face's place in the catalogue, or -1.</summary>
    public int IndexOf(string name) => faces.FindIndex(face => face.Title == name);

    /// <summary>The skin tone, from 0, of a face that is in the catalogue.</summary>
    public int ToneOf(string name) => book.Tones.ToList().IndexOf(faces[IndexOf(name)].Tone);

    /// <summary>Makes the face of this name hers, unless she has it or there is none.</summary>
    public void Own(string name) => owned.AddRange([.. faces.Where(face => face.Title == name).Except(owned)]);

    /// <summary>What a wardrobe offers: the bare tones, and after them the worn make-up, which is shown as the wardrobe opens.</summary>
    public IReadOnlyList<Offer> Tones(string worn) => Offers(owned.Where(face => face.MakeUp is null || face.Title == worn));

    /// <summary>Faces as a screen shows them, numbered in this order.</summary>
    public IReadOnlyList<Offer> Offers(IEnumerable<Face> shown) =>
        [.. shown.Select((face, position) => new Offer(face.Title, face.File, position, face.Price, owned.Contains(face)))];
}

/// <summary>The files of the heroine's emotions for one face of the catalogue.</summary>
public sealed record AllEmomciiSpisok(IReadOnlyList<string> namePersonagEmociiFile);
