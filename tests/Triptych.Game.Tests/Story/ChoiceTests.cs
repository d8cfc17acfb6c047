using Triptych.Game.Story;

namespace Triptych.Game.Tests.Story;

public sealed class ChoiceTests : IDisposable
{
    private const string Timed = """
        * Налево
            Пошла налево.
        * (onTimeout) Стоять
            Осталась.
        * Направо
            Пошла направо.
        Снова вопрос?
        * Да
        * Нет
        """;

    private readonly Device device = new Device().AsGuest();

    private List<Node> Buttons => device.App.Scenes.FindAllByTag(StoryTags.Choice);

    public void Dispose() => device.Dispose();

    [Theory]
    [InlineData(0.5f, "Пошла направо.")]
    [InlineData(4.9f, "Пошла направо.")]
    [InlineData(5.3f, "Осталась.")]
    public void ASetIsAnsweredOnceWhateverPressesAndTheTimerCoincide(float hesitation, string outcome)
    {
        var reader = Ask(Timed);
        device.Player.WaitUntil(() => reader.Ink.GOTimer.Active);
        device.Player.Wait(hesitation);

        device.Player.Tap(Buttons[2]);
        device.Player.Tap(Buttons[0]);
        reader.Settle();

        Assert.Equal(outcome, reader.Line);
        reader.ReadOn();
        device.Player.Wait(7);
        Assert.True(reader.CanChoose);
    }

    [Fact]
    public void AGatedChoiceCannotBeTakenWithoutItsStatAtAnyMoment()
    {
        var reader = Ask("* (needs Glory 2) Хватит\n    Хватило.\n* (needs Wisdom 3) Не хватит\n    Прошла даром.", "slava = 2, mudrost = 2");
        device.Player.WaitUntil(() => Buttons.Count == 2);

        while (!reader.Ink.PanelNehvatkaStatov.Active && !reader.Ink.IsAnswered)
        {
            Assert.False(Buttons[1].Get<Button>().Interactable);
            device.Player.TapAt(Buttons[1].Rect.OnScreen.Centre);
        }

        Assert.False(reader.Ink.IsAnswered);
        device.Player.Tap(reader.Ink.allobjectInGames.BtnPonyatnoNehvatkaStatov.Path);
        device.Player.Tap("Хватит");
        reader.ReadTo("Хватило");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void OverlaysUnlockInASetOfAnySize(int others)
    {
        var reader = Ask("* (needs Glory 1) Слава\n    Взяла.\n" + string.Concat(Enumerable.Repeat("* Другое\n", others)), "slava = 1");

        reader.Choose("Слава");

        reader.ReadTo("Взяла");
    }

    [Fact]
    public void AChoiceWithAStatAndAPriceAsksForBoth()
    {
        var reader = Ask("* (needs Glory 1, paid 5 \"a\") Оба\n    Взяла.\n* Нет", "slava = 1");

        reader.Choose("Оба");
        Assert.False(reader.Ink.IsAnswered);
        reader.Choose("Оба");
        reader.ReadTo("Взяла");

        Assert.Equal(25, reader.Ink.briliant);
    }

    [Theory]
    [InlineData("3-12-", "12", false)]
    [InlineData("3-12-", "1", true)]
    [InlineData("3-12", "12", true)]
    public void OnlyAWholeTokenOfTheBoughtListMakesAChoiceFree(string bought, string id, bool costs)
    {
        device.EditSave(save => save.proverkaPlatnoiKnopki[1] = bought);

        Ask($"* (paid 5 \"{id}\") Платно\n* Даром").ReadOn();

        Assert.Equal(costs, device.Player.CanTap("Paid"));
    }

    private Reader Ask(string choices, string directions = "")
    {
        var reader = Reader.Start(device, script: $"[chapter 1 1]\n({directions}) Вопрос?\n{choices}\nКонец.");
        reader.Next();
        return reader;
    }
}
