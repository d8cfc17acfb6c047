using System.Numerics;
using Triptych.Engine.Hosting;
using Triptych.Engine.Ui;
using Triptych.Game.Common;
using Triptych.Game.Presentation;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Story;
using Triptych.Narrative.Compiler;

namespace Triptych.Testing;

/// <summary>Reads a story as a player would: by taps on the picture and on the choices.</summary>
public sealed class Reader(ScriptedPlayer player)
{
    // Beside the plates and below the buttons of the top edge.
    private static readonly Vector2 OnThePicture = new(20, 1300);

    public InkScript Ink => player.Find<InkScript>();

    public HistoryScript Hud => player.Find<HistoryScript>();

    /// <summary>The whole text of the line on the text panel, or "" while there is none.</summary>
    public string Line => player.App.Scenes.FindByTag(StoryTags.Line)?.Get<Label>().Text ?? "";

    /// <summary>Whether a tap would move the story on.</summary>
    public bool CanReadOn => Ink.TakesTaps;

    /// <summary>Whether a whole set of choices can be pressed.</summary>
    public bool CanChoose =>
        Ink.ChoicesAreUp && !Ink.IsAnswered && Ink.panel.Children.Count(choice => choice.SelfAndDescendants().Any(IsUnlocked)) == Ink.story.CurrentChoices.Count;

    /// <summary>Opens a book through the menu's hand-over, and waits until its story has started.</summary>
    /// <param name="startMode">0 continue, 1 restart the book, 2 restart the chapter.</param>
    /// <param name="script">A small script of the test's own in place of the book's; see <see cref="Compile"/>.</param>
    public static Reader Start(Device device, int slot = 1, int chapter = 1, int startMode = 0, string? script = null)
    {
        var reader = Open(device, slot, chapter, startMode);
        reader.WaitForStory(script is null ? null : Compile(device, slot, script));
        return reader;
    }

    /// <summary>Opens a book's scene through the menu's hand-over, and runs its first frame only.</summary>
    public static Reader Open(Device device, int slot = 1, int chapter = 1, int startMode = 0)
    {
        var mode = (StartMode)startMode;
        if (mode == StartMode.RestartBook)
            StoryHandOver.WriteBookRestart(device.Prefs);
        StoryHandOver.WriteLaunch(device.Prefs, slot, book: 1, chapter, mode);
        device.Open(SceneNames.Story(slot));
        return new Reader(device.Player);
    }

    /// <summary>Compiles a script that may use the shared cues and the book's characters by name. The heroine is Ярина.</summary>
    public static string Compile(Device device, int slot, string script)
    {
        var roles = device.App.Books[slot].Characters.Select((character, index) => $"role {character.Name.Split()[^1]}: character \"{character.Name}\" {index}");
        return StoryCompiler.CompileText($"include {Folders.Repository}/content/stories/game.story\n{string.Join('\n', roles)}\n[Gven = \"Ярина\"]\n{script}\nend");
    }

    /// <summary>Waits through the loading screen, putting another compiled script in place of the book's if one is given.</summary>
    public void WaitForStory(string? compiled = null)
    {
        var ink = Ink;
        player.WaitUntil(() => ink.inkJSONAsset.Length > 0);
        ink.inkJSONAsset = compiled ?? ink.inkJSONAsset;
        player.WaitUntil(() => ink.startStoryBool);
    }

    /// <summary>Waits until the story waits for the player: for a tap, a choice, the end of a pan or a screen.</summary>
    public void Settle()
    {
        var (ink, hud) = (Ink, Hud);
        player.WaitUntil(() => ink.TakesTaps || CanChoose || hud.goBtnBackMotanie.Active || ink.ScriptAsksForScreen, what: "the story to wait for the player");
    }

    /// <summary>Taps the picture now, whether or not the story is ready for it.</summary>
    public void Tap() => player.TapAt(OnThePicture);

    /// <summary>Waits until the line can be left, and taps.</summary>
    public void Next()
    {
        var ink = Ink;
        player.WaitUntil(() => ink.TakesTaps, what: "a line that can be read on from");
        Tap();
    }

    /// <summary>Reads on until the line with these words waits for the player.</summary>
    public void ReadTo(string words)
    {
        if (!ReadUntil(() => Line.Contains(words, StringComparison.Ordinal)))
            throw new PlayException($"The story stopped at '{Line}' before '{words}'.");
    }

    /// <summary>Reads on to the next set of choices or the next line that asks for a screen.</summary>
    public void ReadOn() => ReadUntil(() => false);

    /// <summary>Reads on to the next set of choices and presses the one with this text, or its overlay.</summary>
    public void Choose(string text)
    {
        ReadOn();
        player.Tap(text);
    }

    private static bool IsUnlocked(Engine.Scenes.Node node) => node.IsActive && node.TryGet<Button>() is { Interactable: true };

    private bool ReadUntil(Func<bool> arrived)
    {
        for (Settle(); !arrived(); Settle())
        {
            if (Hud.goBtnBackMotanie.Active)
                player.Tap("PanBack/Back");
            else if (CanReadOn)
                Tap();
            else
                return false;
        }

        return true;
    }
}
