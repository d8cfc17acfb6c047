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
        ink.ActivePanelZatemnenie = AddFadePanel(scene, ink.canvasZatemnenie.Node, controller: null);

        var covers = scene.AddCanvas("Covers", StoryOrders.Fade);
        ink.PanelMainEkran = covers.AddSolid("PanelMainEkran", Color.Clear);
        ink.cutSceneVeil = AddCover(covers, "CutSceneVeil", "Animator/Story/Veil");
        ink.ActivePanelZatemnenieRoom = AddCover(covers, "RoomFade", "Animator/Story/RoomFade");
        ink.Vspishka = AddCover(scene.AddCanvas("Flash", StoryOrders.Story - 1), "Vspishka", "Animator/Story/Flash");

        var ends = scene.AddCanvas("Blackout", StoryOrders.Exit);
        ink.Blackekran = AddCover(ends, "Blackekran", "Animator/Story/Blackout");
        scene.Hud.ZatemnenieNaVihod = AddCover(ends, "ExitFade", "Animator/Story/Blackout").Get<Image>().Blocking().Node;
    }

    /// <summary>A hidden panel that the fade controllers can play on.</summary>
    public static Node AddFadePanel(StoryScene scene, Node canvas, string? controller)
    {
        var panel = AddCover(canvas, "PanelZatemnenie", controller);

        // The long fades let it glow in the dark, so that the wait does not look like a stall.
        panel.AddImage("Emblem", scene.Picture("emblem"), ImageFit.Contain).Place(Anchor.Centre, 0, 60, 200, 200).Node.Opacity = 0;
        return panel;
    }

    private static Node AddCover(Node canvas, string name, string? controller)
    {
        var cover = canvas.AddSolid(name, Color.Clear).Node;
        cover.Active = false;
        return cover.AddAnimator(controller).Node;
    }
}
