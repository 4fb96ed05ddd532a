namespace Quillmere.Engine.Text;

/// <summary>
/// The language a game's texts are written in, as a culture name ("zh-TW"), installed as a service of the
/// runtime. Chinese, Japanese and Korean draw many Han letters in forms of their own, so a label sets its Han
/// letters in the face made for its language; a label's own <see cref="TextStyle.Language"/> comes first.
/// </summary>
public sealed record TextLanguage(string Name)
{
    /// <summary>The system face for Han letters written in a language, or null to leave the choice to the system.</summary>
    public static string? HanFamily(string? language)
    {
        if (string.IsNullOrEmpty(language)) return null;
        var parts = language.Split('-');
        return parts[0].ToUpperInvariant() switch
        {
            "ZH" => parts.Skip(1).Any(p => p.ToUpperInvariant() is "HANT" or "TW" or "HK" or "MO")
                ? "Noto Sans CJK TC"
                : "Noto Sans CJK SC",
            "JA" => "Noto Sans CJK JP",
            "KO" => "Noto Sans CJK KR",
            _ => null,
        };
    }

    /// <summary>
    /// Han ideographs with their radicals, the East Asian punctuation and the full-width forms, whose shapes and
    /// places in the square differ by language.
    /// </summary>
    public static bool IsHan(int code)
        => code is >= 0x2E80 and <= 0x2FDF or >= 0x3000 and <= 0x303F or >= 0x3400 and <= 0x4DBF
            or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x3FFFF;
}
