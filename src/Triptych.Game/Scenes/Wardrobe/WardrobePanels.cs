using Triptych.Game.Books;
using Triptych.Game.Presentation.Scenery;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Wardrobe;

namespace Triptych.Game.Scenes.Wardrobe;

/// <summary>Builds the panel of every wardrobe and shop screen, low and compact so that the dress is seen.</summary>
public static class WardrobePanels
{
    private const float PlateHeight = 300;
    private const float TabSize = 104;
    private const float HandleSize = 80;
    private const float ActionWidth = 520;
    private const float CountSize = 46;

    // The slide controllers move the sheet between this height and 0.
    private const float OutOfView = -440;

    private static readonly string[] TabIcons = ["face", "hair", "dress", "jewel"];

    /// <summary>Adds the heading, the wallet and the sliding sheet to a screen. The sheet is out of view until its slide shows it.</summary>
    public static WardrobePanel AddWardrobePanel(this Node screen, BookDescription book, bool withTabs = false)
    {
        var sheet = screen.AddGroup("Sheet").Band(Anchor.Bottom, OutOfView, PlateHeight + Theme.Gap);
        sheet.AddAnimator();

        // The figure would otherwise show as a bright strip below the plate.
        sheet.AddImage("Shade", "UI/shade");
        var plate = sheet.AddImage("Plate", book.UiResource("panel")).Blocking().Band(Anchor.Top, 0, PlateHeight, Theme.Gap).Node;

        // Tabs straddle the plate's upper edge and push its first row down a little.
        var row = withTabs ? -58 : -44;
        var free = plate.AddButton("Free", "Готово").Place(Anchor.Bottom, 0, 34, ActionWidth, 96);
        var (paid, price) = plate.AddPriceButton("Paid", "Купить");
        var tabs = withTabs ? AddTabs(plate) : [];
        var counter = plate.AddLabel("Counter", "", Theme.Note).Band(Anchor.Top, row - 58, 40);
        counter.Node.Active = !withTabs;
        return new WardrobePanel
        {
            Node = screen,
            Title = AddTitle(screen, book),
            Wallet = AddWallet(screen),
            Tabs = tabs,
            Previous = plate.AddRoundButton("Previous", "left").Place(Anchor.Left, 44, 0, Theme.RoundButtonSize, Theme.RoundButtonSize),
            Next = plate.AddRoundButton("Next", "right").Place(Anchor.Right, -44, 0, Theme.RoundButtonSize, Theme.RoundButtonSize),
            Caption = OneLine(plate.AddLabel("Caption", "", Theme.Heading).Band(Anchor.Top, row, 60, sideMargin: 160)),
            Counter = counter,
            Counts = [.. tabs.Select(tab => AddCount(tab.Button.Node))],
            Paid = paid.Place(Anchor.Bottom, 0, 34, ActionWidth, 96),
            Price = price,
            Free = free,
            FreeCaption = free.Node.GetInChildren<Label>()!,
            Slide = AddSlide(screen, sheet),
        };
    }

    /// <summary>The book's alcove, on a hidden canvas of its own so that it can lie behind the figure.</summary>
    public static Node AddWardrobeBackdrop(this Node parent, BookDescription book, int sortingOrder)
    {
        var backdrop = parent.AddCanvas("WardrobeBackdrop", sortingOrder, active: false).Node;
        backdrop.AddImage("Alcove", book.UiResource("wardrobe-bg"), ImageFit.Cover);
        AddGlints(backdrop, sortingOrder + 1);
        return backdrop;
    }

    // Over the mirror and behind the heroine. The backdrop is a canvas, in whose units the clip is placed.
    private static void AddGlints(Node backdrop, int sortingOrder)
    {
        var glints = backdrop.AddChild("Glints");
        (glints.LocalPosition, glints.LocalScale) = (new Vector3(0, 280, 1), new Vector3(290));
        glints.Add(new SpriteRenderer { SortingOrder = sortingOrder });
        glints.Add(new ClipPlayer { Clip = backdrop.App.Resources.Clip(ZapuskOtkuchitAnimacci.WardrobeClip), Loop = true }).Play();
    }

    private static Label AddTitle(Node screen, BookDescription book)
    {
        var tag = screen.AddImage("Heading", book.UiResource("name-tag")).Place(Anchor.Top, 0, -150, 640, 84).Node;
        return OneLine(tag.AddLabel("Title", "Гардероб", Theme.Heading with { Size = 40, Color = Theme.Paper }).Fill(new Edges(44, 0)));
    }

    private static Label AddWallet(Node screen)
    {
        var wallet = screen.AddBalance("Wallet", "diamond");
        wallet.Node.Parent!.Place(Anchor.Top, 0, -Theme.Margin, 200, Theme.PillHeight);
        return wallet;
    }

    private static WardrobeTab[] AddTabs(Node plate)
    {
        var row = plate.AddRow("Tabs").Band(Anchor.Top, TabSize / 2 + 4, TabSize);
        return [.. TabIcons.Select((icon, index) =>
        {
            var button = row.AddRoundButton($"Tab{(FigureLayer)index}", icon).Sized(TabSize, TabSize);
            var mark = button.Node.AddSolid("Mark", Theme.Gold).Fill(new Edges(6, 6));
            mark.CornerRadius = TabSize / 2;
            mark.Node.AddIcon(icon).Fill(new Edges(17, 17)).Color = Theme.InkDeep;
            return new WardrobeTab(button, mark.Node);
        })];
    }

    // A small paper disc with a gold rim on the tab's shoulder, clear of the tab's icon.
    private static Label AddCount(Node tab)
    {
        var rim = tab.AddSolid("Count", Theme.Gold).Place(Anchor.TopRight, 10, 10, CountSize, CountSize);
        rim.CornerRadius = CountSize / 2;
        rim.Node.Opacity = 0;
        var disc = rim.Node.AddSolid("Disc", Theme.Paper).Fill(new Edges(3));
        disc.CornerRadius = CountSize / 2 - 3;
        var count = disc.Node.AddLabel("Number", "", Theme.Control with { Size = 27, Color = Theme.TextDark });
        count.Wrap = false;
        return count;
    }

    private static HideGarferobShop AddSlide(Node screen, Node sheet)
    {
        const float inset = -112;
        var down = sheet.AddRoundButton("SlideDown", "down").Place(Anchor.TopRight, inset, HandleSize / 2, HandleSize, HandleSize);
        var up = screen.AddRoundButton("SlideUp", "up").Place(Anchor.BottomRight, inset, Theme.Margin, HandleSize, HandleSize);
        down.Node.Active = up.Node.Active = false;
        var slide = screen.Add(new HideGarferobShop { Hide = sheet, ShowBtnDown = down.Node, ShowBtnUp = up.Node });
        down.OnClick(slide.hidePanel);
        up.OnClick(slide.showPanel);
        return slide;
    }

    private static Label OneLine(Label label)
    {
        label.Wrap = false;
        return label;
    }
}
