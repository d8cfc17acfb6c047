namespace Triptych.Game.Menu.Lists;

/// <summary>A card that grows by a step each frame and comes to the top while it is chosen, and shrinks back when it is not.</summary>
public abstract class GrowingCard : Component
{
    private const float Growth = 0.2f;

    /// <summary>The scale at rest.</summary>
    public float newX = 1, newY = 1;

    /// <summary>The step of one frame.</summary>
    public float speedScale = 0.05f;

    /// <summary>The cards' parent.</summary>
    public required Node pn;

    private float oldX, oldY;

    // Only one step is armed at a time, and reaching a limit arms the other.
    private float speedUvelichenie, speedUmenshenie;

    /// <summary>Whether the card is the chosen one in this frame.</summary>
    protected abstract bool IsChosen { get; }

    protected override void OnWake() => (oldX, oldY, speedUvelichenie) = (newX, newY, speedScale);

    protected override void OnUpdate()
    {
        var chosen = IsChosen;
        var step = chosen ? speedUvelichenie : -speedUmenshenie;
        (oldX, oldY) = (oldX + step, oldY + step);
        if (chosen && oldX >= newX + Growth)
            (oldX, oldY, speedUvelichenie, speedUmenshenie) = (newX + Growth, newY + Growth, 0, speedScale);
        else if (!chosen && oldX <= newX)
            (oldX, oldY, speedUvelichenie, speedUmenshenie) = (newX, newY, speedScale, 0);

        Node.LocalScale = new Vector3(oldX, oldY, 0);
        if (chosen)
            Node.SiblingIndex = pn.Children.Count;
        Show(chosen, Color.White.WithAlpha(chosen ? 1 : 0.5f));
    }

    /// <summary>Tints the card, and shows whatever else tells that it is chosen.</summary>
    protected abstract void Show(bool chosen, Color tint);
}

/// <summary>A card that is chosen by its snapping row, or by lying on an area tagged <see cref="AreaTag"/>.</summary>
public sealed class nimgTest : GrowingCard, ITriggerHandler
{
    public const string AreaTag = "Bg";

    /// <summary>Whether the card is to grow.</summary>
    public bool uvelich;

    /// <summary>The frame and the picture.</summary>
    public required Image img, insideImg;

    /// <summary>The card's renderer, if it is also drawn in the world.</summary>
    public Renderer? sp;

    /// <inheritdoc/>
    protected override bool IsChosen => uvelich;

    void ITriggerHandler.OnTriggerEnter(Collider other) => uvelich |= other.Node.Tag == AreaTag;

    void ITriggerHandler.OnTriggerExit(Collider other) => uvelich &= other.Node.Tag != AreaTag;

    /// <inheritdoc/>
    protected override void Show(bool chosen, Color tint)
    {
        img.Color = insideImg.Color = tint;
        sp?.SortingOrder = chosen ? 1 : 0;
    }
}

/// <summary>A card that is chosen, and shows its buttons, while it is in the middle of the screen.</summary>
public sealed class Newimage : GrowingCard
{
    public required Camera cam;
    public required Image sp;
    public required Node StartBtn, RestartBtn;

    /// <inheritdoc/>
    protected override bool IsChosen => cam.WorldToViewport(Node.Position) is { X: >= 0.3f and <= 0.7f, Y: >= 0 and <= 1 };

    /// <inheritdoc/>
    protected override void Show(bool chosen, Color tint)
    {
        sp.Color = tint;
        StartBtn.Active = RestartBtn.Active = chosen;
    }
}
