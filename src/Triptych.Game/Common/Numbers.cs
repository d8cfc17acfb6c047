using System.Globalization;

namespace Triptych.Game.Common;

/// <summary>Numbers as text, the same on every machine. A text that is no number throws, which ends the operation that read it.</summary>
public static class Numbers
{
    extension(string text)
    {
        /// <summary>The integer in the text; white space around it is allowed.</summary>
        public int ToInt() => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

        /// <summary>The integer in the text, or null, for a text that comes from outside.</summary>
        public int? ToIntOrNull() => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    extension(Label label)
    {
        /// <summary>The number that a price, balance or counter label shows.</summary>
        public int Number
        {
            get => label.Text.ToInt();
            set => label.Text = value.ToText();
        }
    }

    /// <summary>The number in decimal digits.</summary>
    public static string ToText(this int number) => number.ToString(CultureInfo.InvariantCulture);
}
