using Triptych.Game.Books;
using Triptych.Game.Save;
using Triptych.Game.Story;

namespace Triptych.Game.Tests.Whole;

/// <summary>A save file as it stood when a reader of a book came to a screen or a set of choices.</summary>
internal sealed record Bookmark(int Slot, string Kind, string Save);

/// <summary>Saves from deep in every book, made by reading the books once.</summary>
internal static class Bookmarks
{
    // A few lines ahead, so that the way in is played too.
    private const int SavesAhead = 3;

    private static readonly string[] Kinds =
    [
        StoryVariables.Garderob, StoryVariables.Showname, StoryVariables.Room, StoryVariables.Game0, StoryVariables.VkluchitTimer,
        StoryVariables.MotanieGolovoi, StoryVariables.ShowKatscene, StoryVariables.NemenyamauyaOdejda,
    ];

    /// <summary>The bookmarks of each kind of thing that can come next.</summary>
    public static IReadOnlyList<Bookmark[]> ByKind { get; } =
        [.. Bookshelf.Slots.SelectMany(Read).GroupBy(bookmark => bookmark.Kind).Select(kind => kind.ToArray())];

    private static List<Bookmark> Read(int slot)
    {
        using var device = new Device().AsGuest(keys: 9);
        var (bookmarks, saves) = (new List<Bookmark>(), new List<string>());
        var reader = new BookReader(device.Player);
        var previous = "";
        device.OpenMenu(slot);
        foreach (var _ in reader.Chapters(slot))
        {
            var ink = device.Find<InkScript>();
            device.Host.Stepped += Look;
            reader.ReadChapter();
            device.Host.Stepped -= Look;

            void Look()
            {
                if (saves.Count == 0 || !ReferenceEquals(saves[^1], ink.jsonStrokoi))
                    saves.Add(ink.jsonStrokoi);
                var kind = KindOf(ink);
                if (kind != "" && kind != previous)
                    bookmarks.Add(new Bookmark(slot, kind, SaveText.Unescape(saves[Math.Max(0, saves.Count - SavesAhead)])));
                previous = kind;
            }
        }

        return bookmarks;
    }

    private static string KindOf(InkScript ink) => ink switch
    {
        _ when ink.story.Is(StoryVariables.Exit, 1) => $"the end of chapter {ink.SeriaNowForLvL}",
        { vklucheniPlatnie: true } => $"a paid choice of book {ink.LVL}",
        { vklucheniStati: true } => $"a gated choice of book {ink.LVL}",
        _ => Kinds.Where(kind => ink.story.Get(kind) is not ("0" or "")).Select(kind => kind == StoryVariables.Garderob ? kind + ink.story.Get(kind) : kind).FirstOrDefault(""),
    };
}
