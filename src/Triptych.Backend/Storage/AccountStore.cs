namespace Triptych.Backend.Storage;

/// <summary>The players' accounts: one for a device, and at most one for a login. Reads give null for an unknown account.</summary>
/// <remarks>"No login" is stored as NULL, which equals nothing, so the empty identity finds no account.</remarks>
internal sealed class AccountStore(Database database, TimeProvider clock)
{
    // The game gives lower ids a gift meant for its earliest players.
    private const int FirstId = 23890;

    private const int MovedStatus = 2;

    // The devices of an account whose last push is remembered, besides its own: those that pushed most lately. A player
    // has a few, and a device that has not pushed for a while has no push left on the way that could arrive late.
    private const int DevicesRemembered = 8;

    // How far a device's clock may run ahead of the server's while its pushes keep their order.
    private static readonly TimeSpan AheadOfClock = TimeSpan.FromHours(1);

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
    /// Applies a balance push; answers false when the account is unknown. A push that carries its place among its device's
    /// pushes changes nothing when a later one of that device has already been applied. A push to an account that moved to
    /// another device changes that device's account by as much as it would have changed this one.
    /// </summary>
    public bool Push(int id, string device, int diamonds, int keys, long? order) => database.Transact(() =>
    {
        if (database.Read("SELECT 1 FROM accounts WHERE id = ?1", id) is null)
            return false;

        if (order is { } number && !TakeTurn(id, device, number, isReset: false))
            return true;

        return (IsMoved(id) && Forward(id, diamonds, keys)) || Apply(id, new() { Diamonds = diamonds, Keys = keys });
    });

    /// <summary>
    /// Resets an account at the request of its own device, whatever the place of the request; no push that the device made
    /// before it is applied after it, and the device's later pushes count from it. Answers false when the account is unknown.
    /// </summary>
    public bool ResetOwn(int id, string device, AccountChange change, long? order) => database.Transact(() =>
    {
        if (!Apply(id, change))
            return false;

        if (order is { } number)
            TakeTurn(id, device, number, isReset: true);
        return true;
    });

    /// <summary>
    /// Resets the account that a transfer left behind. When the device that took it over is named, the pushes that still
    /// reach the old account afterwards go on to the new one; so does what the old account gained or lost since the new
    /// device took its balances, when it says what it took.
    /// </summary>
    public bool MoveAway(int id, string? newDevice, (int Diamonds, int Keys)? taken, AccountChange change) => database.Transact(() =>
    {
        var target = newDevice is { Length: > 0 } ? FindByDevice(newDevice) : null;
        if (target is not null && target != id && change.Status == MovedStatus)
        {
            database.Write(
                "REPLACE INTO moves (account, target, diamonds, keys) SELECT id, ?2, coalesce(?3, diamonds), coalesce(?4, keys) FROM accounts WHERE id = ?1",
                id, target, taken?.Diamonds, taken?.Keys);
            if (Diamonds(id) is { } diamonds && Keys(id) is { } keys)
                Forward(id, (int)diamonds, (int)keys);
        }

        return Apply(id, change);
    });

    /// <summary>Applies the whole change, or nothing and answers false when the account is unknown.</summary>
    public bool Update(int id, AccountChange change) => database.Transact(() => Apply(id, change));

    // Whether a push with this number comes after every push of the device that the account has seen, and if so, remembers
    // it. A reset always comes after, and the device's numbers count afresh from it. A number ahead of any clock that is
    // nearly right cannot have come in order, as the device numbers its pushes by its clock or one up from its last:
    // such a push is applied as one without a number, and such a number, also one stored by an earlier server, holds back
    // nothing. So neither a stray number nor a clock that once ran ahead makes a device's later pushes vanish.
    private bool TakeTurn(int id, string device, long number, bool isReset)
    {
        var latest = clock.GetUtcNow().ToUnixTimeMilliseconds() + (long)AheadOfClock.TotalMilliseconds;
        var last = database.Read("SELECT number FROM pushes WHERE account = ?1 AND device = ?2", id, device) as long?;
        if (!isReset && last <= latest && last >= number)
            return false;

        if (number <= latest)
        {
            database.Write("REPLACE INTO pushes (account, device, number) VALUES (?1, ?2, ?3)", id, device, number);

            // A replaced row gets the highest rowid, so the lowest belong to the devices that have pushed least lately.
            // The account's own device is never forgotten, however many others push to it.
            database.Write(
                """
                DELETE FROM pushes WHERE account = ?1
                    AND device NOT IN (SELECT device FROM accounts WHERE id = ?1)
                    AND rowid NOT IN (SELECT rowid FROM pushes WHERE account = ?1 ORDER BY rowid DESC LIMIT ?2)
                """,
                id, DevicesRemembered);
        }
        else if (isReset || last > latest)
        {
            database.Write("DELETE FROM pushes WHERE account = ?1 AND device = ?2", id, device);
        }

        return true;
    }

    private bool IsMoved(int id) => database.Read("SELECT status FROM accounts WHERE id = ?1", id) is long status && status == MovedStatus;

    // The old device does not know yet that its account has moved: what its push adds or takes away since the move, or
    // since its previous push, goes to the account that took the balances over, within the bounds of a balance.
    private bool Forward(int id, int diamonds, int keys)
    {
        if (database.Read("SELECT target FROM moves WHERE account = ?1", id) is not long target)
            return false;

        database.Write(
            """
            UPDATE accounts SET
                diamonds = max(0, min(?4, diamonds + ?2 - (SELECT diamonds FROM moves WHERE account = ?5))),
                keys = max(0, min(?4, keys + ?3 - (SELECT keys FROM moves WHERE account = ?5)))
            WHERE id = ?1
            """,
            target, diamonds, keys, int.MaxValue, id);
        database.Write("UPDATE moves SET diamonds = ?2, keys = ?3 WHERE account = ?1", id, diamonds, keys);
        return true;
    }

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

        // An account that is no longer marked as moved, such as one that its device has reset, keeps its pushes again.
        if (known && change.Status is { } status && status != MovedStatus)
        {
            database.Write("DELETE FROM moves WHERE account = ?1", id);
        }

        return known;
    }
}
