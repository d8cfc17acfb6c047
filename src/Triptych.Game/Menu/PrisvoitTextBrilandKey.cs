namespace Triptych.Game.Menu;

/// <summary>The two balance labels of one page.</summary>
public sealed record PoluchenieIzumrudovKeysShop(Label textIzumrudi, Label textKeys);

/// <summary>Makes a page's own balance labels the ones that the wallet writes to, each time the page is shown.</summary>
public sealed class PrisvoitTextBrilandKey(GameControl gameControl, PoluchenieIzumrudovKeysShop labels) : Component
{
    protected override void OnEnable()
    {
        (gameControl.textBriliant, gameControl.textKeys) = labels;
        (labels.textIzumrudi.Number, labels.textKeys.Number) = (gameControl.Briliant, gameControl.Keys);
    }
}
