using System.Text;

namespace Triptych.Engine.Storage;

/// <summary>The player's data folder. Paths are given inside it ("/Scene/Save.json") and cannot lead out of it.</summary>
/// <remarks>
/// A write fills its temporary file at once, so a full disk is the caller's error. The slow part, the flush to disk and the rename,
/// follows off the game's thread, in the order of the writes; whatever else touches that file waits for it.
/// </remarks>
public sealed class DataFolder
{
    private readonly List<(string Path, byte[] Bytes, Task Commit)> landing = [];

    public DataFolder(string root)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>
    /// Told at the start of a frame of each write that has landed (no error) or that the disk refused after it left the
    /// game (a flush or a rename, as on a full disk). It answers whether that write may fail at times: an unexpected
    /// failure is logged as a fault.
    /// </summary>
    public Func<string, Exception?, bool>? WriteEnded { get; set; }

    /// <summary>The path on this machine, once all that was written there has landed; one that is already a full path inside the folder stays as it is.</summary>
    public string FullPath(string path)
    {
        var full = Resolve(path);
        if (landing.FindLast(write => write.Path.StartsWith(full, StringComparison.Ordinal)).Commit is { } commit)
            Task.WaitAny(commit);
        return full;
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
        var full = Resolve(path);
        if (Holds(full, bytes))
            return;

        var replacement = FileReplacement.With(full, bytes);
        var earlier = landing.Count > 0 ? landing[^1].Commit : Task.CompletedTask;
        landing.Add((full, bytes.ToArray(), earlier.ContinueWith(_ => Commit(replacement), TaskScheduler.Default)));
    }

    /// <summary>Waits until everything written so far is on the disk.</summary>
    public void FinishWrites()
    {
        if (landing.Count > 0)
            Task.WaitAny(landing[^1].Commit);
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

    /// <summary>Forgets the writes that have ended, and logs those that failed.</summary>
    internal void CollectWrites(Log log)
    {
        for (; landing is [{ Commit.IsCompleted: true } write, ..]; landing.RemoveAt(0))
        {
            var error = write.Commit.Exception?.InnerException;
            var expected = false;
            log.Guard(() => expected = WriteEnded?.Invoke(write.Path, error) == true);
            if (error is not null && !expected)
                log.Fault(error);
        }
    }

    private static void Commit(FileReplacement replacement)
    {
        using (replacement)
            replacement.Commit();
    }

    private string Resolve(string path)
    {
        var inside = Root + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(path.StartsWith(inside, StringComparison.Ordinal) ? path : Path.Join(Root, path));
        return full.StartsWith(inside, StringComparison.Ordinal) ? full : throw new ArgumentException($"'{path}' lies outside the data folder.", nameof(path));
    }

    private bool Holds(string full, ReadOnlySpan<byte> bytes)
    {
        if (landing.FindLast(write => write.Path == full) is { Commit.IsCompleted: false } coming)
            return bytes.SequenceEqual(coming.Bytes);

        var file = new FileInfo(full);
        return file.Exists && file.Length == bytes.Length && bytes.SequenceEqual(File.ReadAllBytes(full));
    }
}
