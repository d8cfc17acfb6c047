namespace Triptych.Game.Wardrobe;

/// <summary>The story's wardrobe: what the heroine owns and wears, the screens that change it, and the ways out of a finished chapter.</summary>
public sealed partial class InventoryScrypt : Component
{
    /// <summary>1 while the in-game wardrobe is open.</summary>
    public int vremya { get; private set; }

    /// <summary>Holds the head-turn pan while the in-game wardrobe is open.</summary>
    public bool stopMotanie => vremya == 1;

    /// <summary>Writes the current look into the save record, saves it and starts the account-status check.</summary>
    public void Savepersonazh()
    {
    }

    /// <summary>Records what is owned now as the chapter-start snapshot.</summary>
    public void SaveGarderobKonecSerii()
    {
    }

    /// <summary>Opens the in-game wardrobe.</summary>
    public void OpenGarderob() => vremya = 1;
}
