/*
 * Tests the carousel of the main page on the real menu, with a guest account. Drags, taps and
 * buttons move the ring of three books, and AssertSelected then checks that the view, the control,
 * the titles and the dots agree on one book. Further tests cover blocked drags, a save that
 * changes under an open menu, and the smooth path of a card.
 */
using Triptych.Game.Menu;
using Triptych.Game.Menu.Carousel;
using Triptych.Game.Scenes;

namespace Triptych.Game.Tests.Menu;

/// <summary>The book cards of the main page.</summary>
public sealed class BookCarouselTests : IDisposable
{
    private static readonly Vector2 Left = new(60, 1400);
    private static readonly Vector2 Middle = new(540, 1400);
    private static readonly Vector2 Right = new(1020, 1400);

    private readonly Device device = new Device().AsGuest();

    private GameControl Control => device.Find<GameControl>();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// With nothing read (0), the first book stands in front. Otherwise the slot is the number of
    /// the book.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_book_last_read_stands_in_front(int lastRead, int slot)
    {
        device.OpenMenu(lastRead);

        AssertSelected(slot);
        device.Screenshot($"menu-carousel-{slot}");
    }

    [Fact]
    public void Drags_and_taps_go_round_the_books()
    {
        device.OpenMenu();
        // Starts from book 1. Three leftward drags give 2, 3 and then 1 again, which shows that
        // the ring closes.
        foreach (var slot in new[] { 2, 3, 1 })
        {
            Drag(Right, Middle);
            AssertSelected(slot);
        }

        // A drag of 150 pixels is too short to change the book, where the 480 of the loop were
        // enough.
        Drag(Middle, Middle + new Vector2(150, 0));
        AssertSelected(1);

        // The left neighbour of book 1 is book 3, so the tap goes backwards over the end of the
        // ring.
        device.Player.TapAt(Left);
        device.Player.Wait(1);
        AssertSelected(3);

        device.GoTo("PreviousBook");
        AssertSelected(2);
        device.GoTo("NextBook");
        AssertSelected(3);
    }

    [Fact]
    public void No_drag_begins_through_a_dialog_or_on_a_control()
    {
        device.OpenMenu();
        // A point inside the button, halfway across and a tenth of the way along its height, so
        // that the drag begins on the control.
        var button = Control.AllObjectInMainMenu_.OknoDlyaIzumrudov.Node.Rect.OnScreen.At(new Vector2(0.5f, 0.1f));
        Drag(button, Right);
        AssertSelected(1);

        Control.PanelGlavaVRazrabotke.Active = true;
        Drag(Right, Middle);
        AssertSelected(1);
    }

    [Fact]
    public void A_card_follows_the_save_into_the_chapter_in_development()
    {
        device.OpenMenu();
        Assert.True(Control.DostupnayaSeriya && device.Player.Sees("Доступно"));

        // The save is changed behind the open menu. The card has to notice by itself, as nothing
        // here tells it to refresh.
        Control.sohranennieIstorii[1] = "1-1-4";
        device.Player.WaitToSee("В разработке", timeout: 0.3f);
        device.Host.Step();

        Assert.False(Control.DostupnayaSeriya);
        Assert.True(device.Player.Sees("Глава 4 из 4") && device.Player.Sees(device.App.Books[1].Upcoming.Description));
        device.Screenshot("menu-carousel-upcoming");
    }

    [Fact]
    public void A_card_glides_over_the_fold_of_the_ring()
    {
        device.OpenMenu();
        // With book 1 in front, book 3 waits on the left. One step to the right sends it round to
        // the other side.
        var card = device.App.Scenes.FindComponents<Pos>().Single(pos => pos.numHistory == 3).thisObj;
        var start = card.Position.X;

        Control.UICollectionView.StepRight();
        for (var frame = 0; frame < 60; frame++)
        {
            var before = card.Position.X;
            device.Host.Step();
            // In each frame the card may stand still or move right by at most one unit, so both a
            // jump and a step back fail.
            Assert.InRange(card.Position.X - before, 0, 1);
        }

        // The card ends at the mirror image of its starting place.
        Assert.Equal(-start, card.Position.X, 0.01f);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        device.Player.Drag(from, to);
        device.Player.Wait(1);
    }

    /// <summary>
    /// Slots count from 1 and the dots from 0, hence slot - 1. Single also fails when two dots
    /// carry the chosen sprite.
    /// </summary>
    private void AssertSelected(int slot)
    {
        var (view, book) = (Control.UICollectionView, device.App.Books[slot]);
        Assert.Equal((slot, slot, SceneNames.Story(slot)), (view.NumIstorii, Control.numGalava, Control.nameScene));
        Assert.Equal([book], device.App.Books.Books.Where(other => device.Player.Sees(other.Title)));
        Assert.True(device.Player.Sees(book.Chapter(1).Description));
        Assert.Same(view.tochki[slot - 1], view.tochki.Single(dot => dot.Sprite == view.vibranaTochka));
    }
}
