using Triptych.Engine.Input;

namespace Triptych.Game.Menu.Carousel;

/// <summary>One place on the carousel: it shows an item, is moved by a layout, and is recycled instead of destroyed.</summary>
public abstract class iCollectionViewCell : Component, IPressHandler
{
    private Template recipe = null!;

    /// <summary>The cell was tapped.</summary>
    public event EventHandler? OnClickEvent;

    /// <summary>The index of the item shown.</summary>
    public int Index { get; set; }

    /// <summary>Whether the next layout pass places the cell at once instead of animating it.</summary>
    public bool Snap { get; set; }

    /// <summary>The offset from the current index at the last layout pass.</summary>
    public float FlowIndexOffset { get; set; }

    /// <summary>Whether the pool has handed it out.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The item shown.</summary>
    public object? Data { get; private set; }

    /// <summary>The name under which the pool knows this kind of cell.</summary>
    public abstract string NibName { get; }

    /// <summary>Makes a hidden cell from a recipe that puts one on its object; the result can serve as a template.</summary>
    public static iCollectionViewCell From(Template recipe, Node parent)
    {
        var cell = recipe.Instantiate(parent).Get<iCollectionViewCell>();
        cell.recipe = recipe;
        cell.Node.Active = false;
        return cell;
    }

    /// <summary>Makes a fresh copy of this cell with everything it carries.</summary>
    public iCollectionViewCell CreateCell() => From(recipe, App.Scenes.Current.Root);

    /// <summary>Shows an item.</summary>
    public virtual void SetData(object item) => Data = item;

    /// <summary>Raises <see cref="OnClickEvent"/>; a button can be bound to it.</summary>
    public void OnClick() => OnClickEvent?.Invoke(this, EventArgs.Empty);

    /// <summary>Puts the cell to use below an owner, or gives it back to the pool.</summary>
    public void SetActive(bool active, Node? owner)
    {
        if (!active)
        {
            OnCellDestroy();
            return;
        }

        if (owner is not null)
            Node.SetParent(owner, keepWorldPosition: true);
        OnCellReuse();
    }

    void IPressHandler.OnClick(PointerEvent pointer) => OnClick();

    /// <summary>Forgets the item and goes into the pool's keeping.</summary>
    protected virtual void OnCellDestroy()
    {
        (IsActive, Data, OnClickEvent, Index, FlowIndexOffset) = (false, null, null, 0, 0);
        Node.Active = false;
        if (CellPoolService.Instance(App) is { } pool)
            Node.SetParent(pool.Node);
    }

    /// <summary>Comes out of the pool's keeping.</summary>
    protected virtual void OnCellReuse() => (IsActive, Node.Active) = (true, true);
}
