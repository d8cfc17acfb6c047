using Triptych.Game.Startup;

namespace Triptych.Game.Wardrobe;

/// <summary>Lies on a screen's object, and has the wardrobe fill the screen each time the story player shows it.</summary>
/// <param name="panel">The screen's panel.</param>
/// <param name="fill">The wardrobe's operation that fills it.</param>
public abstract class ShopOpener(WardrobePanel panel, Action fill) : Component
{
    /// <summary>The alcove that is shown behind the figure, on the screens where she tries things on.</summary>
    public Node? Backdrop { get; init; }

    protected virtual float FillDelay => 0.01f;

    protected virtual bool LogsScale => true;

    protected override void OnEnable()
    {
        Backdrop?.Active = true;
        After(FillDelay, fill);
        SlideIn();
        Run(zaderzhkaRazmera());
    }

    protected virtual void SlideIn() => panel.Slide.showPanel();

    private Steps zaderzhkaRazmera() => IzmenitScaleCanvas.Rescale(Node, LogsScale);
}

/// <summary>Opens the main wardrobe.</summary>
public sealed class VkluchitMainGarderob(InventoryScrypt wardrobe) : ShopOpener(wardrobe.Screens.Main, wardrobe.zagruzitVseVMainGarderob);

/// <summary>Opens the hair shop.</summary>
public sealed class VklichitShopHair(InventoryScrypt wardrobe) : ShopOpener(wardrobe.Screens.Hair, wardrobe.ChoseHair)
{
    protected override bool LogsScale => false;
}

/// <summary>Opens the dress shop.</summary>
public sealed class VkluchitShopDress(InventoryScrypt wardrobe) : ShopOpener(wardrobe.Screens.Dress, wardrobe.ChoseDress)
{
    protected override bool LogsScale => false;
}

/// <summary>Opens the jewellery shop.</summary>
public sealed class VklichitShopUkrasheniya(InventoryScrypt wardrobe) : ShopOpener(wardrobe.Screens.Jewel, wardrobe.ChoseUkrashenie);

/// <summary>Opens the make-up shop.</summary>
public sealed class VklichitShopMakiyazh(InventoryScrypt wardrobe) : ShopOpener(wardrobe.Screens.MakeUp, wardrobe.ChoseMakiyazh);

/// <summary>Opens the item pick.</summary>
public sealed class VklichitShopPredmety(InventoryScrypt wardrobe) : ShopOpener(wardrobe.Screens.Item, wardrobe.ChosePredmety)
{
    protected override bool LogsScale => false;
}

/// <summary>Opens the room shop, whose first room is seen for a while before the panel comes.</summary>
public sealed class VklichitShopRoom(InventoryScrypt wardrobe) : ShopOpener(wardrobe.Screens.Room, wardrobe.VkluchitBg)
{
    protected override void SlideIn() => After(2, ActivePanelRoom);

    private void ActivePanelRoom() => base.SlideIn();
}

/// <summary>Opens the in-game wardrobe.</summary>
public sealed class VklichitGarderobGame(InventoryScrypt wardrobe) : ShopOpener(wardrobe.Screens.InGame, wardrobe.Vkluchit)
{
    protected override float FillDelay => 0.1f;
}

/// <summary>Starts the wardrobe when the story player shows this object.</summary>
public sealed class ActivirovatInventoryScrip(InventoryScrypt wardrobe) : Component
{
    protected override void OnEnable() => wardrobe.Nachalo();
}
