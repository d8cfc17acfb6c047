namespace Triptych.Backend.Storage;

/// <summary>
/// The balances that a device last read of an account, and for each the number of the device's last push when it read it.
/// A push of the device's totals changes the account by what the device gained or spent since that view.
/// </summary>
internal readonly record struct View(int Diamonds, long DiamondsOrder, int Keys, long KeysOrder);
