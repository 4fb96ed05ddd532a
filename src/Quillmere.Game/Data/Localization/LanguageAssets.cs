using Quillmere.Engine.Assets;

namespace Quillmere.Game.Data.Localization;

/// <summary>A language's package: what the service asks for before it loads the language's font.</summary>
public sealed record LanguagePackage(string Address);

/// <summary>
/// A language's font: the typeface family its texts are set in, null for the game's own, behind which the
/// system's fonts draw the scripts it lacks.
/// </summary>
public sealed record LanguageFont(string Address, string? Family);

/// <summary>
/// The packages, fonts and text presets of the languages, put in the catalogue at their addresses: a preset is
/// addressed by its font's address, " - " and the preset's name.
/// </summary>
public static class LanguageAssets
{
    public const string PresetSeparator = " - ";

    public static void Register(AssetCatalogue catalogue)
    {
        var packages = new HashSet<string>(StringComparer.Ordinal);
        var fonts = new HashSet<string>(StringComparer.Ordinal);
        foreach (var language in LanguageTable.Supported)
        {
            if (LanguageTable.PackageName(language) is { } package && packages.Add(package))
                catalogue.RegisterObject(package, new LanguagePackage(package));
            if (LanguageTable.FontName(language) is not { } font || !fonts.Add(font)) continue;
            catalogue.RegisterObject(font, new LanguageFont(font, null));
            foreach (var (name, preset) in TextPresets.All)
                catalogue.RegisterObject(font + PresetSeparator + name, preset with { });
        }
    }
}
