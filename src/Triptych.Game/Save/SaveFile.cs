namespace Triptych.Game.Save;

/// <summary>The one file that holds the save record.</summary>
public static class SaveFile
{
    /// <summary>Its path inside the data folder.</summary>
    public const string Path = "/Scene/Save.json";
}
