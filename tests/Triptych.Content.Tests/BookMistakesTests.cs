/*
 * Runs the content checks over a changed copy of the shipped books, held in memory, and compares
 * the whole list of problems with the expected lines. Mistakes maps a name to a change of a Books
 * object; a theory case names one or more of them, which are applied in turn before Check runs.
 * Books keeps changed files in Bytes and reads the others as shipped, so nothing on disk is
 * written. Its constructor first links a third chapter into book three, and several mistakes edit
 * that very link. Expected line numbers therefore depend on Third as well as on the shipped text.
 */
using System.Text;
using Triptych.Content.Checks;
using Triptych.Content.Pipeline;
using Triptych.Engine.Assets;
using Triptych.Game.Books;

namespace Triptych.Content.Tests;

/// <summary>
/// Mistakes made in a copy of the shipped books, as a writer makes them while adding a third chapter to book three
/// from the guide alone. Each is reported as one line in the guide's words, and several at once are all reported.
/// </summary>
public sealed class BookMistakesTests
{
    private const string Folder = "books/three/story/";
    private const string NewChapter = Folder + "chapter-3.story";

    // A third chapter still in the writing, reached from the end of the second as the guide says.
    private const string Third = """
        // Глава 3. Девятый хвост

        == ninth
        [chapter masterskaya theme]
        Утро выдалось тихим, и фонари над улицей горели ровно.
        Рэн (smile): Ты опять не спала?
        * Кивнуть
            Я кивнула.
        * Промолчать
            Я промолчала.
        (place roshcha) В роще пахло дымом.
        [endChapter]
        end

        """;

    // Each mistake, as a change to the copy of the books.
    private static readonly Dictionary<string, Action<Books>> Mistakes = new()
    {
        ["none"] = _ => { },
        ["bom and crlf"] = books => books.Bytes[NewChapter] = [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(Third.ReplaceLineEndings("\r\n"))],
        ["cp1251"] = books => books.Bytes[NewChapter] = CodePagesEncodingProvider.Instance.GetEncoding(1251)!.GetBytes(Third),
        ["place"] = books => books.Edit(NewChapter, "(place roshcha)", "(place roshcia)"),
        ["place in chapter 1"] = books => books.Edit(Folder + "chapter-1.story", "[chapter masterskaya theme]", "[chapter masterskya theme]"),
        ["music"] = books => books.Edit(NewChapter, "[chapter masterskaya theme]", "[chapter masterskaya tensoin]"),
        ["emotion"] = books => books.Edit(NewChapter, "Рэн (smile)", "Рэн (grin)"),
        ["calm"] = books => books.Edit(NewChapter, "Рэн (smile)", "Рэн (calm)"),
        ["character"] = books => books.Edit(NewChapter, "Рэн (smile)", "Рен (smile)"),
        ["stat"] = books => books.Edit(NewChapter, "* Кивнуть", "* (needs Wisdom 3) Кивнуть"),
        ["misspelt stat"] = books => books.Edit(NewChapter, "* Кивнуть", "* (needs Sprit 3) Кивнуть"),
        ["section"] = books => books.Edit(Folder + "chapter-2.story", "-> ninth", "-> nineth"),
        ["section twice"] = books => books.Edit(NewChapter, "== ninth", "== ninth\nЕщё строка.\n-> alone\n== alone"),
        ["bracket"] = books => books.Edit(NewChapter, "(place roshcha)", "(place roshcha"),
        ["no colon"] = books => books.Edit(NewChapter, "Рэн (smile): Ты", "Рэн (smile) Ты"),
        ["speaker's bracket"] = books => books.Edit(NewChapter, "Рэн (smile): Ты", "Рэн (smile: Ты"),
        ["curly quotes"] = books => books.Edit(NewChapter, "* Кивнуть", "* (paid 8 “three31”) Кивнуть"),
        ["bare id"] = books => books.Edit(NewChapter, "* Кивнуть", "* (paid 8 three31) Кивнуть"),
        ["one ="] = books => books.Edit(NewChapter, "* Кивнуть", "* (if heardOfTail = 1) Кивнуть"),
        ["variable"] = books =>
        {
            books.Edit(NewChapter, "    Я кивнула.", "    [closenes += 1]\n    Я кивнула.");
            books.Edit(NewChapter, "    Я промолчала.", "    [closenes -= 1]\n    Я промолчала.");
        },
        ["tab"] = books => books.Edit(NewChapter, "    Я кивнула.", "\tЯ кивнула."),
        ["not included"] = books => books.Edit(Folder + "book.story", "\ninclude chapter-3.story", ""),
        ["no jump"] = books => books.Edit(Folder + "chapter-2.story", "-> ninth", "end"),
        ["five answers"] = books => books.Edit("books/two/story/chapter-1.story", "* Сначала договориться о плате", "* Ещё\n    Да.\n* И ещё\n    Да.\n* Сначала договориться о плате"),
        ["listed twice"] = books => books.Book = books.Book with { Chapters = [.. books.Book.Chapters, books.Book.Chapters[^1]] },
        ["released"] = books => books.Book = books.Book with { Chapters = [.. books.Book.Chapters, books.Book.Upcoming with { Places = ["masterskaya", "roshcha"] }] },
        ["place in book one"] = books => books.Edit("books/one/story/chapter-1.story", "(place gridnica, embers", "(place gridnca, embers"),
        ["no chapter cue"] = books => books.Edit(Folder + "chapter-2.story", "[chapter masterskayaDay theme]\n", ""),
        ["back to the start"] = books => books.Edit(NewChapter, "[endChapter]\nend", "[endChapter]\n-> workshop"),
        ["stat's variable"] = books => books.Edit(NewChapter, "* Кивнуть", "* (needs Duh 3) Кивнуть"),
        ["round"] = books =>
        {
            books.Edit(NewChapter, "Утро выдалось", "-> morning\n== morning\nУтро выдалось");
            books.Edit(NewChapter, "[endChapter]\nend", "-> morning");
        },
        ["text set"] = books => books.Edit(Folder + "chapter-2.story", "[closeness += 2]", "[closeness = \"много\"]"),
        ["text added"] = books => books.Edit(Folder + "chapter-2.story", "[closeness += 2]", "[closeness += \"два\"]"),
        ["unindented answer"] = books => books.Edit(NewChapter, "    Я кивнула.", "    Рэн: Правда?\n    * Да\n        Я кивнула.\n* Нет\n    Я покачала головой."),
        ["empty file"] = books => books.Bytes[NewChapter] = [],
        ["dress shop"] = books => books.Edit(NewChapter, "(place roshcha)", "[dressShop 4]\n(place roshcha)"),
        ["place number"] = books => books.Edit(NewChapter, "(place roshcha)", "(place 11)"),
        ["cyrillic"] = books => books.Edit(NewChapter, "== ninth", "== ninth\n-> \u0441lock\n== clock"),
        ["closing quote"] = books => books.Edit(NewChapter, "* Кивнуть", "* (paid 8 \"three31) Кивнуть"),
        ["=+"] = books => books.Edit(NewChapter, "    Я кивнула.", "    [Duh =+ 1]\n    Я кивнула."),
        ["name and text"] = books => books.Edit(NewChapter, "Рэн (smile): Ты опять не спала?", "Рэн Ты опять не спала?"),
        ["place and cut-scene"] = books => books.Edit(NewChapter, "(place roshcha) В роще пахло дымом.", "(place roshcha) В роще пахло дымом.\n(place roshcha, cutscene cutFox) Она обернулась."),
    };

    [Theory]
    [InlineData("none", "")]
    [InlineData("bom and crlf", "")]
    [InlineData("cp1251", "chapter-3.story:1: not UTF-8 text; save the file as UTF-8")]
    [InlineData("place", "chapter-3.story:11: unknown place 'roshcia'; did you mean 'roshcha'?")]
    [InlineData("music", "chapter-3.story:4: unknown music 'tensoin'; did you mean 'tension'?")]
    [InlineData("emotion", "chapter-3.story:6: unknown emotion 'grin'; the emotions are smile, joy, sad, cry, angry, surprised, afraid, shy, thoughtful, sly, stern, tired, tender")]
    [InlineData("calm", "chapter-3.story:6: calm is the face of a line that names no emotion, so it is not written; leave it out of the brackets")]
    [InlineData("character", "chapter-3.story:6: unknown character 'Рен'; did you mean 'Рэн'?")]
    [InlineData("stat", "chapter-3.story:7: the choice needs Wisdom, which is not a stat of this book; its stats are Spirit, Chrysanthemum, Sakura")]
    [InlineData("misspelt stat", "chapter-3.story:7: unknown stat 'Sprit'; did you mean 'Spirit'?")]
    [InlineData("section", "chapter-2.story:242: unknown section 'nineth'; did you mean 'ninth'?")]
    [InlineData("section twice", "chapter-3.story:6: section 'alone' is declared twice; first at chapter-2.story:3")]
    [InlineData("bracket", "chapter-3.story:11: missing ')'")]
    [InlineData("no colon", "chapter-3.story:6: the line opens with Рэн and brackets, but no ':' follows them; write \"Рэн (…): text\", or put \"()\" before narration")]
    [InlineData("speaker's bracket", "chapter-3.story:6: missing ')'")]
    [InlineData("curly quotes", "chapter-3.story:7: a text is written in straight quotes, \"like this\", not in “")]
    [InlineData("bare id", "chapter-3.story:7: a paid id is a text, so it goes in quotes: \"three31\"")]
    [InlineData("one =", "chapter-3.story:7: a condition compares with '==', not '='")]
    [InlineData("variable", "chapter-3.story:8: unknown variable 'closenes'; did you mean 'closeness'? (and on 1 more line)")]
    [InlineData("tab", "chapter-3.story:8: the line is indented with a tab; indent with spaces")]
    [InlineData("not included", "chapter-3.story:1: the file is not included in the story; add \"include chapter-3.story\" to the end of book.story")]
    [InlineData("no jump", "chapter-2.story:241: the story ends after this [endChapter], so no reader reaches chapter-3.story; turn the 'end' after it into a jump to the first section there")]
    [InlineData("no jump, released", "chapter-2.story:241: the story ends after this [endChapter] of chapter 2, but chapter 3 follows it; turn the 'end' after it into a jump to chapter 3's first section")]
    [InlineData("listed twice", "books/three/book.json: the chapters list «Тысяча фонарей» twice; a chapter is listed once")]
    [InlineData("five answers", "books/two/story/chapter-1.story:19: the set has 5 choices; the screen holds 3")]
    [InlineData("place in book one", "books/one/story/chapter-1.story:82: unknown place 'gridnca'; did you mean 'gridnica'?")]
    [InlineData("no chapter cue", "chapter-2.story:4: chapter 2 does not open with its [chapter place music] cue; a chapter's first line is that cue, before this one")]
    [InlineData("back to the start", "chapter-3.story:13: the jump after [endChapter] leads back to chapter-1.story:4, the start of a chapter read already; after the last chapter's [endChapter] comes 'end', and after another's a jump to the next chapter's first section")]
    [InlineData("stat's variable", "chapter-3.story:7: Duh is the variable of Spirit: write needs Spirit 3")]
    [InlineData("round, released", "chapter-3.story:14: chapter 3: the story goes back from here to chapter-3.story:7, and from that round no reader finds a way on to the chapter's [endChapter]")]
    [InlineData("text set", "chapter-2.story:222: after this line the story cannot go on: it calculates with \"много\" and \"3\", which are not both numbers; a text in quotes counts only if it holds a number, and '+' alone joins texts")]
    [InlineData("text added", "chapter-2.story:119: closeness counts in numbers, and \"два\" is a text that holds none; write a number without quotes, as [closeness += 1]")]
    [InlineData("unindented answer", "chapter-3.story:11: the choice is indented as those of line 6, so the set of line 8 keeps only the choice of line 9; if this answers line 8, indent it as far as line 9")]
    [InlineData("empty file", "chapter-3.story:1: the file is empty: a chapter's file opens with its section, '== name', and the [chapter place music] cue")]
    [InlineData("dress shop", "chapter-3.story:11: dress shop 4 is not in the book: book.json lists 4 dress shops, 0 to 3")]
    [InlineData("place number", "chapter-3.story:11: place 11 is not in the book: book.json lists 11 places with the empty first entry, 0 to 10")]
    [InlineData("cyrillic", "chapter-3.story:4: unknown section '\u0441lock'; did you mean 'clock'? They look alike, but letter 1 is the Cyrillic '\u0441' here and the Latin 'c' there")]
    [InlineData("closing quote", "chapter-3.story:7: the text that opens with '\"' here has no closing '\"'; write it whole, as \"three31\"")]
    [InlineData("=+", "chapter-3.story:8: '=+' is not an operator; to add, write '+=', as in [Duh += 1]")]
    [InlineData("name and text", "chapter-3.story:6: the line opens with Рэн and no ':' follows the name; write \"Рэн: Ты опять не спала?\", or put \"()\" before narration")]
    [InlineData("place and cut-scene", "chapter-3.story:12: a place and a cut-scene on one line: the cut-scene hides the line's words; write (cutsceneThen cut-scene place), which shows the cut-scene before the place")]
    [InlineData("cp1251, not included", "chapter-3.story:1: not UTF-8 text; save the file as UTF-8\nchapter-3.story:1: the file is not included in the story; add \"include chapter-3.story\" to the end of book.story")]
    [InlineData(
        "place in chapter 1, section, emotion, tab, bracket, section twice, listed twice, five answers",
        """
        books/three/book.json: the chapters list «Тысяча фонарей» twice; a chapter is listed once
        chapter-1.story:4: unknown place 'masterskya'; did you mean 'masterskaya'?
        chapter-2.story:242: unknown section 'nineth'; did you mean 'ninth'?
        chapter-3.story:6: section 'alone' is declared twice; first at chapter-2.story:3
        chapter-3.story:9: unknown emotion 'grin'; the emotions are smile, joy, sad, cry, angry, surprised, afraid, shy, thoughtful, sly, stern, tired, tender
        chapter-3.story:11: the line is indented with a tab; indent with spaces
        chapter-3.story:14: missing ')'
        books/two/story/chapter-1.story:19: the set has 5 choices; the screen holds 3
        """)]
    public void EachMistakeIsOneLineInTheGuidesWords(string mistakes, string expected)
    {
        var books = new Books();
        // Each change works on the result of the one before. Those that assign Bytes[NewChapter]
        // outright, such as "cp1251" or "empty file", drop earlier edits of that chapter, so in a
        // combination they go first. A key must not hold a comma followed by a space, and an
        // unknown key throws.
        foreach (var mistake in mistakes.Split(", "))
            Mistakes[mistake](books);

        // An empty expectation splits into no lines, so the check must then find nothing.
        // "chapter-3.story:1: …" becomes "books/three/story/chapter-3.story:1: …", while a line of
        // another book or of book.json gives its path in full.
        var lines = expected.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.StartsWith("books/", StringComparison.Ordinal) ? line : Folder + line);
        // Whole lists are compared, so one extra or missing problem fails the case. Both sides go
        // through Problems.InOrder, so the expected lines need not be written in the build's
        // order.
        Assert.Equal(Problems.InOrder(lines), books.Check());
    }

    [Fact]
    public void EachChapterShowsHowLongItsPathsAre()
    {
        var lengths = new Books().Lengths();

        Assert.Equal(3, lengths.Count);
        // Only the shape is held here, because the counts follow the shipped text and change as
        // the chapter is edited.
        Assert.Matches(@"^chapter 1 «Гаснущие огни»: its paths have \d+ to \d+ lines; a chapter needs 80 to 120$", lengths[0]);
        // Exact, since Third is fixed above: the opening narration, Рэн's question, one of the two
        // answers and the line at roshcha make 4 whichever choice is taken. Being far under 80 is
        // shown as a length and is not a problem, or Lengths would have failed.
        Assert.Equal("chapter 3 «Девятый хвост», in the writing: its paths have 4 to 4 lines; a chapter needs 80 to 120", lengths[2]);
    }

    /// <summary>The shipped books with book three's third chapter added, and the changes made since.</summary>
    private sealed class Books
    {
        /// <summary>
        /// Links chapter 3 in by two steps that are both needed: the include brings the file into
        /// the story, and the jump lets a reader reach it. The cases "not included" and "no jump"
        /// undo one step each and show what is reported then.
        /// </summary>
        public Books()
        {
            Bytes[NewChapter] = Encoding.UTF8.GetBytes(Third);
            Edit(Folder + "book.story", "include chapter-2.story", "include chapter-2.story\ninclude chapter-3.story");
            Edit(Folder + "chapter-2.story", "[endChapter]\nend", "[endChapter]\n-> ninth");
        }

        /// <summary>
        /// Changed files by path; a path not in here is read as shipped. Bytes are kept rather than
        /// text, so that a case can hold another encoding, a byte order mark or an empty file. The
        /// keys also decide whether books one and two are checked, and add new files to the list
        /// that the rules get.
        /// </summary>
        public Dictionary<string, byte[]> Bytes { get; } = [];

        /// <summary>
        /// Cases replace this with a copy made by 'with' and a new chapter list, so the shelf that
        /// the tests share keeps its own description.
        /// </summary>
        public BookDescription Book { get; set; } = Workbench.Shelf[3];

        /// <summary>
        /// Starts from what Bytes holds by now, or from the shipped text the first time, so edits
        /// of one file add up. Every occurrence of the text is replaced, so it has to be long
        /// enough to pick out its place.
        /// </summary>
        public void Edit(string file, string text, string replacement)
        {
            var before = Read(file);
            // Fails at once when the text is not there, say after a shipped line was reworded.
            // Replace would leave the file as it was, and the case would then fail with a
            // misleading list of problems.
            Assert.Contains(text, before);
            Bytes[file] = Encoding.UTF8.GetBytes(before.Replace(text, replacement));
        }

        /// <summary>Every problem of every book that was changed, as the build sorts them.</summary>
        public List<string> Check() => Problems.InOrder(new[] { 1, 2, 3 }.Where(slot => slot == 3 || Bytes.Keys.Any(file => file.StartsWith(SourceTree.BookFolder(slot), StringComparison.Ordinal))).SelectMany(Check));

        public List<string> Lengths()
        {
            var lengths = new List<string>();
            // CheckBook fills the list as it runs, so the list is read only after the call. A
            // problem in the story fails the test here, before any length is compared.
            Assert.Empty(StoryRules.CheckBook(Book, Read, out _, lengths: lengths));
            return lengths;
        }

        /// <summary>
        /// Runs three sets of rules over one book: on its description, its story and its place
        /// templates. The public Check calls this for book three every time, for the other two only
        /// if one of their files was changed, and sorts the joined result.
        /// </summary>
        private IEnumerable<string> Check(int slot)
        {
            var book = slot == 3 ? Book : Workbench.Shelf[slot];
            var folder = SourceTree.BookFolder(slot) + "/story/";
            // Joins the shipped files on disk with the changed ones. Union keeps an edited shipped
            // file once and adds chapter 3 from Bytes. The list lets the rules notice a file that
            // no include names, as in "not included".
            var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "stories", folder)).Select(path => folder + Path.GetFileName(path)).Union(Bytes.Keys.Where(file => file.StartsWith(folder, StringComparison.Ordinal)));
            var story = StoryRules.CheckBook(book, Read, out var compiled, [.. files]);
            var places = Path.Combine(AppContext.BaseDirectory, "stories", SourceTree.BookFolder(slot), "places");
            // Templates come straight from disk, so a change put into Bytes does not reach them.
            // GetFiles promises no order, hence the ordinal sort. The compiled story comes from
            // CheckBook, which therefore has to run first.
            var props = Directory.GetFiles(places, "*.json").Order(StringComparer.Ordinal)
                .SelectMany(template => PropRules.Check(TemplateData.Read(File.ReadAllBytes(template)), compiled).Select(problem => $"{SourceTree.BookFolder(slot)}/places/{Path.GetFileName(template)}: {problem}"));
            // Story problems already carry their file and line; those of the description get its
            // path here, as the templates' did above.
            return [.. BookRules.Check(book).Select(problem => $"{SourceTree.DescriptionFile(slot)}: {problem}"), .. story, .. props];
        }

        /// <summary>
        /// Changed or shipped, a file passes through the same SourceTree.Decode; shipped text is
        /// turned back into UTF-8 bytes for that.
        /// </summary>
        private string Read(string file) => SourceTree.Decode(file, Bytes.TryGetValue(file, out var bytes) ? bytes : Encoding.UTF8.GetBytes(Stories.Read(file)));
    }
}
