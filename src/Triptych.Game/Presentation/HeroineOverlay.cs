using Triptych.Game.Books;
using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>
/// Lays one of the book's overlays over the heroine's dress while the story names it in "nakidka", so that an apron or a
/// keepsake is seen over whatever she has on. It sits on her body and shows and fades with her dress.
/// </summary>
public sealed class HeroineOverlay : Component
{
    /// <summary>Her dress, whose layer and fade the overlay follows.</summary>
    public SpriteRenderer Dress = null!;

    /// <summary>The overlay's own picture, drawn just above the dress.</summary>
    public SpriteRenderer Picture = null!;

    private string shown = "";

    /// <summary>Adds the overlay to a figure, between its dress and its hair.</summary>
    public static HeroineOverlay Add(SpriteRenderer body, SpriteRenderer dress)
    {
        var node = body.Node.AddChild("Overlay");
        node.SiblingIndex = dress.Node.SiblingIndex + 1;
        var picture = node.Add(new SpriteRenderer { SortingOrder = dress.SortingOrder, Alpha = 0 });
        return body.Node.Add(new HeroineOverlay { Dress = dress, Picture = picture });
    }

    protected override void OnLateUpdate()
    {
        var ink = App.Ink;
        var wanted = ink.story is { } story && story.Has(StoryVariables.Nakidka) ? story.Get(StoryVariables.Nakidka) : "";
        if (wanted != shown && ink.asBundleNpc is { } bundle)
        {
            shown = wanted;
            var known = ink.CurrentBook.Description.Wardrobe.Overlays.Contains(wanted);
            Picture.Sprite = known ? bundle.Sprite(ContentNames.Sprite(wanted)) : null;
            if (wanted.Length > 0 && !known)
                Log.Error($"The story lays '{wanted}' over her dress, which is none of the book's overlays.");
        }

        Picture.Node.Active = Dress.Node.Active;
        Picture.Alpha = Dress.Alpha;
    }
}
