using System.Globalization;
using System.Text.RegularExpressions;
using Triptych.Narrative.Code;

namespace Triptych.Narrative.Compiler;

/// <summary>Reads one line of source from left to right: words, expressions, directions and spoken text.</summary>
internal sealed partial class LineParser(SourceLine line)
{
    private static readonly Literal Zero = new(new Value(0));

    // From the loosest binding to the tightest.
    private static readonly (string Token, Op Op)[][] Operators =
    [
        [("or", Op.Or)],
        [("and", Op.And)],
        [("==", Op.Equal), ("!=", Op.Unequal), ("<", Op.Less), (">", Op.Greater), ("<=", Op.AtMost), (">=", Op.AtLeast)],
        [("+", Op.Add), ("-", Op.Subtract)],
        [("*", Op.Multiply), ("/", Op.Divide), ("%", Op.Remainder)],
    ];

    private int position;

    /// <summary>The token ahead; empty at the end of the line.</summary>
    public string Ahead => Token().Match(line.Text, position).Groups[1].Value;

    public bool AtName => Ahead is [var first, ..] && (char.IsLetter(first) || first == '_');

    /// <summary>Whether the line opens with a role: one word, perhaps directions, and a colon.</summary>
    public bool AtRole => RoleOpening().IsMatch(line.Text);

    /// <summary>The word that opens the line when a space and a capital follow it, as a speaker's name does without its colon.</summary>
    public string? WordBeforeCapital => WordAndCapital().Match(line.Text) is { Success: true } match ? match.Groups[1].Value : null;

    /// <summary>The word that opens the line when brackets follow it, as a speaker's name does.</summary>
    public string? WordBeforeBrackets => WordAndBracket().Match(line.Text) is { Success: true } match ? match.Groups[1].Value : null;

    /// <summary>Takes the token ahead if it is this one.</summary>
    public bool Accept(string token)
    {
        var found = Ahead == token;
        if (found)
        {
            Take();
        }

        return found;
    }

    public void Expect(string token)
    {
        if (!Accept(token))
        {
            throw token is ")" or "]" or "}" ? Missing(token) : Expected(token == "" ? "the end of the line" : $"'{token}'");
        }
    }

    /// <summary>Takes an opening bracket, making sure first that the line closes it.</summary>
    public bool AcceptOpening(string token)
    {
        if (Ahead != token)
        {
            return false;
        }

        Take();
        var closing = token switch { "(" => ")", "[" => "]", _ => "}" };
        var (depth, at) = (1, position);
        for (; at < line.Text.Length && depth > 0; at++)
        {
            if (line.Text[at] == '"' && line.Text.IndexOf('"', at + 1) is >= 0 and var quoteEnd)
            {
                at = quoteEnd;
            }
            else if ($"{line.Text[at]}" == token)
            {
                depth++;
            }
            else if ($"{line.Text[at]}" == closing)
            {
                depth--;
            }
        }

        return depth == 0 ? true : throw line.Mistake($"missing '{closing}'");
    }

    public void ExpectEnd() => Expect("");

    public string ReadName() => AtName ? Take() : throw Expected("a name");

    /// <summary>Everything that is left of the line.</summary>
    public string ReadRest() => line.Text[position..].Trim();

    public Expression ReadExpression() => ReadOperation(0);

    /// <summary>An expression that decides; a lone '=' there is a comparison mistyped.</summary>
    public Expression ReadCondition()
    {
        var condition = ReadExpression();
        return Ahead == "=" ? throw line.Mistake("a condition compares with '==', not '='") : condition;
    }

    /// <summary>Directions separated by commas.</summary>
    public List<Direction> ReadDirections()
    {
        var directions = new List<Direction>();
        do
        {
            directions.Add(ReadDirection());
        }
        while (Accept(","));
        return directions;
    }

    /// <summary>The directions in round brackets before a text, if it has any.</summary>
    public List<Direction> ReadAside()
    {
        if (!AcceptOpening("("))
        {
            return [];
        }

        var directions = Ahead == ")" ? [] : ReadDirections();
        Expect(")");
        return directions;
    }

    /// <summary>The rest of the line as text, with the values of expressions in braces put in.</summary>
    public Expression ReadText()
    {
        position = line.Text.Length - ReadRest().Length;
        Expression text = ReadPlainText();
        while (AcceptOpening("{"))
        {
            text = new Binary(Op.Join, text, ReadExpression());
            Expect("}");
            text = new Binary(Op.Join, text, ReadPlainText());
        }

        return text;
    }

    [GeneratedRegex("""\G\s*([0-9]+\.[0-9]+|\w+|"[^"]*"|[-+=!<>]=|->|\S|$)""")]
    private static partial Regex Token();

    [GeneratedRegex("""^\w+\s*(\(("[^"]*"|[^":])*\))?:""")]
    private static partial Regex RoleOpening();

    [GeneratedRegex(@"^(\w+)\s*\(")]
    private static partial Regex WordAndBracket();

    [GeneratedRegex(@"^(\w+) +[\p{Lu}«]")]
    private static partial Regex WordAndCapital();

    // The words after a quote that is never closed, up to a bracket or a comma.
    [GeneratedRegex(@"\G\s*""([^),\]]*?)\s*(?:[),\]]|$)")]
    private static partial Regex UnclosedText();

    private Literal ReadPlainText()
    {
        var start = position;
        position = line.Text.IndexOf('{', start) is >= 0 and var brace ? brace : line.Text.Length;
        return new Literal(new Value(line.Text[start..position]));
    }

    private Direction ReadDirection()
    {
        if (Accept("if"))
        {
            return new Guard(ReadCondition());
        }

        var name = new Name(ReadName());
        if (Accept("="))
        {
            // "=+" is "+=" with its signs swapped; a value cannot start with "+".
            if (Accept("+"))
            {
                var start = position;
                ReadExpression();
                throw line.Mistake($"'=+' is not an operator; to add, write '+=', as in [{name.Text} += {line.Text[start..position].Trim()}]");
            }

            return new Assignment(name, ReadExpression());
        }

        if (Ahead is "+=" or "-=")
        {
            return new Assignment(name, new Binary(Take() == "+=" ? Op.Add : Op.Subtract, name, ReadExpression()));
        }

        var arguments = new List<Expression>();
        while (Ahead is not ("" or "," or ")" or "]"))
        {
            arguments.Add(ReadOperand());
        }

        return new CueCall(name.Text, arguments);
    }

    private Expression ReadOperation(int level)
    {
        if (level == Operators.Length)
        {
            return ReadOperand();
        }

        var left = ReadOperation(level + 1);
        while (Array.FindIndex(Operators[level], candidate => candidate.Token == Ahead) is >= 0 and var index)
        {
            Take();
            left = new Binary(Operators[level][index].Op, left, ReadOperation(level + 1));
        }

        return left;
    }

    private Expression ReadOperand()
    {
        if (Accept("-"))
        {
            return new Binary(Op.Subtract, Zero, ReadOperand());
        }

        if (Accept("not"))
        {
            // "or 0" turns any value into 0 or 1 first.
            return new Binary(Op.Equal, new Binary(Op.Or, ReadOperand(), Zero), Zero);
        }

        if (Accept("next"))
        {
            if (!AcceptOpening("("))
            {
                throw Expected("'('");
            }

            return Closed(new Upcoming(new Name(ReadName())));
        }

        if (AcceptOpening("("))
        {
            return Closed(ReadExpression());
        }

        return AtName ? new Name(Take()) : new Literal(ReadLiteral());
    }

    private Expression Closed(Expression inner)
    {
        Expect(")");
        return inner;
    }

    private Value ReadLiteral()
    {
        var value = Ahead is ['"', .. var text, '"'] ? new Value(text)
            : int.TryParse(Ahead, CultureInfo.InvariantCulture, out var whole) ? new Value(whole)
            : float.TryParse(Ahead, CultureInfo.InvariantCulture, out var fraction) ? new Value(fraction)
            : Ahead is ['“' or '”' or '„' or '«' or '»', ..] ? throw line.Mistake($"a text is written in straight quotes, \"like this\", not in {Ahead}")
            : Ahead == "\"" ? throw line.Mistake($"the text that opens with '\"' here has no closing '\"'; write it whole, as \"{UnclosedText().Match(line.Text, position).Groups[1].Value}\"")
            : throw Expected("a value");
        Take();
        return value;
    }

    private string Take()
    {
        var match = Token().Match(line.Text, position);
        position += match.Length;
        return match.Groups[1].Value;
    }

    private StoryCompileException Missing(string closing) =>
        line.Mistake(Ahead == "" ? $"missing '{closing}'" : $"missing '{closing}' before '{Ahead}'");

    private StoryCompileException Expected(string what) =>
        line.Mistake($"expected {what}, found {(Ahead == "" ? "the end of the line" : $"'{Ahead}'")}");
}
