namespace Triptych.Game.Scenes.Kit;

/// <summary>A hidden full-screen page on the menu's ground, with a title over its body.</summary>
public sealed class Page
{
    /// <summary>Makes the page, leaving room for bars above and below it; activate <see cref="Node"/> to show it.</summary>
    public Page(Node parent, string name, string title, float top = Theme.Margin, float bottom = Theme.Margin)
    {
        Node = parent.AddGroup(name, active: false);
        Node.AddImage("Ground", "UI/menu-bg", ImageFit.Cover).Blocking();
        Title = Node.AddLabel("Title", title, Theme.Title).Band(Anchor.Top, -top, Theme.RoundButtonSize, sideMargin: 170);
        Node.AddImage("Divider", "UI/divider", ImageFit.Contain).Band(Anchor.Top, -top - Theme.RoundButtonSize, 32);
        Body = Node.AddGroup("Body").Fill(new Edges(Theme.Margin, top + Theme.RoundButtonSize + 32 + Theme.Gap, Theme.Margin, bottom));
    }

    /// <summary>The object to show and hide.</summary>
    public Node Node { get; }

    public Label Title { get; }

    /// <summary>The room below the title.</summary>
    public Node Body { get; }

    /// <summary>Adds the round button to the left of the title; it does nothing until it is given a handler.</summary>
    public Button AddBackButton(string name = "Back") => Node.AddRoundButton(name, "back")
        .Place(Anchor.TopLeft, Theme.Margin, Title.Node.Rect.AnchoredPosition.Y, Theme.RoundButtonSize, Theme.RoundButtonSize);
}
