namespace Triptych.Narrative.Compiler;

/// <summary>
/// The words in which the writers' guide speaks of the names that the shared cues take, so that a misspelt name is
/// reported as the writer knows it: an unknown place rather than an unknown variable.
/// </summary>
/// <param name="Arguments">The kind of name that each of these cues' parameters takes, as "place" for the one of "place".</param>
/// <param name="Emotions">The cues that are emotions.</param>
/// <param name="Texts">The kinds that are texts in quotes, as an id, so that a bare word there is taken for a text without its quotes.</param>
public sealed record StoryVocabulary(IReadOnlyDictionary<(string Cue, string Parameter), string> Arguments, IReadOnlyList<string> Emotions, IReadOnlyCollection<string> Texts)
{
    /// <summary>
    /// The variables that count what a name of some kind names, as "Duh" counts the stat "Spirit", under the kind and the
    /// variable: a variable given where its name is wanted is then named with the fix.
    /// </summary>
    public IReadOnlyDictionary<(string Kind, string Variable), string> Counters { get; init; } = new Dictionary<(string, string), string>();

    /// <summary>The face of a line that names no emotion, which is therefore never written; null if there is none.</summary>
    public string? NoEmotion { get; init; }

    /// <summary>Speaks of names as the language does.</summary>
    public static StoryVocabulary Plain { get; } = new(new Dictionary<(string, string), string>(), [], []);
}
