namespace Quillmere.Game.UI.Look;

/// <summary>
/// Turns a term ("Common.Home") into the text shown, through the game's localization. A game without it (a kit
/// screen opened alone) shows each term's English, the part after the category.
/// </summary>
public static class Texts
{
    public interface ISource
    {
        string Resolve(string term);
    }

    /// <summary>
    /// Hears of the terms that have no text in any language, and of those shown in English because the current
    /// language lacks them, each once; the workbench lists them.
    /// </summary>
    public sealed class UnknownTerms
    {
        public event Action<string>? Found;

        /// <summary>A term and the language that has no text for it.</summary>
        public event Action<string, string>? Untranslated;

        internal void Report(string term) => Found?.Invoke(term);

        internal void ReportUntranslated(string term, string language) => Untranslated?.Invoke(term, language);
    }

    /// <summary>
    /// Hears of every text the localization hands out, translated and filled in; the workbench tells by it a label
    /// that shows a translated text from one that shows words written into the code.
    /// </summary>
    public sealed class HandedOut
    {
        public event Action<string>? Given;

        internal void Report(string text) => Given?.Invoke(text);
    }

    public static string Resolve(string term)
    {
        if (Runtime.Current.TryService<ISource>() is { } source) return source.Resolve(term);
        return ReportHandedOut(English(term));
    }

    public static string English(string term)
    {
        var dot = term.IndexOf('.', StringComparison.Ordinal);
        return dot > 0 && dot < term.Length - 1 ? term[(dot + 1)..] : term;
    }

    /// <summary>Tells the game's listener, if it has one, that a term has no text at all.</summary>
    public static void ReportUnknown(string term) => Runtime.Current.TryService<UnknownTerms>()?.Report(term);

    /// <summary>Tells the game's listener, if it has one, that a language has no text of its own for a term.</summary>
    public static void ReportUntranslated(string term, string language)
        => Runtime.Current.TryService<UnknownTerms>()?.ReportUntranslated(term, language);

    /// <summary>Tells the game's listener, if it has one, of a text the localization hands out.</summary>
    public static string ReportHandedOut(string text)
    {
        Runtime.Current.TryService<HandedOut>()?.Report(text);
        return text;
    }
}
