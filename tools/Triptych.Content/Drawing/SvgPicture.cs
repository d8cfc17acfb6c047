using SkiaSharp;

namespace Triptych.Content.Drawing;

/// <summary>One picture as plain SVG, with nothing of the dialect left in it.</summary>
/// <param name="Name">The variant's name, or the file's.</param>
/// <param name="Svg">The document.</param>
/// <param name="ViewBox">The canvas, in the drawing's own coordinates.</param>
/// <param name="Border">Nine-slice borders: left, top, right, bottom; null for a plain picture.</param>
public sealed record SvgPicture(string Name, string Svg, SKRect ViewBox, float[]? Border);
