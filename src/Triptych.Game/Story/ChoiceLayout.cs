namespace Triptych.Game.Story;

/// <summary>Where the choices and their price plates stand under a line's plate.</summary>
/// <param name="MaxHeight">The plate height below which the row holds.</param>
/// <param name="PricesY">The local y of the price plates.</param>
/// <param name="FirstY">The local y of the first choice.</param>
public readonly record struct ChoiceLayout(float MaxHeight, float PricesY, float FirstY)
{
    /// <summary>The local x of the price plates.</summary>
    public const float PricesX = 292;

    private const float FirstYUnderLowPlate = -570;

    private static readonly ChoiceLayout[][] RowsBySlot =
    [
        [new(350, 180, -350), new(390, 216, -356), new(440, 247, -383), new(500, 258, -410)],
        [new(350, 180, -352), new(400, 216, -365), new(470, 247, -367), new(520, 258, -402)],
        [new(350, 180, -335), new(400, 216, -365), new(450, 237, -387), new(500, 258, -424)],
    ];

    /// <summary>The local x of the choices of a book slot.</summary>
    public static float X(int slot) => slot == 1 ? 53 : 50;

    /// <summary>How far each choice of a book slot moves the column down, before its index is taken off.</summary>
    public static float Pitch(int slot) => slot == 1 ? 151 : 140;

    /// <summary>The layout under a plate; a height beyond the table takes the nearest row, so that choices never lie on each other.</summary>
    public static ChoiceLayout For(int slot, float plateHeight, bool lowPlate)
    {
        var rows = RowsBySlot[slot - 1];
        var row = rows.FirstOrDefault(row => plateHeight < row.MaxHeight, rows[^1]);
        return slot == 2 && lowPlate && row == rows[0] ? row with { FirstY = FirstYUnderLowPlate } : row;
    }
}
