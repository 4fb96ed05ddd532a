using System.Globalization;
using Quillmere.Engine.Text;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Data.Localization;

/// <summary>
/// The localization module. It holds the current language, the translation table (loaded once), the language's
/// font and the text presets loaded for it. A change of language reloads the font and, once it is in, resets and
/// starts the UI again; every localized text translates itself again when the font's event reaches it.
/// </summary>
public sealed class LocalizationManager : FrameworkModule, ILocalizationManager
{
    const string PluralTag = "[plural_";

    Language language = Language.Unspecified;
    LanguageSourceData? languageSourceData;
    LanguageFont? currentFont;
    string? currentFontName;
    readonly List<AssetHandle> loadAssetList = [];
    readonly Dictionary<string, TextPreset> presetMaterialDic = new(StringComparer.Ordinal);
    bool initLanguageComplete;
    bool initFontComplete;
    bool loadingLanguageAsset;
    readonly HashSet<string> reportedTerms = new(StringComparer.Ordinal);

    /// <summary>The device's language: Unspecified for Hindi and for a language the device cannot name.</summary>
    public Language SystemLanguage => LanguageTable.FromDevice(DeviceLanguage.Current.CultureName);

    public Language Language
    {
        get => language;
        set
        {
            if (value == Language.Unspecified)
            {
                Log.Error("Language is invalid.");
                return;
            }
            if (value == language) return;
            var first = language == Language.Unspecified;
            language = value;
            // Labels draw Han letters in the forms of the language they are written in.
            Runtime.Current.Install(new TextLanguage(LanguageTable.CultureName(value) ?? ""));
            if (first) return;
            Reset();
            Init();
            loadingLanguageAsset = true;
        }
    }

    public LanguageFont? CurrentFont => currentFont;

    public void Init()
    {
        LoadLanguageData();
        HasLanguagePackage(language, LoadFontVariant, null);
    }

    public bool CheckInitComplete() => initLanguageComplete && initFontComplete;

    void LoadLanguageData()
    {
        languageSourceData ??= LanguageSourceData.Load(Runtime.Current.Assets);
        initLanguageComplete = true;
    }

    /// <summary>The translation of a term in the current language (English standing in for a missing one), or null.</summary>
    public string? GetRawString(string? term)
    {
        if (string.IsNullOrEmpty(term))
        {
            Log.Error("Key is invalid.");
            return null;
        }
        if (languageSourceData is null) return null;
        var translation = languageSourceData.GetTranslation(term, language, out var substituted);
        if ((translation is null || substituted) && reportedTerms.Add(language + "." + term))
        {
            if (substituted) Texts.ReportUntranslated(term, language.ToString());
            else Texts.ReportUnknown(term);
        }
        return translation;
    }

    public bool HasRawString(string term) => GetRawString(term) is not null;

    public string GetString(string key) => GetRawString(key) is { } translation ? Texts.ReportHandedOut(translation) : key ?? "";

    public string GetString(string key, string[] args)
    {
        var translation = GetRawString(key);
        if (translation is null) return key ?? "";
        if (args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            translation = GetPluralTranslation(GetPluralType(n), translation);
        try
        {
            return Texts.ReportHandedOut(string.Format(CultureInfo.InvariantCulture, translation, args));
        }
        catch (FormatException error)
        {
            return string.Format(CultureInfo.InvariantCulture, "<Error>{0},{1},{2}", key, translation, error.Message);
        }
    }

    /// <summary>The plural category of a number in the current language: Zero, One, Two, Few, Many or Plural.</summary>
    public string GetPluralType(int n)
    {
        switch (LanguageTable.Plural(language))
        {
            case PluralRule.ZeroOneOther:
                return n switch { 0 => "Zero", 1 => "One", _ => "Plural" };
            case PluralRule.Arabic:
                return n switch
                {
                    0 => "Zero",
                    1 => "One",
                    2 => "Two",
                    >= 3 and <= 10 => "Few",
                    >= 11 and <= 100 => "Many",
                    _ => "Plural",
                };
            case PluralRule.Russian:
                if (n == 0) return "Zero";
                if (n % 10 == 1 && n % 100 != 11) return "One";
                if (n % 10 is >= 2 and <= 4 && n % 100 is not (>= 12 and <= 14)) return "Few";
                return "Plural";
            default:
                return "Plural";
        }
    }

    /// <summary>
    /// The section of a translation for a plural category (the first section, or the whole text, when it has
    /// none), with its named markers "{[name]}" numbered "{0}", "{1}", ... in order of first appearance.
    /// </summary>
    public static string GetPluralTranslation(string pluralType, string translation)
    {
        var tag = PluralTag + pluralType + "]";
        var start = translation.IndexOf(tag, StringComparison.OrdinalIgnoreCase);
        start = start < 0 ? 0 : start + tag.Length;
        var end = translation.IndexOf(PluralTag, start, StringComparison.OrdinalIgnoreCase);
        var text = translation[start..(end < 0 ? translation.Length : end)];

        var k = 0;
        var p = 0;
        while (p < text.Length)
        {
            var open = text.IndexOf("{[", p, StringComparison.Ordinal);
            if (open < 0) break;
            var close = text.IndexOf("]}", open + 2, StringComparison.Ordinal);
            if (close < 0) break;
            var placeholder = "{" + k.ToString(CultureInfo.InvariantCulture) + "}";
            text = text.Replace(text[open..(close + 2)], placeholder, StringComparison.Ordinal);
            k++;
            // Every earlier marker is already numbered, so the search goes on right after this one's number.
            p = open + placeholder.Length;
        }
        return text;
    }

    public static string? GetLanguagePackageName(Language language) => LanguageTable.PackageName(language);

    public static string? GetFontName(Language language) => LanguageTable.FontName(language);

    /// <summary>Asks whether the language's package is there; one of the two actions runs on a later update.</summary>
    public void HasLanguagePackage(Language language, Action? successAction, Action? failAction)
    {
        if (language == Language.Unspecified) throw new FrameworkException("language is Unspecified");
        var package = GetLanguagePackageName(language);
        if (package is null || !Runtime.Current.Assets.HasObject(package))
        {
            failAction?.Invoke();
            return;
        }
        GameManager.Resource.HasAsset(package, typeof(LanguagePackage), result =>
        {
            if (result == HasAssetResult.AssetOnDisk) successAction?.Invoke();
            else failAction?.Invoke();
        });
    }

    void LoadFontVariant()
    {
        var fontName = GetFontName(language);
        if (fontName is null) return;
        currentFontName = fontName;
        var handle = GameManager.Resource.LoadAssetAsync<LanguageFont>(fontName,
            asset =>
            {
                currentFont = asset as LanguageFont;
                initFontComplete = true;
                ScriptFonts.Check(language);
                GameManager.Event.Fire(this, LanguageChangeEventArgs.Create(language, this));
            },
            (_, _) => initFontComplete = true);
        loadAssetList.Add(handle);
    }

    public void GetPresetMaterialAsync(string name, Action<TextPreset> callback)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("PresetMaterial name is invalid");
            return;
        }
        GetPresetMaterialAsync(name, GetFontName(language) ?? "", callback);
    }

    public void GetPresetMaterialAsync(string name, string fontName, Action<TextPreset> callback)
    {
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(fontName))
        {
            Log.Error("PresetMaterial name is invalid");
            return;
        }
        var address = fontName + LanguageAssets.PresetSeparator + name;
        if (presetMaterialDic.TryGetValue(address, out var cached))
        {
            callback(cached);
            return;
        }
        var handle = GameManager.Resource.LoadAssetAsync<TextPreset>(address, asset =>
        {
            if (asset is not TextPreset preset) return;
            presetMaterialDic[address] = preset;
            callback(preset);
        }, null);
        loadAssetList.Add(handle);
    }

    /// <summary>Gives back the font and the presets; the table stays.</summary>
    public void Reset()
    {
        presetMaterialDic.Clear();
        if (FrameworkState.Existing?.Resource is { } resource)
            foreach (var handle in loadAssetList) resource.Release(handle);
        loadAssetList.Clear();
        currentFont = null;
        currentFontName = null;
        initLanguageComplete = false;
        initFontComplete = false;
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (!loadingLanguageAsset || !CheckInitComplete()) return;
        loadingLanguageAsset = false;
        if (FrameworkState.Existing?.UI is not { } ui) return;
        ui.OnReset();
        ui.OnInit();
    }

    public override void Shutdown()
    {
        Reset();
        language = Language.Unspecified;
    }
}
