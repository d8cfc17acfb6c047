using System.Globalization;
using System.Text.RegularExpressions;

namespace Triptych.Narrative.Code;

/// <summary>The fields that compiled text and saved states are made of.</summary>
internal static partial class Fields
{
    public const char Separator = '|';

    public static string Join(params IEnumerable<string> fields) => string.Join(Separator, fields);

    public static string Of(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static int Number(string field) => int.Parse(field, CultureInfo.InvariantCulture);

    public static string Escape(string text) => Unsafe().Replace(text, match => Uri.EscapeDataString(match.Value));

    public static string Unescape(string field) => Uri.UnescapeDataString(field);

    // Besides the separators: a save travels to the server with its backslashes turned into '#', and must come back whole.
    [GeneratedRegex("""[|%#\\"\r\n]""")]
    private static partial Regex Unsafe();
}
