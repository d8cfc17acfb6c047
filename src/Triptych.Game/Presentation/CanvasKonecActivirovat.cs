using Triptych.Game.Save;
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
        After(0.001f, () =>
        {
            var canvas = Node.Get<Canvas>();
            canvas.ScaleFactor = ScreenScale.For(Prefs.GetFloat(PrefKeys.RazmerEkrana));
            Log.Info(FormattableString.Invariant($"{Node.Name}--{canvas.ScaleFactor}---Height: {App.ScreenSize.Y}"));
        });
    }
}
