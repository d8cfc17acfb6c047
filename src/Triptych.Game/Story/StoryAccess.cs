namespace Triptych.Game.Story;

/// <summary>Typed reading of the <see cref="StoryVariables"/>. A value that is no number throws, which ends the operation that read it.</summary>
public static class StoryAccess
{
    extension(Narrative.Story story)
    {
        /// <summary>A variable as an integer.</summary>
        public int Int(string name) => story.Get(name).ToInt();

        /// <summary>Whether a variable reads as this number, be it stored as a number or as a text.</summary>
        public bool Is(string name, int value) => story.Get(name) == value.ToText();

        /// <summary>The coded value of a variable, for a switch over its named values; null where <see cref="Is"/> would match none.</summary>
        public int? Code(string name) => story.Get(name) is var text && text.ToIntOrNull() is { } code && code.ToText() == text ? code : null;

        /// <summary>Who has the current line.</summary>
        public Speaker Speaker => story.Get(StoryVariables.Name) is var name && name == story.Get(StoryVariables.Gven) ? Speaker.Heroine : SpeakerCalled(name);
    }

    /// <summary>The kind of line that a speaker's name stands for, unless it is the heroine's.</summary>
    public static Speaker SpeakerCalled(string name) => name switch
    {
        SpeakerNames.Thought => Speaker.Thought,
        SpeakerNames.Hint => Speaker.Hint,
        SpeakerNames.Window => Speaker.Window,
        SpeakerNames.Nobody => Speaker.Nobody,
        _ => Speaker.Character,
    };
}

/// <summary>The values of <see cref="StoryVariables.Name"/> that name no person, for the game and the content build alike.</summary>
public static class SpeakerNames
{
    /// <summary>The narrator: thoughts and narration.</summary>
    public const string Thought = "...";

    public const string Hint = "Подсказка";

    /// <summary>A line without a plate or a figure.</summary>
    public const string Window = "window";

    /// <summary>A line without a plate that shows the last pop-up window again.</summary>
    public const string Nobody = "";

    /// <summary>The names of lines that have no plate.</summary>
    public static IReadOnlyList<string> Plateless { get; } = [Window, Nobody];

    /// <summary>Every one of them.</summary>
    public static IReadOnlyList<string> All { get; } = [Thought, Hint, .. Plateless];
}

/// <summary>The kinds of line, by speaker.</summary>
public enum Speaker
{
    Heroine,
    Character,
    Thought,
    Hint,

    /// <summary>A line without a plate.</summary>
    Window,

    /// <summary>A line without a plate that shows the pop-up window again.</summary>
    Nobody,
}
