namespace Triptych.Narrative;

/// <summary>One of the choices on offer; <paramref name="Index"/> is its place among them.</summary>
public sealed record Choice(string Text, int Index);
