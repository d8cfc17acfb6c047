namespace Triptych.Game.Presentation;

/// <summary>The pictures of a book that say whether a choice can be taken.</summary>
/// <param name="Open">The open lock.</param>
/// <param name="Closed">The closed lock.</param>
/// <param name="Face">The muted face of a choice that cannot be taken.</param>
/// <param name="PressedFace">The same face while it is pressed.</param>
public sealed record ChoiceLockPictures(Sprite? Open, Sprite? Closed, Sprite? Face, Sprite? PressedFace);

/// <summary>Shows on a choice's overlay, before it is pressed, whether the choice can be taken: an open lock, or a closed one on a muted face.</summary>
public sealed class ChoiceLock : Component
{
    // The words of a locked choice can still be read, but stand back.
    private const float LockedWords = 0.62f;

    /// <summary>What the lock takes from the words' room on the left.</summary>
    public const float LockRoom = 46;

    public required Image Face { get; init; }
    public required Button Button { get; init; }
    public required Label Words { get; init; }

    /// <summary>The badge at the right end and its amount.</summary>
    public required Label Amount { get; init; }

    public required Image Lock { get; init; }
    public required ChoiceLockPictures Pictures { get; init; }

    /// <summary>The words' margins while no lock is shown.</summary>
    public required Edges WordsMargin { get; init; }

    /// <summary>Whether the overlay shows that its choice cannot be taken.</summary>
    public bool IsLocked { get; private set; }

    private Node Badge => Amount.Node.Parent!;

    /// <summary>Shows the open lock beside the words.</summary>
    public void ShowOpen()
    {
        IsLocked = false;
        ShowLock(Pictures.Open);
    }

    /// <summary>Mutes the face and shows the closed lock; the badge shows what is missing, or goes when nothing can be said.</summary>
    /// <param name="missing">What the badge shows, such as "1/3".</param>
    /// <param name="pressable">Whether a press still does something, and so looks pressed.</param>
    public void ShowLocked(string? missing, bool pressable)
    {
        IsLocked = true;
        ShowLock(Pictures.Closed);
        Face.Sprite = Pictures.Face;
        Button.Sprites = new StateSprites(Pressed: pressable ? Pictures.PressedFace : Pictures.Face);
        Words.Color = new Color(Words.Color.R, Words.Color.G, Words.Color.B, LockedWords);
        Badge.Active = missing is not null;
        Amount.Text = missing ?? "";
    }

    private void ShowLock(Sprite? picture)
    {
        (Lock.Sprite, Lock.Node.Active) = (picture, true);
        Words.Fill(WordsMargin with { Left = WordsMargin.Left + LockRoom });
    }
}
