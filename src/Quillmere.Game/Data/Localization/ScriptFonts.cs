using System.Collections.Frozen;

namespace Quillmere.Game.Data.Localization;

/// <summary>
/// The scripts that the game's typeface lacks, by language, with the system package that brings a font for them.
/// When a language's font is loaded and no installed font draws its script, the game's log says what to install,
/// once per language and game; the texts themselves still show, as empty boxes.
/// </summary>
public sealed class ScriptFonts
{
    readonly record struct Need(string Script, string Sample, string Package);

    const string Core = "fonts-noto-core", Cjk = "fonts-noto-cjk";

    // Each sample is the language's own name with a few common letters, so that a font holding only a handful of
    // the script's letters does not pass for one that draws the language.
    static readonly FrozenDictionary<Language, Need> s_Needs = new Dictionary<Language, Need>
    {
        [Language.Arabic] = new("Arabic", "العربية مرحبا", Core),
        [Language.Hindi] = new("Devanagari", "हिन्दी नमस्ते", Core),
        [Language.Thai] = new("Thai", "ไทย สวัสดี", Core),
        [Language.Japanese] = new("Japanese", "日本語 こんにちは カタカナ", Cjk),
        [Language.Korean] = new("Korean", "한국어 안녕하세요", Cjk),
        [Language.ChineseSimplified] = new("Chinese", "简体中文 你好", Cjk),
        [Language.ChineseTraditional] = new("Chinese", "繁體中文 你好", Cjk),
    }.ToFrozenDictionary();

    readonly HashSet<Language> _warned = [];

    /// <summary>
    /// The clusters of a text that neither the game's typeface nor any installed font draws; by default, as the
    /// fonts of the game on this thread stand.
    /// </summary>
    public Func<string, IReadOnlyList<string>> Missing { get; init; } =
        static text => Fonts.MissingGlyphs(text, Fonts.For(Runtime.Current.Assets.ContentRoot));

    /// <summary>The warning for a language whose script no installed font draws; null for one that is drawn.</summary>
    public string? WarningFor(Language language)
        => s_Needs.TryGetValue(language, out var need) && Missing(need.Sample).Count > 0
            ? $"No installed font draws {need.Script}: install {need.Package}"
            : null;

    /// <summary>Writes the language's warning to the log of the game on this thread, the first time only.</summary>
    public static void Check(Language language)
    {
        var runtime = Runtime.Current;
        var fonts = runtime.ServiceOrNew<ScriptFonts>();
        if (fonts._warned.Contains(language) || fonts.WarningFor(language) is not { } warning) return;
        fonts._warned.Add(language);
        runtime.Log.Warning(warning);
    }
}
