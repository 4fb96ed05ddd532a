using System.Globalization;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Tables;

/// <summary>The tables' dates: local times written "yyyy/MM/dd HH:mm:ss".</summary>
public static class TableDates
{
    public const string Format = "yyyy/MM/dd HH:mm:ss";

    /// <summary>
    /// The local time a table writes. A text in another form is a data error: it is logged and reads as the
    /// minimum date, so a schedule row with it is never open and a sale date never holds anything back.
    /// </summary>
    public static DateTime Parse(string? text)
    {
        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            return date;
        Log.Error("The table date \"{0}\" is not written {1}", text, Format);
        return DateTime.MinValue;
    }
}
