/*
 * Assembles the carousel around one UICollectionView. Add makes the view through AddRing and links
 * it with the controller, then fills its texts and covers, gives it the labels and dots of the
 * page and the launch panel, and adds a card per book that holds the view. The cells in the ring
 * carry only places and colliders; the cards are separate nodes. Add has to run once menu.Launch
 * is set, because AddCaptions takes the launch panel's pieces from there.
 */
using Triptych.Engine.Drawing;
using Triptych.Game.Books;
using Triptych.Game.Menu;
using Triptych.Game.Menu.Carousel;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Startup;

namespace Triptych.Game.Scenes.Menu;

/// <summary>Builds the main page's ring of book cards, and the dots and chapter labels below it.</summary>
internal static class BookCarousel
{
    /// <summary>
    /// A layer index, not a mask: the drag collider takes it as it is, while the view gets 1
    /// &lt;&lt; 8 = 256. Both have to come from this constant, or the view would look for drags on
    /// another layer.
    /// </summary>
    private const int DragLayer = 8;

    // The cards are measured in canvas units, like the rest of the page, and stand in the world so that depth orders them.
    private const float CardWidth = 610;
    private const float CardHeight = 950;
    private const float CardsAboveCentre = 215;
    /// <summary>
    /// Multiplied by unit before use, unlike RingDepth, which goes to the layout as it stands.
    /// </summary>
    private const float RingWidth = 490;

    // So shallow that a card enters the front band just as it becomes the nearest.
    private const float RingDepth = 0.16f;
    private const float BackDepth = 0.031f;

    /// <summary>Adds the carousel and hands it to the menu's controller and registry.</summary>
    public static void Add(MenuStage menu)
    {
        var app = menu.Scene.App;
        // World units per canvas unit: the view's world height over the screen's pixel height,
        // times the pixels in one canvas unit. With an orthographic size of 5.5, a screen 2000
        // pixels high and a scale of 1, this is 11 / 2000 = 0.0055.
        var unit = 2 * menu.Camera.OrthographicSize * ScreenScale.For(app.ScreenSize.Y) / app.ScreenSize.Y;
        var area = menu.Registry.ImageLVL = menu.Scene.Add("ImageLVL");
        area.LocalPosition = new Vector3(0, CardsAboveCentre * unit, 0);

        // The view and the controller refer to each other from here on. This comes before the
        // cards, since AddCard copies view.gameControl into each of them.
        var view = menu.Control.UICollectionView = AddRing(area, unit);
        view.gameControl = menu.Control;
        Describe(view, app);
        AddCaptions(view, menu);
        foreach (var book in app.Books.Books)
            AddCard(area, view, book, unit);
        AddArrows(area, view, unit);
    }

    private static UICollectionView AddRing(Node area, float unit)
    {
        var dragArea = area.AddChild("DragArea");
        // Hangs on the area and not on the ring, and spans four screen widths, so a drag may begin
        // well beside the cards.
        dragArea.Add(new Collider { Layer = DragLayer, Size = new Vector2(area.App.ScreenSize.X * 4, CardHeight + 400) * unit });

        var ring = area.AddChild("Ring");
        // A cell's collider has the full size of a card, so the place in the ring answers for the
        // card that follows it.
        var cell = new Template("Cell", node =>
        {
            node.Add(new Collider { Size = new Vector2(CardWidth, CardHeight) * unit });
            node.Add(new QuadCell());
        });
        var view = ring.Add(new UICollectionView
        {
            m_cell = iCollectionViewCell.From(cell, area),
            m_layout = ring.Add(new CarouselFlowLayout { m_width = RingWidth * unit, m_depth = RingDepth, m_animTime = 0.45f }),
            m_inputDragLayer = 1 << DragLayer,
            m_dragSpeed = 2.4f,
        });
        // One cell per shelf slot, the same count that AddCaptions uses for the dots and AddCard
        // for wrapping num; the three must stay equal.
        ring.Add(new TestFlows { m_coverFlow = view, m_numberOfCells = Bookshelf.Slots.Count });
        return view;
    }

    /// <summary>Two buttons that turn the ring, on a marker that keeps to the right edge of the view on any screen.</summary>
    private static void AddArrows(Node area, UICollectionView view, float unit)
    {
        const float size = 84;
        var marker = area.AddChild("Arrows").Add(new FindCam()).Node;
        var face = marker.AddChild("Face").Sized(0, 0);
        // Lets the buttons below be placed in canvas units although the canvas stands in the
        // world.
        face.LocalScale = new Vector3(unit);
        face.Add(new Canvas { InWorld = true, SortingOrder = 2 });

        var screen = area.App.ScreenSize;
        // The marker stands at the fraction ViewportX of the view's width, and the left button at
        // its mirror image 1 - ViewportX, so they are 2 * ViewportX - 1 widths apart. At 0.9 and a
        // width of 1080 canvas units that gives 0.8 * 1080 = 864.
        var apart = (2 * FindCam.ViewportX - 1) * screen.X / ScreenScale.For(screen.Y);
        face.AddRoundButton("NextBook", "right").Place(Anchor.Centre, 0, CardsAboveCentre, size, size).OnClick(view.StepRight);
        face.AddRoundButton("PreviousBook", "left").Place(Anchor.Centre, -apart, CardsAboveCentre, size, size).OnClick(view.StepLeft);
    }

    private static void Describe(UICollectionView view, App app)
    {
        var books = app.Books.Books;
        // Element 0 is blank, so that a book's slot serves as its index as long as the books come
        // in slot order from 1. Within a book the list of texts also begins with an empty one:
        // chapter 1 is at index 1, and the upcoming chapter comes last.
        view.LevelHistory =
        [
            new([], null),
            .. books.Select(book => new LevelHistory(
                [new([]), new([.. Descriptions(book).Prepend("").Select(text => new OpisanieIstrorii(text))])],
                app.Resources.Sprite(book.UiResource("cover")))),
        ];
        // This list and the next have no blank element, so the first book is at index 0 here, not
        // at 1 as in LevelHistory.
        view.TextInPlayMenuKnigaGlavi = [.. books.Select(book => book.Title)];
        view.SkolkoSeriiinGlava = [.. books.Select(book => book.UpcomingNumber.ToText())];
        // Starts with the first book's texts, behind two blanks, so chapter 1 is at index 2. An
        // empty book list would throw here.
        view.TextInPlayMenuopisanieGlavi = ["", "", .. Descriptions(books[0])];

        static IEnumerable<string> Descriptions(BookDescription book) => book.Chapters.Append(book.Upcoming).Select(chapter => chapter.Description);
    }

    private static void AddCaptions(UICollectionView view, MenuStage menu)
    {
        var (page, launch) = (menu.MainPage, menu.Launch);
        var dots = menu.Registry.imageKrugi = page.AddRow("Dots", spacing: 20).Band(Anchor.Bottom, 224, 30);
        view.vibranaTochka = page.App.Resources.Sprite("UI/dot-on");
        view.nevibranaTochka = page.App.Resources.Sprite("UI/dot-off");
        // One dot per slot, in shelf order, all starting in the unselected look.
        view.tochki = [.. Bookshelf.Slots.Select(slot => dots.AddImage($"Dot{slot}", view.nevibranaTochka).Place(Anchor.Centre, 0, 0, 18, 18))];

        view.textMeshGlava = page.AddLabel("Chapter", "", Theme.Heading).Band(Anchor.Bottom, 156, 60);
        view.textMeshMAinOpisanieGlava = page.AddLabel("Description", "", Theme.Body with { Size = 34 }, Anchor.Top).Band(Anchor.Bottom, 8, 140, sideMargin: 160);
        (menu.Registry.TextGlava, menu.Registry.TextOpisanieSerii) = (view.textMeshGlava.Node, view.textMeshMAinOpisanieGlava.Node);

        (view.textMeshInPlayKnigaGlava, view.textMeshGlavaInPlayMenu, view.textMeshInPlayMenuOpisanieGlava) = (launch.Title, launch.Chapter, launch.Description);
        (view.BGOblozhkaStartgame, view.plashkiStatov) = (launch.Cover, launch.StatPlates);
    }

    private static void AddCard(Node area, UICollectionView view, BookDescription book, float unit)
    {
        // Every card waits unseen at the back until it has a cell to follow.
        var card = area.AddChild($"Card{book.Slot}");
        card.LocalPosition = new Vector3(0, 0, RingDepth);
        // Tied to RingDepth so that both change together; now 3.5 * 0.16 = 0.56.
        card.Add(new Perspective { HalfSizeDepth = 3.5f * RingDepth });
        card.AddAnimator("Animator/Interface/Card");
        var look = card.AddChild("Look");
        look.LocalScale = new Vector3(Pos.BackScale, 0);
        var face = look.AddChild("Face").Sized(CardWidth, CardHeight);
        // Undoes the front scale in advance: when look is scaled by FrontScale, the product is
        // exactly unit, and the face is CardWidth canvas units wide.
        face.LocalScale = new Vector3(unit / Pos.FrontScale.X);
        face.Add(new Canvas { InWorld = true, SortingOrder = 1 });

        // The cover fades into its own dark board, not into the cards behind it.
        face.AddSolid("Board", Theme.InkDeep).CornerRadius = Theme.Radius;
        var cover = face.AddFramed("Cover", book.UiResource("cover"));
        var title = face.AddLabel("Title", book.Title, Theme.Title with { Size = 52 }).Band(Anchor.Top, -66, 66, sideMargin: 36);
        title.Shadow = Theme.InkDeep;
        var line = face.AddRow("Line", Theme.SmallGap).Band(Anchor.Top, -30, 40);
        var icon = line.AddIcon("book").Sized(34, 34);
        var number = line.AddLabel("Book", "", Theme.Note with { Size = 28 }, Anchor.Left).Sized(104, 40);
        var genre = line.AddLabel("Genre", book.Genre, Theme.Body with { Font = FontFace.SerifItalic, Size = 29 });
        genre.Wrap = false;
        // The genre is known now, so its box takes the measured width; the number beside it is
        // still empty and gets a fixed 104.
        genre.Sized(genre.Measure(book.Genre).X, 40);
        var plate = face.AddImage("Availability", sprite: null).Place(Anchor.Bottom, 0, -30, 300, 64);

        // With three slots, the books in slots 1, 2 and 3 get num 1, 2 and 0, while numHistory
        // keeps the slot itself, in line with the blank first element of LevelHistory. In
        // spriteForPlashkaDostupno the released plate is element 0 and the upcoming one element 1.
        card.Add(new Pos
        {
            UICollectionView = view,
            gameControl = view.gameControl,

            // The ring makes its cells from the left, and the first item's stands in the middle.
            num = book.Slot % Bookshelf.Slots.Count,
            numHistory = book.Slot,
            NameScene = SceneNames.Story(book.Slot),
            nedostupnayaSeriya = book.Chapters.Count,
            scl = BackDepth,
            speed = 15,
            thisObj = look,
            thisSpriteRend = cover,
            icoBook = icon,
            textTitle = title,
            textKniga = number,
            textZhanr = genre,
            plashkaDostupno = plate,
            textDostupno = plate.Node.AddLabel("Text", "", Theme.Control with { Size = 31 }),
            spriteForPlashkaDostupno = [area.App.Resources.Sprite("UI/availability-released"), area.App.Resources.Sprite("UI/availability-upcoming")],
        });
    }
}
