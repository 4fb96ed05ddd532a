using System.Globalization;
using Quillmere.Game.Data.Player;

namespace Quillmere.Game.Map.Hud;

/// <summary>The life times as the game keeps and shows them.</summary>
public static class LifeCountdown
{
    /// <summary>
    /// A time left: "2d 5h" (or "2d") from a day up, "3h 12m" from an hour up, "07:09" below.
    /// </summary>
    public static string Format(TimeSpan left)
    {
        var culture = CultureInfo.InvariantCulture;
        if (left.TotalDays >= 1)
            return left.Hours == 0
                ? string.Format(culture, "{0:D}d", (int)left.TotalDays)
                : string.Format(culture, "{0:D}d {1:D}h", (int)left.TotalDays, left.Hours);
        if (left.TotalHours >= 1) return string.Format(culture, "{0:D}h {1:D}m", (int)left.TotalHours, left.Minutes);
        return string.Format(culture, "{0:D2}:{1:D2}", left.Minutes, left.Seconds);
    }

    /// <summary>A saved life time; one that cannot be read counts as long past.</summary>
    public static DateTime Read(string? text) => ItemModel.ReadLifeTime(text) ?? DateTime.MinValue;
}
