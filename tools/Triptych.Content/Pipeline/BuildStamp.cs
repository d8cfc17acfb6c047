using System.Security.Cryptography;
using System.Text;

namespace Triptych.Content.Pipeline;

/// <summary>Remembers what the last build read, wrote and reported, so that a build with nothing to do ends at once. Holding it keeps other builds out of the folder.</summary>
internal sealed class BuildStamp : IDisposable
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(15);

    private readonly string outputFolder;
    private readonly FileStream file;
    private readonly string sources;

    public BuildStamp(string contentFolder, string outputFolder)
    {
        this.outputFolder = outputFolder;
        file = Acquire(Path.Combine(Directory.CreateDirectory(outputFolder).FullName, "stamp"));
        sources = HashSources(contentFolder);
    }

    // Parts the problems from the notes; no problem is a bare word, for each begins with its file.
    private const string NotesFollow = "notes";

    /// <summary>The last build's problems and notes; null when the sources, the code or the output have changed since.</summary>
    public (IReadOnlyList<string> Problems, IReadOnlyList<string> Notes)? Recall()
    {
        using var reader = new StreamReader(file, leaveOpen: true);
        if (reader.ReadLine() != State())
            return null;
        var lines = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        var parting = lines.IndexOf(NotesFollow) is >= 0 and var at ? at : lines.Count;
        return (lines[..parting], lines[Math.Min(parting + 1, lines.Count)..]);
    }

    /// <summary>Records a finished build.</summary>
    public void Record(IEnumerable<string> problems, IEnumerable<string> notes)
    {
        file.SetLength(0);
        file.Write(Encoding.UTF8.GetBytes(string.Join('\n', [State(), .. problems, NotesFollow, .. notes])));
    }

    public void Dispose() => file.Dispose();

    private static FileStream Acquire(string path)
    {
        for (var deadline = DateTime.UtcNow + LongestWait; ; Thread.Sleep(50))
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                // Another build holds the folder.
            }
        }
    }

    private static string HashSources(string contentFolder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var path in Files(contentFolder).Concat(Directory.GetFiles(AppContext.BaseDirectory, "Triptych.*.dll").Order(StringComparer.Ordinal)))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(path));
            hash.AppendData(File.ReadAllBytes(path));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private static IEnumerable<string> Files(string folder) => Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    private string State()
    {
        var outputs = Files(outputFolder).Where(path => path != file.Name).Select(path => $"{path} {File.GetLastWriteTimeUtc(path).Ticks}");
        return sources + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', outputs))));
    }
}
