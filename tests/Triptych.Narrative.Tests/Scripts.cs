using Triptych.Narrative.Compiler;

namespace Triptych.Narrative.Tests;

/// <summary>Tiny scripts for tests, written on one line with ';' for a line break.</summary>
internal static class Scripts
{
    public static string Compile(string source) => StoryCompiler.CompileText(source.Replace(';', '\n'));

    public static Story Start(string source) => new(Compile(source));

    /// <summary>Reads to the end, taking the picks in turn; lines are joined with '/', and choices shown in brackets.</summary>
    public static string Transcript(this Story story, params int[] picks)
    {
        var (seen, left) = (new List<string>(), new Queue<int>(picks));
        while (story.CanContinue || story.CurrentChoices.Count > 0)
        {
            if (story.CanContinue)
            {
                seen.Add(story.Continue()[..^1]);
                continue;
            }

            seen.Add($"[{string.Join(',', story.CurrentChoices.Select(choice => choice.Text))}]");
            story.Choose(left.Dequeue());
        }

        return string.Join('/', seen);
    }
}
