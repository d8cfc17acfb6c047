using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;
using Triptych.Game.Books;

namespace Triptych.Game.Save;

/// <summary>The save record as text: in the file, and escaped on its way to and from the server.</summary>
public static partial class SaveText
{
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The record as compact JSON. It holds no "#", so a name with one survives <see cref="Escape"/>.</summary>
    public static string Write(FileJson record) => JsonSerializer.Serialize(record, Format).Replace("#", "\\u0023");

    /// <summary>The record that a text describes; throws <see cref="InvalidDataException"/> when it is no save record.</summary>
    public static FileJson Read(string text) => TryRead(text, out var record) ? record : throw new InvalidDataException("The text is not a save record.");

    /// <summary>Reads a record, or answers false when the text is no save record.</summary>
    public static bool TryRead(string text, [NotNullWhen(true)] out FileJson? record)
    {
        try
        {
            record = JsonSerializer.Deserialize<FileJson>(text, Format) is { } read && CoversEveryBook(read) ? read : null;
        }
        catch (JsonException)
        {
            record = null;
        }

        return record is not null;
    }

    /// <summary>The file's text as the server stores it.</summary>
    public static string Escape(string text) => text.Replace('\\', '#');

    /// <summary>The server's copy as the file holds it.</summary>
    public static string Unescape(string text) => text.Replace('#', '\\');

    /// <summary>A short text that differs whenever the file's text does.</summary>
    public static string Fingerprint(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Whether a text is a progress string: three digits joined by "-".</summary>
    public static bool IsProgress(string text) => ProgressString().IsMatch(text);

    private static bool CoversEveryBook(FileJson record)
    {
        Array[] perSlot =
        [
            record.prohozhdenie, record.vesInventar, record.garderobNachaloglavis, record.garderobNachaloKnigi, record.magazini,
            record.proverkaPlatnoiKnopki, record.DressVostanavlivaymaya, record.Dressnesm,
            record.NumFace, record.FaceNow, record.DressNow, record.HairNow, record.UkrasheniyaNow,
            record.NumFaceNachaloGlavi, record.FaceNowNachaloGlavi, record.DressNowNachaloGlavi, record.HairNowNachaloGlavi, record.UkrasheniyaNowNachaloGlavi,
        ];
        return Bookshelf.Slots.All(slot =>
            IsProgress(record.Progress(slot)) && perSlot.All(array => slot < array.Length && array.GetValue(slot) is not null));
    }

    [GeneratedRegex("^[0-9]-[0-9]-[0-9]$")]
    private static partial Regex ProgressString();
}
