using System.IO.Compression;

namespace Triptych.Engine.Assets;

/// <summary>A loaded content bundle; assets are named exactly as their entries, and stay in its open file until they are asked for.</summary>
public sealed class Bundle : AssetSource
{
    private ZipArchive? archive;

    internal Bundle(ZipArchive archive, Log log) : base(log) => this.archive = archive;

    /// <summary>Lets go of the contents. Assets that were already loaded stay usable.</summary>
    internal void Unload()
    {
        archive?.Dispose();
        archive = null;
        ReleaseUnused();
    }

    /// <inheritdoc/>
    protected override byte[]? Read(string name)
    {
        if (archive?.GetEntry(name) is not { } entry)
            return null;

        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }
}

/// <summary>The loading of a bundle from its file.</summary>
public sealed class BundleLoad : Operation
{
    /// <summary>The bundle once the load is done; null when the file is missing or unreadable.</summary>
    public Bundle? Bundle { get; internal set; }
}
