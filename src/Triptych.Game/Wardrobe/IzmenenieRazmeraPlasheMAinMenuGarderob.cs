namespace Triptych.Game.Wardrobe;

/// <summary>The place and size of a plate.</summary>
public readonly record struct KoordinatePlashki(float posX, float posY, float Shirina, float Visota);

/// <summary>Places and sizes the menu wardrobe's title plate for its book, each time it is enabled.</summary>
public sealed class IzmenenieRazmeraPlasheMAinMenuGarderob : Component
{
    /// <summary>By book slot, from 1.</summary>
    public required IReadOnlyList<KoordinatePlashki> koordinaty { get; init; }

    public required Node plashkaTransform { get; init; }
    public required GarderobMainMenu garderobMain { get; init; }

    protected override void OnEnable()
    {
        var (x, y, width, height) = koordinaty[garderobMain.LVL];
        plashkaTransform.Sized(width, height).LocalPosition = new Vector3(x, y, 0);
    }
}
