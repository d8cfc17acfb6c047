using Triptych.Game.Story;
using static Triptych.Game.Wardrobe.TryingOn;

namespace Triptych.Game.Wardrobe;

// The two screens that offer something other than clothes.
public sealed partial class InventoryScrypt
{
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
    public void ChooseNextRoom() => PressArrow(startChooseNextRoom(), release: DisactiveRoom());

    /// <summary>The previous room.</summary>
    public void ChoosePreviousRoom() => PressArrow(startChoosePreviousRoom(), release: DisactiveRoom());

    /// <summary>Takes the shown room as the story's place, paying what is due.</summary>
    public void VihodRoom() => Guard(proverkaSetiVihodGArderobRoom);

    /// <summary>Fills the item pick that the story names.</summary>
    public void ChosePredmety()
    {
        Open(Screens.Item, carousels.Items, ink.story.Int(StoryVariables.NomerzapuskaPredmety));
        Describe(ItemShop.Description.Description, ItemShop.Description.Button);
        ShowItem();
    }

    /// <summary>The next item.</summary>
    public void ChooseNextPredmet() => PressArrow(startChooseNextPredmet());

    /// <summary>The previous item.</summary>
    public void ChoosePreviousePredmet() => PressArrow(startChoosePreviousePredmet());

    /// <summary>Hands the shown item to the story.</summary>
    public void VihodPredmet()
    {
        if (!TakesPresses)
            return;

        ink.story.Set(StoryVariables.NumPredmeta, browsed.Shown.Number);
        Close();
        Run(HideParicle());
        ink.GetproverkaTelefonaInGame();
    }

    private Steps startChooseNextRoom() => StepRoom(Next);
    private Steps startChoosePreviousRoom() => StepRoom(Previous);
    private Steps startChooseNextPredmet() => StepItem(Next);
    private Steps startChoosePreviousePredmet() => StepItem(Previous);

    private void proverkaSetiVihodGArderobRoom()
    {
        if (!LeaveShop(_ => RoomShop.Savenum(browsed.Index), HideParicle2()))
            return;

        ink.story.Set(StoryVariables.NumRoom, browsed.Shown.Number);
        ink.story.Set(StoryVariables.Location, ink.numLocation = ink.prevnumLocation = LocationOfShownRoom);
    }

    private Steps StepRoom(int direction)
    {
        // No room can be taken until the caption and the price have caught up with the picture.
        SetInteractable(false, panel.Previous, panel.Next, panel.Paid, panel.Free);
        panelZatemnenie.Active = true;
        Run(disactivPanelZatemnenie());
        yield return Wait.Seconds(0.3f);
        browsed.Move(direction);
        Run(izmenenieplashekitextaRoom());
        ink.ZapuskShowRoom(browsed.Shown.File);
    }

    private Steps izmenenieplashekitextaRoom()
    {
        yield return Wait.Seconds(1);
        ShowOffer();
        SetInteractable(true, Screens.Room.Paid, Screens.Room.Free);
    }

    private Steps disactivPanelZatemnenie()
    {
        yield return Wait.Seconds(3);
        panelZatemnenie.Active = false;
    }

    private Steps DisactiveRoom()
    {
        yield return Wait.Seconds(3.5f);
        povtornoenazhatieNaknopkuStrelki = false;
        SetInteractable(true, Screens.Room.Previous, Screens.Room.Next);
    }

    private Steps StepItem(int direction)
    {
        Predmeti.Animator.Play(direction == Next ? "Animator/ImageBgPredmet" : "Animator/ImageBgPredmet 1");
        yield return Wait.Seconds(0.17f);
        if (!isOpen)
            yield break;

        browsed.Move(direction);
        ShowItem();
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
