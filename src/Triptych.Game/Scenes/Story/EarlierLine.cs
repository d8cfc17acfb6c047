using Triptych.Game.Books;
using Triptych.Game.Presentation.Earlier;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>The line template of the older presenter, which a scene with the <see cref="EarlierTags"/> may give its story player.</summary>
public static class EarlierLine
{
    /// <summary>The template in a book's plates.</summary>
    public static Template For(BookDescription book) => new("EarlierLine", line =>
    {
        Node Plate(string name, string picture, float x, float y, float height, float indent = 70)
        {
            var plate = line.AddImage(name, book.UiResource(picture)).Place(Anchor.Centre, x, y, 800, height).Node;
            plate.AddLabel("Text", "", Theme.Story).Fill(new Edges(indent, 30, 70, 30));
            return plate;
        }

        // The story player writes the line into this label, from which the plates copy it.
        var text = line.Add(new Label { Enabled = false });
        line.Tag = StoryTags.Line;

        // The plates are placed from the middle of the screen, wherever the text panel has its origin.
        line.LocalPosition = -line.Parent!.LocalPosition;

        // The two notices lie where the presenter's shift takes them to the top of the screen.
        var stat = Plate("Stat", "plate", -27, 120, 140, indent: 170).Sized(660, 140);
        line.Add(new Imag
        {
            txtDialog = text,
            imgPlayer = Plate("Player", "plate", -60, -260, 290),
            imgNPC = Plate("Npc", "plate", 60, -260, 290),
            imgPodskazka = Plate("Hint", "plate-thought", 0, -260, 290),
            imgMisly = Plate("Thought", "plate-thought", -27, -50, 190),
            imgStat = stat,
            statImg = stat.AddImage("Icon", sprite: null, ImageFit.Contain).Place(Anchor.Left, 70, 0, 88, 88),
            spriteStat = [line.App.Resources.Sprite("UI/stat-modesty"), line.App.Resources.Sprite("UI/stat-bravery")],
            speed = 5,
            v3Left = new Vector3(-1.35f, -0.85f, 0),
            v3Right = new Vector3(1.35f, -0.85f, 0),
            v3Center = new Vector3(0, -0.85f, 0),
        });
    });
}
