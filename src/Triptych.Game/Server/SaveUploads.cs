using Triptych.Engine.Net;
using Triptych.Game.Save;

namespace Triptych.Game.Server;

/// <summary>
/// The uploads of the save file over the account's copy, from the menu and from a story. The fingerprint of the last text
/// that reached the server is kept, for the menu to tell whether the file is newer than the copy. A file may come back to
/// the very text of an earlier upload after later ones have gone (a chapter restarted and read again to where it was), so
/// the fingerprint is taken away while an upload is on its way, and only the latest upload sets it again when it arrives.
/// </summary>
public sealed class SaveUploads
{
    // The server's answer to a write. Only that tells that the copy was written: any other reply, even one that says
    // success, may come from something on the way.
    private const string Written = "OK";

    private Request? latest;

    /// <summary>The uploads of this game.</summary>
    public static SaveUploads Of(App app) => app.Shared(static _ => new SaveUploads());

    /// <summary>Posts this text of the file as the account's copy.</summary>
    public Request Upload(App app, int id, string text)
    {
        app.Prefs.Delete(PrefKeys.UploadedSave);
        app.Prefs.Save();
        var upload = latest = app.Post(Endpoints.VstavitJson, (FormFields.Id, id), (FormFields.Histjson, SaveText.Escape(text)));
        upload.Ended += () =>
        {
            if (upload != latest || !upload.Succeeded || upload.Text.Trim() != Written)
                return;

            app.Prefs.SetString(PrefKeys.UploadedSave, SaveText.Fingerprint(text));
            app.Prefs.Save();
        };
        return upload;
    }
}
