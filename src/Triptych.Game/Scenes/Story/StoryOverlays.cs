namespace Triptych.Game.Scenes.Story;

/// <summary>The panels over a story.</summary>
public static class StoryOverlays
{
    /// <summary>Adds them to a story scene.</summary>
    public static void Add(StoryScene scene)
    {
    }

    /// <summary>Gives a choice button's paid and advertisement overlays their behaviour.</summary>
    public static void AddChoiceGates(ChoiceParts parts)
    {
    }
}
