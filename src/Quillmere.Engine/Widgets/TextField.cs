using System.Globalization;
using Quillmere.Engine.Drawing;
using Quillmere.Engine.Input;
using Quillmere.Engine.Scene;
using Quillmere.Engine.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Quillmere.Engine.Widgets;

/// <summary>
/// One line of text that the player types. A tap gives it the keyboard and puts the caret there; the input
/// method's unfinished text shows underlined at the caret until it is committed; Enter submits and lets go.
/// Text is drawn without markup, since a person typed it. The node needs a graphic that takes hits (its
/// background); the field adds its own children "Text", "Placeholder", "Composition" and "Caret", and clips them.
/// </summary>
public sealed class TextField : Component, ITextReceiver, IClickHandler
{
    const float BlinkPeriod = 1.06f;

    string _text = "", _composition = "", _placeholder = "";
    int _caret, _compositionCursor, _limit;
    TextStyle _style = new() { Size = 56 };
    TextStyle? _placeholderStyle;
    bool _focused;
    float _blink, _scroll, _textLeft;
    Node? _textNode, _placeholderNode, _underline, _caretNode;
    Label? _label, _placeholderLabel;
    TextBlock? _measure;
    string? _measured;

    /// <summary>Runs with the whole text after every change, unless it was set silently.</summary>
    public event Action<string>? Changed;

    /// <summary>Runs with the text when the player presses Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Runs when the field gets or loses the keyboard.</summary>
    public event Action<bool>? FocusChanged;

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Shown, faded, while the field is empty.</summary>
    public string Placeholder
    {
        get => _placeholder;
        set { _placeholder = value ?? ""; Refresh(); }
    }

    public TextStyle Style
    {
        get => _style;
        set { _style = value; _measured = null; Refresh(); }
    }

    /// <summary>The placeholder's look; by default the text's, half as strong.</summary>
    public TextStyle? PlaceholderStyle
    {
        get => _placeholderStyle;
        set { _placeholderStyle = value; Refresh(); }
    }

    /// <summary>The most characters the text may have, counted as a reader counts them; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _limit;
        set { _limit = Math.Max(0, value); if (_limit > 0 && Length(_text) > _limit) SetText(_text, notify: false); }
    }

    /// <summary>Room between the field's sides and its text, in design pixels.</summary>
    public float Padding { get; set; } = 24;

    public SKColor? CaretColor { get; set; }
    public float CaretWidth { get; set; } = 4;

    public bool IsFocused => _focused;

    /// <summary>The input method's unfinished text, shown at the caret, not yet part of <see cref="Text"/>.</summary>
    public string Composition => _composition;

    /// <summary>Where the caret stands, as an index into <see cref="Text"/>.</summary>
    public int CaretIndex
    {
        get => _caret;
        set { _caret = SnapToElement(_text, Math.Clamp(value, 0, _text.Length)); _blink = 0; Refresh(); }
    }

    /// <summary>Whether the caret shows in this update (it blinks while the field has the keyboard).</summary>
    public bool CaretVisible => _caretNode?.ActiveSelf ?? false;

    public Rect CaretRect => _caretNode?.WorldRect ?? Node.WorldRect;

    public void SetSilently(string text) => SetText(text, notify: false);

    /// <summary>Gives the field the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        if (_focused) return;
        _caret = _text.Length;
        TakeFocus();
    }

    /// <summary>Lets go of the keyboard, dropping any unfinished input.</summary>
    public void Unfocus()
    {
        if (Runtime.Input.Focus == this) Runtime.Input.SetFocus(null);
        else if (_focused) OnFocusLost();
    }

    void TakeFocus()
    {
        _focused = true;
        _blink = 0;
        Runtime.Input.SetFocus(this);
        Refresh();
        FocusChanged?.Invoke(true);
    }

    void SetText(string? value, bool notify)
    {
        value = Clean(value ?? "");
        if (_limit > 0) value = Cut(value, _limit);
        if (value == _text) return;
        _text = value;
        _caret = _text.Length;
        Refresh();
        if (notify) Changed?.Invoke(_text);
    }

    protected internal override void OnWake()
    {
        Node.ClipChildren = true;
        // A copied field arrives with its children already made and pointed at.
        if (_textNode is null)
        {
            _textNode = Child("Text", out _label);
            _placeholderNode = Child("Placeholder", out _placeholderLabel);
            _underline = Bar("Composition");
            _caretNode = Bar("Caret");
        }
        Refresh();
    }

    Node Child(string name, out Label label)
    {
        label = new Label { Markup = false, Wrap = false };
        var node = new Node(name) { Anchor = new(0, 0.5f), Pivot = new(0, 0.5f) }.With(label);
        Node.Add(node);
        return node;
    }

    Node Bar(string name)
    {
        var node = new Node(name) { Anchor = new(0, 0.5f), Pivot = new(0, 0.5f) }.With(new Box());
        Node.Add(node);
        node.SetActive(false);
        return node;
    }

    protected internal override void OnRectChanged() => Refresh();

    protected internal override void OnDisabled() => Unfocus();

    protected internal override void OnCopied()
    {
        _measure = null;
        _measured = null;
        _focused = false;
        _composition = "";
    }

    protected internal override void OnFrame()
    {
        if (!_focused || _caretNode is null) return;
        _blink += Runtime.Time.UnscaledDelta;
        var show = _composition.Length > 0 || _blink % BlinkPeriod < BlinkPeriod / 2;
        if (show != _caretNode.ActiveSelf) _caretNode.SetActive(show);
    }

    public void OnClick(PointerInfo pointer)
    {
        if (_composition.Length > 0) return;
        var caret = IndexAt(Node.ToLocal(pointer.Position).X);
        if (!_focused)
        {
            _caret = caret;
            TakeFocus();
        }
        else CaretIndex = caret;
    }

    public void OnText(string text)
    {
        _composition = "";
        Insert(text);
    }

    public void OnComposition(string text, int cursor)
    {
        _composition = Clean(text ?? "");
        _compositionCursor = Math.Clamp(cursor, 0, _composition.Length);
        _blink = 0;
        Refresh();
    }

    public void OnKey(Key key)
    {
        // While the input method composes, the editing keys are its own.
        if (!_focused || _composition.Length > 0) return;
        switch (key)
        {
            case Key.Backspace when _caret > 0:
                var start = PreviousElement(_text, _caret);
                Edit(_text.Remove(start, _caret - start), start);
                break;
            case Key.Delete when _caret < _text.Length:
                Edit(_text.Remove(_caret, StringInfo.GetNextTextElementLength(_text, _caret)), _caret);
                break;
            case Key.Left when _caret > 0: CaretIndex = PreviousElement(_text, _caret); break;
            case Key.Right when _caret < _text.Length:
                CaretIndex = _caret + StringInfo.GetNextTextElementLength(_text, _caret);
                break;
            case Key.Home: CaretIndex = 0; break;
            case Key.End: CaretIndex = _text.Length; break;
            case Key.Paste when Runtime.TryService<IClipboard>()?.GetText() is { } pasted: Insert(pasted); break;
            case Key.Enter:
                Submitted?.Invoke(_text);
                Unfocus();
                break;
        }
    }

    public void OnFocusLost()
    {
        if (!_focused) return;
        _focused = false;
        _composition = "";
        Refresh();
        FocusChanged?.Invoke(false);
    }

    /// <summary>Puts typed or pasted text at the caret, as much of it as the limit leaves room for.</summary>
    void Insert(string text)
    {
        text = Clean(text);
        if (_limit > 0) text = Cut(text, _limit - Length(_text));
        if (text.Length == 0) { Refresh(); return; }
        Edit(_text.Insert(_caret, text), _caret + text.Length);
    }

    void Edit(string text, int caret)
    {
        _text = text;
        _caret = caret;
        _blink = 0;
        Refresh();
        Changed?.Invoke(_text);
    }

    /// <summary>Lays out the text, the placeholder, the caret and the underline for the current state.</summary>
    void Refresh()
    {
        if (_label is null || Node is null) return;
        var display = _composition.Length > 0 ? _text.Insert(_caret, _composition) : _text;
        var style = _style with { Align = TextAlign.Left, Vertical = VerticalAlign.Middle };
        _label.Style = style;
        _label.Text = display;
        var faded = _style with { Color = _style.Color.WithOpacity(_style.Color.Opacity() * 0.5f) };
        _placeholderLabel!.Style = (_placeholderStyle ?? faded) with { Vertical = VerticalAlign.Middle };
        _placeholderLabel.Text = _placeholder;
        _placeholderNode!.SetActive(display.Length == 0);

        var block = Measure(display);
        var size = Node.RectSize;
        var inner = MathF.Max(1, size.X - 2 * Padding);
        var width = block.MeasuredWidth + 2 * _style.OutlineWidth;
        var caretIndex = _caret + (_composition.Length > 0 ? _compositionCursor : 0);
        var caretAt = _style.OutlineWidth + XAt(block, display, caretIndex);
        float offset;
        if (width <= inner)
        {
            _scroll = 0;
            offset = _style.Align switch
            {
                TextAlign.Right => inner - width,
                TextAlign.Centre => (inner - width) / 2,
                _ => 0,
            };
        }
        else
        {
            // Long text scrolls so that the caret stays in view.
            if (caretAt - _scroll > inner) _scroll = caretAt - inner;
            if (caretAt - _scroll < 0) _scroll = caretAt;
            _scroll = Math.Clamp(_scroll, 0, width - inner);
            offset = -_scroll;
        }
        _textLeft = Padding + offset;
        _textNode!.Size = new(width + 2, size.Y);
        _textNode.Position = new(_textLeft, 0);
        _placeholderNode.Size = new(inner, size.Y);
        _placeholderNode.Position = new(Padding, 0);

        var height = _style.Size * 1.2f;
        _caretNode!.GetComponent<Box>()!.Color = CaretColor ?? _style.Color;
        _caretNode.Size = new(CaretWidth, height);
        _caretNode.Position = new(_textLeft + caretAt - CaretWidth / 2, 0);
        var showCaret = _focused && (_composition.Length > 0 || _blink % BlinkPeriod < BlinkPeriod / 2);
        if (_caretNode.ActiveSelf != showCaret) _caretNode.SetActive(showCaret);

        _underline!.SetActive(_composition.Length > 0);
        if (_composition.Length > 0)
        {
            var from = _style.OutlineWidth + XAt(block, display, _caret);
            var to = _style.OutlineWidth + XAt(block, display, _caret + _composition.Length);
            _underline.GetComponent<Box>()!.Color = _style.Color;
            _underline.Size = new(MathF.Max(2, MathF.Abs(to - from)), MathF.Max(3, _style.Size / 16));
            _underline.Position = new(_textLeft + MathF.Min(from, to), -_style.Size * 0.58f);
        }
        Runtime.Invalidate();
    }

    /// <summary>The text laid out as the label lays it out, for caret places and taps.</summary>
    TextBlock Measure(string display)
    {
        if (_measure is not null && _measured == display) return _measure;
        var block = new TextBlock
        {
            FontMapper = Fonts.For(Runtime.Assets.ContentRoot),
            Alignment = TextAlignment.Left,
            BaseDirection = Label.IsRightToLeft(display) ? TextDirection.RTL : TextDirection.LTR,
        };
        block.AddText(display, new Topten.RichTextKit.Style
        {
            FontFamily = _style.Family ?? Fonts.GameFamily,
            FontSize = _style.Size,
            FontWeight = _style.Bold ? 800 : 400,
            LineHeight = _style.LineSpacing,
            LetterSpacing = _style.LetterSpacing,
        });
        _measure = block;
        _measured = display;
        return block;
    }

    static float XAt(TextBlock block, string text, int index)
    {
        if (text.Length == 0) return 0;
        var info = block.GetCaretInfo(new CaretPosition(TextIndex.CodePoints(text, Math.Clamp(index, 0, text.Length))));
        return info.IsNone ? 0 : info.CaretXCoord;
    }

    /// <summary>The caret place nearest to a point across the field, in the field's space.</summary>
    int IndexAt(float localX)
    {
        if (_text.Length == 0) return 0;
        var block = Measure(_text);
        var x = localX - (Node.LocalRect.X + _textLeft + _style.OutlineWidth);
        var hit = block.HitTest(x, block.MeasuredHeight / 2);
        var index = hit.IsNone ? _text.Length : TextIndex.Utf16Index(_text, hit.ClosestCodePointIndex);
        return SnapToElement(_text, index);
    }

    /// <summary>Letters as a reader counts them: an accented letter or an emoji with its modifiers is one.</summary>
    static int Length(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>The first <paramref name="count"/> letters of the text.</summary>
    static string Cut(string text, int count)
    {
        if (count <= 0) return "";
        var end = 0;
        for (var i = 0; i < count && end < text.Length; i++) end += StringInfo.GetNextTextElementLength(text, end);
        return text[..end];
    }

    /// <summary>One line, no control characters: line breaks and tabs from a paste are dropped.</summary>
    static string Clean(string text)
    {
        var clean = true;
        foreach (var c in text)
            if (char.IsControl(c) || c is '\u2028' or '\u2029') { clean = false; break; }
        if (clean) return text;
        var builder = new System.Text.StringBuilder(text.Length);
        foreach (var c in text)
            if (!char.IsControl(c) && c is not '\u2028' and not '\u2029') builder.Append(c);
        return builder.ToString();
    }

    static int PreviousElement(string text, int index)
    {
        var start = 0;
        while (start < text.Length)
        {
            var next = start + StringInfo.GetNextTextElementLength(text, start);
            if (next >= index) return start;
            start = next;
        }
        return start;
    }

    static int SnapToElement(string text, int index)
    {
        var at = 0;
        while (at < index && at < text.Length)
        {
            var next = at + StringInfo.GetNextTextElementLength(text, at);
            if (next > index) return at;
            at = next;
        }
        return at;
    }
}
