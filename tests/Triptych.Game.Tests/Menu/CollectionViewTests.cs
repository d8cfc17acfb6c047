/*
 * Tests the collection view apart from the menu, with coloured quads as cells and a small scene
 * built by Open. Each test opens the scene with a layout and a number of items, moves the index by
 * drags, steps or direct assignment, and lets frames pass. It then reads the cells' indexes,
 * places and colours. The view and its layout are reached through fields that the scene builder
 * fills.
 */
using Triptych.Engine.Maths;
using Triptych.Engine.World;
using Triptych.Game.Menu;
using Triptych.Game.Menu.Carousel;

namespace Triptych.Game.Tests.Menu;

/// <summary>The carousel's view, layouts and pool, in a bare scene of coloured quads.</summary>
public sealed class CollectionViewTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Stays null until Open has run, so a test must call Open before anything else, and Dispose
    /// depends on it too.
    /// </summary>
    private Device device = null!;
    private UICollectionView view = null!;

    /// <summary>
    /// Read from the view each time, so it follows a call to SetLayout.
    /// </summary>
    private CollectionViewLayout Layout => view.m_layout!;

    public void Dispose() => device.Dispose();

    /// <summary>
    /// The drag is a share of the screen's width, positive to the left. From item 2, a drag of 0.3
    /// comes round to 0 on a ring but stays on 2 without one.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0.04f, 0, 20)]
    [InlineData(true, 0, 0.3f, 1)]
    [InlineData(true, 2, 0.3f, 0)]
    [InlineData(true, 0, -0.3f, 2)]
    [InlineData(false, 0, -0.3f, 0)]
    [InlineData(false, 2, 0.3f, 2)]
    public void A_drag_snaps_to_the_nearest_item_and_only_a_ring_goes_round(bool wrap, int from, float leftwards, int settlesOn, float speed = 3)
    {
        Open(new CoverFlowLayout { m_wrap = wrap, CurrentIndex = from }, items: 3);
        view.m_dragSpeed = speed;

        var start = device.App.ScreenSize * new Vector2(0.5f, 0.9f);
        device.Player.Drag(start, start - device.App.ScreenSize * new Vector2(leftwards, 0));

        Assert.Equal(settlesOn, Layout.CurrentIndex);
    }

    [Fact]
    public void A_release_halfway_goes_to_the_even_item_and_steps_wrap_only_on_a_ring()
    {
        Open(new CarouselFlowLayout(), items: 3);
        // Halves go to the even neighbour: 0.5 to 0, 1.5 to 2 and 2.5 to 2. 2.6 rounds to 3, which
        // on a ring of three is item 0.
        foreach (var (released, settled) in new[] { (0.5f, 0), (1.5f, 2), (2.5f, 2), (2.6f, 0) })
        {
            Layout.CurrentIndex = released;
            device.Host.Step();
            Assert.Equal(settled, Layout.CurrentIndex);
        }

        // The loop above left the ring on 0, so two steps left pass 2 and reach 1, and two steps
        // right return through 2 to 0.
        Assert.Equal([2, 1, 2, 0], IndexesAfter(view.StepLeft, view.StepLeft, view.StepRight, view.StepRight));
        view.SetLayout(view.Node.Add(new CoverFlowLayout()));
        // Without a ring the first step left stays at 0, and the last step right stays at 2.
        Assert.Equal([0, 1, 2, 2], IndexesAfter(view.StepLeft, view.StepRight, view.StepRight, view.StepRight));
    }

    [Fact]
    public void The_ring_eases_its_cells_but_not_the_one_that_crosses_the_fold()
    {
        Open(new CarouselFlowLayout(), items: 3);
        Assert.Equal([2, 0, 1], view.m_cells.Select(cell => cell.Index));
        // The numbers fit a circle of radius 10 with 72 degrees between neighbours: 10 · sin 72° =
        // 9.5106 and 10 · (1 − cos 72°) = 6.9098.
        AssertNear(new Vector3(-9.5106f, 0, 6.9098f), Cell(2).Position);

        view.StepRight();
        device.Player.Wait(0.05f);
        // Cell 2 passes from the left end to the right end. It must already be there after 0.05
        // seconds, while cell 1 is still on its way to the centre.
        AssertNear(new Vector3(9.5106f, 0, 6.9098f), Cell(2).Position);
        Assert.InRange(Cell(1).Position.X, 5, 9.4f);

        device.Player.Wait(1);
        AssertNear(Vector3.Zero, Cell(1).Position);
    }

    [Fact]
    public void A_long_list_recycles_a_window_of_cells()
    {
        Open(new CoverFlowLayout(), items: 40);
        var made = new HashSet<iCollectionViewCell>();
        // The window holds 17 cells, eight on either side of the index, and is pushed back at the
        // ends: 10 gives 2 to 18, 39 gives 23 to 39, and 3 gives 0 to 16.
        foreach (var (index, first) in new[] { (39, 23), (10, 2), (3, 0) })
        {
            Layout.CurrentIndex = index;
            device.Host.Step();
            made.UnionWith(view.m_cells);

            Assert.Equal(Enumerable.Range(first, 17), view.m_cells.Select(cell => cell.Index).Order());
            // The colour changes every ten items, so items 0 to 9 are red and 10 to 19 blue. A
            // reused cell that kept its old colour fails here.
            Assert.All(view.m_cells, cell => Assert.Equal(cell.Index / 10 % 2 == 0 ? Red : Blue, cell.Node.Get<QuadRenderer>().Material!.Color));
        }

        // The set has gathered cells from three windows. Exactly 17 means that moving the window
        // reused cells and made no new ones.
        Assert.Equal(17, made.Count);
    }

    [Fact]
    public void Another_layout_takes_over_at_once_at_the_same_index()
    {
        Open(new DepthFlowLayout { CurrentIndex = 1 }, items: 4);
        Assert.All(view.m_cells, cell => AssertNear(Vector3.Zero, cell.Node.Position));

        view.SetLayout(view.Node.Add(new CoverFlowLayout()));
        // A single frame is allowed, so the new layout must place its cells without easing from
        // the old places.
        device.Host.Step();

        // Cell 1 is in front because the index went over from the old layout, and the other cells
        // are placed relative to it.
        AssertNear(new Vector3(0, 0, 1), Cell(1).Position);
        AssertNear(new Vector3(1.4f, 0, 0), Cell(3).Position);
        AssertNear(new Vector3(0, -90, 0), Cell(0).LocalRotation);
        AssertNear(new Vector3(0.5f, 0, 0.5f), Layout.Position(0.5f, 0));
    }

    [Theory]
    [InlineData(20, 6)]
    [InlineData(1.5f, 0)]
    public void Messy_paper_always_falls_the_same_way_and_a_tap_picks_a_sheet(float spread, float turn)
    {
        Open(new MessyPaperFlowLayout { CurrentIndex = 1, m_leftPosition = new Vector3(-2.5f, 0, 0), m_rotationOffsetScale = spread }, items: 2);

        // Both rows expect the same offset, so the scatter must be repeatable and must not depend
        // on the rotation scale.
        AssertNear(new Vector3(-2.5f + 0.7262f, 0.8173f, 0.001f), Cell(0).Position);
        // A sheet turns by at most half the scale to either side: up to 10 degrees for 20, and
        // 0.75 for 1.5.
        Assert.InRange(MathF.Abs(Cell(0).LocalRotation.Z), turn, spread / 2);

        device.Player.Tap(Cell(0));
        device.Player.Wait(1.1f);
        AssertNear(Vector3.Zero, Cell(0).Position);
        AssertNear(Vector3.Zero, Cell(0).LocalRotation);
    }

    [Fact]
    public void The_pool_outlives_its_scene_and_refuses_an_unknown_template()
    {
        Open(new CarouselFlowLayout(), items: 3);
        var pool = CellPoolService.Instance(device.App)!;
        var spare = pool.CreateCell(nameof(NGUICell), view.Node);
        // Puts the extra cell back into the pool, so that the next scene can pick it up.
        spare.SetActive(false, null);

        // Opening the scene again runs the builder again, so from here on view is the new scene's
        // view.
        device.Open("Test");

        Assert.Contains(spare, view.m_cells);
        Assert.All(view.m_cells, cell => Assert.True(cell.Node.IsActive));
        Assert.Contains("Missing", Assert.Throws<InvalidOperationException>(() => pool.CreateCell("Missing", null)).Message);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}.");

    private Node Cell(int index) => view.m_cells.Single(cell => cell.Index == index).Node;

    /// <summary>
    /// Runs the steps in order and reads the index straight after each one.
    /// </summary>
    private float[] IndexesAfter(params Action[] steps) => [.. steps.Select(step =>
    {
        step();
        return Layout.CurrentIndex;
    })];

    /// <summary>
    /// Builds the scene, then runs one frame so that the cells exist when the test goes on. The
    /// builder runs again whenever the scene is reopened. By then the layout passed in is
    /// destroyed, and a new CarouselFlowLayout takes its place.
    /// </summary>
    private void Open(CollectionViewLayout layout, int items)
    {
        var quad = new Template("Quad", node =>
        {
            node.Add(new QuadRenderer { Material = new Material(null) });
            node.Add(new Collider());
            node.Add(new NGUICell());
        });
        device = Device.WithScene(scene =>
        {
            scene.Add("Camera").Add(new Camera());
            // The drag area sits on layer 1, which is the bit that m_inputDragLayer selects below.
            // A drag outside this collider or on another layer would not reach the view.
            scene.Add("DragArea").Add(new Collider { Layer = 1, Size = new Vector2(20) });
            var node = scene.Add("View");
            view = node.Add(new UICollectionView
            {
                m_cell = iCollectionViewCell.From(quad, scene.Root),
                m_layout = node.Add(layout.IsDestroyed ? new CarouselFlowLayout() : layout),
                m_inputDragLayer = 1 << 1,
            });
            node.Add(new TestFlows { m_coverFlow = view, m_numberOfCells = items, m_colourData = [Red, Blue] });
        });
        device.Host.Step();
    }
}
