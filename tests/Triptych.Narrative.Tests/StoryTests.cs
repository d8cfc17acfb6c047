/*
 * Steps through small stories with Continue and Choose, and checks what variables, choices and
 * saved states hold between the steps. The order of calls matters: directions after a line wait
 * for the next step, so a value read or set in between belongs to the line just given.
 */
using System.Globalization;

namespace Triptych.Narrative.Tests;

public class StoryTests
{
    /// <summary>
    /// Since n is 1 by the time of Ask, Hidden is left out and Right has index 1. The script must
    /// close with ';end', which a test below replaces to lengthen it.
    /// </summary>
    private const string Crossroads = "var n = 0;var who = \"\";== a;First;[n = 1];Ask;* (if n == 0) Hidden;* Left;  L {n} {who};* Right;  R {n} {who};Last;end";

    [Fact]
    public void VariablesStandAsAtTheLineAndItsChoices()
    {
        // [n = 1] has not run when A is given, so n is still 0. Choosing Y runs its own direction
        // but not the [n = 3] beneath it, so n is 2 until B comes; by then the brief paid is back
        // at -1.
        var story = Scripts.Start("var n = 0;brief paid = -1;A;[n = 1];Ask;[n = 2];* (if 0) W;* X;* (paid = choices) Y;  [n = 3];B;end");

        Assert.Equal(("A\n", "0"), (story.Continue(), story.Get("n")));
        story.Continue();
        Assert.Equal([new Choice("X", 0), new Choice("Y", 1)], story.CurrentChoices);
        Assert.Equal(("text.story:8", "text.story:9"), (story.ChoiceSource(0), story.ChoiceSource(1)));
        Assert.False(story.CanContinue);
        Assert.Throws<StoryException>(() => story.Choose(2));

        story.Choose(1);
        Assert.Equal(("2", "1"), (story.Get("n"), story.Get("paid")));
        Assert.Equal(("B\n", "3", "-1"), (story.Continue(), story.Get("n"), story.Get("paid")));
        Assert.Throws<StoryException>(story.Continue);
    }

    [Fact]
    public void WhatTheGameWritesAfterALineDecidesTheBranch()
    {
        // The branch is tested when the story is asked to go on, not when Pick is given; until
        // dress is 2 nothing follows.
        var story = Scripts.Start("var dress = 0;Pick;if dress == 2;  Red;end");
        story.Continue();
        Assert.False(story.CanContinue);

        story.Set("dress", "2");

        Assert.Equal("Red", story.Transcript());
        Assert.Throws<StoryException>(() => story.Set("hat", 1));
    }

    [Fact]
    public void TheAfterLineRuleSeesTheNextLineAlsoThroughAChoice()
    {
        // At A the rule looks ahead to Ask, where n is 1 with two choices: 1 * 10 + 2 = 12, while
        // n itself stays 0. After Y is chosen it sees B with n at 2 and no choices, hence 20.
        var story = Scripts.Start("var n = 0;var soon = 0;after line;  [soon = next(n) * 10 + next(choices)];A;(n = 1) Ask;* X;* Y;  [n = 2];B;end");

        story.Continue();
        Assert.Equal(("0", "12"), (story.Get("n"), story.Get("soon")));
        story.Continue();
        story.Choose(1);
        Assert.Equal(("1", "20"), (story.Get("n"), story.Get("soon")));
    }

    [Fact]
    public void DecimalsHaveAPointWhereTheMachineUsesAComma()
    {
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "~" } };
        var story = Scripts.Start("var x = 0;{x + 0.25};end");
        story.Set("x", -1.5f);
        story.LoadState(story.SaveState());

        Assert.Equal(("-1.5", "-1.25"), (story.Get("x"), story.Transcript()));
    }

    [Theory]
    [InlineData(0, "First/Ask/[Left,Right]/R 1 {0}/Last")]
    [InlineData(1, "Ask/[Left,Right]/R 1 {0}/Last")]
    [InlineData(2, "[Left,Right]/R 1 {0}/Last")]
    [InlineData(3, "R 1 {0}/Last")]
    public void AStateRestoresInAScriptThatHasGrown(int steps, string rest)
    {
        // Holds characters that the state text uses itself, such as '|' and '=', so it comes back
        // whole only if they are escaped.
        const string Name = "А|#\\\"%7C=\n";
        var story = Scripts.Start(Crossroads);
        story.Set("who", Name);
        // The number of steps sets where the state is taken; after all three, Right is chosen but
        // its line is still unread.
        Action[] reading = [() => story.Continue(), () => story.Continue(), () => story.Choose(1)];
        Array.ForEach(reading[..steps], step => step());
        var grown = Scripts.Start($"var added = 7;after line;  [added = 7];{Crossroads.Replace(";end", ";-> b")};== b;New {{added}};end");

        grown.LoadState(story.SaveState());

        Assert.Equal(rest.Replace("{0}", Name) + "/New 7", grown.Transcript(1));
        Assert.DoesNotMatch("[#\\\\\"\n]", story.SaveState());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("story1|a|0|0|n=5")]
    [InlineData("story1|a|0|0|n=5|who=x|.")]
    [InlineData("story1|gone|0|0|.")]
    [InlineData("story1|a|9|0|.")]
    [InlineData("story1|a|0|1|.")]
    public void TextThatIsNoStateIsRefusedAndChangesNothing(string? text)
    {
        // One line is read first, so that a refused text which had reset or moved the story would
        // show in the comparison.
        var story = Scripts.Start(Crossroads);
        story.Continue();
        var before = story.SaveState();

        Assert.Throws<StoryException>(() => story.LoadState(text!));
        Assert.Equal(before, story.SaveState());
        Assert.Throws<StoryException>(() => new Story(text!));
    }

    [Fact]
    public void ALoopWithoutALineFailsAtItsOwnTurn()
    {
        // The rule looks ahead into the endless jump as soon as A is given. That must not spoil A;
        // the error belongs to the next Continue.
        var story = Scripts.Start("var n = 0;after line;  [n = next(n)];A;-> spin;== spin;-> spin");
        story.Continue();

        Assert.True(story.CanContinue);
        Assert.Contains("'spin'", Assert.Throws<StoryException>(story.Continue).Message);
    }
}
