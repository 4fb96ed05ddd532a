using Quillmere.Game.Data.Services;

namespace Quillmere.Game.Merge;

/// <summary>
/// The merge event's window and its level gate. The window is in the device's local time without zone and is
/// compared with the device's clock as it stands; the data folder's settings may move it, and without them it is
/// the event's own three weeks.
/// </summary>
public static class MergeConfig
{
    /// <summary>The lowest next level that may take part: twenty levels won.</summary>
    public const int unlockLevel = 21;

    public static readonly DateTime DefaultStartTime = new(2025, 2, 24, 15, 0, 0);
    public static readonly DateTime DefaultEndTime = new(2025, 3, 16, 15, 0, 0);

    /// <summary>When the event opens: the settings' "mergeStart", else the event's own date.</summary>
    public static DateTime StartTime => GameServices.Current.Settings.MergeStart ?? DefaultStartTime;

    /// <summary>When the event closes: the settings' "mergeEnd", else the event's own date.</summary>
    public static DateTime EndTime => GameServices.Current.Settings.MergeEnd ?? DefaultEndTime;
}
