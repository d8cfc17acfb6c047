using System.Globalization;
using Microsoft.AspNetCore.Http;
using Triptych.Backend.Storage;

namespace Triptych.Backend.Protocol;

/// <summary>The fields of a posted form. Reading one that is missing, repeated or malformed refuses the request.</summary>
internal sealed class Form(IFormCollection fields)
{
    private const int MaxIdentityLength = 256;
    private const int HighestStatus = 2;

    public int Id => Number("id");

    public string Device => Text("OurId", text => text.Length is > 0 and <= MaxIdentityLength);

    /// <summary>The device that sent a balance push or a reset, which older clients do not say; their pushes count as one device's.</summary>
    public string DeviceIfSent => fields.ContainsKey("OurId") ? Device : "";

    public string Login => Text("email", text => text.Length <= MaxIdentityLength);

    public string? LoginIfSent => fields.ContainsKey("email") ? Login : null;

    public int Diamonds => Number("bril");

    public int Keys => Number("Kluchi");

    public int Status => Number("Proverkatelefona", HighestStatus);

    /// <summary>The balances that a transfer took from the account that it resets, which older clients do not say.</summary>
    public (int Diamonds, int Keys)? TakenIfSent =>
        fields.ContainsKey("PerenosBril") || fields.ContainsKey("PerenosKluchi") ? (Number("PerenosBril"), Number("PerenosKluchi")) : null;

    /// <summary>The place of a balance push among its device's pushes, which older clients do not send.</summary>
    public long? OrderIfSent => fields.ContainsKey("Poryadok") ? Order("Poryadok") : null;

    /// <summary>
    /// What the device last read of the account that it pushes to, each balance with the number of its last push at the
    /// time of the read; older clients do not say. All four fields come together.
    /// </summary>
    public View? ViewIfSent => fields.ContainsKey("ProchitanoBril") || fields.ContainsKey("PoryadokBril")
        || fields.ContainsKey("ProchitanoKluchi") || fields.ContainsKey("PoryadokKluchi")
        ? new View(Number("ProchitanoBril"), Order("PoryadokBril"), Number("ProchitanoKluchi"), Order("PoryadokKluchi"))
        : null;

    public string Save => Text("histjson", _ => true);

    public string DailyReward =>
        Text("Everydaynagrada", text => text.Split('-') is [var day, var streak] && Parse(day) <= 31 && Parse(streak) is not null);

    // Digits only: no number of the protocol is negative.
    private static int? Parse(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static BadHttpRequestException Refusal(string name) => new($"The field {name} is missing or malformed.");

    private int Number(string name, int highest = int.MaxValue) =>
        fields[name] is [{ } text] && Parse(text) is { } number && number <= highest ? number : throw Refusal(name);

    private long Order(string name) =>
        fields[name] is [{ } text] && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var order) ? order : throw Refusal(name);

    private string Text(string name, Func<string, bool> isValid) =>
        fields[name] is [{ } text] && isValid(text) ? text : throw Refusal(name);
}
