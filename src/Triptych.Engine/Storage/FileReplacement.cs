namespace Triptych.Engine.Storage;

/// <summary>New contents for a file, written beside it. Only <see cref="Commit"/> puts them in its place.</summary>
internal sealed class FileReplacement : IDisposable
{
    private readonly string target;

    public FileReplacement(string target)
    {
        this.target = target;
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        Stream = File.Create($"{target}.{Path.GetRandomFileName()}.tmp", bufferSize: 0);
    }

    public FileStream Stream { get; }

    /// <summary>A replacement whose contents the system has already taken.</summary>
    public static FileReplacement With(string target, ReadOnlySpan<byte> contents)
    {
        var replacement = new FileReplacement(target);
        try
        {
            replacement.Stream.Write(contents);
            return replacement;
        }
        catch
        {
            replacement.Dispose();
            throw;
        }
    }

    public void Commit()
    {
        Stream.Flush(flushToDisk: true);
        Stream.Dispose();
        File.Move(Stream.Name, target, overwrite: true);
    }

    public void Dispose()
    {
        Stream.Dispose();
        File.Delete(Stream.Name);
    }
}
