using Triptych.Engine.Net;
using Triptych.Game.Menu;
using Triptych.Game.Save;
using Triptych.Game.Server;

namespace Triptych.Game.Wardrobe;

// The diamond balance and the currency panel.
public sealed partial class GarderobMainMenu
{
    private const float FadeLength = 0.6f;
    private const float FadeDarkest = 0.4f;
    private const float CountUpInterval = 0.1f;
    private const float RetryDelay = 3;

    /// <summary>The panel's fade.</summary>
    public required Node CanvasZatemnenieShop { get; init; }

    public required Node PanelShop { get; init; }
    public required ScrollView scrollRectShop { get; init; }

    /// <summary>The tabs of the two pages.</summary>
    public required (Button Diamonds, Button Keys) ShopTabs { get; init; }

    /// <summary>The diamonds page.</summary>
    public required Node PanelShopIzumrudi { get; init; }

    /// <summary>The keys page.</summary>
    public required Node PanelShopKluchi { get; init; }

    /// <summary>The wardrobe's own key count; its diamonds are on <see cref="Panel"/>.</summary>
    public required Label textKoshelekKeys { get; init; }

    // The currency panel's balances.
    public required Label TextKolichestvoIzumrudov { get; init; }
    public required Label TextKolichestvoKeys { get; init; }

    /// <summary>The buttons that open, turn and close the panel; their press animations stop at the page change.</summary>
    public List<Button> ShopButtons { get; } = [];

    /// <summary>The balance as the labels show it.</summary>
    private int Briliant;

    /// <summary>The whole balance, with what the count-up has yet to show. This is what is stored and spent.</summary>
    private int KonechnieIzumrudi;

    /// <summary>The key count, which is only shown here and goes to the account with every push.</summary>
    private int Keys;

    /// <summary>Whether the mirror held both balances. A push overwrites the account, so a guess is never pushed.</summary>
    private bool balancesKnown;

    private Request? lastPush;

    private bool counting;

    /// <summary>Opens the panel on its diamonds page.</summary>
    public void OtkritShop() => Run(MiniZaderzhkaOtkritShop());

    /// <summary>Opens the panel on its keys page.</summary>
    public void OpenShopKeys() => Run(MiniZaderzhkaOpenShopKeys());

    /// <summary>Closes the panel.</summary>
    public void ExitShop() => Run(MinizaderzhjaExitShop());

    /// <summary>Credits the diamonds of an offer.</summary>
    public void pokupkaSovershena(int CenaPokupki) => izmenitIzumrudiVezde(CenaPokupki);

    /// <summary>Credits diamonds at once, and counts the labels up to the new balance.</summary>
    public void izmenitIzumrudiVezde(int num)
    {
        KonechnieIzumrudi = Balance.Plus(KonechnieIzumrudi, num);
        PlashkaBriliant();
        if (!counting)
            Run(IzmenenieIzumrudov());
    }

    /// <summary>Shows the whole balance and stores it.</summary>
    public void SaveBriliant()
    {
        ShowDiamonds(KonechnieIzumrudi);
        PlashkaBriliant();
    }

    /// <summary>Stores the whole balance, whatever the labels show, and pushes both balances to the account.</summary>
    /// <remarks>The menu reads the account when it opens again, so a change that was only stored here would be undone there.</remarks>
    public void PlashkaBriliant()
    {
        Prefs.SetInt(PrefKeys.Briliant, KonechnieIzumrudi);
        Prefs.Save();
        IzmenitDanniePlayer();
    }

    /// <summary>Pushes both balances, again and again until they arrive; the push is kept on disk until then, for the menu to repeat.</summary>
    public void IzmenitDanniePlayer()
    {
        if (balancesKnown && Prefs.GetInt(PrefKeys.IdForserver) is > 0 and var id)
            Run(Push(id));
    }

    private void TakeBalancesFromMirror()
    {
        KonechnieIzumrudi = Prefs.GetInt(PrefKeys.Briliant);
        Keys = Prefs.GetInt(PrefKeys.Keys);
        balancesKnown = Prefs.Has(PrefKeys.Briliant) && Prefs.Has(PrefKeys.Keys);
    }

    private Steps Push(int id)
    {
        var push = lastPush = App.Balances.Push(id, KonechnieIzumrudi, Keys);
        yield return push;
        if (!AccountBalances.IsWorthRepeating(push))
            yield break;

        // Sent again in a while, or, should the wardrobe be left first, by the next read of the balances wherever it is made.
        Log.Error($"The balances were not pushed: {push.Error}");
        yield return Wait.Seconds(RetryDelay);
        if (lastPush == push)
            IzmenitDanniePlayer();
    }

    private bool TrySpend(int price)
    {
        if (KonechnieIzumrudi < price)
            return false;

        KonechnieIzumrudi -= price;
        SaveBriliant();
        return true;
    }

    private void ShowDiamonds(int diamonds) => Panel.Wallet.Number = TextKolichestvoIzumrudov.Number = Briliant = diamonds;

    private Steps IzmenenieIzumrudov()
    {
        counting = true;
        yield return Wait.For(CountUp.To(() => KonechnieIzumrudi, () => Briliant, ShowDiamonds, CountUpInterval));
        counting = false;
    }

    private Steps MiniZaderzhkaOtkritShop() => UnderFade(ZapuskOtkritShop);
    private Steps MiniZaderzhkaOpenShopKeys() => UnderFade(ZapuskOtkritShopKeys);
    private Steps MinizaderzhjaExitShop() => UnderFade(ZaouskExitShop);

    private void ZapuskOtkritShop() => ShowPage(PanelShopIzumrudi);
    private void ZapuskOtkritShopKeys() => ShowPage(PanelShopKluchi);
    private void ZaouskExitShop() => PanelShop.Active = false;

    private Steps UnderFade(Action change)
    {
        yield return Wait.Seconds(Presses.Delay);
        CanvasZatemnenieShop.Active = true;
        After(FadeLength, VikluchitZatemnenieShop);
        yield return Wait.Seconds(FadeDarkest);

        ShopButtons.ForEach(Presses.EndPress);
        PanelNehvatkaIzumrudov.Active = false;
        change();
    }

    private void VikluchitZatemnenieShop() => CanvasZatemnenieShop.Active = false;

    private void ShowPage(Node page)
    {
        PanelShop.Active = true;
        (PanelShopIzumrudi.Active, PanelShopKluchi.Active) = (page == PanelShopIzumrudi, page == PanelShopKluchi);
        ShopTabs.Diamonds.TargetGraphic!.Alpha = PanelShopIzumrudi.Active ? 1 : 0;
        ShopTabs.Keys.TargetGraphic!.Alpha = PanelShopKluchi.Active ? 1 : 0;
        scrollRectShop.Content = page;
    }
}
