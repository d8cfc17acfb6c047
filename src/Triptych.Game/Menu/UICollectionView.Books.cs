namespace Triptych.Game.Menu;

public sealed partial class UICollectionView
{
    /// <summary>The selected book slot.</summary>
    public int NumIstorii;

    /// <summary>Fills the chapter labels and the dots for a carousel position, which is the book slot less one.</summary>
    public void Izmenenie(int num)
    {
    }

    /// <summary>Shows the selected book's cover and stat plate on the launch panel.</summary>
    public void PomenyatOblozku()
    {
    }

    private void ShowFirstLabels()
    {
    }
}
