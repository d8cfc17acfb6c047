namespace Triptych.Game.Scenes.Kit;

/// <summary>The dialogs that several scenes show in the same words.</summary>
public static class CommonDialogs
{
    /// <summary>The network-error panel and its retry button.</summary>
    public static (Dialog Dialog, Button Retry) AddNetworkError(this Node parent, string name)
    {
        var dialog = new Dialog(parent, name, "Нет связи");
        dialog.AddPicture("UI/icon-offline", 140);
        dialog.AddText("Не удалось связаться с сервером. Проверьте подключение и попробуйте ещё раз.");
        return (dialog, dialog.AddButton("Retry", "Повторить"));
    }

    /// <summary>The panel that says that the account has moved to another device, and its button that starts afresh.</summary>
    public static (Dialog Dialog, Button Reset) AddAccountMoved(this Node parent, string name)
    {
        var dialog = new Dialog(parent, name, "Профиль перенесён");
        dialog.AddPicture("UI/icon-warning", 140);
        dialog.AddText("Ваш прогресс теперь на другом устройстве. Здесь игра начнётся с чистого листа.");
        return (dialog, dialog.AddButton("Reset", "Начать заново"));
    }
}
