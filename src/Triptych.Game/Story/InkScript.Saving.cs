using Triptych.Game.Save;
using Triptych.Game.Server;
using Triptych.Narrative;

namespace Triptych.Game.Story;

// The three ways to start a story, and the save record on its way to the file and the server.
public sealed partial class InkScript
{
    private static readonly string[] SharedStats = [StoryVariables.Modesty, StoryVariables.Bravery, StoryVariables.Creation, StoryVariables.Destruction];

    /// <summary>How the story is to begin.</summary>
    public StartMode nachaloContinius;

    /// <summary>0 while the chapter-start state is still to be recorded.</summary>
    public int nachaloSerii;

    /// <summary>Whether the wardrobe is to restore the current look from the save record.</summary>
    public bool vkluchitZagruzku;

    /// <summary>Whether there is a running story.</summary>
    public bool startStoryBool;

    /// <summary>The save file as last written, escaped for the upload.</summary>
    public string jsonStrokoi = "";

    /// <summary>The stats as last announced, by story variable.</summary>
    public Dictionary<string, int> Stats { get; } = [];

    private ProhozhdenieIgri Progress => fileJson.prohozhdenie[LVL];

    /// <summary>Creates or restores the running story by the start mode. When no state can be loaded it writes nothing and makes no story.</summary>
    public void StartStory()
    {
        var fresh = nachaloContinius == StartMode.RestartBook || (nachaloContinius == StartMode.Continue && Progress.seriya == "");
        if (OpenStory(fresh) is not { } opened)
            return;

        (story, startStoryBool) = (opened, true);
        Prefs.SetInt(PrefKeys.GalavainHistoriOPen(LVL, seria), 1);
        Prefs.Save();
        if (fresh)
            BeginBook();
        else
            Resume();

        namewindow = story.Get(StoryVariables.Namewindow);
        foreach (var stat in SharedStats)
            Stats[stat] = NumberOr(stat, 0);

        fileJson.Progress(LVL) = FileJson.ProgressText(LVL, Book, nachaloContinius == StartMode.RestartBook ? 1 : seria);
        SaveFilejson();
        GetproverkaTelefonaInGame();
    }

    /// <summary>Writes the whole save record to the save file.</summary>
    public void SaveFilejson() => jsonStrokoi = SaveText.Escape(SaveFile.Write(App, fileJson));

    /// <summary>Uploads the save text; the reply is of no interest.</summary>
    public Steps SaveJson()
    {
        yield return SaveUploads.Of(App).Upload(App, IdForserver, SaveText.Unescape(jsonStrokoi));
    }

    /// <summary>Ends an account reset: installs the blank save and returns to the menu.</summary>
    public void ZagruzkaStokovogoJson() => Run(SaveFile.zagruzchikSServeraStokovogoJson(App, () =>
    {
        // Whatever still saves on the way out must not bring the old record back.
        fileJson = SaveFile.Load(App);
        Prefs.SetInt(PrefKeys.ProverkaVhpdavGoogle, LoginState.Guest);
        Run(ViityVGlavnoeMenu());
    }));

    private Narrative.Story? OpenStory(bool fresh)
    {
        var opened = new Narrative.Story(inkJSONAsset);
        string[] states = nachaloContinius switch
        {
            StartMode.Continue => [Progress.seriya, Progress.NachaloGlavi],
            StartMode.RestartChapter => [Progress.NachaloGlavi],
            _ => [],
        };
        return fresh || states.Any(state => Loads(opened, state)) ? opened : null;
    }

    private bool Loads(Narrative.Story opened, string state)
    {
        try
        {
            opened.LoadState(state);
            return true;
        }
        catch (StoryException error)
        {
            Log.Error($"A saved story state could not be loaded: {error.Message}");
            return false;
        }
    }

    private void BeginBook()
    {
        vkluchitZagruzku = true;
        Progress.Openseriya[story.Int(StoryVariables.Seria)] = 1;
        if (nachaloContinius == StartMode.RestartBook)
        {
            Log.Info("nachaloContinius == 1");
            Progress.seriya = Progress.NachaloGlavi = story.SaveState();
            CopyBookStats();
            return;
        }

        Log.Info("Seriiyz zagruzhena: ");
        if (nachaloSerii == 0)
            Progress.NachaloGlavi = story.SaveState();

        StoryHandOver.WriteChapterBegun(Prefs);
        nachaloSerii = 1;
    }

    private void Resume()
    {
        if (nachaloContinius == StartMode.Continue)
        {
            Progress.Openseriya[seriaNow] = 1;
            Log.Info("Nach 0 + inksaveState");
        }
        else
        {
            Log.Info("nachaloContinius == 2. Рестарт Глава");
            Log.Info($"СУЩЕСТВУЕТ inkSaveState11{LVL.ToText()}{seria.ToText()}1");
        }

        Progress.seriya = story.SaveState();
        RefreshView();
        CopyBookStats();
    }

    private void CopyBookStats()
    {
        foreach (var stat in CurrentBook.Description.Stats.Select(stat => stat.Variable))
            fileJson.Stat(stat) = Stats[stat] = NumberOr(stat, 0);
    }

    // The state is the one before the next line, so that a later visit goes on with that line.
    private void Autosave()
    {
        seriaNow = seria = NumberOr(StoryVariables.Seria, seria);
        Progress.seriya = story.SaveState();
        SaveFilejson();
    }
}
