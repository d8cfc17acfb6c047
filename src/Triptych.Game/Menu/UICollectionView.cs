using Triptych.Game.Menu.Carousel;

namespace Triptych.Game.Menu;

/// <summary>The book carousel: holds the items and their live cells, and has its layout place them around the current index.</summary>
public sealed partial class UICollectionView : Component
{
    /// <summary>The template of the cells.</summary>
    public iCollectionViewCell? m_cell;

    /// <summary>The active layout.</summary>
    public CollectionViewLayout? m_layout;

    private CollectionViewLayout? m_prevLayout;
    private bool Dirty;

    /// <summary>The live cells, in the order in which they were first needed.</summary>
    public List<iCollectionViewCell> m_cells { get; } = [];

    /// <summary>The items; new ones are placed without animation.</summary>
    public IReadOnlyList<object> Data
    {
        get;
        set
        {
            field = value;
            m_layout?.InstantLayout = true;
            Relayout();
        }
    } = [];

    /// <summary>Asks for a layout pass in the next frame.</summary>
    public void Relayout() => Dirty = true;

    /// <summary>Switches to another layout, at the same index.</summary>
    public void SetLayout(CollectionViewLayout layout)
    {
        Register(layout);
        (m_prevLayout, m_layout) = (m_layout, layout);
        AdoptLayout(layout);
    }

    /// <summary>Turns to the previous item.</summary>
    public void StepLeft() => Step(-1, atEnd: m_layout?.CurrentIndex <= 0, otherEnd: Data.Count - 1);

    /// <summary>Turns to the next item.</summary>
    public void StepRight() => Step(1, atEnd: m_layout?.CurrentIndex >= Data.Count - 1, otherEnd: 0);

    protected override void OnWake()
    {
        m_prevLayout = m_layout;
        foreach (var layout in Node.Components.OfType<CollectionViewLayout>().Append(m_layout).Distinct())
            Register(layout);
        numLVL = m_layout?.CurrentIndex ?? 0;
        ShowFirstLabels();
    }

    protected override void OnUpdate()
    {
        if (m_layout is not { } layout)
            return;

        if (m_dragEnabled)
            ReadTouch(layout);
        if (layout != m_prevLayout)
            AdoptLayout(layout);
        if (Dirty || layout.RequiresRelayout)
            layout.Layout(Data, m_cells, m_dragState == DragState.Dragging);
        Dirty = false;
    }

    private void Register(CollectionViewLayout? layout)
    {
        if (m_cell is not null)
            layout?.RegisterCell(m_cell, OnCellTapped);
    }

    private void AdoptLayout(CollectionViewLayout layout)
    {
        layout.InstantLayout = true;
        TurnTo(layout, (m_prevLayout ?? layout).CurrentIndex);
        m_prevLayout = layout;
    }

    private void Step(int direction, bool atEnd, int otherEnd)
    {
        if (m_layout is { } layout && (!atEnd || layout.IndexWrap))
            TurnTo(layout, atEnd ? otherEnd : layout.CurrentIndex + direction);
    }

    private void TurnTo(CollectionViewLayout layout, float index)
    {
        layout.CurrentIndex = index;
        Relayout();
    }
}
