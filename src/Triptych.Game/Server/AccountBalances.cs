using System.Globalization;
using System.Net;
using Triptych.Engine.Net;
using Triptych.Game.Save;

namespace Triptych.Game.Server;

/// <summary>
/// The way of both balances to the account and back, for every scene. A push is remembered on disk until it has arrived,
/// so that no read undoes a purchase or a reward, also after a change of scene or a restart.
/// </summary>
public sealed class AccountBalances(App app)
{
    /// <summary>The file beside the device's id that holds the number of its last balance push or reset.</summary>
    public const string OrderFile = "push-order";

    // The server holds no number back that stands further ahead of its clock than this, so a stored number further ahead of
    // this clock came from a clock that ran ahead, and no number that the server has kept lies above the clock.
    private static readonly TimeSpan AheadOfClock = TimeSpan.FromHours(1);

    // What this device last read of each account: the server takes a push as what the device gained or spent since.
    private readonly Dictionary<int, View> views = [];
    private (Balances Balances, Request Request)? latest;
    private bool transferring;

    /// <summary>The balance push: both totals, which change the account by what this device gained or spent since it last read it.</summary>
    public Request Push(int id, int diamonds, int keys)
    {
        var poryadok = NextPoryadok();
        app.Prefs.SetString(PrefKeys.UnsentBalances, $"{id.ToText()} {diamonds.ToText()} {keys.ToText()}");
        app.Prefs.Save();
        var push = app.Post(Endpoints.ZamenitDannnie, [(FormFields.Id, id), (FormFields.Bril, diamonds), (FormFields.Kluchi, keys), (FormFields.OurId, app.DeviceId), (FormFields.Poryadok, poryadok), .. ViewOf(id)]);
        latest = (new Balances(id, diamonds, keys, poryadok), push);
        push.Ended += () =>
        {
            if (IsRefused(push))
                app.Log.Error($"The server refused the balances {diamonds.ToText()} and {keys.ToText()} of account {id.ToText()}: {push.Error}");
            if (push == latest?.Request && (push.Succeeded || IsRefused(push)))
                app.Log.Guard(() => Settle(push));
        };
        return push;
    }

    /// <summary>Whether a push failed in a way that sending it again could mend. A push that the server refused as malformed would only be refused again.</summary>
    public static bool IsWorthRepeating(Request push) => !push.Succeeded && !IsRefused(push);

    /// <summary>Repeats the last push if it was lost; not while a transfer is on its way, which takes that push's place if it arrives.</summary>
    public void RepeatLostPush()
    {
        if (!transferring && latest is not { Request.IsDone: false }
            && app.Prefs.GetString(PrefKeys.UnsentBalances).Split(' ').Select(part => part.ToIntOrNull()).ToArray() is [{ } id, { } diamonds, { } keys])
            Push(id, diamonds, keys);
    }

    /// <summary>Asks for an account's diamonds; nothing is handed over when the request fails.</summary>
    public Steps ReadDiamonds(int id, Action<int> take) => Read(Endpoints.LoadBrilianti2, id, pushed => pushed.Diamonds, take);

    /// <summary>The same for its keys.</summary>
    public Steps ReadKeys(int id, Action<int> take) => Read(Endpoints.LoadKeys2, id, pushed => pushed.Keys, take);

    /// <summary>Posts an account reset. What was still to be pushed belongs to the account that moved away.</summary>
    public Request Reset(string endpoint, int id)
    {
        latest = null;
        views.Remove(id);
        ForgetUnsent();
        return app.Post(endpoint, [.. Forms.AccountReset(id), (FormFields.OurId, app.DeviceId), (FormFields.Poryadok, NextPoryadok())]);
    }

    /// <summary>
    /// Moves the account that the login belongs to onto this device's own: the old one is reset and the balances that this
    /// device took from it, with its login, go to this one in the same step on the server, so that they are never on both.
    /// </summary>
    public Request Transfer(int oldId, int ownId, int diamonds, int keys)
    {
        // A lost push of this account leaves first, so that the transfer, numbered after it, takes its place.
        RepeatLostPush();
        var poryadok = NextPoryadok();
        var transfer = app.Post(Endpoints.Obnulitoldtelefon, [(FormFields.Id, oldId), Forms.NoLogin, .. Forms.StartingBalance, Forms.Status(AccountStatus.Moved),
            (FormFields.OurId, app.DeviceId), (FormFields.PerenosBril, diamonds), (FormFields.PerenosKluchi, keys), (FormFields.Poryadok, poryadok), .. ViewOf(ownId)]);
        transferring = true;
        transfer.Ended += () =>
        {
            transferring = false;
            if (transfer.Succeeded)
            {
                // What was still to be pushed belonged to the balance that the transfer replaced, and this device's pushes
                // count from what it took, which the server put in its place.
                views[ownId] = new View(diamonds, poryadok, keys, poryadok);
                if (latest?.Balances.Id == ownId)
                    latest = null;
                if (app.Prefs.GetString(PrefKeys.UnsentBalances).StartsWith($"{ownId.ToText()} ", StringComparison.Ordinal))
                    ForgetUnsent();
            }
            else
            {
                // It may still arrive. This device goes on from its own balance, which the transfer would have replaced:
                // seen after the transfer's number, it changes the account by what it gains or spends, whichever came about.
                SeeOwnAfter(ownId, poryadok);
            }
        };
        return transfer;
    }

    private Steps Read(string endpoint, int id, Func<Balances, int> pick, Action<int> take)
    {
        RepeatLostPush();
        var pushBefore = latest?.Request;
        var readAt = LastPoryadok();
        var read = app.Post(endpoint, (FormFields.Id, id));
        yield return read;
        if (app.NumberIn(read) is not (>= 0 and var balance))
            yield break;

        // Posts arrive in order, so the reply holds every change unless the last push was lost or was made after the read.
        if (latest is var (pushed, push) && pushed.Id == id && (push != pushBefore || !push.Succeeded))
            balance = pick(pushed);
        else
            See(id, endpoint == Endpoints.LoadBrilianti2 ? view => view with { Diamonds = balance, DiamondsOrder = readAt } : view => view with { Keys = balance, KeysOrder = readAt });
        take(balance);
    }

    private void See(int id, Func<View, View> change) => views[id] = change(views.GetValueOrDefault(id) ?? new View(null, 0, null, 0));

    // This device's own balances as it last knew the server to hold them, as if read after the given number.
    private void SeeOwnAfter(int id, long poryadok)
    {
        if (views.GetValueOrDefault(id) is not { Diamonds: { } diamonds, Keys: { } keys } view)
            return;

        if (latest is ({ } pushed, { Succeeded: true }) && pushed.Id == id && pushed.Poryadok > Math.Min(view.DiamondsOrder, view.KeysOrder))
            (diamonds, keys) = (pushed.Diamonds, pushed.Keys);
        views[id] = new View(diamonds, poryadok, keys, poryadok);
    }

    private IEnumerable<(string, object)> ViewOf(int id) => views.GetValueOrDefault(id) is { Diamonds: { } diamonds, Keys: { } keys } view
        ? [(FormFields.ProchitanoBril, diamonds), (FormFields.PoryadokBril, view.DiamondsOrder), (FormFields.ProchitanoKluchi, keys), (FormFields.PoryadokKluchi, view.KeysOrder)]
        : [];

    // A push that timed out may still reach the server after a later one; its number keeps it from undoing the later push.
    // The number lives with the device's id, for the server compares it with the device's earlier ones: a reset of the
    // settings, which keeps the id, must not begin the numbers again below them. The clock's milliseconds keep the
    // numbers rising where the file cannot be written; the number of the preferences is that of earlier versions.
    private long NextPoryadok()
    {
        var next = Math.Max(LastPoryadok() + 1, Now);
        app.Files.WriteText(OrderFile, next.ToString(CultureInfo.InvariantCulture));
        return next;
    }

    // The number of the last push. One that stands far ahead of the clock came from a clock that ran ahead: the server takes
    // a push so numbered as one without a number, which a late push undoes, so the numbers start afresh from the clock. What
    // this device read was stamped with the old numbers, and is forgotten with them.
    private long LastPoryadok()
    {
        var last = Math.Max(Number(app.Files.Exists(OrderFile) ? app.Files.ReadText(OrderFile) : ""), Number(app.Prefs.GetString(PrefKeys.PoryadokPush)));
        if (last <= Now + (long)AheadOfClock.TotalMilliseconds)
            return last;

        app.Log.Info("The number of the last balance push stood far ahead of the clock; the numbers start afresh from the clock.");
        views.Clear();
        latest = null;
        app.Prefs.Delete(PrefKeys.PoryadokPush);
        app.Files.WriteText(OrderFile, (Now - 1).ToString(CultureInfo.InvariantCulture));
        return Now - 1;
    }

    private long Now => new DateTimeOffset(app.UtcNow).ToUnixTimeMilliseconds();

    private static long Number(string text) => long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;

    private static bool IsRefused(Request push) => !push.Succeeded && push.Status == (int)HttpStatusCode.BadRequest;

    // A refused push is no balance of the account's, so no read answers with it either.
    private void Settle(Request push)
    {
        if (!push.Succeeded)
            latest = null;
        ForgetUnsent();
    }

    private void ForgetUnsent()
    {
        app.Prefs.Delete(PrefKeys.UnsentBalances);
        app.Prefs.Save();
    }

    private sealed record Balances(int Id, int Diamonds, int Keys, long Poryadok);

    // Each balance that the device read, with the number of its last push at the time; null where it has not read it.
    private sealed record View(int? Diamonds, long DiamondsOrder, int? Keys, long KeysOrder);
}
