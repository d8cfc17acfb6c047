/*
 * Builds the loading canvas in one pass and stores in the ink script what changes while a chapter
 * loads: the chapter label, the bar, the percentage and the error panel.
 */
using Triptych.Engine.Drawing;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>The book's picture with the loading bar, and the panel for a download that failed.</summary>
public static class LoadingScreen
{
    /// <summary>Builds the screen, shown.</summary>
    public static void Add(StoryScene scene)
    {
        var ink = scene.Ink;
        var screen = ink.canvasStartgame = scene.AddCanvas("Loading", StoryOrders.Loading);
        screen.AddImage("Picture", scene.Picture("loading"), ImageFit.Cover).Blocking();
        // Heights count up from the bottom edge: percentage 86 to 136, bar 150 to 178, chapter 220
        // to 270, ornament 285 to 333, title 340 to 440, all within the shade's 760.
        screen.AddImage("Shade", "UI/shade").Band(Anchor.Bottom, 0, 760).Alpha = 0.85f;
        screen.AddLabel("Title", scene.Book.Title, Theme.Title with { Size = 72 }).Band(Anchor.Bottom, 340, 100, Theme.Margin).Shadow = Theme.InkDeep;
        screen.AddImage("Ornament", scene.Picture("ornament"), ImageFit.Contain).Band(Anchor.Bottom, 285, 48);
        ink.txtSeriaSezon = screen.AddLabel("Chapter", "", Theme.Note with { Font = FontFace.SansBold, Size = 34 }).Band(Anchor.Bottom, 220, 50);
        ink.sliderZagruzka = screen.AddBar("Bar").Place(Anchor.Bottom, 0, 150, 640, 28);
        ink.test = screen.AddLabel("Percent", "0%", Theme.Note).Band(Anchor.Bottom, 86, 50);

        var (error, retry) = screen.AddNetworkError("DownloadError");
        retry.OnClick(ink.PovtoritZagruzku);
        // This button has two handlers: one hides the error panel, the other leaves through the
        // heads-up display.
        error.AddButton("Menu", "В меню", Theme.Quiet).OnClick(error.Hide).OnClick(scene.Hud.ExitScene);
        ink.panelOshibkaZagruzki = error.Node;
    }
}
