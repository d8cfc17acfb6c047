using Triptych.Engine.Services;
using Triptych.Game.Menu;
using Triptych.Game.Save;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Server;

namespace Triptych.Game.Scenes.Menu;

/// <summary>The menu's server client and login, with the profile's identity block and the login, transfer and reset panels.</summary>
public static class AccountScreens
{
    private const float AvatarSize = 164;
    private const float Inset = 28;

    /// <summary>Builds the identity block in its rectangle and the panels among the dialogs, and ties them to the menu controller.</summary>
    public static void Add(GameControl control, Node dialogs, Node identity)
    {
        var client = control.phpScript = AddIdentity(control, identity);
        var panels = control.AllObjectInMainMenu_;
        panels.ButtobProfil.OnClick(client.CheckStillOurs);
        panels.PanelVhod = AddLoginChoice(dialogs, client.getFB);
        panels.PanelTakoiigrokEst = AddTransferChoice(dialogs, client);
        panels.PanelObnulenie = AddReset(dialogs, client);
    }

    private static php AddIdentity(GameControl control, Node block)
    {
        const float left = AvatarSize + 2 * Inset;
        const float buttonHeight = 88;
        var app = block.App;
        block.AddImage("Card", "UI/card");
        var avatar = block.AddImage("Avatar", "UI/avatar-guest", ImageFit.Contain).Place(Anchor.Left, Inset, 0, AvatarSize, AvatarSize);
        var id = block.AddLabel("Id", app.Prefs.GetString(PrefKeys.IdPlayer, fallback: "Гость"), Theme.Heading, Anchor.Left).Place(Anchor.TopLeft, left, -Inset, 600, 60);
        var logIn = block.AddButton("LogIn", "Войти в профиль", icon: "login").Place(Anchor.BottomLeft, left, Inset, 540, buttonHeight);
        var logOut = block.AddButton("LogOut", "Выйти из профиля", Theme.Quiet, "logout").Place(Anchor.BottomLeft, left, Inset, 540, buttonHeight);
        var refresh = block.AddRoundButton("RefreshAccount", "restart").Place(Anchor.BottomRight, -Inset, Inset, buttonHeight, buttonHeight);
        logOut.Node.Active = false;

        // Not on the block itself: its page is hidden most of the time, and that would end their requests.
        var account = control.Node.AddChild("Account");
        var login = account.Add(new GetFB
        {
            FB_userName = avatar.Node.AddLabel("Letter", "", Theme.Title with { Size = 88, Color = Theme.TextDark }),
            ImageIcoPolzovatel = avatar,
            SpriteImageIcoPolzovatel = (app.Resources.Sprite("UI/avatar"), avatar.Sprite),
            BtnVoitiVProfil = logIn.Node,
            BtnViitiIZProfil = logOut.Node,
        });
        var client = login.phpScript = account.Add(new php { gameControl = control, getFB = login, txtId = id });
        logIn.OnClick(login.FBLogin);
        control.AllObjectInMainMenu_.ButtonViitiProfil = logOut.OnClick(control.ZapuskviitiIzProfil).OnClick(() => login.ProvDlyaObnuleniya(0));
        // A user whom the service has logged in is taken over, as after a login that the game was closed before committing;
        // the commit enters the server chain anew, which a second refresh of the chain would only race.
        refresh.OnClick(() =>
        {
            if (app.Get<ISocialLogin>().IsLoggedIn)
                login.SetInit();
            else
                client.Refresh();
        });
        return client;
    }

    private static Node AddLoginChoice(Node parent, GetFB login)
    {
        var dialog = new Dialog(parent, "PanelVhod", "Добро пожаловать");
        dialog.AddPicture("UI/app-icon", 220);
        dialog.AddText("Войдите, чтобы сохранять прогресс и продолжать чтение на другом устройстве.");
        dialog.AddButton("LogIn", "Войти в профиль", icon: "login").OnClick(login.FBLogin);
        dialog.AddButton("Guest", "Играть как гость", Theme.Quiet, "profile").OnClick(() => login.ProvDlyaObnuleniya(0));
        return dialog.Node;
    }

    private static Node AddTransferChoice(Node parent, php client)
    {
        var dialog = new Dialog(parent, "PanelTakoiigrokEst", "Профиль уже есть");
        dialog.AddText("Под этим именем уже играют на другом устройстве. С каким прогрессом продолжить?");
        dialog.AddButton("Transfer", "Перенести сюда").OnClick(client.ZagruzitDannieOnNewTelefone);
        dialog.AddText("Книги, алмазы и ключи с того устройства заменят здешние, а там игра начнётся заново.", Theme.Note);
        dialog.AddButton("Stay", "Оставить здешний", Theme.Quiet).OnClick(client.ZapuskIzmenitUdalitpochtuOldTelefon);
        dialog.AddText("Здесь всё останется как есть, а то устройство выйдет из профиля.", Theme.Note);
        dialog.AddCross().OnClick(dialog.Hide).OnClick(() => client.getFB.ProvDlyaObnuleniya(0));
        return dialog.Node;
    }

    private static Node AddReset(Node parent, php client)
    {
        var (dialog, reset) = parent.AddAccountMoved("PanelObnulenie");
        reset.OnClick(() => client.getFB.ProvDlyaObnuleniya(1)).OnClick(client.ObnulitTelefone);
        return dialog.Node;
    }
}
