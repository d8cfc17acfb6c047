using Triptych.Game.Story;

namespace Triptych.Game.Wardrobe;

// The two screens that offer something other than clothes.
public sealed partial class InventoryScrypt
{
    private const float RoomPause = 3.5f;

    /// <summary>Darkens the story's place while one room gives way to another.</summary>
    public Node panelZatemnenie = null!;

    /// <summary>The frame that the item's picture lies in.</summary>
    public Node Predmeti = null!;

    public Image ImagePredmeta = null!;

    private NumRoom RoomShop => AllMagazinShop.ShopRoom[proverka];

    private NumPredmety ItemShop => AllMagazinShop.ShopPredmeti[proverka];

    private int LocationOfShownRoom => book.Places.Index().First(place => place.Item == RoomShop.Description.Rooms[carousels.Rooms.Index].Place).Index;

    /// <summary>Fills the room shop that the story names, and shows its first room as the place.</summary>
    public void VkluchitBg()
    {
        Open(Screens.Room, carousels.Rooms, ink.story.Int(StoryVariables.NomerzapuskaRoom));
        panel.Title.Text = RoomShop.Description.Title;
        ink.ZapuskShowRoom(browsed.Shown.File);
    }

    /// <summary>The next room.</summary>
    public void ChooseNextRoom() => StepRoom(Next);

    /// <summary>The previous room.</summary>
    public void ChoosePreviousRoom() => StepRoom(Previous);

    /// <summary>Takes the shown room as the story's place, paying what is due.</summary>
    public void VihodRoom() => Guard(() =>
    {
        if (!Take(browsed, _ => RoomShop.Savenum(browsed.Index), ink.allobjectInGames.PanelNehvatkaIzumrudov))
            return;

        ShowOffer();
        ink.story.Set(StoryVariables.NumRoom, browsed.Shown.Number);
        ink.story.Set(StoryVariables.Location, ink.numLocation = ink.prevnumLocation = LocationOfShownRoom);
        HideParicle2();
        ink.GetproverkaTelefonaInGame();
    });

    /// <summary>Fills the item pick that the story names.</summary>
    public void ChosePredmety()
    {
        Open(Screens.Item, carousels.Items, ink.story.Int(StoryVariables.NomerzapuskaPredmety));
        Describe(ItemShop.Description.Description, ItemShop.Description.Button);
        ShowItem();
    }

    /// <summary>The next item.</summary>
    public void ChooseNextPredmet() => StepItem(Next);

    /// <summary>The previous item.</summary>
    public void ChoosePreviousePredmet() => StepItem(Previous);

    /// <summary>Hands the shown item to the story.</summary>
    public void VihodPredmet()
    {
        if (!TakesPresses)
            return;

        ink.story.Set(StoryVariables.NumPredmeta, browsed.Shown.Number);
        HideParicle();
        ink.GetproverkaTelefonaInGame();
    }

    private void StepRoom(int direction)
    {
        if (!TakeArrowPress(RoomPause))
            return;

        // No room can be taken until the caption and the price have caught up with the picture.
        var room = Screens.Room;
        SetInteractable(false, room.Previous, room.Next, room.Paid, room.Free);
        panelZatemnenie.Active = true;
        After(0.3f, () =>
        {
            browsed.Move(direction);
            ink.ZapuskShowRoom(browsed.Shown.File);
        });
        After(1.3f, () =>
        {
            ShowOffer();
            SetInteractable(true, room.Paid, room.Free);
        });
        After(3, () => panelZatemnenie.Active = false);
        After(RoomPause, () => SetInteractable(true, room.Previous, room.Next));
    }

    private void StepItem(int direction)
    {
        if (!TakeArrowPress(ArrowPause))
            return;

        Predmeti.Animator.Play(direction == Next ? "Animator/ImageBgPredmet" : "Animator/ImageBgPredmet 1");
        After(0.17f, () =>
        {
            if (!isOpen)
                return;

            browsed.Move(direction);
            ShowItem();
        });
    }

    private void ShowItem()
    {
        ImagePredmeta.Sprite = ink.asBundleNpc.Sprite(browsed.Shown.File);
        ShowOffer();
    }

    private static void SetInteractable(bool interactable, params IEnumerable<Button> buttons)
    {
        foreach (var button in buttons)
            button.Interactable = interactable;
    }
}
