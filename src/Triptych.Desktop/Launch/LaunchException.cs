namespace Triptych.Desktop.Launch;

/// <summary>Something that the person who started the program must put right; it is told to them in one line.</summary>
public sealed class LaunchException(string message) : Exception(message);
