namespace Triptych.Game.Scenes.Kit;

/// <summary>The dialogs that several scenes show in the same words.</summary>
public static class CommonDialogs
{
    /// <summary>A dialog of a picture and a few words; the caller adds its buttons.</summary>
    public static Dialog AddNotice(this Node parent, string name, string title, string picture, string text)
    {
        var dialog = new Dialog(parent, name, title);
        dialog.AddPicture(picture, picture.StartsWith("UI/icon-", StringComparison.Ordinal) ? 140 : 260);
        dialog.AddText(text);
        return dialog;
    }

    /// <summary>Gives a dialog a cross that hides it, and returns its object.</summary>
    public static Node Closable(this Dialog dialog)
    {
        dialog.AddCross().OnClick(dialog.Hide);
        return dialog.Node;
    }

    /// <summary>The question before the preference store is emptied.</summary>
    public static Node AddResetConfirmation(this Node parent, Action deletePreferences)
    {
        var dialog = parent.AddNotice(
            "ConfirmReset", "Сбросить настройки?", "UI/icon-warning", "Устройство забудет вход, таймеры и покупки в гардеробе меню. Книги, алмазы и ключи останутся.");

        // The first scene stores again what every other scene expects to find.
        dialog.AddButton("Confirm", "Сбросить", Theme.Quiet).OnClick(deletePreferences).OnClick(() => parent.App.Scenes.Load(SceneNames.FirstLoad));
        dialog.AddButton("Cancel", "Отмена").OnClick(dialog.Hide);
        return dialog.Node;
    }

    /// <summary>The network-error panel and its retry button.</summary>
    public static (Dialog Dialog, Button Retry) AddNetworkError(this Node parent, string name)
    {
        var dialog = parent.AddNotice(name, "Нет связи", "UI/icon-offline", "Не удалось связаться с сервером. Проверьте подключение и попробуйте ещё раз.");
        return (dialog, dialog.AddButton("Retry", "Повторить"));
    }

    /// <summary>The panel that says that the account has moved to another device, and its button that starts afresh.</summary>
    public static (Dialog Dialog, Button Reset) AddAccountMoved(this Node parent, string name)
    {
        var dialog = parent.AddNotice(name, "Профиль перенесён", "UI/icon-warning", "Ваш прогресс теперь на другом устройстве. Здесь игра начнётся с чистого листа.");
        return (dialog, dialog.AddButton("Reset", "Начать заново"));
    }
}
