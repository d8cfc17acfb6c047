using Triptych.Game.Books;
using Triptych.Game.Menu;
using Triptych.Game.Scenes.Kit;

namespace Triptych.Game.Scenes.Menu;

/// <summary>The pieces that several of the menu's screens have.</summary>
internal static class MenuPieces
{
    /// <summary>How far below the top of the screen the balances lie.</summary>
    public const float BalanceTop = 40;

    private const float BalanceWidth = 216;

    /// <summary>The keys and diamonds plates in the upper left corner, which the wallet writes to while they are shown.</summary>
    public static (Button Keys, Button Diamonds) AddWallet(this Node parent, GameControl control)
    {
        var (keys, keysAmount) = AddPlate("Keys", "key", Theme.Margin);
        var (diamonds, diamondsAmount) = AddPlate("Diamonds", "diamond", Theme.Margin + BalanceWidth + 16);
        keys.Node.Add(new PrisvoitTextBrilandKey(control, new PoluchenieIzumrudovKeysShop(diamondsAmount, keysAmount)));
        control.timerForReklama.TextTimeKeys.Add(AddKeyTimer(keys.Node));
        return (keys, diamonds);

        (Button, Label) AddPlate(string name, string icon, float x)
        {
            var amount = parent.AddBalance(name, icon);
            return (amount.AsTopUpButton().Place(Anchor.TopLeft, x, -BalanceTop, BalanceWidth, Theme.PillHeight), amount);
        }
    }

    /// <summary>The same plates, leading to their pages of the shop.</summary>
    public static (Button Keys, Button Diamonds) AddShopWallet(this Node parent, GameControl control)
    {
        var (keys, diamonds) = parent.AddWallet(control);
        return (keys.OnClick(control.ZaouskVkluchitShopKyes), diamonds.OnClick(control.ZaouskVkluchitShopBriliant));
    }

    /// <summary>A stat's medallion; returns the label for its counter, which is not yet placed.</summary>
    public static Label AddStatCounter(this Node cell, GameControl control, Stat stat, float iconSize)
    {
        cell.AddImage("Medallion", stat.IconResource, ImageFit.Contain).Place(Anchor.Top, 0, 0, iconSize, iconSize);
        var amount = cell.AddLabel("Amount", "0", Theme.Control with { Size = 30 });
        cell.Add(new LoadStatOnMainMenuPlaOkno(control.saveLoadJson, stat.Variable, amount));
        return amount;
    }

    /// <summary>A picture with round corners in a gold frame.</summary>
    public static Image AddFramed(this Node parent, string name, string resource)
    {
        var picture = parent.AddImage(name, resource, ImageFit.Cover);
        picture.CornerRadius = Theme.Radius;
        picture.Node.AddImage("Frame", "UI/frame").Fill(new Edges(-2, -2));
        return picture;
    }

    /// <summary>A fade from clear at its top into the deep ink at its bottom.</summary>
    public static Image AddShade(this Node parent) => parent.AddImage("Shade", "UI/shade");

    /// <summary>A notice among the menu's dialogs; the caller adds its buttons.</summary>
    public static Dialog AddNotice(this MenuStage menu, string name, string title, string picture, string text) => menu.Dialogs.AddNotice(name, title, picture, text);

    private static Label AddKeyTimer(Node keys)
    {
        var plate = keys.AddSolid("KeyTimer", Theme.InkDeep.WithAlpha(0.85f)).Place(Anchor.Bottom, 0, -48, 184, 44);
        (plate.CornerRadius, plate.Node.Active) = (22, false);
        plate.Node.AddIcon("clock").Place(Anchor.Left, 12, 0, 30, 30);
        return plate.Node.AddLabel("Left", "", Theme.Note with { Size = 28, Color = Theme.GoldLight }).Fill(new Edges(42, 0, 8, 0));
    }
}
