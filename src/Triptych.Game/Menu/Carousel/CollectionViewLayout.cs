namespace Triptych.Game.Menu.Carousel;

/// <summary>Keeps a window of live cells around the current index and moves each to the place that its offset gives it.</summary>
public abstract class CollectionViewLayout : Component
{
    /// <summary>The seconds that a cell takes to reach its place.</summary>
    public float m_animTime = 1;

    /// <summary>The window holds this many cells, or one more.</summary>
    public int m_maxCells = 16;

    private string NibInUse = "";
    private EventHandler? OnCellClick;

    /// <summary>Whole numbers are item positions; fractions lie between them.</summary>
    public float CurrentIndex { get; set; }

    /// <summary>Asks for a pass in the next frame.</summary>
    public bool RequiresRelayout { get; set; }

    /// <summary>Makes the next pass place every cell at once.</summary>
    public bool InstantLayout { get; set; }

    /// <summary>How many cells the layout wants to show.</summary>
    public virtual int TotalCellsNeeded => m_maxCells;

    /// <summary>Whether the first item follows the last.</summary>
    public virtual bool IndexWrap => false;

    private CellPoolService Pool => CellPoolService.Instance(App) ?? throw new InvalidOperationException("The cell pool is gone.");

    /// <summary>Chooses the template of the cells, and the handler that hears of taps on them.</summary>
    public void RegisterCell(iCollectionViewCell template, EventHandler? handler)
    {
        Pool.RegisterCell(template);
        NibInUse = template.NibName;
        OnCellClick = handler ?? OnCellClick;
    }

    /// <summary>One pass: brings <paramref name="cells"/> up to date and sends each cell towards its place.</summary>
    public virtual void Layout(IReadOnlyList<object> items, List<iCollectionViewCell> cells, bool dragging)
    {
        var window = Window(items.Count);
        ReleaseOutside(window, cells);
        Fill(window, items, cells);
        PreLayout(items, cells);
        foreach (var cell in cells)
            Place(cell, items.Count, dragging);
        PostLayout(items, cells);
        RequiresRelayout = InstantLayout = false;
    }

    /// <summary>Where a cell stands, relative to the layout's object.</summary>
    public abstract Vector3 Position(float indexOffset, int cellIndex);

    /// <summary>How a cell is turned, in degrees.</summary>
    public virtual Vector3 EulerAngle(float indexOffset, int cellIndex) => Vector3.Zero;

    /// <summary>How large a cell is.</summary>
    public virtual Vector3 Scale(float indexOffset, int cellIndex) => Vector3.One;

    /// <summary>How opaque a cell should be, for cells that fade themselves; the pass only moves them.</summary>
    public virtual float Alpha(float indexOffset, int cellIndex) => 1;

    /// <summary>Runs when the live cells are known and before they are placed.</summary>
    protected virtual void PreLayout(IReadOnlyList<object> items, List<iCollectionViewCell> cells)
    {
    }

    /// <summary>Runs when the cells have been placed.</summary>
    protected virtual void PostLayout(IReadOnlyList<object> items, List<iCollectionViewCell> cells)
    {
    }

    /// <summary>The items that need a cell, from the left; a ring may name the farthest one twice.</summary>
    private int[] Window(int count)
    {
        if (count == 0)
            return [];

        var size = Math.Min(TotalCellsNeeded, count);
        var nearest = (int)MathF.Round(CurrentIndex);
        var (start, end) = (nearest - size / 2, nearest + size / 2);
        if (!IndexWrap)
        {
            if (start < 0)
                (start, end) = (0, size);
            if (end >= count)
                (start, end) = (Math.Max(0, count - 1 - m_maxCells), count - 1);
        }

        return [.. Enumerable.Range(start, end - start + 1).Select(index => (index % count + count) % count)];
    }

    private static void ReleaseOutside(int[] window, List<iCollectionViewCell> cells)
    {
        foreach (var cell in cells)
        {
            cell.Snap = false;
            if (!window.Contains(cell.Index))
                cell.SetActive(false, null);
        }

        cells.RemoveAll(cell => !cell.IsActive);
    }

    private void Fill(int[] window, IReadOnlyList<object> items, List<iCollectionViewCell> cells)
    {
        foreach (var index in window)
        {
            var cell = cells.Find(live => live.Index == index);
            if (cell is null)
            {
                cells.Add(cell = Pool.CreateCell(NibInUse, Node));
                (cell.Node.LocalPosition, cell.Index, cell.Snap) = (Vector3.Zero, index, true);
                cell.OnClickEvent += OnCellClick;
            }

            if (cell.Data is null)
                cell.SetData(items[index]);
        }
    }

    private void Place(iCollectionViewCell cell, int count, bool dragging)
    {
        var instant = InstantLayout || cell.Snap;
        var offset = cell.Index - CurrentIndex;
        if (IndexWrap)
        {
            var half = count / 2;
            if (MathF.Abs(offset) > half)
                offset -= MathF.Sign(offset) * count;

            // A cell that crosses the fold would otherwise sweep across the whole ring.
            instant |= MathF.Abs(cell.FlowIndexOffset - offset) > half;
        }

        cell.FlowIndexOffset = offset;
        var node = cell.Node;
        if (instant || dragging)
            App.Tweens.Stop(node);
        Move(TweenProperty.Position, node.Position, Node.Position + Position(offset, cell.Index));
        Move(TweenProperty.Rotation, node.LocalRotation, EulerAngle(offset, cell.Index));
        Move(TweenProperty.Scale, node.LocalScale, Scale(offset, cell.Index));

        void Move(TweenProperty property, Vector3 now, Vector3 target)
        {
            if (Motion.Near(now, target))
                return;
            if (instant || dragging)
                App.Tweens.Follow(node, property, target, instant ? 0 : m_animTime);
            else
                App.Tweens.To(node, property, target, m_animTime);
        }
    }
}
