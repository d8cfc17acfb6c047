using System.Text;

namespace Triptych.Engine.Storage;

/// <summary>The player's data folder. Paths are given inside it ("/Scene/Save.json") and cannot lead out of it.</summary>
public sealed class DataFolder
{
    public DataFolder(string root)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>The path on this machine; one that is already a full path inside the folder stays as it is.</summary>
    public string FullPath(string path)
    {
        var inside = Root + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(path.StartsWith(inside, StringComparison.Ordinal) ? path : Path.Join(Root, path));
        return full.StartsWith(inside, StringComparison.Ordinal) ? full : throw new ArgumentException($"'{path}' lies outside the data folder.", nameof(path));
    }

    /// <summary>Whether there is a file at the path.</summary>
    public bool Exists(string path) => File.Exists(FullPath(path));

    /// <summary>Whether there is a folder at the path.</summary>
    public bool FolderExists(string path) => Directory.Exists(FullPath(path));

    /// <summary>Reads a whole file as UTF-8.</summary>
    public string ReadText(string path) => File.ReadAllText(FullPath(path));

    /// <summary>Reads a whole file.</summary>
    public byte[] ReadBytes(string path) => File.ReadAllBytes(FullPath(path));

    /// <summary>Replaces a file, whole or not at all, by a text in UTF-8.</summary>
    public void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces a file whole or not at all. Writing what the file already holds touches nothing.</summary>
    public void WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var file = new FileInfo(FullPath(path));
        if (file.Exists && file.Length == bytes.Length && bytes.SequenceEqual(File.ReadAllBytes(file.FullName)))
            return;

        using var replacement = new FileReplacement(file.FullName);
        replacement.Stream.Write(bytes);
        replacement.Commit();
    }

    /// <summary>Deletes a file, if it is there.</summary>
    public void Delete(string path)
    {
        if (Exists(path))
            File.Delete(FullPath(path));
    }

    /// <summary>The full paths of a folder's files that match a pattern such as "*.bundle"; none when the folder is missing.</summary>
    public string[] List(string folder, string pattern) =>
        FolderExists(folder) ? [.. Directory.GetFiles(FullPath(folder), pattern).Order(StringComparer.Ordinal)] : [];

    /// <summary>Renames a damaged file to a name not yet taken, so that it can still be rescued, and returns that path.</summary>
    public string SetAside(string path)
    {
        var full = FullPath(path);
        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{full}.damaged-{number}").First(name => !File.Exists(name));
        File.Move(full, aside);
        return aside;
    }
}
