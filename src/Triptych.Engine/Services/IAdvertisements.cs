namespace Triptych.Engine.Services;

/// <summary>A service that shows advertisements for a reward.</summary>
public interface IAdvertisements
{
    /// <summary>Makes an advertisement for a unit; it must be loaded before it can be shown, and is shown once.</summary>
    IRewardedAd Create(string unit);
}

/// <summary>One rewarded advertisement. Its events arrive on the game's thread, in a later frame than the call that caused them.</summary>
public interface IRewardedAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action<string>? FailedToShow;

    /// <summary>It was watched to its end; raised just before <see cref="Closed"/>.</summary>
    event Action? RewardEarned;

    /// <summary>It left the screen, with or without its reward.</summary>
    event Action? Closed;

    bool IsLoaded { get; }

    /// <summary>Starts loading it.</summary>
    void Load();

    /// <summary>Shows it over the game.</summary>
    void Show();
}
