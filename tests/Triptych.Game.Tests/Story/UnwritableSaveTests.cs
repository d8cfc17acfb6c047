/*
 * Makes saves fail and checks that the player is told once for a run of failures, in the story,
 * over the wardrobe and in the menu. The fault is either LockSaveFolder, held for the length of a
 * using block, or a folder standing where the save file belongs. Tests that lock the folder
 * compare the file's text with a copy taken beforehand, and once a fault is lifted the next line
 * read must leave a save that fits. Before looking for an unwanted second notice they wait out
 * SaveNotice.ShownSeconds, or the first would still be on screen.
 */
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Tests.Wardrobe;

namespace Triptych.Game.Tests.Story;

public sealed class UnwritableSaveTests : IDisposable
{
    private const string Notice = "Прогресс не сохраняется";

    private const string Script = """
        [chapter 1 1]
        Первая.
        Вторая.
        Третья.
        Четвёртая.
        Пятая.
        Шестая.
        """;

    private readonly Device device = new Device().AsGuest();

    /// <summary>
    /// Reads the disk anew on each use, so comparing it with an earlier copy shows whether a save
    /// has landed.
    /// </summary>
    private string SavedText => device.App.Files.ReadText(SaveFile.Path);

    public void Dispose() => device.Dispose();

    [Fact]
    public void TheReaderIsToldOnceForEachRunOfFailedSavesAndTheNextSaveThatCanLandDoes()
    {
        var reader = Reader.Start(device, script: Script);
        reader.ReadTo("Первая");
        var saved = SavedText;

        using (device.LockSaveFolder())
        {
            reader.ReadTo("Вторая");
            device.Player.WaitToSee(Notice, timeout: 1);
            device.Player.Wait(0.5f);
            device.Screenshot("story-save-failing");
            Assert.Empty(device.Player.VisibleLabels().Where(label => label.Overflows).Select(label => label.Text));

            device.Player.Wait(SaveNotice.ShownSeconds);
            Assert.False(device.Player.Sees(Notice));
            // Another save fails here, but it belongs to the same run of failures and must pass in
            // silence.
            reader.ReadTo("Третья");
            device.Player.Wait(1);
            Assert.False(device.Player.Sees(Notice));
            Assert.Equal(saved, SavedText);
        }

        reader.ReadTo("Четвёртая");
        Assert.NotEqual(saved, SavedText);
        Assert.True(device.Fits(SavedText));

        // The save at the fourth line landed and so ended the first run, which is why this failure
        // is told again.
        using (device.LockSaveFolder())
        {
            reader.ReadTo("Пятая");
            device.Player.WaitToSee(Notice, timeout: 1);
        }
    }

    // A full disk may take the new contents and refuse them only at the flush or the rename; a folder where the file
    // should land makes the rename fail in the same way, for any user.
    [Fact]
    public void ASaveThatTheDiskRefusesOnlyAfterTakingItIsToldOnceToo()
    {
        var reader = Reader.Start(device, script: Script);
        reader.ReadTo("Первая");
        var file = device.App.Files.FullPath(SaveFile.Path);
        File.Delete(file);
        // The folder holds another one, so a plain delete, which refuses a folder that is not
        // empty, cannot clear it out of the way.
        Directory.CreateDirectory(Path.Join(file, "taken"));

        // The disk answers on its own time, which the game's frames do not wait for.
        reader.ReadTo("Вторая");
        // Lets the refusal come in before the one-second wait for the notice begins.
        device.App.Files.FinishWrites();
        device.Player.WaitToSee(Notice, timeout: 1);
        device.Player.Wait(SaveNotice.ShownSeconds);
        reader.ReadTo("Третья");
        device.App.Files.FinishWrites();
        device.Player.Wait(1);
        Assert.False(device.Player.Sees(Notice));

        Directory.Delete(file, recursive: true);
        reader.ReadTo("Четвёртая");
        device.Player.Wait(0.5f);
        Assert.True(device.Fits(SavedText));
    }

    [Fact]
    public void WhatTheWardrobeCannotSaveIsToldOverIt()
    {
        using var game = new Fitting("[dressShop 1]\nДальше.");
        game.Show("Дорожный тулуп");
        var saved = game.SavedText;

        using (game.Device.LockSaveFolder())
        {
            // Taking the free item is what sets off the save that fails.
            game.Player.Tap("Free");
            game.Player.WaitToSee(Notice, timeout: 1);
            game.Player.Wait(0.4f);
            game.Device.Screenshot("wardrobe-save-failing");
            Assert.Equal(saved, game.SavedText);
        }
    }

    [Fact]
    public void AFailedSaveInTheMenuIsToldThereAndAgainInTheStoryThatTheLaunchCutItShort()
    {
        device.EditSave(save =>
        {
            (save.LvlOne, save.prohozhdenie[1].seriya) = ("1-1-2", "a story state");
            save.prohozhdenie[1].Openseriya[1] = save.prohozhdenie[1].Openseriya[2] = 1;
        });
        var saved = SavedText;
        device.OpenMenu(1);
        device.GoTo("Открыть");
        device.GoTo("Заново");

        // The lock spans both scenes. The change of scene cuts the menu's notice short, so the
        // story must show it once more, in full, and then stay silent when the next line fails to
        // save.
        using (device.LockSaveFolder())
        {
            device.Player.Tap("Всю книгу");
            device.Player.WaitToSee(Notice, timeout: 2);
            device.Player.Wait(0.3f);
            device.Screenshot("menu-save-failing");
            device.Player.WaitUntil(() => device.App.Scenes.IsLoaded(SceneNames.Story(1)));
            var reader = new Reader(device.Player);
            reader.WaitForStory(Reader.Compile(device, 1, Script));
            device.Player.WaitToSee(Notice, timeout: 1);

            device.Player.Wait(SaveNotice.ShownSeconds);
            reader.ReadTo("Вторая");
            device.Player.Wait(1);
            Assert.False(device.Player.Sees(Notice));
            Assert.Equal(saved, SavedText);
        }
    }
}
