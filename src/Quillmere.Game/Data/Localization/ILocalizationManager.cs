namespace Quillmere.Game.Data.Localization;

/// <summary>The localization module: the language, its texts, its font and its text presets.</summary>
public interface ILocalizationManager
{
    Language SystemLanguage { get; }
    Language Language { get; set; }
    LanguageFont? CurrentFont { get; }
    void Init();
    bool CheckInitComplete();
    string GetString(string key);
    string GetString(string key, string[] args);
    void GetPresetMaterialAsync(string name, Action<TextPreset> callback);
    void GetPresetMaterialAsync(string name, string fontName, Action<TextPreset> callback);
}
