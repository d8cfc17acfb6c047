using Triptych.Engine.Audio;
using Triptych.Game.Save;

namespace Triptych.Game.Menu;

// The daily reward, its milestones and the gift for early players. Each is credited at once; the labels catch up when it is taken.
public sealed partial class GameControl
{
    /// <summary>The diamonds of the gift for early players.</summary>
    public const int GiftDiamonds = 100;

    private const int MilestoneDiamonds = 8;
    private const int MilestoneKeys = 2;

    public Node panelNagradaZaDen = null!;
    public Node PlashkaNagradiDay = null!;
    public Node PlashkaNagradiWeek = null!;
    public Label textNagradi = null!;
    public Label textNagradiIzumrudiWeek = null!;
    public Label textNagradiKeysWeek = null!;

    /// <summary>The chime that announces a reward.</summary>
    public SoundSource rewardSound = null!;

    /// <summary>Grants a day's diamonds.</summary>
    public void NagradaZaDen(int kolvoAlmaz)
    {
        textNagradi.Text = $"+ {kolvoAlmaz}";
        ShowRewardPlate(milestone: false);
        Grant(panelNagradaZaDen, kolvoAlmaz);
    }

    /// <summary>Grants a milestone's diamonds and keys.</summary>
    public void VoidNagradaZaTwoWeek()
    {
        textNagradiIzumrudiWeek.Text = $"+ {MilestoneDiamonds}";
        textNagradiKeysWeek.Text = $"+ {MilestoneKeys}";
        ShowRewardPlate(milestone: true);
        Grant(panelNagradaZaDen, MilestoneDiamonds, MilestoneKeys);
    }

    /// <summary>Credits a reward, pushes the balances and shows the panel that announces it.</summary>
    public void Grant(Node panel, int diamonds, int keys = 0)
    {
        Credit(diamonds, keys);
        Announce(panel);
    }

    /// <summary>Credits a reward, mirrors and pushes the balances.</summary>
    public void Credit(int diamonds, int keys = 0)
    {
        Briliant = Balance.Plus(Briliant, diamonds);
        Keys = Balance.Plus(Keys, keys);

        // Mirrored at once, as the shop's credits are: a later start or scene that begins from the mirror
        // must not push balances without a reward whose own push has not arrived.
        MirrorBalances();
        phpScript.IzmenitDanniePlayer();
    }

    /// <summary>Shows a reward's panel, with the chime.</summary>
    public void Announce(Node panel)
    {
        panel.Active = true;
        if (musicOffOnn == MusicSwitch.On)
            rewardSound.Play();
    }

    /// <summary>The take button of a day's reward.</summary>
    public void ZapuskPoluchitEzhednevnuuNagradu() => Delayed(poluchitEzhednevnuuNagradu);

    /// <summary>The take button of a milestone.</summary>
    public void ZapuskPoluchitTwoWeekNagradu() => Delayed(poluchitTwoWeekNagradu);

    /// <summary>Takes a day's reward.</summary>
    public void poluchitEzhednevnuuNagradu()
    {
        Panels.ButtonNagradaEveryDay.Dismiss(panelNagradaZaDen);
        izmenitIzumrudiVezde();
    }

    /// <summary>Takes a milestone's reward.</summary>
    public void poluchitTwoWeekNagradu()
    {
        Panels.ButtonNagradaTwoWeek.Dismiss(panelNagradaZaDen);
        izmenitIzumrudiVezde();
        textKeys.Number = Keys;
    }

    /// <summary>The take button of the gift.</summary>
    public void PoluchitNagraduSpasibo()
    {
        Panels.BtnVzyatSpasibo.Interactable = false;
        Delayed(() =>
        {
            Panels.BtnVzyatSpasibo.Dismiss(Panels.PanelSpasibo);
            Panels.BtnVzyatSpasibo.Interactable = true;
            Run(zapuskNachislenieSpasibo());
        });
    }

    private Steps zapuskNachislenieSpasibo()
    {
        yield return Wait.For(DobavlenieIzumrudov());
        EveryDayNagradaScript.StartStreakAfterGift();
    }

    private void ShowRewardPlate(bool milestone)
    {
        PlashkaNagradiDay.Active = Panels.ButtonNagradaEveryDay.Node.Active = !milestone;
        PlashkaNagradiWeek.Active = Panels.ButtonNagradaTwoWeek.Node.Active = milestone;
    }
}
