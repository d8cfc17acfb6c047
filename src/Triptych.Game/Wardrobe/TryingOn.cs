namespace Triptych.Game.Wardrobe;

/// <summary>What the story's wardrobe and the menu's have in common when the heroine tries something on.</summary>
internal static class TryingOn
{
    /// <summary>The direction of the right arrow.</summary>
    public const int Next = 1;

    /// <summary>The direction of the left arrow.</summary>
    public const int Previous = -1;

    /// <summary>The seconds after an arrow press in which no arrow is taken.</summary>
    public const float ArrowPause = 0.3f;

    /// <summary>The name of the first entry of every jewel catalogue.</summary>
    public const string NoJewel = "Без украшений";

    private const float SwapDelay = 0.1f;

    /// <summary>What a panel says in place of the name of the thing that she wears.</summary>
    public static string CurrentCaption(FigureLayer layer) => layer switch
    {
        FigureLayer.Face => "Текущий цвет кожи",
        FigureLayer.Hair => "Текущая прическа",
        FigureLayer.Dress => "Текущий наряд",
        _ => "Текущее украшение",
    };

    /// <summary>Plays the figure's step to one side, and ends at the moment when her layer is to be swapped.</summary>
    public static Steps SideStep(Node figure, int direction, bool hesitates)
    {
        figure.Animator.Controller = null;
        if (hesitates)
            yield return Wait.Seconds(SwapDelay);

        figure.Animator.Play(direction == Next ? "Animator/Garderob/Pers" : "Animator/Garderob/Pers 1");
        yield return Wait.Seconds(SwapDelay);
    }
}
