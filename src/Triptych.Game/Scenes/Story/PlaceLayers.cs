using Triptych.Game.Presentation;
using Triptych.Game.Presentation.Scenery;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>The nine layers that a script lays over a place: light, weather, and last the slow glide of the backdrop.</summary>
public static class PlaceLayers
{
    private const float GlideSpeed = 0.8f;
    private const string Breathing = "Animator/Story/Breathe";
    private const string Floating = "Animator/Story/Float";

    private static readonly Action<Node>[] Shared = [Tint("#3A2F7A4D"), Tint("#070B1E8C"), Tint("#FFA63D2B")];

    private static readonly Action<Node>[][] OwnBySlot =
    [
        [
            Drifting("snow-veil", y: 0, scrollSpeed: 0.05f),
            Drifting("mist", y: -1.6f, scrollSpeed: 0.008f),
            Hovering("aurora", y: 2.6f, Breathing),
            Hovering("embers", y: 0.8f, Floating),
            Tint("#2FA7B538"),
        ],
        [
            Turning("rays", (new Vector2(0, 2.76f), 1.1f, 3)),
            Turning("gear", (new Vector2(-2.7f, 4.2f), 0.9f, 12), (new Vector2(2.9f, 0.9f), 0.7f, -16)),
            Tint("#A9803F66"),
            Tint("#C8201E3D"),
            Tint("#FFE9C238"),
        ],
        [
            Drifting("petals", y: 0, scrollSpeed: 0.04f),
            Drifting("fog", y: -1.6f, scrollSpeed: 0.008f),
            Hovering("fireflies", y: 1, Floating),
            Tint("#3D7BFF38"),
            Tint("#FF9FB233"),
        ],
    ];

    /// <summary>Adds the layers of the scene's book, all hidden.</summary>
    public static IReadOnlyList<Node> Add(StoryScene scene)
    {
        var parent = scene.Root.AddChild("Layers");
        Action<Node> glide = layer => layer.Add(new DvizhenieCameri { inkScript = scene.Ink, loc = scene.Ink.raspolozhenieLocacii, speed = GlideSpeed });
        return [.. Shared.Concat(OwnBySlot[scene.Book.Slot - 1]).Append(glide).Select((fill, index) =>
        {
            var layer = parent.AddChild($"SloyLocation{(index + 1).ToText()}", active: false);
            layer.AddAnimator("Animator/Story/Layer");
            fill(layer);
            return layer;
        })];
    }

    private static Action<Node> Tint(string colour) => layer => layer.AddCanvas("Tint", StoryOrders.Layers).Node.AddSolid("Colour", Color.Hex(colour));

    private static Action<Node> Drifting(string picture, float y, float scrollSpeed) => layer =>
        AddPicture(layer, picture, new Vector2(0, y)).Add(new DvizhenieLocation { scrollSpeed = scrollSpeed });

    private static Action<Node> Hovering(string picture, float y, string animation) => layer =>
        AddPicture(layer, picture, new Vector2(0, y)).AddAnimator(animation);

    private static Action<Node> Turning(string picture, params (Vector2 At, float Scale, float Speed)[] copies) => layer =>
    {
        foreach (var (at, scale, speed) in copies)
            AddPicture(layer, picture, at).Add(new LightRotate { speed = speed, snowBool = true }).Node.LocalScale = new Vector3(scale);
    };

    // Above the tints, so that what glows is not dimmed by the night.
    private static Node AddPicture(Node layer, string picture, Vector2 at)
    {
        var node = layer.AddChild(picture);
        node.LocalPosition = new Vector3(at, 0);
        node.Add(new QuadRenderer { SortingOrder = StoryOrders.Layers + 1 });
        return node.Add(new LayerPicture { Picture = picture }).Node;
    }
}
