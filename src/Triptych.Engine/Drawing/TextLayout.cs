using System.Globalization;
using System.Text.RegularExpressions;

namespace Triptych.Engine.Drawing;

/// <summary>Everything that decides where a text's words go.</summary>
/// <param name="Rich">Whether the tags for italics and bold are obeyed; otherwise every character is shown as it is.</param>
/// <param name="Alignment">0 sets the lines flush left, 0.5 centred, 1 flush right.</param>
internal readonly record struct TextRequest(string Text, FontFace Face, float Size, float LineHeight, bool Rich, float Alignment, float MaxWidth);

/// <summary>A text broken into lines, measured from the top left corner of its widest line, y downwards.</summary>
internal sealed partial class TextLayout
{
    // Where the baseline lies below the middle of a line, so that lower-case Cyrillic looks centred.
    private const float BaselineDrop = 0.33f;

    private readonly List<(ShapedWord Word, Vector2 Origin)> words = [];
    private readonly List<(int FirstWord, float Width)> lines = [];
    private readonly FontLibrary fonts;
    private int lineStart;
    private float pen;
    private float inked;

    public TextLayout(FontLibrary fonts, TextRequest request)
    {
        this.fonts = fonts;
        Request = request;
        var face = request.Face;
        foreach (Match piece in (request.Rich ? RichPieces() : PlainPieces()).Matches(request.Text))
        {
            if (piece.Groups["tag"].Success)
                face = Restyle(face, piece.Value);
            else if (piece.Value == "\n")
                EndLine();
            else if (piece.Value == " ")
                pen += fonts.Shape(face, " ").Width * Scale;
            else
                Place(face, piece.Value);
        }

        EndLine();
        Size = new Vector2(lines.Max(line => line.Width), lines.Count * request.Size * request.LineHeight);
        Align();
    }

    public TextRequest Request { get; }
    public Vector2 Size { get; }
    public IReadOnlyList<(ShapedWord Word, Vector2 Origin)> Words => words;

    /// <summary>From the size at which words are shaped to the size asked for.</summary>
    public float Scale => Request.Size / FontLibrary.ShapingSize;

    // A dash stays with the word before it, so that no line begins with one.
    [GeneratedRegex(@"[ \n]|[^ \r\n\t]+(?: —)?")]
    private static partial Regex PlainPieces();

    [GeneratedRegex(@"(?<tag></?[ib]>)|[ \n]|(?:(?!</?[ib]>)[^ \r\n\t])+(?: —)?")]
    private static partial Regex RichPieces();

    private static FontFace Restyle(FontFace face, string tag)
    {
        var style = tag[^2] == 'i' ? FontFace.Italic : FontFace.Bold;
        return tag[1] == '/' ? face & ~style : face | style;
    }

    private void Place(FontFace face, string text)
    {
        var word = fonts.Shape(face, text);
        var width = word.Width * Scale;
        if (pen + width > Request.MaxWidth + 0.01f && words.Count > lineStart)
            EndLine();

        if (width > Request.MaxWidth && new StringInfo(text) is { LengthInTextElements: > 1 } letters)
        {
            for (var i = 0; i < letters.LengthInTextElements; i++)
                Place(face, letters.SubstringByTextElements(i, 1));
            return;
        }

        words.Add((word, new Vector2(pen, ((lines.Count + 0.5f) * Request.LineHeight + BaselineDrop) * Request.Size)));
        inked = pen += width;
    }

    private void EndLine()
    {
        lines.Add((lineStart, inked));
        (lineStart, pen, inked) = (words.Count, 0, 0);
    }

    private void Align()
    {
        for (var line = 0; line < lines.Count; line++)
        {
            var shift = new Vector2((Size.X - lines[line].Width) * Request.Alignment, 0);
            var end = line + 1 < lines.Count ? lines[line + 1].FirstWord : words.Count;
            for (var i = lines[line].FirstWord; i < end; i++)
                words[i] = (words[i].Word, words[i].Origin + shift);
        }
    }
}
