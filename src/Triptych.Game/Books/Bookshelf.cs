namespace Triptych.Game.Books;

/// <summary>The three books.</summary>
public sealed class Bookshelf(IReadOnlyList<BookDescription> books)
{
    /// <summary>The book slots. Lists kept for each slot have an unused element 0.</summary>
    public static IReadOnlyList<int> Slots { get; } = [1, 2, 3];

    /// <summary>The books in the order of their slots.</summary>
    public IReadOnlyList<BookDescription> Books => books;

    /// <summary>Every cut-scene of the game, by rising number.</summary>
    public IEnumerable<CutScene> CutScenes => books.SelectMany(book => book.CutScenes).OrderBy(scene => scene.Number);

    /// <summary>The book in a slot.</summary>
    public BookDescription this[int slot] => books[slot - 1];

    /// <summary>The built-in text that describes a slot's book.</summary>
    public static string DescriptionResource(int slot) => ContentNames.BookResource(slot, "book");

    /// <summary>Reads the descriptions; <paramref name="readResource"/> gives a built-in text by its name.</summary>
    public static Bookshelf Load(Func<string, string> readResource) =>
        new([.. Slots.Select(slot => BookDescription.Parse(readResource(DescriptionResource(slot))))]);
}
