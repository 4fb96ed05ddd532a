using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Quillmere.Dev.Screens;

/// <summary>
/// Tells which words of a label came from no term: what is left of its text once every text the localization
/// handed out, the language's own names of months and days, tags, digits and signs are taken away. A label
/// showing such words was given them in the code, so a player of another language would meet them untranslated.
/// </summary>
public sealed partial class WordsFromTerms
{
    /// <summary>Words the game writes alike in every language: the life bar's word for a full stock of lives.</summary>
    static readonly string[] s_SameInEveryLanguage = ["full"];

    readonly List<string> _known;

    public WordsFromTerms(IEnumerable<string> handedOut, CultureInfo culture)
    {
        var dates = culture.DateTimeFormat;
        // Longest first, so that a long text is taken away whole before a short one could cut into it.
        _known = handedOut
            .Concat(dates.MonthNames).Concat(dates.AbbreviatedMonthNames).Concat(dates.MonthGenitiveNames)
            .Concat(dates.AbbreviatedMonthGenitiveNames).Concat(dates.DayNames).Concat(dates.AbbreviatedDayNames)
            .Concat(PatternWords(dates))
            .Concat(s_SameInEveryLanguage)
            .Where(text => text.Any(char.IsLetter))
            .Distinct(StringComparer.Ordinal)
            .OrderByDescending(text => text.Length)
            .ToList();
    }

    /// <summary>
    /// The text with every place of a known text taken away. A short one (a weekday's "Mi", a date's "de") only as a
    /// word of its own, so that it cannot explain a part of a longer word such as "min" or "del". Scripts that leave
    /// no space between words ("开始游戏", "เล่นเกม") have no word of its own to look for: there a short text goes
    /// wherever it stands.
    /// </summary>
    static string TakeAway(string text, string known)
    {
        var whole = known.Length <= 3;
        var from = 0;
        while (from < text.Length)
        {
            var at = text.IndexOf(known, from, StringComparison.OrdinalIgnoreCase);
            if (at < 0) break;
            var end = at + known.Length;
            if (whole && ((at > 0 && InOneWord(text[at - 1], text[at]))
                          || (end < text.Length && InOneWord(text[end - 1], text[end]))))
            {
                from = at + 1;
                continue;
            }
            text = text[..at] + "\n" + text[end..];
            from = at + 1;
        }
        return text;
    }

    static bool InOneWord(char before, char after)
        => IsLetter(before) && IsLetter(after) && !Unspaced().IsMatch(stackalloc char[] { before, after });

    static bool IsLetter(char c) => char.IsLetter(c) || CharUnicodeInfo.GetUnicodeCategory(c) is
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;

    /// <summary>The words a culture's date patterns write around the numbers and names: Spanish "d 'de' MMMM".</summary>
    static IEnumerable<string> PatternWords(DateTimeFormatInfo dates)
        => new[] { dates.MonthDayPattern, dates.LongDatePattern, dates.ShortDatePattern, dates.YearMonthPattern }
            .SelectMany(pattern => QuotedInPattern().Matches(pattern).Select(match => match.Groups[1].Value));

    /// <summary>The words left over, joined by spaces; empty when every letter is accounted for.</summary>
    public string Unexplained(string text)
    {
        if (!text.Any(char.IsLetter)) return "";
        // In any letter case: a date may write a month's short name in small letters ("1 de jun").
        var rest = text;
        foreach (var known in _known) rest = TakeAway(rest, known);
        // A number's short unit or sign ("6d 13h", "45min", "x3", "v 1.0") is written alike in every language.
        var bare = NumberWithUnit().Replace(Tag().Replace(rest, " "), " ");
        var words = bare
            .Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
            .Select(word => new string([.. word.Where(char.IsLetter)]))
            .Where(word => word.Length > 0);
        return string.Join(" ", words);
    }

    [GeneratedRegex(@"(?<![\p{L}\d])(?:\p{L}{1,3}|\p{L} )(?=\d)|(?<=\d)(?:\p{L}{1,3}| \p{L})(?![\p{L}\d])")]
    private static partial Regex NumberWithUnit();

    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}\p{IsCJKUnifiedIdeographsExtensionA}\p{IsThai}\p{IsLao}\p{IsMyanmar}\p{IsKhmer}]")]
    private static partial Regex Unspaced();

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex("'([^']*)'")]
    private static partial Regex QuotedInPattern();
}
