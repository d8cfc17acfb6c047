namespace Triptych.Backend.Storage;

/// <summary>New values for an account; what is null stays as it is.</summary>
internal sealed record AccountChange
{
    /// <summary>The login identity; empty removes it.</summary>
    public string? Login { get; init; }

    /// <summary>0 for a guest, 1 when bound to a login, 2 when moved to another device.</summary>
    public int? Status { get; init; }

    /// <summary>The balance of diamonds.</summary>
    public int? Diamonds { get; init; }

    /// <summary>The balance of keys.</summary>
    public int? Keys { get; init; }

    /// <summary>The copy of the save file, kept as the client sent it.</summary>
    public string? Save { get; init; }

    /// <summary>The day of the last reward and the length of the streak, such as "17-4".</summary>
    public string? DailyReward { get; init; }
}
