/*
 * Walks compiled scripts along their possible paths and checks which lines are visited and which
 * are returned as missed.
 */
namespace Triptych.Narrative.Tests;

public class StoryWalkerTests
{
    [Fact]
    public void FortyChoicesAreWalkedToTheirRarestLine()
    {
        // Forty pairs make 2^40 paths, but after k of them a and b have only k + 1 combinations,
        // so equal states must be merged.
        var choices = string.Concat(Enumerable.Repeat("Ask;* A;  [a += 1];* B;  [b += 1];", 40));
        var lines = new List<string>();

        var missed = new StoryWalker(Scripts.Compile($"var a = 0;var b = 0;{choices}if b == 40;  Rare;end")).Walk(visit => lines.Add(visit.Text));

        Assert.Empty(missed);
        Assert.Contains("Rare", lines);
    }

    [Fact]
    public void TheCallerSaysWhatIsWrittenAndWhatMayBeChosen()
    {
        var walker = new StoryWalker(Scripts.Compile("brief shop = 0;var hat = 0;(shop = 1) Shop;Hat {hat};* Free;* Paid;  Bought;end"))
        {
            Writes = story => story.Get("shop") == "1" ? [[("hat", "1")], [("hat", "2")]] : [],
            MayChoose = (_, choice) => choice.Text == "Free",
        };
        var lines = new List<string>();

        Assert.Equal(["text.story:7"], walker.Walk(visit => lines.Add(visit.Text)));
        Assert.Equal(["Shop", "Hat 1", "Hat 2"], lines);
    }
}
