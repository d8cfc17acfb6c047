using Triptych.Game.Books;
using Triptych.Game.Save;

namespace Triptych.Game.Menu;

// The profile page: the books that were begun, two counters and the gallery.
public sealed partial class GameControl
{
    /// <summary>The book plates by slot; element 0 stands in while no book is begun.</summary>
    public readonly List<Node> PlashkiSerii = [];

    /// <summary>The captions of the book plates, by slot.</summary>
    public readonly Dictionary<int, Label> textPodPlashkoiSerii = [];

    /// <summary>The gallery's cards by cut-scene number; number 0 stands in while none was seen.</summary>
    public readonly Dictionary<int, Node> katScenes = [];

    public ScrollView scroll = null!;
    public ScrollView scrollkatScene = null!;
    public Label textVsegoGlav = null!;
    public Label textVsegoKnig = null!;

    /// <summary>A premium badge of the profile page; what a premium profile grants is not settled, so nothing shows it yet.</summary>
    public Node premiumProfil = null!;

    /// <summary>Fills the book plates, the counters and the gallery from the save record.</summary>
    public void ZagruzkaSeriiKatSceneInProfil()
    {
        foreach (var slot in Bookshelf.Slots)
        {
            // A login can replace the record while the page is open, and a plate reads its stats only when it appears.
            PlashkiSerii[slot].Active = false;
            PlashkiSerii[slot].Active = HasBegun(slot);
            textPodPlashkoiSerii[slot].Text = $"Глава {ChapterOf(slot)}, Книга {BookOf(slot)}";
        }

        PlashkiSerii[0].Active = !Bookshelf.Slots.Any(HasBegun);
        scroll.NormalizedPosition = 0;
        ZagrikaOnlyKatScene();
        ZagruzkaKolichesvaGlavKnig();
    }

    /// <summary>The button that upgrades the profile.</summary>
    public void ZapuskKupitProfil() => Delayed(Kupitprofil);

    /// <summary>Says that this way of logging in is not ready yet.</summary>
    public void panelProfilVrazrabotke() => Delayed(otkritpanelProfilVrazrabotke);

    /// <summary>Closes that notice.</summary>
    public void ZakritProfilVrazrabotke() => Delayed(ZakritpanelProfilVrazrabotke);

    /// <summary>Ends the press of the log-out button; logging out is the login's work.</summary>
    public void ZapuskviitiIzProfil() => Delayed(Panels.ButtonViitiProfil.EndPress);

    private void ShowProfile()
    {
        ShowPage(Panels.PanelProfil, MenuTab.Profile);
        Panels.ButtobProfil.EndPress();
        ZagruzkaSeriiKatSceneInProfil();
        OpredelitProfil();
    }

    private void ZagrikaOnlyKatScene()
    {
        var seen = saveLoadJson.menuFile.KatSceni;
        Log.Info($"Spisok Kat scene: {seen}");
        foreach (var card in katScenes.Values)
            card.Active = false;

        foreach (var token in seen.Split('-').SkipLast(1))
        {
            if (token.ToIntOrNull() is not { } number || !katScenes.TryGetValue(number, out var card))
                continue;

            card.Active = true;
            Log.Info($"Karuu otkrit: {number}");
        }

        katScenes[0].Active = seen.Length == 0;
        scrollkatScene.NormalizedPosition = 0;
    }

    private void ZagruzkaKolichesvaGlavKnig()
    {
        textVsegoGlav.Number = Bookshelf.Slots.Sum(slot => ChapterOf(slot) - 1);
        textVsegoKnig.Number = Prefs.GetInt(PrefKeys.VsegoKnig);
    }

    /// <summary>Would tell the profile's kind from the stored flag; until a premium profile grants something, it does nothing.</summary>
    private void OpredelitProfil()
    {
    }

    private void Kupitprofil()
    {
        Panels.ButtonUpdateProfil.EndPress();
        Prefs.SetInt(PrefKeys.PremiumProfil, 1);
        Prefs.Save();
    }

    private void otkritpanelProfilVrazrabotke()
    {
        Panels.PanelOknoVrazrabotkeProfil.Active = true;
        Panels.btnVoitiVProfil.EndPress();
    }

    private void ZakritpanelProfilVrazrabotke() => Panels.ButtonPonyatnoOknoVrazrabotkeProfil.Dismiss(Panels.PanelOknoVrazrabotkeProfil);
}
