/*
 * Checks how canvases, the camera and a marker adapt to the screen, using an otherwise empty game
 * without a window. All parts are put into the persistent scene, and a single step lets them
 * adjust before the values are compared.
 */
using System.Numerics;
using Triptych.Engine.Hosting;
using Triptych.Engine.Scenes;
using Triptych.Engine.Ui;
using Triptych.Engine.World;
using Triptych.Game.Save;
using Triptych.Game.Scenes.Story;
using Triptych.Game.Startup;

namespace Triptych.Game.Tests.Startup;

public sealed class ScreenAdaptationTests
{
    [Theory]
    [InlineData(1080, 2400, false, 1.35f, 5.56f)]
    [InlineData(1080, 2400, true, 1.35f, Stage.CameraSize)]
    [InlineData(1080, 2340, false, 1.31625f, 5)]
    [InlineData(2400, 1080, false, 0.6075f, 5)]
    public void CanvasesCameraAndMarkerFollowTheScreen(int width, int height, bool inStory, float scale, float cameraSize)
    {
        using var data = new TemporaryFolder();
        var game = TriptychGame.Definition with { Scenes = [new SceneDefinition("Empty", _ => { })] };
        using var host = new HeadlessHost(game, data.Path, Folders.Content.Resources, screenSize: new Vector2(width, height));
        var scene = host.App.Scenes.Persistent;
        // The stored 1280 differs from every tested height, which shows who reads what. A scale is
        // the size times 0.0005625: the listed canvas uses the real height, so 2400 gives 1.35,
        // while the later one uses the stored value and gets 0.72.
        host.App.Prefs.SetFloat(PrefKeys.RazmerEkrana, 1280);
        var (listed, later) = (scene.Add("Listed").Add(new Canvas()), scene.Add("Later").Add(new Canvas()));
        var camera = scene.Add("Camera").Add(new Camera());
        camera.Node.Add<ScreenAdapter>(inStory ? new IzmenenieEkranaInGame() : new IzmenenieEkrana()).canvass = [listed];
        later.Node.Add(new IzmenitScaleCanvas());
        var marker = scene.Add("Marker").Add(new FindCam());

        host.Step();

        Assert.Equal(scale, listed.ScaleFactor, 1e-5);
        Assert.Equal(0.72, later.ScaleFactor, 1e-5);
        Assert.Equal(cameraSize, camera.OrthographicSize);
        // The camera size is half the visible height, so the marker stands at 80% of the half
        // width: 0.8 * 5 * 1080 / 2340 is about 1.85.
        Assert.Equal(0.8 * cameraSize * width / height, marker.Node.Position.X, 1e-4);
    }
}
