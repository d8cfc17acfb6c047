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

        /// <summary>Who has the current line.</summary>
        public Speaker Speaker => story.Get(StoryVariables.Name) is var name && name == story.Get(StoryVariables.Gven) ? Speaker.Heroine : SpeakerCalled(name);
    }

    /// <summary>The kind of line that a speaker's name stands for, unless it is the heroine's.</summary>
    public static Speaker SpeakerCalled(string name) => name switch
    {
        "..." => Speaker.Thought,
        "Подсказка" => Speaker.Hint,
        "window" => Speaker.Window,
        "" => Speaker.Nobody,
        _ => Speaker.Character,
    };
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
