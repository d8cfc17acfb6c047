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

    private (Balances Balances, Request Request)? latest;

    /// <summary>The balance push, which overwrites both balances of an account.</summary>
    public Request Push(int id, int diamonds, int keys)
    {
        var poryadok = NextPoryadok();
        app.Prefs.SetString(PrefKeys.UnsentBalances, $"{id.ToText()} {diamonds.ToText()} {keys.ToText()}");
        app.Prefs.Save();
        var push = app.Post(Endpoints.ZamenitDannnie, (FormFields.Id, id), (FormFields.Bril, diamonds), (FormFields.Kluchi, keys), (FormFields.OurId, app.DeviceId), (FormFields.Poryadok, poryadok));
        latest = (new Balances(id, diamonds, keys), push);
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

    /// <summary>Repeats the last push if it was lost.</summary>
    public void RepeatLostPush()
    {
        if (latest is not { Request.IsDone: false }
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
        ForgetUnsent();
        return app.Post(endpoint, [.. Forms.AccountReset(id), (FormFields.OurId, app.DeviceId), (FormFields.Poryadok, NextPoryadok())]);
    }

    private Steps Read(string endpoint, int id, Func<Balances, int> pick, Action<int> take)
    {
        RepeatLostPush();
        var pushBefore = latest?.Request;
        var read = app.Post(endpoint, (FormFields.Id, id));
        yield return read;
        if (app.NumberIn(read) is not (>= 0 and var balance))
            yield break;

        // Posts arrive in order, so the reply holds every change unless the last push was lost or was made after the read.
        if (latest is var (pushed, push) && pushed.Id == id && (push != pushBefore || !push.Succeeded))
            balance = pick(pushed);
        take(balance);
    }

    // A push that timed out may still reach the server after a later one; its number keeps it from undoing the later push.
    // The number lives with the device's id, for the server compares it with the device's earlier ones: a reset of the
    // settings, which keeps the id, must not begin the numbers again below them. The clock's milliseconds keep the
    // numbers rising where the file cannot be written; the number of the preferences is that of earlier versions.
    private long NextPoryadok()
    {
        var last = Math.Max(Number(app.Files.Exists(OrderFile) ? app.Files.ReadText(OrderFile) : ""), Number(app.Prefs.GetString(PrefKeys.PoryadokPush)));
        var next = Math.Max(last + 1, new DateTimeOffset(app.UtcNow).ToUnixTimeMilliseconds());
        app.Files.WriteText(OrderFile, next.ToString(CultureInfo.InvariantCulture));
        return next;
    }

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

    private sealed record Balances(int Id, int Diamonds, int Keys);
}
