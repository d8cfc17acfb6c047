using Triptych.Game.Presentation;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>The heroine's stacked pictures within a figure.</summary>
public sealed record HeroineFigure(Node Figure, SpriteRenderer Body, SpriteRenderer Emotion, SpriteRenderer Dress, SpriteRenderer Hair, SpriteRenderer Jewel);

/// <summary>What lies in the world behind the plates: the backdrop, its layers and the speaker's figure.</summary>
public static class Stage
{
    /// <summary>The camera's half-height, at which a pixel of a place is a pixel of the screen.</summary>
    public const float CameraSize = 4.95f;

    // With the speakers' own scale it makes a pixel of a figure a pixel of the screen too.
    private const float FigureSize = 1.719f;
    private const float EmotionHeight = 4;

    /// <summary>Builds the stage of a story scene.</summary>
    public static void Add(StoryScene scene)
    {
        var ink = scene.Ink;
        ink.raspolozhenieLocacii = scene.Root.AddChild("Location");
        ink.raspolozhenieLocacii.AddAnimator("Animator/Story/Shake", enabled: false);
        ink.location = ink.raspolozhenieLocacii.AddChild("Backdrop");
        ink.SloyLocation = PlaceLayers.Add(scene);
        ink.ZBukivoiObjekt = scene.Root.AddChild("Music");
        ink.allMelodi = scene.Root.AddChild("Melodies");

        (ink.pers, ink.spritePlayer, ink.spritePlayerEmicii, ink.spritePlayerDress, ink.spritePlayerHair, ink.spritePlayerUkrashenie) = AddHeroine(scene.Root);
        HeroineOverlay.Add(ink.spritePlayer, ink.spritePlayerDress);
        ink.spriteNPC = AddSpeaker(ink.pers, "PersefonaNPC");
        ink.numberLevel[scene.Book.Slot].emociiNPCSprite = AddPicture(ink.spriteNPC.Node, "Emotion").Node;
    }

    /// <summary>Adds a figure in the middle of the view, with the heroine's pictures still empty and hidden.</summary>
    public static HeroineFigure AddHeroine(Node parent)
    {
        var figure = parent.AddChild("Pers");
        (figure.LocalPosition, figure.LocalScale, figure.FadesAsOne) = (new Vector3(0, -0.5f, 0), new Vector3(FigureSize, FigureSize, 1), true);
        figure.AddAnimator();
        var body = AddSpeaker(figure, "PersefonaNilked");
        var emotion = AddPicture(body.Node, "Emotion");
        emotion.Node.LocalPosition = new Vector3(0, EmotionHeight, 0);
        return new HeroineFigure(figure, body, emotion, AddPicture(body.Node, "_ress1"), AddPicture(body.Node, "_air1"), AddPicture(body.Node, "Jewel"));
    }

    private static SpriteRenderer AddSpeaker(Node figure, string name)
    {
        var speaker = AddPicture(figure, name);
        speaker.Node.LocalScale = new Vector3(TextAndImageinInkText.FigureScale);
        return speaker;
    }

    private static SpriteRenderer AddPicture(Node parent, string name) =>
        parent.AddChild(name).Add(new SpriteRenderer { SortingOrder = StoryOrders.Figures, Alpha = 0 });
}
