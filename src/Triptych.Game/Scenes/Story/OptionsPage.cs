/*
 * Builds the options page from a wallet and three cards of one shape, two leading to the shop and
 * one clearing downloaded chapters. The ink script supplies the button handlers and receives the
 * page, its back button, the balance labels and the card buttons; the key timer's label goes back
 * to the caller.
 */
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>The options page of a story: the balances, the way to the shop and the clearing of downloads.</summary>
internal static class OptionsPage
{
    private const float PictureSize = 220;

    /// <summary>Adds the page, and returns its label of the time until the next key.</summary>
    public static Label Add(Node canvas, InkScript ink)
    {
        var page = new Page(canvas, "PanelNastroiki", "Настройки");
        ink.panelNastroiki = page.Node;
        ink.BtnExitPanelNastoiki = page.AddBackButton().OnClick(ink.ExitNastroiki).Node;

        var column = page.Body.AddColumn("Options", 36);
        var wallet = Wallet.Add(column.AddGroup("Wallet").Band(Anchor.Top, 0, Theme.PillHeight), ink, ink.ZaitidVShopKeys);
        ink.allTextBriliantyAndKeys.TextKolvovoIzumrudNastroiki = wallet.Diamonds;
        ink.allTextBriliantyAndKeys.TextKolichesvoKluchNastroiki = wallet.Keys;

        // What is added to the list is the card's button, not the card, because that is the node
        // the helper returns.
        ink.shopButtons.Add(AddCard(column, "UI/diamonds-2", "Алмазы", "Открывают особые выборы, наряды и украшения.", "За алмазами", ink.ZaitidVShopBriliant));
        ink.shopButtons.Add(AddCard(column, "UI/keys-2", "Ключи", "Один ключ — одна глава. Новый ключ приходит через три часа.", "За ключами", ink.ZaitidVShopKeys));
        ink.allobjectInGames.BtnCleanCash = AddCard(
            column, "UI/icon-broom", "Загруженные главы", "Их можно удалить: прогресс при этом не пропадёт.", "Очистить кэш", ink.CleanCash);
        return wallet.TimeToKey;
    }

    private static Node AddCard(Node column, string picture, string title, string text, string caption, Action pressed)
    {
        // 220 of picture plus 36 on either side puts the words and the button at 292.
        const float left = PictureSize + 2 * 36;
        var card = column.AddImage("Card", "UI/card").Band(Anchor.Top, 0, 400).Node;
        card.AddImage("Picture", picture, ImageFit.Contain).Place(Anchor.Left, 36, 0, PictureSize, PictureSize);
        // Margins run left, top, right, bottom. On a card 400 high the title takes 40 to 100 and
        // the text 106 to 244, which leaves the rest for the button.
        card.AddLabel("Title", title, Theme.Heading, Anchor.TopLeft).Fill(new Edges(left, 40, 40, 300));
        card.AddLabel("Text", text, Theme.Body with { Size = 34 }, Anchor.TopLeft).Fill(new Edges(left, 106, 40, 156));
        return card.AddButton("Action", caption, Theme.Quiet).Place(Anchor.BottomLeft, left, 40, 420, Theme.ButtonHeight).OnClick(pressed).Node;
    }
}
