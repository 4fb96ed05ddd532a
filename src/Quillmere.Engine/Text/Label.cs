using System.Globalization;
using Quillmere.Engine.Drawing;
using SkiaSharp;
using Topten.RichTextKit;

namespace Quillmere.Engine.Text;

/// <summary>
/// Shaped, wrapped text in the node's rectangle, in any script, with an optional outline and shadow. Tags
/// <c>&lt;b&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c> are read unless <see cref="Markup"/> is off, as it must be for text
/// that a player or a peer typed.
/// </summary>
public sealed class Label : Graphic
{
    string _text = "";
    TextStyle _style = new();
    bool _markup = true, _wrap = true, _shrink;
    int _visible = -1;
    float _minSize = 30;
    TextBlock? _block, _shadow;
    Vector2? _preferred;
    float _builtWidth = -1, _fittedSize;
    readonly TextPaintOptions _options = new() { Edging = SKFontEdging.Antialias };
    readonly SKPaint _layer = new();

    public Label() => HitTarget = false;

    public Label(string text, TextStyle? style = null) : this()
    {
        _text = text ?? "";
        if (style is not null) _style = style;
    }

    public string Text
    {
        get => _text;
        set { value ??= ""; if (_text != value) { _text = value; Rebuild(); } }
    }

    public TextStyle Style
    {
        get => _style;
        set { if (_style != value) { _style = value; Rebuild(); } }
    }

    public float FontSize { get => _style.Size; set => Style = _style with { Size = value }; }
    public bool Bold { get => _style.Bold; set => Style = _style with { Bold = value }; }
    public SKColor TextColor { get => _style.Color; set => Style = _style with { Color = value }; }
    public TextAlign Align { get => _style.Align; set => Style = _style with { Align = value }; }

    /// <summary>Whether tags in the text are read; off for anything typed by a person.</summary>
    public bool Markup { get => _markup; set { if (_markup != value) { _markup = value; Rebuild(); } } }

    /// <summary>Breaks lines at the rectangle's width; when off the text is one line (or its own line breaks).</summary>
    public bool Wrap { get => _wrap; set { if (_wrap != value) { _wrap = value; Rebuild(); } } }

    /// <summary>Makes the letters smaller, down to <see cref="MinSize"/>, until the text fits its rectangle.</summary>
    public bool ShrinkToFit { get => _shrink; set { if (_shrink != value) { _shrink = value; Rebuild(); } } }

    public float MinSize { get => _minSize; set { _minSize = value; Rebuild(); } }

    /// <summary>How many characters are shown, for text that types itself out; -1 shows all.</summary>
    public int VisibleCharacters
    {
        get => _visible;
        set { if (_visible != value) { _visible = value; Rebuild(); } }
    }

    /// <summary>The number of characters of the text as shown, tags left out.</summary>
    public int CharacterCount => Plain().Length;

    /// <summary>Lines as laid out in the current rectangle.</summary>
    public int LineCount => Block().Lines.Count;

    /// <summary>
    /// The size the text takes on one line per paragraph, at its full font size. Layout asks for it every frame, so
    /// it is measured once for each text and style.
    /// </summary>
    public override Vector2? PreferredSize
    {
        get
        {
            if (_preferred is { } known) return known;
            var block = Build(_style.Size, null, forShadow: false);
            _preferred = new(MathF.Ceiling(block.MeasuredWidth + 2 * _style.OutlineWidth),
                MathF.Ceiling(block.MeasuredHeight + 2 * _style.OutlineWidth));
            return _preferred;
        }
    }

    /// <summary>The text's height when wrapped at the given width.</summary>
    public float HeightAt(float width) => Build(_style.Size, width, false).MeasuredHeight;

    /// <summary>The font size in use after shrinking.</summary>
    public float FittedSize { get { Block(); return _fittedSize; } }

    /// <summary>Whether the text leaves its rectangle as laid out now.</summary>
    public bool Overflows
    {
        get
        {
            var block = Block();
            var size = Node.RectSize;
            return block.MeasuredHeight > size.Y + 1 || block.MeasuredWidth > size.X + 1 || block.Truncated;
        }
    }

    /// <summary>Characters that neither the game's typeface nor any system font can draw.</summary>
    public IReadOnlyList<string> MissingGlyphs => Fonts.MissingGlyphs(Plain());

    void Rebuild()
    {
        _block = null;
        _shadow = null;
        _preferred = null;
        Node?.Runtime.Invalidate();
    }

    protected internal override void OnRectChanged()
    {
        if (_builtWidth != Node.RectSize.X) Rebuild();
    }

    Fonts FontSet => Fonts.For(Runtime.Assets.ContentRoot);

    TextBlock Block()
    {
        var width = Node.RectSize.X;
        if (_block is not null && _builtWidth == width) return _block;
        _builtWidth = width;
        _shadow = null;
        var size = _style.Size;
        var max = _wrap ? Math.Max(1, width - 2 * _style.OutlineWidth) : (float?)null;
        _block = Build(size, max, false);
        if (_shrink)
        {
            var height = Node.RectSize.Y;
            while (size > _minSize && (_block.MeasuredHeight > height || _block.MeasuredWidth > width - 2 * _style.OutlineWidth))
            {
                size = Math.Max(_minSize, size - Math.Max(1, size * 0.06f));
                _block = Build(size, max, false);
            }
        }
        _fittedSize = size;
        return _block;
    }

    TextBlock Build(float size, float? maxWidth, bool forShadow)
    {
        var block = new TextBlock
        {
            FontMapper = FontSet,
            MaxWidth = maxWidth,
            Alignment = _style.Align switch
            {
                TextAlign.Left => TextAlignment.Left,
                TextAlign.Right => TextAlignment.Right,
                _ => TextAlignment.Center,
            },
        };
        // Arabic and Hebrew are ordered only when the block itself runs right to left.
        if (IsRightToLeft(_text)) block.BaseDirection = TextDirection.RTL;
        var remaining = _visible < 0 ? int.MaxValue : _visible;
        foreach (var (run, bold, color) in Runs())
        {
            if (remaining <= 0) break;
            var piece = run.Length > remaining ? run[..remaining] : run;
            remaining -= piece.Length;
            block.AddText(piece, new Style
            {
                FontFamily = _style.Family ?? Fonts.GameFamily,
                FontSize = size,
                FontWeight = bold ? 800 : 400,
                TextColor = forShadow ? _style.ShadowColor : color,
                LineHeight = _style.LineSpacing,
                LetterSpacing = _style.LetterSpacing,
                HaloColor = forShadow ? _style.ShadowColor : _style.OutlineColor,
                HaloWidth = _style.OutlineWidth * 2,
            });
        }
        if (block.Length == 0) block.AddText("", new Style { FontSize = size, FontFamily = Fonts.GameFamily });
        return block;
    }

    /// <summary>Whether the first letter with a direction of its own runs right to left.</summary>
    public static bool IsRightToLeft(string text)
    {
        foreach (var c in text)
        {
            if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF') return true;
            if (char.IsLetter(c)) return false;
        }
        return false;
    }

    string Plain()
    {
        if (!_markup) return _text;
        var builder = new System.Text.StringBuilder();
        foreach (var (run, _, _) in Runs()) builder.Append(run);
        return builder.ToString();
    }

    /// <summary>The text cut into runs of one weight and colour, tags read when markup is on.</summary>
    IEnumerable<(string Text, bool Bold, SKColor Color)> Runs()
    {
        if (!_markup)
        {
            yield return (_text, _style.Bold, _style.Color);
            yield break;
        }
        var bold = 0;
        var colors = new Stack<SKColor>();
        var start = 0;
        var i = 0;
        while (i < _text.Length)
        {
            if (_text[i] == '<' && TryTag(i, out var tag, out var end))
            {
                if (i > start) yield return (_text[start..i], _style.Bold || bold > 0, colors.Count > 0 ? colors.Peek() : _style.Color);
                switch (tag)
                {
                    case "b": bold++; break;
                    case "/b": bold = Math.Max(0, bold - 1); break;
                    case "/color": if (colors.Count > 0) colors.Pop(); break;
                    default: colors.Push(ColorMath.Hex(tag[6..])); break;
                }
                i = start = end;
                continue;
            }
            i++;
        }
        if (start < _text.Length) yield return (_text[start..], _style.Bold || bold > 0, colors.Count > 0 ? colors.Peek() : _style.Color);
    }

    bool TryTag(int at, out string tag, out int end)
    {
        tag = "";
        end = _text.IndexOf('>', at);
        if (end < 0) return false;
        tag = _text[(at + 1)..end].Trim().ToLowerInvariant();
        end++;
        if (tag is "b" or "/b" or "/color") return true;
        if (!tag.StartsWith("color=#", StringComparison.Ordinal)) return false;
        var hex = tag[7..];
        return hex.Length is 6 or 8 && uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
    }

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (_text.Length == 0 || _visible == 0) return;
        var block = Block();
        var y = _style.Vertical switch
        {
            VerticalAlign.Top => rect.Top,
            VerticalAlign.Bottom => rect.Bottom - block.MeasuredHeight,
            _ => rect.MidY - block.MeasuredHeight / 2,
        };
        var left = _wrap ? rect.Left + _style.OutlineWidth : _style.Align switch
        {
            TextAlign.Left => rect.Left + _style.OutlineWidth,
            TextAlign.Right => rect.Right - _style.OutlineWidth - block.MeasuredWidth,
            _ => rect.MidX - block.MeasuredWidth / 2,
        };
        var opacity = alpha * Color.Opacity();
        var faded = opacity < 0.999f;
        if (faded)
        {
            _layer.Color = SKColors.White.WithOpacity(opacity);
            canvas.SaveLayer(_layer);
        }
        if (_style.ShadowOffset > 0 && _style.ShadowColor.Alpha > 0)
        {
            _shadow ??= Build(_fittedSize, block.MaxWidth, true);
            _shadow.Paint(canvas, new SKPoint(left, y + _style.ShadowOffset), _options);
        }
        block.Paint(canvas, new SKPoint(left, y), _options);
        if (faded) canvas.Restore();
    }
}
