namespace Triptych.Game.Server;

/// <summary>The fields that several requests about an account share.</summary>
public static class Forms
{
    /// <summary>The field that removes an account's login.</summary>
    public static (string, object) NoLogin => (FormFields.Email, "");

    /// <summary>The balances of an account that is registered or reset.</summary>
    public static (string, object)[] StartingBalance => [(FormFields.Bril, 30), (FormFields.Kluchi, 2)];

    /// <summary>The field that gives an account one of the values of <see cref="AccountStatus"/>.</summary>
    public static (string, object) Status(int status) => (FormFields.Proverkatelefona, status);

    /// <summary>The whole form of an account reset, from the menu or from a story.</summary>
    public static (string, object)[] AccountReset(int id) =>
        [(FormFields.Id, id), NoLogin, .. StartingBalance, (FormFields.Histjson, ""), Status(AccountStatus.Guest)];
}
