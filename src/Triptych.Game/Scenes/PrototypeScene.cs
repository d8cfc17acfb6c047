/*
 * Builds a small dialogue scene and hands its nodes to a GameScript component, which runs it. The
 * room canvas has sorting order 0, the figure's layers 1 to 3 and the dialogue canvas 5, which
 * puts the figure between room and dialogue. Clicks on the two answer buttons go to the script's
 * Dialog1 and Dialog2.
 */
using Triptych.Engine.Audio;
using Triptych.Game.Books;
using Triptych.Game.Presentation.Earlier;
using Triptych.Game.Scenes.Kit;

namespace Triptych.Game.Scenes;

/// <summary>Builds the prototype dialogue: a room, one figure, a plate and two buttons.</summary>
public static class PrototypeScene
{
    // The book whose plates and tune it borrows.
    private const int Slot = 2;

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        var resources = scene.App.Resources;
        var book = scene.App.Books[Slot];
        // Names count from 0: four girl pictures are girl-0 to girl-3, so the boy appended after
        // them further down gets index 4.
        Sprite?[] Pictures(string name, int count) => [.. Enumerable.Range(0, count).Select(index => resources.Sprite($"Prototype/{name}-{index}"))];

        scene.Add("Camera").Add(new Camera());
        scene.Root.AddCanvas("Room", sortingOrder: 0).Node.AddImage("Picture", "Prototype/room", ImageFit.Cover);
        // The layers are children of this node, so its position and scale apply to body, dress and
        // hair alike and they stay aligned.
        var figure = scene.Add("Figure");
        (figure.LocalPosition, figure.LocalScale) = (new Vector3(0, -0.5f, 0), new Vector3(0.52f));
        SpriteRenderer Layer(string name, int order) => figure.AddChild(name).Add(new SpriteRenderer { SortingOrder = order });

        var canvas = scene.Root.AddCanvas("Dialogue", sortingOrder: 5).Node;
        var plate = canvas.AddImage("Plate", book.UiResource("plate")).Band(Anchor.Bottom, 350, 290, Theme.Margin).Node;
        var nameTag = plate.AddImage("NameTag", book.UiResource("name-tag")).Place(Anchor.TopLeft, 70, 42, 340, 76).Node;
        // The answers are 120 high, so they span 205 to 325 and 70 to 190, below the plate that
        // starts at 350.
        var first = AddAnswer(canvas, book, "First", y: 205);
        var second = AddAnswer(canvas, book, "Second", y: 70);

        var manager = scene.Add("GameScript");
        // The sound source is handed over disabled: with PlayOnEnable the looping tune stays
        // silent until something enables it. The buttons must exist by now, because their labels
        // are looked up inside them.
        var script = manager.Add(new GameScript
        {
            txt = plate.AddLabel("Line", "", Theme.Story).Fill(new Edges(70, 48)),
            whoSay = nameTag.AddLabel("Name", "", Theme.Control),
            btn1 = first.Node,
            btn2 = second.Node,
            btntxt_01 = first.Node.GetInChildren<Label>()!,
            btntxt_02 = second.Node.GetInChildren<Label>()!,
            personazh = Layer("Body", 1),
            playerDress = Layer("Dress", 2),
            playerHair = Layer("Hair", 3),
            vidPersonazha = [.. Pictures("girl", 4), resources.Sprite("Prototype/boy")],
            Hair = Pictures("hair", 2),
            Dress = Pictures("dress", 2),
            audioSource = manager.Add(new SoundSource { Clip = resources.Sound(book.UiResource(book.WardrobeMusic)), Loop = true, PlayOnEnable = true, Enabled = false }),
        });
        first.OnClick(script.Dialog1);
        second.OnClick(script.Dialog2);
    }

    private static Button AddAnswer(Node canvas, BookDescription book, string name, float y) => canvas
        .AddButton(name, "", new ButtonLook(book.UiResource("choice"), book.UiResource("choice-pressed"), Theme.Body))
        .Place(Anchor.Bottom, 0, y, 820, 120);
}
