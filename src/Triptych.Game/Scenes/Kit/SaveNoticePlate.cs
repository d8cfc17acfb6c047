using Triptych.Game.Save;

namespace Triptych.Game.Scenes.Kit;

/// <summary>The plate that says that progress cannot be saved, in every scene where the player's actions save it.</summary>
public static class SaveNoticePlate
{
    private const float IconSize = 84;

    /// <summary>Adds it on a canvas of its own, hanging this far below the top of the screen.</summary>
    public static SaveNotice AddSaveNotice(this Node root, int sortingOrder, float top)
    {
        var canvas = root.AddCanvas("SaveNotice", sortingOrder).AddFitted();
        var plate = canvas.AddChild("Plate", active: false).Band(Anchor.Top, -top, 0, sideMargin: 60);
        plate.FadesAsOne = true;
        plate.AddAnimator("Animator/Interface/Notice");
        plate.Add(new Image { Sprite = root.App.Resources.Sprite("UI/card") });
        plate.Add(new StackLayout { Padding = new Edges(IconSize + Theme.Margin + Theme.Gap, 30, 40, 34), Spacing = Theme.SmallGap / 2, ExpandChildren = true, FitContent = true });
        plate.AddIcon("warning").Place(Anchor.Left, Theme.Margin, 0, IconSize, IconSize).Node.Add(new IgnoreLayout());
        plate.AddParagraph("Title", "Прогресс не сохраняется", Theme.Heading with { Size = 40 }, Anchor.Left);
        plate.AddParagraph("Text", "Не удаётся записать сохранение на устройство. Освободите место — игра попробует снова при следующем сохранении.", Theme.Note, Anchor.Left);
        return canvas.Add(new SaveNotice { plate = plate });
    }
}
