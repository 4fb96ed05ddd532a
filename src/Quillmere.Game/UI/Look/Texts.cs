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

    /// <summary>Hears of the terms that have no text in any language, each once; the workbench lists them.</summary>
    public sealed class UnknownTerms
    {
        public event Action<string>? Found;

        internal void Report(string term) => Found?.Invoke(term);
    }

    public static string Resolve(string term)
    {
        if (Runtime.Current.TryService<ISource>() is { } source) return source.Resolve(term);
        return English(term);
    }

    public static string English(string term)
    {
        var dot = term.IndexOf('.', StringComparison.Ordinal);
        return dot > 0 && dot < term.Length - 1 ? term[(dot + 1)..] : term;
    }

    /// <summary>Tells the game's listener, if it has one, that a term has no text at all.</summary>
    public static void ReportUnknown(string term) => Runtime.Current.TryService<UnknownTerms>()?.Report(term);
}
