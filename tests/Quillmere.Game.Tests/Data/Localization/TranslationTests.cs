/*
 * Loads the game's translation table through a running game and compares every supported language
 * with English. The one test walks the terms and hands each pair of texts to CheckText, which
 * splits a text into its plural sections and checks what a player would see for each number the
 * language's rule tells apart. Problems are gathered in one list and not asserted singly, so that
 * one run shows them all. Placeholders, Tags and Formats do the comparing, on the patterns
 * declared first.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quillmere.Driver;
using Quillmere.Game.Data.Localization;

namespace Quillmere.Game.Tests.Data.Localization;

/// <summary>
/// Walks the shipped translation table, every language against English, term by term: each language has a text of
/// its own for every term, keeps the English text's placeholders and tags, and counts only in the sections its
/// plural rule can pick. Every broken rule is named with its language and term.
/// </summary>
public sealed partial class TranslationTests
{
    /// <summary>
    /// Group 1 takes whatever stands before the closing bracket, so a misspelled section is still
    /// found and can be reported.
    /// </summary>
    [GeneratedRegex(@"\[plural_([^\]]*)\]", RegexOptions.IgnoreCase)]
    private static partial Regex PluralTag();

    /// <summary>
    /// Matches named markers such as "{[count]}" and numbered ones with an optional width or
    /// format, such as "{0}" or "{0:N0}".
    /// </summary>
    [GeneratedRegex(@"\{\[[^\]]*\]\}|\{\d+(?:[,:][^{}]*)?\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"</?(?:b|color)(?:=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();

    /// <summary>
    /// Tells a misspelled section from one that exists but is never picked by the language's rule.
    /// </summary>
    static readonly string[] s_Categories = ["Zero", "One", "Two", "Few", "Many", "Plural"];

    /// <summary>The sections a rule can pick, each with a number that picks it.</summary>
    static (string Category, int Number)[] Picks(PluralRule rule) => rule switch
    {
        PluralRule.ZeroOneOther => [("Zero", 0), ("One", 1), ("Plural", 5)],
        PluralRule.Russian => [("Zero", 0), ("One", 1), ("Few", 2), ("Plural", 5)],
        PluralRule.Arabic => [("Zero", 0), ("One", 1), ("Two", 2), ("Few", 3), ("Many", 11), ("Plural", 101)],
        _ => [("Plural", 5)],
    };

    [Fact]
    public void Every_language_has_every_term_in_its_own_words_with_the_English_placeholders()
    {
        using var game = GameDriver.Start();
        var table = game.Run(() => LanguageSourceData.Load(game.Runtime.Assets));
        var english = table.Cells(Language.English);
        var problems = new List<string>();
        // English is compared with itself: its placeholders and tags match by definition where it
        // has no sections, but its sections and braces still need checking.
        foreach (var (term, text) in english) CheckText(problems, $"English '{term}'", text, text, PluralRule.ZeroOneOther);

        foreach (var language in LanguageTable.Supported.Where(l => l != Language.English))
        {
            var cells = table.Cells(language);
            // One line for a language without any texts, in place of one for every term.
            if (cells.Count == 0)
            {
                problems.Add($"{language}: has no texts");
                continue;
            }
            foreach (var term in cells.Keys.Where(t => !english.ContainsKey(t)))
                problems.Add($"{language} '{term}': English has no such term");
            foreach (var (term, englishText) in english)
            {
                // The language has to come first in every message: the summary below groups
                // problems by the part before the first space or colon.
                var where = $"{language} '{term}'";
                if (!cells.TryGetValue(term, out var text) || text.Length == 0)
                    problems.Add($"{where}: no text");
                else if ((text == LanguageSourceData.EmptyText) != (englishText == LanguageSourceData.EmptyText))
                    problems.Add($"{where}: \"{text}\" where English is \"{englishText}\"");
                else
                    CheckText(problems, where, text, englishText, LanguageTable.Plural(language));
            }
        }

        // At most twenty lines a language, slips before missing texts, so that one missing language hides nothing.
        var shown = problems.GroupBy(p => p[..p.IndexOfAny([' ', ':'])])
            .Select(g => g.OrderBy(p => p.EndsWith(": no text", StringComparison.Ordinal)).ToList())
            .SelectMany(g => g.Count <= 20 ? g : g.Take(20).Append($"{g[0][..g[0].IndexOfAny([' ', ':'])]}: and {g.Count - 20} more"));
        // The count covers all problems, the list does not: a language with 25 shows 20 of them
        // and then "and 5 more".
        Assert.True(problems.Count == 0, $"{problems.Count} problems:\n" + string.Join("\n", shown));
    }

    /// <summary>One text against its English: sections, then the placeholders and tags of each pick.</summary>
    static void CheckText(List<string> problems, string where, string text, string englishText, PluralRule rule)
    {
        var tags = PluralTag().Matches(text);
        var sections = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // Cuts the text into sections, each from the end of its tag to the next tag. In
        // "[plural_One]{0} life[plural_Plural]{0} lives" the first tag is 12 characters long, so
        // One is text[12..20], "{0} life". A tag gets at most one message, and a section given
        // twice keeps its first text.
        for (var i = 0; i < tags.Count; i++)
        {
            var category = tags[i].Groups[1].Value;
            var start = tags[i].Index + tags[i].Length;
            var end = i + 1 < tags.Count ? tags[i + 1].Index : text.Length;
            if (!s_Categories.Contains(category, StringComparer.OrdinalIgnoreCase))
                problems.Add($"{where}: no such count section as \"{tags[i].Value}\"");
            else if (!Picks(rule).Any(p => p.Category.Equals(category, StringComparison.OrdinalIgnoreCase)))
                problems.Add($"{where}: the section \"{tags[i].Value}\" is never picked in this language");
            else if (!sections.TryAdd(category, text[start..end]))
                problems.Add($"{where}: the section \"{tags[i].Value}\" is given twice");
        }
        // The section is picked by the first value, so a text with sections needs an English text
        // that takes "{0}".
        if (tags.Count > 0 && !englishText.Contains("{0}", StringComparison.Ordinal))
            problems.Add($"{where}: counts in sections, but the English text takes no number first");

        var expected = Placeholders(englishText);
        var expectedTags = Tags(englishText);
        // Stands in for any section the text leaves out: "{0} stars[plural_One]{0} star" shows
        // "{0} stars" for 0 and 5. A text that begins with a tag has nothing here, so a missing
        // section is reported as showing nothing.
        var leading = tags.Count > 0 ? text[..tags[0].Index] : text;
        // Without sections the whole text is checked once, under an empty category; the 1 is not
        // used then.
        var picks = tags.Count == 0 ? [("", 1)] : Picks(rule);
        foreach (var (category, number) in picks)
        {
            var picked = category.Length > 0 && sections.TryGetValue(category, out var section) ? section : leading;
            var pickWhere = tags.Count == 0 ? where : $"{where} for {number}";
            if (picked.Length == 0)
            {
                // An empty pick would also fail on placeholders and tags, so the remaining checks
                // are skipped to give one message.
                problems.Add($"{pickWhere}: shows nothing");
                continue;
            }
            var found = Placeholders(picked);
            // Compared as sets: a translation may reorder or repeat markers, but each section has
            // to use all the English ones, the one for a single item too.
            if (!found.SetEquals(expected))
                problems.Add($"{pickWhere}: placeholders {Show(found)} where English has {Show(expected)}");
            // Compared as sorted lists, so the order is free but the number of each tag has to
            // match.
            if (!Tags(picked).SequenceEqual(expectedTags))
                problems.Add($"{pickWhere}: tags {string.Join(" ", Tags(picked))} where English has {string.Join(" ", expectedTags)}");
            if (!Formats(picked)) problems.Add($"{pickWhere}: \"{picked}\" is not a well-formed text");
        }
    }

    static HashSet<string> Placeholders(string text)
        => Placeholder().Matches(text).Select(m => m.Value).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Lower case and sorted, so that "&lt;B&gt;" equals "&lt;b&gt;" and a different word order in
    /// the translation does no harm.
    /// </summary>
    static List<string> Tags(string text)
        => Tag().Matches(text).Select(m => m.Value.ToLowerInvariant()).Order(StringComparer.Ordinal).ToList();

    /// <summary>
    /// Sorted, because a set has no order of its own to rely on and the messages should read the
    /// same on every run.
    /// </summary>
    static string Show(HashSet<string> placeholders)
        => placeholders.Count == 0 ? "none" : string.Join(" ", placeholders.Order(StringComparer.Ordinal));

    /// <summary>Whether the game's formatting takes the text: braces paired, markers numbered as the game numbers them.</summary>
    static bool Formats(string text)
    {
        // All named markers may become "{0}" here, since only the form of the text is tested and
        // not the result.
        var numbered = Regex.Replace(text, @"\{\[[^\]]*\]\}", "{0}");
        try
        {
            // Ten values cover "{0}" to "{9}". A higher number or an unpaired brace throws
            // FormatException, which is the answer no.
            _ = string.Format(CultureInfo.InvariantCulture, numbered, Enumerable.Repeat((object)"x", 10).ToArray());
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
