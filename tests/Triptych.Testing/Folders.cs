using Triptych.Desktop.Services;
using Triptych.Game.Books;

namespace Triptych.Testing;

/// <summary>Where tests and benchmarks find the built content and leave their pictures.</summary>
public static class Folders
{
    public static BuiltContent Content { get; } = BuiltContent.Of(typeof(LocalServices).Assembly);

    /// <summary>The root of the working copy.</summary>
    public static string Repository { get; } = Path.GetFullPath(Path.Combine(Content.Folder, "..", ".."));

    /// <summary>The path of a screenshot in artifacts/screens.</summary>
    public static string Screenshot(string name) => Path.GetFullPath(Path.Combine(Content.Folder, "..", "screens", $"{name}.png"));
}

/// <summary>A new empty folder that is deleted afterwards.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("triptych-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
