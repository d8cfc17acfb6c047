namespace Triptych.Content.Sound;

/// <summary>A piece of music as read from its file. Times are in seconds.</summary>
public sealed record Score(double Length, bool Loops, double Room, IReadOnlyList<Voice> Voices);

/// <summary>The notes of one player, who sits at a pan of -1 (left) to 1 (right).</summary>
public sealed record Voice(Instrument Instrument, double Level, double Pan, IReadOnlyList<Note> Notes);

/// <summary>One sounded note. Keys count semitones, with middle C at 60.</summary>
public readonly record struct Note(double Start, double Length, int Key, bool OpensBar);
