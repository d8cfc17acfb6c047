using System.Text.RegularExpressions;
using Triptych.Game.Books;
using Triptych.Narrative.Compiler;

namespace Triptych.Content.Checks;

/// <summary>The names of docs/writing.md for what the shared cues take, so that the build speaks of a place and not of a variable.</summary>
public static partial class StoryWords
{
    private const string PaidId = "paid id";
    private const string Stat = "stat";

    /// <summary>The file that gives the stats the names that "needs" takes.</summary>
    public const string StatNamesFile = "stories/choices.story";

    /// <summary>The kinds of name that the shared cues take, and the emotions.</summary>
    public static StoryVocabulary Vocabulary { get; } = new(
        new Dictionary<(string, string), string>
        {
            [("place", "where")] = "place",
            [("chapter", "where")] = "place",
            [("cutsceneThen", "where")] = "place",
            [("chapter", "track")] = "music",
            [("play", "track")] = "music",
            [("melody", "which")] = "melody",
            [("melodyLoop", "which")] = "melody",
            [("cutscene", "which")] = "cut-scene",
            [("cutsceneThen", "which")] = "cut-scene",
            [("wear", "which")] = "outfit",
            [("needs", "stat")] = Stat,
            [("paid", "id")] = PaidId,
        },
        [.. Face.Emotions.Skip(1)],
        [PaidId])
    { NoEmotion = Face.Emotions[0] };

    /// <summary>The words for one book, which also know the variables that count its stats, by the names that "needs" takes.</summary>
    public static StoryVocabulary For(BookDescription book, IReadOnlyDictionary<int, string> statNames) => Vocabulary with
    {
        Counters = book.Stats.Where(stat => statNames.ContainsKey(stat.Number)).ToDictionary(stat => (Stat, stat.Variable), stat => statNames[stat.Number]),
    };

    /// <summary>The names that "needs" takes, by the stats' numbers, as the file of stat names declares them.</summary>
    public static Dictionary<int, string> StatNames(string declarations) =>
        StatConstant().Matches(declarations).ToDictionary(match => int.Parse(match.Groups[2].Value), match => match.Groups[1].Value);

    [GeneratedRegex(@"^const (\w+) = (\d+)\s*$", RegexOptions.Multiline)]
    private static partial Regex StatConstant();
}
