/*
 * Compiles tiny scripts held in strings and checks either the lines a reader gets or the mistakes
 * the compiler names. The one-line cases go through Scripts, which turns each ';' into a line
 * break, so the nth piece is line n of text.story. Good scripts are then read to the end by
 * Transcript. The tests with several files call StoryCompiler.Compile on a dictionary instead, so
 * that includes and file names count.
 */
using Triptych.Narrative.Compiler;

namespace Triptych.Narrative.Tests;

public class LanguageTests
{
    /// <summary>
    /// A pick is an index into the choices as shown: with A hidden by a zero n, pick 0 takes B. A
    /// choice without a pick left for it makes Transcript fail on its empty queue. In the role case
    /// the second line gives 20 because the brief mood is back at 0, while who is set to 2 by the
    /// narrator. In the last case n starts at 1; tell -2 adds -4 and gives -3, then tell 5 adds 10
    /// and gives 7.
    /// </summary>
    [Theory]
    [InlineData("One // aside;// note;;Two | 100%;end", "One/Two | 100%")]
    [InlineData("{1 + 2 * 3} {(1 + 2) * 3} {7 / 2} {7 / 2.0} {7 % 4} {-1.5 - 1} {\"a // \" + 1};end", "7 9 3 3.5 3 -2.5 a // 1")]
    [InlineData("{1 < 2 and 2 <= 2} {1 > 2 or 1 >= 2} {not \"\"} {not 5} {\"2\" == 2} {\"10\" > 9} {1 != 1.0};end", "1 0 1 0 1 1 0")]
    [InlineData("{\"2\" + 1} {2}{1} {\"1.5\" * 2};end", "3 21 3")]
    [InlineData("const step = 2;var n = step + 1;[n += step, n -= 1];N is {n}.;end", "N is 4.")]
    [InlineData("var n = 0;== a;[n += 1];if n == 1;  One;elif n == 2;  Two;else;  -> b;-> a;== b;Done;end", "One/Two/Done")]
    [InlineData("Ask;* A;  In A;  * X;    In X;  * Y;  After;* B;  In B;Joined;end", "Ask/[A,B]/In A/[X,Y]/After/Joined", 0, 1)]
    [InlineData("var n = 0;Ask;* (if n) A;  In A;* B {n};  In B;end", "Ask/[B 0]/In B", 0)]
    [InlineData("Ask;* (if 0) A;  In A;On;end", "Ask/On")]
    [InlineData("== a;Ask;* Again;  -> a;* Stop;  end", "Ask/[Again,Stop]/Ask/[Again,Stop]", 0, 1)]
    [InlineData("== начало;Раз;-> дальше;== дальше;Два;end", "Раз/Два")]
    [InlineData("var who = 0;brief mood = 0;role Ян: who = 1;role narrator: who = 2;cue sad: mood = 3;Ян (sad): {who}{mood}: да;() Итак: {who}{mood};Ян:;end", "13: да/Итак: 20/")]
    [InlineData("var n = 1;cue add to by: to += by;cue tell x;  [add n (x * 2)];  Now {n};[tell -2, tell 5];end", "Now -3/Now 7")]
    public void AScriptGivesItsTranscript(string source, string transcript, params int[] picks) =>
        Assert.Equal(transcript, Scripts.Start(source).Transcript(picks));

    [Theory]
    [InlineData("A;B {n};end", "2: unknown variable 'n'")]
    [InlineData("cue set x: x = 1;A;[set n];end", "3: unknown variable 'n'")]
    [InlineData("A;-> b", "2: unknown section 'b'")]
    [InlineData("B {nn};var n = 0;end", "1: unknown variable 'nn'; did you mean 'n'?")]
    [InlineData("Ян: да;end", "1: unknown character 'Ян' (narration that opens with a word and a colon needs \"()\" before it)")]
    [InlineData("role Ян;Яна: да;end", "2: unknown character 'Яна'; did you mean 'Ян'?")]
    [InlineData("(sad) A;end", "1: unknown cue 'sad'")]
    [InlineData("cue shake;(shaek) A;end", "2: unknown cue 'shaek'; did you mean 'shake'?")]
    [InlineData("== ask;-> aks;== other;end", "2: unknown section 'aks'; did you mean 'ask'?")]
    [InlineData("== ask;-> out;== other;end", "2: unknown section 'out'; the sections are ask, other")]
    [InlineData("== ask;end;== ask;end", "3: section 'ask' is declared twice; first at text.story:1")]
    [InlineData("cue a;cue a;end", "2: 'a' is declared twice; first at text.story:1")]
    [InlineData("(shake Земля дрогнула.;end", "1: missing ')'")]
    [InlineData("A {1 + (2 * 3};end", "1: missing ')'")]
    [InlineData("[n = 1;end", "1: missing ']'")]
    [InlineData("A {1 + 2;end", "1: missing '}'")]
    [InlineData("var n = 0;if n = 1;  A;end", "2: a condition compares with '==', not '='")]
    [InlineData("var n = 0;Ask;* (if n = 1) B;* C;end", "3: a condition compares with '==', not '='")]
    [InlineData("if 1;\tA;\tB;end", "2: the line is indented with a tab; indent with spaces")]
    [InlineData("A;\tB;end", "2: the line is indented with a tab; indent with spaces")]
    [InlineData("cue a x;[a];end", "2: 'a' takes 1")]
    [InlineData("cue a: a;[a];end", "1: 'a' uses itself")]
    [InlineData("cue a;  A;(a) B;end", "3: a line's directions cannot hold a line")]
    [InlineData("== a;A;== b;end", "2: a path runs off the end of section 'a' after this line")]
    [InlineData("== a;if 1;  end", "2: a path runs off")]
    [InlineData("== a;Ask;* A;  end;* B", "5: a path runs off")]
    [InlineData("== a;Ask;* (if 0) A;  end", "2: a path runs off")]
    [InlineData("== a;Ask;* A;  One;  if 1;    Two;* B;  end", "6: a path runs off")]
    [InlineData("var n = 0;const n = 1;end", "2: 'n' is declared twice")]
    [InlineData("if 1;  A;* B;end", "3: choices must follow a line")]
    [InlineData("A;  B;end", "2: unexpected indentation")]
    [InlineData("if 1;    A;  B;end", "3: the indentation matches no line above")]
    [InlineData("A {1 +};end", "1: expected a value, found '}'")]
    [InlineData("var n = 0;A {next(n)};end", "2: 'next' belongs in an after-line rule")]
    [InlineData("include missing.story", "1: cannot read 'missing.story'")]
    public void AMistakeIsNamedWithItsLine(string source, string message) =>
        Assert.StartsWith($"text.story:{message}", Assert.Single(Assert.Throws<StoryCompileException>(() => Scripts.Compile(source.Replace("\\t", "\t"))).Mistakes));

    /// <summary>
    /// A faulty declaration still makes its name known: the cue broken and the variable k are
    /// reported where they are declared, and their later uses add nothing.
    /// </summary>
    [Fact]
    public void EveryMistakeOfEveryFileIsNamedOnceInOrder()
    {
        var files = new Dictionary<string, string>
        {
            ["main.story"] = "var n = 0\nFirst {m}\n-> nowhere\nThen {m + 1}\n[m = 2]\ninclude b.story\ninclude a.story",
            ["a.story"] = "== one\n[n += 1\nAsk\n* (glow) Yes\n  Fine.\n* No\n  -> two\nThen\nend\n== two\n  Odd.\nend",
            ["b.story"] = "cue broken: n = (1\nvar k = \n== three\nA {k} (broken)\n[broken]\nend",
        };

        var mistakes = Assert.Throws<StoryCompileException>(() => StoryCompiler.Compile("main.story", path => files[path])).Mistakes;

        Assert.Equal(
            [
                "a.story:2: missing ']'",
                "a.story:4: unknown cue 'glow'",
                "a.story:11: unexpected indentation",
                "b.story:1: missing ')'",
                "b.story:2: expected a value, found the end of the line",
                "main.story:2: unknown variable 'm'; did you mean 'n'? (and on 2 more lines)",
                "main.story:3: unknown section 'nowhere'; the sections are three, one, two",
            ],
            mistakes);
    }

    [Fact]
    public void IncludesAreFoundBesideTheirFileAndReadOnce()
    {
        // Both book files reach common.story from their own folder. Reading it twice would declare
        // n twice, which is a mistake.
        var files = new Dictionary<string, string>
        {
            ["book/main.story"] = "include ../common.story\nFirst\n-> second\ninclude two.story",
            ["book/two.story"] = "include ../common.story\n== second\nSecond {n}\nend",
            ["common.story"] = "var n = 5",
        };
        // Looks the files up anew on each call, so a change to the dictionary shows in the next
        // compilation.
        string Compile() => StoryCompiler.Compile("book/main.story", path => files[path]);

        Assert.Equal("First/Second 5", new Story(Compile()).Transcript());

        files["common.story"] = "";
        Assert.StartsWith("book/two.story:3:", Assert.Throws<StoryCompileException>(Compile).Message);
    }
}
