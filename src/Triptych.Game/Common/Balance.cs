namespace Triptych.Game.Common;

/// <summary>Arithmetic of diamonds and keys. The server holds each balance as a number from 0 to the largest int, and refuses any other.</summary>
public static class Balance
{
    /// <summary>The balance after a credit or a debit, stopped at the ends of what the server accepts instead of wrapping round.</summary>
    public static int Plus(int balance, long change) => (int)Math.Clamp(balance + change, 0, int.MaxValue);
}
