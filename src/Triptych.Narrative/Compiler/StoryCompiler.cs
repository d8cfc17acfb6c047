namespace Triptych.Narrative.Compiler;

/// <summary>Turns *.story source into the text that a <see cref="Story"/> runs. The language is described in docs/writing.md.</summary>
public static class StoryCompiler
{
    /// <summary>Compiles a file; <paramref name="readFile"/> is asked for it and for each include, resolved beside its includer.</summary>
    /// <exception cref="StoryCompileException">The source has a mistake.</exception>
    public static string Compile(string path, Func<string, string> readFile)
    {
        var manuscript = new Manuscript(readFile);
        manuscript.Read(path);
        return manuscript.Sections.Count > 0
            ? new Generator(manuscript).Generate().ToText()
            : throw new StoryCompileException($"{path}:1", "the story has no lines");
    }

    /// <summary>Compiles source held in a string; its includes are read from disk.</summary>
    public static string CompileText(string source)
    {
        const string Name = "text.story";
        return Compile(Name, path => path == Name ? source : File.ReadAllText(path));
    }
}
