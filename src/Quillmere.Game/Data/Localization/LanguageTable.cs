using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Globalization;

namespace Quillmere.Game.Data.Localization;

/// <summary>How a language picks the section of a text that varies with a number.</summary>
public enum PluralRule { AlwaysPlural, ZeroOneOther, Arabic, Russian }

/// <summary>
/// What the game knows of each language: for the eighteen it can show, the package key, the font address and
/// the plural rule; for every one, the culture that formats dates; and how a device's language maps to one.
/// </summary>
public static class LanguageTable
{
    public readonly record struct Entry(string Package, string Font, PluralRule Plural, string Culture);

    static readonly FrozenDictionary<Language, Entry> s_Supported = new Dictionary<Language, Entry>
    {
        [Language.Arabic] = new("ArabicLanguage", "ArabicFont", PluralRule.Arabic, "ar-SA"),
        [Language.ChineseSimplified] = new("ChineseLanguage", "ChineseFont", PluralRule.ZeroOneOther, "zh-CN"),
        [Language.ChineseTraditional] = new("ChineseLanguage", "ChineseFont", PluralRule.ZeroOneOther, "zh-TW"),
        [Language.Russian] = new("ChineseLanguage", "ChineseFont", PluralRule.Russian, "ru-RU"),
        [Language.Vietnamese] = new("ChineseLanguage", "ChineseFont", PluralRule.ZeroOneOther, "vi-VN"),
        [Language.English] = new("DefaultLanguage", "DefaultFont", PluralRule.ZeroOneOther, "en-US"),
        [Language.French] = new("DefaultLanguage", "DefaultFont", PluralRule.ZeroOneOther, "fr-FR"),
        [Language.German] = new("DefaultLanguage", "DefaultFont", PluralRule.ZeroOneOther, "de-DE"),
        [Language.Indonesian] = new("DefaultLanguage", "DefaultFont", PluralRule.AlwaysPlural, "id-ID"),
        [Language.Italian] = new("DefaultLanguage", "DefaultFont", PluralRule.ZeroOneOther, "it-IT"),
        [Language.Polish] = new("DefaultLanguage", "DefaultFont", PluralRule.ZeroOneOther, "pl-PL"),
        [Language.PortuguesePortugal] = new("DefaultLanguage", "DefaultFont", PluralRule.ZeroOneOther, "pt-PT"),
        [Language.Spanish] = new("DefaultLanguage", "DefaultFont", PluralRule.ZeroOneOther, "es-ES"),
        [Language.Turkish] = new("DefaultLanguage", "DefaultFont", PluralRule.ZeroOneOther, "tr-TR"),
        [Language.Japanese] = new("JapaneseLanguage", "JapaneseFont", PluralRule.ZeroOneOther, "ja-JP"),
        [Language.Korean] = new("KoreanLanguage", "KoreanFont", PluralRule.ZeroOneOther, "ko-KR"),
        [Language.Thai] = new("ThaiLanguage", "ThaiFont", PluralRule.ZeroOneOther, "th-TH"),
        [Language.Hindi] = new("HindiLanguage", "HindiFont", PluralRule.AlwaysPlural, "hi-IN"),
    }.ToFrozenDictionary();

    static readonly FrozenDictionary<Language, string> s_OtherCultures = new Dictionary<Language, string>
    {
        [Language.Afrikaans] = "af-ZA",
        [Language.Albanian] = "sq-AL",
        [Language.Basque] = "eu-ES",
        [Language.Belarusian] = "be-BY",
        [Language.Bulgarian] = "bg-BG",
        [Language.Catalan] = "ca-ES",
        [Language.Croatian] = "hr-HR",
        [Language.Czech] = "cs-CZ",
        [Language.Danish] = "da-DK",
        [Language.Dutch] = "nl-NL",
        [Language.Estonian] = "et-EE",
        [Language.Faroese] = "fo-FO",
        [Language.Finnish] = "fi-FI",
        [Language.Georgian] = "ka-GE",
        [Language.Greek] = "el-GR",
        [Language.Hebrew] = "he-IL",
        [Language.Hungarian] = "hu-HU",
        [Language.Icelandic] = "is-IS",
        [Language.Latvian] = "lv-LV",
        [Language.Lithuanian] = "lt-LT",
        [Language.Macedonian] = "mk-MK",
        [Language.Malayalam] = "ml-IN",
        [Language.Norwegian] = "nb-NO",
        [Language.Persian] = "fa-IR",
        [Language.PortugueseBrazil] = "pt-BR",
        [Language.Romanian] = "ro-RO",
        [Language.SerboCroatian] = "sh-HR",
        [Language.SerbianCyrillic] = "sr-Cyrl-RS",
        [Language.SerbianLatin] = "sr-Latn-RS",
        [Language.Slovak] = "sk-SK",
        [Language.Slovenian] = "sl-SI",
        [Language.Swedish] = "sv-SE",
        [Language.Ukrainian] = "uk-UA",
    }.ToFrozenDictionary();

    // The languages a device names, by their two-letter code. A device in Hindi, or in a language the device
    // cannot name, gives Unspecified; Portuguese is Portugal's; Chinese is simplified unless its script or region
    // says otherwise.
    static readonly FrozenDictionary<string, Language> s_DeviceCodes = new Dictionary<string, Language>
    {
        ["af"] = Language.Afrikaans,
        ["ar"] = Language.Arabic,
        ["eu"] = Language.Basque,
        ["be"] = Language.Belarusian,
        ["bg"] = Language.Bulgarian,
        ["ca"] = Language.Catalan,
        ["cs"] = Language.Czech,
        ["da"] = Language.Danish,
        ["nl"] = Language.Dutch,
        ["en"] = Language.English,
        ["et"] = Language.Estonian,
        ["fo"] = Language.Faroese,
        ["fi"] = Language.Finnish,
        ["fr"] = Language.French,
        ["de"] = Language.German,
        ["el"] = Language.Greek,
        ["he"] = Language.Hebrew,
        ["is"] = Language.Icelandic,
        ["id"] = Language.Indonesian,
        ["it"] = Language.Italian,
        ["ja"] = Language.Japanese,
        ["ko"] = Language.Korean,
        ["lv"] = Language.Latvian,
        ["lt"] = Language.Lithuanian,
        ["nb"] = Language.Norwegian,
        ["nn"] = Language.Norwegian,
        ["no"] = Language.Norwegian,
        ["pl"] = Language.Polish,
        ["pt"] = Language.PortuguesePortugal,
        ["ro"] = Language.Romanian,
        ["ru"] = Language.Russian,
        ["hr"] = Language.SerboCroatian,
        ["sr"] = Language.SerboCroatian,
        ["sh"] = Language.SerboCroatian,
        ["sk"] = Language.Slovak,
        ["sl"] = Language.Slovenian,
        ["es"] = Language.Spanish,
        ["sv"] = Language.Swedish,
        ["th"] = Language.Thai,
        ["tr"] = Language.Turkish,
        ["uk"] = Language.Ukrainian,
        ["vi"] = Language.Vietnamese,
        ["hu"] = Language.Hungarian,
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>The languages the game can be shown in, in the enumeration's order.</summary>
    public static IEnumerable<Language> Supported => s_Supported.Keys.Order();

    public static bool IsSupported(Language language) => s_Supported.ContainsKey(language);

    /// <summary>The package key of a language that has one, else null.</summary>
    public static string? PackageName(Language language)
        => s_Supported.TryGetValue(language, out var entry) ? entry.Package : null;

    /// <summary>The font address of a language that has one, else null.</summary>
    public static string? FontName(Language language)
        => s_Supported.TryGetValue(language, out var entry) ? entry.Font : null;

    /// <summary>The plural rule; the languages without an entry always take the Plural section.</summary>
    public static PluralRule Plural(Language language)
        => s_Supported.TryGetValue(language, out var entry) ? entry.Plural : PluralRule.AlwaysPlural;

    /// <summary>The culture name of a language ("pt-BR"); null for Unspecified and values outside the enumeration.</summary>
    public static string? CultureName(Language language)
        => s_Supported.TryGetValue(language, out var entry) ? entry.Culture : s_OtherCultures.GetValueOrDefault(language);

    static readonly ConcurrentDictionary<string, CultureInfo> s_Cultures = new(StringComparer.Ordinal);

    /// <summary>
    /// The culture of a language; Unspecified and values outside the enumeration give the invariant one. The game's
    /// days are those of the Gregorian calendar (a calendar challenge's month is a Gregorian month), so a culture
    /// that counts in another calendar by default (ar-SA's Hijri) writes its dates in its Gregorian form; one whose
    /// months are Gregorian (th-TH's Buddhist era) keeps its own.
    /// </summary>
    public static CultureInfo Culture(Language language)
    {
        if (CultureName(language) is not { } name) return CultureInfo.InvariantCulture;
        return s_Cultures.GetOrAdd(name, static name =>
        {
            CultureInfo culture;
            try
            {
                culture = CultureInfo.GetCultureInfo(name);
            }
            catch (CultureNotFoundException)
            {
                // A system without that culture's data still dates in a form everyone reads.
                return CultureInfo.InvariantCulture;
            }
            if (culture.Calendar is GregorianCalendar or ThaiBuddhistCalendar) return culture;
            var gregorian = culture.OptionalCalendars.OfType<GregorianCalendar>().FirstOrDefault();
            if (gregorian is null) return culture;
            var own = (CultureInfo)culture.Clone();
            own.DateTimeFormat.Calendar = gregorian;
            return CultureInfo.ReadOnly(own);
        });
    }

    /// <summary>The language of a device set to a culture ("de-AT", "zh-Hant-TW"); Unspecified when it has none.</summary>
    public static Language FromDevice(string? cultureName)
    {
        if (string.IsNullOrWhiteSpace(cultureName)) return Language.Unspecified;
        var parts = cultureName.Trim().Replace('_', '-').Split('-');
        if (parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase))
            return parts.Skip(1).Any(p => p.ToUpperInvariant() is "HANT" or "TW" or "HK" or "MO")
                ? Language.ChineseTraditional
                : Language.ChineseSimplified;
        return s_DeviceCodes.GetValueOrDefault(parts[0], Language.Unspecified);
    }

    static readonly FrozenDictionary<string, Language> s_Names =
        Enum.GetValues<Language>().ToFrozenDictionary(l => l.ToString(), StringComparer.Ordinal);

    /// <summary>The member of exactly that name (the saved form of a choice); Unspecified for any other text.</summary>
    public static Language FromName(string? name)
        => name is not null && s_Names.TryGetValue(name, out var language) ? language : Language.Unspecified;

    /// <summary>
    /// The language that a device set to the given language (a name or a code, as <see cref="Parse"/> reads it)
    /// starts the game in, when the game can show it; Unspecified otherwise, as for Hindi, which a device never
    /// starts in, and for PortugueseBrazil.
    /// </summary>
    public static Language DeviceStart(string? nameOrCode)
    {
        var language = Parse(nameOrCode);
        return IsSupported(language) && FromDevice(CultureName(language)) == language ? language : Language.Unspecified;
    }

    /// <summary>
    /// A language by its member name in any letter case, or by a device code ("ar", "pt-PT"), as the workbench
    /// takes it; Unspecified when it names none.
    /// </summary>
    public static Language Parse(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return Language.Unspecified;
        foreach (var (member, language) in s_Names)
            if (member.Equals(name.Trim(), StringComparison.OrdinalIgnoreCase)) return language;
        return FromDevice(name);
    }
}
