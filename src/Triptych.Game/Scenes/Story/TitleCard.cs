/*
 * Builds the canvas that introduces a chapter: a scrim and shade, a heading group with emblem,
 * book title, name and ornament, then a description and a tap prompt. Add leaves the canvas
 * inactive and stores it, with the name and description labels, on the scene's ink script. Both
 * labels start empty, so they need their text before the card is shown.
 */
using Triptych.Engine.Drawing;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>The card that opens a chapter, over its first place.</summary>
public static class TitleCard
{
    /// <summary>Builds the card, hidden.</summary>
    public static void Add(StoryScene scene)
    {
        var ink = scene.Ink;
        var card = ink.CanvasZapusknachalaGlavi = scene.AddCanvas("TitleCard", StoryOrders.TitleCard, active: false);
        card.AddAnimator();
        card.AddSolid("Scrim", Theme.InkDeep.WithAlpha(0.45f));
        card.AddImage("Shade", "UI/shade").Band(Anchor.Bottom, 0, 1250).Alpha = 0.92f;

        var heading = card.AddGroup("Heading");
        heading.AddImage("Emblem", scene.Picture("emblem"), ImageFit.Contain).Band(Anchor.Bottom, 760, 170);
        AddText(heading, "Book", scene.Book.Title.ToUpperInvariant(), Theme.Note with { Font = FontFace.SansBold, Color = Theme.Paper }, 690, 50);
        ink.NazvanieGlavi = AddText(heading, "Name", "", Theme.Title with { Size = 92 }, 550, 130);
        heading.AddImage("Ornament", scene.Picture("ornament"), ImageFit.Contain).Band(Anchor.Bottom, 470, 60);
        ink.OpisanieGlavi = AddText(card, "Description", "", Theme.Body with { Font = FontFace.Serif | FontFace.Italic, Size = 46 }, 320, 130);
        AddText(card, "Prompt", "Коснитесь экрана, чтобы начать", Theme.Note, 110, 50);
    }

    private static Label AddText(Node parent, string name, string text, TextStyle style, float y, float height)
    {
        // Bands are measured up from the bottom edge: the name at 550 with height 130 ends at 680,
        // just under the book title at 690.
        var label = parent.AddLabel(name, text, style).Band(Anchor.Bottom, y, height, Theme.Margin);
        label.Shadow = Theme.InkDeep;
        return label;
    }
}
