using Triptych.Engine.Storage;

namespace Triptych.Game.Save;

/// <summary>What carries a book, a chapter and a start mode into a story scene, as the scene reads it when it starts.</summary>
/// <remarks>The story hand-over keys are written and read here only, so that the menu, the chapter end and a story left halfway agree.</remarks>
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
