using System.IO.Compression;

namespace Triptych.Engine.Assets;

/// <summary>The file of a content bundle: a zip archive with one entry for each asset.</summary>
public static class BundleFile
{
    private static readonly DateTimeOffset FixedDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Packs assets by name. The same assets always give the same bytes, which the content version relies on.</summary>
    public static byte[] Write(IEnumerable<KeyValuePair<string, byte[]>> assets)
    {
        using var file = new MemoryStream();
        using (var archive = new ZipArchive(file, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in assets.OrderBy(asset => asset.Key, StringComparer.Ordinal))
            {
                var entry = archive.CreateEntry(name, CompressionLevel.NoCompression);
                entry.LastWriteTime = FixedDate;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return file.ToArray();
    }
}
