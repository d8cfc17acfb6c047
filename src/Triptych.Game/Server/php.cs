using Triptych.Engine.Net;
using Triptych.Game.Menu;
using Triptych.Game.Save;

namespace Triptych.Game.Server;

/// <summary>
/// The main menu's server client. Each operation sends one request and, when it is answered, starts the next; a failure ends the chain.
/// This file holds the way in: the start check and the connectivity step.
/// </summary>
public sealed partial class @php : Component
{
    /// <summary>Counts the entries into the chain; each chain keeps its number, and one overtaken by a later entry stops before it looks the account up or registers.</summary>
    private int entry;
    private bool stoppedOffline;

    public required GameControl gameControl { get; init; }
    public required GetFB getFB { get; init; }

    /// <summary>The id label of the profile.</summary>
    public required Label txtId { get; init; }

    /// <summary>The login identity; empty for a guest.</summary>
    public string email { get; set; } = "";

    /// <summary>Whether the player plays as a guest.</summary>
    public bool VhodGuest { get; private set; }

    /// <summary>The server id of this device's account; 0 until one is known.</summary>
    public int IdForserver { get; private set; }

    private AllObjectInMainMenu Panels => gameControl.AllObjectInMainMenu_;
    private SaveLoadJson Save => gameControl.saveLoadJson;
    private (string, object) OwnId => (FormFields.Id, IdForserver);

    /// <summary>The start check: asks for the account's status, then restores the login, goes on as a guest or demands a reset.</summary>
    public void GetproverkaTelefonaStart()
    {
        IdForserver = Prefs.GetInt(PrefKeys.IdForserver);
        var began = entry;
        When(App.Post(Endpoints.LoadProverkatelefona, OwnId), reply =>
        {
            var status = reply.ToIntOrNull();
            if (status == AccountStatus.Moved)
                Panels.PanelObnulenie.Active = true;
            // A choice made while the reply was on its way is running already; making it again would register twice.
            else if (began != entry)
                return;
            else if (status == AccountStatus.Bound && LoginState.IsLoggedIn(Prefs.GetInt(PrefKeys.ProverkaVhpdavGoogle)))
                RestoreLogin();
            // Without an account, a stored choice was cut off before its registration, and no login panel is left to make it again.
            else if (status == AccountStatus.Bound || (status is null && IdForserver == 0))
                getFB.ZapuskIgri();
            else if (status is not null)
                getFB.ZapuskViitiIzProfilya();
        });
    }

    /// <summary>Enters the server chain as a guest or logged in.</summary>
    public void ZapuskProverliSeti(bool guest)
    {
        Panels.PanelVhod.Active = false;
        VhodGuest = guest;
        if (guest)
            email = "";
        Store(PrefKeys.otpravkaprogressa, guest ? 0 : 1);
        entry++;
        zapuskProverki();
    }

    /// <summary>The connectivity step: online, it leads on to the account; offline, the chain ends without a word.</summary>
    public void zapuskProverki() => Run(PovtorProverkiSeti(entry));

    /// <summary>The profile's refresh button: takes up a chain that ended offline, or begins again with the start check.</summary>
    public void Refresh()
    {
        if (stoppedOffline)
            zapuskProverki();
        else
            GetproverkaTelefonaStart();
    }

    /// <summary>The plain status check: a bound account runs the menu's pending action, a moved one demands a reset.</summary>
    public void GetproverkaTelefona() => WhenNumber(App.Post(Endpoints.LoadProverkatelefona, OwnId), status =>
    {
        if (status == AccountStatus.Bound)
            gameControl.Lastmethods?.Invoke();
        else if (status == AccountStatus.Moved)
            Panels.PanelObnulenie.Active = true;
    });

    /// <summary>The status check with nothing pending, which tells a device whose account was moved while its menu stood open.</summary>
    public void CheckStillOurs()
    {
        gameControl.Lastmethods = null;
        GetproverkaTelefona();
    }

    protected override void OnWake() => IdForserver = Prefs.GetInt(PrefKeys.IdForserver);

    protected override void OnStart()
    {
        if (Prefs.GetInt(PrefKeys.ProverkaVhpdavGoogle) == LoginState.NeverChosen)
            Panels.PanelVhod.Active = true;
        GetproverkaTelefonaStart();
    }

    private static string Stripped(string reply) => WithoutLineBreaks(reply).Replace(" ", "");

    private static string WithoutLineBreaks(string reply) => reply.Replace("\r", "").Replace("\n", "").Replace("\t", "");

    private static bool IsNone(string text) => text is "" or "null";

    private void RestoreLogin()
    {
        getFB.ShowStoredLogin();
        ZapuskProverliSeti(guest: false);
    }

    private Steps PovtorProverkiSeti(int chain)
    {
        var probe = App.Probe();
        yield return probe;
        if (chain != entry)
            yield break;

        stoppedOffline = !probe.Succeeded;
        if (stoppedOffline)
            yield break;

        // A registration whose id never arrived has to look its account up again.
        var registered = Prefs.GetInt(PrefKeys.numID) != 0 && IdForserver != 0;
        if (registered)
            txtId.Text = Prefs.GetString(PrefKeys.IdPlayer);

        if (registered && VhodGuest)
            ZapuskprisvoitProverkateGuest();
        else
            ProveritPlayer(chain);
    }

    /// <summary>Goes on with the reply of a request; a failure is logged instead.</summary>
    private void When(Request request, Action<string> answered)
    {
        Run(Await());

        Steps Await()
        {
            yield return request;
            if (App.Answered(request))
                answered(request.Text);
        }
    }

    /// <summary>The same for a reply that must be an id or a status, neither of which is ever negative.</summary>
    private void WhenNumber(Request request, Action<int> answered) => When(request, reply =>
    {
        if (reply.ToIntOrNull() is >= 0 and var number)
            answered(number);
    });

    private void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }
}
