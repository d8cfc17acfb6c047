namespace Triptych.Game.Story;

// The screens that the script puts in front of the story: wardrobe, shops, name entry, room choice.
public sealed partial class InkScript
{
    // Each panel carries the component that fills it when it is shown.
    public Node garderobMenu = null!;
    public Node garderobHairMenu = null!;
    public Node garderobDressMenu = null!;
    public Node garderobUkrashenieMenu = null!;
    public Node garderobUkrashenieMakiyazh = null!;
    public Node garderobRoom = null!;
    public Node CanvasPoluchitPredmet = null!;
    public Node panelInputname = null!;
    public TextField inputName = null!;

    /// <summary>1 while a screen holds the story.</summary>
    public int otkritiMenu;

    /// <summary>Whether the current line asks for the wardrobe, a shop or the item pick, and it has not been closed yet.</summary>
    public bool ScriptAsksForShop => startStoryBool && (WardrobeRequest is not null || story.Is(StoryVariables.Room, 1));

    /// <summary>Whether one of those screens is up, or the in-play wardrobe.</summary>
    public bool ShopIsUp => garderobGame.Active || (otkritiMenu == 1 && ScriptAsksForShop);

    /// <summary>The step that opens a screen, once the fade before it is dark.</summary>
    public Steps showGarderoby(OverlayStep numgard)
    {
        RemoveChildren();
        yield return Wait.Seconds(1.2f);
        OpenScreen(numgard);
        pers.Animator.Controller = null;
        pers.StopAnimation();
        HideNpc();
        HideFadeAfter(1.5f);
        PeredatZnacheniyaBriliantovAndKluchey();
    }

    /// <summary>The step that shows the name entry.</summary>
    public Steps zaderzhkaVVodaImeni()
    {
        yield return Wait.Seconds(0.2f);
        OpenMenu(panelInputname);
        inputName.Text = story.Get(StoryVariables.Gven);
        KeepHeroineHidden();
    }

    /// <summary>Closes the wardrobe, a shop or the item pick behind a fade, and continues the story.</summary>
    public void garderobMain()
    {
        ShowScreenFade();
        After(0.5f, HideGarderobMain);
        After(0.6f, () =>
        {
            pers.Animator.Controller = null;
            HideHeroine();
        });
    }

    /// <summary>Closes the room choice behind a fade, and continues the story.</summary>
    public void garderobMain2()
    {
        ShowScreenFade();
        After(1, Exitgarderob2);
        HideFadeAfter(2.5f);
    }

    /// <summary>Returns to the story from a wardrobe or shop, with the speaker's figure back in place.</summary>
    public void Exitgarderob() => After(0.3f, () =>
    {
        var heroineSpeaks = Inknm == story.Get(StoryVariables.Gven);
        ShowSpeaker(heroineSpeaks, npcBool);
        PlaceFigure(heroineSpeaks ? -SpeakerX : SpeakerX, SpeakerY);
        npcBool &= heroineSpeaks;
        btnGarderob.Sprite = CurrentBook.btnGarderobOn;
        CloseWardrobeScreens();
        // In the next frame, so that the press that closed the screen does not also move the story on.
        NextFrame(ReopenGate);
    });

    /// <summary>Returns to the story from the room choice.</summary>
    public void Exitgarderob2() => After(0.3f, CloseRoomAndResume);

    /// <summary>Returns to the story from a wardrobe, a shop or the item pick.</summary>
    public void Exitgarderob3() => After(0.3f, CloseWardrobeScreens);

    private void OpenScreen(OverlayStep step)
    {
        switch (step)
        {
            case OverlayStep.Wardrobe:
                OpenMenu(garderobMenu);
                PoseForFitting();
                break;
            case OverlayStep.HairShop:
                OpenShopForHeroine(garderobHairMenu);
                break;
            case OverlayStep.DressShop:
                OpenShopForHeroine(garderobDressMenu);
                break;
            case OverlayStep.JewelShop:
                OpenShopForHeroine(garderobUkrashenieMenu);
                break;
            case OverlayStep.MakeUpShop:
                OpenShopForHeroine(garderobUkrashenieMakiyazh);
                break;
            case OverlayStep.NameEntry:
                HoldStory(nameof(OverlayStep.NameEntry));
                Run(zaderzhkaVVodaImeni());
                break;
            case OverlayStep.RoomShop:
                TakeScreen(nameof(OverlayStep.RoomShop));
                garderobRoom.Active = true;
                ClearStage();
                Run(vikluchitZatemnenieRoom());
                break;
            case OverlayStep.ChapterEnd:
                OpenChapterEnd();
                break;
            case OverlayStep.ItemPick:
                OpenMenu(CanvasPoluchitPredmet);
                KeepHeroineHidden();
                break;
        }
    }

    private void OpenShopForHeroine(Node shop)
    {
        OpenMenu(shop);
        PoseForFitting();
        Run(showPersGarderob());
    }

    // The line that asked for the screen may still be moving the figure, so it is set once more a moment later.
    private Steps showPersGarderob()
    {
        yield return Wait.Seconds(0.1f);
        PoseForFitting();
    }

    private Steps hidePersName()
    {
        yield return Wait.Seconds(0.1f);
        HideHeroine();
    }

    private void KeepHeroineHidden()
    {
        HideHeroine();
        Run(hidePersName());
    }

    private void PoseForFitting()
    {
        PlaceFigure(0, -0.5f);
        ShowHeroine();
        HideHeroine(HeroineParts.Face);
    }

    private void ClearStage()
    {
        raspolozhenieLocacii.Position = Vector3.Zero;
        HideHeroine();
        inputName.Text = story.Get(StoryVariables.Gven);
    }

    private void ShowSpeaker(bool heroine, bool character)
    {
        HideFigures();
        if (heroine)
            ShowHeroine();
        else if (character)
            ShowNpc();
    }

    private void HoldStory(string holder)
    {
        CloseGate(holder);
        StopIdleTimer();
    }

    private void TakeScreen(string screen)
    {
        HoldStory(screen);
        otkritiMenu = 1;
        BtnGarderobActive.Interactable = false;
    }

    private void OpenMenu(Node menu)
    {
        TakeScreen(menu.Name);
        canvas.SortingOrder = StoryOrders.Story;
        menu.Active = true;
    }

    private void CloseWardrobeScreens()
    {
        foreach (var screen in new[] { bgGarderob, garderobMenu, garderobHairMenu, garderobDressMenu, garderobUkrashenieMenu, garderobUkrashenieMakiyazh, CanvasPoluchitPredmet })
            screen.Active = false;
        story.Set(StoryVariables.Garderob, WardrobeRequests.None);
        CloseRoomAndResume();
    }

    private void CloseRoomAndResume()
    {
        garderobRoom.Active = false;
        story.Set(StoryVariables.Room, 0);
        PanelWithText.Active = true;
        canvas.SortingOrder = StoryOrders.Story;
        ReopenGate();
        Newtext();
    }

    private void HideGarderobMain()
    {
        HideFadeAfter(2.5f);
        Exitgarderob3();
    }
}
