namespace Quillmere.Game.UI.Look;

/// <summary>
/// Turns a term ("Common.Home") into the text shown. Until a language is installed, a term shows its English,
/// the part after the category.
/// </summary>
public static class Texts
{
    public interface ISource
    {
        string Resolve(string term);
    }

    public static string Resolve(string term)
    {
        if (Runtime.Current.TryService<ISource>() is { } source) return source.Resolve(term);
        return English(term);
    }

    public static string English(string term)
    {
        var dot = term.IndexOf('.');
        return dot > 0 && dot < term.Length - 1 ? term[(dot + 1)..] : term;
    }
}
