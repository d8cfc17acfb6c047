namespace Triptych.Game.Menu.Lists;

/// <summary>An endless row of cards that settles on the one nearest its centre marker, and marks that card to grow.</summary>
/// <param name="wrapDistance">How far from the marker, in the world, a card may drift before it moves to the row's other end.</param>
public abstract class SnapList(float wrapDistance) : Component
{
    /// <summary>The moving content of the scroll view.</summary>
    public required Node panel;

    public required Node center;

    /// <summary>The cards: at least two, evenly spaced, each with a <see cref="nimgTest"/>.</summary>
    public required Node[] bttn;

    private bool dragging;
    private int bttnDistance;

    /// <summary>The finger has taken the row.</summary>
    public void StartDrag() => dragging = true;

    /// <summary>The finger has let go.</summary>
    public void EndDrag() => dragging = false;

    /// <summary>Moves the row one frame's share towards a position.</summary>
    public void LerpToBttn(float position)
    {
        var now = panel.Rect.AnchoredPosition;
        panel.Rect.AnchoredPosition = now with { X = Motion.Lerp(now.X, position, Time.Delta) };
    }

    protected override void OnStart() => bttnDistance = (int)MathF.Abs(bttn[1].Rect.AnchoredPosition.X - bttn[0].Rect.AnchoredPosition.X);

    protected override void OnUpdate()
    {
        var minButtonNum = WrapAndFindNearest();
        if (dragging)
            return;

        LerpToBttn(-bttn[minButtonNum].Rect.AnchoredPosition.X);
        OnSettling(minButtonNum);
        for (var i = 0; i < bttn.Length; i++)
            bttn[i].Get<nimgTest>().uvelich = i == minButtonNum;
    }

    /// <summary>Every frame in which the row is left to settle on a card.</summary>
    protected virtual void OnSettling(int card)
    {
    }

    private int WrapAndFindNearest()
    {
        var (nearest, least) = (0, float.PositiveInfinity);
        for (var i = 0; i < bttn.Length; i++)
        {
            var toCentre = center.Position.X - bttn[i].Position.X;
            var distance = MathF.Abs(toCentre);
            if (distance > wrapDistance)
                bttn[i].Rect.AnchoredPosition += new Vector2(MathF.Sign(toCentre) * bttnDistance * bttn.Length, 0);
            if (distance <= least)
                (nearest, least) = (i, distance);
        }

        return nearest;
    }
}

/// <summary>A snapping row of large cards.</summary>
public sealed class ScrollRectSnap() : SnapList(wrapDistance: 6);

/// <summary>A snapping row of small, overlapping cards, with the centred one on top.</summary>
public sealed class ScrollLoop() : SnapList(wrapDistance: 1)
{
    /// <summary>The cards' parent.</summary>
    public required Node pn;

    /// <summary>The card that the row last settled on.</summary>
    public int selectedPanID { get; private set; }

    /// <inheritdoc/>
    protected override void OnSettling(int card)
    {
        selectedPanID = card;
        bttn[card].SiblingIndex = pn.Children.Count;
    }
}
