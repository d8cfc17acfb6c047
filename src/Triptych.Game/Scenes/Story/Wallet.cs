using Triptych.Game.Presentation;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>A row with the two balances, each of which opens its page of the shop, and the time until the next key.</summary>
internal sealed record Wallet(Label Diamonds, Label Keys, Label TimeToKey)
{
    /// <summary>Adds the row; it needs only its place.</summary>
    public static Wallet Add(Node row, InkScript ink, Action openKeys)
    {
        row.Add(new StackLayout { Horizontal = true, Spacing = Theme.Gap, Alignment = Anchor.Centre });
        var wallet = new Wallet(AddBalance("Diamonds", "diamond", ink.ZaitidVShopBriliant), AddBalance("Keys", "key", openKeys), row.AddBalance("KeyTimer", "clock"));
        wallet.TimeToKey.Size = Theme.Note.Size;
        wallet.TimeToKey.Node.Parent!.Sized(240, Theme.PillHeight).Active = false;
        row.Add(new PrisvoitInGametextBriliantAndKeys { inkScript = ink, textBriliant = wallet.Diamonds, textKeys = wallet.Keys });
        return wallet;

        Label AddBalance(string name, string icon, Action open)
        {
            var amount = row.AddBalance(name, icon);
            ink.shopButtons.Add(amount.AsTopUpButton().Sized(230, Theme.PillHeight).OnClick(open).Node);
            return amount;
        }
    }
}
