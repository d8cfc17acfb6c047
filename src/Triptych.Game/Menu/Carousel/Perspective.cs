namespace Triptych.Game.Menu.Carousel;

/// <summary>Makes its object smaller the deeper it stands, which the flat camera does not.</summary>
public sealed class Perspective : Component
{
    /// <summary>The depth at which the object has half its size.</summary>
    public required float HalfSizeDepth { get; init; }

    protected override void OnLateUpdate() => Node.LocalScale = new Vector3(HalfSizeDepth / (HalfSizeDepth + Node.Position.Z));
}
