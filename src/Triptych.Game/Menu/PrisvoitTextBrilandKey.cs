namespace Triptych.Game.Menu;

/// <summary>Makes a page's own balance labels the ones that the wallet writes to, each time the page is shown.</summary>
public sealed class PrisvoitTextBrilandKey(GameControl gameControl, Label textBriliant, Label textKeys) : Component
{
    protected override void OnEnable()
    {
        (gameControl.textBriliant, gameControl.textKeys) = (textBriliant, textKeys);
        (textBriliant.Number, textKeys.Number) = (gameControl.Briliant, gameControl.Keys);
    }
}
