/*
 * Builds the pop-up of a story's settings and the two round buttons that open and close it, and
 * stores them in the story player and the heads-up display, whose methods answer the presses. The
 * pop-up is added before the round buttons, so these stay above its scrim and can still be
 * pressed. The wardrobe button gets its press handler only later, from StoryWardrobe, and
 * StoryScenery puts skins on the close and exit buttons, so both must run after this.
 */
using Triptych.Game.Presentation;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Story;

namespace Triptych.Game.Scenes.Story;

/// <summary>The settings button in the upper right corner of a story, and the pop-up that it opens.</summary>
internal static class SettingsPopUp
{
    private const float Corner = 32;
    private const float Width = 560;

    /// <summary>Adds both to a canvas.</summary>
    public static void Add(Node canvas, StoryScene scene)
    {
        var ink = scene.Ink;
        // Two fields of the story player refer to this one node, so a change through either shows
        // in both.
        ink.PanelSettings = ink.ImagePodlozhkaSettingsAnimaciya = canvas.AddGroup("PanelSettings", active: false);
        ink.PanelSettings.AddAnimator();
        var scrim = ink.PanelSettings.AddSolid("Scrim", Theme.InkDeep.WithAlpha(0.5f));
        // The scrim covers everything behind the body and acts as a large close button: a press
        // beside the panel runs CloseSettings, just as the cross does.
        scrim.TakesPresses = true;
        scrim.Node.Add(new Button()).OnClick(ink.CloseSettings);
        AddButtons(AddBody(ink.PanelSettings, scene), ink, scene.Hud);
        // Invisible and added after the body, so while it is active it keeps presses from the
        // buttons below.
        ink.settingsShield = ink.PanelSettings.AddSolid("Shield", Color.Clear).Blocking().Node;

        ink.BtnSettingsActive = AddFace(canvas, "OpenSetting", "settings").OnClick(ink.OpenSettings);
        ink.OpenSetting = ink.BtnSettingsActive.Node;
        ink.btnPause = IconOf(ink.BtnSettingsActive);
        // Stands in exactly the same place as the opening button, so only one of the two should be
        // active at a time; the opening one starts.
        ink.CloseSetting = AddFace(canvas, "CloseSetting", "close").OnClick(ink.CloseSettings).Node;
        ink.CloseSetting.Active = false;
    }

    private static Node AddBody(Node popUp, StoryScene scene)
    {
        // It grows out of the corner in which its button is.
        var body = popUp.AddColumn("Body", 18, new Edges(52, 56));
        var rect = body.Rect;
        // With anchors and pivot all in the top right corner, the body widens to the left and
        // grows downwards, and its offset is counted from that corner.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Anchor.TopRight;
        rect.SizeDelta = new Vector2(Width, 0);
        // Leaves the 32 of the corner, then the round button's height and a small gap, so the body
        // begins below the button.
        rect.AnchoredPosition = new Vector2(-Corner, -Corner - Theme.RoundButtonSize - Theme.SmallGap);
        // Blocking keeps a press on the panel's empty parts from reaching the scrim, which would
        // close the pop-up.
        body.Add(new Image { Sprite = scene.Picture("panel") }).Blocking();
        return body;
    }

    private static void AddButtons(Node body, InkScript ink, HistoryScript hud)
    {
        // No press handler is given here; StoryWardrobe.AddStoryHooks adds it once the wardrobe's
        // controller exists.
        ink.BtnGarderobActive = body.AddButton("Wardrobe", "Гардероб", Theme.Quiet, "wardrobe");
        ink.ImageOnGarderobLupa = IconOf(ink.BtnGarderobActive);
        ink.textOnBtnGarderob = ink.ButtonGarderob.GetInChildren<Label>()!;
        (ink.ColoActivniiGarderob, ink.ColoNeactivniiGarderob) = (Theme.Paper, Theme.Paper.WithAlpha(0.45f));

        // The icon goes to the heads-up display, which also handles the press, so it can change
        // the picture along with the music.
        hud.btnSound = IconOf(body.AddButton("Music", "Музыка", Theme.Quiet, "music-on").OnClick(hud.VkViklAllMusic));
        ink.BtnNastroiki = body.AddButton("Options", "Настройки", Theme.Quiet, "settings").OnClick(ink.OpenNastroiki).Node;
        ink.BtnCloseGame = body.AddButton("Exit", "Выйти в меню", Theme.Quiet, "exit").OnClick(ink.ZapuskExitGame).Node;
    }

    private static Button AddFace(Node canvas, string name, string icon) =>
        canvas.AddRoundButton(name, icon).Place(Anchor.TopRight, -Corner, -Corner, Theme.RoundButtonSize, Theme.RoundButtonSize);

    /// <summary>
    /// Relies on the button having a child named "Icon", so it works only for buttons built with an
    /// icon; without one the lookup fails while the scene is built.
    /// </summary>
    private static Image IconOf(Button button) => button.Node.FindChild("Icon")!.Get<Image>();
}
