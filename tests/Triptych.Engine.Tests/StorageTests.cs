/*
 * Covers what is kept on disk: files, preferences and bundles. Tests write through the app's file
 * store, which takes in writes while earlier ones are still under way, and then look at the
 * folder, at a second host on the same data, or at the loaded bundle. The data folder belongs to
 * the single test, so files can be damaged or deleted freely.
 */
using Triptych.Engine.Assets;
using Triptych.Engine.Storage;

namespace Triptych.Engine.Tests;

public sealed class StorageTests : EngineTest
{
    [Fact]
    public void AWriteReplacesTheFileLeavesNothingBesideItAndSkipsWhatIsAlreadyThere()
    {
        App.Files.WriteText("/Scene/Save.json", "старое");
        App.Files.WriteText("/Scene/Save.json", "новое");
        var path = Assert.Single(App.Files.List("/Scene", "*"));
        // The time is set far back as a marker: writing the same text again must leave it alone,
        // while a real write would move it.
        File.SetLastWriteTimeUtc(path, DateTime.UnixEpoch);

        App.Files.WriteText(path, "новое");

        Assert.Equal(("новое", DateTime.UnixEpoch), (App.Files.ReadText(path), File.GetLastWriteTimeUtc(path)));
        Assert.Throws<ArgumentException>(() => App.Files.WriteText("/Loc/../../outside", ""));
    }

    [Fact]
    public void WritesUnderWayKeepTheirOrderAndOneThatCannotLandIsAFault()
    {
        // Repeated texts matter here: skipping a write because an earlier one had the same text
        // would leave the wrong one at the end.
        foreach (var text in new[] { "a", "b", "a", "a", "b" })
            App.Files.WriteText("kept", text);
        App.Files.WriteText("deleted", "a");
        App.Files.Delete("deleted");
        Assert.Equal(("b", false), (App.Files.ReadText("kept"), App.Files.Exists("deleted")));

        // A folder of that name makes the write impossible, and quitting is where the failure has
        // to show.
        Directory.CreateDirectory(App.Files.FullPath("folder"));
        App.Files.WriteText("folder", "a");
        Assert.Throws<Hosting.PlayException>(Host.Quit);
    }

    [Fact]
    public void PreferencesSurviveAQuitAndTheDeviceIdSurvivesTheirDeletion()
    {
        App.Prefs.SetInt("gone", 1);
        App.Prefs.DeleteAll();
        App.Prefs.SetString("key", "текст");
        // The float takes the place of the string under the same key, so the string reads as empty
        // afterwards.
        App.Prefs.SetFloat("key", 1.5f);
        Host.Quit();

        // Reads the data folder of the first host, which has to quit beforehand so that its
        // preferences are on disk.
        using var again = new Hosting.HeadlessHost(new GameDefinition([new("Only", _ => { })], GetType().Assembly), App.Files.Root, Path.Combine(Folder, "resources"));

        Assert.Equal((1.5f, "", false), (again.App.Prefs.GetFloat("key"), again.App.Prefs.GetString("key"), again.App.Prefs.Has("gone")));
        Assert.Equal(App.DeviceId, again.App.DeviceId);
    }

    [Theory]
    [InlineData("{ \"Integers\": { \"a\": ")]
    [InlineData("{ \"Integers\": null }")]
    [InlineData("null")]
    [InlineData("")]
    public void DamagedPreferencesAreSetAsideNotOverwritten(string damaged)
    {
        App.Files.WriteText(Preferences.FileName, damaged);

        var prefs = new Preferences(App.Files, App.Log);
        prefs.SetInt("a", 1);
        // Saving would overwrite the damaged file, so it must have been set aside under another
        // name by then.
        prefs.Save();

        Assert.Equal(damaged, App.Files.ReadText(Preferences.FileName + ".damaged-1"));
    }

    [Theory]
    [InlineData("whole", true)]
    [InlineData("cut short", false)]
    [InlineData("missing", false)]
    public void ABundleLoadsWithProgressOrEndsWithoutABundle(string state, bool loads)
    {
        // The two entries of 2 MiB keep the load from finishing within one frame, so progress can
        // be caught between 0 and 0.9.
        var file = BundleFile.Write(new Dictionary<string, byte[]> { ["a"] = new byte[2 << 20], ["b"] = new byte[2 << 20], ["c"] = [.. "текст"u8] });
        if (state != "missing")
            App.Files.WriteBytes("test.bundle", state == "whole" ? file : file[..^100]);

        var load = App.Bundles.Load("test.bundle");
        Host.Step();
        var early = load.Progress;
        Player.WaitUntil(() => load.IsDone);
        // The file is gone before the text is read, so a loaded bundle must not need to open it
        // again.
        App.Files.Delete("test.bundle");

        Assert.Equal(loads ? "текст" : null, load.Bundle?.Text("c"));
        Assert.Equal(loads, early is > 0 and < 0.9f);
    }
}
