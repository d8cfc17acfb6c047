using System.Globalization;
using SkiaSharp;

namespace Triptych.Content.Drawing;

/// <summary>Reads and writes the number lists of attributes and options.</summary>
internal static class Numbers
{
    /// <summary>Reads exactly so many numbers; <paramref name="what"/> names the text in the error.</summary>
    public static float[] Parse(string text, int count, string what)
    {
        var numbers = text.Split([' ', ',', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw new ContentException($"{what} needs {count} number(s), not \"{text}\"");
    }

    /// <summary>Reads "x y width height".</summary>
    public static SKRect ParseRect(string text, string what)
    {
        var numbers = Parse(text, 4, what);
        return SKRect.Create(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    /// <summary>Writes a number as SVG reads it.</summary>
    public static string Format(double number) => number.ToString("0.####", CultureInfo.InvariantCulture);
}
