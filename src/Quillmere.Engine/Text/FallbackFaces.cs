using System.Collections.Concurrent;
using System.Collections.Immutable;
using SkiaSharp;
using Topten.RichTextKit;

namespace Quillmere.Engine.Text;

/// <summary>
/// Finds a system face for a character that the requested face lacks. A face made for the character's script is
/// preferred where one is installed, since the system's own choice can be a Latin face's few Arabic letters; then
/// whatever the system offers. Answers are cached: the shaping library asks once per cluster and layout.
/// </summary>
internal sealed class FallbackFaces : ICharacterMatcher
{
    public static readonly FallbackFaces Instance = new();

    static readonly ImmutableArray<(int From, int To, string Family)> s_Preferred =
    [
        (0x0590, 0x05FF, "Noto Sans Hebrew"),
        (0x0600, 0x06FF, "Noto Sans Arabic"),
        (0x0750, 0x077F, "Noto Sans Arabic"),
        (0x08A0, 0x08FF, "Noto Sans Arabic"),
        (0x0900, 0x097F, "Noto Sans Devanagari"),
        (0x0E00, 0x0E7F, "Noto Sans Thai"),
        (0x1100, 0x11FF, "Noto Sans CJK KR"),
        (0x3040, 0x30FF, "Noto Sans CJK JP"),
        (0x3130, 0x318F, "Noto Sans CJK KR"),
        (0xA8E0, 0xA8FF, "Noto Sans Devanagari"),
        (0xAC00, 0xD7AF, "Noto Sans CJK KR"),
        (0xFB1D, 0xFB4F, "Noto Sans Hebrew"),
        (0xFB50, 0xFDFF, "Noto Sans Arabic"),
        (0xFE70, 0xFEFF, "Noto Sans Arabic"),
    ];

    readonly record struct Key(string Family, int Weight, int Width, SKFontStyleSlant Slant, int Code);

    readonly ConcurrentDictionary<Key, SKTypeface?> _found = new();
    readonly ConcurrentDictionary<(string, int, SKFontStyleSlant), SKTypeface?> _families = new();

    FallbackFaces() { }

    public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant,
        string[]? bcp47, int character)
        => _found.GetOrAdd(new Key(familyName ?? "", weight, width, slant, character), Find);

    SKTypeface? Find(Key key)
    {
        foreach (var (from, to, family) in s_Preferred)
        {
            if (key.Code < from || key.Code > to) continue;
            if (Family(family, key.Weight, key.Slant) is { } face && Covers(face, key.Code)) return face;
            break;
        }
        return SKFontManager.Default.MatchCharacter(key.Family, key.Weight, key.Width, key.Slant, null, key.Code);
    }

    static bool Covers(SKTypeface face, int code)
    {
        using var font = new SKFont(face);
        return font.GetGlyph(code) != 0;
    }

    /// <summary>An installed family by name, or null where the system would hand back another face.</summary>
    SKTypeface? Family(string name, int weight, SKFontStyleSlant slant)
        => _families.GetOrAdd((name, weight, slant), static key =>
        {
            var face = SKFontManager.Default.MatchFamily(key.Item1,
                new SKFontStyle(key.Item2, (int)SKFontStyleWidth.Normal, key.Item3));
            return face is not null && string.Equals(face.FamilyName, key.Item1, StringComparison.OrdinalIgnoreCase)
                ? face : null;
        });
}
