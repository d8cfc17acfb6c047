namespace Triptych.Game.Wardrobe;

// What the player owns: loading it, listing it and saving it.
public sealed partial class GarderobMainMenu
{
    /// <summary>Reads which skin tones are owned.</summary>
    public void LoadAllFace() => AllGarderob.allFaces.LoadOwnership(Prefs);

    /// <summary>Reads which hair styles are owned.</summary>
    public void LoadAllHair() => AllGarderob.allHair.LoadOwnership(Prefs);

    /// <summary>Reads which dresses are owned.</summary>
    public void LoadAllDress() => AllGarderob.allDress.LoadOwnership(Prefs);

    /// <summary>Reads which jewels are owned.</summary>
    public void LoadAllUkrasheniya() => AllGarderob.allUkrasheniya.LoadOwnership(Prefs);

    /// <summary>Stores which skin tones are owned.</summary>
    public void SaveallFace() => AllGarderob.allFaces.SaveOwnership(Prefs, Log);

    /// <summary>Stores which hair styles are owned.</summary>
    public void SaveallHair() => AllGarderob.allHair.SaveOwnership(Prefs, Log);

    /// <summary>Stores which dresses are owned.</summary>
    public void SaveallDress() => AllGarderob.allDress.SaveOwnership(Prefs, Log);

    /// <summary>Stores which jewels are owned.</summary>
    public void SaveallUkrasheniya() => AllGarderob.allUkrasheniya.SaveOwnership(Prefs, Log);

    /// <summary>Lists the skin tones and shows the current one.</summary>
    public void zagruzkaFace() => ListAndWear(AllGarderob.allFaces);

    /// <summary>Lists the hair styles and puts on the current one.</summary>
    public void zagruzkaPrichesok() => ListAndWear(AllGarderob.allHair);

    /// <summary>Lists the dresses and puts on the current one.</summary>
    public void zagruzkaNaraiadov() => ListAndWear(AllGarderob.allDress);

    /// <summary>Lists the jewels and puts on the current one.</summary>
    public void zagruzkaUkrashenii() => ListAndWear(AllGarderob.allUkrasheniya);

    private void FillRacks()
    {
        LoadAllFace();
        LoadAllHair();
        LoadAllDress();
        LoadAllUkrasheniya();
        zagruzkaFace();
        zagruzkaPrichesok();
        zagruzkaNaraiadov();
        zagruzkaUkrashenii();
    }

    private void ListAndWear(MenuRack rack)
    {
        rack.List();
        Panel.ShowCount(rack.Layer, rack.Carousel.Count);
        PutOn(rack);
    }
}
