using Triptych.Engine.Net;
using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;

namespace Triptych.Testing;

/// <summary>The menu's login as a player goes through it, and what the server then holds.</summary>
public static class Accounts
{
    /// <summary>Long enough for every request of a login, a transfer or a reset, and for the daily reward after it.</summary>
    public const float SettleSeconds = 7;

    extension(Device device)
    {
        /// <summary>Presses the log-in button that is on the screen, gives a name and lets the server chain run.</summary>
        public void LogIn(string name)
        {
            device.Player.Tap("Войти в профиль");
            device.Player.Type(name);
            device.Player.Tap("ConfirmLogin");
            device.Player.Wait(SettleSeconds);
        }

        /// <summary>Starts the game again, straight in the menu, and lets the server chain run.</summary>
        public void ReopenMenu()
        {
            device.Restart();
            device.Open(SceneNames.Main);
            device.Player.Wait(SettleSeconds);
        }

        /// <summary>Changes the save file behind the game's back.</summary>
        public void EditSave(Action<FileJson> change)
        {
            var record = SaveFile.Load(device.App);
            change(record);
            SaveFile.Write(device.App, record);
        }

        /// <summary>What the server answers about this device's account.</summary>
        public string AskServer(string endpoint) => device.Server.Post(endpoint, (FormFields.Id, device.AccountId));

        /// <summary>How many requests since the start went to an address with this ending.</summary>
        public int CallsTo(string ending) => device.Network.Calls.Count(call => call.Url.EndsWith(ending, StringComparison.Ordinal));

        /// <summary>Answers every request to an address with this ending in the server's place: with a text, or with an error for null.</summary>
        public void Answer(string ending, string? text) => device.Network.Intercept = call =>
            !call.Url.EndsWith(ending, StringComparison.Ordinal) ? null
            : text is null ? HttpReply.Failure("HTTP 500", 500)
            : new HttpReply(200, System.Text.Encoding.UTF8.GetBytes(text));
    }
}
