/*
 * Builds a save record from legacy preference keys. The public method starts from the record of a
 * new player, then for each slot overlays progress, look, wardrobe and shops, and finally the
 * cut-scenes and stats that belong to no slot. The helpers change that one record in place,
 * through array elements and ref fields, so nothing is returned or merged. Only then is the record
 * written and control handed to the start-up script.
 */
using Triptych.Game.Books;
using Triptych.Game.Startup;
using Legacy = Triptych.Game.Save.PrefKeys.Legacy;

namespace Triptych.Game.Save;

/// <summary>Converts the save of earlier versions, which had a preference key for every value, into the save file.</summary>
public sealed class PerdachavJsonPlayerPrefs : Component
{
    /// <summary>
    /// InitialSave makes the chapter arrays at least 4 + 1 = 5 long, so indexes 1 to 4 exist even
    /// for a shorter book. Raising this number means raising FewestChapters there too.
    /// </summary>
    private const int LegacyChapters = 4;
    private const int LegacyBook = 1;

    /// <summary>
    /// In slot order, so slot 1 is element 0.
    /// </summary>
    private static readonly IReadOnlyList<string> ProgressKeys = [Legacy.LvlOne, Legacy.LvlTwo, Legacy.LvlThree];

    /// <summary>
    /// The names must be ones that FileJson.Stat knows; it throws ArgumentException for any other.
    /// </summary>
    private static readonly IReadOnlyList<(string Stat, string Key)> StatKeys =
    [
        (nameof(FileJson.modesty), Legacy.Modesty),
        (nameof(FileJson.bravery), Legacy.Bravery),
        (nameof(FileJson.creation), Legacy.Creation),
        (nameof(FileJson.destruction), Legacy.Distruction),
        (nameof(FileJson.slava), Legacy.Slava),
        (nameof(FileJson.voinstvennist), Legacy.Voinstvennost),
        (nameof(FileJson.mudrost), Legacy.Mudrost),

        // Crossed on purpose: old saves may rely on it.
        (nameof(FileJson.vepr), Legacy.Raven),
        (nameof(FileJson.raven), Legacy.Vepr),

        (nameof(FileJson.rebel), Legacy.rebel),
        (nameof(FileJson.philosopher), Legacy.philosopher),
        (nameof(FileJson.inventor), Legacy.inventor),
        (nameof(FileJson.influence), Legacy.influence),
        (nameof(FileJson.Duh), Legacy.Duh),
        (nameof(FileJson.Hriz), Legacy.Hriz),
        (nameof(FileJson.Sacura), Legacy.Sacura),
    ];

    public required FirstSceneScript firstSceneScript { get; init; }

    /// <summary>Fills the initial record from the legacy keys, which stay as they are, writes it and hands back to the start-up loader.</summary>
    public void ZapuskPeradatdannie()
    {
        // Supplies the array lengths that the flag loops run to, and the values that remain where
        // a text key is absent.
        var record = InitialSave.Create(App.Books);
        foreach (var slot in Bookshelf.Slots)
        {
            TakeProgress(record, slot);
            TakeLook(record, slot);
            TakeWardrobe(record.vesInventar[slot], record.garderobNachaloglavis[slot], slot);
            TakeShops(record.magazini[slot], slot);
        }

        TakeText(ref record.KatSceni, Legacy.KatsceneOpen);
        // Stat returns a reference, so the assignment lands in the record's own field.
        foreach (var (stat, key) in StatKeys)
            record.Stat(stat) = Prefs.GetInt(key);

        // Comes last, so an exception during the conversion leaves no half-filled record written.
        SaveFile.Write(App, record);
        firstSceneScript.ZapuskPerehodOnMainMenu();
    }

    private void TakeProgress(FileJson record, int slot)
    {
        // The "is var" pattern always matches and only names the value; IsProgress decides. A
        // rejected text leaves the initial one, such as "2-1-1" for slot 2.
        if (Prefs.GetString(ProgressKeys[slot - 1]) is var stored && SaveText.IsProgress(stored))
            record.Progress(slot) = stored;

        var book = record.prohozhdenie[slot];
        for (var chapter = 1; chapter <= LegacyChapters; chapter++)
        {
            // The presence of a saved state opens the chapter; its content is not looked at.
            book.Openseriya[chapter] = Prefs.Has(PrefKeys.inkSaveState(slot, chapter)) ? 1 : 0;
            book.SeriyaProidena[chapter] = Prefs.GetInt(PrefKeys.SeriyaProidena(slot, LegacyBook, chapter));
        }

        // Must follow the progress assignment above, because it selects the state keys below:
        // "2-1-3" gives chapter 3, so slot 2 takes the states stored for chapter 3.
        var current = FileJson.ChapterIn(record.Progress(slot));
        book.HistoriSeriyaOne = Prefs.GetInt(PrefKeys.HistoriSeriyaOne(slot));
        book.seriya = Prefs.GetString(PrefKeys.inkSaveState(slot, current));
        TakeText(ref book.NachaloGlavi, Legacy.inkSaveState11(slot, current));
        TakeText(ref record.proverkaPlatnoiKnopki[slot], Legacy.proverkaPlatnoiKnopki(slot));
    }

    private void TakeLook(FileJson record, int slot)
    {
        // One stored tone fills both the current look and the chapter's start, as FaceNow does
        // below; the dress, hair and jewels have chapter-start keys of their own.
        record.NumFace[slot] = record.NumFaceNachaloGlavi[slot] = Prefs.GetInt(Legacy.NumFace(slot), record.NumFace[slot]);
        TakeText(ref record.FaceNow[slot], Legacy.FaceNow(slot));
        TakeText(ref record.DressNow[slot], Legacy.DressNow(slot));
        TakeText(ref record.HairNow[slot], Legacy.HairNow(slot));
        TakeText(ref record.UkrasheniyaNow[slot], Legacy.UkrasheniyaNow(slot));
        TakeText(ref record.FaceNowNachaloGlavi[slot], Legacy.FaceNow(slot));
        TakeText(ref record.DressNowNachaloGlavi[slot], Legacy.DressNowNachalosSerii(slot));
        TakeText(ref record.HairNowNachaloGlavi[slot], Legacy.HairNowNachalosSerii(slot));
        TakeText(ref record.UkrasheniyaNowNachaloGlavi[slot], Legacy.UkrasheniyaNowNachalosSerii(slot));
        TakeText(ref record.DressVostanavlivaymaya[slot], Legacy.DressVostanovlyaemaya(slot));
        TakeText(ref record.Dressnesm[slot], Legacy.Dressnesm(slot));
    }

    private void TakeWardrobe(VesInventar now, GarderobNachaloglavi chapterStart, int slot)
    {
        // Only bought flags are read here; the available flags keep what InitialSave gave them, 1
        // for the first entry and 0 for the others.
        TakeFlags(now.vseDress.KuplenoDress, item => PrefKeys.NomerAllDress(slot, item));
        TakeFlags(now.vseHair.KuplenoHair, item => PrefKeys.NomerAllHair(slot, item));
        TakeFlags(now.vseUkrasheniay.KuplenoUkrasheniay, item => PrefKeys.NomerAllUkrasheniya(slot, item));
        TakeFlags(chapterStart.vseDressNachaloGlavi.KuplenoDressNachaloGlavi, item => Legacy.NomerAllDressSeria(slot, item));
        TakeFlags(chapterStart.vseHairNachaloGlavi.KuplenoHairNachaloGlavi, item => Legacy.NomerAllHairSeria(slot, item));
        TakeFlags(chapterStart.vseUkrasheniayNachaloGlavi.KuplenoUkrasheniayNachaloGlavi, item => Legacy.NomerAllUkrasheniyaSeria(slot, item));
    }

    private void TakeShops(Magazini shops, int slot)
    {
        // Index counts from 0, and that number becomes part of the legacy key.
        foreach (var (index, shop) in shops.magaziniDress.Index())
        {
            TakeFlags(shop.KuplenoMagazinDress, item => Legacy.Nomernaryada(slot, index, item));
            TakeFlags(shop.DostupnoMagazinDress, item => Legacy.DostupnoDress(slot, index, item));
        }

        foreach (var (index, shop) in shops.magaziniHair.Index())
        {
            TakeFlags(shop.KuplenoMagazinHair, item => Legacy.Nomerhair(slot, index, item));
            TakeFlags(shop.DostupnoMagazinHair, item => Legacy.DostupnoHair(slot, index, item));
        }

        foreach (var (index, shop) in shops.magaziniRoom.Index())
            TakeFlags(shop.KuplenoMagazinRoom, item => PrefKeys.Nomerroom(slot, index, item));
    }

    /// <summary>An absent key leaves the text as it is.</summary>
    private void TakeText(ref string text, string key) => text = Prefs.GetString(key, text);

    /// <summary>An absent key clears its flag.</summary>
    private void TakeFlags(int[] flags, Func<int, string> key)
    {
        // The array's length sets the range, so a stored flag for an item beyond the present
        // catalogue is not read.
        for (var item = 0; item < flags.Length; item++)
            flags[item] = Prefs.GetInt(key(item));
    }
}
