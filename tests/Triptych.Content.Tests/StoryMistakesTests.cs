/*
 * Runs StoryRules.CheckBook over a shipped book whose chapters give way to one short chapter with
 * a mistake in it. Check serves the files through Read: the made chapter, an entry file rewired to
 * jump to it, and the shipped text for the rest. The problems that come back must be a single line
 * matching Expected, or none where the message is null. The null rows are correct chapters, which
 * show that a rule does not fire too eagerly.
 */
using System.Text.RegularExpressions;
using Triptych.Content.Checks;

namespace Triptych.Content.Tests;

/// <summary>Each mistake of a writer, made in a chapter of book one, is one line that names the file, the line and the rule.</summary>
/// <remarks>The mistake goes in at line 4; a set's choices follow on lines 5 to 8.</remarks>
public sealed partial class StoryMistakesTests
{
    /// <summary>
    /// Within this class the name hides System.IO.File. The path must be the one that "include
    /// trial.story" resolves to from the book's entry file, or Read would look for a shipped file.
    /// </summary>
    private const string File = "books/one/story/trial.story";

    private const string Chapter = "== trial\n[chapter pristan theme]\nЛёд у берега потемнел.\n{0}\nПора домой.\n[endChapter]\nend\n";

    /// <summary>
    /// These are the stats' variables; choices name the same five stats as Raven, Boar, Glory,
    /// Wisdom and Valour.
    /// </summary>
    private const string OwnStats = "raven, vepr, slava, mudrost, voinstvennist";

    // Wide letters fill a plate long before the characters of a common line would.
    private static readonly string WideLine = string.Join(' ', Enumerable.Repeat("ЩЖШЮ", 33));

    [Theory]
    [InlineData("Сверчок: Пойдём?;* Пойти;* (needs Wisdom 3) Остаться;* (paid 8 \"trial1\", onTimeout) Ждать", "the choice is taken when time runs out, so it must be plain, but it costs diamonds", 7)]
    [InlineData("Сверчок: Пойдём?;* Пойти;* (needs Wisdom 3, onTimeout) Остаться", "the choice is taken when time runs out, so it must be plain, but it needs a stat", 6)]
    [InlineData("Сверчок: Пойдём?;* (onTimeout) Пойти;* (onTimeout) Остаться", "the set has 2 onTimeout choices; it may have one")]
    [InlineData("Сверчок: Куда?;* Север;* Юг;* Запад;* Восток", "the set has 4 choices; the screen holds 3")]
    [InlineData("Сверчок: Куда?;* Север", "the set has 1 choice; a set has 2 or 3")]
    [InlineData("Сверчок: Куда?;* (paid 8 \"trial1\") Север;* (advert) Юг", "the set has no plain choice: each costs diamonds, an advertisement or a stat")]
    [InlineData("Сверчок: Куда?;* (paid 8 \"trial-1\") Север;* Юг", "paid id \"trial-1\" may hold only letters, digits and _ (no hyphen, no space)", 5)]
    [InlineData("Сверчок: Куда?;* (paid 8 \"trial1\") Север;* Юг;Сверчок: А теперь?;* (paid 9 \"trial1\") Север;* Юг", "paid id trial1 is used at trial.story:5 and trial.story:8", 8)]
    [InlineData("Сверчок: Куда?;* (paid 8 \"trial1\") Север;  Север был холоден.;* Юг", "the paid branch that begins here shows nothing of its own; darkness, a melody or a shake is not worth diamonds: give it a place, a cut-scene, a layer or a closer look", 6)]
    [InlineData("Сверчок: Куда?;* (paid \"восемь\" \"trial1\") Север;* Юг", "the choice costs \"восемь\", which is not a number of diamonds", 5)]
    [InlineData("Сверчок: Куда?;* (paid -8 \"trial1\") Север;* Юг", "the choice costs \"-8\", which is not a number of diamonds", 5)]
    [InlineData("Сверчок: Куда?;* Север;* (needs Wisdom \"три\") Юг", "the choice needs \"три\" of its stat, which is not a number", 6)]
    [InlineData("Сверчок: Куда?;* Север;* (needs Sakura 2) Юг", "the choice needs Sakura, which is not a stat of this book; its stats are Raven, Boar, Glory, Wisdom, Valour", 6)]
    [InlineData("Сверчок: Куда?;* Север;* ЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖЖ", "the choice takes * rows of its button; a button holds 2", 6)]
    [InlineData("{wide}", "the line takes * rows of its plate; a plate holds 5")]
    [InlineData("[modesty += 1]", $"modesty changes on the way to this line, but it is not among this book's stats: {OwnStats}", 5)]
    [InlineData("Сверчок: Пойдём.;(glance 1) Вокруг ни души.;Сверчок: Пойдём же.", "Сверчок comes back after a pan or a screen with no other line since their last; show one first, narration will do", 6)]
    [InlineData("(place les, glance 1) Лес.", "the line holds back for a pan and a change of place; give it only one of them")]
    [InlineData("Сверчок (glance 1): Смотри.", "the line holds back for a pan, so it must be narration")]
    [InlineData("Сверчок: Куда?;* Север;  -> side;* Юг;== side;Никого.", "a path runs off the end of section 'trial' after this line: finish it with a jump or 'end'", 7)]
    [InlineData("Сверчок: Куда?;* Север;* Юг;* (if 0) Запад;  Запад был пуст.;  Там никого.;  И дальше никого.", "no reader reaches this line, nor the 2 lines after it", 8)]
    [InlineData("Я: Здесь.", "the heroine appears before [wardrobe] has opened")]
    [InlineData("(wear firstOutfit) Тулуп был тёплый.", "she is made to wear an outfit, but no rememberDress came before it in the chapter")]
    [InlineData("(restoreDress) Сарафан был тёплый.", "restoreDress, but no rememberDress since the last restoreDress in the chapter")]
    [InlineData("", "chapter 1: the shortest path has 2 lines; a chapter needs 80 to 120", 6, true)]
    [InlineData("(rememberDress) Я сняла сарафан.;(wear firstOutfit) Тулуп был тёплый.;(restoreDress) Сарафан тоже.;[wardrobe];Я: Здесь.", null)]
    [InlineData("Сверчок: Пойдём?;* (onTimeout) Пойти;* (needs Wisdom 3) Остаться;* (paid 8 \"trial1\") Ждать", null)]
    public void AMistakeIsOneLineAtItsPlace(string mistake, string? message, int line = 4, bool released = false)
    {
        // The wide line goes in before the semicolons are split; it holds none itself.
        var problems = Check(mistake.Replace("{wide}", WideLine).Replace(';', '\n'), released);

        if (message is null)
            Assert.Empty(problems);
        else
            Assert.Matches(Expected(line, message), Assert.Single(problems));
    }

    // The whole of book one, with this chapter in place of its own.
    private static List<string> Check(string mistake, bool released)
    {
        var shipped = Workbench.Shelf[1];
        // With no released chapter the short text passes; with one, the rule of 80 to 120 lines
        // applies to it as well.
        var book = shipped with { Chapters = released ? [shipped.Chapters[0]] : [] };
        // The entry file loses its chapter includes and its opening jump goes to trial, so the
        // made chapter follows the book's own declarations. The mistake is an argument of Format,
        // so braces in it would not be read as placeholders.
        string Read(string file) => file switch
        {
            File => string.Format(null, Chapter, mistake),
            _ when file == Stories.Entry(1) => Start().Replace(Includes().Replace(Stories.Read(file), ""), "-> trial") + "\ninclude trial.story\n",
            _ => Stories.Read(file),
        };
        return StoryRules.CheckBook(book, Read, out _);
    }

    // A count that depends on the fonts is left open.
    private static string Expected(int line, string message) => "^" + Regex.Escape($"{File}:{line}: {message}").Replace(@"\*", @"\d+") + "$";

    [GeneratedRegex(@"^include chapter-.*$", RegexOptions.Multiline)]
    private static partial Regex Includes();

    /// <summary>
    /// Matches a jump standing alone at the start of a line, so indented jumps in the entry file
    /// are left as they are.
    /// </summary>
    [GeneratedRegex(@"^-> \w+$", RegexOptions.Multiline)]
    private static partial Regex Start();
}
