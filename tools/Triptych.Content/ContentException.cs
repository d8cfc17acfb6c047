namespace Triptych.Content;

/// <summary>A fault in a source file or a command line, worded for the person who must mend it.</summary>
public sealed class ContentException(string message) : Exception(message);
