namespace Triptych.Game.Wardrobe;

/// <summary>The controls that every wardrobe and shop screen has. Its buttons do nothing until they are given handlers.</summary>
public sealed class WardrobePanel
{
    /// <summary>The whole screen: the object to show and hide.</summary>
    public required Node Node { get; init; }

    public required HideGarferobShop Slide { get; init; }
    public required Label Title { get; init; }

    /// <summary>The diamond balance.</summary>
    public required Label Wallet { get; init; }

    /// <summary>One tab for each <see cref="FigureLayer"/>, or none in a shop.</summary>
    public required IReadOnlyList<WardrobeTab> Tabs { get; init; }

    public required Button Previous { get; init; }
    public required Button Next { get; init; }

    /// <summary>The name of what is shown.</summary>
    public required Label Caption { get; init; }

    /// <summary>Its place among the offers. It is seen on screens without tabs; on the others each tab shows its count.</summary>
    public required Label Counter { get; init; }

    /// <summary>The count on each tab, by <see cref="FigureLayer"/>; none in a shop. A count is hidden until it is given.</summary>
    public required IReadOnlyList<Label> Counts { get; init; }

    /// <summary>The button with the price, which stands in for <see cref="Free"/> while something is due.</summary>
    public required Button Paid { get; init; }

    public required Label Price { get; init; }
    public required Button Free { get; init; }
    public required Label FreeCaption { get; init; }

    /// <summary>Shows where a carousel stands: caption, counter, arrows, and the button that fits the price.</summary>
    public void Show(Carousel carousel, string caption)
    {
        Caption.Text = caption;
        Counter.Text = $"{(carousel.Index + 1).ToText()} из {carousel.Count.ToText()}";
        ShowArrows(carousel.Count > 1);
        Price.Number = carousel.Shown.Due;
        Paid.Node.Active = carousel.Shown.Due > 0;
        Free.Node.Active = !Paid.Node.Active;
    }

    /// <summary>Locks the way out for a moment after a purchase: it appears under the finger, where a double click would press it.</summary>
    public Steps HoldFreeButton()
    {
        Free.Interactable = false;
        yield return Wait.Seconds(0.5f);
        Free.Interactable = true;
    }

    /// <summary>Shows how many there are of a kind on its tab.</summary>
    public void ShowCount(FigureLayer tab, int count)
    {
        SetCount(tab, count);
        ShowCount(tab, shown: true);
    }

    /// <summary>Changes the number on a tab, whether or not it is seen.</summary>
    public void SetCount(FigureLayer tab, int count) => Counts[(int)tab].Number = count;

    /// <summary>Shows or hides a tab's count, which keeps its number. The number lies on a disc within a rim, which go with it.</summary>
    public void ShowCount(FigureLayer tab, bool shown) => Counts[(int)tab].Node.Parent!.Parent!.Opacity = shown ? 1 : 0;

    /// <summary>Shows or hides both arrows.</summary>
    public void ShowArrows(bool shown) => Previous.Node.Active = Next.Node.Active = shown;

    /// <summary>Lights one tab and dims the others.</summary>
    public void MarkTab(int chosen)
    {
        foreach (var (index, tab) in Tabs.Index())
            tab.Mark.Active = index == chosen;
    }
}

/// <summary>A tab's button and what lights it up while it is chosen.</summary>
public sealed record WardrobeTab(Button Button, Node Mark);
