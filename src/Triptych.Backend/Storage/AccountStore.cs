namespace Triptych.Backend.Storage;

/// <summary>The players' accounts: one for a device, and at most one for a login. Reads give null for an unknown account.</summary>
/// <remarks>"No login" is stored as NULL, which equals nothing, so the empty identity finds no account.</remarks>
internal sealed class AccountStore(Database database)
{
    // The game gives lower ids a gift meant for its earliest players.
    private const int FirstId = 23890;

    /// <summary>The id of the device's account.</summary>
    public long? FindByDevice(string device) => (long?)database.Read("SELECT id FROM accounts WHERE device = ?1", device);

    /// <summary>The id of the account that the login is bound to.</summary>
    public long? FindByLogin(string login) => (long?)database.Read("SELECT id FROM accounts WHERE login = ?1", login);

    /// <summary>The account's diamonds.</summary>
    public long? Diamonds(int id) => (long?)database.Read("SELECT diamonds FROM accounts WHERE id = ?1", id);

    /// <summary>The account's keys.</summary>
    public long? Keys(int id) => (long?)database.Read("SELECT keys FROM accounts WHERE id = ?1", id);

    /// <summary>The account's status.</summary>
    public long? Status(int id) => (long?)database.Read("SELECT status FROM accounts WHERE id = ?1", id);

    /// <summary>The account's daily-reward record; empty before the first reward.</summary>
    public string? DailyReward(int id) => (string?)database.Read("SELECT daily_reward FROM accounts WHERE id = ?1", id);

    /// <summary>The save copy of the account that the login is bound to, if it has one.</summary>
    public string? SaveOf(string login) =>
        (string?)database.Read("SELECT text FROM saves JOIN accounts ON id = account WHERE login = ?1", login);

    /// <summary>Gives the device an account unless it has one. A login that is taken stays where it is.</summary>
    public void Register(string device, string login, int diamonds, int keys) => database.Transact(() =>
    {
        var freeLogin = login.Length > 0 && FindByLogin(login) is null ? login : null;
        return database.Write(
            """
            INSERT INTO accounts (id, device, login, status, diamonds, keys)
            VALUES (coalesce((SELECT max(id) + 1 FROM accounts), ?1), ?2, ?3, ?3 IS NOT NULL, ?4, ?5)
            ON CONFLICT (device) DO NOTHING
            """,
            FirstId, device, freeLogin, diamonds, keys);
    });

    /// <summary>
    /// Applies a balance push that carries its place among the device's pushes, unless a later one has been applied;
    /// answers false when the account is unknown. A push without a place is applied by <see cref="Update"/> and leaves the last place as it is.
    /// A reset is applied whatever its place, and no push of the device from before it is applied after it.
    /// </summary>
    public bool UpdateInOrder(int id, string device, AccountChange change, long order, bool isReset = false) => database.Transact(() =>
    {
        if (database.Read("SELECT 1 FROM accounts WHERE id = ?1", id) is null)
        {
            return false;
        }

        var last = database.Read("SELECT number FROM pushes WHERE account = ?1 AND device = ?2", id, device) as long?;
        if (last >= order && !isReset)
        {
            return true;
        }

        database.Write("REPLACE INTO pushes (account, device, number) VALUES (?1, ?2, ?3)", id, device, Math.Max(order, last ?? 0));
        return Apply(id, change);
    });

    /// <summary>Applies the whole change, or nothing and answers false when the account is unknown.</summary>
    public bool Update(int id, AccountChange change) => database.Transact(() => Apply(id, change));

    private bool Apply(int id, AccountChange change)
    {
        // A transfer without a save copy binds the login to the new account before it resets the old one.
        if (change.Login is { Length: > 0 })
        {
            database.Write("UPDATE accounts SET login = NULL, status = 0 WHERE login = ?2 AND id <> ?1", id, change.Login);
        }

        var known = database.Write(
            """
            UPDATE accounts SET
                login = nullif(coalesce(?2, login), ''),
                status = coalesce(?3, status),
                diamonds = coalesce(?4, diamonds),
                keys = coalesce(?5, keys),
                daily_reward = coalesce(?6, daily_reward)
            WHERE id = ?1
            """,
            id, change.Login, change.Status, change.Diamonds, change.Keys, change.DailyReward);

        if (known && change.Save is not null)
        {
            database.Write("REPLACE INTO saves (account, text) VALUES (?1, ?2)", id, change.Save);
        }

        return known;
    }
}
