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
        rewardedAd.Loaded += () => Log.Info("The menu's advertisement has loaded.");
        rewardedAd.FailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.RewardEarned += HandleUserEarnedReward;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.Load();
    }

    private void HandleRewardedAdFailedToShow(string reason)
    {
        gameControl.PanelReklamaOshibkaNaZagruzku.Active = true;
        gameControl.UICollectionView.Enabled = true;
        rewardedAd.Load();
    }

    private void HandleUserEarnedReward()
    {
        rewardDue = true;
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
        var views = Prefs.GetInt(PrefKeys.KolvoReklami) + 1;
        if (views >= ViewsBeforeCooldown)
        {
            gameControl.timerForReklama.ZapustitReklamu();
            views = 0;
        }

        Prefs.SetInt(PrefKeys.KolvoReklami, views);
        Prefs.Save();
        gameControl.Grant(gameControl.PanelNagradaZareklamu, Diamonds);
        gameControl.izmenitIzumrudiVezde();
        rewardedAd.Load();
    }
}
