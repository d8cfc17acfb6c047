using Triptych.Game.Save;

namespace Triptych.Game.Menu;

/// <summary>Writes one stat of the save record into a label each time it is shown.</summary>
/// <param name="Sohranennoenazvanie">The stat's name in the save record.</param>
public sealed class LoadStatOnMainMenuPlaOkno(SaveLoadJson saveLoadJsonScript, string Sohranennoenazvanie, Label textKolvoStat) : Component
{
    protected override void OnEnable() => textKolvoStat.Number = saveLoadJsonScript.menuFile.Stat(Sohranennoenazvanie);
}
