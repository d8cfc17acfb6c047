namespace Triptych.Game.Menu;

/// <summary>Fades the banner of the diamonds page as the page scrolls.</summary>
public sealed class IschezniveniPremium : Component
{
    /// <summary>The object whose height in the world is watched.</summary>
    public required Node PanelShopBriliant { get; init; }

    public required Image ImagePanelShopBriliant { get; init; }
    public required Image imagePredlozheniya { get; init; }
    public required Label textPredlozheniya { get; init; }

    /// <summary>The lower end of the band of heights within which it fades.</summary>
    public float OtKuda { get; init; }

    /// <summary>The upper end of that band.</summary>
    public float DoKuda { get; init; }

    /// <summary>Whether it fades out between the heights 0 and 1, or between -1 and 0.</summary>
    public bool kakayPlashka { get; init; }

    protected override void OnUpdate()
    {
        var y = PanelShopBriliant.Position.Y;
        if (y > OtKuda && y < DoKuda)
            ImagePanelShopBriliant.Color = imagePredlozheniya.Color = textPredlozheniya.Color = ImagePanelShopBriliant.Color.WithAlpha(kakayPlashka ? 1 - y : -y);
    }
}
