namespace Triptych.Game.Menu.Carousel;

/// <summary>A stack: every cell stands at the layout's origin.</summary>
public sealed class DepthFlowLayout : CollectionViewLayout
{
    public bool m_wrap;

    /// <inheritdoc/>
    public override bool IndexWrap => m_wrap;

    /// <inheritdoc/>
    public override Vector3 Position(float indexOffset, int cellIndex) => Vector3.Zero;
}
