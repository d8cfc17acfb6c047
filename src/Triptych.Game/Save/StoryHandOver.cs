using Triptych.Engine.Storage;

namespace Triptych.Game.Save;

/// <summary>What carries a book, a chapter and a start mode into a story scene, as the scene reads it when it starts.</summary>
/// <remarks>
/// The story hand-over keys are written and read here only, so that the menu, the chapter end and a story left halfway
/// agree. The few readers that hand nothing over (the carousel, which puts the last book in front, and the start-up's
/// look for an earlier version's progress) read them here too, through <see cref="LastSlot"/> and <see cref="WasEverWritten"/>.
/// </remarks>
public readonly record struct StoryHandOver(int Slot, int Book, int Seria, StartMode Mode, int NachaloSerii, bool RestartsBook)
{
    /// <summary>Reads what the last scene handed over.</summary>
    public static StoryHandOver Read(Preferences prefs) => new(
        prefs.GetInt(PrefKeys.numLVL),
        prefs.GetInt(PrefKeys.book),
        prefs.GetInt(PrefKeys.seria),
        (StartMode)prefs.GetInt(PrefKeys.seiaStart),
        prefs.GetInt(PrefKeys.nachaloSerii),
        prefs.GetInt(PrefKeys.Restartsison) != 0);

    /// <summary>The menu's launch of a book's chapter in a start mode. A restarted chapter leaves the chapter being played as it was.</summary>
    public static void WriteLaunch(Preferences prefs, int slot, int book, int seria, StartMode mode)
    {
        prefs.SetInt(PrefKeys.numLVL, slot);
        prefs.SetInt(PrefKeys.book, book);
        prefs.SetInt(PrefKeys.seria, seria);
        prefs.SetInt(PrefKeys.seiaStart, (int)mode);
        prefs.SetInt(PrefKeys.nachaloSerii, 0);
        prefs.SetInt(PrefKeys.Restartsison, mode == StartMode.RestartBook ? 1 : 0);
        if (mode != StartMode.RestartChapter)
            prefs.SetInt(PrefKeys.seriaNow, seria);
        prefs.Save();
    }

    /// <summary>Where a player who leaves a story stopped: the next start continues that chapter, not its beginning.</summary>
    public static void WriteStop(Preferences prefs, int book, int seria)
    {
        prefs.SetInt(PrefKeys.book, book);
        prefs.SetInt(PrefKeys.seriaNow, seria);
        prefs.SetInt(PrefKeys.seria, seria);
        prefs.SetInt(PrefKeys.nachaloSerii, 0);
    }

    /// <summary>Says that the chapter handed over has begun, so that a later start goes on with it instead of beginning it again.</summary>
    public static void WriteChapterBegun(Preferences prefs) => prefs.SetInt(PrefKeys.nachaloSerii, 1);

    /// <summary>The menu's restart of a whole book, which the wardrobe answers by putting on the book's first look once.</summary>
    public static void WriteBookRestart(Preferences prefs) => prefs.SetInt(PrefKeys.RestartBook, 1);

    /// <summary>Whether a restart of the whole book still waits for the wardrobe to put on the book's first look.</summary>
    public static bool BookRestartWaits(Preferences prefs) => prefs.GetInt(PrefKeys.RestartBook) == 1;

    /// <summary>The wardrobe's answer to <see cref="WriteBookRestart"/>: the first look is on.</summary>
    public static void WriteBookRestartDone(Preferences prefs)
    {
        prefs.SetInt(PrefKeys.RestartBook, 0);
        prefs.Save();
    }

    /// <summary>The hand-over to the prototype dialogue scene, which takes a book slot only.</summary>
    public static void WritePrototype(Preferences prefs, int slot)
    {
        prefs.SetInt(PrefKeys.numLVL, slot);
        prefs.Save();
    }

    /// <summary>
    /// The book slot handed over last, for the pages that only show the last book read; they hand nothing over. It is 0
    /// before any story has been opened.
    /// </summary>
    public static int LastSlot(Preferences prefs) => prefs.GetInt(PrefKeys.numLVL);

    /// <summary>
    /// Whether a story was ever handed over on this device; an earlier version, which kept its progress in the preferences
    /// rather than in a save file, leaves this behind.
    /// </summary>
    public static bool WasEverWritten(Preferences prefs) => prefs.Has(PrefKeys.seriaNow);

    /// <summary>The chapter end's way on: the same book continues, at the beginning of the chapter that its end opened.</summary>
    public static void WriteNextChapter(Preferences prefs, int slot)
    {
        foreach (var key in new[] { PrefKeys.Restartsison, PrefKeys.seiaStart, PrefKeys.RestartBook })
            prefs.SetInt(key, 0);
        prefs.SetInt(PrefKeys.numLVL, slot);
        prefs.SetInt(PrefKeys.nachaloSerii, 1);
        prefs.Save();
    }
}

/// <summary>How the music switch is stored under <see cref="PrefKeys.Music"/>.</summary>
public static class MusicSwitch
{
    public const int On = 0;
    public const int Off = 1;

    /// <summary>The stored value of a switch.</summary>
    public static int ValueOf(bool on) => on ? On : Off;
}
