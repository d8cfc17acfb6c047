namespace Triptych.Engine.Services;

/// <summary>The answer of the login service: an error text or none, and the fields that a query asked for.</summary>
public sealed record LoginResult(string? Error, IReadOnlyDictionary<string, string> Fields);

/// <summary>Who is logged in, and what they allowed.</summary>
public sealed record LoginToken(string UserId, IReadOnlyList<string> Permissions);

/// <summary>A social-login service. Its callbacks arrive on the game's thread.</summary>
public interface ISocialLogin
{
    bool IsInitialised { get; }

    /// <summary>The logged-in user, or null.</summary>
    LoginToken? Token { get; }

    bool IsLoggedIn => Token is not null;

    /// <summary>Starts the service. <paramref name="gameShown"/> hears false while the service's own screen hides the game.</summary>
    void Initialise(Action completed, Action<bool> gameShown);

    /// <summary>Tells the service that the game is in use.</summary>
    void Activate();

    /// <summary>Asks the player to log in. A cancelled login has no error and leaves nobody logged in.</summary>
    void LogIn(IReadOnlyList<string> permissions, Action<LoginResult> completed);

    /// <summary>Logs the user out.</summary>
    void LogOut();

    /// <summary>Asks about the user, as in "/me?fields=first_name".</summary>
    void Query(string query, Action<LoginResult> completed);
}
