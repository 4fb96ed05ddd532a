using System.Globalization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Data.Localization;

/// <summary>
/// The face of the localization module, reached as <see cref="GameManager.Localization"/>. It is also the kit's
/// term lookup, so every text of the look comes out in the player's language.
/// </summary>
public sealed class LocalizationComponent : FrameworkComponent, Texts.ISource
{
    ILocalizationManager m_LocalizationManager = null!;

    protected override void OnWake()
    {
        base.OnWake();
        m_LocalizationManager = TakeModule<ILocalizationManager>("localization Manager is invalid");
        // The packages, fonts and presets are built in: the service's own, put at their addresses here.
        LanguageAssets.Register(Runtime.Assets);
        Runtime.Install<Texts.ISource>(this);
    }

    protected override void OnDestroyed()
    {
        if (Runtime.TryService<Texts.ISource>() == this) Runtime.Install<Texts.ISource>(new EnglishOnly());
    }

    public Language Language
    {
        get => m_LocalizationManager.Language;
        set => m_LocalizationManager.Language = value;
    }

    public Language SystemLanguage => m_LocalizationManager.SystemLanguage;

    public LanguageFont? CurrentFont => m_LocalizationManager.CurrentFont;

    public void Init() => m_LocalizationManager.Init();

    public string GetString(string key) => m_LocalizationManager.GetString(key);

    public string GetString(string key, string[] args) => m_LocalizationManager.GetString(key, args);

    public bool CheckInitComplete() => m_LocalizationManager.CheckInitComplete();

    public void GetPresetMaterialAsync(string name, Action<TextPreset> callback)
        => m_LocalizationManager.GetPresetMaterialAsync(name, callback);

    public void GetPresetMaterialAsync(string name, string fontName, Action<TextPreset> callback)
        => m_LocalizationManager.GetPresetMaterialAsync(name, fontName, callback);

    public bool CheckLanguageSupport(Language language) => LanguageTable.IsSupported(language);

    public bool RecentLanguageIsEastAsianLanguage()
        => Language is Language.Japanese or Language.Korean or Language.ChineseSimplified
            or Language.ChineseTraditional;

    public CultureInfo GetCultureInfoFromLanguage(Language language) => LanguageTable.Culture(language);

    /// <summary>
    /// The language a launch starts in, from the saved name: with none saved the device's; a saved name that is
    /// no member, or a language the game cannot show, gives English. The caller sets it and saves its name.
    /// </summary>
    public Language ChooseLaunchLanguage(string? savedName)
    {
        var language = string.IsNullOrEmpty(savedName) ? SystemLanguage : LanguageTable.FromName(savedName);
        return CheckLanguageSupport(language) ? language : Language.English;
    }

    string Texts.ISource.Resolve(string term) => GetString(term);

    /// <summary>What the kit shows once the component is gone: each term's English part.</summary>
    sealed class EnglishOnly : Texts.ISource
    {
        public string Resolve(string term) => Texts.English(term);
    }
}
