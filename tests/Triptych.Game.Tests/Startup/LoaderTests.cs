/*
 * Exercises the loaders scene, where pictures, music and a login come from their services,
 * together with the ways out of it and the order of the game's scenes. The picture tests share
 * DownloadAndShow, which needs that scene to be open and returns the component holding the shown
 * sprites. Every test has its own device, already signed in as a guest.
 */
using Triptych.Desktop.Services;
using Triptych.Engine;
using Triptych.Engine.Input;
using Triptych.Game.Scenes;
using Triptych.Game.Startup.Loaders;

namespace Triptych.Game.Tests.Startup;

public sealed class LoaderTests : IDisposable
{
    private readonly Device device = new Device().AsGuest();

    public void Dispose() => device.Dispose();

    [Fact]
    public void PicturesMusicAndTheLoginComeFromTheirServices()
    {
        device.Open(SceneNames.Loaders);
        device.Player.WaitToSee("Сервер картинок отвечает");
        device.Screenshot("loaders-empty");
        var pictures = DownloadAndShow();
        device.Player.Tap("Мелодия");
        device.Player.Tap("TryLogin");
        device.Player.Type("Анна");
        device.Player.Tap("ConfirmLogin");
        device.Player.WaitToSee(LocalLogin.UserIdOf("Анна"));
        device.Screenshot("loaders");

        Assert.Equal(["cover1", "cover2", "cover3"], pictures.spriteLevelLocation.Select(sprite => sprite?.Name));
        Assert.All(pictures.spritePlayers, Assert.NotNull);
        // Only the second audio source may play after the tap; the first has to stay silent.
        Assert.Equal([false, true], device.Find<ZagruzkaAudio>().numberAudio.audioSource.Select(source => source!.IsPlaying));
        Assert.DoesNotContain(device.Host.Log, entry => entry.Severity != Severity.Info);

        device.Player.Press(Key.Escape);
        Assert.True(device.App.IsQuitting);
    }

    [Fact]
    public void APictureThatFailsIsSkippedAndTheWayBackLeadsToTheMenu()
    {
        // The failing answer is set before the scene opens, so no request for this picture can get
        // through first.
        device.Answer("cover2.png", null);
        device.Open(SceneNames.Loaders);

        // A failed picture leaves null at its own place, so the third picture keeps index 2 and
        // does not move up.
        Assert.Equal(["cover1", null, "cover3"], DownloadAndShow().spriteLevelLocation.Select(sprite => sprite?.Name));
        Assert.False(device.App.Files.Exists(Zagruzka.LocationFolder + "cover2.png"));

        device.Player.Tap("Back");
        device.Player.WaitUntil(() => device.App.Scenes.IsLoaded(SceneNames.Main));
    }

    [Fact]
    public void EscapeQuitsTheLoadersOnlyAndNoStoryThatIsRead()
    {
        device.Open(SceneNames.Loaders);
        device.Player.Tap("Back");
        device.Player.WaitUntil(() => device.App.Scenes.IsLoaded(SceneNames.Main));
        var reader = Reader.Start(device, script: "Раз.\nДва.");
        reader.ReadTo("Раз");

        // The same key that quits in the loaders scene must do nothing here: the next line is
        // still read and the application keeps running.
        device.Player.Press(Key.Escape);
        reader.ReadTo("Два");

        Assert.False(device.App.IsQuitting);
    }

    [Fact]
    public void TheScenesStandInTheOrderThatTheMenuLoadsThemBy()
    {
        // The order is part of the behaviour, because the menu loads scenes by their position. A
        // scene inserted in the middle would shift all those behind it.
        string[] wardrobes = ["GarderobOne", "GarderobTwo", "GarderobThree"], stories = ["History", "HistoryTwo", "HistoryThree"];

        Assert.Equal(
            [SceneNames.FirstLoad, SceneNames.Main, SceneNames.Loaders, SceneNames.Prototype, SceneNames.Intermediate, .. wardrobes, .. stories],
            TriptychGame.Definition.Scenes.Select(scene => scene.Name));
    }

    private NumLevel2 DownloadAndShow()
    {
        var loader = device.Find<Zagruzka>();
        device.Player.Tap("Скачать");
        // The counter reaches 3 even when one picture fails, so it counts finished attempts and
        // not successes. Showing the pictures earlier could miss some.
        device.Player.WaitUntil(() => loader.a == 3);
        device.Player.Tap("Показать");
        device.Player.WaitToSee("Готово");
        return loader.numberLevel;
    }
}
