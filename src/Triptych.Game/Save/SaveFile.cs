using Triptych.Game.Server;

namespace Triptych.Game.Save;

/// <summary>The one file that holds the save record. Nothing but a whole record is ever written to it.</summary>
public static class SaveFile
{
    /// <summary>Its path inside the data folder.</summary>
    public const string Path = "/Scene/Save.json";

    /// <summary>The record in the file; a file that is missing or damaged is first replaced by the initial record.</summary>
    public static FileJson Load(App app)
    {
        if (ReadOrSetAside(app) is { } stored)
            return stored.Record;

        var initial = InitialSave.Create(app.Books);
        Write(app, initial);
        return initial;
    }

    /// <summary>The record in the file and its text; null when there is no file, or a damaged one, which is set aside.</summary>
    public static (FileJson Record, string Text)? ReadOrSetAside(App app)
    {
        if (!app.Files.Exists(Path))
            return null;

        var text = app.Files.ReadText(Path);
        if (SaveText.TryRead(text, app.Books, out var record))
            return (record, text);

        try
        {
            app.Log.Error($"The save file could not be read and was set aside as {app.Files.SetAside(Path)}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            app.Log.Error($"The save file could not be read, nor set aside: {error.Message}");
        }

        return null;
    }

    /// <summary>Writes a record over the file and returns its text, which is the record's even when the file could not be written.</summary>
    public static string Write(App app, FileJson record)
    {
        var text = SaveText.Write(record);
        Store(app, text);
        return text;
    }

    /// <summary>Writes a text that came from the server over the file; false, with the file untouched, when it is no save record or cannot be written.</summary>
    public static bool Install(App app, string text)
    {
        if (!SaveText.TryRead(text, app.Books, out _))
        {
            app.Log.Error("The save that the server sent is not a save record.");
            return false;
        }

        return Store(app, text);
    }

    /// <summary>How the writes of the file have gone lately.</summary>
    public static SaveWrites Writes(App app) => app.Shared(static app =>
    {
        var writes = new SaveWrites();

        // A write has gone well only once it has landed: a full disk may refuse the file when it is flushed, after the
        // write has been handed to it.
        var file = app.Files.FullPath(Path);
        var others = app.Files.WriteEnded;
        app.Files.WriteEnded = (path, error) =>
        {
            if (path != file)
                return others?.Invoke(path, error) == true;

            if (error is not null)
                app.Log.Error($"The save file could not be written: {error.Message}");
            writes.Note(written: error is null);
            return true;
        };
        return writes;
    });

    // A failed write leaves the file as it was; the next one tries again.
    private static bool Store(App app, string text)
    {
        try
        {
            // Made before the write, so that it hears how the write lands.
            _ = Writes(app);
            app.Files.WriteText(Path, text);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            app.Log.Error($"The save file could not be written: {error.Message}");
            Writes(app).Note(written: false);
            return false;
        }
    }

    /// <summary>Downloads the blank save of an account reset and, if it is sound, installs it and goes on.</summary>
    public static Steps zagruzchikSServeraStokovogoJson(App app, Action installed)
    {
        var download = app.Http.Get(app.Settings.ServerAddress + Downloads.StockSave);
        yield return download;
        if (!download.Succeeded || !Install(app, download.Text))
        {
            app.Log.Error("Error loading");
            yield break;
        }

        app.Log.Info("json заменен на стоковый");
        installed();
    }
}
