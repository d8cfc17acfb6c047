/*
 * Packs a download bundle for each chapter from the assets that all chapters share and the
 * templates and pictures of the chapter's places. WithPictures takes a handwritten template or a
 * default one, checks it and finds the pictures it shows. CheckFiguresInPlaces separately follows
 * the story through the places. Both rely on AddStory having run first, for compiledStory and
 * storyVisits. Mistakes go to the build's problems and do not stop the bundling.
 */
using System.Text.Json;
using Triptych.Content.Checks;
using Triptych.Content.Converters;
using Triptych.Engine.Assets;
using Triptych.Game.Books;
using Triptych.Game.Presentation.Scenery;
using Triptych.Game.Server;

namespace Triptych.Content.Pipeline;

// The chapters' location bundles and their templates.
internal sealed partial class BookBuild
{
    /// <summary>
    /// Also demanded of a handwritten cut-scene template, because WithPictures compares its tag
    /// with the default's.
    /// </summary>
    private const string CutSceneTag = "KatScene";

    // Over the place and its layers, but under the fades: their canvases sort from 3 up.
    private const int CutSceneOrder = 2;

    private void AddLocationBundles()
    {
        List<Asset> shared =
        [
            .. In("scenery"),
            .. Need("scenery", book.MaterialFiles),
            .. Need("music", [.. book.Music.Skip(1), .. book.Melodies.Skip(1), book.WardrobeMusic]),
            .. book.CutScenes.SelectMany(scene => WithPictures("cutscenes", DefaultTemplate(scene))),
        ];
        CheckFiguresInPlaces();
        // Each place is worked out once, so one that several chapters use has its problems
        // reported once. Without Distinct a repeated place would make ToDictionary throw.
        var places = book.Places.Skip(1).Distinct().ToDictionary(place => place, place => WithPictures("places", DefaultTemplate(place)));
        // Index counts from 0 and bundles from 1: the first chapter gets LocationBundle(1). A
        // chapter's place that is not among the keys adds nothing.
        foreach (var (index, chapter) in book.Chapters.Index())
            AddBundle(Downloads.LocationBundles + book.LocationBundle(index + 1), [.. shared, .. chapter.Places.SelectMany(place => places.GetValueOrDefault(place, []))]);
    }

    // Someone in a place, or in a prop that it shows, is wholly on the screen at every line that shows them, or off it.
    private void CheckFiguresInPlaces()
    {
        // Keeps each place's pictures after the first request; the spread runs the iterator to its
        // end, so templates are not read again for every visit.
        var known = new Dictionary<string, IReadOnlyList<FigureRules.Shown>>();
        IReadOnlyList<FigureRules.Shown> Shown(string place) => known.TryGetValue(place, out var found) ? found : known[place] = [.. PicturesOf(place)];
        foreach (var (source, problem) in FigureRules.CheckPlaces(storyVisits, book.Places, Shown))
            build.Problems.Add($"{source}: {problem}");
    }

    // The place's own picture, and each prop's that a StoryProp shows, with the conditions under which it does.
    private IEnumerable<FigureRules.Shown> PicturesOf(string place)
    {
        var template = assets.GetValueOrDefault(ContentNames.Template(place)) is { } asset ? TemplateData.Read(asset.Bytes) : DefaultTemplate(place);
        if (template.Sprite is { } own && Shown(own, "") is { } picture)
            yield return picture;
        foreach (var data in template.SelfAndDescendants())
        {
            // A StoryProp counts only if both its prop and its condition are strings; otherwise it
            // is passed over.
            if (data.Components.GetValueOrDefault(nameof(StoryProp)) is not { } component
                || component.GetValueOrDefault(nameof(StoryProp.prop)) is not { ValueKind: JsonValueKind.String } target
                || component.GetValueOrDefault(nameof(StoryProp.when)) is not { ValueKind: JsonValueKind.String } when)
                continue;

            // The prop is sought by name in the component's own object and below it, and brings
            // its whole subtree. If "door" has a child "knob", the pictures of both carry the same
            // condition.
            var props = data.SelfAndDescendants().Where(shown => shown.Name == target.GetString()).SelectMany(shown => shown.SelfAndDescendants());
            foreach (var sprite in props.Select(shown => shown.Sprite).OfType<string>())
            {
                if (Shown(sprite, when.GetString()!) is { } prop)
                    yield return prop;
            }
        }

        // Gives null for a sprite that is not among the assets or has no drawing behind it, which
        // leaves it out of the figure check.
        FigureRules.Shown? Shown(string sprite, string when) => assets.GetValueOrDefault(sprite)?.Drawing is { } drawing
            ? new(Path.GetFileNameWithoutExtension(sprite), when, drawing.ViewBox.Size, FigureRules.Marked(drawing, build.Cache))
            : null;
    }

    private static TemplateData DefaultTemplate(string place) => new() { Name = place, Sprite = ContentNames.Sprite(place) };

    /// <summary>
    /// The number is serialized from an interpolated string, so scene 7 is stored as the JSON text
    /// "7" and not as a number.
    /// </summary>
    private static TemplateData DefaultTemplate(CutScene scene) => DefaultTemplate(scene.Picture) with
    {
        Tag = CutSceneTag,
        Order = CutSceneOrder,
        Animator = "Animator/Scenery/Drift",
        Components = new() { ["SaveKatscene"] = new() { ["numKatScene"] = JsonSerializer.SerializeToElement($"{scene.Number}") } },
    };

    // The template of this name, written by hand or else the given one, and every picture that it shows.
    private List<Asset> WithPictures(string part, TemplateData fallback)
    {
        // A default template has no file of its own, so its problems are reported against the
        // book's description.
        var asset = assets.GetValueOrDefault(ContentNames.Template(fallback.Name)) ?? new Asset(new Source(description, ""), fallback.Name, AssetKind.Json, fallback.ToBytes());
        var template = TemplateData.Read(asset.Bytes);
        var objects = template.SelfAndDescendants().ToList();
        // Only a fallback with a tag makes this demand: the one for a cut-scene has it, the one
        // for a place does not.
        if (fallback.Tag is { } tag && template.Tag != tag)
            build.Problems.Add(asset.Source.File, $"the template needs the tag {tag}");
        // Controllers are compared by their names below the resources folder, without extension.
        // Except also drops repeats, so a missing one is reported once for each template.
        foreach (var controller in objects.Select(data => data.Animator).OfType<string>().Except(resources))
            build.Problems.Add(asset.Source.File, $"there is no controller {SourceTree.Resources}/{controller}");

        foreach (var problem in PropRules.Check(template, compiledStory))
            build.Problems.Add(asset.Source.File, problem);

        // A component may name pictures too: any string value with the sprite extension counts,
        // whatever its field is called.
        var componentTexts = objects.SelectMany(data => data.Components.Values).SelectMany(values => values.Values)
            .Where(value => value.ValueKind == JsonValueKind.String).Select(value => value.GetString()!);
        var pictures = objects.Select(data => data.Sprite).OfType<string>()
            .Concat(componentTexts.Where(text => text.EndsWith(ContentNames.SpriteExtension, StringComparison.Ordinal)));
        return [asset, .. Need(part, pictures, asset.Source.File)];
    }
}
