/*
 * Plays the prototype scene from its opening choice to both endings, and checks that saved
 * preferences pick the heroine's look and silence the music. The talk moves on by taps on the
 * picture and halts at choices, so the tests count taps to know which step they are on.
 */
using Triptych.Engine.Audio;
using Triptych.Game.Presentation.Earlier;
using Triptych.Game.Save;
using Triptych.Game.Scenes;

namespace Triptych.Game.Tests.Scenery;

public sealed class PrototypeTests
{
    /// <summary>
    /// A point on the screen where a tap moves the talk on.
    /// </summary>
    private static readonly Vector2 Picture = new(540, 1400);

    /// <summary>
    /// The opening, the question and the feeling select a branch, and the branches differ in
    /// length: one ends at step 21, the other at step 16.
    /// </summary>
    [Theory]
    [InlineData("Я в больнице!?", "Кто вы?", "Рассердиться", 21, "не чините тормоза")]
    [InlineData("У-у-ф… как же всё болит…", "Где я?", "Посочувствовать", 16, "На пароход я успела")]
    public void EachQuestionLeadsToItsOwnEndingAndBackToTheMenu(string opening, string question, string feeling, int lastStep, string lastLine)
    {
        using var device = new Device().AsGuest();
        var player = device.Player;
        device.Open(SceneNames.Prototype);
        var script = device.Find<GameScript>();
        void TapOn(int times) => Enumerable.Range(0, times).ToList().ForEach(_ => player.TapAt(Picture));

        TapOn(3);
        device.Screenshot("prototype-opening");
        player.Tap(opening);
        player.Wait(0.5f);
        Assert.True(player.Sees("Кайл"));
        Assert.False(script.playerDress.Enabled);
        device.Screenshot("prototype-greeting");

        // Taps beyond step 6 wait for the answer.
        player.Tap(question);
        TapOn(8);
        player.Tap(feeling);
        // The eight taps above count towards the total, so 13 remain for step 21 and 8 for step
        // 16.
        TapOn(lastStep - 8);
        Assert.True(player.Sees(lastLine));
        device.Screenshot($"prototype-ending-{lastStep}");

        TapOn(2);
        Assert.True(player.Sees("End of story"));
        player.Tap("Выход");
        player.WaitUntil(() => device.App.Scenes.IsLoaded(SceneNames.Main));
    }

    [Fact]
    public void ThePreferencesChooseTheLookAndTheMusic()
    {
        using var device = new Device();
        // The preferences are written before the scene opens, because it takes its look from them.
        // Index 1 finds a face and a hairstyle, while dress 9 yields no sprite.
        foreach (var (key, value) in new[] { (PrefKeys.Music, 1), (PrefKeys.NumFace, 1), (PrefKeys.NumHair, 1), (PrefKeys.NumDress, 9) })
            device.Prefs.SetInt(key, value);
        device.Open(SceneNames.Prototype);
        device.Player.Wait(0.1f);

        var script = device.Find<GameScript>();
        Assert.Equal(("girl-1", "hair-1", null), (script.personazh.Sprite?.Name, script.playerHair.Sprite?.Name, script.playerDress.Sprite?.Name));
        Assert.False(device.Find<SoundSource>().IsPlaying);
    }
}
