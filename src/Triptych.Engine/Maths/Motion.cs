namespace Triptych.Engine.Maths;

/// <summary>The interpolation and smoothing that pans, fades and lists are made of.</summary>
public static class Motion
{
    /// <summary>Limits a value to 0..1.</summary>
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Linear interpolation whose fraction is clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float fraction) => from + (to - from) * Clamp01(fraction);

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float fraction) => from + (to - from) * Clamp01(fraction);

    /// <summary>Interpolation that starts and ends gently; the fraction is clamped to 0..1.</summary>
    public static float SmoothStep(float from, float to, float fraction)
    {
        var t = Clamp01(fraction);
        return from + (to - from) * t * t * (3 - 2 * t);
    }

    /// <summary>Whether two points are closer than 0.00001, which is when moves count as arrived.</summary>
    public static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>Moves towards a target by at most a distance, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 target, float maxDistance)
    {
        var distance = Vector3.Distance(from, target);
        return distance <= maxDistance || distance == 0 ? target : from + (target - from) / distance * maxDistance;
    }

    /// <summary>One step of a critically damped spring that reaches the target in roughly <paramref name="smoothTime"/> seconds.</summary>
    public static Vector3 Damp(Vector3 from, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        var omega = 2 / MathF.Max(smoothTime, 0.0001f);
        var offset = from - target;
        var pull = velocity + offset * omega;
        var decay = MathF.Exp(-omega * deltaTime);
        var nextOffset = (offset + pull * deltaTime) * decay;
        velocity = (velocity - pull * omega * deltaTime) * decay;

        // Speed carried over from an earlier target could throw the point past this one.
        if (Vector3.Dot(offset, nextOffset) > 0)
            return target + nextOffset;

        velocity = Vector3.Zero;
        return target;
    }
}
