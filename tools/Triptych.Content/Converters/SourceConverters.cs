using System.Collections.Concurrent;
using System.Text.Json;
using Triptych.Content.Pipeline;
using Triptych.Engine.Assets;

namespace Triptych.Content.Converters;

/// <summary>Lists the assets that a source file gives, each as work that may run beside the others. Faults are thrown as <see cref="ContentException"/>.</summary>
internal delegate IEnumerable<Func<Asset>> SourceConverter(Source source);

/// <summary>Turns every source file into assets, by the converter for its extension.</summary>
internal static class SourceConverters
{
    /// <summary>All that could be made, in the order of the sources.</summary>
    public static List<Asset> Convert(SourceTree sources, BuildCache cache, Problems problems)
    {
        var converters = new Dictionary<string, SourceConverter>
        {
            [".svg"] = new PictureConverter(cache).Convert,
            [".score"] = new SoundConverter(cache).Convert,
            [".json"] = source => [() => Json(source)],
        };

        var jobs = sources.All.Where(source => converters.ContainsKey(source.Extension) && source.Name != "book")
            .SelectMany(source => problems.Guard(source.File, () => converters[source.Extension](source).ToList()) ?? [], (source, make) => (source.File, Make: make))
            .ToList();

        // Handed out one at a time: a place takes hundreds of times longer than an icon.
        var assets = new Asset?[jobs.Count];
        var queue = Partitioner.Create(Enumerable.Range(0, jobs.Count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, i => assets[i] = problems.Guard(jobs[i].File, jobs[i].Make));
        return [.. assets.OfType<Asset>()];
    }

    private static Asset Json(Source source)
    {
        var bytes = File.ReadAllBytes(source.FullPath);
        try
        {
            _ = source.IsIn(SourceTree.Resources) ? JsonSerializer.Deserialize<object>(bytes, TemplateData.JsonOptions) : TemplateData.Read(bytes);
        }
        catch (JsonException fault)
        {
            throw new ContentException($"{source.File}({fault.LineNumber + 1}): {fault.Message}");
        }

        return new Asset(source, source.Name, AssetKind.Json, bytes);
    }
}
