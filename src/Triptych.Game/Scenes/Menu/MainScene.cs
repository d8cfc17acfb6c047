using Triptych.Engine.Audio;
using Triptych.Game.Menu;
using Triptych.Game.Save;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Startup;

namespace Triptych.Game.Scenes.Menu;

/// <summary>What the builders of the menu's screens share.</summary>
/// <param name="Pages">Holds the pages and bars; later children lie on top.</param>
/// <param name="Dialogs">Holds the dialogs, above the pages.</param>
public sealed record MenuStage(Scene Scene, Camera Camera, GameControl Control, Node Pages, Node Dialogs)
{
    /// <summary>The room that the balances take at the top of a page.</summary>
    public const float TopBar = 164;

    /// <summary>The height of the bottom bar.</summary>
    public const float BottomBar = 156;

    public AllObjectInMainMenu Registry => Control.AllObjectInMainMenu_;

    /// <summary>The carousel's room between the top bar and the open button.</summary>
    public Node MainPage { get; } = Pages.AddGroup("MainPage").Fill(new Edges(0, 180, 0, 320));

    /// <summary>The pieces of the launch panel that the carousel fills.</summary>
    public LaunchLabels Launch { get; set; } = null!;
}

/// <summary>Builds the main menu.</summary>
public static class MainScene
{
    private const int GroundOrder = -10;
    private const int PagesOrder = 10;
    private const int DialogsOrder = 20;
    private const int FadeOrder = 30;
    private const int SaveNoticeOrder = 40;

    /// <summary>Makes the controller, then the screens from back to front.</summary>
    public static void Build(Scene scene)
    {
        var root = scene.Root;
        var camera = scene.Add("Main Camera").Add(new Camera { OrthographicSize = 5.5f });
        (camera.Node.Tag, camera.Node.LocalPosition) = ("MainCamera", new Vector3(0, 0, -10));
        root.AddCanvas("Ground", GroundOrder).Node.AddImage("Picture", "UI/menu-bg", ImageFit.Cover);
        var menu = new MenuStage(scene, camera, AddController(scene), root.AddCanvas("Pages", PagesOrder).AddFitted(), root.AddCanvas("Dialogs", DialogsOrder).AddFitted());

        ShopPage.Add(menu);
        var identity = ProfilePage.Add(menu);
        SettingsScreens.AddPage(menu);
        MenuBars.Add(menu);
        SettingsScreens.AddOverlay(menu);
        menu.Launch = LaunchPanel.Add(menu);
        ProfilePage.AddViewer(menu);
        BookCarousel.Add(menu);

        MenuDialogs.Add(menu);
        AccountScreens.Add(menu.Control, menu.Dialogs, identity);
        menu.Registry.CanvasZatemnenieShop = AddFade(root, "CanvasZatemnenieShop", "Animator/Menu/PageFade");
        menu.Registry.CanvasLegkoeZatemnenie = AddFade(root, "CanvasLegkoeZatemnenie", "Animator/Menu/LeavingFade");
        root.AddSaveNotice(SaveNoticeOrder, MenuStage.TopBar + Theme.SmallGap);
        camera.Node.Add(new IzmenenieEkrana { canvass = [.. root.Children.Select(node => node.TryGet<Canvas>()).OfType<Canvas>()] });
    }

    private static GameControl AddController(Scene scene)
    {
        var node = scene.Add("GameControl");
        var control = node.Add(new GameControl { versia = "Версия 1.0", VersiaIgri = 1 });
        control.saveLoadJson = node.Add(new SaveLoadJson());
        control.AllObjectInMainMenu_ = node.Add(new AllObjectInMainMenu());
        control.EveryDayNagradaScript = node.Add(new EveryDayNagrada(control));
        control.timerForReklama = node.Add(new TimerForReklama(control));
        control.reklamaScript = node.Add(new ReklamaScript(control));
        control.audioSource = node.Add(new SoundSource { Clip = scene.App.Resources.Sound("Sound/menu"), Loop = true });
        control.rewardSound = node.Add(new SoundSource { Clip = scene.App.Resources.Sound("Sound/reward") });
        return control;
    }

    /// <summary>A hidden fade over everything, which plays its animation whenever it is shown.</summary>
    internal static Node AddFade(Node root, string name, string animation)
    {
        var fade = root.AddCanvas(name, FadeOrder, active: false).Node;
        fade.AddSolid("Shade", Theme.InkDeep).Blocking().Node.AddAnimator(animation);
        return fade;
    }
}
