/*
 * Builds the dialogs into menu.Dialogs, where later ones lie over earlier ones. AddNotice makes a
 * message with one closing button, and AddReward makes a prize dialog to which the callers add
 * amounts, text and buttons. The resulting panels and buttons are stored in the controller, its
 * registry or the daily reward script, which is how they can be reached afterwards. What a press
 * does is decided by the handlers attached here, in the order in which they are added.
 */
using Triptych.Game.Menu;
using Triptych.Game.Scenes.Kit;

namespace Triptych.Game.Scenes.Menu;

/// <summary>The menu's notices and rewards, from back to front.</summary>
internal static class MenuDialogs
{
    public static void Add(MenuStage menu)
    {
        AddNotices(menu);
        AddShortages(menu);
        AddAdvertisement(menu);
        AddGift(menu);
        AddDailyReward(menu);

        // Added after all the others here, so that a network error is not hidden behind one of
        // them.
        var (error, retry) = menu.Dialogs.AddNetworkError("PanelOshibkaSeti");
        menu.Control.PanrlOshibkaSeti = error.Closable();
        menu.Registry.ButtonOshibkaSeti = retry.OnClick(menu.Control.ZapuskPovtoritLeistvie);
    }

    /// <summary>
    /// Each call gives back a pair, the panel to show and the button that closes it, and both are
    /// stored at once. The last button is dropped, since its handler is already attached.
    /// </summary>
    private static void AddNotices(MenuStage menu)
    {
        var (control, registry) = (menu.Control, menu.Registry);
        (control.PanelGlavaVRazrabotke, registry.ButtonGlavaVRazrabotke) = AddNotice(
            menu, "PanelGlavaVRazrabotke", "Глава в разработке", "book", "Вы прочли всё, что вышло. Продолжение уже пишется — загляните позже.", control.ZapuskGlavaVRazrabotke);
        (registry.PanelOknoEsheGlavaNeOtkrita, registry.BtnPonyatnoOknoEsheGlavaNeOtkrita) = AddNotice(
            menu, "PanelGlavaNeOtkrita", "Глава ещё не открыта", "lock", "Заново можно начать только ту главу, которую вы сейчас читаете.", control.ZakritOknoEsheGlavaNeOtkrita);
        (registry.PanelRanoGarderob, registry.ButtonPonyatnoRanoGarderob) = AddNotice(
            menu, "PanelRanoGarderob", "Ещё рано", "wardrobe", "Гардероб откроется, когда вы начнёте эту книгу.", control.ZapuskZakritPanelRanoGarderob);
        (registry.PanelOknoVrazrabotkeProfil, registry.ButtonPonyatnoOknoVrazrabotkeProfil) = AddNotice(
            menu, "PanelProfilVRazrabotke", "В разработке", "mail", "Вход по почте появится позже. Пока сохранить прогресс можно кнопкой «Войти в профиль».", control.ZakritProfilVrazrabotke);
        (registry.PanelCleanCash, _) = AddNotice(
            menu, "PanelCleanCash", "Готово", "check", "Загруженные главы удалены. Прогресс на месте, а нужная глава загрузится снова.", control.ZapuskZakritPanelCleanCash);
    }

    /// <summary>
    /// Takes the short icon name and completes the path: "lock" becomes "UI/icon-lock". The dialog
    /// is not made Closable here, so the added button is what calls close.
    /// </summary>
    private static (Node Panel, Button Close) AddNotice(MenuStage menu, string name, string title, string icon, string text, Action close)
    {
        var dialog = menu.AddNotice(name, title, $"UI/icon-{icon}", text);
        return (dialog.Node, dialog.AddButton("Close", "Понятно").OnClick(close));
    }

    private static void AddShortages(MenuStage menu)
    {
        var (control, registry) = (menu.Control, menu.Registry);
        // The three hours are plain text and not read from a constant, so a change of that
        // interval has to be repeated here.
        var keys = menu.AddNotice("PanelNehvatkaKluchei", "Не хватает ключей", "UI/keys-1", "Новый ключ приходит каждые три часа. Не хотите ждать — загляните в магазин.");
        registry.ButtonNehvatkaKluchei = keys.AddButton("ToShop", "В магазин", icon: "shop").OnClick(control.ZapuskNehvatkaKluchei);
        control.PanelNehvatkaKluchei = keys.Closable();

        var diamonds = menu.AddNotice("PanelNehvatkaIzumrudov", "Не хватает алмазов", "UI/diamonds-1", "Алмазы дают за вход в игру, за пройденные главы и в магазине.");
        registry.ButtonNehvatkaIzumrudov = diamonds.AddButton("ToShop", "В магазин", icon: "shop").OnClick(control.ZapuskNehvatkaIzumrudov);
        control.PanelNehvatkaIzumrudov = diamonds.Closable();
    }

    /// <summary>
    /// Covers the whole course of an advertisement: the offer, the two reasons for refusing, and
    /// the reward. The two closing lambdas read the panel's property only when pressed, by which
    /// time the assignment around them has filled it.
    /// </summary>
    private static void AddAdvertisement(MenuStage menu)
    {
        var (control, registry) = (menu.Control, menu.Registry);
        var offer = AddReward(menu, "PanelReklama", "Алмазы за просмотр", "UI/diamonds-1");
        // The offer and the reward both read this constant, so the sum promised and the sum shown
        // afterwards agree.
        AddAmount(offer.Body, "diamond", ReklamaScript.Diamonds);
        offer.AddText("Посмотрите короткую рекламу до конца и получите награду.");
        registry.ButtonProsmotrReklami = offer.AddButton("Watch", "Смотреть", icon: "video").OnClick(control.ZapuskProsmotrReklami);
        control.PanelOnClickReklama = offer.Closable();

        (control.PanelOnClickReklamaTimerNeVishel, registry.ButtonReklamaTimerNeVishel) = AddNotice(
            menu, "PanelReklamaTimer", "Небольшой перерыв", "clock", "После трёх просмотров реклама отдыхает три часа. Время показано на её кнопке.", () => control.PanelOnClickReklamaTimerNeVishel.Active = false);
        (control.PanelReklamaOshibkaNaZagruzku, registry.ButtonReklamaNEDostupna) = AddNotice(
            menu, "PanelReklamaOshibka", "Реклама недоступна", "warning", "Показать рекламу не удалось. Попробуйте ещё раз чуть позже.", () => control.PanelReklamaOshibkaNaZagruzku.Active = false);

        var reward = AddReward(menu, "PanelNagradaZaReklamu", "Спасибо за просмотр!", "UI/diamonds-1");
        AddAmount(reward.Body, "diamond", ReklamaScript.Diamonds);
        registry.ButtonNagradaZaReklamu = AddTake(control, reward, "Take").OnClick(control.ZapuskNagradaZaReklamu);
        // Stored without Closable, unlike the offer, so the take button is the way on from here.
        control.PanelNagradaZareklamu = reward.Node;
    }

    private static void AddGift(MenuStage menu)
    {
        var gift = AddReward(menu, "PanelSpasibo", "Спасибо, что вы с нами!", "UI/diamonds-3");
        AddAmount(gift.Body, "diamond", GameControl.GiftDiamonds);
        gift.AddText("Вы были среди первых наших читателей. Этот подарок — для вас.");
        // Built directly and not through AddTake, so a press runs PoluchitNagraduSpasibo alone.
        menu.Registry.BtnVzyatSpasibo = gift.AddButton("Take", "Забрать").OnClick(menu.Control.PoluchitNagraduSpasibo);
        menu.Registry.PanelSpasibo = gift.Node;
    }

    /// <summary>
    /// One dialog serves both ordinary days and milestones. It holds a row of prizes and a take
    /// button for each case, and the controller receives both rows so that the fitting one can be
    /// shown. The title goes to the streak script, which can replace the first-day wording.
    /// </summary>
    private static void AddDailyReward(MenuStage menu)
    {
        var (control, streak) = (menu.Control, menu.Control.EveryDayNagradaScript);
        var dialog = AddReward(menu, "PanelNagradaZaDen", "Первый подарок!", "UI/gift");
        (control.panelNagradaZaDen, streak.TextNazvaniePlashki) = (dialog.Node, dialog.Title);

        // No amount is given, so the label reads "+ 0" until the real sum is written.
        control.textNagradi = AddAmount(dialog.Body, "diamond");
        // Climbs from the label to its pill and from there to the row, so that the whole row can
        // be hidden. Another node between them in AddPill or AddAmount would make this pick the
        // wrong one.
        control.PlashkaNagradiDay = control.textNagradi.Node.Parent!.Parent!;
        control.PlashkaNagradiWeek = dialog.Body.AddRow("Milestone").Band(Anchor.Top, 0, 104);
        control.textNagradiIzumrudiWeek = AddPill(control.PlashkaNagradiWeek, "diamond");
        control.textNagradiKeysWeek = AddPill(control.PlashkaNagradiWeek, "key");

        dialog.AddText("Заходите каждый день: награда растёт, а за долгую серию дарят ключи.");
        menu.Registry.ButtonNagradaEveryDay = AddTake(control, dialog, "TakeDay").OnClick(control.ZapuskPoluchitEzhednevnuuNagradu).OnClick(streak.SaveDaysNagrada);
        // A milestone also pays keys, hence the extra PlashkaKeys. SaveDaysNagrada is attached
        // last on both buttons, after the handler that gives the reward.
        menu.Registry.ButtonNagradaTwoWeek = AddTake(control, dialog, "TakeMilestone").OnClick(control.PlashkaKeys).OnClick(control.ZapuskPoluchitTwoWeekNagradu).OnClick(streak.SaveDaysNagrada);
    }

    /// <summary>
    /// Returns the dialog with its picture only; amounts, text and the button are up to the caller,
    /// in the order in which they should appear.
    /// </summary>
    private static Dialog AddReward(MenuStage menu, string name, string title, string picture)
    {
        var dialog = new Dialog(menu.Dialogs, name, title);
        var stage = dialog.Body.AddChild("Prize").Band(Anchor.Top, 0, 320);
        // At 440 high the glow stands out by 60 above and below its band of 320. It is added
        // before the picture in order to lie behind it.
        stage.AddImage("Glow", "UI/glow").Place(Anchor.Centre, 0, 0, 560, 440).Color = Theme.GoldLight.WithAlpha(0.4f);
        stage.AddImage("Picture", picture, ImageFit.Contain);
        stage.AddAnimator("Animator/Menu/Prize");
        return dialog;
    }

    // A grant only pushes, once. Taking it mirrors the balance too, and repeats a push that may have been lost.
    private static Button AddTake(GameControl control, Dialog reward, string name) => reward.AddButton(name, "Забрать").OnClick(control.PlashkaBriliant);

    /// <summary>
    /// Puts the amount in a row of its own and writes it with a plus: 5 becomes "+ 5". Whoever sets
    /// the returned label's text later replaces the plus as well.
    /// </summary>
    private static Label AddAmount(Node column, string icon, int amount = 0)
    {
        var label = AddPill(column.AddRow("Amount").Band(Anchor.Top, 0, 104), icon);
        label.Text = $"+ {amount}";
        return label;
    }

    /// <summary>
    /// Returns the label and not the pill, so callers reach the pill as the label's parent. The
    /// icon ends at 26 + 72 = 98, and the text begins at 100.
    /// </summary>
    private static Label AddPill(Node row, string icon)
    {
        var pill = row.AddImage(icon, "UI/pill").Place(Anchor.Centre, 0, 0, 290, 100).Node;
        pill.AddIcon(icon).Place(Anchor.Left, 26, 0, 72, 72);
        return pill.AddLabel("Amount", "", Theme.Control with { Size = 54 }).Fill(new Edges(100, 0, Theme.Gap, 0));
    }
}
