namespace Triptych.Engine.Assets;

/// <summary>A loaded content bundle; assets are named exactly as their entries.</summary>
public sealed class Bundle : AssetSource
{
    private readonly Dictionary<string, byte[]> entries;

    internal Bundle(Dictionary<string, byte[]> entries, Log log) : base(log) => this.entries = entries;

    /// <summary>Whether the bundle holds an asset of this name.</summary>
    public bool Contains(string name) => entries.ContainsKey(name);

    /// <summary>Lets go of the contents. Assets that were already loaded stay usable.</summary>
    internal void Unload()
    {
        entries.Clear();
        ReleaseUnused();
    }

    /// <inheritdoc/>
    protected override byte[]? Read(string name) => entries.GetValueOrDefault(name);
}

/// <summary>The loading of a bundle from its file.</summary>
public sealed class BundleLoad : Operation
{
    /// <summary>The bundle once the load is done; null when the file is missing or unreadable.</summary>
    public Bundle? Bundle { get; internal set; }
}
