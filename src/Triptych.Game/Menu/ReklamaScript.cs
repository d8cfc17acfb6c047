using Triptych.Engine.Services;
using Triptych.Game.Save;

namespace Triptych.Game.Menu;

/// <summary>The menu's rewarded advertisement: two diamonds for a view, and a cooldown after every third.</summary>
public sealed class ReklamaScript(GameControl gameControl) : Component
{
    /// <summary>The reward for one view.</summary>
    public const int Diamonds = 2;

    private const int ViewsBeforeCooldown = 3;
    private const float RewardDelay = 2;

    private IRewardedAd rewardedAd = null!;
    private bool rewardDue;

    /// <summary>Shows the advertisement, if it has loaded and no cooldown runs.</summary>
    public void UserChoseToWatchAdMainMenu()
    {
        if (!gameControl.timerForReklama.IsCoolingDown && rewardedAd.IsLoaded)
            rewardedAd.Show();
    }

    protected override void OnStart()
    {
        rewardedAd = App.Get<IAdvertisements>().Create(App.Settings.AdvertisementUnit);
        rewardedAd.Loaded += HandleRewardedAdLoaded;
        rewardedAd.FailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.RewardEarned += HandleUserEarnedReward;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.Load();
    }

    private void HandleRewardedAdLoaded() => Log.Info("The menu's advertisement has loaded.");

    private void HandleRewardedAdFailedToShow(string reason)
    {
        gameControl.PanelReklamaOshibkaNaZagruzku.Active = true;
        gameControl.UICollectionView.Enabled = true;
        rewardedAd.Load();
    }

    // The view is counted and paid at once: the menu may be gone by the time the reward is announced.
    private void HandleUserEarnedReward()
    {
        rewardDue = true;
        CountView();
        gameControl.Credit(Diamonds);
        After(RewardDelay, zap);
    }

    private void HandleRewardedAdClosed()
    {
        if (!rewardDue)
            rewardedAd.Load();
    }

    private void zap()
    {
        rewardDue = false;
        gameControl.Announce(gameControl.PanelNagradaZareklamu);
        gameControl.izmenitIzumrudiVezde();
        rewardedAd.Load();
    }

    private void CountView()
    {
        var views = Prefs.GetInt(PrefKeys.KolvoReklami) + 1;
        if (views >= ViewsBeforeCooldown)
        {
            gameControl.timerForReklama.ZapustitReklamu();
            views = 0;
        }

        Prefs.SetInt(PrefKeys.KolvoReklami, views);
        Prefs.Save();
    }
}
