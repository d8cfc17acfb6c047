using Triptych.Engine.Input;
using Triptych.Game.Menu.Carousel;

namespace Triptych.Game.Menu;

// Dragging, snapping and tapping. Distances are fractions of the screen.
public sealed partial class UICollectionView
{
    /// <summary>The mask of the collider layers on which a drag can begin.</summary>
    public int m_inputDragLayer;

    /// <summary>The camera through which a touch is cast; the main one unless set.</summary>
    public Camera? m_inputCamera;

    public bool m_tapSelectEnabled = true;
    public bool m_dragEnabled = true;

    /// <summary>The items that pass in a drag across the whole screen.</summary>
    public float m_dragSpeed = 1;

    /// <summary>How far a touch moves before it counts as a drag.</summary>
    public float m_minDragAmount = 0.05f;

    /// <summary>The most that one frame's movement counts for.</summary>
    public float m_maxDragAmount = 0.2f;

    private DragState m_dragState;
    private Vector2 m_lastScreenPos;
    private Vector2 m_totalDrag;

    /// <summary>The index at which the carousel last came to rest.</summary>
    private float numLVL;

    private enum DragState
    {
        None,
        Starting,
        Dragging,
    }

    private void ReadTouch(CollectionViewLayout layout)
    {
        if (Data.Count == 0)
            return;

        var touch = App.Input;
        switch (m_dragState, touch.Phase)
        {
            case (DragState.None, TouchPhase.Began) when LandsOnCarousel(touch):
                (m_dragState, m_lastScreenPos) = (DragState.Starting, touch.Position);
                break;
            case (not DragState.None, TouchPhase.Moved):
                Drag(layout, touch.Position);
                break;
            case (_, TouchPhase.None) or (not DragState.None, not TouchPhase.Stationary):
                StopDrag(layout);
                break;
        }
    }

    // The ray knows only the world, so it would pass through a dialog or a control.
    private bool LandsOnCarousel(InputSystem touch) =>
        touch.Pressed is not Graphic && (m_inputCamera ?? App.MainCamera)?.Raycast(touch.Position, m_inputDragLayer) is not null;

    private void Drag(CollectionViewLayout layout, Vector2 position)
    {
        var moved = Vector2.Clamp((m_lastScreenPos - position) / App.ScreenSize, new Vector2(-m_maxDragAmount), new Vector2(m_maxDragAmount));
        m_lastScreenPos = position;
        m_totalDrag += Vector2.Abs(moved);
        if (MathF.Max(m_totalDrag.X, m_totalDrag.Y) < m_minDragAmount)
            return;

        m_dragState = DragState.Dragging;
        var index = layout.CurrentIndex + moved.X * m_dragSpeed;
        TurnTo(layout, layout.IndexWrap ? Folded(index) : index);
    }

    private void StopDrag(CollectionViewLayout layout)
    {
        (m_dragState, m_totalDrag, m_lastScreenPos) = (DragState.None, Vector2.Zero, Vector2.Zero);
        var nearest = MathF.Round(layout.CurrentIndex);
        numLVL = layout.IndexWrap ? Folded(nearest) : Math.Clamp(nearest, 0, Data.Count - 1);
        TurnTo(layout, numLVL);
    }

    private float Folded(float index) => index < 0 ? index + Data.Count : index >= Data.Count ? index - Data.Count : index;

    private void OnCellTapped(object? sender, EventArgs _)
    {
        if (!m_tapSelectEnabled || m_dragState == DragState.Dragging || sender is not iCollectionViewCell cell || m_layout is not { } layout)
            return;

        StopDrag(layout);
        TurnTo(layout, cell.Index);
    }
}
