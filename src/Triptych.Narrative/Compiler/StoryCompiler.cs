namespace Triptych.Narrative.Compiler;

/// <summary>Turns *.story source into the text that a <see cref="Story"/> runs. The language is described in docs/writing.md.</summary>
public static class StoryCompiler
{
    /// <summary>Compiles a file; <paramref name="readFile"/> is asked for it and for each include, resolved beside its includer.</summary>
    /// <param name="path">The file that the story starts in.</param>
    /// <param name="readFile">Gives a file's text; it may refuse a file with a <see cref="StoryCompileException"/> of its own.</param>
    /// <param name="vocabulary">How to name the kinds of name that the shared cues take; by default as the language does.</param>
    /// <exception cref="StoryCompileException">The source has mistakes: all of them, in every file.</exception>
    public static string Compile(string path, Func<string, string> readFile, StoryVocabulary? vocabulary = null)
    {
        var mistakes = new Mistakes();
        var manuscript = new Manuscript(readFile, mistakes);
        try
        {
            manuscript.Read(path);
        }
        catch (StoryCompileException unreadable)
        {
            mistakes.Add(unreadable);
        }

        if (manuscript.Sections.Count == 0)
        {
            if (mistakes.Count == 0)
            {
                mistakes.Add(new StoryCompileException($"{path}:1", "the story has no lines"));
            }

            mistakes.ThrowIfAny();
        }

        // The code is made even after a mistake in the declarations, for the mistakes in the lines.
        var script = new Generator(manuscript, mistakes, vocabulary ?? StoryVocabulary.Plain).Generate();
        mistakes.ThrowIfAny();
        return script.ToText();
    }

    /// <summary>Compiles source held in a string; its includes are read from disk.</summary>
    public static string CompileText(string source)
    {
        const string Name = "text.story";
        return Compile(Name, path => path == Name ? source : File.ReadAllText(path));
    }
}
