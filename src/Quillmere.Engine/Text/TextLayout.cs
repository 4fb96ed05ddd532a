using SkiaSharp;
using Topten.RichTextKit;

namespace Quillmere.Engine.Text;

/// <summary>What a layout was asked for: the font size, and where lines break and are cut.</summary>
internal readonly record struct LayoutKey(float Size, float? MaxWidth, int? MaxLines);

/// <summary>
/// A label's text laid out by the shaping library, which stays behind this class: fitted to a box, measured, and
/// recorded as one picture with its shadow and outline, so that drawing it again is a single call. Outline and
/// shadow are given at the style's size and shrink with the letters.
/// </summary>
/// <remarks>
/// Lines are spaced by the game's typeface, whatever the script: the shaping library would space them by each
/// fallback face's own metrics, which for some (Arabic) are twice as tall as their letters, so that a word of
/// Arabic would not fit a box made for English. A line grows only as far as its letters really reach.
/// </remarks>
internal sealed partial class TextLayout : IDisposable
{
    const string BreakHere = "\u200B";
    const string WordJoiner = "\u2060";

    readonly TextBlock _block = new();
    readonly Fonts _fonts;
    readonly List<float> _lineShifts = [], _lineBottoms = [];
    readonly Dictionary<SKTypeface, (float Ascent, float Descent)> _metrics = [];
    // Invisible characters put into the text for the line breaker, by the plain text's index they stand before: a
    // break where an unspaced script's word ends, a joiner between two letters of one Korean word.
    readonly List<(int At, string Mark)> _marks = [];
    readonly List<int> _wordEnds = [];
    MarkedText _text = MarkedText.Parse("", markup: false);
    TextStyle _style = new();
    bool _rightToLeft;
    string? _hanFamily;
    float _size = -1; // the font size of the text in the block; negative when the block holds nothing yet
    float _height;
    bool _linesDue = true;

    public TextLayout(Fonts fonts)
    {
        _fonts = fonts;
        _block.FontMapper = fonts;
    }

    public float Width => _block.MeasuredWidth;

    public float Height
    {
        get
        {
            PlaceLines();
            return _height;
        }
    }

    public int LineCount => _block.Lines.Count;
    public LayoutKey Current => new(_size, _block.MaxWidth, _block.MaxLines);

    /// <summary>The width that lines are aligned in: the wrapping width, else the widest line.</summary>
    public float AlignedWidth => _block.MaxWidth ?? _block.MeasuredWidth;

    public IReadOnlyList<string> MissingGlyphs => Fonts.MissingGlyphs(_block);

    /// <summary>The runs of one face that the text was last laid out in.</summary>
    internal IReadOnlyList<FontRun> FontRuns => _block.FontRuns;

    /// <param name="language">The culture name of the text's language, which picks the forms of Han letters.</param>
    public void SetContent(MarkedText text, TextStyle style, bool rightToLeft, string? language = null)
    {
        _text = text;
        _style = style;
        _rightToLeft = rightToLeft;
        _hanFamily = _style.Family is null ? TextLanguage.HanFamily(language) : null;
        FindMarks(text.Plain);
        _size = -1;
    }

    void FindMarks(string plain)
    {
        _marks.Clear();
        _wordEnds.Clear();
        WordBreaks.Find(plain, _wordEnds);
        var next = 0;
        for (var i = 0; i < plain.Length; i++)
        {
            for (; next < _wordEnds.Count && _wordEnds[next] <= i; next++) _marks.Add((_wordEnds[next], BreakHere));
            // Korean is written with spaces and breaks between its words, not between any two syllables. A vowel or
            // final jamo belongs to the syllable before it, which a mark would tear apart in shaping.
            if (i > 0 && (IsHangul(plain[i - 1]) || IsHangul(plain[i])) && char.IsLetterOrDigit(plain[i - 1])
                && char.IsLetterOrDigit(plain[i]) && plain[i] is not (>= '\u1160' and <= '\u11FF'))
                _marks.Add((i, WordJoiner));
        }
    }

    /// <summary>The rim around each letter at a font size.</summary>
    public float Outline(float size)
        => _style.OutlineColor.Alpha == 0 || _style.Size <= 0 ? 0 : _style.OutlineWidth * size / _style.Size;

    /// <summary>How far the shadow falls below the letters at a font size.</summary>
    public float Shadow(float size)
        => _style.ShadowColor.Alpha == 0 || _style.Size <= 0 ? 0
            : Math.Max(0, _style.ShadowOffset * size / _style.Size);

    /// <summary>The room that the letters may take in a box, leaving the rim and the shadow inside it.</summary>
    public Vector2 Inner(Vector2 box, float size)
    {
        var outline = Outline(size);
        return new(Math.Max(1, box.X - 2 * outline), Math.Max(1, box.Y - 2 * outline - Shadow(size)));
    }

    /// <summary>The box the text takes at full size on one line per paragraph, rim and shadow included.</summary>
    public Vector2 Preferred()
    {
        var size = _style.Size;
        Layout(size, null, null);
        var outline = Outline(size);
        return new(MathF.Ceiling(Width + 2 * outline), MathF.Ceiling(Height + 2 * outline + Shadow(size)));
    }

    /// <summary>Lays the text out at a size, broken at a width and cut after some lines where given.</summary>
    public void Layout(float size, float? maxWidth, int? maxLines)
    {
        _linesDue = true;
        if (size != _size)
        {
            _block.Clear();
            _block.BaseDirection = _rightToLeft ? TextDirection.RTL : TextDirection.LTR;
            _block.Alignment = _style.Align switch
            {
                TextAlign.Left => TextAlignment.Left,
                TextAlign.Right => TextAlignment.Right,
                _ => TextAlignment.Center,
            };
            AddRuns(size);
            _size = size;
            _metrics.Clear();
        }
        _block.MaxWidth = maxWidth;
        _block.MaxLines = maxLines;
    }

    public void Apply(LayoutKey key) => Layout(key.Size, key.MaxWidth, key.MaxLines);

    /// <summary>Spaces the lines by the game's typeface, grown where a fallback face's letters reach further.
    /// </summary>
    void PlaceLines()
    {
        if (!_linesDue) return;
        _linesDue = false;
        _lineShifts.Clear();
        _lineBottoms.Clear();
        var top = 0f;
        foreach (var line in _block.Lines)
        {
            float ascent = 0, descent = 0;
            foreach (var run in line.Runs)
            {
                // Han letters set in their language's face are spaced as the fallback faces are.
                var face = _hanFamily is not null && run.Style.FontFamily == _hanFamily
                    ? _fonts.Typeface(run.Style.FontWeight >= 600)
                    : _fonts.TypefaceFromStyle(run.Style, false);
                var (a, d) = Metrics(face, run.Style.FontSize);
                ascent = Math.Max(ascent, a);
                descent = Math.Max(descent, d);
                if (run.Typeface == face || run.Glyphs.Length == 0) continue;
                using var font = new SKFont(run.Typeface, run.Style.FontSize);
                font.MeasureText(run.Glyphs.AsSpan(), out var ink);
                ascent = Math.Max(ascent, -ink.Top);
                descent = Math.Max(descent, ink.Bottom);
            }
            var natural = ascent + descent;
            var height = natural * _style.LineSpacing;
            _lineShifts.Add(top + (height - natural) / 2 + ascent - (line.YCoord + line.BaseLine));
            top += height;
            _lineBottoms.Add(top);
        }
        _height = top;
    }

    (float Ascent, float Descent) Metrics(SKTypeface face, float size)
    {
        if (_metrics.TryGetValue(face, out var known)) return known;
        using var font = new SKFont(face, size);
        var metrics = font.Metrics;
        return _metrics[face] = (-metrics.Ascent, metrics.Descent);
    }

    void AddRuns(float size)
    {
        var plain = _text.Plain;
        if (plain.Length == 0)
        {
            // An empty label keeps the height of a line, so that layouts do not jump when text arrives.
            _block.AddText(BreakHere, StyleFor(size, false, null));
            return;
        }
        var next = 0;
        foreach (var run in _text.Runs)
        {
            var style = StyleFor(size, run.Bold, run.Color);
            // A mark is no letter: spaced like one, it would widen the gap it stands in.
            var markStyle = style.LetterSpacing == 0 ? style : Copy(style, style.FontFamily, letterSpacing: 0);
            var at = run.Start;
            var end = run.Start + run.Length;
            for (; next < _marks.Count && _marks[next].At < end; next++)
            {
                var (cut, mark) = _marks[next];
                if (cut > at) AddText(plain.AsSpan(at, cut - at), style);
                _block.AddText(mark, markStyle);
                at = cut;
            }
            if (end > at) AddText(plain.AsSpan(at, end - at), style);
        }
    }

    /// <summary>Adds a stretch of text, its Han letters in the face of the text's language when it has one.</summary>
    void AddText(ReadOnlySpan<char> text, Style style)
    {
        if (_hanFamily is null)
        {
            _block.AddText(text, style);
            return;
        }
        Style? han = null;
        var start = 0;
        var inHan = false;
        for (var i = 0; i < text.Length; i++)
        {
            int code = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                code = char.ConvertToUtf32(text[i], text[i + 1]);
            var isHan = TextLanguage.IsHan(code);
            if (isHan != inHan)
            {
                if (i > start) _block.AddText(text[start..i], inHan ? han ??= HanStyle(style) : style);
                start = i;
                inHan = isHan;
            }
            if (code > char.MaxValue) i++;
        }
        if (text.Length > start) _block.AddText(text[start..], inHan ? han ??= HanStyle(style) : style);
    }

    static bool IsHangul(char c) => c is >= '\uAC00' and <= '\uD7A3' or >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F';

    Style HanStyle(Style style) => Copy(style, _hanFamily, style.LetterSpacing);

    static Style Copy(Style style, string? family, float letterSpacing) => new()
    {
        FontFamily = family,
        FontSize = style.FontSize,
        FontWeight = style.FontWeight,
        TextColor = style.TextColor,
        LineHeight = style.LineHeight,
        LetterSpacing = letterSpacing,
    };

    Style StyleFor(float size, bool bold, SKColor? color) => new()
    {
        FontFamily = _style.Family ?? Fonts.GameFamily,
        FontSize = size,
        FontWeight = bold || _style.Bold ? 800 : 400,
        TextColor = color ?? _style.Color,
        LineHeight = _style.LineSpacing,
        LetterSpacing = _style.Size > 0 ? _style.LetterSpacing * size / _style.Size : 0,
    };

    /// <summary>
    /// Lays the text out to fit a box, smaller if it must, down to <paramref name="minSize"/>; past that, lines are
    /// broken (even for a one-line label) and what still does not fit is cut with an ellipsis. Returns the size
    /// used and whether the text leaves the box or was cut.
    /// </summary>
    public (float Size, bool Overflows) Fit(Vector2 box, bool wrap, bool shrink, float minSize)
    {
        var full = _style.Size;
        if (Try(full, box, wrap)) return (full, false);
        if (!shrink) return (full, true);
        var min = Math.Min(minSize, full);
        if (!wrap)
        {
            // One line grows in step with its letters, so a single guess comes close.
            var inner = Inner(box, full);
            var scale = Math.Min(inner.X / Math.Max(1, Width), inner.Y / Math.Max(1, Height));
            var size = Math.Clamp(full * scale, min, full);
            while (true)
            {
                if (Try(size, box, wrap: false)) return (size, false);
                if (size <= min) break;
                size = Math.Max(min, size * 0.97f);
            }
        }
        if (Try(min, box, wrap: true))
        {
            float low = min, high = full;
            for (var i = 0; i < 7; i++)
            {
                var middle = (low + high) / 2;
                if (Try(middle, box, wrap: true)) low = middle;
                else high = middle;
            }
            Try(low, box, wrap: true);
            return (low, false);
        }
        var room = Inner(box, min);
        Layout(min, room.X, null);
        PlaceLines();
        // The lines that fit stay, the last one cut short; at least one stays rather than none.
        var lines = 0;
        while (lines < _lineBottoms.Count && _lineBottoms[lines] <= room.Y + 0.5f) lines++;
        Layout(min, room.X, Math.Max(1, lines));
        return (min, true);
    }

    bool Try(float size, Vector2 box, bool wrap)
    {
        var inner = Inner(box, size);
        Layout(size, wrap ? inner.X : null, null);
        return Width <= inner.X + 0.5f && Height <= inner.Y + 0.5f;
    }

    public void Dispose()
    {
        _fill.Dispose();
        _rim.Dispose();
        _layer.Dispose();
    }
}
