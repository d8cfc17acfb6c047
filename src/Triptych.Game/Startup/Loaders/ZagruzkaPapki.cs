using Triptych.Engine.Net;
using Triptych.Game.Server;

namespace Triptych.Game.Startup.Loaders;

/// <summary>Asks the second content host for its picture folder when it starts, and logs how that went.</summary>
public sealed class ZagruzkaPapki : Component
{
    /// <summary>The request, once it is sent.</summary>
    public Request? Request { get; private set; }

    protected override void OnStart() => Run(AskForFolder());

    private Steps AskForFolder()
    {
        Request = App.Http.Get(App.Settings.ContentAddress + Downloads.Sprites);
        yield return Request;
        if (Request.Error is { } error)
            Log.Error(error);
        else
            Log.Info(FormattableString.Invariant($"{Request.Progress}"));
    }
}
