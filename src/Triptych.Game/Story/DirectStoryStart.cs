using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;

namespace Triptych.Game.Story;

/// <summary>
/// Stands in for a story scene that is opened without the hand-over of its own book, as a writer does from the command
/// line: in a new data folder, or in one where another book was handed over last. It makes what the first visit to the
/// menu would have made and the scene needs (a guest account, the balance mirror and the first save), hands the book
/// over as the menu's Play does, and opens the scene again.
/// </summary>
public sealed class DirectStoryStart : Component
{
    public required int Slot { get; init; }

    /// <summary>Whether the story scene of a book slot, opened now, would find no hand-over of its book. The menu and the chapter end always write one first.</summary>
    public static bool IsNeeded(App app, int slot) => StoryHandOver.LastSlot(app.Prefs) != slot;

    protected override void OnStart() => Run(HandOver());

    private Steps HandOver()
    {
        var device = (FormFields.OurId, (object)App.DeviceId);
        var id = Prefs.GetInt(PrefKeys.IdForserver);

        if (id == 0)
        {
            // An account registered before its id arrived is found again rather than registered twice.
            var lookUp = App.Post(Endpoints.Loadnum, device);
            yield return lookUp;
            var found = App.NumberIn(lookUp);
            if (found == 0)
            {
                yield return App.Post(Endpoints.InsertNewPlayerWhitoutemail, [device, .. Forms.StartingBalance]);
                Prefs.SetInt(PrefKeys.numID, 1);
                yield return lookUp = App.Post(Endpoints.Loadnum, device);
                found = App.NumberIn(lookUp);
            }

            if (found is not > 0)
            {
                Log.Error("The story cannot open: this device has no account, and the server gave it none.");
                yield break;
            }

            id = found.Value;
            Prefs.SetInt(PrefKeys.IdForserver, id);
            Prefs.SetString(PrefKeys.IdPlayer, @php.IdLabel(id));
            Prefs.Save();
        }

        yield return Wait.For(App.Balances.ReadDiamonds(id, diamonds => Prefs.SetInt(PrefKeys.Briliant, diamonds)));
        yield return Wait.For(App.Balances.ReadKeys(id, keys => Prefs.SetInt(PrefKeys.Keys, keys)));

        // The menu's Play: a book never begun starts at its first chapter, one begun goes on where it was left.
        var save = SaveFile.Load(App);
        var progress = save.Progress(Slot);
        var chapter = save.prohozhdenie[Slot].seriya.Length == 0 ? 1 : FileJson.ChapterIn(progress);
        StoryHandOver.WriteLaunch(Prefs, Slot, FileJson.BookIn(progress), chapter, StartMode.Continue);
        App.Scenes.Load(SceneNames.Story(Slot));
    }
}
