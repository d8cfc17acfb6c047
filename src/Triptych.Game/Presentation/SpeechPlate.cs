using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>One of a line's three plates: a column as high as its words.</summary>
/// <param name="Node">The plate, with its animator and its layout.</param>
/// <param name="Words">The label into which the line is typed.</param>
/// <param name="Name">The speaker's name on its tag; the centre plate has none.</param>
public sealed record SpeechPlate(Node Node, Label Words, Label? Name)
{
    /// <summary>More lines than these would reach the choices.</summary>
    public const int MostLines = 5;
    private const float SmallestSize = 28;
    private const float WidestTag = 620;

    /// <summary>Writes a name on the tag, if the plate has one. A long name widens the tag before it is made smaller.</summary>
    public void ShowName(string name)
    {
        if (Name is null)
            return;

        Name.Text = name;
        var tag = Name.Node.Parent!.Rect;
        tag.Width = MathF.Min(WidestTag, tag.Width + MathF.Max(0, Name.Measure(name).X - Name.Node.Rect.Width));
    }

    /// <summary>Takes the size that the whole text needs, so that nothing moves while its words appear.</summary>
    public void MakeRoomFor(string text)
    {
        var room = MostLines * Words.Size * Words.LineHeight + 1;
        while (Words.Measure(text).Y > room && Words.Size > SmallestSize)
            Words.Size--;

        var size = Words.Measure(text);
        Words.Node.Rect.Height = size.Y;

        // Words that nobody speaks stand in the middle of their plate.
        if (Name is null)
            Words.Node.Rect.Width = MathF.Ceiling(size.X) + 1;

        Node.Get<StackLayout>().Arrange();
    }

    /// <summary>Moves the plate so that its lower edge lies at a y, counted from the middle of the screen.</summary>
    public void StandOn(float y) => Node.Rect.AnchoredPosition = new Vector2(0, y + Node.Rect.Height / 2);

    /// <summary>Moves the plate's top, its padding and its name tag.</summary>
    public void Apply(PlateFit fit)
    {
        var layout = Node.Get<StackLayout>();
        Node.Rect.OffsetMax += new Vector2(0, fit.Top);
        layout.Padding = layout.Padding with { Top = fit.Padding ?? layout.Padding.Top };
        Name?.Node.Parent!.LocalPosition += new Vector3(fit.NameX, fit.NameY, 0);
        layout.Arrange();
    }
}

/// <summary>How a plate is adjusted to the height of its text, which differs by book slot.</summary>
/// <param name="Top">How far its top is raised.</param>
/// <param name="Padding">Its new top padding, if that changes.</param>
public readonly record struct PlateFit(float Top = 0, float? Padding = null, float NameX = 0, float NameY = 0)
{
    /// <summary>For the centre plate.</summary>
    public static PlateFit PodskazkaPl(int slot, float height) => (slot, height) switch
    {
        (1, < 110) => new(45),
        (2, < 120) => new(45, 60),
        (2, > 120 and < 150) => new(45, 90),
        (3, < 60) => new(65, 60),
        _ => default,
    };

    /// <summary>For the right plate.</summary>
    public static PlateFit NPCPl(int slot, float height) => (slot, height) switch
    {
        (1, > 190) => new(-65),
        (2, > 200) => new(-85, 138, NameY: -27),
        (2, > 150 and < 200) => new(-45, 138, NameY: -27),
        (3, > 150) => new(-65, 134, 10, -15),
        _ => default,
    };

    /// <summary>For the left plate.</summary>
    public static PlateFit playerPl(int slot, float height, bool choicesAreUp) => (slot, height) switch
    {
        (1, > 190) => new(-65, NameY: 10),
        (1, _) => new(NameY: 8),
        (2, > 160) => new(-85, 138, NameY: -20),
        (2, not (120 or 160)) => new(-45, 138, NameY: -20),
        (3, _) when !choicesAreUp => new(height > 150 ? -65 : 0, NameY: 5),
        _ => default,
    };
}

/// <summary>Measures the text of the plate on screen.</summary>
public sealed class Razmer : Component
{
    /// <summary>The size of the shown plate's text.</summary>
    public Vector2 voidPoluchitrazmer() => App.Scenes.FindByTag(StoryTags.PlateText)?.Rect.Size ?? Vector2.Zero;

    protected override void OnStart() => Node.Tag = StoryTags.Measurer;
}
