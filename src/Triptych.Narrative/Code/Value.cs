using System.Globalization;

namespace Triptych.Narrative.Code;

/// <summary>What a variable holds: a whole number, a decimal or a text.</summary>
internal readonly record struct Value
{
    private const char TextMark = '\'';
    private const char DecimalMark = 'f';

    private readonly double number;
    private readonly bool isDecimal;
    private readonly string? text;

    public Value(int whole) => number = whole;

    public Value(float fraction) => (number, isDecimal) = (fraction, true);

    public Value(string text) => this.text = text;

    public Value(bool truth) => number = truth ? 1 : 0;

    /// <summary>False for zero and for the texts "" and "0": the game clears flags with all three.</summary>
    public bool IsTrue => text is null ? number != 0 : text is not ("" or "0");

    /// <summary>Whether the value counts as a number: a number, or a text that holds one.</summary>
    public bool CountsAsNumber => AsNumber() is not null;

    /// <summary>Reads what <see cref="Encode"/> wrote.</summary>
    public static Value Decode(string code) => code switch
    {
        [TextMark, .. var rest] => new Value(Fields.Unescape(rest)),
        [.. var digits, DecimalMark] => new Value(float.Parse(digits, CultureInfo.InvariantCulture)),
        _ => new Value(Fields.Number(code)),
    };

    /// <summary>Applies an operator that takes two values.</summary>
    public static Value Apply(Op op, Value left, Value right) => op switch
    {
        Op.And => new Value(left.IsTrue && right.IsTrue),
        Op.Or => new Value(left.IsTrue || right.IsTrue),
        Op.Equal => new Value(left.Matches(right)),
        Op.Unequal => new Value(!left.Matches(right)),
        Op.Join => new Value($"{left}{right}"),
        _ when left.AsNumber() is { } a && right.AsNumber() is { } b => Calculate(op, a, b),
        Op.Add => Apply(Op.Join, left, right),
        _ => throw new StoryException($"it calculates with \"{left}\" and \"{right}\", which are not both numbers; a text in quotes counts only if it holds a number, and '+' alone joins texts"),
    };

    /// <summary>The value as one field of compiled text or of a saved state, its type included.</summary>
    public string Encode() => text is not null ? TextMark + Fields.Escape(text) : isDecimal ? $"{this}{DecimalMark}" : ToString();

    public override string ToString() =>
        text ?? (isDecimal ? ((float)number).ToString(CultureInfo.InvariantCulture) : Fields.Of((int)number));

    private static Value Calculate(Op op, Value left, Value right)
    {
        var (a, b) = (left.number, right.number);
        Value Result(double result) => left.isDecimal || right.isDecimal ? new Value((float)result) : new Value((int)result);
        return op switch
        {
            Op.Less => new Value(a < b),
            Op.Greater => new Value(a > b),
            Op.AtMost => new Value(a <= b),
            Op.AtLeast => new Value(a >= b),
            Op.Add => Result(a + b),
            Op.Subtract => Result(a - b),
            Op.Multiply => Result(a * b),
            _ when b == 0 => throw new StoryException("it divides by zero"),
            Op.Divide => Result(a / b),
            _ => Result(a % b),
        };
    }

    // The game writes some numbers as text, so "2" has to equal 2.
    private bool Matches(Value other) =>
        text is null && other.text is null ? number == other.number : ToString() == other.ToString();

    private Value? AsNumber() =>
        text is null ? this
        : int.TryParse(text, CultureInfo.InvariantCulture, out var whole) ? new Value(whole)
        : float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var fraction) ? new Value(fraction)
        : null;
}
