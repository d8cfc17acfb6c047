/*
 * Evaluates arithmetic inside attribute text by recursive descent. Replace makes one parser for
 * each calc( it finds; Sum calls Product, Product calls Factor, and Factor calls back into Sum for
 * brackets, which gives the usual precedence. They share position, which moves only forward, and
 * text they cannot read ends in a ContentException.
 */
using System.Globalization;

namespace Triptych.Content.Drawing;

/// <summary>Works out calc(): + - * / %, brackets, pi, and sin, cos (of radians) and abs.</summary>
internal sealed class Calc
{
    private const string Opening = "calc(";

    private readonly string text;
    private int position;

    private Calc(string text, int position) => (this.text, this.position) = (text, position);

    /// <summary>Replaces every calc(...) in the text with its value.</summary>
    public static string Replace(string text)
    {
        // Working from the last calc( backwards resolves nested ones first: calc(2 + calc(3 * 2))
        // becomes calc(2 + 6), then 8.
        for (int start; (start = text.LastIndexOf(Opening, StringComparison.Ordinal)) >= 0;)
        {
            // Starts on the bracket itself, so that Factor reads to the matching one and leaves
            // position just behind it.
            var calc = new Calc(text, start + Opening.Length - 1);
            var value = calc.Factor();
            text = text[..start] + Numbers.Format(double.IsFinite(value) ? value : throw calc.Fault()) + text[calc.position..];
        }

        return text;
    }

    private double Sum()
    {
        var value = Product();
        while (Take("+-") is { } sign)
            value += sign == '+' ? Product() : -Product();
        return value;
    }

    private double Product()
    {
        var value = Factor();
        while (Take("*/%") is { } sign)
            value = sign switch { '*' => value * Factor(), '/' => value / Factor(), _ => value % Factor() };
        return value;
    }

    private double Factor()
    {
        if (Take("-") is not null)
            return -Factor();
        if (Take("(") is not null)
        {
            var value = Sum();
            return Take(")") is null ? throw Fault() : value;
        }

        var start = position;
        while (position < text.Length && (char.IsAsciiLetterOrDigit(text[position]) || text[position] == '.'))
            position++;
        // A function takes only the next factor, so sin pi / 2 is sin(pi) / 2. An empty word fails
        // to parse and ends in the fault.
        return text[start..position] switch
        {
            "pi" => Math.PI,
            "sin" => Math.Sin(Factor()),
            "cos" => Math.Cos(Factor()),
            "abs" => Math.Abs(Factor()),
            var word => double.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : throw Fault(),
        };
    }

    /// <summary>
    /// Skips blanks even when it returns null, so Factor can read a word straight after.
    /// </summary>
    private char? Take(string signs)
    {
        while (position < text.Length && char.IsWhiteSpace(text[position]))
            position++;
        return position < text.Length && signs.Contains(text[position]) ? text[position++] : null;
    }

    private ContentException Fault() => new($"cannot work out \"{text}\"");
}
