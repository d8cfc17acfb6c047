using Triptych.Game.Menu;

namespace Triptych.Game.Scenes.Menu;

/// <summary>Builds the main page's ring of book cards, and the dots and chapter labels below it.</summary>
internal static class BookCarousel
{
    /// <summary>Adds the carousel and hands it to the menu's controller and registry.</summary>
    public static void Add(MenuStage menu)
    {
        var registry = menu.Registry;
        registry.ImageLVL = registry.TextGlava = registry.TextOpisanieSerii = registry.imageKrugi = menu.Scene.Add("ImageLVL");
        menu.Control.UICollectionView = menu.Scene.Add("Ring", active: false).Add(new UICollectionView { NumIstorii = 1 });
    }
}
