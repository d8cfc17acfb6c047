namespace Triptych.Game.Server;

/// <summary>The replies of the account-status endpoint.</summary>
public static class AccountStatus
{
    public const int Guest = 0;
    public const int Bound = 1;

    /// <summary>The account was moved to another device, and this device must reset it.</summary>
    public const int Moved = 2;
}

/// <summary>The checks before an action that needs the server: probe, account status, diamonds. Callers differ only in these values.</summary>
public sealed record NetworkGuard
{
    /// <summary>The pending action, run when every check allows it.</summary>
    public required Action Passed { get; init; }

    /// <summary>Told the outcome of the probe, to show or hide the caller's network-error panel.</summary>
    public Action<bool>? Probed { get; init; }

    /// <summary>Told why the probe failed.</summary>
    public Action<string>? ProbeFailed { get; init; }

    /// <summary>The account whose status is asked; null ends the guard after the probe.</summary>
    public int? AccountId { get; init; }

    /// <summary>Told the account status before anything follows from it.</summary>
    public Action<int>? StatusRead { get; init; }

    /// <summary>Whether a status that is not one of <see cref="AccountStatus"/> lets the action run.</summary>
    public bool PassesOddStatus { get; init; }

    /// <summary>Whether the empty status of an account that the server does not know counts as a guest's.</summary>
    public bool EmptyStatusIsGuest { get; init; }

    /// <summary>Shows the caller's account-reset panel.</summary>
    public Action? AccountMoved { get; init; }

    /// <summary>When set, the diamonds are read from the server and handed to it before the action runs.</summary>
    public Action<int>? DiamondsReloaded { get; init; }

    /// <summary>Run whenever the guard ends without its action, so that the caller can release its button.</summary>
    public Action? Stopped { get; init; }

    /// <summary>The guard as a timed step.</summary>
    public Steps Check(App app) => Conclude(pass => Checks(app, pass));

    /// <summary>The guard's last step alone: the diamonds, then the action.</summary>
    public Steps Reload(App app) => Conclude(pass => ReloadDiamonds(app, pass));

    private Steps Conclude(Func<Action, Steps> checks)
    {
        var passed = false;
        yield return Wait.For(checks(() => passed = true));
        (passed ? Passed : Stopped)?.Invoke();
    }

    private Steps Checks(App app, Action pass)
    {
        var probe = app.Probe();
        yield return probe;
        Probed?.Invoke(probe.Succeeded);
        if (probe.Error is { } error)
        {
            ProbeFailed?.Invoke(error);
            yield break;
        }

        if (AccountId is { } id)
        {
            var asked = app.Post(Endpoints.LoadProverkatelefona, (FormFields.Id, id));
            yield return asked;
            var isEmpty = asked.Succeeded && string.IsNullOrWhiteSpace(asked.Text);
            if ((isEmpty && EmptyStatusIsGuest ? AccountStatus.Guest : app.NumberIn(asked)) is not { } status || !Allows(status))
                yield break;
        }

        yield return Wait.For(ReloadDiamonds(app, pass));
    }

    private Steps ReloadDiamonds(App app, Action pass)
    {
        if (AccountId is { } id && DiamondsReloaded is not null)
            yield return Wait.For(app.Balances.ReadDiamonds(id, DiamondsReloaded + (_ => pass())));
        else
            pass();
    }

    private bool Allows(int status)
    {
        StatusRead?.Invoke(status);
        if (status == AccountStatus.Moved)
            AccountMoved?.Invoke();
        return status is AccountStatus.Guest or AccountStatus.Bound || (PassesOddStatus && status != AccountStatus.Moved);
    }
}
