using Triptych.Engine.Scenes;
using Triptych.Engine.Services;
using Triptych.Game.Scenes.Kit;

namespace Triptych.Desktop.Services;

/// <summary>Shows the text to be shared and copies it to the clipboard.</summary>
public sealed class LocalShareSheet : Component, IShareSheet
{
    /// <inheritdoc/>
    public void Share(string subject, string text)
    {
        App.Clipboard.Text = text;
        var dialog = LocalServices.Open(Node, "LocalShareSheet", subject, "Локальная отправка: текст скопирован, его можно вставить в любое сообщение.");
        dialog.AddText(text);
        dialog.AddButton("CloseShareSheet", "Готово").OnClick(dialog.Node.Destroy);
    }
}
