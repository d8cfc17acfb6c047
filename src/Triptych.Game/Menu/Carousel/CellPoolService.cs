namespace Triptych.Game.Menu.Carousel;

/// <summary>Hands out carousel cells by template name, and makes a new one only when none has been given back.</summary>
public sealed class CellPoolService : Singleton<CellPoolService>
{
    private readonly Dictionary<string, iCollectionViewCell> m_nibs = [];
    private readonly Dictionary<string, List<iCollectionViewCell>> m_pools = [];

    /// <summary>Registers a template under its own name, in place of an earlier one.</summary>
    public void RegisterCell(iCollectionViewCell template) => RegisterCellForNib(template, template.NibName);

    /// <summary>Registers a template under a given name, in place of an earlier one.</summary>
    public void RegisterCellForNib(iCollectionViewCell template, string nib) => m_nibs[nib] = template;

    /// <summary>Hands out a cell below its owner. It is given back by its <see cref="iCollectionViewCell.SetActive"/>.</summary>
    public iCollectionViewCell CreateCell(string nib, Node? owner)
    {
        if (!m_nibs.TryGetValue(nib, out var template))
            throw new InvalidOperationException($"The cell template '{nib}' is unregistered.");
        if (!m_pools.TryGetValue(nib, out var pool))
            m_pools[nib] = pool = [];

        // Cells that were out when their scene closed went with it; remembering them would keep that whole scene in memory.
        pool.RemoveAll(cell => cell.IsDestroyed);
        var free = pool.Find(cell => !cell.IsActive);
        if (free is null)
            pool.Add(free = template.CreateCell());
        free.SetActive(true, owner);
        return free;
    }
}
