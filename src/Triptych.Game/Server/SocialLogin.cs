using Triptych.Engine.Services;

namespace Triptych.Game.Server;

/// <summary>The values of the stored login state.</summary>
public static class LoginState
{
    public const int NeverChosen = 0;
    public const int Guest = 2;
    public const int LoggedIn = 3;

    // Written by earlier versions.
    private const int FormerlyLoggedIn = 1;

    /// <summary>Whether a state means that the player is logged in.</summary>
    public static bool IsLoggedIn(int state) => state is LoggedIn or FormerlyLoggedIn;
}

/// <summary>A component that uses the social-login service, and starts it when it wakes.</summary>
public abstract class SocialLogin : Component
{
    protected const string ProfilePermission = "public_profile";

    protected ISocialLogin Service => App.Get<ISocialLogin>();

    protected override void OnWake()
    {
        if (Service.IsInitialised)
            Service.Activate();
        else
            Service.Initialise(Initialised, gameShown => Time.Scale = gameShown ? 1 : 0);
    }

    private void Initialised()
    {
        if (Service.IsInitialised)
            Service.Activate();
        else
            Log.Error("Couldn't initialize");
    }
}

/// <summary>The older login, which only shows the service's user id.</summary>
public sealed class Facebookenter : SocialLogin
{
    public required Label text { get; init; }

    /// <summary>Asks the player to log in.</summary>
    public void FCB() => Service.LogIn([ProfilePermission, "email"], _ => AuthCallback());

    private void AuthCallback()
    {
        if (Service.Token is not { } token)
        {
            Log.Info("User cancelled login");
            return;
        }

        Log.Info(token.UserId);
        text.Text = token.UserId;
        foreach (var permission in token.Permissions)
            Log.Info(permission);
    }
}
