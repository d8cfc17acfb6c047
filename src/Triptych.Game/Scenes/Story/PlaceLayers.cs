/*
 * Describes each layer as an action that fills an empty node, and runs the actions for one book
 * when the scene is built. Three shared tints come first, then five layers chosen by the book's
 * slot, then the glide, which makes nine. Small factories such as Tint and Drifting return these
 * actions, so the static tables hold recipes and no nodes.
 */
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

    private static readonly Action<Node>[] Shared = [Tint("#1C0E5C40"), Tint("#050A2A78"), Tint("#FF8A1F1F")];

    /// <summary>
    /// The outer index is the slot less one, and the position inside a row sets the layer's number:
    /// the first entry of a row becomes layer 4. An extra entry in a row would push the glide from
    /// 9 to 10 for that book.
    /// </summary>
    private static readonly Action<Node>[][] OwnBySlot =
    [
        [
            Drifting("snow-veil", y: 0, scrollSpeed: 0.05f),
            Drifting("mist", y: -1.6f, scrollSpeed: 0.008f),
            Hovering("aurora", y: 4.3f, Breathing),
            Hovering("embers", y: 0.8f, Floating),
            Tint("#0C6F9640"),
        ],
        [
            Turning("rays", (new Vector2(0, 2.76f), 1.6f, 3)),
            Turning("gear", (new Vector2(-2.7f, 4.2f), 0.9f, 12), (new Vector2(2.9f, 0.9f), 0.7f, -16)),
            Tint("#00B0A02E"),
            Tint("#B0100C33"),
            Tint("#FFC97A1A"),
        ],
        [
            Drifting("petals", y: 0, scrollSpeed: 0.04f),
            Drifting("fog", y: -1.6f, scrollSpeed: 0.008f),
            Hovering("fireflies", y: 1, Floating),
            Tint("#0A32C833"),
            Tint("#FF7F961C"),
        ],
    ];

    /// <summary>Adds the layers of the scene's book, all hidden.</summary>
    public static IReadOnlyList<Node> Add(StoryScene scene)
    {
        var parent = scene.Root.AddChild("Layers");
        // Made here and not in a table because it needs the scene; the ink script's location must
        // be set before this method runs.
        Action<Node> glide = layer => layer.Add(new DvizhenieCameri { inkScript = scene.Ink, loc = scene.Ink.raspolozhenieLocacii, speed = GlideSpeed });
        // The collection expression runs the query at once and a single time, so the layers are
        // created here, in order. A slot outside 1 to 3 throws on the lookup.
        return [.. Shared.Concat(OwnBySlot[scene.Book.Slot - 1]).Append(glide).Select((fill, index) =>
        {
            // Numbers start at 1, while the index starts at 0.
            var layer = parent.AddChild($"SloyLocation{(index + 1).ToText()}", active: false);
            layer.AddAnimator("Animator/Story/Layer");
            fill(layer);
            return layer;
        })];
    }

    /// <summary>
    /// The tint gets a canvas of its own inside the layer, so it is hidden and shown with it.
    /// </summary>
    private static Action<Node> Tint(string colour) => layer => layer.AddCanvas("Tint", StoryOrders.Layers).Node.AddSolid("Colour", Color.Hex(colour));

    private static Action<Node> Drifting(string picture, float y, float scrollSpeed) => layer =>
        AddPicture(layer, picture, new Vector2(0, y)).Add(new DvizhenieLocation { scrollSpeed = scrollSpeed });

    private static Action<Node> Hovering(string picture, float y, string animation) => layer =>
        AddPicture(layer, picture, new Vector2(0, y)).AddAnimator(animation);

    private static Action<Node> Turning(string picture, params (Vector2 At, float Scale, float Speed)[] copies) => layer =>
    {
        // Every copy is a separate node with its own place, scale and speed; the two gears have
        // speeds of opposite sign, 12 and -16.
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
