using Triptych.Game.Books;
using Triptych.Game.Presentation;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>The row of the stats that the current choices ask for, with what the heroine has of each.</summary>
internal static class StatPlate
{
    private const float SlotSize = 200;

    /// <summary>Adds the row, which fills itself whenever it is shown.</summary>
    public static Node AddTo(Node parent, InkScript ink, BookDescription book)
    {
        var plate = parent.AddRow("Stats").Band(Anchor.Top, 0, SlotSize);
        plate.Add(new ScriptForStatsorMoney { inkScript = ink, Stats = book.Stats, Plashki = [AddSlot(plate), AddSlot(plate), AddSlot(plate)] });
        return plate;
    }

    private static (Node, Image, Label) AddSlot(Node plate)
    {
        var slot = plate.AddChild("Slot").Sized(SlotSize, SlotSize);
        var icon = slot.AddImage("Icon", sprite: null, ImageFit.Contain).Band(Anchor.Top, 0, 132);
        return (slot, icon, slot.AddLabel("Amount", "", Theme.Heading).Band(Anchor.Bottom, 0, 60));
    }
}
