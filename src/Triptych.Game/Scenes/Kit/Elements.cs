namespace Triptych.Game.Scenes.Kit;

/// <summary>The passive pieces of a screen. Each is a new child that fills its parent until it is placed otherwise.</summary>
public static class Elements
{
    /// <summary>A canvas over the whole screen, at the game's scale.</summary>
    public static Canvas AddCanvas(this Node parent, string name, int sortingOrder, bool active = true) =>
        parent.AddChild(name, active).Add(new Canvas { SortingOrder = sortingOrder, ScaleFactor = ScreenScale.For(parent.App.ScreenSize.Y) });

    /// <summary>A group over the whole canvas that is at least 1000 units wide: on a narrower screen it is drawn smaller, and is higher.</summary>
    public static Node AddFitted(this Canvas canvas)
    {
        var size = canvas.Node.Rect.Size;
        var scale = MathF.Min(1, size.X / 1000);
        var group = canvas.Node.AddChild("Fitted").Sized(size.X / scale, size.Y / scale);
        group.LocalScale = new Vector3(scale, scale, 1);
        return group;
    }

    /// <summary>An empty rectangle that holds other pieces.</summary>
    public static Node AddGroup(this Node parent, string name, bool active = true) => parent.AddChild(name, active).Fill();

    /// <summary>A picture that presses pass through; one with nine-slice borders stretches by them.</summary>
    public static Image AddImage(this Node parent, string name, Sprite? sprite, ImageFit fit = ImageFit.Stretch) =>
        parent.AddGroup(name).Add(new Image { Sprite = sprite, Fit = fit });

    /// <summary>The same, from the built-in resources.</summary>
    public static Image AddImage(this Node parent, string name, string resource, ImageFit fit = ImageFit.Stretch) =>
        parent.AddImage(name, parent.App.Resources.Sprite(resource), fit);

    /// <summary>One of the interface's icons, by its short name such as "diamond".</summary>
    public static Image AddIcon(this Node parent, string icon) => parent.AddImage("Icon", $"UI/icon-{icon}", ImageFit.Contain);

    /// <summary>Plain colour that presses pass through.</summary>
    public static Image AddSolid(this Node parent, string name, Color color) => parent.AddGroup(name).Add(new Image { Sprite = Sprite.Solid, Color = color });

    /// <summary>Makes an image swallow presses, so that they reach neither the controls behind it nor the story.</summary>
    public static Image Blocking(this Image image)
    {
        image.TakesPresses = true;
        image.Node.Add(new PressBlocker());
        return image;
    }

    /// <summary>A text, centred unless told otherwise, that shrinks a little before it would leave its rectangle.</summary>
    public static Label AddLabel(this Node parent, string name, string text, TextStyle style, Vector2? alignment = null) =>
        parent.AddGroup(name).Add(new Label
        {
            Text = text,
            Font = style.Font,
            Size = style.Size,
            MinSize = MathF.Round(style.Size * 0.7f),
            Color = style.Color,
            Alignment = alignment ?? Anchor.Centre,
        });

    /// <summary>A text as high as it needs to be, for a column.</summary>
    public static Label AddParagraph(this Node parent, string name, string text, TextStyle style, Vector2? alignment = null)
    {
        var label = parent.AddLabel(name, text, style, alignment).Band(Anchor.Top, 0, 0);
        (label.FitHeight, label.MinSize) = (true, 0);
        return label;
    }

    /// <summary>A column as high as its children, which are made as wide as it is. It hangs from its parent's top.</summary>
    public static Node AddColumn(this Node parent, string name, float spacing = Theme.Gap, Edges padding = default) =>
        parent.AddChild(name).Band(Anchor.Top, 0, 0).Add(new StackLayout { Spacing = spacing, Padding = padding, ExpandChildren = true, FitContent = true }).Node;

    /// <summary>A row that centres its children, which keep their own sizes.</summary>
    public static Node AddRow(this Node parent, string name, float spacing = Theme.Gap) =>
        parent.AddGroup(name).Add(new StackLayout { Horizontal = true, Spacing = spacing, Alignment = Anchor.Centre }).Node;

    /// <summary>A balance on a dark pill, beside its icon; the pill is the parent of the label returned.</summary>
    public static Label AddBalance(this Node parent, string name, string icon)
    {
        var pill = parent.AddImage(name, "UI/pill").Place(Anchor.Centre, 0, 0, 200, Theme.PillHeight).Node;
        pill.AddIcon(icon).Place(Anchor.Left, 14, 0, 54, 54);
        var amount = pill.AddLabel("Amount", "0", Theme.Control).Fill(new Edges(70, 0, 22, 0));
        amount.Wrap = false;

        // Small enough for the ten digits of the largest balance that the server holds.
        amount.MinSize = 16;
        return amount;
    }

    /// <summary>A progress bar that takes values from 0 to 100.</summary>
    public static Slider AddBar(this Node parent, string name)
    {
        var track = parent.AddImage(name, "UI/bar").Node;
        return track.Add(new Slider { Filling = track.AddImage("Filling", "UI/bar-fill").Node, Maximum = 100 });
    }

    /// <summary>Gives an object an animator, switched off unless it is given a controller to play whenever it is shown.</summary>
    public static Animator AddAnimator(this Node node, string? controller = null, bool enabled = true) =>
        node.Add(new Animator { Controller = controller is null ? null : node.App.Resources.Controller(controller), Enabled = enabled && controller is not null });
}
