using Quillmere.Engine.Drawing;
using SkiaSharp;

namespace Quillmere.Engine.Text;

/// <summary>
/// Shaped, wrapped text in the node's rectangle, in any script, with an optional outline and shadow kept inside
/// the rectangle. Tags <c>&lt;b&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c> are read unless <see cref="Markup"/> is
/// off, as it must be for text that a player or a peer typed. The text is laid out only when it, its style or
/// its box changes, and drawn from a recorded picture otherwise.
/// </summary>
public sealed class Label : Graphic
{
    string _text = "";
    TextStyle _style = new();
    bool _markup = true, _wrap = true, _shrink;
    bool? _rightToLeft;
    int _visible = -1;
    float _minSize = 30;

    TextLayout? _layout;
    MarkedText? _marked;
    bool _contentSet;
    Vector2? _preferred;
    Fit? _fit;
    SKPicture? _picture;
    (LayoutKey Key, int Visible) _pictureFor;
    SKPaint _fade = new();

    /// <summary>A layout fitted to a box, with what drawing needs of it.</summary>
    readonly record struct Fit(Vector2 Box, LayoutKey Key, bool Overflows, int Lines, float Width, float Height,
        float Outline, float Shadow);

    public Label() => HitTarget = false;

    public Label(string text, TextStyle? style = null) : this()
    {
        _text = text ?? "";
        if (style is not null) _style = style;
    }

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text == value) return;
            _text = value;
            _marked = null;
            ContentChanged();
        }
    }

    public TextStyle Style
    {
        get => _style;
        set { if (_style != value) { _style = value; ContentChanged(); } }
    }

    public float FontSize { get => _style.Size; set => Style = _style with { Size = value }; }
    public bool Bold { get => _style.Bold; set => Style = _style with { Bold = value }; }
    public SKColor TextColor { get => _style.Color; set => Style = _style with { Color = value }; }
    public TextAlign Align { get => _style.Align; set => Style = _style with { Align = value }; }

    /// <summary>Whether tags in the text are read; off for anything typed by a person, whose tags then show.</summary>
    public bool Markup
    {
        get => _markup;
        set { if (_markup != value) { _markup = value; _marked = null; ContentChanged(); } }
    }

    /// <summary>
    /// The base direction: null follows the first letter with a direction of its own; true or false force it,
    /// as the language setting does for a whole screen. Alignment stays as set either way.
    /// </summary>
    public bool? RightToLeft
    {
        get => _rightToLeft;
        set { if (_rightToLeft != value) { _rightToLeft = value; ContentChanged(); } }
    }

    /// <summary>Breaks lines at the rectangle's width; when off, the text keeps to its own line breaks.</summary>
    public bool Wrap { get => _wrap; set { if (_wrap != value) { _wrap = value; FitChanged(); } } }

    /// <summary>
    /// Makes the letters smaller, down to <see cref="MinSize"/>, until the text fits its rectangle. Past that the
    /// lines break (also for a one-line label) and what still does not fit ends in an ellipsis, and
    /// <see cref="Overflows"/> says so.
    /// </summary>
    public bool ShrinkToFit { get => _shrink; set { if (_shrink != value) { _shrink = value; FitChanged(); } } }

    public float MinSize { get => _minSize; set { if (_minSize != value) { _minSize = value; FitChanged(); } } }

    /// <summary>How many characters are shown, for text that types itself out; -1 shows all.</summary>
    /// <remarks>Characters as a reader counts them (see <see cref="CharacterCount"/>). Lines break as for the
    /// whole text, so words do not jump from line to line as they appear.</remarks>
    public int VisibleCharacters
    {
        get => _visible;
        set
        {
            value = Math.Max(-1, value);
            if (_visible != value) { _visible = value; Node?.Runtime.Invalidate(); }
        }
    }

    /// <summary>The characters as shown, tags left out: an emoji or a letter with its marks counts one.</summary>
    public int CharacterCount => Marked.Clusters;

    /// <summary>Lines as laid out in the current rectangle.</summary>
    public int LineCount => Fitted().Lines;

    /// <summary>The font size in use after shrinking.</summary>
    public float FittedSize => Fitted().Key.Size;

    /// <summary>Whether the text leaves its rectangle, or was cut short with an ellipsis, as laid out now.</summary>
    public bool Overflows => Fitted().Overflows;

    /// <summary>
    /// The rectangle the text takes at its full size on one line per paragraph, with its outline on every side
    /// and its shadow below, for layouts and size fitting.
    /// </summary>
    public override Vector2? PreferredSize => _preferred ??= Layout().Preferred();

    /// <summary>The rectangle's height that the text needs at its full size when the rectangle is this wide.</summary>
    public float HeightAt(float width)
    {
        var layout = Layout();
        var size = _style.Size;
        layout.Layout(size, _wrap ? layout.Inner(new(width, 0), size).X : null, null);
        return MathF.Ceiling(layout.Height + 2 * layout.Outline(size) + layout.Shadow(size));
    }

    /// <summary>Clusters of the text that no installed font can draw, as laid out now.</summary>
    public IReadOnlyList<string> MissingGlyphs
    {
        get
        {
            var layout = Layout();
            layout.Apply(Fitted().Key);
            return layout.MissingGlyphs;
        }
    }

    /// <summary>Whether the first letter with a direction of its own runs right to left.</summary>
    public static bool IsRightToLeft(string text) => Directions.IsRightToLeft(text);

    protected override void OnShadingChanged() => FitChanged();

    MarkedText Marked => _marked ??= MarkedText.Parse(_text, _markup);

    void ContentChanged()
    {
        _contentSet = false;
        _preferred = null;
        FitChanged();
    }

    void FitChanged()
    {
        _fit = null;
        _picture?.Dispose();
        _picture = null;
        Node?.Runtime.Invalidate();
    }

    TextLayout Layout()
    {
        _layout ??= new TextLayout(Fonts.For(Runtime.Assets.ContentRoot));
        if (!_contentSet)
        {
            var marked = Marked;
            _layout.SetContent(marked, _style, _rightToLeft ?? Directions.IsRightToLeft(marked.Plain),
                _style.Language ?? Runtime.TryService<TextLanguage>()?.Name);
            _contentSet = true;
        }
        return _layout;
    }

    Fit Fitted()
    {
        var box = Node.RectSize;
        if (_fit is { } fit && fit.Box == box) return fit;
        var layout = Layout();
        var (size, overflows) = layout.Fit(box, _wrap, _shrink, _minSize);
        fit = new Fit(box, layout.Current, overflows, layout.LineCount, layout.AlignedWidth, layout.Height,
            layout.Outline(size), layout.Shadow(size));
        _fit = fit;
        return fit;
    }

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (_text.Length == 0 || _visible == 0) return;
        var fit = Fitted();
        if (_picture is null || _pictureFor != (fit.Key, _visible))
        {
            var layout = Layout();
            layout.Apply(fit.Key);
            _picture?.Dispose();
            _picture = layout.Record(_visible < 0 ? int.MaxValue : Marked.IndexOfCluster(_visible), Shading);
            _pictureFor = (fit.Key, _visible);
        }
        float left = rect.Left + fit.Outline, right = rect.Right - fit.Outline;
        float top = rect.Top + fit.Outline, bottom = rect.Bottom - fit.Outline - fit.Shadow;
        var x = _style.Align switch
        {
            TextAlign.Left => left,
            TextAlign.Right => right - fit.Width,
            _ => (left + right - fit.Width) / 2,
        };
        var y = _style.Vertical switch
        {
            VerticalAlign.Top => top,
            VerticalAlign.Bottom => bottom - fit.Height,
            _ => (top + bottom - fit.Height) / 2,
        };
        var opacity = alpha * Color.Opacity();
        if (opacity >= 0.999f)
        {
            canvas.DrawPicture(_picture, x, y);
            return;
        }
        _fade.Color = SKColors.White.WithOpacity(opacity);
        canvas.DrawPicture(_picture, x, y, _fade);
    }

    /// <summary>A copy lays its text out anew: the layout and picture it started with belong to the original.</summary>
    protected internal override void OnCopied()
    {
        _layout = null;
        _marked = null;
        _contentSet = false;
        _preferred = null;
        _fit = null;
        _picture = null;
        _fade = new SKPaint();
    }

    protected internal override void OnDestroyed()
    {
        _picture?.Dispose();
        _picture = null;
        _layout?.Dispose();
        _layout = null;
        _contentSet = false;
        _fade.Dispose();
    }
}
