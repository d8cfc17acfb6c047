using System.Globalization;
using Triptych.Engine.Services;
using Triptych.Game.Save;

namespace Triptych.Game.Server;

/// <summary>Logs the player in and out, shows who they are in the profile, and hands every change to the server client.</summary>
public sealed class GetFB : SocialLogin
{
    private const float CommitDelay = 0.4f;
    private const float StepDelay = 0.1f;

    /// <summary>The avatar letter: the first of the player's name, none for a guest.</summary>
    public required Label FB_userName { get; init; }

    public required Image ImageIcoPolzovatel { get; init; }

    /// <summary>The avatar pictures.</summary>
    public required (Sprite? LoggedIn, Sprite? Guest) SpriteImageIcoPolzovatel { get; init; }

    /// <summary>The log-in button, shown to a guest.</summary>
    public required Node BtnVoitiVProfil { get; init; }

    /// <summary>The log-out button, shown while logged in.</summary>
    public required Node BtnViitiIZProfil { get; init; }

    public php phpScript { get; set; } = null!;

    /// <summary>Asks the player to log in.</summary>
    public void FBLogin() => Service.LogIn([ProfilePermission], AuthCallBack);

    /// <summary>Takes over the user who is logged in at the service, if there is one.</summary>
    public void SetInit()
    {
        Log.Info(Service.IsLoggedIn ? "A user is logged in." : "No user is logged in.");
        DealWithFbMenus(Service.IsLoggedIn);
    }

    /// <summary>Goes on with the stored choice of login or guest, without asking the service; before any choice it does nothing.</summary>
    public void ZapuskIgri()
    {
        var state = Prefs.GetInt(PrefKeys.ProverkaVhpdavGoogle);
        if (state == LoginState.Guest)
        {
            ZapuskViitiIzProfilya();
        }
        else if (LoginState.IsLoggedIn(state))
        {
            ShowStoredLogin();
            zapuskvPHP();
        }
    }

    /// <summary>Logs out at the service.</summary>
    public void CallLogout() => Run(FBLogout());

    /// <summary>Logs out and becomes a guest: with 0 the server chain is entered, with 1 (before an account reset) it is not.</summary>
    public void ProvDlyaObnuleniya(int obnul)
    {
        if (obnul is not (0 or 1))
            return;

        CallLogout();
        After(StepDelay, obnul == 0 ? ViitiIzProfilya : ViitiIzProfilyaObnulenie);
    }

    /// <summary>Becomes a guest and enters the server chain.</summary>
    public void ZapuskViitiIzProfilya() => After(StepDelay, ViitiIzProfilya);

    /// <summary>Puts the stored login into the profile and the server client.</summary>
    public void ShowStoredLogin()
    {
        FB_userName.Text = Prefs.GetString(PrefKeys.Bukviimeni);
        phpScript.email = Prefs.GetString(PrefKeys.Nashemail);
        ShowProfile(loggedIn: true);
        phpScript.gameControl.AllObjectInMainMenu_.PanelVhod.Active = false;
    }

    private void AuthCallBack(LoginResult result)
    {
        if (result.Error is { } error)
            Log.Error(error);
        else
            SetInit();
    }

    private void DealWithFbMenus(bool isLoggedIn)
    {
        if (!isLoggedIn)
            return;

        Query("first_name", DisplayUsername);
        Query("id", DisplayUserid);
    }

    private void Query(string field, Action<string> answered) => Service.Query($"/me?fields={field}", result =>
    {
        if (result.Error is { } error)
            Log.Error(error);
        else if (result.Fields.GetValueOrDefault(field) is { Length: > 0 } value)
            answered(value);
    });

    private void DisplayUsername(string firstName) => FB_userName.Text = StringInfo.GetNextTextElement(firstName);

    private void DisplayUserid(string id) => After(CommitDelay, () => Prisvoit(id));

    /// <summary>Commits a login.</summary>
    private void Prisvoit(string identity)
    {
        StoreLogin(LoginState.LoggedIn, identity);
        ShowStoredLogin();
        zapuskvPHP();
    }

    private void zapuskvPHP() => After(StepDelay, () => phpScript.ZapuskProverliSeti(guest: false));

    private Steps FBLogout()
    {
        Service.LogOut();
        while (Service.IsLoggedIn)
        {
            Log.Info("Logging Out");
            yield return Wait.Frame;
        }

        Log.Info("Logout Successful");
        FB_userName.Text = "";
    }

    private void ViitiIzProfilya()
    {
        ViitiIzProfilyaObnulenie();
        phpScript.ZapuskProverliSeti(guest: true);
    }

    private void ViitiIzProfilyaObnulenie()
    {
        FB_userName.Text = "";
        ShowProfile(loggedIn: false);
        StoreLogin(LoginState.Guest, identity: "");
    }

    private void ShowProfile(bool loggedIn)
    {
        ImageIcoPolzovatel.Sprite = loggedIn ? SpriteImageIcoPolzovatel.LoggedIn : SpriteImageIcoPolzovatel.Guest;
        BtnVoitiVProfil.Active = !loggedIn;
        BtnViitiIZProfil.Active = loggedIn;
    }

    private void StoreLogin(int state, string identity)
    {
        Prefs.SetInt(PrefKeys.ProverkaVhpdavGoogle, state);
        Prefs.SetString(PrefKeys.Bukviimeni, FB_userName.Text);
        Prefs.SetString(PrefKeys.Nashemail, identity);
        Prefs.Save();
    }
}
