using Triptych.Engine;
using Triptych.Engine.Scenes;
using Triptych.Engine.Services;
using Triptych.Game;
using Triptych.Game.Scenes.Kit;

namespace Triptych.Desktop.Services;

/// <summary>The stand-ins for the outside services. They are drawn over the game, say that they are local, and reach no network.</summary>
public static class LocalServices
{
    private const int AboveEverything = 1000;

    /// <summary>Gives a game its settings and the local services.</summary>
    public static void Install(App app, GameSettings settings, Action<Uri> openWithSystem)
    {
        var canvas = app.Scenes.Persistent.Root.AddCanvas("LocalServices", AboveEverything).Node;
        app.Provide(settings);
        app.Provide(new Links(openWithSystem, app.Log));
        app.Provide<IAdvertisements>(canvas.Add(new LocalAdvertisements()));
        app.Provide<ISocialLogin>(canvas.Add(new LocalLogin()));
        app.Provide<IShareSheet>(canvas.Add(new LocalShareSheet()));
    }

    /// <summary>A dialog that is shown at once and is to be destroyed when it has served.</summary>
    internal static Dialog Open(Node canvas, string name, string title, string localNote)
    {
        var dialog = new Dialog(canvas, name, title);
        dialog.AddText(localNote, Theme.Note);
        dialog.Node.Active = true;
        return dialog;
    }
}
