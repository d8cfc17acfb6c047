using System.Collections.Concurrent;
using Triptych.Game.Books;

namespace Triptych.Content.Pipeline;

/// <summary>The files that a build makes, by their paths under the output folder.</summary>
internal sealed class OutputTree
{
    private readonly ConcurrentDictionary<string, byte[]> files = [];

    /// <summary>Every file, in the order of the paths.</summary>
    public IEnumerable<KeyValuePair<string, byte[]>> Files => files.OrderBy(file => file.Key, StringComparer.Ordinal);

    /// <summary>Writes a file so that a reader sees either the old bytes or the new.</summary>
    public static void Replace(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Adds a built-in resource's file.</summary>
    public void AddResource(string file, byte[] bytes) => files["resources/" + file] = bytes;

    /// <summary>Adds a file that the server hands out; the address begins with a slash.</summary>
    public void AddDownload(string address, byte[] bytes) => files["www" + address] = bytes;

    /// <summary>Makes the folder's resources and downloads these files and no others, touching only what differs.</summary>
    public void WriteTo(string folder)
    {
        var wanted = files.ToDictionary(file => Path.GetFullPath(file.Key, folder), file => file.Value);
        foreach (var (path, bytes) in wanted.Where(file => !File.Exists(file.Key) || !File.ReadAllBytes(file.Key).AsSpan().SequenceEqual(file.Value)))
            Replace(path, bytes);

        var built = new BuiltContent(folder);
        foreach (var tree in new[] { built.Resources, built.Www }.Where(Directory.Exists))
        {
            foreach (var stale in Directory.GetFiles(tree, "*", SearchOption.AllDirectories).Where(path => !wanted.ContainsKey(path)))
                File.Delete(stale);
        }
    }
}
