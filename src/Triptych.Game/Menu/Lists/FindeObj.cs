namespace Triptych.Game.Menu.Lists;

/// <summary>Each time its page opens, lets each of the profile's two lists scroll only if it shows enough entries.</summary>
public sealed class FindeObj : Component
{
    private const int FewestToScroll = 3;

    // The list of books, and its content.
    public required ScrollView scroll;
    public required Node parent;

    // The cut-scene gallery, and its content.
    public required ScrollView scrollkatScene;
    public required Node parentKatScene;

    protected override void OnEnable() => After(0.1f, () =>
    {
        scroll.Enabled = IsLong(parent);
        scrollkatScene.Enabled = IsLong(parentKatScene);
    });

    private static bool IsLong(Node content) => content.Children.Count(entry => entry.Active) >= FewestToScroll;
}
