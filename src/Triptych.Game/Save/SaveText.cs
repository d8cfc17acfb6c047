using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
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
    public static FileJson Read(string text) => TryParse(text) ?? throw new InvalidDataException("The text is not a save record.");

    /// <summary>
    /// Reads a record, or answers false when the text is no save record of these books: one whose arrays are shorter than
    /// the initial record's would fail the first time a book, a chapter or a catalogue entry is looked up.
    /// </summary>
    public static bool TryRead(string text, Bookshelf books, [NotNullWhen(true)] out FileJson? record)
    {
        record = TryParse(text) is { } read && Fits(read, InitialSave.Create(books)) ? read : null;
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

    private static FileJson? TryParse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<FileJson>(text, Format) is { } read && Bookshelf.Slots.All(slot => IsProgress(read.Progress(slot))) ? read : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // Every array at least as long as the initial record's, with nothing missing in it, however deep it lies.
    private static bool Fits(FileJson record, FileJson initial) =>
        Covers(JsonSerializer.SerializeToNode(record, Format), JsonSerializer.SerializeToNode(initial, Format));

    private static bool Covers(JsonNode? node, JsonNode? shape) => shape switch
    {
        null => true,
        JsonObject fields => node is JsonObject nodeFields && fields.All(field => Covers(nodeFields[field.Key], field.Value)),
        JsonArray items => node is JsonArray nodeItems && nodeItems.Count >= items.Count && items.Select((item, index) => Covers(nodeItems[index], item)).All(covered => covered),
        _ => node is JsonValue value && value.GetValueKind() == shape.GetValueKind(),
    };

    [GeneratedRegex("^[0-9]-[0-9]-[0-9]$")]
    private static partial Regex ProgressString();
}
