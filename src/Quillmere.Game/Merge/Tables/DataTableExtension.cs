using System.Collections.Immutable;
using System.Globalization;

namespace Quillmere.Game.Merge.Tables;

/// <summary>
/// How a data line of a merge table is cut: columns at each TAB, each column trimmed of double quotes at both
/// ends (blanks stay), lists inside a column at each "_". Numbers are read in the invariant culture, so a table
/// means the same on every device.
/// </summary>
public static class DataTableExtension
{
    public static readonly ImmutableArray<char> DataSplitSeparators = ['\t'];

    public static readonly ImmutableArray<char> DataTrimSeparators = ['"'];

    /// <summary>The columns of a data line, trimmed.</summary>
    public static string[] SplitColumns(string dataRowString)
    {
        var columns = dataRowString.Split(DataSplitSeparators.AsSpan());
        for (var i = 0; i < columns.Length; i++) columns[i] = columns[i].AsSpan().Trim(DataTrimSeparators.AsSpan()).ToString();
        return columns;
    }

    /// <summary>A decimal integer; a blank around it is allowed, anything else raises.</summary>
    public static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>A decimal number with a point, whatever the device's language.</summary>
    public static float ParseFloat(string text)
        => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// Fills <paramref name="results"/> with the "_"-separated integers of a column; with
    /// <paramref name="zeroIsEmpty"/> the column "0" gives an empty list. An empty item raises.
    /// </summary>
    public static void ParseIntList(string column, List<int> results, bool zeroIsEmpty)
    {
        results.Clear();
        if (zeroIsEmpty && column == "0") return;
        foreach (var item in column.Split('_')) results.Add(ParseInt(item));
    }

    /// <summary>The "_"-separated decimal numbers of a column, as <see cref="ParseIntList"/>.</summary>
    public static void ParseFloatList(string column, List<float> results, bool zeroIsEmpty)
    {
        results.Clear();
        if (zeroIsEmpty && column == "0") return;
        foreach (var item in column.Split('_')) results.Add(ParseFloat(item));
    }
}

/// <summary>The line reader of the merge tables.</summary>
public static class StringExtension
{
    /// <summary>
    /// The next non-empty line from <paramref name="position"/>, or null at the end. A line ends at CR, at LF or at
    /// CR LF (one end); empty lines are passed over; the last line needs no end.
    /// </summary>
    public static string? ReadLine(this string text, ref int position)
    {
        if (position < 0 || position >= text.Length) return null;
        var start = position;
        for (var i = position; i < text.Length; i++)
        {
            var c = text[i];
            if (c != '\r' && c != '\n') continue;
            if (i > start)
            {
                var line = text[start..i];
                position = i + 1;
                if (c == '\r' && position < text.Length && text[position] == '\n') position++;
                return line;
            }
            start = position = i + 1;
        }
        if (start < text.Length)
        {
            position = text.Length;
            return text[start..];
        }
        position = text.Length;
        return null;
    }
}
