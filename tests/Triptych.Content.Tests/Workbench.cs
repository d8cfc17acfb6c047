/*
 * Keeps everything under one temporary root: sources in content, results in out, and the cache
 * beside them. Tests change sources through Write or Draw, then call Build, and Dispose deletes
 * the whole root.
 */
using Triptych.Content.Pipeline;
using Triptych.Game.Books;

namespace Triptych.Content.Tests;

/// <summary>A scratch content folder that starts with the game's three book descriptions and nothing else.</summary>
internal sealed class Workbench : IDisposable
{
    /// <summary>
    /// Must stay above Shelf: static initializers run in textual order, and Shelf reads this one.
    /// </summary>
    private static readonly SourceTree Shipped = new(Path.Combine(AppContext.BaseDirectory, "sources"));

    private readonly string root = Directory.CreateTempSubdirectory("triptych-content-").FullName;

    public Workbench()
    {
        foreach (var source in Shipped.All)
            Write(source.File, Shipped.Read(source.File));
    }

    /// <summary>
    /// Describes the shipped sources, so what a test writes to its scratch folder does not show
    /// here.
    /// </summary>
    public static Bookshelf Shelf { get; } = new([.. Bookshelf.Slots.Select(Shipped.Describe)]);

    public BuiltContent Output => new(Path.Combine(root, "out"));

    public string Cache => Path.Combine(root, "cache");

    public string PathOf(string file) => Path.Combine(root, "content", file);

    public string Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(file))!);
        File.WriteAllText(PathOf(file), text);
        return PathOf(file);
    }

    public string Draw(string file, string body, string root = "") => Write(file, $"""<svg viewBox="0 0 40 20" {root}>{body}</svg>""");

    /// <summary>
    /// Each call opens the same cache folder anew, so a second build meets what the first one left
    /// there.
    /// </summary>
    public IReadOnlyList<string> Build() => ContentBuild.Run(PathOf(""), Output.Folder, new BuildCache(Cache));

    public void Dispose() => Directory.Delete(root, recursive: true);
}
