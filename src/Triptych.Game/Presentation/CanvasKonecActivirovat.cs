using Triptych.Game.Startup;
using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>Sets up the chapter-end canvas on its object each time that is shown.</summary>
public sealed class CanvasKonecActivirovat : Component
{
    private const int BehindTheChapterEnd = -2;

    public required InkScript inkScript { get; init; }
    public required Node FonKonecglavi { get; init; }

    protected override void OnEnable()
    {
        FonKonecglavi.Active = true;
        inkScript.canvas.SortingOrder = BehindTheChapterEnd;
        Run(IzmenitScaleCanvas.Rescale(Node, logged: true));
    }
}
