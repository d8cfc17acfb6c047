/*
 * Plays scripts of a few lines on a guest device and checks how fades, pans, notices, shops and
 * the wardrobe take turns with the lines. A test usually starts a Reader on its script, reads up
 * to the line before the cue and taps on. Several then hand Player.WaitUntil a condition that also
 * asserts or records, so a rule is checked all through the wait and not just at its end. Darkness
 * and Staged boil the scene down to a number and a string for such checks, while BackdropWatcher
 * records the backdrop from inside the scene, where a short movement cannot slip past.
 */
using Triptych.Engine.World;
using Triptych.Game.Story;

namespace Triptych.Game.Tests.Story;

public sealed class StagingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every row plays on a device
    /// of its own.
    /// </summary>
    private readonly Device device = new Device().AsGuest();

    public void Dispose() => device.Dispose();

    [Theory]
    [InlineData("", "place 2, dusk", 7.5f)]
    [InlineData("", "place 2, white", 7.5f)]
    [InlineData("darken", "place 2", 7.5f)]
    [InlineData("", "later, night", 7.5f)]
    [InlineData("", "cutscene 1", 10.3f)]
    [InlineData("", "cutsceneThen 1 2", 13.8f)]
    [InlineData("darken", "cutsceneThen 1 2", 13.8f)]
    public void NoFadeShowsTheSwapBehindIt(string before, string directions, float seconds)
    {
        // With an empty cue the first line opens with "()", so only the darken rows begin the
        // change from a screen that is already dark.
        var reader = Reader.Start(device, script: $"[chapter 1 1]\n({before}) До.\n({directions}) После.");
        reader.ReadTo("До");
        reader.Tap();
        // Staged is read before the wait begins, so the first change of scenery shows up as a
        // difference from this string.
        var (staged, swaps) = (Staged(reader.Ink), 0);

        var took = device.Player.WaitUntil(() =>
        {
            if (Staged(reader.Ink) != staged)
            {
                // A changed string means that a place, a cutscene or a layer came or went since
                // the last poll, and at that moment a cover must be all but opaque.
                Assert.True(Darkness(reader.Ink) > 0.99f, $"{Staged(reader.Ink)} came on in the open.");
                (staged, swaps) = (Staged(reader.Ink), swaps + 1);
            }

            return reader.Line == "После.";
        });

        // Without this, a script that swapped nothing would pass, as the assertion inside the wait
        // would never be reached.
        Assert.NotEqual(0, swaps);
        // For a place the wait is 0.2 + 7.5, so 7.6 to 7.8 seconds pass; for cutsceneThen it is
        // 13.9 to 14.1. The darken rows expect the same time as the others of their kind.
        Assert.Equal(0.2f + seconds, took, 0.1f);
        Assert.Equal(0, Darkness(reader.Ink), 0.01f);
    }

    [Theory]
    [InlineData("lighten")]
    [InlineData("later")]
    public void DarknessStaysUntilItIsLiftedAndThenLinesAreSavedAgain(string cue)
    {
        var reader = Reader.Start(device, script: $"[chapter 1 1]\n(darken) Темно.\nВсё ещё.\n({cue}) Светает.\nСветло.");

        reader.ReadTo("Всё ещё");
        // The dark outlasts the line that asked for it: one line later the screen is still dim,
        // yet short of the full cover that a swap needs.
        Assert.InRange(Darkness(reader.Ink), 0.7f, 0.9f);
        reader.ReadTo("Светло");
        Assert.Equal(0, Darkness(reader.Ink));
        // Lifting the dark has to reset this story variable too; it stands here for the saving of
        // lines, and no save file is read.
        Assert.True(reader.Ink.story.Is(StoryVariables.Sohranenie, 0));
    }

    [Fact]
    public void AFlashShakesThePlaceAndBothEnd()
    {
        var reader = Reader.Start(device, script: "[chapter 1 1]\n(redFlash, whiteFlash) Гром.");
        var ink = reader.Ink;
        reader.Next();

        // Both effects must be caught in the same poll, or the final check would also pass if
        // neither had started. Green at full strength tells the white flash from the red one.
        device.Player.WaitUntil(() => ink.Vspishka.Get<Image>().Color is { G: 1, A: > 0.3f } && ink.location.LocalPosition != Vector3.Zero, timeout: 1);
        device.Player.Wait(1.3f);

        Assert.Equal((false, Vector3.Zero, "0"), (ink.Vspishka.Active, ink.location.LocalPosition, ink.story.Get(StoryVariables.RedVspyshka)));
    }

    /// <summary>
    /// A row gives the cue, the furthest left that the backdrop goes, where it rests and its final
    /// scale; startX is the frame of the line before. So lookAround 1.8 -1.8 0.5 swings to -1.8 and
    /// rests at 0.5, while turn -1.5 reaches -1.5 and settles back at -1.38.
    /// </summary>
    [Theory]
    [InlineData("(lookAround 1.8 -1.8 0.5)", -1.8f, 0.5f, 1)]
    [InlineData("(lookAround 1 -1 0)", -1, 0, 1, 2)]
    [InlineData("(zoomIn 0 1.3)", 0, 0, 1.3f)]
    [InlineData("Ратибор (zoomInAt -1 -1.2 1.4):", -1.12f, -1.12f, 1.4f)]
    [InlineData("(zoomInAt 1 1.2 1.4) Близко.\n(zoomOut)", 0, 0, 1)]
    [InlineData("(zoomIn -1 1.3, UdalenieKameri = 2)", -1, -1, 1)]
    [InlineData("Я (turn -1.5):", -1.5f, -1.38f, 1)]
    [InlineData("(lookBack -1.2)", -1.2f, 1.2f, 1)]
    [InlineData("(glance -1)", -1, 0, 1)]
    [InlineData("(glide -1.2)", -1.2f, -1.2f, 1)]
    public void EveryPanEndsOnThePictureAndBringsItsLine(string opening, float leftmost, float x, float scale, int startX = 0)
    {
        var reader = Reader.Start(device, script: $"[chapter 1 1]\n(later, frame {startX}) До.\n{opening} Вот.");
        var backdrop = reader.Ink.raspolozhenieLocacii;
        reader.ReadTo("До");
        // Added only once the first line is up, so that placing the opening frame is not recorded
        // as part of the pan.
        var watcher = backdrop.Add(new BackdropWatcher());
        var began = device.App.Time.Now;

        reader.ReadTo("Вот");
        // Whichever comes first ends the wait: the button for turning back, which is then tapped,
        // or a line that can be read on from.
        device.Player.WaitUntil(() => reader.Hud.goBtnBackMotanie.Active || reader.CanReadOn);
        if (reader.Hud.goBtnBackMotanie.Active)
            device.Player.Tap("Обернуться");

        device.Player.WaitToSee("Вот.");
        Assert.InRange(device.App.Time.Now - began, 0, 12);
        // Three more seconds let a late movement show before the resting values are read.
        device.Player.Wait(3);

        Assert.True(reader.CanReadOn);
        Assert.Equal(leftmost, watcher.Leftmost, 0.05f);
        Assert.Equal(x, backdrop.Position.X, 0.05f);
        Assert.Equal(scale, backdrop.LocalScale.X);
        Assert.False(watcher.ShowedAnEdge);
    }

    [Theory]
    [InlineData("(zoomInAt 0 -0.7 1.3) После.")]
    [InlineData("После.\n* Да\n* Нет\nКонец.")]
    public void TheWardrobeDoesNotOpenBetweenTwoLines(string next)
    {
        var reader = Reader.Start(device, script: $"[chapter 1 1]\nДо.\n{next}");
        reader.ReadTo("До");
        reader.Tap();
        device.Player.Tap("OpenSetting");
        // The wardrobe button is tapped a moment after the line was tapped away, while the pan or
        // the choice that follows is still coming. The three seconds after it give a delayed
        // opening time to show.
        device.Player.Wait(0.08f);

        device.Player.Tap(reader.Ink.ButtonGarderob);
        device.Player.Wait(3);

        Assert.False(reader.Ink.garderobGame.Active);
    }

    [Fact]
    public void ATurnBringsItsLineAsSoonAsTheBackdropStands()
    {
        var reader = Reader.Start(device, script: "[chapter 1 1]\nДо.\nЯ (turn -1.5): Вот.");
        reader.ReadTo("До");
        reader.Tap();
        var began = device.App.Time.Now;

        device.Player.WaitToSee("Вот.");

        // Measured from the tap: a line sooner than 3 seconds would come over a moving backdrop,
        // one later than 5 would keep the reader waiting after it stands.
        Assert.InRange(device.App.Time.Now - began, 3, 5);
    }

    // A quick tap after a line with a notice sends the notice into the fade of the next line: a stat notice, which is due a
    // second after its line, waits for the fade to clear; a pop-up window that was already shown goes away with the light.
    [Theory]
    [InlineData("(slava += 1) До.", "(place 2) После.", "+1 Слава", true)]
    [InlineData("(slava += 1) До.", "(cutscene 1) После.", "+1 Слава", true)]
    [InlineData("(slava += 1) До.", "(darken) После.", "+1 Слава", true)]
    [InlineData("(notice \"Запомни.\") До.", "(place 2) После.", "Запомни.", false)]
    public void ANoticeDueInAFadeWaitsForItToClearAndNoneShowsOverTheDark(string first, string second, string text, bool seenAfter)
    {
        var reader = Reader.Start(device, script: $"[chapter 1 1]\n{first}\n{second}");
        var hud = reader.Hud;
        reader.ReadTo("До");
        reader.Tap();
        // With arrived at double.MaxValue the end condition cannot hold until the second line
        // appears. Math.Min then keeps the first time it was seen: if that is 12, the wait ends
        // just after 17.
        var (fadeCame, seen, arrived) = (false, false, double.MaxValue);

        device.Player.WaitUntil(
            () =>
            {
                var (darkness, shown) = (Darkness(reader.Ink), new[] { hud.imgPlashkaStat, hud.VsplivausheeOkno }.Any(Shows));
                Assert.False(shown && darkness > 0.99f, $"A notice shows over the dark at {device.App.Time.Now} s.");
                fadeCame |= darkness > 0.5f;
                // The text counts only after the screen has been more than half dark and the fade
                // is over, so a notice seen before the fade does not make this true.
                seen |= fadeCame && !reader.Ink.FadeIsUnderWay && device.Player.Sees(text);
                arrived = reader.Line == "После." ? Math.Min(arrived, device.App.Time.Now) : arrived;
                return device.App.Time.Now > arrived + 5;
            },
            timeout: 30);
        Assert.Equal(seenAfter, seen);

        // The opacities multiply, so a notice at 1 under a notices layer at 0 counts as hidden.
        bool Shows(Node notice) => notice.IsActive && notice.Opacity * hud.notices.Opacity > 0.01f;
    }

    [Theory]
    [InlineData("[raven += 1]\nДо.\n[hairShop 1]", true)]
    [InlineData("До.\n[raven += 1]\n[hairShop 1]", false)]
    public void AStatNoticeIsSeenBeforeAShopOrAfterItButNeverOverItsDiamonds(string lines, bool before)
    {
        var reader = Reader.Start(device, script: $"[chapter 1 1]\n{lines}\nПосле.");
        var notice = reader.Hud.imgPlashkaStat;
        reader.ReadTo("До");
        device.Player.Wait(1);
        // In the first row the gain comes before the line and its notice is up a second later; in
        // the second row the gain is still ahead.
        Assert.Equal(before, notice.Active);

        reader.Tap();
        device.Player.WaitUntil(() => reader.Ink.garderobHairMenu.Active);
        device.Player.Wait(0.5f);
        // Holds for both rows: the first notice must be gone by now, and the second must be held
        // back while the shop is open.
        Assert.False(notice.Active);

        // The shop closes under a fade, and the notice waits for it to clear as well.
        device.Player.Tap("Free");
        device.Player.WaitToSee("После.");
        device.Player.Wait(2);
        // The gain made on the way into the shop is announced now, while the one announced before
        // the shop does not come back.
        Assert.Equal(!before, notice.Active);
    }

    [Fact]
    public void APanWaitsForTheWardrobeAndGoesOnAfterIt()
    {
        var reader = Reader.Start(device, script: "[chapter 1 1]\nДо.\n(lookAround 1.8 -1.8 0.5) После.");
        var ink = reader.Ink;
        reader.ReadTo("До");
        reader.Tap();
        // The pan first heads for 1.8, so beyond 0.5 it is in full swing when the wardrobe
        // interrupts it.
        device.Player.WaitUntil(() => ink.raspolozhenieLocacii.Position.X > 0.5f);

        device.Player.Tap("OpenSetting");
        device.Player.Tap("Гардероб");
        var pausedAt = ink.raspolozhenieLocacii.Position;
        device.Player.Wait(4);
        device.Player.Tap("Leave");
        device.Player.Wait(4);
        // The comparison is exact: neither the four seconds in the wardrobe nor the four after the
        // tap on Leave may move the backdrop at all.
        Assert.Equal(pausedAt, ink.raspolozhenieLocacii.Position);

        device.Player.WaitToSee("После.");
        reader.Settle();
        Assert.Equal(0.5f, ink.raspolozhenieLocacii.Position.X, 0.02f);
    }

    [Fact]
    public void AChangeOfPlaceStraightAfterAScreenStaysInTheDark()
    {
        var reader = Reader.Start(device, script: "[chapter 1 1]\nДо.\n[hairShop 1]\n(place 2) После.");
        reader.ReadOn();
        device.Player.Tap("Free");
        device.Player.WaitUntil(() => reader.Ink.numLocation == 2);

        // numLocation turns to 2 ahead of prevnumLocation. The time between the two is walked one
        // host step at a time, and the cover must be full at each step.
        while (reader.Ink.prevnumLocation != 2)
        {
            Assert.Equal(1, Darkness(reader.Ink));
            device.Host.Step();
        }
    }

    [Theory]
    [InlineData("[askName]\n(place 2)")]
    [InlineData("(cutsceneThen 1 2)")]
    public void TheDarkLeadsIntoAChangeOfPlaceWithoutAJump(string next)
    {
        var reader = Reader.Start(device, script: $"[chapter 1 1]\n(darken) До.\n{next} После.");
        reader.ReadTo("До");
        reader.Tap();
        // The name screen stands between the two lines and must be confirmed before the change of
        // place can begin; the cutscene row needs no input.
        if (next.StartsWith("[askName]"))
        {
            device.Player.WaitUntil(() => device.Player.CanTap("Confirm"));
            device.Player.Type("Мила");
            device.Player.Tap("Confirm");
        }

        var darkness = Darkness(reader.Ink);
        device.Player.WaitUntil(() =>
        {
            // Compared with the previous poll and not with the start: 0.8, 0.85, 0.92 passes,
            // while 0.8 straight to 1 is a step of 0.2 and fails.
            Assert.True(MathF.Abs(darkness - Darkness(reader.Ink)) < 0.1f, $"The screen went from {darkness} to {Darkness(reader.Ink)} dark at once.");
            darkness = Darkness(reader.Ink);
            return reader.Line == "После.";
        });
        Assert.Equal(0, Darkness(reader.Ink), 0.01f);
    }

    /// <summary>
    /// Takes the more opaque of the two covers and counts an inactive one as 0, whatever alpha its
    /// image holds. A cover at 0.8 beside an inactive one at 1 gives 0.8.
    /// </summary>
    private static float Darkness(InkScript ink) =>
        new[] { ink.ActivePanelZatemnenie, ink.cutSceneVeil }.Max(cover => cover.Active ? cover.Get<Image>().Alpha : 0);

    /// <summary>
    /// Joins the texts of the nodes tagged as a place or a cutscene, or listed in SloyLocation, so
    /// that comparing two strings tells whether the scenery changed.
    /// </summary>
    private string Staged(InkScript ink) =>
        string.Join(", ", device.App.Scenes.FindAll(node => node.Tag is StoryTags.Location or StoryTags.CutScene || ink.SloyLocation.Contains(node)));

    /// <summary>
    /// Samples the backdrop node it is added to on each late update, so the extremes of a pan are
    /// kept even when the test is inside a long wait.
    /// </summary>
    private sealed class BackdropWatcher : Component
    {
        /// <summary>
        /// Starts at 0 and only falls, so a pan that never goes left of the middle reports 0.
        /// </summary>
        public float Leftmost { get; private set; }

        public bool ShowedAnEdge { get; private set; }

        protected override void OnLateUpdate()
        {
            var place = App.Scenes.FindByTag(StoryTags.Location)!.GetInChildren<SpriteRenderer>()!;
            // The sprite's box around the origin is carried into screen coordinates. If it holds
            // both (0, 0) and ScreenSize, two opposite corners, it covers the whole screen;
            // missing either one means that an edge was in view.
            var picture = Engine.Maths.Box.Around(Vector2.Zero, place.Sprite!.WorldSize).Transform(place.Node.ScreenMatrix);
            Leftmost = MathF.Min(Leftmost, Node.Position.X);
            ShowedAnEdge |= !picture.Contains(Vector2.Zero) || !picture.Contains(App.ScreenSize);
        }
    }
}
