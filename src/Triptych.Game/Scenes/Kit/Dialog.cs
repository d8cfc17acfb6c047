namespace Triptych.Game.Scenes.Kit;

/// <summary>A hidden modal dialog: a scrim over everything behind it and a framed column that grows with what is put in it.</summary>
public sealed class Dialog
{
    /// <summary>Makes the dialog with its title; activate <see cref="Node"/> to show it.</summary>
    public Dialog(Node parent, string name, string title)
    {
        Node = parent.AddGroup(name, active: false);
        Node.AddSolid("Scrim", Theme.InkDeep.WithAlpha(0.78f)).Blocking();
        Body = Node.AddColumn("Body", Theme.Gap, new Edges(64, 68)).Band(Anchor.Centre, 0, 0, sideMargin: 70);
        Body.Add(new Image { Sprite = Node.App.Resources.Sprite("UI/dialog") }).Blocking();
        Node.AddAnimator("Animator/Interface/Dialog");
        Title = Body.AddParagraph("Title", title, Theme.Title with { Size = 52 });
        Body.AddImage("Divider", "UI/divider", ImageFit.Contain).Band(Anchor.Top, 0, 32);
    }

    /// <summary>The object to show and hide.</summary>
    public Node Node { get; }

    /// <summary>The column; any further child needs only its height.</summary>
    public Node Body { get; }

    public Label Title { get; }

    /// <summary>Adds a paragraph.</summary>
    public Label AddText(string text, TextStyle? style = null) => Body.AddParagraph("Text", text, style ?? Theme.Body);

    /// <summary>Adds a picture from the built-in resources.</summary>
    public Image AddPicture(string resource, float height = 180) => Body.AddImage("Picture", resource, ImageFit.Contain).Band(Anchor.Top, 0, height);

    /// <summary>Adds a button as wide as the column.</summary>
    public Button AddButton(string name, string caption, ButtonLook? look = null, string? icon = null) => Body.AddButton(name, caption, look, icon);

    /// <summary>Adds the cross in the upper right corner; it does nothing until it is given a handler.</summary>
    public Button AddCross(string name = "Close")
    {
        var cross = Body.AddRoundButton(name, "close").Place(Anchor.TopRight, 26, 26, 92, 92);
        cross.Node.Add(new IgnoreLayout());
        return cross;
    }

    /// <summary>Hides the dialog at once.</summary>
    public void Hide() => Node.Active = false;
}
