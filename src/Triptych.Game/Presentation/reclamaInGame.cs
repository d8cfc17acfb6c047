using Triptych.Engine.Services;
using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>The story scene's rewarded advertisement, which pays in diamonds or unlocks a choice.</summary>
public sealed class reclamaInGame : Component
{
    private IRewardedAd rewardedAd = null!;

    // The overlay that waits for the reward; without one the reward is diamonds.
    private BtnReklama? btnReklama;

    // From the moment an advertisement is asked to show until the next one is made.
    private bool showing;

    public required InkScript inkScript { get; init; }

    /// <summary>Whether an advertisement has been asked to show and has not yet closed or paid.</summary>
    public bool IsShowing => showing;

    /// <summary>The mode of the next reward: 0 diamonds, 1 a choice.</summary>
    public int chtoZapuskarm => btnReklama is null ? 0 : 1;

    /// <summary>Shows an advertisement for the choice of an overlay.</summary>
    public void UserChoseToWatchBtnViborReklama(BtnReklama overlay)
    {
        if (showing)
        {
            overlay.Release();
            return;
        }

        btnReklama = overlay;
        UserChoseToWatchAd();
    }

    /// <summary>Shows the advertisement, or loads a new one when there is none.</summary>
    public void UserChoseToWatchAd()
    {
        if (showing)
            return;

        showing = rewardedAd.IsLoaded;
        if (showing)
            rewardedAd.Show();
        else
            GiveUp();
    }

    /// <summary>The button of the advertisement offer.</summary>
    public void ProsmotrreklamiInGame() => After(InkScript.ButtonDelay, () =>
    {
        inkScript.allobjectInGames.BtbPonyatnoReklama.StopAnimation();
        UserChoseToWatchAd();
    });

    protected override void OnStart() => LoadNext();

    private void LoadNext()
    {
        var earned = false;
        (btnReklama, showing) = (null, false);
        rewardedAd = App.Get<IAdvertisements>().Create(App.Settings.AdvertisementUnit);
        rewardedAd.Loaded += () => Log.Info("HandleRewardedAdLoaded event received");
        rewardedAd.Opening += () => Log.Info("HandleRewardedAdOpening event received");
        rewardedAd.FailedToShow += _ =>
        {
            inkScript.PanelReklamaOshibkaNaZagruzku.Active = true;
            GiveUp();
        };
        rewardedAd.RewardEarned += () =>
        {
            earned = true;
            Run(Reward());
        };
        rewardedAd.Closed += () =>
        {
            if (!earned)
                GiveUp();
        };
        rewardedAd.Load();
    }

    private void GiveUp()
    {
        btnReklama?.Release();
        LoadNext();
    }

    private Steps Reward()
    {
        if (btnReklama is not null)
        {
            btnReklama.ViborotvetStat();
        }
        else
        {
            yield return Wait.Seconds(0.4f);
            inkScript.OtkritPanelNagraduZaReklamu();
            yield return Wait.Seconds(0.4f);
            inkScript.panelReklama.Active = false;
        }

        LoadNext();
    }
}
