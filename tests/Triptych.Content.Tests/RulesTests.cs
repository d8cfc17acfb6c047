/*
 * Feeds BookRules and StoryRules a small book and variants that break one rule at a time. The book
 * is a shipped one with its places, chapters, dresses and shops replaced, so the indices in the
 * story snippets can be checked by eye. Description tests alter a copy and call BookRules.Check,
 * while story tests go through the local Check, which declares variables, compiles the snippet and
 * filters the problems. Both end in Expect, which wants either no problem or exactly one.
 */
using Triptych.Content.Checks;
using Triptych.Game.Books;
using Triptych.Game.Story;
using Triptych.Narrative.Compiler;

namespace Triptych.Content.Tests;

public sealed class RulesTests
{
    /// <summary>
    /// Stories refer to these lists by position: place 0 is the empty entry and 3 is attic, dress 2
    /// is silk, the one dress with a price. Chapter 1 has yard and attic, chapter 2 has hall alone.
    /// </summary>
    private static readonly BookDescription Book = Workbench.Shelf[1] with
    {
        Places = ["", "yard", "hall", "attic"],
        Chapters = [new("", "", "", ["yard", "attic"]), new("", "", "", ["hall"])],
        Wardrobe = Workbench.Shelf[1].Wardrobe with
        {
            Dresses = [new("plain", "Plain", 0), new("coat", "Coat", 0), new("silk", "Silk", 9)],
            DressShops = Shops("plain coat", "plain", "coat silk"),
            RoomShops = [new("", [new("attic", 1, "", 0)])],
        },
    };

    [Theory]
    [InlineData(null, "plain coat", "plain", "coat silk")]
    [InlineData("shop 0 must offer dress 1", "plain")]
    [InlineData("shop 0 must list the beginning", "coat plain")]
    [InlineData("shop 1 may hold only free", "plain coat", "plain silk")]
    [InlineData("shop 2 must begin with a free", "plain coat", "plain", "silk")]
    [InlineData("two shops sell silk", "plain coat silk", "plain", "coat silk")]
    [InlineData("offers fur, which is not in the catalogue", "plain coat", "fur")]
    public void DressShopsMustSuitTheWardrobe(string? problem, params string[] shops) =>
        Expect(problem, BookRules.Check(Book with { Wardrobe = Book.Wardrobe with { DressShops = Shops(shops) } }));

    [Theory]
    [InlineData(null, "")]
    [InlineData("lists of emotions are of unequal length", "short emotions")]
    [InlineData("two characters are called", "twin")]
    [InlineData("lists cellar, which is not among", "cellar")]
    [InlineData("music must begin with an empty entry", "tuneless")]
    [InlineData("1 to 8 released chapters", "long")]
    public void TheDescriptionsListsAgree(string? problem, string fault)
    {
        // Each "with" below makes a new record, so the shared Book stays whole for the other rows.
        var (first, chapter) = (Book.Characters[0], Book.Chapters[0]);
        var book = fault switch
        {
            "short emotions" => Book with { Characters = [first with { Emotions = first.Emotions.Skip(1).ToList() }, .. Book.Characters.Skip(1)] },
            "twin" => Book with { Characters = [.. Book.Characters, first with { Picture = "twin" }] },
            "cellar" => Book with { Chapters = [chapter with { Places = [.. chapter.Places, "cellar"] }] },
            "tuneless" => Book with { Music = Book.Music.Skip(1).ToList() },
            "long" => Book with { Chapters = Enumerable.Repeat(chapter, 9).ToList() },
            _ => Book,
        };
        Expect(problem, BookRules.Check(book));
    }

    /// <summary>
    /// Some faults lie off the straight path. Face 14 is in the second choice only, and melody 99
    /// waits for dress 2, which no line sets, so the check has to try on what shop 2 sells, coat
    /// and silk. The first row passes because seria = 2 comes before hall is shown.
    /// </summary>
    [Theory]
    [InlineData(null, "[location = 1]\nA\n[Exit = 1, seria = 2]\nB\n[Exit = 0, location = 2]\nC")]
    [InlineData("the heroine's face 14 is not in the book: she has 14 faces, 0 to 13", "A\n* One\n    B\n* Two\n    [emocii = 14]\n    C")]
    [InlineData("place 4 is not in the book: book.json lists 4 places with the empty first entry, 0 to 3", "[location = 4]\nA")]
    [InlineData("hall is not among the places of chapter 1", "[location = 2]\nA")]
    [InlineData("attic is not among the places of chapter 2", "[seria = 2, Room = 1]\nA")]
    [InlineData("dress shop 3 is not in the book: book.json lists 3 dress shops, 0 to 2", "[garderob = 3, nomerzapuskaGarderoba = 3]\nA")]
    [InlineData("melody 99 is not in the book", "[garderob = 3, nomerzapuskaGarderoba = 2]\nA\n[garderob = 0]\nif odejda == 2\n    [melodia = 99]\nB")]
    [InlineData("no cut-scene 99", "[ShowKatscene = 99]\nA")]
    [InlineData("no character Nobody", "[name = \"Nobody\"]\nA")]
    public void StoriesStayInsideTheBooksLists(string? problem, string lines) => Expect(problem, Check(lines, StoryVariables.All));

    [Fact]
    public void StoriesDeclareTheWholeContract() => Expect("does not declare whonext", Check("A", StoryVariables.All.Except([StoryVariables.Whonext])));

    private static IEnumerable<string> Check(string lines, IEnumerable<string> variables)
    {
        // Returns story source, not a bare value, so the text for Name carries its own quotes.
        // Exact names are matched before the prefixes.
        string Initial(string name) => name switch
        {
            StoryVariables.Seria or StoryVariables.Book => "1",
            StoryVariables.Name => "\"...\"",
            StoryVariables.Platnayaknopka => "4",
            _ when name.StartsWith("PlatnayaKnopka", StringComparison.Ordinal) || name.StartsWith("VkluchitBtn", StringComparison.Ordinal) => "-1",
            _ => "0",
        };
        // Union adds a stat's variable only where the contract lacks it, so no name is declared
        // twice.
        var declarations = variables.Union(Book.Stats.Select(stat => stat.GainVariable)).Select(name => $"var {name} = {Initial(name)}\n");

        // These stories hold no whole chapter.
        return new StoryRules(Book, StoryCompiler.CompileText($"{string.Concat(declarations)}{lines}\nend")).Check().Select(found => found.Problem)
            .Where(problem => !problem.StartsWith("chapter ", StringComparison.Ordinal) && !problem.StartsWith("the story ends", StringComparison.Ordinal));
    }

    private static Shop[] Shops(params string[] items) => [.. items.Select(list => new Shop("", "", list.Split(' ')))];

    /// <summary>
    /// Single also fails when one fault raises two problems, so a faulty row must break one rule
    /// and no other.
    /// </summary>
    private static void Expect(string? problem, IEnumerable<string> found)
    {
        if (problem is null)
            Assert.Empty(found);
        else
            Assert.Contains(problem, Assert.Single(found));
    }
}
