using Quillmere.Engine.Timing;

namespace Quillmere.Game.Data.Player;

/// <summary>The clock as the models see it: local times are marked local, so that a record writes their offset.</summary>
public static class ModelTime
{
    /// <summary>The default of the records' dates, written without an offset.</summary>
    public static readonly DateTime Default = new(2000, 1, 1);

    public static DateTime LocalNow => DateTime.SpecifyKind(Clock.Now, DateTimeKind.Local);

    /// <summary>The offset of the game's local time zone at a local time.</summary>
    public static TimeSpan LocalOffset(DateTime local)
        => Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));

    /// <summary>A moment in the game's local time, marked local.</summary>
    public static DateTime ToLocal(DateTimeOffset moment)
        => DateTime.SpecifyKind(TimeZoneInfo.ConvertTime(moment, Zone).DateTime, DateTimeKind.Local);

    static TimeZoneInfo Zone => Runtime.HasCurrent ? Runtime.Current.Clock.Provider.LocalTimeZone : TimeZoneInfo.Utc;
}
