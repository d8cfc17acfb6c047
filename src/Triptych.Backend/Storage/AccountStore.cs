namespace Triptych.Backend.Storage;

/// <summary>The players' accounts: one for a device, and at most one for a login. Reads give null for an unknown account.</summary>
/// <remarks>"No login" is stored as NULL, which equals nothing, so the empty identity finds no account.</remarks>
internal sealed class AccountStore(Database database, TimeProvider clock)
{
    // The game gives lower ids a gift meant for its earliest players.
    private const int FirstId = 23890;

    private const string NoDailyReward = "0-0";
    private const int BoundStatus = 1;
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
    /// pushes changes nothing when a later one of that device has already been applied. One that also says what the device
    /// last read changes the account by what the device gained or spent since its own view of it, so that it undoes no credit
    /// that reached the account by another way. A push to an account that moved to another device changes that device's
    /// account by as much as it would have changed this one.
    /// </summary>
    public bool Push(int id, string device, int diamonds, int keys, long? order, View? view) => database.Transact(() =>
    {
        if (database.Read("SELECT 1 FROM accounts WHERE id = ?1", id) is null)
            return false;

        (long? Diamonds, long? Keys)? bases = null;
        if (order is { } number)
        {
            var before = LastPush(id, device);
            var turn = TakeTurn(id, device, number, isReset: false, (diamonds, keys));
            if (turn == Turn.Late)
                return true;
            if (turn == Turn.InOrder && view is { } seen)
                bases = Bases(before, number, seen);
        }

        return (IsMoved(id) && Forward(id, diamonds, keys, bases)) || Settle(id, diamonds, keys, bases);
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
            TakeTurn(id, device, number, isReset: true, (change.Diamonds, change.Keys));
        return true;
    });

    /// <summary>
    /// Resets the account that a transfer left behind, and gives its login to the account of the device that took it over,
    /// when that device is named. The pushes that still reach the old account afterwards go on to the new one; so does what
    /// the old account gained or lost since the new device took its balances, when it says what it took. When the new device
    /// also numbers the transfer among its pushes, the transfer carries the balances itself, in the same step as the reset,
    /// so that they are never on both accounts, and takes the daily-reward record and the save copy along; a transfer that a
    /// later push of that device has overtaken changes nothing, and so does one of an account that has moved already.
    /// </summary>
    public bool MoveAway(int id, string? newDevice, (int Diamonds, int Keys)? taken, long? order, View? view, AccountChange change) =>
        database.Transact(() =>
        {
            var found = newDevice is { Length: > 0 } ? FindByDevice(newDevice) : null;
            if (found is not { } longTarget || longTarget == id || change.Status != MovedStatus)
                return Apply(id, change);

            var target = (int)longTarget;
            if (IsMoved(id))
                return true;

            if (order is { } number && taken is { } took)
            {
                var before = LastPush(target, newDevice!);
                var turn = TakeTurn(target, newDevice!, number, isReset: false, took);
                if (turn == Turn.Late)
                    return true;
                Settle(target, took.Diamonds, took.Keys, turn == Turn.InOrder && view is { } seen ? Bases(before, number, seen) : null);

                // The daily-reward record and the save copy go in the same step, so that a reply which comes too late for
                // the new device leaves no part of the profile behind. An empty record arrives as the reset one.
                database.Write(
                    "UPDATE accounts SET daily_reward = (SELECT CASE WHEN daily_reward IN ('', 'null') THEN ?3 ELSE daily_reward END FROM accounts WHERE id = ?2) WHERE id = ?1",
                    target, id, NoDailyReward);
                database.Write("UPDATE accounts SET daily_reward = ?2 WHERE id = ?1 AND daily_reward NOT IN ('', 'null')", id, NoDailyReward);
                database.Write("REPLACE INTO saves (account, text) SELECT ?1, text FROM saves WHERE account = ?2", target, id);
            }

            database.Write(
                "REPLACE INTO moves (account, target, diamonds, keys) SELECT id, ?2, coalesce(?3, diamonds), coalesce(?4, keys) FROM accounts WHERE id = ?1",
                id, target, taken?.Diamonds, taken?.Keys);
            if (Diamonds(id) is { } diamonds && Keys(id) is { } keys)
                Forward(id, (int)diamonds, (int)keys, bases: null);

            // Bound at once, the login cannot be left on neither account by a reply that comes too late for the new device.
            if (database.Read("SELECT login FROM accounts WHERE id = ?1", id) is string login)
                Apply(target, new() { Login = login, Status = BoundStatus });

            return Apply(id, change);
        });

    /// <summary>Applies the whole change, or nothing and answers false when the account is unknown.</summary>
    public bool Update(int id, AccountChange change) => database.Transact(() => Apply(id, change));

    // The device's view of each balance: its last push that this server applied, when it came after the device read the
    // balance, else what the device read. Unknown when that push came from an earlier server, which kept no totals. A push
    // numbered above this one came before the device's numbers started afresh, and so before every read that it numbers anew.
    private (long? Diamonds, long? Keys) Bases((long Number, long? Diamonds, long? Keys)? before, long order, View view)
    {
        bool PushedSince(long readAt) => before is { Number: var number } && number > readAt && number < order && number <= Latest();
        return (PushedSince(view.DiamondsOrder) ? before!.Value.Diamonds : view.Diamonds, PushedSince(view.KeysOrder) ? before!.Value.Keys : view.Keys);
    }

    private (long Number, long? Diamonds, long? Keys)? LastPush(int id, string device) =>
        database.Read("SELECT number FROM pushes WHERE account = ?1 AND device = ?2", id, device) is long number
            ? (number,
                database.Read("SELECT diamonds FROM pushes WHERE account = ?1 AND device = ?2", id, device) as long?,
                database.Read("SELECT keys FROM pushes WHERE account = ?1 AND device = ?2", id, device) as long?)
            : null;

    private long Latest() => clock.GetUtcNow().ToUnixTimeMilliseconds() + (long)AheadOfClock.TotalMilliseconds;

    // Whether a push with this number comes after every push of the device that the account has seen, and if so, remembers
    // it with its totals. A reset always comes after, and the device's numbers count afresh from it. A number ahead of any
    // clock that is nearly right cannot have come in order, as the device numbers its pushes by its clock or one up from its
    // last: such a push is applied as one without a number, and such a number, also one stored by an earlier server, holds
    // back nothing. So neither a stray number nor a clock that once ran ahead makes a device's later pushes vanish.
    // A device whose last number stands further ahead of its clock than a clock may run ahead numbers afresh from its clock,
    // as it cannot tell whether that clock ran ahead or its own is set back now. A late push was numbered moments before the
    // one that overtook it, so a number so far below the device's last one starts its numbers afresh instead: else a device
    // whose clock was set back would push nothing until its clock came up to its old numbers.
    private Turn TakeTurn(int id, string device, long number, bool isReset, (int? Diamonds, int? Keys) totals)
    {
        var latest = Latest();
        var last = database.Read("SELECT number FROM pushes WHERE account = ?1 AND device = ?2", id, device) as long?;
        if (!isReset && last <= latest && last >= number && last - number <= (long)AheadOfClock.TotalMilliseconds)
            return Turn.Late;

        if (number <= latest)
        {
            database.Write(
                "REPLACE INTO pushes (account, device, number, diamonds, keys) VALUES (?1, ?2, ?3, ?4, ?5)",
                id, device, number, totals.Diamonds, totals.Keys);

            // A replaced row gets the highest rowid, so the lowest belong to the devices that have pushed least lately.
            // The account's own device is never forgotten, however many others push to it.
            database.Write(
                """
                DELETE FROM pushes WHERE account = ?1
                    AND device NOT IN (SELECT device FROM accounts WHERE id = ?1)
                    AND rowid NOT IN (SELECT rowid FROM pushes WHERE account = ?1 ORDER BY rowid DESC LIMIT ?2)
                """,
                id, DevicesRemembered);
            return Turn.InOrder;
        }

        if (isReset || last > latest)
        {
            database.Write("DELETE FROM pushes WHERE account = ?1 AND device = ?2", id, device);
        }

        return Turn.Unnumbered;
    }

    private bool IsMoved(int id) => database.Read("SELECT status FROM accounts WHERE id = ?1", id) is long status && status == MovedStatus;

    // Sets both balances to the pushed totals; a balance whose view is known changes instead by the difference from that
    // view, within the bounds of a balance.
    private bool Settle(int id, int diamonds, int keys, (long? Diamonds, long? Keys)? bases) => database.Write(
        """
        UPDATE accounts SET
            diamonds = CASE WHEN ?3 IS NULL THEN ?2 ELSE max(0, min(?6, diamonds + ?2 - ?3)) END,
            keys = CASE WHEN ?5 IS NULL THEN ?4 ELSE max(0, min(?6, keys + ?4 - ?5)) END
        WHERE id = ?1
        """,
        id, diamonds, bases?.Diamonds, keys, bases?.Keys, int.MaxValue);

    // The old device does not know yet that its account has moved: what its push adds or takes away since its own view of
    // the account, or else since the move or its previous push, goes to the account that took the balances over.
    private bool Forward(int id, int diamonds, int keys, (long? Diamonds, long? Keys)? bases)
    {
        if (database.Read("SELECT target FROM moves WHERE account = ?1", id) is not long target)
            return false;

        Settle(
            (int)target, diamonds, keys,
            (bases?.Diamonds ?? (long)database.Read("SELECT diamonds FROM moves WHERE account = ?1", id)!,
                bases?.Keys ?? (long)database.Read("SELECT keys FROM moves WHERE account = ?1", id)!));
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

    private enum Turn
    {
        Late,
        InOrder,
        Unnumbered,
    }
}
