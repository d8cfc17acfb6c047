using Triptych.Game.Story;

namespace Triptych.Game.Presentation.Scenery;

/// <summary>Adds its cut-scene to the save record's list of those seen, which the menu's gallery shows.</summary>
public sealed class SaveKatscene : Component
{
    /// <summary>The cut-scene's number in decimal.</summary>
    public string numKatScene = "";

    protected override void OnEnable()
    {
        var inkScript = App.Ink;
        if (inkScript.fileJson.KatSceni.Split('-').Contains(numKatScene))
        {
            Log.Info("Ne sohranyaem");
            return;
        }

        inkScript.fileJson.KatSceni += $"{numKatScene}-";
        inkScript.SaveFilejson();
        Log.Info($"Sjhranenie Kat sceni: {inkScript.fileJson.KatSceni}");
    }
}
