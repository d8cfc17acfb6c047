using System.Globalization;

namespace Triptych.Game.Save;

/// <summary>The save record: all of the player's progress. Its fields stand in file order, and its arrays are indexed by book slot.</summary>
public sealed class FileJson
{
    // Carried in the file and otherwise unused.
    public string inkSaveState = "";
    public string inkSaveState11 = "";

    // Story progress; the wardrobe now, at the chapter's start and at the book's start; the shops.
    public required ProhozhdenieIgri[] prohozhdenie;
    public required VesInventar[] vesInventar;
    public required GarderobNachaloglavi[] garderobNachaloglavis;
    public required GarderobNachaloKnigi[] garderobNachaloKnigi;
    public required Magazini[] magazini;

    // Progress strings: "slot-book-chapter", one digit each.
    public required string LvlOne;
    public required string LvlTwo;
    public required string LvlThree;

    // The paid choices that were bought: each one's "NumViborov" followed by "-".
    public required string[] proverkaPlatnoiKnopki;

    // The current look: the tone's index, then display names.
    public required int[] NumFace;
    public required string[] FaceNow;
    public required string[] DressNow;
    public required string[] HairNow;
    public required string[] UkrasheniyaNow;

    // The look at the chapter's start.
    public required int[] NumFaceNachaloGlavi;
    public required string[] FaceNowNachaloGlavi;
    public required string[] DressNowNachaloGlavi;
    public required string[] HairNowNachaloGlavi;
    public required string[] UkrasheniyaNowNachaloGlavi;

    // The dress to put back after a fixed outfit, and the one that the story remembered.
    public required string[] DressVostanavlivaymaya;
    public required string[] Dressnesm;

    // The cut-scenes that were seen: each one's number followed by "-".
    public string KatSceni = "";

    // Mirrors of the story variables of the same names.
    public int modesty;
    public int bravery;
    public int creation;
    public int destruction;
    public int slava;
    public int voinstvennist;
    public int mudrost;
    public int vepr;
    public int raven;
    public int rebel;
    public int philosopher;
    public int inventor;
    public int influence;
    public int Duh;
    public int Hriz;
    public int Sacura;

    /// <summary>A slot's progress string, to read or assign.</summary>
    public ref string Progress(int slot)
    {
        switch (slot)
        {
            case 1: return ref LvlOne;
            case 2: return ref LvlTwo;
            case 3: return ref LvlThree;
            default: throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }

    /// <summary>The stat that mirrors a story variable, to read or assign.</summary>
    public ref int Stat(string variable)
    {
        switch (variable)
        {
            case nameof(modesty): return ref modesty;
            case nameof(bravery): return ref bravery;
            case nameof(creation): return ref creation;
            case nameof(destruction): return ref destruction;
            case nameof(slava): return ref slava;
            case nameof(voinstvennist): return ref voinstvennist;
            case nameof(mudrost): return ref mudrost;
            case nameof(vepr): return ref vepr;
            case nameof(raven): return ref raven;
            case nameof(rebel): return ref rebel;
            case nameof(philosopher): return ref philosopher;
            case nameof(inventor): return ref inventor;
            case nameof(influence): return ref influence;
            case nameof(Duh): return ref Duh;
            case nameof(Hriz): return ref Hriz;
            case nameof(Sacura): return ref Sacura;
            default: throw new ArgumentException($"The save record has no stat {variable}.", nameof(variable));
        }
    }

    /// <summary>Spells a progress string.</summary>
    public static string ProgressText(int slot, int book, int chapter) => string.Create(CultureInfo.InvariantCulture, $"{slot}-{book}-{chapter}");

    /// <summary>The book number of a progress string.</summary>
    public static int BookIn(string progress) => progress[2] - '0';

    /// <summary>The chapter of a progress string.</summary>
    public static int ChapterIn(string progress) => progress[4] - '0';
}

/// <summary>The player's progress in one book. Its arrays are indexed by chapter, from 1.</summary>
public sealed class ProhozhdenieIgri
{
    /// <summary>The story's state now; empty while the book was never started.</summary>
    public string seriya = "";

    /// <summary>1 = the chapter can be played without spending a key.</summary>
    public required int[] Openseriya;

    /// <summary>1 once any chapter was finished.</summary>
    public int HistoriSeriyaOne;

    /// <summary>1 = the chapter was finished.</summary>
    public required int[] SeriyaProidena;

    /// <summary>The story's state at the start of the current chapter.</summary>
    public string NachaloGlavi = "";

    /// <summary>The number of the chapter in development, at which the book stops.</summary>
    public int MaximumOtkritihGlav;
}
