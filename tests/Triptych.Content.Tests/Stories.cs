using Triptych.Content.Pipeline;
using Triptych.Narrative.Compiler;

namespace Triptych.Content.Tests;

/// <summary>The shipped stories, read by their paths under the content folder as the content build reads them.</summary>
internal static class Stories
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "stories");

    public static string Read(string file) => File.ReadAllText(Path.Combine(Folder, file));

    public static string Entry(int slot) => $"{SourceTree.BookFolder(slot)}/story/book.story";

    public static string Compile(int slot) => StoryCompiler.Compile(Entry(slot), Read);
}
