/*
 * Checks the answers offered under a question: the clock that answers by itself, conditions,
 * prices, and the layout of the buttons. Most tests write a small script, let Ask bring its
 * question up, then tap or wait and look at the line that follows or at whether the set is still
 * open. Ask returns as soon as the question is reached, so tests that need the buttons or the
 * clock wait for them first. The device is signed in as a guest and new for each case.
 */
using Triptych.Desktop.Services;
using Triptych.Engine.Maths;
using Triptych.Game.Story;

namespace Triptych.Game.Tests.Story;

public sealed class ChoiceTests : IDisposable
{
    /// <summary>
    /// The clock takes the second answer, so its outcome differs from both answers that the tests
    /// tap. The untimed question at the end shows whether an old clock still acts on a later set.
    /// </summary>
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

    /// <summary>
    /// Looked up again on each use, because every set has buttons of its own.
    /// </summary>
    private List<Node> Buttons => device.App.Scenes.FindAllByTag(StoryTags.Choice);

    public void Dispose() => device.Dispose();

    /// <summary>
    /// The clock runs for 5 s: at 4.9 s a tap still wins, at 5.3 s the clock has already answered.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "Пошла направо.")]
    [InlineData(4.9f, "Пошла направо.")]
    [InlineData(5.3f, "Осталась.")]
    public void ASetIsAnsweredOnceWhateverPressesAndTheTimerCoincide(float hesitation, string outcome)
    {
        var reader = Ask(Timed);
        device.Player.WaitUntil(() => reader.Ink.GOTimer.Active);
        device.Player.Wait(hesitation);

        // Two taps follow each other at once, and only the first may count. In the last row both
        // come too late.
        device.Player.Tap(Buttons[2]);
        device.Player.Tap(Buttons[0]);
        reader.Settle();

        Assert.Equal(outcome, reader.Line);
        reader.ReadOn();
        // Seven seconds are longer than the whole clock, so one left over from the first set would
        // have answered this question by now.
        device.Player.Wait(7);
        Assert.True(reader.CanChoose);
    }

    // Two of four timed sets were lost to a small ring far up beside the prices, while their answers were being read.
    [Theory]
    [InlineData(1, "Ратибор:")]
    [InlineData(2, "Олимпия (tall):")]
    [InlineData(3, "Я:")]
    public void ATimedSetCountsItsSecondsDownAcrossItsFirstAnswer(int slot, string speaker)
    {
        var reader = Reader.Start(device, slot, script: $"[chapter 1 1]\n{speaker} Куда же нам теперь идти, пока не рассвело?\n{Timed}");
        var ink = reader.Ink;
        reader.Next();
        device.Player.WaitUntil(() => reader.CanChoose && ink.GOTimer.Active);
        device.Player.Wait(1.2f);
        device.Screenshot($"story-timed-{slot}");

        var (clock, first, plate) = (ink.GOTimer.Rect.OnScreen, Buttons[0].Rect.OnScreen, device.App.Scenes.FindByTag(StoryTags.Plate)!.Rect.OnScreen);
        // Heights grow upwards, so the clock's centre must lie above the first answer and below
        // the question's plate.
        Assert.InRange(clock.Centre.Y, first.Max.Y, plate.Min.Y);
        Assert.InRange(clock.Size.X, first.Size.X - 1, first.Size.X + 1);
        Assert.True(device.Player.Sees(ink.textTimera.Text) && !ink.textTimera.Overflows);

        // Starts with the text shown now and adds one entry per change. After 1.2 s, 3.8 s are
        // left and the clock shows "4", so the list has to run 4, 3, 2, 1.
        var counted = new List<string> { ink.textTimera.Text };
        var took = device.Player.WaitUntil(() =>
        {
            if (ink.textTimera.Text != counted[^1])
            {
                counted.Add(ink.textTimera.Text);
                if (counted[^1] == "1")
                    device.Screenshot($"story-timed-{slot}-last");
            }

            return ink.IsAnswered;
        });
        Assert.Equal(["4", "3", "2", "1"], counted.TakeWhile(text => text != "0"));
        // What is left of the 5 s after the 1.2 s already waited, with 0.3 s of tolerance for
        // frames.
        Assert.Equal(5 - 1.2f, took, 0.3f);
        reader.ReadTo("Осталась.");
    }

    // A clock once ran out under the settings, on a question that the player could not see.
    [Fact]
    public void ATimedSetsClockStandsWhileTheSettingsHideItsQuestion()
    {
        var reader = Ask(Timed);
        var ink = reader.Ink;
        device.Player.WaitUntil(() => ink.GOTimer.Active);
        device.Player.Wait(2);
        device.Player.Tap("OpenSetting");
        // The half second lets the settings open fully before the remaining time is read; the 8 s
        // after it would be enough to run out the whole clock.
        device.Player.Wait(0.5f);
        var left = ink.textTimera.Text;
        device.Player.Wait(8);
        Assert.False(ink.IsAnswered);
        Assert.Equal(left, ink.textTimera.Text);

        device.Player.Tap("CloseSetting");
        var took = device.Player.WaitUntil(() => ink.IsAnswered);
        // About 3 s remained when the settings were opened. The wide range allows for the time
        // that they take to open and close.
        Assert.InRange(took, 2.4f, 4f);
        reader.ReadTo("Осталась.");
    }

    [Fact]
    public void AGatedChoiceCannotBeTakenWithoutItsStatAtAnyMoment()
    {
        var reader = Ask("* (needs Glory 2) Хватит\n    Хватило.\n* (needs Wisdom 3) Не хватит\n    Прошла даром.", "slava = 2, mudrost = 2");
        device.Player.WaitUntil(() => Buttons.Count == 2);

        // Taps the locked answer from the moment the buttons exist until the shortage panel
        // appears, so that no short gap during their appearance lets it through. The player has 2
        // of the 3 points needed.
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

    /// <summary>
    /// The numbers are further answers beside the gated one, so the set has one or five in all.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void OverlaysUnlockInASetOfAnySize(int others)
    {
        var reader = Ask("* (needs Glory 1) Слава\n    Взяла.\n" + string.Concat(Enumerable.Repeat("* Другое\n", others)), "slava = 1");

        reader.Choose("Слава");

        reader.ReadTo("Взяла");
    }

    [Theory]
    [InlineData(1, "Ратибор (short):", 2)]
    [InlineData(2, "Олимпия (short):", 4)]
    [InlineData(2, "Олимпия (opposite, tall):", 3)]
    [InlineData(3, "Я (child):", 4)]
    [InlineData(1, "Ратибор:", 5)]
    [InlineData(3, "()", 12)]
    public void AWholeSetIsOnTheScreenAndClearOfItsQuestion(int slot, string speaker, int choices)
    {
        var question = string.Concat(Enumerable.Repeat("Куда же нам теперь идти? ", 6));
        // The last answer has a price and the others are plain, so the total is the number in the
        // row.
        var others = string.Concat(Enumerable.Repeat("* Другое\n", choices - 1));
        var reader = Reader.Start(device, slot, script: $"[chapter 1 1]\n{speaker} {question}\n{others}* (paid 1 \"a\") Последнее\nКонец.");
        reader.ReadOn();
        device.Screenshot($"story-choices-{slot}-{choices}");

        // The plate and the buttons from top to bottom. Each is compared with its neighbour below,
        // and more than 8 units must lie between them; the last must also stay over 20 above the
        // screen's lower edge.
        Box[] column = [device.App.Scenes.FindByTag(StoryTags.Plate)!.Rect.OnScreen, .. Buttons.Select(choice => choice.Rect.OnScreen)];
        Assert.All(column.Zip(column.Skip(1)), pair => Assert.True(pair.First.Min.Y > pair.Second.Max.Y + 8));
        Assert.True(column[^1].Min.Y > 20 && reader.Ink.Zeni.Rect.OnScreen.Max.Y < reader.Ink.OpenSetting.Rect.OnScreen.Min.Y);

        reader.Choose("Последнее");
        reader.ReadTo("Конец");
        // Any shift of the question that made room for a long set has to be undone once it is
        // answered.
        Assert.Equal(Vector3.Zero, reader.Ink.questionGroup.LocalPosition);
    }

    [Theory]
    [InlineData("place 2")]
    [InlineData("cutscene 1")]
    [InlineData("glance 1")]
    public void ChoicesWaitForAQuestionThatIsHeldBack(string directions)
    {
        var reader = Ask(Timed, directions);

        // The question must already be visible at the first moment the choices are up, even when a
        // place, a cutscene or a glance delays it.
        device.Player.WaitUntil(() => reader.Ink.ChoicesAreUp);

        Assert.True(device.Player.Sees("Вопрос?"));
    }

    [Fact]
    public void TheClockTakesNoGatedChoice()
    {
        var reader = Ask("* (onTimeout, paid 5 \"a\") Платно\n* Даром");
        reader.ReadOn();

        // Longer than the 5 s clock, yet the set stays open: running out of time must not spend
        // the player's money.
        device.Player.Wait(8);

        Assert.True(reader.CanChoose);
    }

    [Theory]
    [InlineData("needs Glory 1")]
    [InlineData("advert")]
    public void AChoiceWithAConditionAndAPriceAsksForBoth(string condition)
    {
        var reader = Ask($"* ({condition}, paid 5 \"a\") Оба\n    Взяла.\n* Нет", "slava = 1");

        // The first choice only meets the condition, and the wait covers a whole advertisement.
        // The second pays: one price of 5 leaves 25, while a double charge would leave 20.
        reader.Choose("Оба");
        device.Player.Wait(LocalAdvertisements.Seconds + 2);
        Assert.False(reader.Ink.IsAnswered);
        reader.Choose("Оба");
        reader.ReadTo("Взяла");

        Assert.Equal(25, reader.Ink.briliant);
    }

    /// <summary>
    /// Every bought id ends with a dash, so "3-12-" holds 3 and 12. The id 1 is only a piece of 12
    /// and still costs, and in "3-12" the last id is not closed and costs too.
    /// </summary>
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

    /// <summary>
    /// Puts the question into a one-chapter script, with optional directions in its brackets, and
    /// steps onto it. The closing "Конец." gives every answer a line to lead to.
    /// </summary>
    private Reader Ask(string choices, string directions = "")
    {
        var reader = Reader.Start(device, script: $"[chapter 1 1]\n({directions}) Вопрос?\n{choices}\nКонец.");
        reader.Next();
        return reader;
    }
}
