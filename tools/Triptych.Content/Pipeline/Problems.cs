using System.Collections.Concurrent;

namespace Triptych.Content.Pipeline;

/// <summary>Collects what is wrong with the content, so that one run reports all of it.</summary>
public sealed class Problems(string contentFolder)
{
    private readonly ConcurrentBag<string> found = [];

    /// <summary>Each problem once, as "file: what is wrong", in a stable order.</summary>
    public IReadOnlyList<string> All => [.. found.Distinct().Order(StringComparer.Ordinal)];

    /// <summary>Notes a problem whose message begins with its file.</summary>
    public void Add(string message) => found.Add(message.Replace(contentFolder + Path.DirectorySeparatorChar, "").ReplaceLineEndings(" "));

    /// <summary>Notes a problem; <paramref name="file"/> is its path under the content folder.</summary>
    public void Add(string file, string message)
    {
        message = message.Replace(contentFolder + Path.DirectorySeparatorChar, "");
        Add(message.StartsWith(file, StringComparison.Ordinal) ? message : $"{file}: {message}");
    }

    /// <summary>Does the work; a fault in the content is noted against the file and gives null.</summary>
    public T? Guard<T>(string file, Func<T> work)
        where T : class
    {
        try
        {
            return work();
        }
        catch (ContentException fault)
        {
            Add(file, fault.Message);
            return null;
        }
    }
}
