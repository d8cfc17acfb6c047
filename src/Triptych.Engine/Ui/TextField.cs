using System.Globalization;
using Triptych.Engine.Input;

namespace Triptych.Engine.Ui;

/// <summary>One line of editable text. It takes the keyboard when it appears and when it is pressed.</summary>
public sealed class TextField : Component, IPressHandler
{
    private string text = "";
    private int caret;
    private double lastEdit;

    /// <summary>Raised by the Enter key.</summary>
    public event Action? Submitted;

    /// <summary>Shows the text; it should not wrap.</summary>
    public required Label Label { get; init; }

    /// <summary>A thin child of the label that marks where the next letter goes.</summary>
    public required Node Caret { get; init; }

    public int MaxLength { get; init; } = 64;

    public string Text
    {
        get => text;
        set => (text, caret) = (value, value.Length);
    }

    private int LetterBefore => caret - StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);

    private int LetterAfter => StringInfo.GetNextTextElementLength(text, caret);

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        (App.Input.Focus, lastEdit) = (this, Time.Now);
        var x = Label.Node.ScreenToLocal(pointer.Position).X;
        caret = StringInfo.ParseCombiningCharacters(text).Append(text.Length).MinBy(index => MathF.Abs(CaretX(index) - x));
    }

    internal void Type(string typed)
    {
        foreach (var letter in typed.EnumerateRunes())
        {
            if (System.Text.Rune.IsControl(letter) || text.Length + letter.Utf16SequenceLength > MaxLength)
                continue;

            text = text.Insert(caret, letter.ToString());
            caret += letter.Utf16SequenceLength;
        }

        lastEdit = Time.Now;
    }

    internal void Press(Key key)
    {
        lastEdit = Time.Now;
        switch (key)
        {
            case Key.Backspace: (text, caret) = (text.Remove(caret - LetterBefore, LetterBefore), caret - LetterBefore); break;
            case Key.Delete: text = text.Remove(caret, LetterAfter); break;
            case Key.Left: caret -= LetterBefore; break;
            case Key.Right: caret += LetterAfter; break;
            case Key.Home: caret = 0; break;
            case Key.End: caret = text.Length; break;
            case Key.Paste: Type(App.Clipboard.Text); break;
            case Key.Enter: Submitted?.Invoke(); break;
        }
    }

    // The caret shows at once, also while the game's clock stands still behind a dialog, and blinks only while the clock runs.
    protected internal override void OnEnable() => (App.Input.Focus, lastEdit) = (this, Time.Now);

    protected internal override void OnLateUpdate()
    {
        Label.Text = text;
        Caret.Active = App.Input.Focus == this && (Time.Now - lastEdit) % 1 < 0.55;
        Caret.LocalPosition = Caret.LocalPosition with { X = CaretX(caret) };
    }

    protected internal override void OnDisable()
    {
        if (App.Input.Focus == this)
            App.Input.Focus = null;
    }

    private float CaretX(int index)
    {
        // A layout leaves trailing blanks out of its width; a mark after them keeps them in.
        var before = Label.Measure(text[..index] + "|").X - Label.Measure("|").X;
        var shrink = Label.Text.Trim().Length > 0 ? Label.TextSize.X / Label.Measure(Label.Text).X : 1;
        return Label.Node.Rect.Local.At(Label.Alignment).X - Label.TextSize.X * Label.Alignment.X + before * shrink;
    }
}
