using static Triptych.Game.Wardrobe.FigureLayer;

namespace Triptych.Game.Wardrobe;

// What the player owns: loading it, listing it and saving it.
public sealed partial class GarderobMainMenu
{
    /// <summary>Reads which skin tones are owned.</summary>
    public void LoadAllFace() => Rack(Face).LoadOwnership(Prefs);

    /// <summary>Reads which hair styles are owned.</summary>
    public void LoadAllHair() => Rack(Hair).LoadOwnership(Prefs);

    /// <summary>Reads which dresses are owned.</summary>
    public void LoadAllDress() => Rack(Dress).LoadOwnership(Prefs);

    /// <summary>Reads which jewels are owned.</summary>
    public void LoadAllUkrasheniya() => Rack(Jewel).LoadOwnership(Prefs);

    /// <summary>Stores which skin tones are owned.</summary>
    public void SaveallFace() => Rack(Face).SaveOwnership(Prefs, Log);

    /// <summary>Stores which hair styles are owned.</summary>
    public void SaveallHair() => Rack(Hair).SaveOwnership(Prefs, Log);

    /// <summary>Stores which dresses are owned.</summary>
    public void SaveallDress() => Rack(Dress).SaveOwnership(Prefs, Log);

    /// <summary>Stores which jewels are owned.</summary>
    public void SaveallUkrasheniya() => Rack(Jewel).SaveOwnership(Prefs, Log);

    private MenuRack Rack(FigureLayer kind) => AllGarderob[(int)kind];

    private void FillRacks()
    {
        LoadAllFace();
        LoadAllHair();
        LoadAllDress();
        LoadAllUkrasheniya();
        foreach (var rack in AllGarderob)
        {
            rack.List();
            PutOn(rack);
        }
    }
}
