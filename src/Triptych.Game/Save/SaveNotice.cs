namespace Triptych.Game.Save;

/// <summary>Tells the player, once for each run of failed writes of the save file, that progress is not being saved.</summary>
public sealed class SaveNotice : Component
{
    /// <summary>As long as its animation shows it.</summary>
    public const float ShownSeconds = 6;

    private int shown;
    private double hiddenAt;

    /// <summary>The hidden plate that says so.</summary>
    public required Node plate { get; init; }

    protected override void OnUpdate()
    {
        if (!SaveFile.Writes(App).TakeNews())
            return;

        var showing = ++shown;
        plate.Active = false;
        plate.Active = true;
        hiddenAt = Time.Now + ShownSeconds;
        After(ShownSeconds, () => plate.Active &= showing != shown);
    }

    protected override void OnDestroy()
    {
        // Leaving the scene while the notice was still being read: the next scene says it again.
        if (Time.Now < hiddenAt - ShownSeconds / 2)
            SaveFile.Writes(App).Remind();
    }
}
