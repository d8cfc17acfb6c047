using System.Globalization;
using Triptych.Game.Save;

namespace Triptych.Game.Story;

/// <summary>The story player: it runs one book's script and holds the state that the components of a story scene share.</summary>
public sealed partial class InkScript : Component
{
    /// <summary>The running story; there is none until <see cref="startStoryBool"/> is set.</summary>
    public Narrative.Story story = null!;

    /// <summary>The scene's copy of the save record.</summary>
    public FileJson fileJson = null!;

    /// <summary>The books by slot; element 0 stays empty.</summary>
    public IReadOnlyList<NumLevel> numberLevel = [];

    /// <summary>The book slot, and the number of the book in it.</summary>
    public int LVL, Book;

    /// <summary>The chapter as handed over, the same but at least 1, and the chapter whose content the scene has loaded.</summary>
    public int seria, seriaNow, SeriaNowForLvL;

    /// <summary>The canvas of the lines and choices.</summary>
    public Canvas canvas = null!;

    /// <summary>The record of the book being read.</summary>
    public NumLevel CurrentBook => numberLevel[LVL];

    /// <summary>The record of the chapter that the scene has loaded.</summary>
    public SeriiSprites CurrentChapter => CurrentBook.seriiSprites[SeriaNowForLvL];

    /// <summary>A variable as an integer; a slip in the script is logged and gives the fallback, so that the story can be read on.</summary>
    public int NumberOr(string variable, int fallback) => story.Get(variable).ToIntOrNull() ?? Slip(variable, fallback);

    /// <summary>The same for a decimal.</summary>
    public float DecimalOr(string variable, float fallback) =>
        float.TryParse(story.Get(variable), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : Slip(variable, fallback);

    // Another component's wake or enable may already ask which book this is.
    protected override void OnWake()
    {
        App.RunInBackground = true;
        Node.Tag = StoryTags.Ink;
        TakeHandOver();
        TakeBalancesFromMirror();
    }

    protected override void OnStart() => Run(GetFileBg());

    protected override void OnUpdate()
    {
        WatchTheGate();
        CheckTap();
    }

    private T Slip<T>(string variable, T fallback)
    {
        Log.Error($"The story variable '{variable}' holds '{story.Get(variable)}', which cannot be used.");
        return fallback;
    }

    // The entry of a list that a variable names.
    private T? EntryOf<T>(IReadOnlyList<T> list, string variable) where T : class =>
        story.Get(variable).ToIntOrNull() is { } index && index >= 0 && index < list.Count ? list[index] : Slip<T?>(variable, null);
}
