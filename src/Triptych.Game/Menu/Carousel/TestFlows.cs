namespace Triptych.Game.Menu.Carousel;

/// <summary>Fills a carousel with plain coloured items when the scene starts.</summary>
public sealed class TestFlows : Component
{
    public UICollectionView? m_coverFlow;

    /// <summary>The colours that the groups of items take in turn; without any, the items are transparent.</summary>
    public Color[] m_colourData = [];

    public int m_numberOfCells = 10;

    /// <summary>How many neighbours share a colour; 0 means all of them.</summary>
    public int m_groupSizes = 10;

    protected override void OnStart() =>
        m_coverFlow?.Data = [.. Enumerable.Range(0, m_numberOfCells).Select(index => new QuadCell.QuadCellData(ColourOf(index)))];

    private Color ColourOf(int index) => m_colourData.Length == 0 ? default : m_colourData[m_groupSizes == 0 ? 0 : index / m_groupSizes % m_colourData.Length];
}
