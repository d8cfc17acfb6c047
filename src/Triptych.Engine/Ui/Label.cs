using Triptych.Engine.Drawing;

namespace Triptych.Engine.Ui;

/// <summary>Shows a text within its rectangle.</summary>
public sealed class Label : Graphic, ILayout
{
    private TextLayout? layout;
    private (TextRequest Request, Vector2 Room, float MinSize) laidOutFor;

    public string Text { get; set; } = "";
    public FontFace Font { get; set; }
    public float Size { get; set; } = 36;

    /// <summary>When set, a text that does not fit is made smaller, down to this size.</summary>
    public float MinSize { get; set; }

    /// <summary>The distance between lines, as a multiple of the size.</summary>
    public float LineHeight { get; set; } = 1.25f;

    /// <summary>Where the text sits in the rectangle: one of the points of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    public bool Wrap { get; set; } = true;

    /// <summary>Whether the tags for italics (i) and bold (b) are obeyed. Off, a text is shown exactly as it is.</summary>
    public bool RichText { get; set; }

    /// <summary>Whether the rectangle's height follows the text.</summary>
    public bool FitHeight { get; set; }

    /// <summary>The colour of a shadow that keeps the text readable over a picture.</summary>
    public Color Shadow { get; set; } = Color.Clear;

    /// <summary>The room that the text takes.</summary>
    public Vector2 TextSize => Layout.Size;

    /// <summary>Whether the text is larger than its rectangle.</summary>
    public bool Overflows => Text.Length > 0 && !Fits(Layout);

    private TextLayout Layout
    {
        get
        {
            var wanted = (Request: RequestFor(Text), Room: MinSize > 0 ? Vector2.Round(Node.Rect.Size) : default, MinSize);
            if (layout is not null && wanted == laidOutFor)
                return layout;

            laidOutFor = wanted;
            layout = new TextLayout(App.Fonts, wanted.Request);
            while (MinSize > 0 && layout.Request.Size > MinSize && !Fits(layout))
                layout = new TextLayout(App.Fonts, layout.Request with { Size = MathF.Max(MinSize, layout.Request.Size - 1) });
            return layout;
        }
    }

    /// <summary>The room that another text would take in this label, at its full size.</summary>
    public Vector2 Measure(string text) => new TextLayout(App.Fonts, RequestFor(text)).Size;

    /// <inheritdoc/>
    public void Arrange()
    {
        if (FitHeight)
            Node.Rect.Height = Layout.Size.Y;
    }

    internal override void Draw(DrawList list)
    {
        if (Text.Length == 0)
            return;

        var text = Layout;
        var corner = Node.Rect.Local.At(Alignment) - text.Size * Alignment;
        if (Shadow.A > 0)
        {
            var drop = corner + new Vector2(0.02f, -0.06f) * Size;
            list.Add(new DrawItem(new Box(drop, drop + text.Size), Shadow.WithAlpha(Shadow.A * Alpha)) { Text = text });
        }

        list.Add(new DrawItem(new Box(corner, corner + text.Size), Color) { Text = text });
    }

    protected internal override void OnLateUpdate() => Arrange();

    private TextRequest RequestFor(string text) =>
        new(text, Font, Size, LineHeight, RichText, Alignment.X, Wrap ? MathF.Round(Node.Rect.Width) : float.PositiveInfinity);

    private bool Fits(TextLayout text) => text.Size.X <= Node.Rect.Width + 1 && (FitHeight || text.Size.Y <= Node.Rect.Height + 1);
}
