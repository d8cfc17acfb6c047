/*
 * Keeps a colour as four get-only components that only the constructor sets, so hex parsing,
 * multiplication and alpha changes all pass through its clamp.
 */
using System.Globalization;

namespace Triptych.Engine.Maths;

/// <summary>A colour whose components clamp to 0..1, so that 255 acts as full intensity.</summary>
public readonly record struct Color
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>
    /// Equals default(Color), whose components are all zero.
    /// </summary>
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color(float r, float g, float b, float a = 1)
    {
        (R, G, B, A) = (Motion.Clamp01(r), Motion.Clamp01(g), Motion.Clamp01(b), Motion.Clamp01(a));
    }

    public float R { get; }
    public float G { get; }
    public float B { get; }
    public float A { get; }

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string text)
    {
        // Null fails the list pattern too, so it ends in this FormatException before Length is
        // read.
        if (text is not ['#', ..] || text.Length is not (7 or 9))
            throw new FormatException($"'{text}' is no colour of the form #rrggbb or #rrggbbaa.");

        // Two hex digits become a fraction: "80" is 128, giving about 0.502. Other characters make
        // byte.Parse throw.
        float Part(int at) => byte.Parse(text.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(Part(1), Part(3), Part(5), text.Length == 9 ? Part(7) : 1);
    }

    /// <summary>
    /// Multiplies alpha as well; White leaves the other colour unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The same colour with another alpha.</summary>
    public Color WithAlpha(float alpha) => new(R, G, B, alpha);
}
