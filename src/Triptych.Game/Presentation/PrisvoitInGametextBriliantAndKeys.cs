using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>Shows the two balances whenever its panel is shown.</summary>
public sealed class PrisvoitInGametextBriliantAndKeys : Component
{
    public required InkScript inkScript { get; init; }
    public required Label textBriliant { get; init; }
    public required Label textKeys { get; init; }

    protected override void OnEnable() => (textBriliant.Number, textKeys.Number) = (inkScript.briliant, inkScript.keys);
}
