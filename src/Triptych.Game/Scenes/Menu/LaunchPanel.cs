/*
 * Builds the launch panel hidden and with empty texts, from back to front, since later children
 * lie on top. Add returns the pieces that change with the book; the scene keeps them in
 * menu.Launch, and the carousel then passes them to its view, so this has to run before
 * BookCarousel.Add. Buttons and nodes that are shown, hidden or altered later go to the controller
 * and its registry, and the clicks lead to methods of the controller.
 */
using Triptych.Game.Books;
using Triptych.Game.Scenes.Kit;

namespace Triptych.Game.Scenes.Menu;

/// <summary>The pieces of the launch panel that follow the selected book.</summary>
/// <param name="StatPlates">By book slot; element 0 is an empty plate.</param>
public sealed record LaunchLabels(Image Cover, Label Title, Label Chapter, Label Description, Node[] StatPlates);

/// <summary>The launch panel: a book's cover, where the reader stands in it, and the ways to go on.</summary>
internal static class LaunchPanel
{
    /// <summary>
    /// Shared by the play buttons and the two side buttons, so that they move together.
    /// </summary>
    private const float ButtonsBottom = 72;

    public static LaunchLabels Add(MenuStage menu)
    {
        var panel = menu.Registry.PanelStartGame = menu.Pages.AddGroup("PanelStartGame", active: false);
        panel.AddSolid("Ground", Theme.InkDeep).Blocking();

        // The cover's calm top, where its card bears the title, lies above the screen.
        var cover = panel.AddImage("Cover", sprite: null, ImageFit.Cover).Fill(new Edges(-36, -310, -36, 420));
        // Reaches from 520 to 760 above the bottom, while the floor below it ends at 522; the
        // overlap of 2 leaves no gap between them.
        panel.AddShade().Band(Anchor.Bottom, 520, 240);
        panel.AddSolid("Floor", Theme.InkDeep).Band(Anchor.Bottom, 0, 522);

        // The pieces are stacked by hand above the bottom: stats 218 to 342, description 366 to
        // 470, chapter 478 to 524, title 526 to 602. Making one taller means moving those above
        // it.
        var title = panel.AddLabel("Title", "", Theme.Title with { Size = 54 }).Band(Anchor.Bottom, 526, 76, Theme.Margin);
        (title.Wrap, title.Shadow) = (false, Theme.InkDeep);
        var chapter = panel.AddLabel("Chapter", "", Theme.Control with { Size = 32, Color = Theme.Gold }).Band(Anchor.Bottom, 478, 46);
        var description = panel.AddLabel("Description", "", Theme.Body with { Size = 34 }).Band(Anchor.Bottom, 366, 104, Theme.Margin);
        // The empty group at index 0 makes a book's slot its index, provided that the books come
        // in slot order from 1. Three books give four elements.
        Node[] stats = [panel.AddGroup("Stats0", active: false), .. panel.App.Books.Books.Select(book => AddStats(menu, panel, book))];

        AddTopBar(menu, panel);
        AddButtons(menu, panel);
        AddRestartPanel(menu);
        return new LaunchLabels(cover, title, chapter, description, stats);
    }

    /// <summary>
    /// Every book's row takes the same place, so each starts hidden and no more than one should be
    /// active at a time.
    /// </summary>
    private static Node AddStats(MenuStage menu, Node panel, BookDescription book)
    {
        var row = panel.AddRow($"Stats{book.Slot}", spacing: 0).Band(Anchor.Bottom, 218, 124);
        foreach (var stat in book.Stats)
        {
            var cell = row.AddChild(stat.Variable).Sized(184, 124);
            var badge = cell.AddSolid("Badge", Theme.InkLight).Place(Anchor.Top, 22, -16, 104, 48);
            // Half of the badge's height of 48, which rounds its ends fully.
            badge.CornerRadius = 24;
            cell.AddStatCounter(menu.Control, stat, iconSize: 80).Place(Anchor.Top, 42, -16, 56, 48);
            // Makes room for the number on the right by moving the icon left. The child is found
            // by the name that AddStatCounter gives it; if that name changes, this line throws.
            cell.FindChild("Medallion")!.Rect.AnchoredPosition += new Vector2(-28, 0);
            cell.AddLabel("Name", stat.Title, Theme.Note with { Size = 25 }).Band(Anchor.Bottom, 0, 36).Wrap = false;
        }

        row.Active = false;
        return row;
    }

    private static void AddTopBar(MenuStage menu, Node panel)
    {
        var (keys, _) = panel.AddShopWallet(menu.Control);
        // A second key laid over the one in the balance, for the animation alone. It stays
        // invisible until something enables the animator or raises the opacity.
        var key = menu.Registry.KluchAnimDown = keys.Node.AddGroup("KluchAnimDown");
        key.AddIcon("key").Place(Anchor.Left, 2, 0, 78, 78);
        key.AddAnimator("Animator/Menu/KeyDown", enabled: false);
        key.Opacity = 0;

        menu.Registry.ButtobDomoi = panel.AddRoundButton("ButtobDomoi", "home")
            .Place(Anchor.TopRight, -Theme.Margin, -24, Theme.RoundButtonSize, Theme.RoundButtonSize)
            .OnClick(menu.Control.ZapuskVihodStartGame);
    }

    private static void AddButtons(MenuStage menu, Node panel)
    {
        var (control, registry) = (menu.Control, menu.Registry);
        // Both play buttons fill the same rectangle and run the same handler, and only the second
        // shows a price. They are registered separately so that one can be shown in place of the
        // other.
        registry.BtnOtkri2 = AddPlay("BtnOtkri2", "Начать");
        registry.ButtobIgrat = AddPlay("ButtobIgrat", "Играть");
        var price = registry.ButtobIgrat.Node.AddBalance("Price", "key");
        price.Number = 1;
        // The number's parent is the pill that also holds the key icon, so hiding playPrice hides
        // the whole price.
        control.playPrice = price.Node.Parent!.Place(Anchor.Right, -18, 0, 128, Theme.PillHeight);

        registry.ButtobZanovo = AddSide("ButtobZanovo", "Заново", "restart", Anchor.BottomLeft).OnClick(control.Zapuskrestart);
        AddSide("ButtobGarderob", "Гардероб", "wardrobe", Anchor.BottomRight).OnClick(control.ZapuskGarderob);

        Button AddPlay(string name, string caption) =>
            panel.AddButton(name, caption, icon: "play").Place(Anchor.Bottom, 0, ButtonsBottom, 560, Theme.ButtonHeight).OnClick(control.ZapuskStartGameScene);

        Button AddSide(string name, string caption, string icon, Vector2 corner)
        {
            // The offset points inwards from either corner: 68 from the left, where corner.X is 0,
            // and -68 from the right.
            var button = panel.AddRoundButton(name, icon).Place(corner, corner.X == 0 ? 68 : -68, ButtonsBottom + 2, Theme.RoundButtonSize, Theme.RoundButtonSize);
            // Hangs 40 below the button, whose bottom is at 74, so the caption starts 34 above the
            // panel's edge. A ButtonsBottom under 38 would push it out.
            button.Node.AddLabel("Caption", caption, Theme.Note with { Size = 26 }).Place(Anchor.Bottom, 0, -40, 170, 36);
            return button;
        }
    }

    private static void AddRestartPanel(MenuStage menu)
    {
        var dialog = menu.AddNotice("PanelRestart", "Начать заново", "UI/icon-restart", "Сделанные выборы забудутся. Что вы хотите перечитать?");
        menu.Registry.ButtoPerezapuskGlavi = AddRestart("RestartChapter", "Главу").OnClick(menu.Control.PerdProverkoiRestartSeriya);
        menu.Registry.ButtobPerezapuskKnigi = AddRestart("RestartBook", "Всю книгу").OnClick(menu.Control.PerdProverkoiRestartSison);
        // Kept so that the controller can change the wording; the child is looked up by name and
        // has to exist.
        menu.Control.textOnBtnRestartSeria = menu.Registry.ButtoPerezapuskGlavi.Node.FindChild("Caption")!.Get<Label>();
        menu.Registry.PanelRestart = dialog.Closable();

        Button AddRestart(string name, string caption)
        {
            // Either restart is shown at the price of one key; the number here is only the label.
            var (button, price) = dialog.Body.AddPriceButton(name, caption, "key");
            price.Number = 1;
            return button;
        }
    }
}
