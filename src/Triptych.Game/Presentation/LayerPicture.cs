using Triptych.Game.Books;
using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>Gives the quad on its object a scenery picture when it is first shown: the location bundle arrives after the scene is built.</summary>
public sealed class LayerPicture : Component
{
    public required string Picture { get; init; }

    protected override void OnWake() => Node.Get<QuadRenderer>().Material = new Material(App.Ink.asBundle.Sprite(ContentNames.Sprite(Picture)));
}
