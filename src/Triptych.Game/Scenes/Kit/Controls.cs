namespace Triptych.Game.Scenes.Kit;

/// <summary>The pieces of a screen that the player works.</summary>
public static class Controls
{
    private const float IconSize = 56;

    /// <summary>Makes any image a button with the press animation, which plays before the handlers added later.</summary>
    public static Button AsButton(this Image image, StateSprites sprites = default)
    {
        image.TakesPresses = true;
        var press = image.Node.Add(new PressAnimation());
        return image.Node.Add(new Button { TargetGraphic = image, Sprites = sprites }).OnClick(press.Play);
    }

    /// <summary>A button with a caption (its child "Caption") and, if given, an icon at its left. It is 560 wide until placed otherwise.</summary>
    public static Button AddButton(this Node parent, string name, string caption, ButtonLook? look = null, string? icon = null)
    {
        look ??= Theme.Primary;
        var button = parent.AddImage(name, look.Sprite)
            .Place(Anchor.Centre, 0, 0, 560, Theme.ButtonHeight)
            .AsButton(new StateSprites(Pressed: parent.App.Resources.Sprite(look.PressedSprite)));
        button.Node.AddLabel("Caption", caption, look.Caption).Fill(new Edges(icon is null ? Theme.Gap : IconSize + Theme.Margin, Theme.SmallGap / 2));
        if (icon is not null)
            button.Node.AddIcon(icon).Place(Anchor.Left, Theme.Gap + Theme.SmallGap, 0, IconSize, IconSize).Color = look == Theme.Primary ? Theme.TextDark : Color.White;
        return button;
    }

    /// <summary>A gold button that shows what it costs, in diamonds unless another icon is given.</summary>
    public static (Button Button, Label Price) AddPriceButton(this Node parent, string name, string caption, string icon = "diamond")
    {
        const float tagWidth = 164;
        var button = parent.AddButton(name, caption);
        button.Node.FindChild("Caption")!.Fill(new Edges(Theme.Gap, 0, tagWidth + Theme.Gap, 0));
        var price = button.Node.AddBalance("Price", icon);
        price.Node.Parent!.Place(Anchor.Right, -18, 0, tagWidth, Theme.PillHeight);
        return (button, price);
    }

    /// <summary>Takes the price off a price button once it has been paid, and centres its caption on the whole button.</summary>
    public static void HidePrice(this Button button)
    {
        button.Node.FindChild("Price")!.Active = false;
        button.Node.FindChild("Caption")!.Fill(new Edges(Theme.Gap, Theme.SmallGap / 2));
    }

    /// <summary>Gives a balance's pill a plus, and makes it a button.</summary>
    public static Button AsTopUpButton(this Label balance)
    {
        var pill = balance.Fill(new Edges(66, 0, 56, 0)).Node.Parent!;
        pill.AddIcon("plus").Place(Anchor.Right, -16, 0, 38, 38);
        return pill.Get<Image>().AsButton();
    }

    /// <summary>A round button with an icon (its child "Icon").</summary>
    public static Button AddRoundButton(this Node parent, string name, string icon)
    {
        var button = parent.AddImage(name, "UI/round", ImageFit.Contain)
            .Place(Anchor.Centre, 0, 0, Theme.RoundButtonSize, Theme.RoundButtonSize)
            .AsButton(new StateSprites(Pressed: parent.App.Resources.Sprite("UI/round-pressed")));
        var rect = button.Node.AddIcon(icon).Node.Rect;
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0.22f), new Vector2(0.78f));
        return button;
    }

    /// <summary>A line of text input on paper.</summary>
    public static TextField AddField(this Node parent, string name, int maxLength)
    {
        var paper = parent.AddImage(name, "UI/field").Place(Anchor.Centre, 0, 0, 560, Theme.ButtonHeight);
        paper.TakesPresses = true;
        var label = paper.Node.AddLabel("Text", "", Theme.Story with { Size = 46 }).Fill(new Edges(Theme.Gap, 0));
        label.Wrap = false;
        var caret = label.Node.AddSolid("Caret", Theme.TextDark).Place(Anchor.Centre, 0, 0, 4, 54).Node;
        return paper.Node.Add(new TextField { Label = label, Caret = caret, MaxLength = maxLength });
    }

    /// <summary>A clipped, scrolling list whose content is a column, or a row when it is horizontal.</summary>
    public static ScrollView AddList(this Node parent, string name, bool horizontal = false, Edges padding = default)
    {
        var view = parent.AddGroup(name);
        view.Add(new Image { TakesPresses = true });
        view.Add(new Mask());
        var content = view.AddChild("Content");
        var rect = content.Rect;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = horizontal ? (Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left) : (Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
        content.Add(new StackLayout { Horizontal = horizontal, Spacing = Theme.Gap, Padding = padding, ExpandChildren = true, FitContent = true });
        return view.Add(new ScrollView { Content = content, Horizontal = horizontal });
    }
}
