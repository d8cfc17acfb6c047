using Triptych.Game.Books;
using Triptych.Game.Presentation.Herbs;
using Triptych.Game.Scenes.Kit;
using HerbGame = Triptych.Game.Presentation.Herbs.Game;

namespace Triptych.Game.Scenes.Story;

/// <summary>Builds the herb game: captioned cards on the apothecary's table, clear of the story's captions.</summary>
internal static class HerbTable
{
    // Over the figures and under the story's canvas.
    private const int TableOrder = 5;

    // From a sprite's world units to the canvas's.
    private const float CardScale = 80;

    // In the order of their digits, and laid out so that their places do not give it away.
    private static readonly (string Picture, string Caption, float X, float Y)[] Cards =
    [
        ("romashka", "Ромашка", 140, -322),
        ("shalfey", "Шалфей", -280, 340),
        ("rose", "Роза", 280, 340),
        ("narcis", "Нарцисс", -140, -322),
        ("mint", "Мята", 0, 340),
    ];

    /// <summary>Adds the hidden game and returns the object that shows it.</summary>
    public static Node Add(StoryScene scene)
    {
        var table = scene.AddCanvas("Game0", TableOrder, active: false);

        // The story's gate is open between the picks: a press beside a card must not turn the page.
        table.AddImage("Table", "UI/herb-table", ImageFit.Cover).Blocking();
        table.AddLabel("Task", "Выберите травы по порядку", Theme.Body).Place(Anchor.Centre, 0, -10, 700, 60);
        table.AddImage("Ornament", scene.Picture("ornament"), ImageFit.Contain).Place(Anchor.Centre, 0, -66, 420, 42);
        table.Add(new HerbGame
        {
            inkScript = scene.Ink,
            historyScript = scene.Hud,
            Herbs = [.. Cards.Select(card => AddCard(table, card.Picture, card.Caption, card.X, card.Y))],
            Panel = AddErrorPlate(table, scene.Book),
        });
        return table;
    }

    private static Herb AddCard(Node table, string picture, string caption, float x, float y)
    {
        Sprite? Look(string suffix) => table.App.Resources.Sprite($"UI/herb-{picture}{suffix}");

        var card = table.AddChild(caption).Place(Anchor.Centre, x, y, 0, 0);
        card.LocalScale = new Vector3(CardScale);
        card.Add(new SpriteRenderer { Sprite = Look(""), SortingOrder = TableOrder + 1 });
        card.Add(new Collider { Size = Look("")?.WorldSize ?? Vector2.One });
        table.AddLabel("Caption", caption, Theme.Heading with { Size = 38 }).Place(Anchor.Centre, x, y - 180, 260, 52);
        return new Herb(card.Add(new Buttons { Hoverimg = Look("-hover") }), Look(""), Look("-picked"));
    }

    private static Node AddErrorPlate(Node table, BookDescription book)
    {
        var plate = table.AddImage("Error", book.UiResource("plate")).Place(Anchor.Centre, 0, -54, 880, 170).Node;
        plate.AddLabel("Text", "Не эту! Порядок — это всё.", Theme.Story).Fill(new Edges(70, 40));
        plate.AddImage("NameTag", book.UiResource("name-tag")).Place(Anchor.TopLeft, 70, 42, 320, 72).Node.AddLabel("Name", "Олимпия", Theme.Control);
        return plate;
    }
}
