namespace Triptych.Game.Presentation.Scenery;

/// <summary>Turns a wheel or a gear.</summary>
public sealed class DvizhenieKoles : Component
{
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float speedKoleso;

    protected override void OnUpdate() => Node.LocalRotation += Vector3.UnitZ * speedKoleso * Time.Delta;
}

/// <summary>Swings a light about its upright axis, turns it in the picture's plane, or both.</summary>
public sealed class LightRotate : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed;

    /// <summary>Whether it turns about y.</summary>
    public bool lightBool;

    /// <summary>Whether it turns about z.</summary>
    public bool snowBool;

    protected override void OnUpdate() => Node.LocalRotation += new Vector3(0, lightBool ? 1 : 0, snowBool ? 1 : 0) * speed * Time.Delta;
}

/// <summary>Scrolls the texture of a quad sideways without end.</summary>
public sealed class DvizhenieLocation : Component
{
    /// <summary>The object with the quad; its own unless set.</summary>
    public Node? quadGameObject;

    /// <summary>Texture widths a second, to the left.</summary>
    public float scrollSpeed;

    private QuadRenderer quadRenderer = null!;

    protected override void OnStart() => quadRenderer = (quadGameObject ?? Node).Get<QuadRenderer>();

    protected override void OnUpdate()
    {
        // Only the fraction is kept, so that the motion stays smooth however long the game has run.
        if (quadRenderer.Material is { } material)
            quadRenderer.Material = material with { TextureOffset = (float)(Time.Now * scrollSpeed % 1) };
    }
}

/// <summary>Drives a car along its own x for five seconds from the moment it is first enabled.</summary>
public sealed class CarGo : Component
{
    private const float DriveSeconds = 5;

    /// <summary>Units a second.</summary>
    public float speed;

    public Animator CarAnimator = null!;
    public Animator Koleso1RigtAnimator = null!;
    public Animator Koleso2RigtAnimator = null!;

    protected override void OnStart()
    {
        Animate(true);
        After(DriveSeconds, () =>
        {
            Animate(false);
            Enabled = false;
        });
    }

    protected override void OnUpdate() => Node.Translate(Vector2.UnitX * speed * Time.Delta);

    private void Animate(bool on) => CarAnimator.Enabled = Koleso1RigtAnimator.Enabled = Koleso2RigtAnimator.Enabled = on;
}
