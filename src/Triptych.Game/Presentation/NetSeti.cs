using Triptych.Game.Server;
using Triptych.Game.Story;

namespace Triptych.Game.Presentation;

/// <summary>The network guard of paid choices. Of several overlays pressed, the latest wins.</summary>
public sealed class NetSeti : Component
{
    /// <summary>The overlay whose press is being guarded.</summary>
    public GetTextPlatnii? getTextPlatnii;

    /// <summary>The pending action.</summary>
    public Action? Lastmethods;

    /// <summary>The guard's own network-error panel.</summary>
    public required Node pnaelOshibkaSetiInvenory { get; init; }

    /// <summary>Guards the press of the current overlay.</summary>
    public void otKnopki()
    {
        Lastmethods = getTextPlatnii!.VbratOtvetPlatnii;
        ZapuskProverkaSeti();
    }

    /// <summary>Runs the guard for the pending action: probe, account status, diamonds.</summary>
    public void ZapuskProverkaSeti() => Run(Guard(getTextPlatnii).Check(App));

    /// <summary>Reloads the diamonds alone, and then runs the pending action.</summary>
    public void GetBrillianti() => Run(Guard(getTextPlatnii).Reload(App));

    private NetworkGuard Guard(GetTextPlatnii? overlay) => Node.Get<InkScript>().ReloadingGuard(() => Pass(overlay)) with
    {
        Probed = online => pnaelOshibkaSetiInvenory.Active |= !online,
        Stopped = () => overlay?.Release(),
    };

    private void Pass(GetTextPlatnii? overlay)
    {
        pnaelOshibkaSetiInvenory.Active = false;
        if (overlay != getTextPlatnii)
        {
            overlay?.Release();
            return;
        }

        overlay?.ProverkaPosleIneta = true;
        Lastmethods?.Invoke();
    }
}
