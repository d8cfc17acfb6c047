using Triptych.Game.Books;
using Triptych.Game.Menu;

namespace Triptych.Game.Save;

/// <summary>The main menu's access to the save file; it sits on the object of the menu controller.</summary>
public sealed class SaveLoadJson : Component
{
    /// <summary>The menu's copy of the record: the initial one until the file is loaded.</summary>
    public FileJson menuFile
    {
        get => field ??= InitialSave.Create(App.Books);
        private set;
    }

    /// <summary>The file's text as last read or written.</summary>
    public string jsonAll { get; set; } = "";

    /// <summary>
    /// Whether the file is newer than a sound copy on the server: it is not the text that last reached it, or that upload left
    /// the copy as it was. A blank file, made in place of a lost one, is newer than nothing.
    /// </summary>
    public bool Outdates(string copy)
    {
        var unsent = SaveText.Fingerprint(jsonAll) != Prefs.GetString(PrefKeys.UploadedSave) || SaveText.Fingerprint(copy) == Prefs.GetString(PrefKeys.OutdatedCopy);
        if (!unsent || jsonAll == SaveText.Write(InitialSave.Create(App.Books)) || !SaveText.TryRead(copy, App.Books, out _))
            return false;

        Prefs.SetString(PrefKeys.OutdatedCopy, SaveText.Fingerprint(copy));
        return true;
    }

    /// <summary>Loads the file and refreshes the menu from it; a file that is missing or damaged is made from <see cref="menuFile"/>.</summary>
    public void LoadFromJason()
    {
        if (SaveFile.ReadOrSetAside(App) is not { } stored)
        {
            SaveFilejson();
            return;
        }

        (menuFile, jsonAll) = stored;
        var gameControl = Node.Get<GameControl>();
        foreach (var slot in Bookshelf.Slots)
            gameControl.sohranennieIstorii[slot] = menuFile.Progress(slot);
        gameControl.ZagruzkaSeriiKatSceneInProfil();
        gameControl.RefreshLaunchPanel();
    }

    /// <summary>Writes the menu's record over the file.</summary>
    public void SaveFilejson() => jsonAll = SaveFile.Write(App, menuFile);

    /// <summary>Writes <see cref="jsonAll"/> over the file and loads it; false, with nothing changed, when it is no save record.</summary>
    public bool SaveFileFromString()
    {
        var installed = SaveFile.Install(App, jsonAll);
        if (installed)
        {
            Log.Info($"jsonAll: {jsonAll}");
            Log.Info("saveJs");
        }

        // After a refusal this brings the file's own text back, so the refused one can never be uploaded.
        LoadFromJason();
        return installed;
    }
}
