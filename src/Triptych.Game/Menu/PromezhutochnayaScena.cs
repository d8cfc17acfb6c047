using Triptych.Game.Books;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Startup;

namespace Triptych.Game.Menu;

/// <summary>A short pause before the story of the book slot that was handed over.</summary>
/// <param name="screen">What the pause shows; it is put away when the story is loaded over it.</param>
public sealed class PromezhutochnayaScena(Node screen) : Component
{
    private int LVL;

    /// <summary>Loads the story in a second.</summary>
    public void ZapuskSceni() => After(1, zap);

    /// <summary>Lets go of the content that is cached in memory.</summary>
    public void CleanCache() => BundleCache.Release(App);

    protected override void OnStart()
    {
        LVL = StoryHandOver.Read(Prefs).Slot;
        After(2, ZapuskSceni);
    }

    private void zap()
    {
        // The button and the timer both end here, and the story must not be loaded twice.
        if (!screen.Active || !Bookshelf.Slots.Contains(LVL))
            return;

        screen.Active = false;
        App.Scenes.LoadAdditive(SceneNames.Story(LVL));
    }
}
