namespace Triptych.Narrative.Compiler;

/// <summary>A mistake in a story's source; the message reads "file:line: mistake".</summary>
public sealed class StoryCompileException(string source, string mistake) : StoryException($"{source}: {mistake}");
