/*
 * Takes the example chapter out of writing.md, joins it to the end of the shipped book one and
 * compiles the whole. StoryRules must find no problem, and a walk must reach the example's lines
 * without missing any.
 */
using System.Text.RegularExpressions;
using Triptych.Content.Checks;
using Triptych.Narrative;
using Triptych.Narrative.Compiler;

namespace Triptych.Content.Tests;

/// <summary>The writers' guide teaches by one chapter; it has to be one that the build takes.</summary>
public sealed partial class WritingGuideTests
{
    [Fact]
    public void TheGuidesChapterGoesOnFromBookOne()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "stories", "books", "one", "story");
        var example = Example().Match(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "writing.md"))).Groups[1].Value;
        var section = SectionName().Match(example).Groups[1].Value;
        // Ordinal order picks the last chapter by file name, so the names have to sort in story
        // order.
        var last = Directory.GetFiles(folder, "chapter-*.story").Order(StringComparer.Ordinal).Last();

        // As the guide says: include the new file, and turn the last chapter's end into a jump to it.
        string Read(string path) => Path.GetFileName(path) switch
        {
            "book.story" => File.ReadAllText(path) + "\ninclude guide.story\n",
            "guide.story" => example,
            _ when path == last => EndOfFile().Replace(File.ReadAllText(path), $"\n-> {section}\n"),
            _ => File.ReadAllText(path),
        };
        var compiled = StoryCompiler.Compile(Path.Combine(folder, "book.story"), Read);

        Assert.Empty(new StoryRules(Workbench.Shelf[1], compiled).Check());
        var lines = new List<string>();
        // The walker is told which variables the player can write, so branches that depend on them
        // are tried too. Walk returns the lines it never reached.
        var missed = new StoryWalker(compiled) { Writes = new StoryRules(Workbench.Shelf[1], compiled).PlayerWrites }
            .Walk(visit => lines.Add(visit.Source));
        Assert.DoesNotContain(missed, source => Path.GetFileName(source).StartsWith("guide.story:", StringComparison.Ordinal));
        // Without this the check above would also pass if the walk had never heard of guide.story.
        Assert.Contains(lines, source => Path.GetFileName(source).StartsWith("guide.story:", StringComparison.Ordinal));
    }

    [GeneratedRegex("## One short chapter\n+```\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex Example();

    [GeneratedRegex(@"^== (\w+)", RegexOptions.Multiline)]
    private static partial Regex SectionName();

    /// <summary>
    /// Without the Multiline option, $ ties the match to the end of the text, so an earlier "end"
    /// stays.
    /// </summary>
    [GeneratedRegex(@"\nend\s*$")]
    private static partial Regex EndOfFile();
}
