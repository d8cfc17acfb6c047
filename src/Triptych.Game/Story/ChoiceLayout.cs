namespace Triptych.Game.Story;

/// <summary>Where the choices and their price plates stand under a line's plate.</summary>
/// <param name="PricesY">The local y of the price plates.</param>
/// <param name="FirstY">The local y of the first choice.</param>
/// <param name="Pitch">How far each choice lies below the one before, until its index is taken off.</param>
public readonly record struct ChoiceLayout(float PricesY, float FirstY, float Pitch)
{
    /// <summary>The local x of the price plates.</summary>
    public const float PricesX = 292;

    /// <summary>The height of a choice.</summary>
    public const float ButtonHeight = 112;

    private const float FirstYUnderLowPlate = -570;
    private const float SmallestGap = 8;
    private const float GapUnderLoweredPlate = 32;

    // Each row holds for plates lower than its height.
    private static readonly (float Height, float PricesY, float FirstY)[][] RowsBySlot =
    [
        [(350, 180, -350), (390, 216, -356), (440, 247, -383), (500, 258, -410)],
        [(350, 180, -352), (400, 216, -365), (470, 247, -367), (520, 258, -402)],
        [(350, 180, -335), (400, 216, -365), (450, 237, -387), (500, 258, -424)],
    ];

    /// <summary>The local x of the choices of a book slot.</summary>
    public static float X(int slot) => slot == 1 ? 53 : 50;

    /// <summary>The layout under a plate; a height beyond the table takes the nearest row, so that choices never lie on each other.</summary>
    public static ChoiceLayout For(int slot, float plateHeight, bool lowPlate)
    {
        var rows = RowsBySlot[slot - 1];
        var row = rows.FirstOrDefault(row => plateHeight < row.Height, rows[^1]);
        return new(row.PricesY, slot == 2 && lowPlate && row == rows[0] ? FirstYUnderLowPlate : row.FirstY, slot == 1 ? 151 : 140);
    }

    /// <summary>The local y of a choice.</summary>
    public float Y(int index) => FirstY - index * Pitch + index * (index + 1) / 2;

    /// <summary>The same layout, moved down if its first choice would touch a plate whose lower edge lies at this local y.</summary>
    public ChoiceLayout ClearOf(float plateBottom) =>
        FirstY + ButtonHeight / 2 < plateBottom - SmallestGap ? this : this with { FirstY = plateBottom - GapUnderLoweredPlate - ButtonHeight / 2 };
}
