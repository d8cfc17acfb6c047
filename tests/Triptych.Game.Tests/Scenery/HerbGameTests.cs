/*
 * Plays the herb game through its buttons and checks how picks move the story, how a mistake is
 * shown and how the result reaches the script. The constructor runs a script with two identical
 * rounds and reads on to the first, so a test begins with the game in play. Pick taps herbs by
 * name with a pause after each, while tests about hurried taps go to the player directly.
 */
using Triptych.Engine.World;
using Triptych.Game.Story;
using HerbGame = Triptych.Game.Presentation.Herbs.Game;

namespace Triptych.Game.Tests.Scenery;

public sealed class HerbGameTests : IDisposable
{
    /// <summary>
    /// Each of the five herbs moves the story by one line, so the fifth pick lands on the result.
    /// There gam0Otvet reads 1 after the right order and 2 after a wrong one.
    /// </summary>
    private const string Round = """
        [herbGame "drops"]
        Первая щепоть легла в ступку. Тётя сделала вид, что не смотрит.
        Вторая.
        Третья.
        Четвёртая.
        Итог {gam0Otvet}.
        """;

    private static readonly string[] RightOrder = ["Ромашка", "Шалфей", "Роза", "Нарцисс", "Мята"];

    private readonly Device device = new Device().AsGuest();
    private readonly Reader reader;

    public HerbGameTests()
    {
        reader = Reader.Start(device, slot: 2, script: $"(place 3, notice \"Ромашка, шалфей, роза, нарцисс, мята\") Аптека.\n{Round}\n{Round}");
        reader.ReadOn();
    }

    private HerbGame Game => device.Find<HerbGame>();

    public void Dispose() => device.Dispose();

    [Fact]
    public void AWrongOrderIsScoldedAndLostAndTheNextRoundStartsAfresh()
    {
        device.Player.Wait(1);
        device.Screenshot("herbs-start");
        Pick("Шалфей");
        device.Player.Wait(0.5f);
        // The scolding panel is fully up half a second after the wrong pick and gone by two
        // seconds.
        Assert.Equal(1, Game.Panel.Opacity);
        device.Screenshot("herbs-wrong");
        device.Player.Wait(1.5f);
        Assert.Equal(0, Game.Panel.Opacity);
        // The wrong herb counted as the first of five, so four more finish the round.
        Pick("Ромашка", "Роза", "Нарцисс", "Мята");
        Assert.Equal("Итог 2.", reader.Line);
        Assert.True(device.Player.Sees("Это огорчило Олимпию"));

        reader.ReadOn();
        foreach (var herb in RightOrder)
        {
            // Checked before each pick, so a mistake carried over from the lost round would show
            // here.
            Assert.Equal(0, Game.Panel.Opacity);
            Pick(herb);
        }

        Assert.Equal("Итог 1.", reader.Line);
        Assert.True(device.Player.Sees("Олимпия гордится вами"));
        Assert.False(Game.Node.Active);
        device.Screenshot("herbs-won");
    }

    [Fact]
    public void OnlyAFreshHerbMovesTheStoryAndByOneLine()
    {
        Pick("Ромашка", "Шалфей", "Шалфей");
        reader.Tap();
        device.Player.Wait(1);

        // The repeated herb and the bare tap moved nothing: two fresh herbs give the second line.
        // Single also demands that one line alone is on stage.
        Assert.Equal("Вторая.", Assert.Single(device.App.Scenes.FindAllByTag(StoryTags.Line)).Get<Label>().Text);
        Assert.Equal("herb-shalfey-picked", Game.Herbs[1].Button.Node.Get<SpriteRenderer>().Sprite?.Name);
    }

    [Fact]
    public void HerbsPickedInOneBreathStillEndTheGameOnce()
    {
        // There is no pause between these taps, so they may come faster than the lines can be
        // shown.
        foreach (var herb in RightOrder)
            device.Player.Tap(herb);

        reader.ReadTo("Итог 1.");
        Assert.False(Game.Node.Active);
    }

    [Fact]
    public void TheWardrobeStaysShutBetweenThePicks()
    {
        Pick("Ромашка");

        device.Player.Tap("OpenSetting");

        Assert.False(reader.Ink.BtnGarderobActive.Interactable);
    }

    [Fact]
    public void AThirdQuickClickIsNoSecondDoubleClick()
    {
        var doubles = 0;
        // Herbs[0] is the button tapped below as "Ромашка"; its handler is replaced by a counter.
        Game.Herbs[0].Button.OnDoubleClick = () => doubles++;
        for (var click = 0; click < 3; click++)
            device.Player.Tap("Ромашка");

        // Clicks one and two make the double click; the third must not pair up with the second.
        Assert.Equal(1, doubles);
    }

    private void Pick(params string[] herbs)
    {
        foreach (var herb in herbs)
        {
            device.Player.Tap(herb);
            device.Player.Wait(0.7f);
        }
    }
}
