using System.Text.RegularExpressions;
using Triptych.Content.Pipeline;
using Triptych.Engine.Drawing;
using Triptych.Game.Books;
using Triptych.Game.Story;
using Triptych.Narrative;
using Triptych.Narrative.Compiler;
using Variables = Triptych.Game.Story.StoryVariables;

namespace Triptych.Content.Checks;

/// <summary>Holds a compiled story against its book's description and the rules of the stage, along every branch.</summary>
/// <param name="book">The book's description.</param>
/// <param name="compiled">The compiled story.</param>
/// <param name="statNames">The names that a writer gives the stats after "needs", by number; without them a stat is named by its number.</param>
/// <param name="read">Reads a story file by its path, to name a jump by its own line; without it, the line before the jump is named.</param>
public sealed partial class StoryRules(BookDescription book, string compiled, IReadOnlyDictionary<int, string>? statNames = null, Func<string, string>? read = null)
{
    private readonly WardrobeDescription wardrobe = book.Wardrobe;

    /// <summary>Compiles a book's story, reading files by their paths under the content folder, and checks it.</summary>
    /// <param name="book">The book's description.</param>
    /// <param name="read">Reads a file by its path under the content folder.</param>
    /// <param name="compiled">The compiled story, or null when it has mistakes.</param>
    /// <param name="storyFiles">The story files in the book's folder, each of which the story must include.</param>
    /// <param name="lengths">Gets a line for each chapter that readers finish, with the lengths of its paths.</param>
    /// <returns>Each problem as "file:line: what is wrong".</returns>
    public static List<string> CheckBook(BookDescription book, Func<string, string> read, out string? compiled, IReadOnlyCollection<string>? storyFiles = null, List<string>? lengths = null)
    {
        var entry = $"{SourceTree.BookFolder(book.Slot)}/story/book.story";
        var included = new HashSet<string>();
        var unreadable = false;
        string Read(string file)
        {
            included.Add(file);
            try
            {
                return read(file);
            }
            catch (ContentException refused)
            {
                unreadable = true;
                throw new StoryCompileException([refused.Message]);
            }
        }

        compiled = null;
        List<string> problems;
        try
        {
            var names = StatNames(read);
            compiled = StoryCompiler.Compile(entry, Read, StoryWords.For(book, names));
            // A chapter listed twice is named by the description's own rules; the story is held to the list as it was meant.
            var meant = book with { Chapters = [.. book.Chapters.DistinctBy(chapter => chapter.Title)] };
            var rules = new StoryRules(meant, compiled, names, read);
            problems = [.. rules.Check().Select(found => $"{found.Source ?? entry}: {found.Problem}")];
            lengths?.AddRange(rules.Lengths);
        }
        catch (StoryCompileException fault)
        {
            problems = [.. fault.Mistakes];
        }
        catch (StoryWalkException fault) when (fault.Line != "")
        {
            problems = [$"{fault.Line}: after this line the story cannot go on: {fault.Message}"];
        }
        catch (Exception fault) when (fault is StoryException or IOException)
        {
            problems = [$"{entry}: {fault.Message}"];
        }

        // A file that cannot be read or is not included is named once; the jumps to its sections are not named as well.
        foreach (var file in (storyFiles ?? []).Except(included).Order(StringComparer.Ordinal))
        {
            problems.Add($"{file}:1: the file is not included in the story; add \"include {Path.GetFileName(file)}\" to the end of book.story");
            try
            {
                foreach (var section in SectionHeading().Matches(read(file)).Select(match => match.Groups[1].Value))
                    problems.RemoveAll(problem => problem.Contains($": unknown section '{section}'", StringComparison.Ordinal));
            }
            catch (ContentException refused)
            {
                unreadable = true;
                problems.Add(refused.Message);
            }
        }

        if (unreadable)
            problems.RemoveAll(problem => problem.Contains(": unknown section '", StringComparison.Ordinal));

        return problems;
    }

    // The stats' names, as far as they can be read; a file that cannot be is named where the story includes it.
    private static Dictionary<int, string> StatNames(Func<string, string> read)
    {
        try
        {
            return StoryWords.StatNames(read(StoryWords.StatNamesFile));
        }
        catch (Exception fault) when (fault is ContentException or IOException)
        {
            return [];
        }
    }

    [GeneratedRegex(@"^==\s*(\w+)", RegexOptions.Multiline)]
    private static partial Regex SectionHeading();

    /// <summary>Each problem with the "file:line" at which it shows; null for one that concerns the whole story.</summary>
    public List<(string? Source, string Problem)> Check()
    {
        var fresh = new Story(compiled);
        var needed = Variables.All.Concat(book.Stats.SelectMany(stat => new[] { stat.Variable, stat.GainVariable })).Distinct();
        if (needed.Where(variable => !fresh.Has(variable)).ToList() is { Count: > 0 } undeclared)
            return [(null, $"the story does not declare {string.Join(", ", undeclared)}")];

        var everyone = Read(mayPay: true, out var missed);

        // Where a chapter begins and ends is what much of the rest is counted by, so a chapter that opens or closes wrongly
        // is named alone.
        if (Frame(everyone).ToList() is { Count: > 0 } frame)
            return frame;

        using var fonts = new FontLibrary();
        var thrifty = Read(mayPay: false, out _);

        // A wrong value stays wrong for many lines; the first of them is where to look. A line's own faults are named once for it.
        var values = everyone.SelectMany(visit => Problems(visit.Story), (visit, problem) => ((string?)visit.Source, problem)).DistinctBy(entry => entry.problem);
        var lines = everyone.SelectMany(visit => LineProblems(visit, fonts)).Select(found => ((string?)found.Source, found.Problem)).Distinct();
        List<(string? Source, string Problem)> found = [.. values, .. lines, .. PaidIds(everyone), .. PaidBranches(everyone), .. Chapters(everyone, thrifty)];

        // A reader is followed only where they bring something new, so a mistake anywhere changes where readers go: a line
        // is held to be out of reach only once the rest of the story keeps the rules.
        return found.Count > 0 ? found : [.. Unreached(everyone, missed)];
    }

    // The lines that no reader reaches, a stretch of them at its first line, and a file that no reader enters at the line that keeps them out.
    private static IEnumerable<(string? Source, string Problem)> Unreached(List<StoryVisit> everyone, IReadOnlyList<string> missed)
    {
        static (string File, int Line) Parse(string source) => (source[..source.LastIndexOf(':')], int.Parse(source[(source.LastIndexOf(':') + 1)..]));
        var reached = everyone.Select(visit => Parse(visit.Source)).ToHashSet();
        var endings = everyone.Where(visit => visit.Story is { CanContinue: false, CurrentChoices: [] } && Holds(visit, Variables.Exit)).Select(visit => visit.Source).Distinct().ToList();
        foreach (var file in missed.Select(Parse).Distinct().GroupBy(source => source.File))
        {
            if (!reached.Any(source => source.File == file.Key))
            {
                yield return endings is [.., var end]
                    ? (end, $"the story ends after this [endChapter], so no reader reaches {Path.GetFileName(file.Key)}; turn the 'end' after it into a jump to the first section there")
                    : ($"{file.Key}:{file.Min(source => source.Line)}", "no reader reaches this file; no jump leads to its sections");
                continue;
            }

            var lines = file.Select(source => source.Line).Order().ToList();
            var runs = new List<List<int>>();
            foreach (var line in lines)
            {
                if (runs is [.., [.., var last] run] && !reached.Any(source => source.File == file.Key && source.Line > last && source.Line < line))
                    run.Add(line);
                else
                    runs.Add([line]);
            }

            foreach (var run in runs)
                yield return ($"{file.Key}:{run[0]}", run.Count switch
                {
                    1 => "no reader reaches this line",
                    2 => "no reader reaches this line, nor the line after it",
                    _ => $"no reader reaches this line, nor the {run.Count - 1} lines after it",
                });
        }
    }

    /// <summary>
    /// Every line that a reader can meet, each with the way there; a reader without diamonds takes no paid choice, and
    /// unless told otherwise watches no advertisement either.
    /// </summary>
    public List<StoryVisit> Read(bool mayPay, out IReadOnlyList<string> missed, bool? mayWatch = null)
    {
        var walker = new StoryWalker(compiled)
        {
            Writes = PlayerWrites,
            MayChoose = (story, choice) => (mayPay || !IsPaid(story, choice.Index)) && ((mayWatch ?? mayPay) || !IsAdvertised(story, choice.Index))
                && HasTheStat(story, choice.Index),
        };
        var visits = new List<StoryVisit>();
        missed = walker.Walk(visits.Add);
        return visits;
    }

    private static int Number(Story story, string variable) => int.TryParse(story.Get(variable), out var number) ? number : -1;

    private static bool Holds(StoryVisit visit, string variable) => visit.Story.Get(variable) != "0";

    private static bool Changed(StoryVisit visit, string variable) => visit.Story.Get(variable) != visit.Previous!.Story.Get(variable);

    private IEnumerable<string> Problems(Story story)
    {
        foreach (var (variable, count, what, list) in Lists(story))
        {
            if (Number(story, variable) is var index && (index < 0 || index >= count))
                yield return $"{what} {story.Get(variable)} is not in the book: {list}, 0 to {count - 1}";
        }

        if (Number(story, Variables.ShowKatscene) is var shown and not CutSceneNumbers.None && book.CutScenes.All(scene => scene.Number != shown))
            yield return $"the book has no cut-scene {story.Get(Variables.ShowKatscene)}";

        var speaker = story.Get(Variables.Name);
        if (speaker != story.Get(Variables.Gven) && !SpeakerNames.All.Contains(speaker) && book.Characters.All(character => character.Name != speaker))
            yield return $"the book has no character {speaker}";

        if (story.Get(Variables.Book) != "1")
            yield return $"book = {story.Get(Variables.Book)}, but a book has one volume, 1";

        // The line that ends a chapter already holds the next one's number.
        var chapter = Number(story, Variables.Seria) - Number(story, Variables.Exit);
        if (chapter < 1 || chapter > book.UpcomingNumber)
        {
            yield return $"the book has no chapter {chapter}";
        }
        else if (chapter < book.UpcomingNumber)
        {
            var places = OfferedRooms(story).Select(room => room.Place).Append(book.Places.ElementAtOrDefault(Number(story, Variables.Location)));
            foreach (var place in places.Where(place => !string.IsNullOrEmpty(place)).Except(book.Chapter(chapter).Places))
                yield return $"{place} is not among the places of chapter {chapter}";
        }
    }

    // The variables that index a list at this line, with the list's length, what an entry is and what the list holds, in the guide's words.
    private IEnumerable<(string Variable, int Count, string What, string List)> Lists(Story story)
    {
        const string Empty = " with the empty first entry";
        yield return (Variables.Location, book.Places.Count, "place", $"book.json lists {book.Places.Count} places{Empty}");
        yield return (Variables.Music, book.Music.Count, "music", $"book.json lists {book.Music.Count} tunes in music{Empty}");
        yield return (Variables.Melodia, book.Melodies.Count, "melody", $"book.json lists {book.Melodies.Count} melodies{Empty}");
        yield return (Variables.Emocii, Face.Emotions.Count, "the heroine's face", $"she has {Face.Emotions.Count} faces");
        var faces = book.Characters.Sum(character => character.Emotions.Count);
        yield return (Variables.EmociiNPC, faces, "a character's face", $"the characters have {faces} faces between them");
        if (OpenShop(story) is { } shop)
            yield return (shop.IndexVariable, shop.Picks.Count, shop.Kind, $"book.json lists {shop.Picks.Count} {shop.Kind}s");
    }

    /// <summary>Everything that the player can answer to the screen that a line opens.</summary>
    public IEnumerable<(string, string)[]> PlayerWrites(Story story)
    {
        // The herb game lasts several lines, and its result may come after any of them.
        if (story.Get(Variables.Game0) == "1" || (story.Get(Variables.Gam0) != "" && story.Get(Variables.Gam0Otvet) == ""))
            return [[], [(Variables.Gam0Otvet, "1")], [(Variables.Gam0Otvet, "2")]];
        if (story.Is(Variables.Garderob, WardrobeRequests.Wardrobe))
            return Garments(Variables.Odejda, wardrobe.DressShops, wardrobe.Dresses).FirstOrDefault() ?? [];
        return OpenShop(story) is { } shop ? shop.Picks.ElementAtOrDefault(Number(story, shop.IndexVariable)) ?? [] : [];
    }

    // The kind of shop that this line opens, as the guide names it: the variable that says which, and for each shop what each pick writes.
    private (string Kind, string IndexVariable, List<IEnumerable<(string, string)[]>> Picks)? OpenShop(Story story) => Number(story, Variables.Garderob) switch
    {
        WardrobeRequests.HairShop => ("hair shop", Variables.NomerzapuskaHair, Garments(Variables.Pricheska, wardrobe.HairShops, wardrobe.Hair)),
        WardrobeRequests.DressShop => ("dress shop", Variables.NomerzapuskaGarderoba, Garments(Variables.Odejda, wardrobe.DressShops, wardrobe.Dresses)),
        WardrobeRequests.JewelShop => ("jewel shop", Variables.NomerzapuskaUkrasheniaya, [.. wardrobe.JewelShops.Select(_ => Enumerable.Empty<(string, string)[]>())]),
        WardrobeRequests.MakeUpShop => ("make-up shop", Variables.NomerzapuskaMakiyazh, [.. wardrobe.MakeUpShops.Select(shop => Picks(Variables.Makiyazk, Enumerable.Range(0, shop.Items.Count + 1)))]),
        WardrobeRequests.ItemPick => ("item shop", Variables.NomerzapuskaPredmety, [.. wardrobe.ItemShops.Select(shop => Picks(Variables.NumPredmeta, shop.Items.Select(item => item.Number)))]),
        _ when story.Get(Variables.Room) == "1" => ("room shop", Variables.NomerzapuskaRoom, [.. wardrobe.RoomShops.Select(shop => shop.Rooms.Select(RoomPick))]),
        _ => null,
    };

    private IEnumerable<Room> OfferedRooms(Story story) =>
        story.Get(Variables.Room) == "1" ? wardrobe.RoomShops.ElementAtOrDefault(Number(story, Variables.NomerzapuskaRoom))?.Rooms ?? [] : [];

    private (string, string)[] RoomPick(Room room) => [(Variables.NumRoom, $"{room.Number}"), (Variables.Location, $"{book.Places.ToList().IndexOf(room.Place)}")];

    private static List<IEnumerable<(string, string)[]>> Garments(string variable, IReadOnlyList<Shop> shops, IReadOnlyList<Garment> catalogue) =>
        [.. shops.Select(shop => Picks(variable, catalogue.Index().Where(entry => shop.Items.Contains(entry.Item.Picture)).Select(entry => entry.Index)))];

    private static IEnumerable<(string, string)[]> Picks(string variable, IEnumerable<int> values) => values.Select(value => new[] { (variable, $"{value}") });
}
