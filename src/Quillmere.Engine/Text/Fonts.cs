using System.Collections.Concurrent;
using SkiaSharp;
using Topten.RichTextKit;

namespace Quillmere.Engine.Text;

/// <summary>
/// The game's typeface, loaded from the content folder, with the system's fonts behind it for the scripts it lacks.
/// Read-only once loaded, so it is shared by every game in the process.
/// </summary>
public sealed class Fonts : FontMapper
{
    public const string GameFamily = "Quillmere";

    static readonly ConcurrentDictionary<string, Fonts> s_ByRoot = new();
    readonly SKTypeface? _regular, _bold;
    readonly ConcurrentDictionary<(string, int, bool), SKTypeface> _system = new();

    Fonts(string fontsFolder)
    {
        _regular = Load(Path.Combine(fontsFolder, "OpenSans-Regular.ttf"));
        _bold = Load(Path.Combine(fontsFolder, "OpenSans-ExtraBold.ttf")) ?? _regular;
    }

    static SKTypeface? Load(string file) => File.Exists(file) ? SKTypeface.FromFile(file) : null;

    /// <summary>The fonts found beside the given content folder.</summary>
    public static Fonts For(string contentRoot)
        => s_ByRoot.GetOrAdd(Path.GetFullPath(Path.Combine(contentRoot, "..", "fonts")), static p => new Fonts(p));

    public bool HasGameTypeface => _regular is not null;

    public SKTypeface Typeface(bool bold) => (bold ? _bold : _regular) ?? SKTypeface.Default;

    static readonly ConcurrentDictionary<int, bool> s_Drawable = new();

    /// <summary>The characters of a text that no installed font can draw, each once.</summary>
    public static IReadOnlyList<string> MissingGlyphs(string text)
    {
        List<string>? missing = null;
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            var code = char.ConvertToUtf32(text, i);
            if (code < 0x20 || char.IsWhiteSpace(text, i) || code is 0x200C or 0x200D or 0xFE0F) continue;
            if (s_Drawable.GetOrAdd(code, static c => SKFontManager.Default.MatchCharacter(c) is not null)) continue;
            var s = char.ConvertFromUtf32(code);
            missing ??= [];
            if (!missing.Contains(s)) missing.Add(s);
        }
        return missing ?? (IReadOnlyList<string>)[];
    }

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants)
    {
        var bold = style.FontWeight >= 600;
        if (style.FontFamily is null or GameFamily) return Typeface(bold);
        return _system.GetOrAdd((style.FontFamily, style.FontWeight, style.FontItalic), static key =>
            SKTypeface.FromFamilyName(key.Item1, (SKFontStyleWeight)key.Item2, SKFontStyleWidth.Normal,
                key.Item3 ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright) ?? SKTypeface.Default);
    }
}
