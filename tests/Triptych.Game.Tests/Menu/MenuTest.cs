using Triptych.Engine;
using Triptych.Engine.Hosting;
using Triptych.Game.Menu;
using Triptych.Game.Save;
using Triptych.Game.Scenes;

namespace Triptych.Game.Tests.Menu;

/// <summary>A guest's device on which every scene after the menu is empty, so that a test sees just what the menu handed over.</summary>
public abstract class MenuTest : IDisposable
{
    protected MenuTest()
    {
        var scenes = TriptychGame.Definition.Scenes.Select(scene => scene.Name is SceneNames.Main or SceneNames.Intermediate ? scene : scene with { Build = BuildOtherScene });
        Device = new Device(game: TriptychGame.Definition with { Scenes = [.. scenes] }).AsGuest();
    }

    protected Device Device { get; }
    protected ScriptedPlayer Player => Device.Player;
    protected GameControl Control => Device.Find<GameControl>();
    protected (int Diamonds, int Keys) OnServer => Device.Server.Balances(Device.AccountId);
    protected (int Diamonds, int Keys) Shown => (Control.textBriliant.Number, Control.textKeys.Number);
    protected (int Diamonds, int Keys) Mirrored => (Device.Prefs.GetInt(PrefKeys.Briliant), Device.Prefs.GetInt(PrefKeys.Keys));

    /// <summary>Makes the build of every later scene throw.</summary>
    protected bool ScenesFail { get; set; }

    public void Dispose()
    {
        Device.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void SetKeys(int keys) => Device.Server.SetBalances(Device.AccountId, 30, keys);

    /// <summary>Puts the reader at a chapter of a book, with the chapters before it behind her.</summary>
    protected void Reach(int slot, int chapter, bool opened) => Device.EditSave(save =>
    {
        save.Progress(slot) = FileJson.ProgressText(slot, 1, chapter);
        save.prohozhdenie[slot].seriya = "a story state";
        Array.Fill(save.prohozhdenie[slot].Openseriya, 1, 1, opened ? chapter : chapter - 1);
    });

    /// <summary>Closes the game and comes back to the menu later.</summary>
    protected void ComeBack(TimeSpan after = default, bool kill = false)
    {
        Device.Restart(kill, after);
        Device.Open(SceneNames.Main);
        Player.Wait(2);
    }

    /// <summary>Takes a picture, and fails if a text leaves its room or an asset is missing.</summary>
    protected void Look(string name)
    {
        Player.Wait(0.4f);
        Device.Screenshot($"menu-{name}");
        Assert.Empty(Player.VisibleLabels().Where(label => label.Overflows).Select(label => label.Text));
        Assert.DoesNotContain(Device.Host.Log, entry => entry.Severity == Severity.Warning);
    }

    private void BuildOtherScene(Scene scene)
    {
        if (ScenesFail)
            throw new InvalidDataException("The scene is broken.");
    }
}
