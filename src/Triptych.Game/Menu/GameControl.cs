using Triptych.Game.Books;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;

namespace Triptych.Game.Menu;

/// <summary>The controller of the main menu: its pages, its wallet and the way into a story. The scene's builder sets its references.</summary>
public sealed partial class GameControl : Component
{
    public AllObjectInMainMenu AllObjectInMainMenu_ = null!;
    public SaveLoadJson saveLoadJson = null!;
    public php phpScript = null!;
    public UICollectionView UICollectionView = null!;
    public TimerForReklama timerForReklama = null!;
    public ReklamaScript reklamaScript = null!;
    public EveryDayNagrada EveryDayNagradaScript = null!;
    public Label textVersiya = null!;

    /// <summary>The save file's text in the form that the server stores.</summary>
    public string fromAlljson = "";

    /// <summary>The progress strings of the save record, by book slot.</summary>
    public readonly string[] sohranennieIstorii = ["", "", "", ""];

    private const int OverFirstScene = 1;
    private const int FirstSceneGone = 5;

    /// <summary>The version as the settings page shows it.</summary>
    public string versia { get; init; } = "";

    /// <summary>The version as the preferences record it.</summary>
    public int VersiaIgri { get; init; }

    private AllObjectInMainMenu Panels => AllObjectInMainMenu_;

    /// <summary>The book digit of a slot's progress string.</summary>
    public int BookOf(int slot) => FileJson.BookIn(sohranennieIstorii[slot]);

    /// <summary>The chapter digit of a slot's progress string.</summary>
    public int ChapterOf(int slot) => FileJson.ChapterIn(sohranennieIstorii[slot]);

    /// <summary>Runs a button's action once its press animation is over.</summary>
    public void ZapuskMutodaNaKnopkiPosleAnimacii(Action action) => After(Presses.Delay, action);

    protected override void OnStart()
    {
        if (Prefs.GetInt(PrefKeys.izPervoiSceni) == OverFirstScene)
            App.Scenes.Unload(SceneNames.FirstLoad);
        Prefs.SetInt(PrefKeys.izPervoiSceni, FirstSceneGone);

        LoadSave();
        textVersiya.Text = versia;
        RestoreMusic();
        RestoreWallet();

        Prefs.SetInt(PrefKeys.zagruzhenFile, 1);
        Prefs.SetInt(PrefKeys.Versiyaigri, VersiaIgri);
        Prefs.Save();
        Log.Info("Zapusk Main Menu");
    }

    private void LoadSave()
    {
        saveLoadJson.LoadFromJason();
        fromAlljson = SaveText.Escape(saveLoadJson.jsonAll);
        foreach (var slot in Bookshelf.Slots)
        {
            sohranennieIstorii[slot] = saveLoadJson.menuFile.Progress(slot);
            Log.Info($"sohranennieIstorii[{slot}]: {sohranennieIstorii[slot]}");
        }
    }

    private void Delayed(Action action) => ZapuskMutodaNaKnopkiPosleAnimacii(action);

    private ProhozhdenieIgri ProgressIn(int slot) => saveLoadJson.menuFile.prohozhdenie[slot];

    private bool HasBegun(int slot) => ProgressIn(slot).Openseriya[1] != 0;
}
