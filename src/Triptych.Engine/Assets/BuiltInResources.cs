namespace Triptych.Engine.Assets;

/// <summary>The assets that come with the program, named by their path without its extension.</summary>
public sealed class BuiltInResources(string folder, Log log) : AssetSource(log)
{
    private readonly Dictionary<string, string> files = Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(file => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'));

    /// <inheritdoc/>
    protected override byte[]? Read(string name) => files.TryGetValue(name, out var file) ? File.ReadAllBytes(file) : null;
}
