/*
 * Adds the wardrobe to a story scene: the controller InventoryScrypt on the camera's node, one
 * screen per wardrobe or shop, and the buttons by which the story reaches them. Add makes a
 * short-lived builder whose constructor creates the controller, then runs the steps in a fixed
 * order. AddScreens comes first, because the later steps read the screens and the backdrop that it
 * stores. Bind then gives each screen its opener and connects its buttons to the controller. Nodes
 * that the story player has to show are handed to InkScript, and several steps extend its chapter
 * end, options and settings, so those must exist beforehand.
 */
using Triptych.Engine.Audio;
using Triptych.Game.Books;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Scenes.Wardrobe;
using Triptych.Game.Story;
using Triptych.Game.Wardrobe;

namespace Triptych.Game.Scenes.Story;

/// <summary>The wardrobe's part of a story scene: its controller, its screens, the name entry and the chapter-end buttons.</summary>
public sealed class StoryWardrobe
{
    private const int LongestName = 16;

    private readonly StoryScene scene;
    private readonly Node root;
    private readonly BookDescription book;
    private readonly InkScript ink;
    private readonly InventoryScrypt wardrobe;

    private StoryWardrobe(StoryScene scene)
    {
        (this.scene, root, book, ink) = (scene, scene.Root.AddChild("Wardrobe"), scene.Book, scene.Ink);
        // The camera's node is also that of the heads-up display, so the controller and
        // HistoryScript are components of one node.
        wardrobe = scene.Camera.Add(new InventoryScrypt(ink, book));
        // The heads-up display gets the node and the controller gets the sound source on it, so
        // both can act on the same looping music.
        scene.Hud.GarderobAudio = root.AddChild("GameObjectForAudioGarderob");
        wardrobe.audioSourceGarderob = scene.Hud.GarderobAudio
            .Add(new SoundSource { Clip = root.App.Resources.Sound(book.UiResource(book.WardrobeMusic)), Loop = true });
    }

    /// <summary>Builds it all and wires it to the story player, whose own overlays must be there already.</summary>
    public static void Add(StoryScene scene)
    {
        var builder = new StoryWardrobe(scene);
        // Keep this first: until it has run, Screens yields nothing to bind and ink.bgGarderob is
        // not set.
        builder.AddScreens();
        builder.AddWardrobes();
        builder.AddShops();
        builder.AddRoomShop();
        builder.AddItemPick();
        builder.AddNameEntry();
        builder.AddChapterEndButtons();
        builder.AddDialogs();
        builder.AddStoryHooks();
    }

    /// <summary>
    /// Reads through to the controller, so the builder and the controller cannot hold different
    /// sets of screens.
    /// </summary>
    private WardrobeScreens Screens => wardrobe.Screens;

    private void AddScreens()
    {
        // Each screen has a canvas of its own that starts inactive. All share the sorting order of
        // the reading canvas, so the order gives none of them precedence over the others.
        WardrobePanel Screen(string name, bool withTabs = false) => root.AddCanvas(name, StoryOrders.Story, active: false).Node.AddWardrobePanel(book, withTabs);

        ink.bgGarderob = root.AddWardrobeBackdrop(book, StoryOrders.WardrobeBackground);
        // The arguments go by position, so swapping two lines would silently give one screen the
        // other's opener, wallet and buttons.
        wardrobe.Screens = new(
            Screen("MainWardrobe", withTabs: true),
            Screen("InGameWardrobe", withTabs: true),
            Screen("HairShop"),
            Screen("DressShop"),
            Screen("JewelShop"),
            Screen("MakeUpShop"),
            Screen("RoomShop"),
            Screen("ItemPick"));

        // The main screen's node is stored here and again as garderobMenu; both names mean the
        // same canvas. Each pair below hands over a screen's node together with its wallet label,
        // so the balance on every screen can be refreshed with the rest.
        ink.CanvasGarderob = Screens.Main.Node;
        var labels = ink.allTextBriliantyAndKeys;
        (ink.garderobMenu, labels.TextKoshelekGarderob) = (Screens.Main.Node, Screens.Main.Wallet);
        (ink.garderobGame, labels.TextKoshelekGarderobGame) = (Screens.InGame.Node, Screens.InGame.Wallet);
        (ink.garderobHairMenu, labels.TextHowBriliantovHair) = (Screens.Hair.Node, Screens.Hair.Wallet);
        (ink.garderobDressMenu, labels.TextHowBriliantovDress) = (Screens.Dress.Node, Screens.Dress.Wallet);
        (ink.garderobUkrashenieMenu, labels.TextHowBriliantovUkrashenie) = (Screens.Jewel.Node, Screens.Jewel.Wallet);
        (ink.garderobUkrashenieMakiyazh, labels.TextHowBriliantovUkrashenieMakiyazh) = (Screens.MakeUp.Node, Screens.MakeUp.Wallet);
        (ink.garderobRoom, labels.TextHowBriliantovRoom) = (Screens.Room.Node, Screens.Room.Wallet);
        (ink.CanvasPoluchitPredmet, labels.TextHowBriliantovTakeVeshi) = (Screens.Item.Node, Screens.Item.Wallet);
    }

    private void AddWardrobes()
    {
        var w = wardrobe;
        // Both wardrobes pay through the same ZapuskNuzhnogoMetoda but browse and leave through
        // methods of their own. Only the main one is given the backdrop.
        Bind(Screens.Main, new VkluchitMainGarderob(w) { Backdrop = ink.bgGarderob }, w.motanieVlevoGarderob, w.motanieVpravoGarderob, w.ZapuskNuzhnogoMetoda, w.VihodGarderob);
        Bind(Screens.InGame, new VklichitGarderobGame(w), w.motanieVlevoGarderobGame, w.motanieVpravoGarderobGame, w.ZapuskNuzhnogoMetoda, w.VihodGarderobGame);
        // Each pass has its own tab variable, so every handler keeps its own number: the first tab
        // calls with 0, the second with 1. The count comes from the main screen, so the in-game
        // screen must have at least as many tabs or the indexing throws.
        foreach (var tab in Enumerable.Range(0, Screens.Main.Tabs.Count))
        {
            Screens.Main.Tabs[tab].Button.OnClick(() => wardrobe.WhatChooseBody(tab));
            Screens.InGame.Tabs[tab].Button.OnClick(() => wardrobe.WhatChooseBodyGarderobGame(tab));
        }

        // A second way out of the in-game wardrobe, with a different method from the one on its
        // free button.
        ink.BtnVihodFromGarderob = Screens.InGame.Node.AddRoundButton("Leave", "close")
            .Place(Anchor.TopRight, -32, -32, Theme.RoundButtonSize, Theme.RoundButtonSize)
            .OnClick(wardrobe.VihodGarderobGameBezVibora).Node;
    }

    private void AddShops()
    {
        var (w, alcove) = (wardrobe, ink.bgGarderob);
        // Hair and dresses have a purchase method of their own, so the paid button buys and only
        // the free button leaves.
        Bind(Screens.Hair, new VklichitShopHair(w) { Backdrop = alcove }, w.ChoosePreviousHair, w.ChooseNextHair, w.kupitHair, w.VihodGarderobHair);
        Bind(Screens.Dress, new VkluchitShopDress(w) { Backdrop = alcove }, w.ChoosePrevoiusDress, w.ChooseNextDress, w.kupitDress, w.VihodGarderobDress);
        // With null for the purchase, a press on the paid button here runs
        // VihodGarderobUkrasheniya, the same method as the free one. Make-up works alike.
        Bind(Screens.Jewel, new VklichitShopUkrasheniya(w) { Backdrop = alcove }, w.ChoosePrevoiusUkrashenie, w.ChooseNextUkrasheniya, null, w.VihodGarderobUkrasheniya);
        Bind(Screens.MakeUp, new VklichitShopMakiyazh(w) { Backdrop = alcove }, w.ChoosePreviousFaceGame, w.ChooseNextFaceGame, null, w.VihodGarderobMakiyazh);
    }

    private void AddRoomShop()
    {
        Bind(Screens.Room, new VklichitShopRoom(wardrobe), wardrobe.ChoosePreviousRoom, wardrobe.ChooseNextRoom, null, wardrobe.VihodRoom);
        Screens.Room.FreeCaption.Text = "Выбрать";
        // One step below the sorting order of the screens, so the darkening falls on what lies
        // behind the room shop and not on its buttons.
        wardrobe.panelZatemnenie = Fades.AddFadePanel(scene, root.AddCanvas("RoomDarkening", StoryOrders.Story - 1).Node, StoryAnimations.ScreenFade);
    }

    private void AddItemPick()
    {
        Bind(Screens.Item, new VklichitShopPredmety(wardrobe), wardrobe.ChoosePreviousePredmet, wardrobe.ChooseNextPredmet, null, wardrobe.VihodPredmet);
        Screens.Item.Title.Node.Parent!.Sized(900, 84);
        var stand = Screens.Item.Node.AddSolid("Stand", Theme.InkDeep.WithAlpha(0.55f)).Node;
        // Added last but moved to the front of the children, so the stand is drawn behind the
        // panel's title, arrows and buttons instead of over them.
        stand.SiblingIndex = 0;
        var frame = stand.AddImage("Frame", book.UiResource("panel")).Place(Anchor.Centre, 0, 50, 760, 760).Node;
        frame.AddImage("Glow", "UI/glow").Color = Theme.GoldLight.WithAlpha(0.55f);
        // The picture is empty until the controller sets it. The cast tells the compiler which
        // AddImage is meant, since another takes a resource name and a bare null would fit both.
        wardrobe.ImagePredmeta = frame.AddImage("Item", (Sprite?)null, ImageFit.Contain).Fill(new Edges(70, 70));
        // The animator is put on the picture's own node, so Predmeti and ImagePredmeta refer to
        // one object.
        wardrobe.Predmeti = wardrobe.ImagePredmeta.Node.AddAnimator().Node;
    }

    private void AddNameEntry()
    {
        // The canvas starts inactive and is handed to the story player, which can ask for the name
        // by showing it.
        var screen = ink.panelInputname = root.AddCanvas("NameEntry", StoryOrders.Story, active: false).Node;
        screen.AddSolid("Scrim", Theme.InkDeep.WithAlpha(0.55f)).Blocking();
        var body = screen.AddColumn("Body", 32, new Edges(80, 72)).Band(Anchor.Centre, 80, 0, sideMargin: 90);
        body.Add(new Image { Sprite = scene.Picture("panel") });
        body.AddImage("Emblem", book.UiResource("emblem"), ImageFit.Contain).Band(Anchor.Top, 0, 170);
        body.AddParagraph("Title", "Как зовут героиню?", Theme.Title with { Size = 52 });
        body.AddImage("Ornament", book.UiResource("ornament"), ImageFit.Contain).Band(Anchor.Top, 0, 44);
        ink.inputName = body.AddField("Name", LongestName);
        // Submitting the field and pressing the button below both end in vvodImeni, so any check
        // on the name belongs there.
        ink.inputName.Submitted += wardrobe.vvodImeni;
        // Starts empty and hidden. The controller holds it, so it must set a text and activate the
        // node to tell why a name was refused.
        wardrobe.nameRefusal = body.AddParagraph("Refusal", "", Theme.Note with { Color = Theme.GoldLight });
        wardrobe.nameRefusal.Node.Active = false;
        body.AddButton("Confirm", "Готово").OnClick(wardrobe.vvodImeni);
    }

    private void AddChapterEndButtons()
    {
        // The screen comes from the story player's chapter end, already built; this adds the two
        // ways on from it.
        var (onwards, price) = ink.PanelExit.AddPriceButton("NextChapter", "Следующая глава", "key");
        onwards.OnClick(wardrobe.ProdolzhitIstoriu);
        // Lets the controller take the price off the button without knowing the button itself.
        wardrobe.ubratCenuProdolzheniya = onwards.HidePrice;
        // This sets only the number shown; pressing the button runs ProdolzhitIstoriu, whatever
        // stands here.
        price.Number = 1;
        var key = price.Node.Parent!.FindChild("Icon")!;
        // Disabled at first, so the key does not play its spending animation when the chapter end
        // appears.
        ink.allobjectInGames.AnimateImageKeys = key.AddAnimator("Animator/Garderob/KeySpent", enabled: false).Node;
        ink.PanelExit.AddButton("Finish", "В главное меню", Theme.Quiet).OnClick(wardrobe.NextSeria);
    }

    private void AddDialogs()
    {
        var dialogs = root.AddCanvas("WardrobeDialogs", StoryOrders.Dialogs).Node;
        var (dialog, retry) = dialogs.AddNetworkError("WardrobeNetworkError");
        // Retry repeats the controller's last method, separately from the repeat that the story
        // player has for its own network error.
        retry.OnClick(wardrobe.ZapuskLastMetod);
        wardrobe.pnaelOshibkaSetiInvenory = dialog.Closable();

        // The question is built first because the button needs it. Reset only brings the question
        // up, and deliteAll runs from its confirmation, so a single press erases nothing.
        var question = dialogs.AddResetConfirmation(wardrobe.deliteAll);
        ink.panelNastroiki.AddButton("Reset", "Сбросить настройки", Theme.Quiet, "warning")
            .Place(Anchor.Bottom, 0, Theme.Margin, 600, Theme.ButtonHeight)
            .OnClick(() => question.Active = true);
    }

    private void AddStoryHooks()
    {
        // Both nodes start inactive and are kept by the story player, so what their components do
        // on being enabled waits until a node is switched on.
        ink.ActivatorInvetory = root.AddChild("Activator", active: false).Add(new ActivirovatInventoryScrip(wardrobe)).Node;
        ink.SohranenieOdegdi = root.AddChild("FixedOutfit", active: false).Add(new SohraneneieOdejdi(wardrobe, ink)).Node;
        // Completes the button that SettingsPopUp left without a handler, so the settings must be
        // built before this step.
        ink.BtnGarderobActive.OnClick(wardrobe.OpenGarderob);
        ink.BtnGarderobActive.Node.Add(new BtnGarderobActive(ink));
        ink.BtnGarderobActive.Node.Add(new IzmenotSpriteKnopkaGarderob(ink));
    }

    // Where nothing is bought beforehand, the exit charges, and the paid button is that exit too.
    private static void Bind(WardrobePanel panel, ShopOpener opener, Action previous, Action next, Action? buy, Action exit)
    {
        // The opener sits on the screen's own node, so it is enabled and disabled together with
        // the screen.
        panel.Node.Add(opener);
        panel.Previous.OnClick(previous);
        panel.Next.OnClick(next);
        panel.Paid.OnClick(buy ?? exit);
        panel.Free.OnClick(exit);
    }
}
