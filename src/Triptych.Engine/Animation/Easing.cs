namespace Triptych.Engine.Animation;

/// <summary>How a value travels from one key to the next.</summary>
public enum Easing
{
    InOut,
    Linear,
    In,
    Out,

    /// <summary>Like <see cref="Out"/>, a little past the target and back.</summary>
    Back,

    /// <summary>Stays, then jumps.</summary>
    Hold,
}

/// <summary>The curves of <see cref="Easing"/>.</summary>
public static class EasingCurves
{
    /// <summary>How far along the value is when a fraction of the time has passed.</summary>
    public static float At(this Easing easing, float t) => easing switch
    {
        Easing.Linear => t,
        Easing.In => t * t * t,
        Easing.Out => 1 - MathF.Pow(1 - t, 3),
        Easing.Back => 1 + 2.4f * MathF.Pow(t - 1, 3) + 1.4f * MathF.Pow(t - 1, 2),
        Easing.Hold => t >= 1 ? 1 : 0,
        _ => Motion.SmoothStep(0, 1, t),
    };
}
