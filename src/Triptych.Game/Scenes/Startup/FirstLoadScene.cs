using Triptych.Game.Save;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Startup;

namespace Triptych.Game.Scenes.Startup;

/// <summary>The first scene: a triptych rises out of a book and unfolds while the start-up loader works.</summary>
public static class FirstLoadScene
{
    // Above the menu, which is built behind this scene's fade.
    private const int SortingOrder = 100;
    private const int Sparks = 14;

    /// <summary>The size of the title's ground picture, drawn for the standard screen; the stage is laid out in its pixels.</summary>
    private static readonly Vector2 StageSize = Platform.StandardScreenSize;

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        var canvas = scene.Root.AddCanvas("Title", SortingOrder);
        canvas.Node.AddSolid("Night", Theme.InkDeep).Blocking();
        var stage = AddStage(canvas.Node);
        var loading = Faded(stage.AddChild("Loading").Place(Anchor.Top, 0, -1484, 560, 90));

        var (offline, retry) = canvas.Node.AddNetworkError("NetworkError");
        var fade = canvas.Node.AddSolid("Fade", Theme.InkDeep).Node;
        fade.Active = false;
        fade.AddAnimator("Animator/Title/Fade");

        var loader = scene.Add("Loader").Add(new FirstSceneScript
        {
            canvass = [canvas],
            CanvasZatemnenie = stage,
            PanelZatemnenie = fade,
            TextZagruzka = loading.AddLabel("Caption", "Открываем книги...", Theme.Note with { Size = 34 }, Anchor.TopLeft),
            progressText = loading.AddLabel("Percent", LoadingProgress.Text(0), Theme.Note with { Size = 34 }, Anchor.TopRight),
            ProgressBar = loading.AddBar("Bar").Band(Anchor.Bottom, 0, 28),
            pnaelOshibkaSetiInvenory = offline.Node,
            btnPovtor = retry,
            btnKrestik = offline.AddButton("Quit", "Выйти из игры", Theme.Quiet).OnClick(scene.App.Quit),
        });
        loader.perdachavJsonPlayerPrefsScript = loader.Node.Add(new PerdachavJsonPlayerPrefs { firstSceneScript = loader });
        retry.OnClick(loader.povtorProverkiseti);
    }

    /// <summary>The pictures, all unseen at first: the first frame is plain colour, with nothing to decode.</summary>
    private static Node AddStage(Node canvas)
    {
        var picture = Faded(canvas.AddGroup("Picture"));
        picture.AddAnimator("Animator/Title/Rise");
        picture.AddImage("Ground", "UI/title-bg", ImageFit.Cover);

        var stage = picture.AddChild("Stage").Place(Anchor.Centre, 0, 0, StageSize.X, StageSize.Y);
        var room = canvas.Rect.Size / StageSize;
        stage.LocalScale = new Vector3(MathF.Min(room.X, room.Y));
        stage.AddAnimator("Animator/Title/Unfold", enabled: false);

        AddSparks(stage.AddGroup("Sparks"));
        AddWing(stage, "Left", "UI/title-left", hinge: Anchor.Right, x: -315);
        AddWing(stage, "Right", "UI/title-right", hinge: Anchor.Left, x: 315);
        Faded(stage.AddImage("Middle", "UI/title-middle").Place(Anchor.Top, 0, -450, 300, 640).Node);
        Faded(stage.AddImage("Logo", "UI/logo").Place(Anchor.Top, 0, -1170, 800, 180).Node);

        var motto = Theme.Body with { Size = 44 };
        Faded(stage.AddLabel("Books", "Три книги, три мира.", motto, Anchor.Right).Place(Anchor.TopLeft, 108, -1368, 480, 64).Node);
        Faded(stage.AddLabel("Choice", "Выбор за вами.", motto with { Color = Theme.GoldLight }, Anchor.Left).Place(Anchor.TopLeft, 602, -1368, 380, 64).Node);
        return stage;
    }

    private static void AddWing(Node stage, string name, string picture, Vector2 hinge, float x)
    {
        var wing = Faded(stage.AddImage(name, picture).Node);
        wing.Rect.Pivot = hinge;
        wing.Place(Anchor.Top, x, -480, 300, 640);
    }

    /// <summary>Sparks that drift up from the book in a fan, one setting out after the other.</summary>
    private static void AddSparks(Node parent)
    {
        for (var i = 0; i < Sparks; i++)
        {
            // Steps of the golden ratio spread the directions evenly and in no visible order.
            var across = i * 0.618f % 1 - 0.5f;
            var ray = parent.AddChild("Ray").Place(Anchor.Bottom, across * 300, 250, 0, 0);
            ray.LocalRotation = new Vector3(0, 0, across * -56);
            ray.LocalScale = new Vector3(0.8f + i % 3 * 0.25f);

            var spark = Faded(ray.AddImage("Spark", "UI/spark").Place(Anchor.Centre, 0, 0, 44, 44).Node);
            var flight = spark.AddAnimator("Animator/Title/Spark", enabled: false);
            spark.Add(new DelayedStart(flight, seconds: i * 0.3f));
        }
    }

    private static Node Faded(Node node)
    {
        node.Opacity = 0;
        return node;
    }

    private sealed class DelayedStart(Animator animator, float seconds) : Component
    {
        protected override void OnStart() => After(seconds, () => animator.Play());
    }
}
