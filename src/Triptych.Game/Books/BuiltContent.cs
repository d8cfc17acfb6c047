using System.Reflection;

namespace Triptych.Game.Books;

/// <summary>The folder that the content build fills.</summary>
public sealed record BuiltContent(string Folder)
{
    /// <summary>The built-in resources.</summary>
    public string Resources => Path.Combine(Folder, "resources");

    /// <summary>The server's download tree.</summary>
    public string Www => Path.Combine(Folder, "www");

    /// <summary>The content of an assembly whose project imports Content.targets: beside a published program, else where it was built.</summary>
    public static BuiltContent Of(Assembly assembly)
    {
        var published = new BuiltContent(Path.Combine(AppContext.BaseDirectory, "content"));
        if (Directory.Exists(published.Resources))
            return published;

        var built = assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(metadata => metadata.Key == nameof(BuiltContent))?.Value;
        return new BuiltContent(built ?? throw new InvalidOperationException($"{assembly.GetName().Name} does not import Content.targets."));
    }
}
