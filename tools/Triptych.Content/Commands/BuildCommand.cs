using Triptych.Content.Pipeline;

namespace Triptych.Content.Commands;

/// <summary>Builds all that can be built and reports all that is wrong.</summary>
internal static class BuildCommand
{
    /// <summary>Fails on any problem, unless asked only to count them.</summary>
    public static int Run(string[] line)
    {
        var arguments = new Arguments(line, "--content", "--out", "--problems");
        var output = arguments.Folder("--out", "artifacts/content");
        var cache = Environment.GetEnvironmentVariable("TRIPTYCH_CONTENT_CACHE") is { Length: > 0 } chosen ? chosen : output + "-cache";
        var problems = ContentBuild.Run(arguments.Folder("--content", "content"), output, new BuildCache(cache));
        if (problems.Count == 0)
            return 0;

        if (arguments.Text("--problems") == "count")
        {
            Console.WriteLine($"The content has {problems.Count} problem(s); the tool's build command lists them.");
            return 0;
        }

        foreach (var problem in problems)
            Console.Error.WriteLine($"error: content/{problem}");
        return 1;
    }
}
