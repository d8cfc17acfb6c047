using Triptych.Engine.Drawing;
using Triptych.Game.Presentation;
using Triptych.Game.Scenes.Kit;

namespace Triptych.Game.Scenes.Story;

/// <summary>The object that shows one line: three plates, of which the presenter brings on one.</summary>
public static class LineTemplate
{
    private const float PlateWidth = 940;
    private const float SidePadding = 62;
    private const float BottomPadding = 59;
    private const float LineHeight = 1.3f;

    // The plates that PlateFit adjusts are padded as it pads them, so that their words sit alike before and after.
    private const float SpeakerPadding = 136;
    private const float CentrePadding = 64;

    // The top of a speaker's plate is air, in which the name tag straddles the paper's edge.
    private const float AirAbovePaper = 72;
    private const float TagHeight = 72;
    private const float TagInset = 56;
    private const float CentrePlateY = -38;

    /// <summary>How many rows a line's words take on a plate at their full size; past <see cref="SpeechPlate.MostLines"/> they are made smaller.</summary>
    public static int Rows(FontLibrary fonts, string text)
    {
        // The heroine's thoughts may be set in italics, and must fit either way.
        int RowsIn(FontFace face) => (int)MathF.Round(fonts.Measure(text, face, Theme.Story.Size, LineHeight, PlateWidth - 2 * SidePadding).Y / (Theme.Story.Size * LineHeight));
        return text.StartsWith('«') ? Math.Max(RowsIn(Theme.Story.Font), RowsIn(Theme.Story.Font | FontFace.Italic)) : RowsIn(Theme.Story.Font);
    }

    /// <summary>The template for a book.</summary>
    public static Template For(StoryScene scene) => new("Text", line =>
    {
        var slot = scene.Book.Slot;
        line.Rect.AnchoredPosition = -ReadingScreen.PanelOrigin(slot);

        // Each tag starts out against the shift that fitting gives it, and so comes to rest on the edge.
        var left = AddSpeakerPlate(line, scene, "ImagePlayer", Anchor.TopLeft, -PlateFit.playerPl(slot, 0, choicesAreUp: false).NameY);
        var right = AddSpeakerPlate(line, scene, "ImageNPC", Anchor.TopRight, -PlateFit.NPCPl(slot, float.MaxValue).NameY / 2);
        var (centre, paper) = AddPlate(line, scene, "ImagePodskazka", CentrePlateY, CentrePadding, air: 0);
        var medal = AddOutsideLayout(centre.Node, "Mark", line.App.Resources.Sprite("UI/round")).Place(Anchor.Top, 0, 38, 80, 80);

        line.Add(new TextAndImageinInkText
        {
            meshtxtDialog = line.Add(new Label { Font = FontFace.Serif, Enabled = false }),
            imgPlayer = left,
            imgNPC = right,
            imgPodskazka = centre,
            paperOfCentre = paper,
            WhoSayPodskazka = medal.Node.AddIcon("thought").Fill(new Edges(15)),
            podskazkaSprite = line.App.Resources.Sprite("UI/icon-hint"),
            spritePodskazki = scene.Picture("plate-thought"),
            imgStat = AddAside(right, "Stat", sprite: null, 50),
            imgMisly = AddAside(right, "Thought", line.App.Resources.Sprite("UI/round"), 132),
        });
    });

    private static SpeechPlate AddSpeakerPlate(Node line, StoryScene scene, string name, Vector2 corner, float tagLift)
    {
        var (plate, _) = AddPlate(line, scene, name, 0, SpeakerPadding, AirAbovePaper);
        var tag = AddOutsideLayout(plate.Node, "NameTag", scene.Picture("name-tag"))
            .Place(corner, corner == Anchor.TopLeft ? TagInset : -TagInset, TagHeight / 2 + 6 - AirAbovePaper + tagLift, 340, TagHeight);
        var label = tag.Node.AddLabel("Name", "", Theme.Heading with { Size = 38, Color = Theme.Paper }).Fill(new Edges(48, 0));
        (label.Wrap, label.MinSize) = (false, 18);
        return plate with { Name = label };
    }

    private static (SpeechPlate Plate, Image Paper) AddPlate(Node line, StoryScene scene, string name, float y, float topPadding, float air)
    {
        var plate = line.AddChild(name, active: false).Place(Anchor.Centre, 0, y, PlateWidth, 0);
        plate.Add(new StackLayout { Padding = new Edges(SidePadding, topPadding, SidePadding, BottomPadding), FitContent = true });
        plate.AddAnimator();
        (plate.Opacity, plate.FadesAsOne) = (0, true);
        var paper = AddOutsideLayout(plate, "Paper", scene.Picture("plate")).Fill(new Edges(0, air, 0, 0));
        var words = plate.AddLabel("Words", "", Theme.Story, Anchor.TopLeft).Place(Anchor.Top, 0, 0, PlateWidth - 2 * SidePadding, 0);
        (words.MinSize, words.LineHeight) = (0, LineHeight);
        return (new SpeechPlate(plate, words, null), paper);
    }

    // A medallion on the edge of a character's plate, opposite the name tag.
    private static Image AddAside(SpeechPlate plate, string name, Sprite? sprite, float x)
    {
        var aside = AddOutsideLayout(plate.Node, name, sprite).Place(Anchor.TopLeft, x, 40 - AirAbovePaper, 72, 72);
        aside.Node.Active = false;
        if (sprite is not null)
            aside.Node.AddIcon("thought").Fill(new Edges(14));

        return aside;
    }

    private static Image AddOutsideLayout(Node plate, string name, Sprite? sprite)
    {
        var image = plate.AddImage(name, sprite);
        image.Node.Add(new IgnoreLayout());
        return image;
    }
}
