using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Triptych.Content.Pipeline;

/// <summary>Collects what is wrong with the content, so that one run reports all of it.</summary>
public sealed partial class Problems(string contentFolder)
{
    private readonly ConcurrentBag<string> found = [];
    private readonly ConcurrentBag<(int Order, string Note)> notes = [];

    /// <summary>Each problem once, as "file: what is wrong", in a stable order.</summary>
    public IReadOnlyList<string> All => InOrder(found.Distinct());

    /// <summary>Problems sorted by file, then by line as a number, so that line 64 comes before line 118.</summary>
    public static List<string> InOrder(IEnumerable<string> problems) =>
        [.. problems.Select(problem => (Problem: problem, Place: Place().Match(problem)))
            .OrderBy(entry => entry.Place.Success ? entry.Place.Groups[1].Value : entry.Problem, StringComparer.Ordinal)
            .ThenBy(entry => entry.Place.Success ? int.Parse(entry.Place.Groups[2].Value, CultureInfo.InvariantCulture) : 0)
            .ThenBy(entry => entry.Problem, StringComparer.Ordinal)
            .Select(entry => entry.Problem)];

    /// <summary>What the build found that is no mistake but worth a writer's eye, as how long each chapter is; in order.</summary>
    public IReadOnlyList<string> Notes => [.. notes.OrderBy(entry => entry.Order).ThenBy(entry => entry.Note, StringComparer.Ordinal).Select(entry => entry.Note)];

    /// <summary>Notes something that is no problem, beginning with its file; <paramref name="order"/> puts it among the others, as a book's slot.</summary>
    public void Note(int order, string note) => notes.Add((order, note));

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

    [GeneratedRegex(@"^([^:(]+)[:(](\d+)")]
    private static partial Regex Place();
}
