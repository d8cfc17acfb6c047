namespace Triptych.Game.Save;

/// <summary>Whether the save file could be written lately, and whether the player has been told when it could not.</summary>
public sealed class SaveWrites
{
    private bool untold;

    /// <summary>Whether the last write failed.</summary>
    public bool Failing { get; private set; }

    /// <summary>Notes how a write went: the first failure after a success is news for the player.</summary>
    public void Note(bool written)
    {
        untold = !written && (untold || !Failing);
        Failing = !written;
    }

    /// <summary>Gives the news out again, while the writes still fail: a notice that a change of scene cut short told nobody.</summary>
    public void Remind() => untold |= Failing;

    /// <summary>Whether there is news of failing writes that nobody has shown yet; it is given out once.</summary>
    public bool TakeNews()
    {
        var news = untold;
        untold = false;
        return news;
    }
}
