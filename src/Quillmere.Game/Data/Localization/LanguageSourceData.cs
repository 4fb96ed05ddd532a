using System.Text.Json;
using Quillmere.Engine.Assets;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Localization;

/// <summary>
/// The translation table "DefaultLanguageData": every term with one text per language. It is kept as one file per
/// language and area, "DefaultLanguageData/{Language}/{Area}.json", each a JSON object of term to text. A text
/// "---" stands for the empty text; an empty or missing text is missing, and a missing text is English's, so a
/// term shows raw only when English lacks it too.
/// </summary>
public sealed class LanguageSourceData
{
    public const string Address = "DefaultLanguageData";
    public const string EmptyText = "---";
    const string Extension = ".json";

    readonly Dictionary<Language, Dictionary<string, string>> m_Columns = [];

    /// <summary>Reads every file of the table; a file that cannot be read is logged and left out.</summary>
    public static LanguageSourceData Load(AssetCatalogue catalogue)
    {
        var data = new LanguageSourceData();
        var prefix = Address + "/";
        var files = catalogue.TextAddresses
            .Where(a => a.StartsWith(prefix, StringComparison.Ordinal) && a.EndsWith(Extension, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var parts = file[prefix.Length..^Extension.Length].Split('/');
            var language = LanguageTable.FromName(parts[0]);
            if (parts.Length != 2 || !LanguageTable.IsSupported(language))
            {
                Log.Warning("Texts '{0}' are not in a folder of a language the game has.", file);
                continue;
            }
            data.Read(language, file, catalogue.Text(file));
        }
        return data;
    }

    void Read(Language language, string file, string? json)
    {
        Dictionary<string, string>? texts;
        try
        {
            texts = json is null ? null : JsonSerializer.Deserialize<Dictionary<string, string>>(json);
        }
        catch (JsonException error)
        {
            Log.Error("Texts '{0}' cannot be read: {1}", file, error.Message);
            return;
        }
        if (texts is null) return;
        if (!m_Columns.TryGetValue(language, out var column)) m_Columns[language] = column = new(StringComparer.Ordinal);
        foreach (var (term, text) in texts)
        {
            if (!column.TryAdd(term, text ?? ""))
                Log.Warning("Term '{0}' is given twice in {1}; the first text stays.", term, language);
        }
    }

    /// <summary>The text of a term in a language: its own, or English's when it has none; null when neither has one.</summary>
    public string? GetTranslation(string term, Language language) => GetTranslation(term, language, out _);

    /// <summary>As <see cref="GetTranslation(string, Language)"/>, telling whether English stood in.</summary>
    public string? GetTranslation(string term, Language language, out bool substituted)
    {
        var own = Cell(term, language);
        substituted = own is null && language != Language.English && Cell(term, Language.English) is not null;
        return substituted ? Cell(term, Language.English) : own;
    }

    /// <summary>The texts a language's own files give, by term, as written ("---" and empty texts included).</summary>
    public IReadOnlyDictionary<string, string> Cells(Language language)
        => m_Columns.TryGetValue(language, out var column) ? column : new Dictionary<string, string>();

    string? Cell(string term, Language language)
    {
        if (!m_Columns.TryGetValue(language, out var column) || !column.TryGetValue(term, out var text)) return null;
        if (text.Length == 0) return null;
        return text == EmptyText ? "" : text;
    }
}
