using Triptych.Engine.Services;

namespace Triptych.Game.Menu;

/// <summary>What a button that leaves the game does after its press animation: a link, a recommendation or a mail. It sits beside the button.</summary>
public sealed class BtnNazhat : Component
{
    /// <summary>The address that the button opens.</summary>
    public string ssilka { get; init; } = "";

    /// <summary>Opens the address.</summary>
    public void NazhatNaknopku() => AfterPress(() => App.Get<Links>().Open(ssilka));

    /// <summary>Recommends the game with its Android link.</summary>
    public void ShareButtonClick() =>
        AfterPress(() => App.Get<IShareSheet>().Share(ShareButton.Subject, $"Отличная игра, скачивай в Google Play!  \n\n{App.Settings.AndroidStoreLink}"));

    /// <summary>Begins a mail to the help desk.</summary>
    public void pochta() => AfterPress(() => sendEmail(App.Settings.HelpDeskAddress, "Запрос в поддержку", "This is a text\r\nAnother test\r\nAnd another text"));

    /// <summary>Opens a prepared mail.</summary>
    public void sendEmail(string toEmail, string emailSubject, string emailBody) =>
        App.Get<Links>().Open($"mailto:{toEmail}?subject={Uri.EscapeDataString(emailSubject)}&body={Uri.EscapeDataString(emailBody)}");

    private void AfterPress(Action action) => After(Presses.Delay, () =>
    {
        Node.StopAnimation();
        action();
    });
}
