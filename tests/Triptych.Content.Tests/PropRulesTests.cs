/*
 * Checks prop conditions, comparisons parted by semicolons, against the variables a story
 * declares; a null problem expects an empty result, and otherwise one of the problems found must
 * hold the text.
 */
using Triptych.Content.Checks;

namespace Triptych.Content.Tests;

public sealed class PropRulesTests
{
    /// <summary>
    /// Names match by case: "name" is declared here, "Name" is not.
    /// </summary>
    private static readonly HashSet<string> Variables = ["freed", "name", "sloi7"];

    [Theory]
    [InlineData(null, "freed=0")]
    [InlineData(null, " freed = 0 ; name=Рэн ")]
    [InlineData(null, "sloi7!=0")]
    [InlineData("waits for fred, which the story does not declare", "fred=0")]
    [InlineData("waits for Name, which the story does not declare", "freed=0;Name=Рэн")]
    [InlineData("is no condition of a prop", "freed")]
    [InlineData("has no condition", " ; ")]
    public void APropNamesWhatTheStoryHas(string? problem, string when)
    {
        var problems = PropRules.Check(when, Variables).ToList();
        if (problem is null)
            Assert.Empty(problems);
        else
            Assert.Contains(problems, found => found.Contains(problem, StringComparison.Ordinal));
    }
}
