using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;

namespace Triptych.Testing;

/// <summary>The main menu as a returning player meets it.</summary>
public static class Menus
{
    /// <summary>Long enough for a press, its fade and the change of page.</summary>
    public const float PageSwitchSeconds = 1.1f;

    extension(Device device)
    {
        /// <summary>Opens the menu of a guest who has had today's reward, with a book in front, and lets the balances arrive.</summary>
        public void OpenMenu(int slot = 1)
        {
            device.SetDailyRecord($"{device.App.UtcNow.Day}-1");
            device.Prefs.SetInt(PrefKeys.numLVL, slot);
            device.Open(SceneNames.Main);
            device.Player.Wait(1);
        }

        /// <summary>Taps a control that leads to another page, and waits for that page.</summary>
        public void GoTo(string control)
        {
            device.Player.Tap(control);
            device.Player.Wait(PageSwitchSeconds);
        }

        /// <summary>Overwrites the daily-reward record on the server.</summary>
        public void SetDailyRecord(string record) =>
            device.Server.Post(Endpoints.VstavitEverydaynagarada, (FormFields.Id, device.AccountId), (FormFields.Everydaynagrada, record));
    }
}
