/*
 * Logs a player in by asking for a name in a dialog and deriving the user id from a hash of it.
 * Initialise keeps the callback through which LogIn later tells the game that it is hidden or
 * shown again. Confirming stores the name and the Token that Query answers from, while cancelling
 * leaves both as they were. Results are handed over through After rather than from within the
 * call.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Triptych.Engine.Scenes;
using Triptych.Engine.Services;
using Triptych.Game.Scenes.Kit;

namespace Triptych.Desktop.Services;

/// <summary>Asks for a name in place of a social login. The same name is the same user on every device.</summary>
public sealed class LocalLogin : Component, ISocialLogin
{
    private static readonly LoginResult NoError = new(null, new Dictionary<string, string>());

    private Action<bool>? gameShown;
    private string name = "";
    /// <summary>
    /// True while the dialog is open; a second LogIn then returns without calling its completed
    /// callback.
    /// </summary>
    private bool asking;

    /// <inheritdoc/>
    public bool IsInitialised { get; private set; }

    /// <inheritdoc/>
    public LoginToken? Token { get; private set; }

    /// <summary>The user id that a name stands for, whatever its case and the blanks around it.</summary>
    public static string UserIdOf(string name) => BinaryPrimitives
        .ReadUInt64BigEndian(SHA256.HashData(Encoding.UTF8.GetBytes(name.Trim().ToUpperInvariant())))
        .ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc/>
    public void Initialise(Action completed, Action<bool> gameShown)
    {
        this.gameShown = gameShown;
        After(0, () =>
        {
            // Set first, so that the callback already sees the login as initialised.
            IsInitialised = true;
            completed();
        });
    }

    /// <inheritdoc/>
    public void Activate() => Log.Info("The local login is in use.");

    /// <inheritdoc/>
    public void LogIn(IReadOnlyList<string> permissions, Action<LoginResult> completed)
    {
        if (asking)
            return;

        asking = true;
        var dialog = LocalServices.Open(Node, "LocalLogin", "Вход", "Локальный вход без пароля: одно и то же имя открывает один профиль на любом устройстве.");

        // The game stops its clock while this dialog hides it, so the dialog cannot fade in.
        dialog.Node.Get<Engine.Animation.Animator>().Enabled = false;
        var field = dialog.Body.AddField("Name", maxLength: 24);
        field.Submitted += Confirm;
        dialog.AddButton("ConfirmLogin", "Войти").OnClick(Confirm);
        dialog.AddButton("CancelLogin", "Отмена", Theme.Quiet).OnClick(Close);
        gameShown?.Invoke(false);

        void Confirm()
        {
            // A blank name leaves the dialog open and the present login unchanged.
            if (string.IsNullOrWhiteSpace(field.Text))
                return;

            name = field.Text.Trim();
            // The id ignores case but the stored name keeps it: "Anna" and "anna" share one user
            // id, yet each gives its own first_name.
            Token = new LoginToken(UserIdOf(name), permissions);
            Close();
        }

        void Close()
        {
            asking = false;
            dialog.Hide();
            dialog.Node.Destroy();
            gameShown?.Invoke(true);
            // Confirming and cancelling both report NoError, so the result alone does not tell
            // them apart; Token does, except that a token from an earlier login survives a cancel.
            After(0, () => completed(NoError));
        }
    }

    /// <inheritdoc/>
    public void LogOut() => Token = null;

    /// <inheritdoc/>
    public void Query(string query, Action<LoginResult> completed) => After(0, () => completed((Token, query) switch
    {
        (null, _) => NoError with { Error = "Nobody is logged in." },
        (_, "/me?fields=id") => Answer("id", Token.UserId),
        (_, "/me?fields=first_name") => Answer("first_name", name),
        _ => NoError with { Error = $"'{query}' is not a known query." },
    }));

    private static LoginResult Answer(string field, string value) => new(null, new Dictionary<string, string> { [field] = value });
}
