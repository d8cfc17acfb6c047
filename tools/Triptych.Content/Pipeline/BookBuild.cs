/*
 * Builds one book into the output and problem list of the ContentBuild that it shares with the
 * other books, which run in parallel. The constructor picks the assets this book may use, and Run
 * adds the parts in turn. AddStory has to come before AddLocationBundles, which reads the compiled
 * story and the visits it leaves behind. Most steps fetch assets through Need, which reports
 * missing names and returns the rest, so the build goes on and shows many mistakes at once.
 */
using System.Text;
using Triptych.Content.Checks;
using Triptych.Content.Converters;
using Triptych.Engine.Assets;
using Triptych.Game.Books;
using Triptych.Game.Server;
using Triptych.Narrative;

namespace Triptych.Content.Pipeline;

/// <summary>Gathers one book's assets into its bundles and resources, noting whatever its description names in vain.</summary>
internal sealed partial class BookBuild
{
    /// <summary>
    /// The f makes this a float division; between whole numbers it would give 0. A cover 900 wide
    /// comes out 300 wide.
    /// </summary>
    private const float TrialPictureScale = 1 / 3f;

    /// <summary>
    /// Bare names, which AddBuiltIn turns into entries with ContentNames.Sprite. A name added here
    /// must have a picture in each book, or that book gets a problem.
    /// </summary>
    private static readonly string[] UiPictures =
    [
        "cover", "loading", "wardrobe-bg", "chapter-end", "plate", "plate-thought", "name-tag", "panel", "ornament", "emblem", "settings-pressed",
        "choice", "choice-pressed", "choice-paid", "choice-paid-pressed", "choice-stat", "choice-stat-pressed",
    ];

    private readonly ContentBuild build;
    private readonly BookDescription book;
    private readonly string folder;
    private readonly string description;
    /// <summary>
    /// Keyed by Asset.Entry, and limited to the book's own folder and the rig that books share.
    /// </summary>
    private readonly Dictionary<string, Asset> assets;
    /// <summary>
    /// Names relative to the resources folder and without extension, as ContentBuild.ResourceName
    /// gives them.
    /// </summary>
    private readonly HashSet<string> resources;

    // The compiled story, for the props of its places; null when it has mistakes.
    private string? compiledStory;

    // Every line that a reader meets, for the checks that follow the story into its places.
    private List<StoryVisit> storyVisits = [];

    public BookBuild(ContentBuild build, BookDescription book)
    {
        (this.build, this.book) = (build, book);
        folder = SourceTree.BookFolder(book.Slot);
        description = SourceTree.DescriptionFile(book.Slot);
        // Book and rig share one set of entries, so a file in the book with the same entry as a
        // rig file is reported as a clash, and only the first of the two is kept.
        assets = build.Unique(build.Assets.Where(asset => asset.Source.IsIn(folder) || asset.Source.IsIn(SourceTree.Rig)), asset => asset.Entry);
        resources = [.. build.Assets.Where(asset => asset.Source.IsIn(SourceTree.Resources)).Select(ContentBuild.ResourceName)];
    }

    /// <summary>Adds everything of the book to the build's output.</summary>
    public void Run()
    {
        // Broken rules are noted without ending the run, so the steps below must cope with a
        // faulty description.
        foreach (var problem in BookRules.Check(book))
            build.Problems.Add(description, problem);
        foreach (var stat in book.Stats.Where(stat => !resources.Contains(stat.IconResource)))
            build.Problems.Add(description, $"there is no picture {SourceTree.Resources}/{stat.IconResource}");

        build.Output.AddResource(Bookshelf.DescriptionResource(book.Slot) + ".json", Encoding.UTF8.GetBytes(build.Sources.Read(description)));
        AddStory();
        AddBuiltIn();
        AddFigureBundles();
        AddLocationBundles();
        AddLooseFiles();
    }

    private void AddStory()
    {
        var stories = build.Sources.All.Where(source => source.IsIn($"{folder}/story") && source.Extension == ".story").Select(source => source.File).ToList();
        var lengths = new List<string>();
        var problems = StoryRules.CheckBook(book, build.Sources.Read, out var compiled, stories, lengths);
        problems.ForEach(build.Problems.Add);
        // Lengths are notes and not problems, so they do not count against the build.
        lengths.ForEach(length => build.Problems.Note(book.Slot, $"{folder}: {length}"));
        compiledStory = compiled;
        // Without a compiled story the visits stay empty, and the check of figures in places has
        // no lines to follow.
        if (compiled is null)
            return;

        build.Output.AddResource(book.StoryResource + ".txt", Encoding.UTF8.GetBytes(compiled));
        // A story may compile and still have problems. It is then written out all the same, but
        // its visits are not read.
        if (problems.Count == 0)
            storyVisits = new StoryRules(book, compiled).Read(mayPay: true, out _);
    }

    private void AddBuiltIn()
    {
        // Called only for its report of missing pictures; the result is dropped because the loop
        // below adds everything in ui, listed or not.
        Need("ui", UiPictures.Select(ContentNames.Sprite));
        foreach (var asset in In("ui").Concat(Need("music", [book.WardrobeMusic])))
            build.Output.AddResource(book.UiResource(asset.Name) + asset.Extension, asset.Bytes);
        foreach (var scene in book.CutScenes)
        {
            // Need returns one asset or none here, so a missing picture is reported and adds no
            // resource.
            foreach (var picture in Need("cutscenes", [ContentNames.Sprite(scene.Picture)]))
                build.Output.AddResource(scene.GalleryResource + picture.Extension, picture.Bytes);
        }
    }

    private void AddFigureBundles()
    {
        var wardrobe = book.Wardrobe;
        var bodies = Need(SourceTree.Rig, wardrobe.Faces.Select(face => face.File));
        var garments = Need("wardrobe", wardrobe.Dresses.Concat(wardrobe.Hair).Concat(wardrobe.Jewels).Select(garment => garment.File));
        // Goes into both the wardrobe bundle and the emotion bundle, so either has the bodies,
        // garments and interface pictures without the other.
        List<Asset> dressingRoom = [.. bodies, .. garments, .. In("ui")];
        var outfits = Need("wardrobe", wardrobe.FixedOutfitFiles.Concat(wardrobe.OverlayFiles));
        var people = Need("people", book.Characters.Select(character => character.File));
        AddBundle(Downloads.WardrobeBundles + book.WardrobeBundle, dressingRoom);
        AddBundle(Downloads.EmotionBundles + book.EmotionBundle,
        [
            .. dressingRoom,
            .. Need(SourceTree.Rig, wardrobe.Faces.SelectMany(face => face.EmotionFiles)),
            .. Need(SourceTree.Rig, wardrobe.Tones.SelectMany(tone => tone.ChildEmotionFiles.Append(tone.ChildFile))),
            .. outfits,
            .. Need("wardrobe", wardrobe.ItemShops.SelectMany(shop => shop.Items, (_, item) => item.File)),
            .. people,
            .. Need("people", book.CharacterEmotionFiles),
        ]);

        // Emotion, child and shop files are not gathered here, and other kinds of asset are
        // filtered out before their bytes are read as pictures.
        var figures = bodies.Concat(garments).Concat(outfits).Concat(people).Where(asset => asset.Kind == AssetKind.Picture);
        foreach (var asset in figures)
        {
            // Each picture is checked alone, as a list of one, so that a problem can be laid to
            // its own file.
            if (Picture.Read(asset.Bytes) is { } picture)
                FigureRules.Check([(asset.Name, picture)]).ToList().ForEach(problem => build.Problems.Add(asset.Source.File, problem));
        }
    }

    // Plain files on the second host: the heroine's emotions, and what the loader trial fetches.
    private void AddLooseFiles()
    {
        void AddPng(string address, string file, float scale)
        {
            // A missing file is skipped without a report; for the cover, AddBuiltIn has already
            // made one.
            if (assets.GetValueOrDefault(file)?.Drawing is { } drawing)
                build.Output.AddDownload($"{Downloads.Sprites}/{address}", PictureConverter.Png(drawing, scale, build.Cache));
        }

        foreach (var (index, tone) in book.Wardrobe.Tones.Index())
        {
            // Zip pairs the two lists by position, so they must keep the same order, and what the
            // longer one has beyond the shorter is dropped.
            foreach (var (file, loose) in new Face(tone, null).EmotionFiles.Zip(Face.LooseEmotionFiles))
                AddPng($"{book.Slot}/Emocii/{index}/{loose}", file, 1);
        }

        // Slots count from 1 and the array from 0: slot 1 takes entry 0.
        AddPng($"0/Location/{ContentNames.TrialLocations[book.Slot - 1]}", ContentNames.Sprite("cover"), TrialPictureScale);
        // Takes the second entry of each list, or nothing from a list with fewer than two.
        foreach (var clip in Need("music", [.. book.Music.Skip(1).Take(1), .. book.Melodies.Skip(1).Take(1)]))
            build.Output.AddDownload($"{Downloads.Sprites}/{book.Slot}/Music/{clip.Name}.ogg", clip.Bytes);
    }

    /// <summary>
    /// Callers may pass overlapping lists: of assets with the same entry only the first is written.
    /// </summary>
    private void AddBundle(string address, IEnumerable<Asset> contents) =>
        build.Output.AddDownload(address, BundleFile.Write(contents.DistinctBy(asset => asset.Entry).Select(asset => KeyValuePair.Create(asset.Entry, asset.Bytes))));

    /// <summary>
    /// Unlike Need, this reports nothing when the folder is empty.
    /// </summary>
    private IEnumerable<Asset> In(string part) => assets.Values.Where(asset => asset.Source.IsIn($"{folder}/{part}"));

    // The assets of these names. Those that do not exist are reported together, with the folder where they belong.
    private List<Asset> Need(string part, IEnumerable<string> entries, string? namedBy = null)
    {
        const int MostListed = 6;
        // Splits the names into known and unknown; a side without names is simply empty. The
        // search is by entry alone, so part serves only the message and does not limit where an
        // asset lies.
        var wanted = entries.Distinct().ToLookup(assets.ContainsKey);
        if (wanted[false].Select(Path.GetFileNameWithoutExtension).ToList() is { Count: > 0 } missing)
        {
            // With 8 missing, six are named and the message ends in "and 2 more".
            var more = missing.Count > MostListed ? $" and {missing.Count - MostListed} more" : "";
            build.Problems.Add(namedBy ?? description, $"{part}/ lacks {string.Join(", ", missing.Take(MostListed))}{more}");
        }

        return [.. wanted[true].Select(entry => assets[entry])];
    }
}
