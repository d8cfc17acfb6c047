namespace Triptych.Narrative;

/// <summary>A story was asked for something it cannot do, or was given text that it cannot read.</summary>
public class StoryException(string message, Exception? cause = null) : Exception(message, cause);
