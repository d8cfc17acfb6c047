/*
 * Builds the dialogs of a story scene, hidden parts of the interface that the story player reaches
 * through the fields filled here. StoryOverlays calls AddNotEnoughKeys for the pages canvas before
 * it adds the shop, and Add for the dialogs canvas above the pages. Each helper creates a dialog,
 * stores its node and often its button in InkScript or its allobjectInGames, and connects the
 * buttons to methods of the story player, the heads-up display or a component added on the spot.
 * The order of the calls in Add decides which dialog covers which.
 */
using Triptych.Game.Books;
using Triptych.Game.Presentation;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>The dialogs of a story scene, with the components that show them.</summary>
internal static class StoryDialogs
{
    private const string Understood = "Понятно";

    /// <summary>Adds those that cover every page, each later one over the earlier.</summary>
    public static void Add(Node canvas, StoryScene scene)
    {
        var ink = scene.Ink;
        AddNotEnoughDiamonds(canvas, ink);
        AddNotEnoughStat(canvas, ink, scene.Book);
        AddNotices(canvas, ink);
        AddExit(canvas, ink, scene.Hud);
        AddAdvertisement(canvas, ink);
        AddServerTrouble(canvas, ink, scene.Hud);
    }

    /// <summary>Adds the not-enough-keys dialog, which stays open behind the shop.</summary>
    public static void AddNotEnoughKeys(Node canvas, InkScript ink)
    {
        // Its shop button leads to the key offers, and since the shop is added to the same canvas
        // afterwards, it opens over this dialog.
        var dialog = canvas.AddNotice("PanelNehvatkaKluchei", "Не хватает ключей", "UI/keys-1", "Следующую главу открывает ключ. Дождитесь нового или загляните в магазин.");
        ink.allobjectInGames.PanelNehvatkaKluchei = dialog.Closable();
        ink.allobjectInGames.BtnButtonPereitiVMagazinKluchei = dialog.AddButton("ToShop", "В магазин", icon: "shop").OnClick(ink.ZaitidVShopKeys).Node;
    }

    private static void AddNotEnoughDiamonds(Node canvas, InkScript ink)
    {
        var dialog = canvas.AddNotice("PanelNehvatkaIzumrudov", "Не хватает алмазов", "UI/diamonds-1", "Пополните запас в магазине или выберите что-нибудь другое.");
        // The story player and its allobjectInGames both keep the same node, so either reference
        // shows or hides this one dialog.
        ink.PanelNehvatkiIzumrudov = ink.allobjectInGames.PanelNehvatkaIzumrudov = dialog.Closable();
        ink.allobjectInGames.BtnPereitivMagazinIzumrudov = dialog.AddButton("ToShop", "В магазин", icon: "shop").OnClick(ink.ZaitidVShopBriliant).Node;
    }

    private static void AddNotEnoughStat(Node canvas, InkScript ink, BookDescription book)
    {
        // Made from Dialog directly, because its body carries a row of stats under the text where
        // a notice has a picture.
        var dialog = new Dialog(canvas, "PanelNehvatkaStatov", "Путь пока закрыт");
        dialog.AddText("Для этого выбора не хватает очков.\nИх приносят поступки героини.\nСейчас у вас:");
        // Has to follow the text, whose last line introduces the row, and precede the button. The
        // plate fills itself each time it is shown, so no amounts are set here.
        StatPlate.AddTo(dialog.Body, ink, book);
        ink.PanelNehvatkaStatov = ink.allobjectInGames.PanelNehvatkaStatov = dialog.Node;
        ink.allobjectInGames.BtnPonyatnoNehvatkaStatov = dialog.AddButton("Understood", Understood).OnClick(ink.ZakritPanelNehvatkaStatov).Node;
    }

    private static void AddNotices(Node canvas, InkScript ink)
    {
        var upcoming = canvas.AddNotice("PanelGlavaNeDostupna", "Продолжение следует", "UI/icon-book", "Следующая глава ещё пишется. А пока можно открыть другую книгу.");
        ink.allobjectInGames.PanelGlavaNeDostupna = upcoming.Node;
        // Closing goes through the story player rather than a plain Hide, so whatever it does on
        // closing is kept.
        ink.BrnGorovoGlavaNEDostupna = upcoming.AddButton("Understood", Understood).OnClick(ink.ZakritPanelGlavaNeDOstupna).Node;

        var cleared = canvas.AddNotice("PanelCleanCash", "Кэш очищен", "UI/icon-broom", "Загруженные главы удалены. Ваш прогресс сохранён.");
        ink.allobjectInGames.PanelCleanCash = cleared.Node;
        cleared.AddButton("Understood", Understood).OnClick(ink.ZapuskZakritPanelCleanCash);
    }

    private static void AddExit(Node canvas, InkScript ink, HistoryScript hud)
    {
        var dialog = canvas.AddNotice("PanelVihodVMenu", "Выйти в меню?", "UI/icon-home", "История сохранена.\nВы продолжите с этого места.");
        ink.PanelVihodVMenu = dialog.Node;
        // Both buttons carry two handlers: the first hides the dialog, the second either leaves
        // the scene or tells the story player that the reader stays.
        dialog.AddButton("Leave", "Выйти").OnClick(dialog.Hide).OnClick(hud.ExitScene);
        dialog.AddButton("Stay", "Остаться", Theme.Quiet).OnClick(dialog.Hide).OnClick(ink.VihodizExitGame);
    }

    private static void AddAdvertisement(Node canvas, InkScript ink)
    {
        // The component sits on the story player's own node, not on the dialog, so it does not
        // depend on whether the dialog is active.
        var advertisements = ink.Node.Add(new reclamaInGame { inkScript = ink });
        // The word form is fixed and suits amounts such as 2, 3 or 4; a reward of 5 would need
        // "алмазов". Both texts below share this string, so they cannot disagree.
        var reward = $"{InkScript.AdvertisementReward.ToText()} алмаза";

        var offer = canvas.AddNotice("PanelReklama", "Алмазы за рекламу", "UI/diamonds-1", $"Посмотрите короткий ролик\nи получите {reward}.");
        ink.panelReklama = offer.Closable();
        ink.allobjectInGames.BtbPonyatnoReklama = offer.AddButton("Watch", "Смотреть", icon: "video").OnClick(advertisements.ProsmotrreklamiInGame).Node;

        var earned = canvas.AddNotice("PanelNagradaZaReklamu", "Ваша награда", "UI/gift", $"Спасибо за просмотр!\nВы получаете {reward}.");
        ink.PanelNagradaZaReklamu = earned.Node;
        // The press on this button is what adds the diamonds, with the same constant that the text
        // names.
        ink.allobjectInGames.BtnPonyatnoNagradaZaReklamu = earned.AddButton("Take", "Забрать").OnClick(() => ink.AddBriliant(InkScript.AdvertisementReward)).Node;

        var failed = canvas.AddNotice("PanelReklamaOshibka", "Ролик не открылся", "UI/icon-warning", "Не удалось показать рекламу. Попробуйте ещё раз чуть позже.");
        ink.PanelReklamaOshibkaNaZagruzku = failed.Node;
        // Nothing else has to happen after a failed video, so the dialog merely hides itself.
        failed.AddButton("Understood", Understood).OnClick(failed.Hide);
    }

    private static void AddServerTrouble(Node canvas, InkScript ink, HistoryScript hud)
    {
        // This error has a checker of its own: NetSeti receives the dialog as its panel, and the
        // retry button runs its check instead of the story player's repeat.
        var (paid, retryPaid) = canvas.AddNetworkError("PanelOshibkaSetiVibor");
        retryPaid.OnClick(ink.Node.Add(new NetSeti { pnaelOshibkaSetiInvenory = paid.Closable() }).ZapuskProverkaSeti);

        var (offline, retry) = canvas.AddNetworkError("PanelOshibkaSeti");
        ink.panelOshibkaSeti = offline.Node;
        // The cross and the exit button are kept in separate fields, so the story player can offer
        // or withhold each way out on its own, while retry repeats the last action through
        // PovtoritLeistvie.
        ink.networkErrorCross = offline.AddCross().OnClick(offline.Hide).Node;
        ink.networkErrorExit = offline.AddButton("ToMenu", "Выйти в меню", Theme.Quiet).OnClick(offline.Hide).OnClick(hud.ExitScene).Node;
        retry.OnClick(ink.PovtoritLeistvie);

        // Only the reset button is wired here, with no cross and no hiding handler, so the way on
        // leads through ObnulitTelefone.
        var (moved, reset) = canvas.AddAccountMoved("PanelObnulenieInk");
        ink.allobjectInGames.PanelObnulenieInk = moved.Node;
        reset.OnClick(ink.ObnulitTelefone);
    }
}
