using System.Globalization;
using Microsoft.AspNetCore.Http;
using Triptych.Backend.Storage;

namespace Triptych.Backend.Protocol;

/// <summary>What each endpoint does with its form, and the text that it answers.</summary>
internal sealed class EndpointTable(AccountStore accounts, ContentTree content)
{
    private const string Done = "OK";

    /// <summary>Runs the named endpoint. All its fields are read before anything is written.</summary>
    /// <exception cref="BadHttpRequestException">The request is refused, and nothing has changed.</exception>
    public string Answer(string endpoint, Form form) => endpoint switch
    {
        "LoadVersion.php" => Version(form),

        "Loadnum.php" => Text(accounts.FindByDevice(form.Device)) ?? "0",
        "InsertNewPlayer.php" => Register(form, form.Login),
        "InsertNewPlayerWhitoutemail.php" => Register(form, login: ""),

        "Proverkaemail.php" => Text(accounts.FindByLogin(form.Login)) ?? "noemail",
        "VstavitEmail.php" or "ZamenitDelemailoldPhone.php" => Update(form, new() { Login = form.Login, Status = form.Status }),
        "PrisvoitProverkatellnon.php" => Update(form, new() { Login = form.LoginIfSent, Status = form.Status }),

        // Any number here would close the login panel of a first start before the player has chosen.
        "LoadProverkatelefona.php" => Text(accounts.Status(form.Id)) ?? "",

        "LoadJson.php" => accounts.SaveOf(form.Login) ?? "",
        "VstavitJson.php" => Update(form, new() { Save = form.Save }),

        "LoadBrilianti2.php" => Text(accounts.Diamonds(form.Id)) ?? throw UnknownAccount(),
        "LoadKeys2.php" => Text(accounts.Keys(form.Id)) ?? throw UnknownAccount(),
        "ZamenitDannnie.php" => Push(form),

        // "No record" would earn a device without an account (id 0) the gift for early players.
        "LoadEverydaynagrada.php" => accounts.DailyReward(form.Id) ?? throw UnknownAccount(),
        "VstavitEverydaynagarada.php" => Update(form, new() { DailyReward = form.DailyReward }),

        // Unless the transfer is numbered, the old account keeps its daily-reward record: the transfer reads it after this request.
        "Obnulitoldtelefon.php" => MoveAway(form),
        "ObnulitoldtelefonUps.php" or "ZamenitDannnieObnulenie.php" => ResetOwn(form),

        _ => throw new BadHttpRequestException("No such endpoint.", StatusCodes.Status404NotFound),
    };

    private static AccountChange Balances(Form form) => new() { Diamonds = form.Diamonds, Keys = form.Keys };

    private static AccountChange Reset(Form form) => Balances(form) with { Login = form.Login, Status = form.Status };

    private static string? Text(long? number) => number?.ToString(CultureInfo.InvariantCulture);

    private static BadHttpRequestException UnknownAccount() => new("No such account.", StatusCodes.Status404NotFound);

    private string Version(Form form)
    {
        // There is one content line, so the id is checked but selects nothing.
        _ = form.Id;
        return content.ReadVersion().ToString(CultureInfo.InvariantCulture);
    }

    private string Register(Form form, string login)
    {
        accounts.Register(form.Device, login, form.Diamonds, form.Keys);
        return Done;
    }

    // A push that a slow line delivers after a later one of the same device is answered as done, and changes nothing:
    // the later push already holds the totals. Each device numbers its own pushes, so the clocks of two devices that
    // share an account never hold back each other's. A device that says what it last read has its push applied as what it
    // gained or spent since, so that a credit which reached the account by another way is not undone by its totals.
    private string Push(Form form) =>
        accounts.Push(form.Id, form.DeviceIfSent, form.Diamonds, form.Keys, form.OrderIfSent, form.ViewIfSent) ? Done : throw UnknownAccount();

    // A device resets its own account; a push that it made before, which a slow line delivers later, must not undo the reset.
    private string ResetOwn(Form form)
    {
        var change = Reset(form) with { Save = form.Save, DailyReward = "0-0" };
        return accounts.ResetOwn(form.Id, form.DeviceIfSent, change, form.OrderIfSent) ? Done : throw UnknownAccount();
    }

    // The device that took the account over may say who it is and what it took, so that a push of the old device that
    // arrived after its read, or that a slow line delivers after the reset, adds its credit there, and does not put the
    // moved balances back on the old account. Numbered among its pushes, the request moves the balances and the login itself.
    private string MoveAway(Form form)
    {
        var change = Reset(form);
        return accounts.MoveAway(form.Id, form.DeviceIfSent, form.TakenIfSent, form.OrderIfSent, form.ViewIfSent, change) ? Done : throw UnknownAccount();
    }

    private string Update(Form form, AccountChange change) => accounts.Update(form.Id, change) ? Done : throw UnknownAccount();
}
