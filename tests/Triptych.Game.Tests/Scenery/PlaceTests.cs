/*
 * Runs short scripts that name a place and checks what the scene makes of it: props that act out
 * cues, scrolling strips, looping clips, cut scenes, fetched emotions and the wardrobe. Most
 * checks find nodes by path under the current location through Prop, which has to be asked again
 * after a change of place. Visit covers the common case of going to a place by name, and also
 * demands a log without warnings.
 */
using Triptych.Engine;
using Triptych.Engine.Net;
using Triptych.Engine.World;
using Triptych.Game.Books;
using Triptych.Game.Story;

namespace Triptych.Game.Tests.Scenery;

public sealed class PlaceTests : IDisposable
{
    private readonly Device device = new Device().AsGuest();

    public void Dispose() => device.Dispose();

    [Fact]
    public void TheCoastRoadsPropsActOutTheirCues()
    {
        var reader = Reader.Start(device, slot: 2, script: """
            (place 1) Автобус.
            (later, AvtobusEst = 1) Уехал.
            (activAvtobus = 3) Куст.
            (activAvtobus = 2, CarJAckEst = 1) Домкрат.
            (place 2) Дорога.
            (place 1) Снова шоссе.
            (activAvtobus = 1, CarJAckEst = 0) Поехала.
            """);
        // Goes on by one line and stops 1.4 s in, while the prop may still be moving. A test that
        // needs the end state settles the reader afterwards.
        void Cue(string shot)
        {
            reader.Next();
            device.Player.Wait(1.4f);
            device.Screenshot($"scenery-{shot}");
        }

        reader.ReadTo("Автобус");
        Assert.True(Prop("Bus").Active);
        device.Screenshot("scenery-bus");
        reader.ReadTo("Уехал");
        Assert.False(Prop("Bus").Active);

        Cue("bush");
        Assert.NotEqual(0, Prop("ShakingBush").LocalRotation.Z);
        reader.Settle();
        Assert.False(Prop("ShakingBush").Active);
        // The cue is cleared once it has been played, so it isn't acted out again by a later line.
        Assert.True(reader.Ink.story.Is(StoryVariables.ActivAvtobus, RoadPropCues.None));

        Cue("jack");
        reader.Settle();
        Assert.Equal(2.3f, Prop("JackedCar").Position.X, 0.001f);

        // A place that is put up anew finds its props as the script left them.
        reader.ReadTo("Снова шоссе");
        // The lasting variables decide here and not the cue: AvtobusEst = 1 keeps the bus away,
        // and CarJAckEst = 1 puts the car straight at 2.3.
        Assert.Equal((false, true, 2.3f), (Prop("Bus").Active, Prop("JackedCar").Active, Prop("JackedCar").Position.X));

        Cue("car");
        Assert.False(Prop("JackedCar").Active);
        device.Player.Wait(6);
        // The car that drives off is a separate prop from the jacked one. It stops at 10, and its
        // wheel must stop turning with it.
        Assert.Equal(10, Prop("Car").Position.X, 0.1f);
        Assert.False(Prop("Car/Chassis/RearWheel").Animator.Enabled);
    }

    [Fact]
    public void TheDriveScrollsItsStripsFasterTheNearerTheyAre()
    {
        Reader.Start(device, slot: 2, script: "(place 2) Дорога.").ReadTo("Дорога");
        // The strips are listed from the farthest to the nearest, and the comparison of speeds
        // below depends on that order.
        Material[] Strips() => [.. new[] { "Clouds", "Hills", "Trees", "Road" }.Select(strip => Prop(strip).Get<QuadRenderer>().Material!)];
        var (before, wheel) = (Strips(), Prop("RearWheel").LocalRotation.Z);
        device.Player.Wait(1);

        Assert.Equal(device.App.Books[2].Materials, before.Select(strip => strip.Texture!.Name));
        // Offsets wrap around at 1, so the distance is taken modulo 1: from 0.9 to 0.1 gives (0.1
        // - 0.9 + 1) % 1 = 0.2. This holds while a strip moves less than a full turn in the
        // second. The 0 put in front makes the clouds prove that they move at all.
        var moved = Strips().Zip(before, (now, then) => (now.TextureOffset - then.TextureOffset + 1) % 1).Prepend(0).ToList();
        // The list is paired with itself shifted by one, so each strip must have moved strictly
        // farther than the one behind it.
        Assert.All(moved.Zip(moved.Skip(1)), pair => Assert.True(pair.First < pair.Second));
        Assert.True(Prop("RearWheel").LocalRotation.Z < wheel);
        device.Screenshot("scenery-drive");
    }

    [Theory]
    [InlineData(1, 1, "room-chulan", "ProstayaKomnataNight")]
    [InlineData(1, 1, "room-svetlica", "BigroomDayOld")]
    [InlineData(1, 1, "room-terem", "BigroomNightOld")]
    [InlineData(2, 1, "room-mansarda", "ProstayaKomnataNight")]
    [InlineData(2, 1, "room-masterskaya", "BigroomDayOld")]
    [InlineData(2, 1, "apteka-vecher", "ProstayaKomnataNight")]
    [InlineData(2, 1, "room-nomer", "BigroomDay")]
    [InlineData(2, 2, "apteka", "BigroomDay")]
    [InlineData(2, 2, "zal", "BigroomNight")]
    public void ARoomLoopsItsClip(int slot, int chapter, string room, string clip)
    {
        Visit(slot, chapter, room);
        // The check comes after five seconds, so that the clip has to be still playing well after
        // the place came up.
        device.Player.Wait(5);

        Assert.Equal(clip, Prop("Clip").Get<SpriteRenderer>().Sprite?.Name);
        Assert.True(Prop("Clip").Get<ClipPlayer>().IsPlaying);
    }

    [Fact]
    public void TheShrinesCloudsTakeTheChaptersFog()
    {
        Visit(3, 2, "svyatilishche");

        Assert.Equal("fog", Prop("NearCloud").Get<QuadRenderer>().Material?.Texture?.Name);
    }

    [Fact]
    public void ACutSceneIsRecordedOnceAndByItsWholeNumber()
    {
        // The record already holds 15, whose text "15-" ends in "5-". Scene 5 must still be seen
        // as new, which a plain search for the text would miss.
        device.EditSave(record => record.KatSceni = "15-");
        var reader = Reader.Start(device, slot: 2, script: "(place 1) Начало.\n(cutscene 5) Раз.\n(cutscene 4) Два.\n(cutscene 5) Три.");
        reader.Next();
        device.Player.Wait(4);
        device.Screenshot("scenery-catastrophe");
        var shown = device.App.Scenes.FindByTag(StoryTags.CutScene)!;
        Assert.True(shown.LocalScale.X > 1);
        Assert.Equal("KatastrofaFinal", shown.GetInChildren<ClipPlayer>()!.Clip?.Name);
        Assert.Equal("15-5-", device.Saved.KatSceni);

        reader.ReadTo("Три");
        // Scene 5 comes twice and is recorded once, scene 4 is added after it, and the repeat
        // leaves the single log entry checked next.
        Assert.Equal("15-5-4-", device.Saved.KatSceni);
        Assert.Single(device.Host.Log, entry => entry.Text == "Ne sohranyaem");
    }

    [Fact]
    public void EveryEmotionIsFetchedButThoseThatFailOrAreNoPictures()
    {
        // One picture fails outright and another arrives with status 200 but holds HTML. A null
        // answer leaves the call to its usual course.
        device.Network.Intercept = call =>
            call.Url.EndsWith("/3/Emocii/0/joy.png") ? HttpReply.Failure("404") : call.Url.EndsWith("/3/Emocii/2/sad.png") ? new HttpReply(200, "<html>"u8.ToArray()) : null;
        var tones = Reader.Start(device, slot: 3).Ink.CurrentBook.numberLevelEmocii[..4];

        // For each of the four tones, the names that should have come are reduced by those that
        // did, and the tone's index is put in front, as in "0/joy.png". A missing sprite yields a
        // null name, which removes nothing from the expected ones.
        var missing = tones.SelectMany((tone, index) => Face.LooseEmotionFiles.Except(tone.emociiSpritefromServer.Select(sprite => sprite?.Name)).Select(name => $"{index}/{name}"));
        Assert.Equal(["0/joy.png", "2/sad.png"], missing);
    }

    [Fact]
    public void TheWardrobeGlintsAndGivesTheHeroineHerFetchedEmotionBack()
    {
        var reader = Reader.Start(device, slot: 2, script: "(place 1) Шоссе.\n[wardrobe]\nЯ (joy): Переоденусь.");
        reader.ReadOn();
        device.Player.Wait(4);
        device.Screenshot("scenery-wardrobe");
        Assert.Equal("Garderob", reader.Ink.bgGarderob.GetInChildren<SpriteRenderer>()!.Sprite?.Name);

        device.Player.Tap("Готово");
        device.Player.WaitUntil(() => !reader.Ink.ScriptAsksForScreen);
        reader.ReadTo("Переоденусь");
        // The first visit was asked for by the script; this one is made from the pop-up over a
        // line that has an emotion, which must be back on her face afterwards.
        device.Player.Tap("OpenSetting");
        device.Player.Tap("Гардероб");
        device.Player.Tap("Готово", timeout: 10);
        device.Player.WaitUntil(() => !reader.Ink.bgGarderob.Active);
        Assert.Equal("joy.png", reader.Ink.spritePlayerEmicii.Sprite?.Name);
    }

    [Fact]
    public void TheSettingsButtonIsPressedInTheBooksColours()
    {
        var reader = Reader.Start(device, slot: 3, script: "(place 1) Мастерская.");
        reader.Settle();
        device.Player.Tap("OpenSetting");
        device.Player.WaitUntil(() => device.Player.CanTap("CloseSetting"));

        // Compares the instance, not just the name: the pressed look has to be the very sprite
        // from the book's bundle.
        Assert.Same(reader.Ink.asBundleNpc.Sprite("settings-pressed.png"), reader.Ink.CloseSetting.Get<Button>().Sprites.Pressed);
    }

    /// <summary>
    /// The script takes a place by number, so the name is turned into its index in the book's list:
    /// the fourth place becomes "(place 3)". The name must be in that list, since IndexOf gives -1
    /// for an unknown one.
    /// </summary>
    private void Visit(int slot, int chapter, string place)
    {
        Reader.Start(device, slot, chapter, script: $"(place {device.App.Books[slot].Places.ToList().IndexOf(place)}) Здесь.").ReadTo("Здесь");
        device.Screenshot($"scenery-{place}");
        Assert.DoesNotContain(device.Host.Log, entry => entry.Severity == Severity.Warning);
    }

    /// <summary>
    /// A path that doesn't exist gives null in spite of the "!", and the test then fails at the
    /// first use of the result.
    /// </summary>
    private Node Prop(string path) => device.App.Scenes.FindByTag(StoryTags.Location)!.FindChild(path)!;
}
