using Triptych.Game.Books;
using Triptych.Game.Presentation;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Startup;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>A book's story scene while it is being built: what its screens are added to and wired with.</summary>
public sealed record StoryScene(Node Root, BookDescription Book, InkScript Ink, HistoryScript Hud)
{
    // Below the music button and the stat notice.
    private const float SaveNoticeTop = 170;

    /// <summary>The camera's object, which also carries the heads-up display and the wardrobe.</summary>
    public Node Camera => Hud.Node;

    /// <summary>Builds the story scene of a book slot, or, where it was not handed over, what hands it over first.</summary>
    public static void Build(Scene scene, int slot)
    {
        var app = scene.App;
        if (DirectStoryStart.IsNeeded(app, slot))
        {
            scene.Add("GameManager").Add(new DirectStoryStart { Slot = slot });
            return;
        }

        var ink = scene.Add("GameManager").Add(new InkScript { numberLevel = [null!, .. app.Books.Books.Select(book => new NumLevel(book, app.Resources))] });
        var camera = scene.Add("Main Camera");
        camera.Add(new Camera { OrthographicSize = Stage.CameraSize });
        var story = new StoryScene(scene.Root, app.Books[slot], ink, camera.Add(new HistoryScript { inkScript = ink }));

        Stage.Add(story);
        ReadingScreen.Add(story);
        Notices.Add(story);
        TitleCard.Add(story);
        Fades.Add(story);
        LoadingScreen.Add(story);
        StoryOverlays.Add(story);
        StoryWardrobe.Add(story);
        StoryScenery.Add(story);
        scene.Root.AddSaveNotice(StoryOrders.SaveNotice, SaveNoticeTop);
        camera.Add(new IzmenenieEkranaInGame { canvass = [.. scene.Root.SelfAndDescendants().Select(node => node.TryGet<Canvas>()).OfType<Canvas>()] });
    }

    /// <summary>One of the book's own interface pictures.</summary>
    public Sprite? Picture(string name) => Root.App.Resources.Sprite(Book.UiResource(name));

    /// <summary>A new canvas of the scene.</summary>
    public Node AddCanvas(string name, int order, bool active = true) => Root.AddCanvas(name, order, active).Node;
}
