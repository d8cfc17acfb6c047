/*
 * Writes a set of PNG contact sheets for each book slot. For one book, the drawings of the shared
 * rig and of the book's folder are indexed by sprite file name; each sheet is then described as
 * stacks of such names, taken from the book's description or from a folder. The index must be
 * complete before the first sheet, because a stack is drawn only when all its names are found
 * there.
 */
using SkiaSharp;
using Triptych.Content.Drawing;
using Triptych.Content.Pipeline;
using Triptych.Game.Books;

namespace Triptych.Content.Commands;

/// <summary>Draws the contact sheets on which a book's pictures are judged; a picture that does not exist is left out.</summary>
internal sealed class SheetsCommand(SourceTree sources, string output)
{
    /// <summary>
    /// The same grey that the preview commands use when no background is given.
    /// </summary>
    private static readonly SKColor Ground = new(0x6b, 0x72, 0x80);
    /// <summary>
    /// Left, top, width and height: this spans 250 to 750 across and 80 to 640 down.
    /// </summary>
    private static readonly SKRect Head = SKRect.Create(250, 80, 500, 560);
    private static readonly SKRect ChildHead = SKRect.Create(300, 100, 400, 800);
    private static readonly SKRect Bust = SKRect.Create(150, 0, 700, 1000);

    /// <summary>
    /// Shared by all the drawings this command opens, across all books.
    /// </summary>
    private readonly SourceFiles files = new();

    /// <summary>Writes the sheets of every book.</summary>
    public static int Run(string[] line)
    {
        var arguments = new Arguments(line, "--content", "--out");
        var command = new SheetsCommand(new SourceTree(arguments.Folder("--content", "content")), arguments.Folder("--out", "artifacts/sheets"));
        foreach (var slot in Bookshelf.Slots)
            command.Draw(slot);
        return 0;
    }

    private void Draw(int slot)
    {
        var book = sources.Describe(slot);
        var folder = SourceTree.BookFolder(slot);
        // The rig comes first and the first of equal names is kept, so a rig picture wins over one
        // of the same name in the book; without this step a repeated name would make ToDictionary
        // throw.
        var pictures = Pictures(SourceTree.Rig).Concat(Pictures(folder)).DistinctBy(picture => picture.File).ToDictionary(picture => picture.File, picture => picture.Drawing);

        void Sheet(string name, int columns, int cellWidth, IEnumerable<string[]> stacks, SKRect? crop = null)
        {
            // One missing layer drops the whole stack, and the cells after it move up a place.
            var cells = stacks.Where(stack => stack.All(pictures.ContainsKey))
                .Select(stack => stack.Select(file => pictures[file].Expand(Path.GetFileNameWithoutExtension(file))).ToList()).ToList();
            // Nothing is written for an empty sheet, so a sheet from an earlier run stays in the
            // folder. This also returns before a column count of zero, as for a book without
            // characters, reaches the contact sheet.
            if (cells.Count == 0)
                return;
            var path = Path.Combine(output, $"{Path.GetFileName(folder)}-{name}.png");
            new ContactSheet(columns, cellWidth, Ground, crop).Save(cells, path);
            Console.WriteLine(path);
        }

        IEnumerable<string[]> All(string part) => Pictures($"{folder}/{part}").Select(picture => new[] { picture.File });
        var wardrobe = book.Wardrobe;
        // The first dress is the plain layer under several sheets, so the wardrobe must list at
        // least one.
        var (faces, tones, hair, dress) = (wardrobe.Faces, wardrobe.Tones, wardrobe.Hair, wardrobe.Dresses[0].File);
        // Union drops an outfit that is listed twice, which keeps one column for each on the
        // outfits sheet.
        var dresses = wardrobe.Dresses.Select(garment => garment.File).Union(wardrobe.FixedOutfitFiles).ToList();

        Sheet("places", 4, 480, All("places"));
        Sheet("cutscenes", 3, 480, All("cutscenes"));
        Sheet("scenery", 4, 400, All("scenery"));
        Sheet("ui", 5, 360, All("ui"));
        Sheet("emotions", 7, 260, faces.Take(tones.Count).SelectMany(face => face.EmotionFiles, (face, emotion) => new[] { face.File, emotion, dress, hair[0].File }), Head);
        Sheet("child", 7, 260, tones.SelectMany(tone => tone.ChildEmotionFiles, (tone, emotion) => new[] { tone.ChildFile, emotion }), ChildHead);
        Sheet("make-up", tones.Count, 360, faces.Select(face => new[] { face.File, dress, hair[0].File }), Head);
        // Each hairstyle goes through all the outfits, and the faces take turns by style: with
        // three tones, styles 0 to 4 wear faces 0, 1, 2, 0, 1.
        Sheet("outfits", dresses.Count, 260, hair.Index().SelectMany(_ => dresses, (style, outfit) => new[] { faces[style.Index % tones.Count].File, outfit, style.Item.File }));
        Sheet("jewels", hair.Count, 360, wardrobe.Jewels.Skip(1).SelectMany(_ => hair, (jewel, style) => new[] { faces[0].File, dress, style.File, jewel.File }), Bust);
        Sheet("people", book.Characters.Count, 440, book.Characters.Select(character => new[] { character.File }));
        Sheet("people-emotions", 5, 340, book.Characters.SelectMany(character => character.EmotionFiles, (character, emotion) => new[] { character.File, emotion }), Bust);
        Sheet("items", 3, 300, wardrobe.ItemShops.SelectMany(shop => shop.Items, (_, item) => new[] { item.File }));
    }

    /// <summary>
    /// One file can hold several pictures, so several names may share a drawing. The query is lazy
    /// and opens the files anew each time it is run through.
    /// </summary>
    private IEnumerable<(string File, SvgDrawing Drawing)> Pictures(string folder) =>
        sources.All.Where(source => source.IsIn(folder) && source.Extension == ".svg")
            .Select(source => new SvgDrawing(source.FullPath, files))
            .SelectMany(drawing => drawing.PictureNames, (drawing, name) => (ContentNames.Sprite(name), drawing));
}
