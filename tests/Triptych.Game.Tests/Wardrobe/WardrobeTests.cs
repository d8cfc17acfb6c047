/*
 * Plays short story scripts through a Fitting and checks what the wardrobes and shops leave
 * behind: her figure, the saved record, the diamonds and the line on the screen. A test writes its
 * own script, walks through the screens that the script opens, reads on, and often reloads, so
 * that what it then checks must have come from the save. Unless a test gives another sum the
 * balance starts at 30, so the total at the end tells what was charged. The last tests turn to
 * resetting the preferences and to the name that the reader types.
 */
using Triptych.Engine.Audio;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Wardrobe;

namespace Triptych.Game.Tests.Wardrobe;

public sealed class WardrobeTests
{
    /// <summary>
    /// The story prints its own dress number in the first line, which shows that a pick reached the
    /// script: 2 after the rowan dress is bought, 0 when the linen one stays on.
    /// </summary>
    private const string Dressed = "[wardrobe]\nОделась в {odejda}.\nЯ: Вторая строка.\nТретья строка.";

    [Fact]
    public void WhatIsPickedAndBoughtReachesTheStoryAndSurvivesAKill()
    {
        using var game = new Fitting(Dressed);
        game.Show("Смуглая кожа");
        game.Show("Распущенные", FigureLayer.Hair);
        game.Show("Рябиновый наряд", FigureLayer.Dress);
        game.Screenshot("main");
        game.Player.Tap("Paid");
        // The caption turns to the current dress once the purchase has gone through. Leaving
        // before that could drop the dress as unpaid.
        game.Player.WaitToSee("Текущий наряд");
        game.Leave();
        game.ReadTo("Оделась в 2.");
        game.ReadTo("Третья");
        // The figure is compared only after this, so it has to be rebuilt from the save and not
        // from what the scene still held.
        game.Reload();

        Assert.Equal("body-SmugkayaKozha hair-loose dress-rowan jewel-none", game.Figure);
        // Tones count from 0 in the order of the arrows: very light, light, swarthy, dark. The
        // swarthy one picked above is therefore 2.
        Assert.Equal(2, game.Ink.numberFace);
        Assert.Equal([1, 1, 1, 0, 0], game.Saved.vesInventar[1].vseDress.KuplenoDress);
        // 30 at the start less 12 for the purchase.
        game.AssertDiamonds(18);
    }

    [Fact]
    public void LeavingTheMainWardrobeChargesNothingAndKeepsNothingUnpaid()
    {
        using var game = new Fitting("[jewelShop 2]\nБез покупки.\n" + Dressed);
        game.Show("Серебряная гривна");
        // Going back to no jewel before leaving makes the shop's exit free; leaving with the torc
        // on would pay for it, as the next test does.
        game.Show("Без украшений");
        game.Leave();
        game.ReadToScreen();
        game.Show("Венец из кос", FigureLayer.Hair);
        game.Show("Рябиновый наряд", FigureLayer.Dress);
        game.Player.Tap("TabJewel");
        // She owns no jewel, so this tab has a single entry and its arrow leads nowhere.
        Assert.False(game.Player.CanTap("Next"));

        // The second press lands on the panel as it slides away; it must not cost the reader a line.
        game.Player.Tap("Free");
        game.Player.Tap("Free");
        Assert.Equal("body-OchenSvetlayakozha hair-braid dress-linen jewel-none", game.Figure);
        game.Player.WaitToSee("Оделась в 0.");
        // Four seconds give a press that slipped through the time to turn the line, so that the
        // check below would notice.
        game.Player.Wait(4);
        Assert.True(game.Player.Sees("Оделась в 0."));
        // Braids and dress were tried on and not paid for, so the record still names what she wore
        // on the way in.
        Assert.Equal(("Коса", "Льняной сарафан"), (game.Saved.HairNow[1], game.Saved.DressNow[1]));
        game.AssertDiamonds(30);
    }

    [Fact]
    public void TheMainWardrobesJewelArrowsStepOverWhatSheOwns()
    {
        // The edit puts jewel shop 2 in place of entry 0 and keeps the rest, so that the wardrobe
        // meets a jewel she has just bought. The torc must then come up once, as the current
        // jewel, and not again under its own name.
        using var game = new Fitting("[jewelShop 2]\nКупила.\n" + Dressed, edit: book => book with { JewelShops = [book.JewelShops[2], .. book.JewelShops.Skip(1)] });
        game.Show("Серебряная гривна");
        game.Leave();
        game.ReadToScreen();

        Assert.Equal(["Без украшений", "Текущее украшение"], game.Browse(FigureLayer.Jewel));
        game.Show("Текущее украшение");

        // The shop's exit hid her whole figure; the wardrobe must show the jewel that she tries on.
        Assert.Equal(("jewel-torc", 1), (game.Ink.spritePlayerUkrashenie.Sprite?.Name, game.Ink.spritePlayerUkrashenie.Alpha));
        game.Leave();
        Assert.Equal("Серебряная гривна", game.Saved.UkrasheniyaNow[1]);
        // Only the shop charged, 10 for the torc; wearing it out of the wardrobe costs nothing
        // more.
        game.AssertDiamonds(20);
    }

    [Fact]
    public void TheInGameWardrobeSellsWhatAShopOfferedAndPutsBackWhatWasOnlyTried()
    {
        using var game = new Fitting(Dressed + "\n[hairShop 0]\nКонец.");
        game.Leave();
        game.ReadTo("Вторая строка.");

        game.OpenWardrobe();
        game.Show("Тёмная кожа");
        game.Show("Венец из кос", FigureLayer.Hair);
        game.Screenshot("in-game");
        game.Player.Tap("Paid");
        game.Player.WaitToSee("Текущая прическа");
        game.Show("Дорожный тулуп", FigureLayer.Dress);
        // This way out drops the dark tone along with the unpaid coat, and keeps the braids that
        // were paid for. The default way out, taken on the next visit, keeps the tone and still
        // drops an unpaid dress.
        game.Leave("Leave");
        Assert.Equal("body-OchenSvetlayakozha hair-crown dress-linen jewel-none", game.Figure);

        game.OpenWardrobe();
        game.Show("Рябиновый наряд", FigureLayer.Dress);
        game.Show("Тёмная кожа", FigureLayer.Face);
        game.Leave();
        Assert.Equal("body-TemnayaKozha hair-crown dress-linen jewel-none", game.Figure);
        // The face is a picture of its own beside the body, so a change of tone must replace both;
        // the dark tone is number 3.
        Assert.Same(game.Ink.CurrentBook.numberLevelEmocii[3].FetchedCopyOf("face-calm-TemnayaKozha.png"), game.Ink.spritePlayerEmicii.Sprite);
        Assert.Equal((3, "Льняной сарафан"), (game.Saved.NumFace[1], game.Saved.DressNow[1]));

        game.ReadToScreen();
        // The hair shop comes after she bought its braids in the wardrobe. It must show them as
        // her current hair and let her go unpaid: 30 less 6 leaves 24.
        game.Show("Текущая прическа");
        game.Leave();
        game.AssertDiamonds(24);
    }

    [Fact]
    public void TheTabsCountWhatEachWardrobeOffers()
    {
        using var game = new Fitting(Dressed + "\n[jewelShop 2]\nКупила.\nЕщё.");
        // The four places stand for tones, hair, dresses and jewels; the dash means that there is
        // no jewel to choose yet.
        Assert.Equal("4 3 3 -", game.Counts);
        game.Leave();
        game.ReadTo("Вторая строка.");

        // What the main wardrobe offered is hers to take later.
        game.OpenWardrobe();
        Assert.Equal("4 3 3 -", game.Counts);
        game.Leave("Leave");
        game.ReadToScreen();
        game.Show("Височные кольца");
        game.Buy();
        game.ReadTo("Ещё.");

        game.OpenWardrobe();
        game.Screenshot("in-game-counts");
        // Only the last place has changed, because the jewel shop has been visited since.
        Assert.Equal("4 3 3 2", game.Counts);
    }

    [Fact]
    public void TheToneArrowsGoRoundTheFourTonesAndLeaveAWornMakeUpBehind()
    {
        using var game = new Fitting("[makeUpShop 0]\nНакрасилась.\nВторая строка.");
        game.Show("Заря");
        game.Buy();
        game.ReadTo("Вторая строка.");
        game.OpenWardrobe();

        var seen = new List<string>();
        // The callback sees the caption at every stop and ends the walk by returning true at the
        // sixth: where she starts, one full round of four tones, and the first tone again.
        game.Show(caption =>
        {
            seen.Add(caption);
            return seen.Count == 6;
        });

        // The made-up face is met once, at the start. Had the arrows kept it in the round, the
        // sixth caption would be the current one and not the very light tone.
        Assert.Equal(["Текущий цвет кожи", "Очень светлая кожа", "Светлая кожа", "Смуглая кожа", "Тёмная кожа", "Очень светлая кожа"], seen);
    }

    [Fact]
    public void TheWardrobesMusicTakesOverAndGivesWayAgain()
    {
        using var game = new Fitting("Первая строка.");
        game.ReadTo("Первая строка.");
        var (story, wardrobe) = (game.Ink.CurrentChapter.audioSource[1], game.Wardrobe.audioSourceGarderob);
        // A stopped source may keep its volume, so it counts as 0 unless it is playing.
        static float Heard(SoundSource sound) => sound.IsPlaying ? sound.Volume : 0;

        game.OpenWardrobe();
        game.Player.WaitUntil(() => (Heard(story), Heard(wardrobe)) == (0, 1), timeout: 3);
        game.Leave();
        game.Player.WaitUntil(() => (Heard(story), Heard(wardrobe)) == (1, 0), timeout: 3);

        // Silenced as the wardrobe comes up, the story's music must still be there when it is switched on again.
        game.OpenWardrobe();
        // The switch is thrown while one music is still giving way to the other. Afterwards
        // neither may sound, and switching on again must bring back the story's music alone.
        game.Ink.VklViklMusic();
        game.Leave();
        Assert.Equal((0, 0), (Heard(story), Heard(wardrobe)));
        game.Player.Tap("MusicButton");
        game.Player.WaitUntil(() => (Heard(story), Heard(wardrobe)) == (1, 0), timeout: 3);
    }

    [Fact]
    public void MakeUpLeavesTheChildAloneAndComesBackAfterChildhoodAndAfterAReload()
    {
        using var game = new Fitting(
            "[wardrobe]\nОделась.\n[makeUpShop 0]\nЯ: Макияж {makiyazk}.\nЯ (child, sly): Маленькая.\nЯ (grown, joy): Большая.\nЯ: После.\nЕщё.\n[makeUpShop 0]\nКонец.",
            slot: 2);
        game.Show("Смуглая кожа");
        game.Leave();
        game.ReadToScreen();
        // One step back from the first entry goes round to the other end of the list, where the
        // dusk make-up is.
        game.Player.Tap("Previous");
        game.Player.Wait(0.5f);
        // Read while the make-up is still on offer, because leaving with it on pays this sum.
        var price = game.Price;
        game.Leave();

        (string, string) FaceAt(string line)
        {
            game.ReadTo(line);
            return (game.Ink.spritePlayer.Sprite!.Name, game.Ink.spritePlayerEmicii.Sprite!.Name);
        }

        Assert.Equal(("body-SmugkayaKozha-dusk", "face-calm-SmugkayaKozha-dusk"), FaceAt("Макияж 2."));
        Assert.Equal(("child-SmugkayaKozha", "childface-sly-SmugkayaKozha"), FaceAt("Маленькая."));
        // Reloaded while the child is on the screen, when no picture shows the make-up; the grown
        // line after it proves that the save kept it.
        game.Reload();
        Assert.Equal(("child-SmugkayaKozha", "childface-sly-SmugkayaKozha"), FaceAt("Маленькая."));
        Assert.Equal(("body-SmugkayaKozha-dusk", "face-joy-SmugkayaKozha-dusk"), FaceAt("Большая."));
        game.ReadTo("После.");
        game.Reload();
        Assert.Equal(("body-SmugkayaKozha-dusk", "face-calm-SmugkayaKozha-dusk"), FaceAt("После."));

        game.ReadToScreen();
        game.Player.Tap("Previous");
        game.Player.Wait(0.5f);
        game.Leave();
        Assert.Equal(5, game.Wardrobe.NumspisokLVL.allFaces.Owned.Count);
        // A price of 0 would make the balance check below pass without proving anything. That
        // check allows for one payment only, although the shop was visited twice.
        Assert.InRange(price, 1, 30);
        game.AssertDiamonds(30 - price);
    }

    [Fact]
    public void AFixedOutfitGivesHerOwnDressBackAfterAReload()
    {
        // The reload falls between remembering the dress and giving it back, so the remembered
        // dress has to be in the save as well as the outfit that covers it.
        using var game = new Fitting("[dressShop 2]\n(rememberDress) Своё.\n(wear firstOutfit) Чужое.\nВсё ещё чужое.\n(restoreDress) Снова своё.");
        game.Show("Кольчуга");
        game.Buy();
        game.ReadTo("Всё ещё чужое.");
        game.Reload();
        game.ReadTo("Всё ещё чужое.");
        Assert.Contains("dress-feast", game.Figure);
        // While the story dresses her, the wardrobe button must stay shut, or she could change out
        // of the fixed outfit.
        Assert.False(game.Ink.BtnGarderobActive.Interactable);

        game.ReadTo("Снова своё.");
        Assert.Contains("dress-mail", game.Figure);
        Assert.Equal("Кольчуга", game.Saved.DressNow[1]);
    }

    [Theory]
    [InlineData(StartMode.Chapter, "body-SvetlayaKozha hair-loose dress-rowan jewel-none", 3, 4)]
    [InlineData(StartMode.Book, "body-OchenSvetlayakozha hair-braid dress-linen jewel-none", 1, 1)]
    public void ARestartRestoresItsSnapshotAndTheWardrobeStillOpens(StartMode mode, string figure, int hairStyles, int dresses)
    {
        // The second chapter sells one dress, one hair style and one jewel, all after its snapshot
        // was taken. A chapter restart must go back to the looks she brought from the first
        // chapter, a book restart to the looks she began with. 100 diamonds cover all the
        // purchases.
        using var game = new Fitting(
            "Начало.\n[wardrobe]\nОделась.\n[endChapter]\n[chapter 1 1]\nНачало.\n[dressShop 2]\nРаз.\n[hairShop 2]\nДва.\n[jewelShop 1]\nТри.",
            diamonds: 100);
        game.ReadToScreen();
        game.Show("Светлая кожа");
        game.Show("Распущенные", FigureLayer.Hair);
        game.Show("Рябиновый наряд", FigureLayer.Dress);
        game.Buy();
        game.ReadToChapterEnd();
        game.Player.Tap("NextChapter");
        game.FollowIntoNextScene();
        foreach (var purchase in new[] { "Кольчуга", "Боевые косы", "Височные кольца" })
        {
            game.ReadToScreen();
            game.Show(purchase);
            game.Buy();
        }

        game.Reload(mode);
        game.ReadTo("Начало.");
        Assert.Equal(figure, game.Figure);
        Assert.Equal(game.Wardrobe.DressNow, game.Saved.DressNow[1]);
        // The rings stay recorded as bought after either restart, although the jewel tab below
        // lists a single entry.
        Assert.Equal(1, game.Saved.vesInventar[1].vseUkrasheniay.KuplenoUkrasheniay[2]);
        game.OpenWardrobe();
        Assert.Equal((hairStyles, dresses, 1), (game.Browse(FigureLayer.Hair).Count, game.Browse(FigureLayer.Dress).Count, game.Browse(FigureLayer.Jewel).Count));
        game.Leave();
        Assert.Equal(figure, game.Figure);
    }

    [Fact]
    public void ResettingThePreferencesAsksFirstAndKeepsTheAccountTheBookAndItsPurchases()
    {
        using var game = new Fitting("[dressShop 2]\nРаз.\nДва.\nТри.");
        game.Show("Кольчуга");
        game.Buy();
        game.ReadTo("Два.");
        var account = game.Device.AccountId;
        // A marker among the preferences: it must outlive the cancelled reset and be gone after
        // the confirmed one.
        game.Device.Prefs.SetInt(PrefKeys.VsegoGlav, 5);
        foreach (var control in new[] { "OpenSetting", "Options", "Сбросить настройки", "Отмена" })
            game.Player.Tap(control);
        game.Screenshot("options");
        Assert.True(game.Device.Prefs.Has(PrefKeys.VsegoGlav));

        game.Player.Tap("Сбросить настройки");
        game.Player.Tap("Сбросить");
        game.Player.Tap("Играть как гость", timeout: 60);
        game.Player.Tap("TakeDay", timeout: 30);
        game.LaunchFromMenu("Играть");
        game.ReadTo("Два.");

        Assert.False(game.Device.Prefs.Has(PrefKeys.VsegoGlav));
        Assert.Equal((account, 2), (game.Device.AccountId, game.Ink.keys));
        // Below 30, because the price of the dress must not come back with the reset.
        Assert.InRange(game.Ink.briliant, 12, 29);
        Assert.Contains("dress-mail", game.Figure);
    }

    [Fact]
    public void ABlankNameAndAnotherSpeakersAreRefused()
    {
        using var game = new Fitting("[askName]\nЗдравствуй, {Gven}!\nЯ: Это я.\nТретья строка.");
        // An empty name and one of spaces are refused as missing; dots and the name of another
        // speaker are refused as taken.
        foreach (var (name, objection) in new[] { ("", "нужно имя"), ("...", "уже занято"), ("  ", "нужно имя"), ("Велеба", "уже занято") })
        {
            game.Player.Type(name);
            game.Player.Tap("Confirm");
            game.Player.Wait(1);
            Assert.True(game.Player.Sees(objection));
        }

        game.Screenshot("name-taken");
        game.Player.Type("Мила");
        game.Player.Tap("Confirm");
        game.Player.Wait(1);
        game.ReadTo("Здравствуй, Мила!");
        game.ReadTo("Третья строка.");
    }

    [Fact]
    public void ATypedNameIsStoredRestoredAndShownAsTyped()
    {
        // Holds characters that mean something to rich text, to quoted text and to the story's own
        // placeholders, so a missing escape at any step would change the name.
        const string name = "<b>#\\\"Ё'{x}</b>";
        using var game = new Fitting("[askName]\nЗдравствуй, {Gven}!\nЯ: Это я.\nТретья строка.");
        game.Screenshot("name");
        game.Player.Type(name);
        game.Player.Tap("Confirm");
        game.Player.Tap("Confirm");
        game.Player.Wait(3);
        game.ReadTo($"Здравствуй, {name}!");
        // In a label with rich text the tags would be taken as styling and vanish from the name.
        Assert.DoesNotContain(game.Player.VisibleLabels(), label => label.RichText && label.Text.Contains(name));

        game.ReadTo("Это я.");
        game.Reload();
        game.ReadTo("Это я.");
        // The speaker's plate must carry the exact name after the reload, which takes it through
        // the save and back.
        Assert.Contains(game.Player.VisibleLabels(), label => label.Text == name && !label.RichText);
    }
}
