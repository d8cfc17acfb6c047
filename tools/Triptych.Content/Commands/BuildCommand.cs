using Triptych.Content.Pipeline;

namespace Triptych.Content.Commands;

/// <summary>Builds all that can be built and reports all that is wrong.</summary>
internal static class BuildCommand
{
    /// <summary>Fails on any problem.</summary>
    public static int Run(string[] line)
    {
        var arguments = new Arguments(line, "--content", "--out");
        var output = arguments.Folder("--out", "artifacts/content");
        var cache = Environment.GetEnvironmentVariable("TRIPTYCH_CONTENT_CACHE") is { Length: > 0 } chosen ? chosen : output + "-cache";
        var problems = ContentBuild.Run(arguments.Folder("--content", "content"), output, new BuildCache(cache), out var notes);
        foreach (var problem in problems)
            Console.Error.WriteLine($"error: content/{problem}");

        // The lengths would only push the mistakes off the screen; they are worth reading once the content builds.
        if (problems.Count == 0)
        {
            foreach (var note in notes)
                Console.WriteLine($"content/{note}");
        }

        return problems.Count == 0 ? 0 : 1;
    }
}
