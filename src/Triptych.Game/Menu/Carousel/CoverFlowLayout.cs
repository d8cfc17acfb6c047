namespace Triptych.Game.Menu.Carousel;

/// <summary>The current cell faces the player; the others stand turned aside in a close row on either hand.</summary>
public sealed class CoverFlowLayout : CollectionViewLayout
{
    public float m_sideGaps = 0.2f;
    public float m_centralGap = 1;
    public float m_sideDepth;
    public float m_centralDepth = 1;
    public float m_sideAngles = 90;
    public bool m_wrap;

    /// <inheritdoc/>
    public override bool IndexWrap => m_wrap;

    /// <inheritdoc/>
    public override Vector3 Position(float indexOffset, int cellIndex) => MathF.Abs(indexOffset) >= 1
        ? new Vector3(m_sideGaps * indexOffset + MathF.Sign(indexOffset) * m_centralGap, 0, m_sideDepth)
        : new Vector3(m_centralGap * indexOffset, 0, Motion.Lerp(m_centralDepth, m_sideDepth, MathF.Abs(indexOffset)));

    /// <inheritdoc/>
    public override Vector3 EulerAngle(float indexOffset, int cellIndex) => new(0, m_sideAngles * Math.Clamp(indexOffset, -1, 1), 0);
}
