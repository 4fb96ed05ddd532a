using System.Globalization;
using Quillmere.Engine.Drawing;
using SkiaSharp;

namespace Quillmere.Engine.Text;

/// <summary>
/// A label's text with its tags read: the plain text that is shown, cut into runs of one weight and colour.
/// The tags are <c>&lt;b&gt;</c>, <c>&lt;/b&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA) and
/// <c>&lt;/color&gt;</c>, in any case; anything else between angle brackets is text.
/// </summary>
internal sealed class MarkedText
{
    /// <summary>A stretch of the plain text; a null colour is the style's own.</summary>
    public readonly record struct Run(int Start, int Length, bool Bold, SKColor? Color);

    MarkedText(string plain, Run[] runs)
    {
        Plain = plain;
        Runs = runs;
        Clusters = CountClusters(plain);
    }

    public string Plain { get; }
    public IReadOnlyList<Run> Runs { get; }

    /// <summary>Characters of the plain text as a reader counts them: an emoji or a letter with its marks is one.
    /// </summary>
    public int Clusters { get; }

    public static MarkedText Parse(string text, bool markup)
    {
        if (!markup || !text.Contains('<', StringComparison.Ordinal))
            return new(text, [new Run(0, text.Length, false, null)]);
        var plain = new System.Text.StringBuilder(text.Length);
        var runs = new List<Run>();
        var colors = new Stack<SKColor>();
        var bold = 0;
        var start = 0;
        for (var i = 0; i < text.Length;)
        {
            if (text[i] != '<' || !TryTag(text, i, out var tag, out var end))
            {
                plain.Append(text[i++]);
                continue;
            }
            if (plain.Length > start)
                runs.Add(new Run(start, plain.Length - start, bold > 0, colors.Count > 0 ? colors.Peek() : null));
            start = plain.Length;
            if (tag is Tag.Bold) bold++;
            else if (tag is Tag.EndBold) bold = Math.Max(0, bold - 1);
            else if (tag is Tag.EndColor) colors.TryPop(out _);
            else colors.Push(ColorMath.Hex(text.Substring(i + 8, end - i - 9)));
            i = end;
        }
        if (plain.Length > start || runs.Count == 0)
            runs.Add(new Run(start, plain.Length - start, bold > 0, colors.Count > 0 ? colors.Peek() : null));
        return new(plain.ToString(), [.. runs]);
    }

    enum Tag { Bold, EndBold, Color, EndColor }

    /// <summary>Reads a known tag opening at <paramref name="at"/>; <paramref name="end"/> is just past it.</summary>
    static bool TryTag(string text, int at, out Tag tag, out int end)
    {
        tag = default;
        end = text.IndexOf('>', at + 1);
        if (end < 0) return false;
        var body = text.AsSpan(at + 1, end - at - 1);
        end++;
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) tag = Tag.Bold;
        else if (body.Equals("/b", StringComparison.OrdinalIgnoreCase)) tag = Tag.EndBold;
        else if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) tag = Tag.EndColor;
        else if (body.StartsWith("color=#", StringComparison.OrdinalIgnoreCase) && body.Length is 13 or 15
                 && uint.TryParse(body[7..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
            tag = Tag.Color;
        else return false;
        return true;
    }

    static int CountClusters(string text)
    {
        var count = 0;
        for (var i = 0; i < text.Length; i += ClusterLength(text, i)) count++;
        return count;
    }

    /// <summary>
    /// The length of the user-perceived character at an index. The system's count splits an Indic conjunct after
    /// its virama ("स्" + "ते"), which a reader of Hindi sees as one letter, so a consonant that follows a virama of
    /// its own script stays in the cluster.
    /// </summary>
    internal static int ClusterLength(string text, int index)
    {
        var length = StringInfo.GetNextTextElementLength(text, index);
        while (index + length < text.Length)
        {
            var last = index + length - 1;
            if (text[last] == '\u200D' && last > index) last--; // a joiner may stand between virama and consonant
            var linker = text[last];
            var next = text[index + length];
            if (linker is not ('\u094D' or '\u09CD' or '\u0ACD' or '\u0B4D' or '\u0C4D' or '\u0D4D')
                || (next & ~0x7F) != (linker & ~0x7F)
                || CharUnicodeInfo.GetUnicodeCategory(next) != UnicodeCategory.OtherLetter)
                break;
            length += StringInfo.GetNextTextElementLength(text, index + length);
        }
        return length;
    }

    /// <summary>Where a cluster starts in the plain text; at the end for the count of clusters or more.</summary>
    public int IndexOfCluster(int cluster)
    {
        if (cluster >= Clusters) return Plain.Length;
        var index = 0;
        for (var n = 0; n < cluster; n++) index += ClusterLength(Plain, index);
        return index;
    }
}
