using System.Collections.Concurrent;
using SkiaSharp;
using Topten.RichTextKit;

namespace Quillmere.Engine.Text;

/// <summary>
/// The game's typeface, loaded from the folder beside the content, with the system's fonts behind it for the
/// scripts it lacks. Read-only once loaded, so it is shared by every game in the process.
/// </summary>
public sealed class Fonts : FontMapper
{
    public const string GameFamily = "Quillmere";

    static readonly ConcurrentDictionary<string, Fonts> s_ByRoot = new();
    static readonly Fonts s_SystemOnly = new(null);
    readonly SKTypeface? _regular, _bold;
    readonly ConcurrentDictionary<(string, int, bool), SKTypeface> _system = new();

    // The shaping library asks one process-wide matcher for fallback faces; ours is stateless but for its cache.
    static Fonts() => FontFallback.CharacterMatcher = FallbackFaces.Instance;

    Fonts(string? fontsFolder)
    {
        if (fontsFolder is null) return;
        _regular = Load(Path.Combine(fontsFolder, "OpenSans-Regular.ttf"));
        _bold = Load(Path.Combine(fontsFolder, "OpenSans-ExtraBold.ttf")) ?? _regular;
    }

    static SKTypeface? Load(string file) => File.Exists(file) ? SKTypeface.FromFile(file) : null;

    /// <summary>The fonts found beside the given content folder.</summary>
    public static Fonts For(string contentRoot)
        => s_ByRoot.GetOrAdd(Path.GetFullPath(Path.Combine(contentRoot, "..", "fonts")), static p => new Fonts(p));

    public bool HasGameTypeface => _regular is not null;

    public SKTypeface Typeface(bool bold) => (bold ? _bold : _regular) ?? s_Plain.Value;

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants)
    {
        var bold = style.FontWeight >= 600;
        if (style.FontFamily is null or GameFamily) return Typeface(bold);
        return _system.GetOrAdd((style.FontFamily, style.FontWeight, style.FontItalic), static key =>
            SKTypeface.FromFamilyName(key.Item1, (SKFontStyleWeight)key.Item2, SKFontStyleWidth.Normal,
                key.Item3 ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright) is { } face && Opens(face)
                ? face
                : s_Plain.Value);
    }

    // Under some system locales (Thai, for one) the system hands back an empty face with no font file for its
    // default and for generic names such as "sans-serif", which the shaper cannot read; the face the system draws
    // Latin letters with stands in for it.
    static readonly Lazy<SKTypeface> s_Plain = new(() =>
        Opens(SKTypeface.Default) ? SKTypeface.Default
        : SKFontManager.Default.MatchCharacter('a') is { } face && Opens(face) ? face
        : SKTypeface.Default);

    static bool Opens(SKTypeface face)
    {
        using var stream = face.OpenStream();
        return stream is not null;
    }

    /// <summary>
    /// The clusters of a text that would draw as empty boxes: those that neither the game's typeface (when
    /// <paramref name="fonts"/> is given) nor any installed font can draw, each once. The text is shaped as a label
    /// shapes it, so a letter is reported only where it would really be missing.
    /// </summary>
    public static IReadOnlyList<string> MissingGlyphs(string text, Fonts? fonts = null)
    {
        var block = new TextBlock { FontMapper = fonts ?? s_SystemOnly };
        block.AddText(text, new Style { FontFamily = GameFamily, FontSize = 32 });
        return MissingGlyphs(block);
    }

    /// <summary>The clusters of a laid-out block whose glyph is the empty box.</summary>
    internal static IReadOnlyList<string> MissingGlyphs(TextBlock block)
    {
        List<string>? missing = null;
        var runs = block.FontRuns; // lays the block out first, which may move its code points
        var codes = block.CodePoints.AsSlice().AsSpan();
        foreach (var run in runs)
        {
            if (run.RunKind == FontRunKind.Ellipsis) continue;
            var glyphs = run.Glyphs.AsSpan();
            var clusters = run.Clusters.AsSpan();
            for (var i = 0; i < glyphs.Length; i++)
            {
                if (glyphs[i] != 0) continue;
                var start = clusters[i];
                // A cluster runs to the next higher cluster index of the run, whichever way the run is written.
                var end = run.End;
                foreach (var c in clusters)
                    if (c > start && c < end) end = c;
                var cluster = Cluster(codes[start..end]);
                if (cluster.Length == 0) continue;
                missing ??= [];
                if (!missing.Contains(cluster)) missing.Add(cluster);
            }
        }
        return missing ?? (IReadOnlyList<string>)[];
    }

    /// <summary>The cluster's text, less the invisible characters that no font needs to draw.</summary>
    static string Cluster(ReadOnlySpan<int> codes)
    {
        var builder = new System.Text.StringBuilder();
        foreach (var code in codes)
            if (!IsInvisible(code)) builder.Append(char.ConvertFromUtf32(code));
        return builder.ToString();
    }

    /// <summary>Spaces, controls, joiners, variation selectors and direction marks.</summary>
    internal static bool IsInvisible(int code)
        => code < 0x20 || code is >= 0x7F and <= 0x9F || (code <= 0xFFFF && char.IsWhiteSpace((char)code))
            || code is >= 0x200B and <= 0x200F or >= 0x202A and <= 0x202E or >= 0x2060 and <= 0x206F
            or 0xFEFF or 0x061C or >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF;
}
