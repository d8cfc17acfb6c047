using Triptych.Game.Scenes.Kit;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>Everything that covers the whole screen for a moment.</summary>
public static class Fades
{
    /// <summary>Builds the fades and the flash, all hidden.</summary>
    public static void Add(StoryScene scene)
    {
        var ink = scene.Ink;
        ink.canvasZatemnenie = scene.Root.AddCanvas("Fade", StoryOrders.Fade);
        ink.ActivePanelZatemnenie = AddCover(ink.canvasZatemnenie.Node, "PanelZatemnenie", controller: null);

        // The long fades let it glow in the dark, so that the wait does not look like a stall.
        var emblem = ink.ActivePanelZatemnenie.AddImage("Emblem", scene.Picture("emblem"), ImageFit.Contain).Place(Anchor.Centre, 0, 60, 200, 200);
        emblem.Node.Opacity = 0;

        var covers = scene.AddCanvas("Covers", StoryOrders.Fade);
        ink.cutSceneVeil = AddCover(covers, "CutSceneVeil", "Animator/Story/Veil");
        ink.ActivePanelZatemnenieRoom = AddCover(covers, "RoomFade", "Animator/Story/RoomFade");
        ink.Vspishka = AddCover(scene.AddCanvas("Flash", StoryOrders.Story - 1), "Vspishka", "Animator/Story/Flash");

        var ends = scene.AddCanvas("Blackout", StoryOrders.Exit);
        ink.Blackekran = AddCover(ends, "Blackekran", "Animator/Story/Blackout");
        scene.Hud.ZatemnenieNaVihod = AddCover(ends, "ExitFade", "Animator/Story/Blackout").Get<Image>().Blocking().Node;
    }

    private static Node AddCover(Node canvas, string name, string? controller)
    {
        var cover = canvas.AddSolid(name, Color.Clear).Node;
        cover.Active = false;
        return cover.AddAnimator(controller).Node;
    }
}
