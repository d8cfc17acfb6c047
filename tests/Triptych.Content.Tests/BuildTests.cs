using System.IO.Compression;
using System.Numerics;
using Triptych.Engine.Assets;
using Triptych.Engine.Maths;
using Triptych.Game.Books;
using Triptych.Game.Save;
using Triptych.Game.Server;

namespace Triptych.Content.Tests;

public sealed class BuildTests : IDisposable
{
    /// <summary>
    /// Covers x 10 to 20 and y 5 to 10, from which the ink box expected below follows. The fill
    /// needs the --ink that the constructor puts into the palette.
    /// </summary>
    private const string Square = """<rect x="10" y="5" width="10" height="5" fill="var(--ink)"/>""";

    private static readonly BookDescription Book = Workbench.Shelf[1];
    private static readonly string Place = Book.Chapters[0].Places[0];

    private readonly Workbench bench = new();

    public BuildTests()
    {
        bench.Write("palette.css", "--ink: #123;");
        bench.Draw($"books/one/places/{Place}.svg", Square);
    }

    public void Dispose() => bench.Dispose();

    [Fact]
    public void PicturesAreTrimmedUnlessNineSliceAndClipsGetEveryFrame()
    {
        bench.Draw("resources/UI/icon.svg", Square);
        bench.Draw("resources/UI/plate.svg", Square, """data-border="1 2 3 4" """);
        bench.Draw("resources/Video/slide.svg", """<rect x="calc(10 + 20 * var(--t))" y="5" width="5" height="5"/>""", """data-frames="2" data-fps="8" """);
        bench.Build();

        var (icon, plate) = (Picture.Read(Resource("UI/icon.picture"))!, Picture.Read(Resource("UI/plate.picture"))!);
        // The ink box reaches 2 beyond Square on each side: 10 - 2 = 8 and 20 + 2 = 22 across, 5 -
        // 2 = 3 and 10 + 2 = 12 down. Size keeps the whole 40 by 20, while the stored pixels are
        // only the 14 by 9 of the box.
        Assert.Equal((new Vector2(40, 20), new Box(new(8, 3), new(22, 12)), 100f), (icon.Size, icon.Ink, icon.PixelsPerUnit));
        Assert.Equal(icon.Ink.Size, Picture.Read(icon.Pixels)!.Size);
        Assert.Equal((plate.Size, new Edges(1, 2, 3, 4)), (plate.Ink.Size, plate.Border));
        var clip = LoopingClip.Read("slide", Resource("Video/slide.clip"));
        Assert.Equal((8f, 2), (clip.FramesPerSecond, clip.Frames.Count));
    }

    [Fact]
    public void AChapterBundleHoldsItsTemplatesAndWhatTheyShow()
    {
        var (scene, other) = (Book.CutScenes[0], Book.Chapters[0].Places[1]);
        bench.Draw($"books/one/cutscenes/{scene.Picture}.svg", Square);
        bench.Draw("books/one/places/door.svg", Square);
        bench.Draw("books/one/places/unused.svg", Square);
        // In these sources only this template names the door, which brings it into the bundle;
        // nothing names unused.svg, so that has to stay out.
        bench.Write($"books/one/places/{other}.json", """{ "children": [{ "sprite": "door.png" }] }""");
        bench.Build();

        using var bundle = ZipFile.OpenRead(bench.Output.Www + Downloads.LocationBundles + Book.LocationBundle(1));
        // ReadBytes goes on until 65,536 bytes or the end of the entry, so a larger entry would
        // come back cut short. An absent entry fails the test here.
        byte[] Entry(string name) => new BinaryReader(bundle.GetEntry(name)!.Open()).ReadBytes(1 << 16);
        // The place was drawn without a JSON file, yet the bundle must hold a template for it,
        // whose sprite names the picture's entry.
        Assert.Equal(194, Picture.Read(Entry(TemplateData.Read(Entry(ContentNames.Template(Place))).Sprite!))!.PixelsPerUnit);
        Assert.NotNull(bundle.GetEntry("door.png"));
        Assert.Null(bundle.GetEntry("unused.png"));
        var template = TemplateData.Read(Entry(ContentNames.Template(scene.Picture)));
        Assert.Equal(("KatScene", $"{scene.Number}"), (template.Tag, template.Components["SaveKatscene"]["numKatScene"].GetString()));
        Assert.Equal(Entry(template.Sprite!), Resource(scene.GalleryResource + ".picture"));
        Assert.True(SaveText.TryRead(File.ReadAllText(bench.Output.Www + Downloads.StockSave), Workbench.Shelf, out _));
    }

    [Fact]
    public void TheOutputFollowsTheSourcesAndNothingElse()
    {
        var icon = bench.Draw("resources/UI/icon.svg", Square);
        var problems = bench.Build();
        var first = Snapshot();
        var version = Version();

        // With nothing changed, even the cache is not needed; the problems are still reported.
        Directory.Delete(bench.Cache, recursive: true);
        Assert.Equal(problems, bench.Build());
        Assert.False(Directory.Exists(bench.Cache));

        Directory.Delete(bench.Output.Www, recursive: true);
        // Three builds at once over one bench must neither fail nor mix their output: the restored
        // tree has to match the first byte for byte.
        Parallel.For(0, 3, _ => bench.Build());
        Assert.Equal(first, Snapshot());

        File.Delete(icon);
        bench.Build();
        Assert.False(File.Exists(Path.Combine(bench.Output.Resources, "UI/icon.picture")));
        // The icon goes to Resources, and removing it must leave the version in Www alone. A new
        // --ink recolours the place in the bundle, and then the version has to change.
        Assert.Equal(version, Version());

        bench.Write("palette.css", "--ink: #f00;");
        bench.Build();
        Assert.NotEqual(version, Version());
        Assert.True(Version() > 0);
    }

    [Fact]
    public void EveryProblemNamesItsFileAndTheRestIsBuilt()
    {
        bench.Draw("resources/UI/bad.svg", "<rect fill='var(--nope)'/>");
        bench.Draw("resources/UI/good.svg", Square);
        bench.Draw($"books/one/scenery/{Place}.svg", Square);
        bench.Write($"books/one/places/{Place}.json", """{ "sprite": "absent.png", "animator": "Animator/None" }""");
        bench.Write("books/one/story/book.story", "include gone.story");
        bench.Write("books/one/story/stray.story", "== stray\nend\n");
        // Write returns the path, and the raw bytes then replace the empty text. 0xC4 starts a
        // two-byte UTF-8 sequence that 0xE0 cannot continue, so decoding fails on the second line.
        File.WriteAllBytes(bench.Write("books/three/story/book.story", ""), [.. "== start\n"u8, 0xC4, 0xE0, (byte)'\n', .. "end\n"u8]);
        bench.Write("books/two/book.json", "{\n\"colour\": 1 }");

        var problems = bench.Build();

        // Beginnings only: each must open at least one problem, in whatever order, and problems
        // beyond these are allowed.
        string[] expected =
        [
            "resources/UI/bad.svg(1): var(--nope)",
            $"books/one/scenery/{Place}.svg: the name {Place} is taken by books/one/places/",
            $"books/one/places/{Place}.json: places/ lacks absent",
            $"books/one/places/{Place}.json: there is no controller",
            "books/one/book.json: ui/ lacks cover, loading",
            "books/one/story/book.story:1: cannot read",
            "books/one/story/stray.story:1: the file is not included in the story",
            "books/three/story/book.story:2: not UTF-8 text; save the file as UTF-8",
            "books/two/book.json(2):",
            "books/three/story/book.story:",
        ];
        Assert.All(expected, start => Assert.Contains(problems, problem => problem.StartsWith(start, StringComparison.Ordinal)));
        Assert.NotEmpty(Resource("UI/good.picture"));
    }

    private byte[] Resource(string file) => File.ReadAllBytes(Path.Combine(bench.Output.Resources, file));

    private int Version() => int.Parse(File.ReadAllText(Path.Combine(bench.Output.Www, "version.txt")));

    /// <summary>
    /// Keyed by full path, so a file added or gone shows up as well as a changed one, but only
    /// snapshots of the same bench can be compared.
    /// </summary>
    private Dictionary<string, byte[]> Snapshot() =>
        new[] { bench.Output.Resources, bench.Output.Www }.SelectMany(tree => Directory.GetFiles(tree, "*", SearchOption.AllDirectories)).ToDictionary(path => path, File.ReadAllBytes);
}
