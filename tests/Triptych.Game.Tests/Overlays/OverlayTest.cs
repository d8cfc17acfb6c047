using Triptych.Engine.Hosting;
using Triptych.Engine.Net;
using Triptych.Game.Save;
using Triptych.Game.Story;

namespace Triptych.Game.Tests.Overlays;

/// <summary>A guest who reads a small script.</summary>
public abstract class OverlayTest : IDisposable
{
    /// <summary>What stands for the connectivity probe among the endpoints.</summary>
    protected const string Probe = "probe";

    protected Device Device { get; } = new();
    protected Reader Reader { get; private set; } = null!;
    protected ScriptedPlayer Player => Device.Player;
    protected InkScript Ink => Reader.Ink;

    public void Dispose()
    {
        Device.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Start(string script, int diamonds = 30, int keys = 2, int slot = 1, Action? before = null)
    {
        Device.AsGuest(diamonds, keys);
        before?.Invoke();
        Reader = Reader.Start(Device, slot, script: $"[chapter 1 1]\n{script}");
    }

    /// <summary>Makes every request to an endpoint fail until <see cref="Restore"/>.</summary>
    protected void Cut(string endpoint) => Device.Network.Intercept = call =>
        call.Url.EndsWith(endpoint == Probe ? Device.Settings.ProbeAddress : endpoint, StringComparison.Ordinal) ? HttpReply.Failure("cut") : null;

    protected void Restore() => Device.Network.Intercept = null;

    /// <summary>Taps a control and lets its delayed action and fade pass.</summary>
    protected void Press(string control, float wait = 1.2f)
    {
        Player.Tap(control, timeout: 10);
        Player.Wait(wait);
    }

    /// <summary>The story player, every label, the preference mirror and the account all hold these balances.</summary>
    protected void AssertBalances(int diamonds, int keys = 2)
    {
        Assert.Equal((diamonds, keys), (Ink.briliant, Ink.keys));
        Assert.Equal((diamonds, keys), (Device.Prefs.GetInt(PrefKeys.Briliant), Device.Prefs.GetInt(PrefKeys.Keys)));
        Assert.Equal((diamonds, keys), Device.Server.Balances(Device.AccountId));
        Assert.All(Ink.allTextBriliantyAndKeys.Diamonds, label => Assert.Equal(diamonds, label.Number));
        Assert.All(Ink.allTextBriliantyAndKeys.Keys, label => Assert.Equal(keys, label.Number));
    }

    /// <summary>The different texts that a label shows during some seconds, in order.</summary>
    protected string Watch(Label label, float seconds)
    {
        List<string> shown = [label.Text];
        for (var frame = 0; frame < seconds * GameTime.StepsPerSecond; frame++)
        {
            Device.Host.Step();
            if (label.Text != shown[^1])
                shown.Add(label.Text);
        }

        return string.Join(',', shown);
    }
}
