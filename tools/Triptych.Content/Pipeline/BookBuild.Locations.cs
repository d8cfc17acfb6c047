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
        var places = book.Places.Skip(1).Distinct().ToDictionary(place => place, place => WithPictures("places", DefaultTemplate(place)));
        foreach (var (index, chapter) in book.Chapters.Index())
            AddBundle(Downloads.LocationBundles + book.LocationBundle(index + 1), [.. shared, .. chapter.Places.SelectMany(place => places.GetValueOrDefault(place, []))]);
    }

    private static TemplateData DefaultTemplate(string place) => new() { Name = place, Sprite = ContentNames.Sprite(place) };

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
        var asset = assets.GetValueOrDefault(ContentNames.Template(fallback.Name)) ?? new Asset(new Source(description, ""), fallback.Name, AssetKind.Json, fallback.ToBytes());
        var template = TemplateData.Read(asset.Bytes);
        var objects = template.SelfAndDescendants().ToList();
        if (fallback.Tag is { } tag && template.Tag != tag)
            build.Problems.Add(asset.Source.File, $"the template needs the tag {tag}");
        foreach (var controller in objects.Select(data => data.Animator).OfType<string>().Except(resources))
            build.Problems.Add(asset.Source.File, $"there is no controller {SourceTree.Resources}/{controller}");

        foreach (var problem in PropRules.Check(template, compiledStory))
            build.Problems.Add(asset.Source.File, problem);

        var componentTexts = objects.SelectMany(data => data.Components.Values).SelectMany(values => values.Values)
            .Where(value => value.ValueKind == JsonValueKind.String).Select(value => value.GetString()!);
        var pictures = objects.Select(data => data.Sprite).OfType<string>()
            .Concat(componentTexts.Where(text => text.EndsWith(ContentNames.SpriteExtension, StringComparison.Ordinal)));
        return [asset, .. Need(part, pictures, asset.Source.File)];
    }
}
