/*
 * Puts the music button on the story's text panel and the two notices on a canvas of their own,
 * then stores their nodes and labels in the ink script and the heads-up display. Both notices come
 * from one helper, which gives them a hidden node, an animator and a sound; the callers add the
 * look.
 */
using Triptych.Engine.Audio;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>What the heads-up display shows along the top of the screen: the music button, the stat notice and the pop-up window.</summary>
public static class Notices
{
    private const float TopMargin = 32;

    /// <summary>Builds them.</summary>
    public static void Add(StoryScene scene)
    {
        // The ink script's text panel must exist before this runs, since the button becomes its
        // child.
        var music = scene.Ink.PanelWithText.AddRoundButton("MusicButton", "music-on")
            .Place(Anchor.TopLeft, TopMargin, -TopMargin, Theme.RoundButtonSize, Theme.RoundButtonSize)
            .OnClick(scene.Ink.VklViklMusic);
        // The script keeps the icon's image rather than the button, so the picture can change
        // while the button stays.
        scene.Ink.btnMusic = music.Node.FindChild("Icon")!.Get<Image>();

        var canvas = scene.Hud.notices = scene.Root.AddCanvas("Notices", StoryOrders.Notices).AddFitted();
        AddStatNotice(canvas, scene);
        AddWindow(canvas, scene);
    }

    private static void AddStatNotice(Node canvas, StoryScene scene)
    {
        var notice = scene.Hud.imgPlashkaStat = AddNotice(canvas, "StatNotice", "notice-stat").Place(Anchor.Top, 0, -TopMargin, 620, Theme.RoundButtonSize);
        // The plate begins 40 in from the left, so the 112-wide icon overhangs its end; the text
        // starts at 120, just past the icon.
        notice.AddImage("Plate", scene.Picture("name-tag")).Fill(new Edges(40, 8, 0, 8));
        notice.AddImage("Glow", "UI/glow").Place(Anchor.Left, -44, 0, 200, 200).Color = Theme.GoldLight.WithAlpha(0.7f);
        scene.Hud.icoPlashkaStat = notice.AddImage("Icon", sprite: null, ImageFit.Contain).Place(Anchor.Left, 0, 0, 112, 112);
        scene.Hud.txtPlashkaStat = notice.AddLabel("Text", "", Theme.Heading with { Size = 40 }).Fill(new Edges(120, 0, 36, 0));
        scene.Hud.txtPlashkaStat.Wrap = false;
    }

    private static void AddWindow(Node canvas, StoryScene scene)
    {
        // The height of 0 is a start value: the stack layout below fits the window to its text.
        var window = scene.Hud.VsplivausheeOkno = AddNotice(canvas, "Window", "notice-window").Band(Anchor.Top, -148, 0, sideMargin: 70);
        window.Add(new Image { Sprite = scene.Picture("plate-thought") });
        window.Add(new StackLayout { Padding = new Edges(70, 26), ExpandChildren = true, FitContent = true });
        scene.Hud.txtVsplivausheeOkno = window.AddParagraph("Text", "", Theme.Body with { Color = Theme.TextDark });
    }

    private static Node AddNotice(Node canvas, string name, string sound)
    {
        var notice = canvas.AddChild(name, active: false);
        notice.FadesAsOne = true;
        // The node's name also picks the animator, so "StatNotice" plays
        // "Animator/Story/StatNotice"; renaming the node changes the path.
        notice.AddAnimator($"Animator/Story/{name}");
        return notice.Add(new SoundSource { Clip = canvas.App.Resources.Sound($"Sound/{sound}") }).Node;
    }
}
