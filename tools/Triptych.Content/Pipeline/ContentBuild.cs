using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Triptych.Content.Converters;
using Triptych.Engine.Assets;
using Triptych.Game.Books;
using Triptych.Game.Save;
using Triptych.Game.Server;

namespace Triptych.Content.Pipeline;

/// <summary>Turns the content folder into the built-in resources and the server's download tree.</summary>
public sealed class ContentBuild
{
    // The scenes themselves are code; their bundle only lists them, so that the loader has something true to fetch.
    private const string SceneList = "History\nHistoryTwo\nHistoryThree\n";

    private ContentBuild(string contentFolder, BuildCache cache)
    {
        Cache = cache;
        Sources = new SourceTree(contentFolder);
        Problems = new Problems(contentFolder);
        Assets = SourceConverters.Convert(Sources, cache, Problems);
    }

    internal BuildCache Cache { get; }

    internal SourceTree Sources { get; }

    internal Problems Problems { get; }

    internal IReadOnlyList<Asset> Assets { get; }

    internal OutputTree Output { get; } = new();

    /// <summary>Builds all that can be built and returns the problems, each naming its file. Both folders are full paths.</summary>
    public static IReadOnlyList<string> Run(string contentFolder, string outputFolder, BuildCache cache) => Run(contentFolder, outputFolder, cache, out _);

    /// <summary>Builds all that can be built and returns the problems; <paramref name="notes"/> gets how long each chapter is.</summary>
    public static IReadOnlyList<string> Run(string contentFolder, string outputFolder, BuildCache cache, out IReadOnlyList<string> notes)
    {
        using var stamp = new BuildStamp(contentFolder, outputFolder);
        if (stamp.Recall() is { } known)
        {
            notes = known.Notes;
            return known.Problems;
        }

        var build = new ContentBuild(contentFolder, cache);
        build.AddResources();
        build.AddBooks();
        Checks.CueRules.Check(build.Sources.Read).ForEach(build.Problems.Add);
        build.Output.AddDownload(Downloads.SceneBundles + ContentNames.SceneBundle, BundleFile.Write([new("scenes.txt", Encoding.UTF8.GetBytes(SceneList))]));
        build.AddVersion();
        build.Output.WriteTo(outputFolder);
        stamp.Record(build.Problems.All, build.Problems.Notes);
        notes = build.Problems.Notes;
        return build.Problems.All;
    }

    /// <summary>The assets by a key; of two with one key the second is reported and left out.</summary>
    internal Dictionary<string, Asset> Unique(IEnumerable<Asset> assets, Func<Asset, string> key)
    {
        var unique = new Dictionary<string, Asset>();
        foreach (var asset in assets.Where(asset => !unique.TryAdd(key(asset), asset)))
            Problems.Add(asset.Source.File, $"the name {asset.Name} is taken by {unique[key(asset)].Source.File}");
        return unique;
    }

    /// <summary>The name under which the game asks for an asset of the resources folder.</summary>
    internal static string ResourceName(Asset asset) => $"{asset.Source.Folder}/{asset.Name}"[(SourceTree.Resources.Length + 1)..];

    private void AddResources()
    {
        foreach (var (name, asset) in Unique(Assets.Where(asset => asset.Source.IsIn(SourceTree.Resources)), ResourceName))
            Output.AddResource(name + asset.Extension, asset.Bytes);
    }

    private void AddBooks()
    {
        var books = Bookshelf.Slots.Select(slot => Problems.Guard(SourceTree.DescriptionFile(slot), () => Sources.Describe(slot))).OfType<BookDescription>().ToList();
        Parallel.ForEach(books, book => new BookBuild(this, book).Run());

        var numbered = new HashSet<int>();
        foreach (var (book, scene) in books.SelectMany(book => book.CutScenes, (book, scene) => (book, scene)))
        {
            if (scene.Number < 1 || !numbered.Add(scene.Number))
                Problems.Add(SourceTree.DescriptionFile(book.Slot), $"cut-scene {scene.Picture} needs a number above 0 that no other in the game has");
        }

        if (books.Count == Bookshelf.Slots.Count && books.All(book => !Checks.BookRules.Check(book).Any()))
            Output.AddDownload(Downloads.StockSave, Encoding.UTF8.GetBytes(SaveText.Write(InitialSave.Create(new Bookshelf(books)))));
    }

    private void AddVersion()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (path, bytes) in Output.Files.Where(file => file.Key.EndsWith(ContentNames.BundleExtension, StringComparison.Ordinal)))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(path));
            hash.AppendData(bytes);
        }

        var version = (BinaryPrimitives.ReadUInt32LittleEndian(hash.GetHashAndReset()) % int.MaxValue) + 1;
        Output.AddDownload("/version.txt", Encoding.UTF8.GetBytes($"{version}"));
    }
}
