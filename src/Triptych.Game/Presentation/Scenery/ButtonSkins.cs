using Triptych.Game.Story;

namespace Triptych.Game.Presentation.Scenery;

/// <summary>Tells a settings button which image shows its state.</summary>
public class IzenitKnopkuVihodSettings : Component
{
    public required Button etaKnopka { get; init; }
    public required Image targetImg { get; init; }

    protected override void OnEnable() => etaKnopka.TargetGraphic = targetImg;
}

/// <summary>Does the same, and gives the button the book's own pressed backing from the emotion bundle.</summary>
public sealed class IzmenotSpriteKnopoLSettings : IzenitKnopkuVihodSettings
{
    public required InkScript inkScript { get; init; }

    protected override void OnEnable()
    {
        base.OnEnable();
        etaKnopka.Sprites = etaKnopka.Sprites with { Pressed = inkScript.asBundleNpc.Sprite(inkScript.CurrentBook.FilepodlozkaSettingsOn) };
    }
}
